namespace Salient.Game;

// Who stands within a blast, on a control point or around a depot, and where to go to take a target in the flank.
public sealed partial class TargetSeeker
{
    private const float LeastBlastRadius = 6;

    private const float FirstFlankShare = 0.6f;
    private const float NextFlankShare = 0.75f;
    private const float NearestFlank = 5;
    private const float FlankScatter = 10;
    private const float GroundProbeLength = 100;

    private readonly List<Collider> overlaps = [];
    private readonly List<UnitContainer> unitsFound = [];

    /// <summary>The units of one side that a burst reaches: those under it, and those that nobody shields.</summary>
    public List<UnitContainer> getHeBlastTargetInRange(Vector3 origin, float range, bool targetIsEnemy)
    {
        var victims = new List<UnitContainer>();
        foreach (var body in collidersWithin(origin, Math.Max(range, LeastBlastRadius), groundLayers))
        {
            var unit = body.Node.Need<UnitContainer>();
            if (unit.isEnemy == targetIsEnemy && (standsOn(origin, unit) || isExposed(unit, origin, range)))
                victims.Add(unit);
        }

        return victims;
    }

    /// <summary>A point with a clear shot at a target; zero when there is no need or no room to move.</summary>
    /// <param name="index">Counted in threes: 0 in front of the target, 1 on its right, 2 on its left.</param>
    public Vector3 getSideAttackRange(Node originTrans, Node myTrans, float startRange, int index)
    {
        var target = originTrans.Position;
        var side = index % 3;
        if (side == 0 && hasShotAlready(target, myTrans.Position, startRange))
            return Vector3.Zero;

        var direction = side == 0
            ? originTrans.Forward
            : (side == 1 ? originTrans.Right : -originTrans.Right) - Dice.Float(0.01f, 0.5f) * originTrans.Forward;

        var point = Vector3.Zero;
        for (var reach = startRange * FirstFlankShare; reach > NearestFlank; reach *= NextFlankShare)
        {
            point = GlobalManager.randomPoint(target + direction * reach, FlankScatter);
            if (isClear(target + addHeight, direction, reach, terrainLayers) && isOverGround(point))
                break;
        }

        return point;
    }

    /// <summary>Whether the holder of a control point is outnumbered on it.</summary>
    public bool cpIsCaptured(Vector3 originPos, int range, bool isFriendlyCp)
    {
        var enemyLead = 0;
        foreach (var body in collidersWithin(originPos + addHeight, range, groundLayers))
            enemyLead += body.Node.Need<UnitContainer>().isEnemy ? 1 : -1;
        return isFriendlyCp ? enemyLead > 0 : enemyLead < 0;
    }

    /// <summary>Brings a depot's customers up to date. Those that stay keep their credit; newcomers start without any.</summary>
    public void getSupplyTargets(OrderedDictionary<UnitContainer, float> customers, Vector3 originPos, int range, bool isEnemy)
    {
        unitsFound.Clear();
        foreach (var body in collidersWithin(originPos, range, getTargetLayer(vehTargetLayers)))
        {
            var unit = body.Node.Need<UnitContainer>();
            if (unit.isEnemy == isEnemy && unit.isAlive() && unit._stats.key != FobBrain.DepotKey && needsService(unit))
            {
                unitsFound.Add(unit);
                customers.TryAdd(unit, 0);
            }
        }

        for (var i = customers.Count - 1; i >= 0; i--)
            if (!unitsFound.Contains(customers.GetAt(i).Key))
                customers.RemoveAt(i);
    }

    private static bool needsService(UnitContainer unit) => unit.curHP != unit._stats.HP || !unit.spAmmoFull;

    private bool isExposed(UnitContainer unit, Vector3 burst, float range)
    {
        using var walls = new OpenWalls(unit);
        var toUnit = (unit.Node.Position - burst).Flat;
        return isClear(burst, toUnit, Math.Min(toUnit.Length(), range), groundLayers);
    }

    private bool hasShotAlready(Vector3 target, Vector3 shooter, float range) =>
        GlobalManager.withinXZRange(range, target, shooter)
        && isClear(target + addHeight, shooter - target, (shooter - target).Flat.Length() - RayMargin, terrainLayers);

    private bool isOverGround(Vector3 point) => !isClear(point, Vector3.Down, GroundProbeLength, terrainLayers);

    private List<Collider> collidersWithin(Vector3 centre, float radius, LayerMask layers) =>
        Physics.Overlap(centre, radius, layers, overlaps);
}
