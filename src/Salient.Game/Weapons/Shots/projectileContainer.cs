namespace Salient.Game;

/// <summary>Carries one shot from the muzzle to its damage. It sits on the projectile.</summary>
public sealed class projectileContainer : Component
{
    public Projectile.ProjectileSetup _pj = null!;
    public Projectile.ProjectileAddon pjAddon = null!;
    public UnitContainer fromUC = null!;
    public UnitContainer targetUC = null!;

    /// <summary>Only this side can be hurt by the blast.</summary>
    public bool targetIsEnemy = true;

    /// <summary>Rolled at the muzzle: the flight only shows the outcome.</summary>
    public bool isMiss;

    /// <summary>The distance to the target as a share of the weapon's range.</summary>
    public float distancePercent;
    public UnitStats.AudioLevel audioPriority;
}
