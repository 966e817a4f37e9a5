using static Salient.Game.Projectile;

namespace Salient.Game;

// Whether a shot hits, and how far from its aim point it lands.
public sealed partial class ProjectileProcessor
{
    /// <summary>No shot is hopeless, and the best are certain.</summary>
    public const float LeastAccuracy = 1;
    public const float MostAccuracy = 101;

    private const int AverageSize = 50;
    private const float LargeTargetBonus = 15;
    private const float SmallTargetFactor = 0.8f;
    private const float HullDownFactor = 0.6f;

    private const float CloseRange = 0.4f;
    private const float PointBlankRange = 0.2f;
    private const float CloseRangeFactor = 1.15f;

    private const float IndirectScatter = 4;

    /// <summary>A large vehicle is easier to hit, except for indirect fire; a small or dug-in one is harder.</summary>
    public static float accuracyOnVehicle(float accuracy, int size, bool isIndirect, bool showsTurretOnly)
    {
        if (size > AverageSize && !isIndirect)
            accuracy += LargeTargetBonus;
        if (size < AverageSize)
            accuracy *= SmallTargetFactor;
        return showsTurretOnly ? accuracy * HullDownFactor : accuracy;
    }

    public static float accuracyAtDistance(float accuracy, float distancePercent) => distancePercent switch
    {
        < PointBlankRange => accuracy * CloseRangeFactor * CloseRangeFactor,
        < CloseRange => accuracy * CloseRangeFactor,
        _ => accuracy,
    };

    /// <summary>The most by which a shot strays from its aim point, along each ground axis.</summary>
    public static float scatter(bool isIndirect, bool isMiss, bool targetIsHigh) =>
        (isIndirect ? IndirectScatter : 1) * (isMiss || targetIsHigh ? 2 : 1);

    private static float shotAccuracy(float accuracy, UnitContainer shooter, UnitContainer target, float distancePercent)
    {
        if (target.isVehicle)
            accuracy = accuracyOnVehicle(accuracy, target._stats.size, firesIndirectly(shooter), target.useTurretArmorOnly());
        if (!shooter.isPlane)
            accuracy = accuracyAtDistance(accuracy, distancePercent);
        return Math.Clamp(accuracy, LeastAccuracy, MostAccuracy);
    }

    private static float scatterOf(projectileContainer shot) =>
        scatter(firesIndirectly(shot.fromUC) || shot._pj._type == ProjectileType.BOMB, shot.isMiss, shot.targetUC.isHigh);

    private static bool firesIndirectly(UnitContainer unit) => !unit.isInfantry && unit.turrets is [{ isArty: true }, ..];
}
