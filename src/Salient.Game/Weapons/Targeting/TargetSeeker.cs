using static Salient.Game.UnitStats;

namespace Salient.Game;

// Its other parts: TargetSeeker.Areas.cs, TargetSeeker.Choices.cs, TargetSeeker.Searches.cs.
/// <summary>The battle's eyes: who sees whom, which enemy a weapon should engage, and who stands within an area.</summary>
public sealed partial class TargetSeeker : Component
{
    public static readonly IReadOnlyList<UnitType> groundTargetLayers = [UnitType.Infantry, UnitType.Vehicle];
    public static readonly IReadOnlyList<UnitType> vehTargetLayers = [UnitType.Vehicle];

    /// <summary>Lines of sight run at this height, which clears sandbags but not houses or woods.</summary>
    private static readonly Vector3 addHeight = Vector3.Up * 3;

    /// <summary>A ray ends this far short of its goal, so that it does not strike what stands there.</summary>
    private const float RayMargin = 1;

    /// <summary>By <see cref="UnitType"/>.</summary>
    private static readonly LayerMask[] layersOfType =
    [
        LayerMask.Of(Constants.layerInfantry),
        LayerMask.Of(Constants.layerLightArmor, Constants.layerArmor),
        LayerMask.Of(Constants.layerPlanes),
    ];

    private StaticsContainer sc = null!;
    private LayerMask groundLayers;
    private LayerMask terrainLayers;

    public void init()
    {
        sc = Node.Need<StaticsContainer>();
        groundLayers = getGroundTargetLayers();
        terrainLayers = (LayerMask)StaticsContainer.buildingLayer | StaticsContainer.terrainLayer;
    }

    public static LayerMask getTargetLayer(IReadOnlyList<UnitType>? types)
    {
        LayerMask mask = default;
        for (var i = 0; i < types?.Count; i++)
            mask |= layersOfType[(int)types[i]];
        return mask;
    }

    public LayerMask getGroundTargetLayers() => getTargetLayer(groundTargetLayers);

    /// <summary>Whether two points see each other: a clear ray either way is enough.</summary>
    public bool raycastFunc(Vector3 start, Vector3 end, float range, LayerMask layermask) =>
        isClear(start + addHeight, end - start, range, layermask) || isClear(end + addHeight, start - end, range, layermask);

    /// <summary>Whether a kept target may still be engaged. A range of zero is no limit.</summary>
    public bool isValidTarget(UnitContainer? uc, UnitContainer? targetUC, int realRange, Vector3 overrideOrigin = default,
        bool getEnemy = true, bool ignoreSpot = false, bool doRaycast = false)
    {
        if (!uc.Exists() || !targetUC.isAlive() || uc == targetUC)
            return false;
        if (!ignoreSpot && !targetUC.isPlane && !targetUC.isSpotted)
            return false;

        var origin = overrideOrigin.IsNearZero ? uc.Node.Position : overrideOrigin;
        if (realRange > 0 && distanceSq(origin, targetUC) > (float)realRange * realRange)
            return false;
        if ((uc.isEnemy != targetUC.isEnemy) != getEnemy)
            return false;
        return !doRaycast || targetUC.isPlane || hasLineOfSight(origin, targetUC);
    }

    public bool targetInRange(UnitContainer? uc, UnitContainer? targetUC, int realRange, bool getConcealment = false)
    {
        if (!uc.Exists() || !targetUC.Exists())
            return false;

        var reach = getConcealment ? realRange * (1 - targetUC.getConcealment()) : realRange;
        return reach <= 0 || distanceSq(uc.Node.Position, targetUC) <= reach * reach;
    }

    /// <summary>The nearest living member within a squared distance; the earlier of two equals.</summary>
    public UnitContainer? findClosest(UnitContainer? uc, List<UnitContainer> units, Vector3 overrideOrigin, float maxDist)
    {
        if (overrideOrigin.IsNearZero && !uc.Exists())
            return null;

        var origin = overrideOrigin.IsNearZero ? uc!.Node.Position : overrideOrigin;
        UnitContainer? closest = null;
        foreach (var unit in units.Living())
            if (distanceSq(origin, unit) is var distance && distance < maxDist)
                (closest, maxDist) = (unit, distance);
        return closest;
    }

    /// <summary>The members that have a sub-type, last first.</summary>
    public List<UnitContainer> filterSubType(SubUnitType subType, IEnumerable<UnitContainer> units) =>
        [.. units.Where(unit => unit._stats.hasSubType(subType)).Reverse()];

    private static bool isClear(Vector3 origin, Vector3 direction, float length, LayerMask layers) =>
        !Physics.Ray(origin, direction, length, layers);

    private static float distanceSq(Vector3 point, UnitContainer unit) => GlobalManager.getXZRangeSq(point, unit.Node.Position);

    private static bool standsOn(Vector3 point, UnitContainer unit) =>
        unit.Node.Get<Collider>() is { } body && GlobalManager.withinXZBound(body.WorldBounds, point);

    private static UnitBrain? weaponOf(UnitContainer? uc, int index) =>
        uc.Exists() && index < uc.turrets.Count ? uc.turrets[index] : null;

    /// <summary>Without a unit, the search is the player's.</summary>
    private List<UnitContainer> opposingGround(UnitContainer? uc) => uc is { isEnemy: true } ? sc.friendlyList : sc.enemyList;

    private List<UnitContainer> opposingPlanes(UnitContainer? uc) => uc is { isEnemy: true } ? sc.friendlyPlanes : sc.enemyPlanes;

    private bool hasLineOfSight(Vector3 origin, UnitContainer unit) =>
        raycastFunc(origin, unit.Node.Position, MathF.Sqrt(distanceSq(origin, unit)) - RayMargin, terrainLayers);

    private bool seesInsideCover(Vector3 origin, UnitContainer unit)
    {
        using var walls = new OpenWalls(unit);
        return hasLineOfSight(origin, unit);
    }

    /// <summary>While it lasts, rays pass through the building that a unit occupies.</summary>
    private readonly ref struct OpenWalls
    {
        private readonly BuildingInfo? building;

        public OpenWalls(UnitContainer occupant)
        {
            building = occupant.inBuilding;
            building?.toggleCollider(false);
        }

        public void Dispose() => building?.toggleCollider(true);
    }
}
