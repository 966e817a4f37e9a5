namespace Salient.Game;

public sealed partial class StaticsContainer
{
    /// <summary>The seconds in which each of a side's moving vehicles is looked at once.</summary>
    public const float COLLISION_CALC_TIME = 3;
    public const float COLLISION_CLOSE_DISTSQ = 50;

    private Routine? vehCollisionCoFriendly;
    private Routine? vehCollisionCoEnemy;

    /// <summary>How one vehicle moves with regard to another.</summary>
    public enum Encounter
    {
        Parting = 0,

        /// <summary>Head on, and it is the sturdier of the two.</summary>
        Overbearing = 1,
        Closing = 2,
    }

    /// <summary>From now on, of the vehicles that crowd each other some drive on and the rest wait.</summary>
    public void startCollision()
    {
        Restart(ref vehCollisionCoFriendly, co_vehCollision(friendlyList));
        Restart(ref vehCollisionCoEnemy, co_vehCollision(enemyList));
    }

    public static bool calcCollision(UnitContainer uc) =>
        uc.isAlive() && uc is { ucIsMoving: true, vehHelper.collisionStop: false, inBuilding: null };

    public static Encounter selectCollision(UnitContainer first, UnitContainer second)
    {
        var ahead = second.Node.ToLocal(first.Node.Position).Z;
        var aheadSoon = second.Node.ToLocal(first.Node.ToWorld(Vector3.Forward)).Z;
        if (ahead * aheadSoon >= 0 && MathF.Abs(ahead) <= MathF.Abs(aheadSoon))
            return Encounter.Parting;
        return ahead > 0 && second._stats.HP < first._stats.HP ? Encounter.Overbearing : Encounter.Closing;
    }

    /// <summary>Settles who halts among candidate <paramref name="i"/> and the later candidates close to it.</summary>
    public static void handleCollision(int i, List<UnitContainer> can, List<bool> canOnRoad)
    {
        if (!calcCollision(can[i]))
            return;

        List<UnitContainer> group = [], road = [];
        for (var j = i; j < can.Count; j++)
        {
            if (!calcCollision(can[j])
                || GlobalManager.getXZRangeSq(can[i].Node.Position, can[j].Node.Position) >= COLLISION_CLOSE_DISTSQ)
                continue;

            group.Add(can[j]);
            if (canOnRoad[j])
                road.Add(can[j]);
        }

        if (group.Count < 2)
            return;

        foreach (var vehicle in group.Except(pickDrivers(group, road)))
            vehicle.vehHelper!.stopByCollision();
    }

    /// <summary>Vehicles on a road have the right of way over all others.</summary>
    private static UnitContainer[] pickDrivers(List<UnitContainer> group, List<UnitContainer> road)
    {
        if (road is [var alone])
            return [alone];

        var rivals = road.Count > 0 ? road : group;
        var (leader, last) = (rivals[0], rivals[^1]);
        foreach (var rival in rivals[1..^1])
            if (selectCollision(leader, rival) == Encounter.Overbearing)
                leader = rival;

        return (selectCollision(leader, last), IsPairOnRoad: road.Count == 2) switch
        {
            (Encounter.Overbearing, _) => [leader],
            (Encounter.Parting, true) or (Encounter.Closing, false) => [leader, last],
            _ => [last],
        };
    }

    private static IEnumerator<Wait> co_vehCollision(List<UnitContainer> side)
    {
        while (true)
        {
            var can = side.FindAll(calcCollision);
            var canOnRoad = can.ConvertAll(vehicle => vehicle.groundArea is NavArea.Road or NavArea.AuxRoad);
            if (can.Count == 0)
                yield return Wait.Seconds(COLLISION_CALC_TIME);

            for (var i = 0; i < can.Count; i++)
            {
                handleCollision(i, can, canOnRoad);
                yield return Wait.Seconds(COLLISION_CALC_TIME / can.Count);
            }

            yield return Wait.Frame;
        }
    }
}
