/*
 * Joins the battle's panels: unitLabelPanel may be null and must be checked, dispUIPanel must be
 * assigned before use, and getAAPlane gives a new empty list rather than null.
 */
namespace Salient.Game;

public partial class UIManager : Component
{
    public unitLabelUI? unitLabelPanel { get; set; }

    public dispUI dispUIPanel { get; set; } = null!;

    public void addMapPoint(int cpIndex) { }

    public List<IconHandlerPlane> getAAPlane() => [];

    public void addKillMsg(Projectile.ProjectileAddon pa, bool isEnemy, int price) { }
}
