/*
 * Holds the camera that map overlays project through; shouldPlayAudio says yes at every priority,
 * and unitWithinScreen gives the zero vector for every position.
 */
namespace Salient.Game;

public partial class StaticsContainer : Component
{
    public Camera mainCam = null!;
    public float camPercent;

    public bool shouldPlayAudio(UnitStats.AudioLevel priority, int offset) => true;

    public Vector2 unitWithinScreen(Vector3 unitPos) => default;

    public void setSafeAreaPercent(float p) { }
}
