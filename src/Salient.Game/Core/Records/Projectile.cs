namespace Salient.Game;

/// <summary>The records of "projectile.json", and the report that travels with every shot.</summary>
public static class Projectile
{
    public enum ProjectileType
    {
        AP = 0,
        HE = 1,
        HEAT = 2,
        AA = 3,
        AG_AP = 4,
        AG_HEAT = 5,
        BOMB = 6,
    }

    public sealed class ProjectileSetup
    {
        public string key = null!;
        public ProjectileType _type;
        public string? name;

        /// <summary>The kill feed names the weapon instead of the round.</summary>
        public bool useArmName;

        /// <summary>Penetration, in millimetres.</summary>
        public int AP;
        public int HE;
        public float speed;

        /// <summary>The map points that one special round costs.</summary>
        public int priceImpact;
        public int suppression;
        public float blastRange;
        public string? impactSound;

        /// <summary>The template of the round in flight, or <see cref="Constants.projVoid"/> for an unseen one.</summary>
        public string? prefabName;
    }

    /// <summary>The kill report: the shooter's side is filled in at the shot, the target's at the kill.</summary>
    public sealed class ProjectileAddon
    {
        public string? from;
        public string? fromName;
        public string? projName;
        public string? to;
        public string? toName;
    }
}
