namespace Salient.Game;

public partial class UIManager : Component
{
    public unitLabelUI? unitLabelPanel { get; set; }

    public void addKillMsg(Projectile.ProjectileAddon pa, bool isEnemy, int price) { }
}
