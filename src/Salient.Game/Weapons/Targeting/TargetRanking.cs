using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>The nearest candidate of each kind that a search has met. One serves all searches, so that none allocates.</summary>
internal sealed class TargetRanking
{
    private static readonly Entry Vacant = new(null, float.PositiveInfinity);

    private readonly Entry[] byType = new Entry[Enum.GetValues<UnitType>().Length];
    private readonly Entry[] bySubType = new Entry[Enum.GetValues<SubUnitType>().Length];
    private List<SubUnitType>? priorities;

    public void Begin(List<SubUnitType>? prioritized = null)
    {
        priorities = prioritized;
        Array.Fill(byType, Vacant);
        for (var i = 0; i < priorities?.Count; i++)
            bySubType[(int)priorities[i]] = Vacant;
    }

    /// <summary>Whether a candidate would displace anybody. One that would not needs no line of sight tested.</summary>
    public bool HasRoomFor(UnitContainer unit, float distanceSq)
    {
        for (var i = 0; i < priorities?.Count; i++)
            if (Leads(unit, priorities[i], distanceSq))
                return true;
        return distanceSq < byType[(int)unit._stats._unitType].DistanceSq;
    }

    public void Enter(UnitContainer unit, float distanceSq)
    {
        for (var i = 0; i < priorities?.Count; i++)
            if (Leads(unit, priorities[i], distanceSq))
                bySubType[(int)priorities[i]] = new Entry(unit, distanceSq);

        ref var nearest = ref byType[(int)unit._stats._unitType];
        if (distanceSq < nearest.DistanceSq)
            nearest = new Entry(unit, distanceSq);
    }

    /// <summary>The prioritised sub-types from first to last, then the unit types from last to first.</summary>
    public UnitContainer? Best(IReadOnlyList<UnitType>? types)
    {
        for (var i = 0; i < priorities?.Count; i++)
            if (bySubType[(int)priorities[i]].Unit is { } unit)
                return unit;
        for (var i = (types?.Count ?? 0) - 1; i >= 0; i--)
            if (byType[(int)types![i]].Unit is { } unit)
                return unit;
        return null;
    }

    private bool Leads(UnitContainer unit, SubUnitType kind, float distanceSq) =>
        distanceSq < bySubType[(int)kind].DistanceSq && unit._stats.hasSubType(kind);

    private readonly record struct Entry(UnitContainer? Unit, float DistanceSq);
}
