namespace Salient.Testing;

/// <summary>Watches ground units until their moves have ended, and notes what a player would take for a fault.</summary>
public sealed class March(params IReadOnlyList<UnitContainer> units)
{
    /// <summary>Two hulls whose centres are this close are plainly drawn inside each other.</summary>
    private const float Overlap = 2.5f;

    private int samples;
    private int samplesOnRoad;

    public float Seconds { get; private set; }

    /// <summary>Who was seen where he cannot be: in a wall, a wood or the river.</summary>
    public HashSet<string> Trespasses { get; } = [];

    /// <summary>Summed over all pairs of vehicles.</summary>
    public float OverlapSeconds { get; private set; }

    public float RoadShare => (float)samplesOnRoad / samples;

    public static bool IsUnderWay(UnitContainer unit) =>
        unit.moveCo is { IsRunning: true } || unit.vehHelper is { collisionStop: true, vehDest.IsNearZero: false };

    /// <summary>Tells whether all have come to rest in time.</summary>
    public bool Run(Host host, float seconds, float frame = Host.DefaultFrame)
    {
        for (; Seconds < seconds && units.Any(IsUnderWay); Seconds += frame)
        {
            host.Step(frame);
            foreach (var unit in units)
                Observe(unit, frame);
        }

        return !units.Any(IsUnderWay);
    }

    private void Observe(UnitContainer unit, float frame)
    {
        samples++;
        samplesOnRoad += unit.groundArea is NavArea.Road or NavArea.AuxRoad ? 1 : 0;
        if ((unit.groundArea & unit.agent!.Areas) == 0)
            Trespasses.Add($"{unit._stats.key} {unit.unitNo} on {unit.groundArea}");

        if (unit.isVehicle)
            OverlapSeconds += frame * units.Count(other => other.isVehicle && other.unitNo < unit.unitNo
                && GlobalManager.getXZRangeSq(other.Node.Position, unit.Node.Position) < Overlap * Overlap);
    }
}
