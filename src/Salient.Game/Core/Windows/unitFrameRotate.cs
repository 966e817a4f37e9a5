namespace Salient.Game;

/// <summary>Keeps a unit's ground marker flat and facing north, however the unit turns.</summary>
public sealed class unitFrameRotate : Component
{
    private static readonly Quaternion rot = Quaternion.Euler(90, 0, 0);

    protected override void OnLateUpdate() => Node.Rotation = rot;
}
