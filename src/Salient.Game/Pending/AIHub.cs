/*
 * Keeps one damage ratio, which setDmgRatio overwrites unclamped; the arena sets it to 0 or 1.
 */
namespace Salient.Game;

public partial class AIHub : Component
{
    public float dmgRatio { get; set; }

    public void setDmgRatio(float ratio) => dmgRatio = ratio;

    public void attackMapCheckLose() { }
}
