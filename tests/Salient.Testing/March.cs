namespace Salient.Testing;

/// <summary>Watches ground units until their moves have ended, and notes what a player would take for a fault.</summary>
public sealed class March(params IReadOnlyList<UnitContainer> units)
{
    /// <summary>Two hulls whose centres are this close are plainly drawn inside each other.</summary>
    private const float Overlap = 2.5f;

    /// <summary>
    /// Metres by which a hull may reach past the ground it may use: the maps draw its edge a margin inside banks, walls and
    /// parapets, so farther out than this it hangs over the water or stands in the wall.
    /// </summary>
    public const float MostOverhang = 1;

    private int samples;
    private int samplesOnRoad;

    public float Seconds { get; private set; }

    /// <summary>Who was seen where he cannot be: in a wall, a wood or the river.</summary>
    public HashSet<string> Trespasses { get; } = [];

    /// <summary>Summed over all pairs of vehicles.</summary>
    public float OverlapSeconds { get; private set; }

    /// <summary>The deepest that two vehicles' footprints have been seen inside each other, over the narrower width.</summary>
    public float WorstOverlap { get; private set; }

    /// <summary>Who they were, and when.</summary>
    public string WorstMeeting { get; private set; } = "none";

    /// <summary>Summed over the vehicles: the seconds in which a footprint reached farther past its ground than it may.</summary>
    public float OverhangSeconds { get; private set; }

    /// <summary>The farthest that a vehicle's footprint has been seen reaching past its ground.</summary>
    public float WorstOverhang { get; private set; }

    /// <summary>Soldiers seen standing within the footprint of a vehicle on the move, one for each man and frame.</summary>
    public int RunOver { get; private set; }

    /// <summary>Soldiers seen standing within the footprint of a vehicle at rest, one for each man and frame.</summary>
    public int StoodUnder { get; private set; }

    public float RoadShare => (float)samplesOnRoad / samples;

    /// <summary>The seconds after which each unit's move had ended.</summary>
    public Dictionary<UnitContainer, float> Arrivals { get; } = [];

    public static bool IsUnderWay(UnitContainer unit) =>
        unit.moveCo is { IsRunning: true } || unit.vehHelper is { collisionStop: true, vehDest.IsNearZero: false };

    /// <summary>Tells whether all have come to rest in time.</summary>
    public bool Run(Host host, float seconds, float frame = Host.DefaultFrame)
    {
        for (; Seconds < seconds && units.Any(IsUnderWay); Seconds += frame)
            Step(host, frame);

        return !units.Any(IsUnderWay);
    }

    /// <summary>Watches for so many seconds, whether or not anybody is under way, as while a hull turns on the spot.</summary>
    public void Watch(Host host, float seconds, float frame = Host.DefaultFrame)
    {
        for (var end = Seconds + seconds; Seconds < end; Seconds += frame)
            Step(host, frame);
    }

    private void Step(Host host, float frame)
    {
        host.Step(frame);
        foreach (var unit in units)
        {
            Observe(unit, frame);
            if (!IsUnderWay(unit))
                Arrivals.TryAdd(unit, Seconds + frame);
        }
    }

    private void Observe(UnitContainer unit, float frame)
    {
        samples++;
        samplesOnRoad += unit.groundArea is NavArea.Road or NavArea.AuxRoad ? 1 : 0;
        if (unit.agent is { } agent && (unit.groundArea & agent.Areas) == 0)
            Trespasses.Add($"{unit._stats.key} {unit.unitNo} on {unit.groundArea}");

        if (!unit.isVehicle)
            return;

        if (unit.agent is not null && Footprint.Of(unit).Overhang(unit.agent.Areas) is var overhang)
        {
            OverhangSeconds += overhang > MostOverhang ? frame : 0;
            WorstOverhang = MathF.Max(WorstOverhang, overhang);
        }

        OverlapSeconds += frame * units.Count(other => other.isVehicle && other.unitNo < unit.unitNo
            && GlobalManager.getXZRangeSq(other.Node.Position, unit.Node.Position) < Overlap * Overlap);
        foreach (var other in units)
            if (other.isVehicle && other.unitNo < unit.unitNo && Footprint.Of(unit).Depth(Footprint.Of(other)) is var depth
                && depth > WorstOverlap)
                (WorstOverlap, WorstMeeting) = (depth, $"{Describe(other)} and {Describe(unit)} at {Seconds:F1} s");
        var under = units.Where(squad => squad.infHelper is not null)
            .SelectMany(squad => squad.infHelper!.soldiers).Count(man => Footprint.Of(unit).Holds(man.Node.Position));
        if (unit.isRolling)
            RunOver += under;
        else
            StoodUnder += under;
    }

    private static string Describe(UnitContainer unit) =>
        $"{unit._stats.key} {unit.unitNo} at ({unit.Node.Position.X:F1}, {unit.Node.Position.Z:F1}) heading "
        + $"{unit.Node.Forward.Heading:F0} at {unit.velocity.Length():F1} m/s{(unit.agent is { Enabled: false } ? ", parked" : "")}";

    /// <summary>The ground under a hull, a box turned with it.</summary>
    private readonly record struct Footprint(Vector2 Middle, Vector2 Forward, Vector2 Half)
    {
        public static Footprint Of(UnitContainer vehicle)
        {
            var hull = vehicle.Node.Need<BoxCollider>();
            return new(vehicle.Node.ToWorld(hull.Center).XZ, vehicle.Node.Forward.XZ.Normalized, hull.Size.XZ / 2);
        }

        private Vector2 Right => new(Forward.Y, -Forward.X);

        public bool Holds(Vector3 point)
        {
            var offset = point.XZ - Middle;
            return MathF.Abs(Vector2.Dot(offset, Right)) <= Half.X && MathF.Abs(Vector2.Dot(offset, Forward)) <= Half.Y;
        }

        /// <summary>
        /// How far, to a quarter of a metre, the footprint must be drawn in on every side for its corners and the middles
        /// of its long sides to lie on the ground of some areas; zero when they do already.
        /// </summary>
        public float Overhang(NavArea areas)
        {
            var overhang = 0f;
            while (overhang < Half.Y && !IsOn(areas, overhang))
                overhang += 0.25f;
            return overhang;
        }

        private bool IsOn(NavArea areas, float inset)
        {
            var half = Vector2.Max(Half - new Vector2(inset), Vector2.Zero);
            for (var side = -1; side <= 1; side += 2)
                for (var end = -1; end <= 1; end++)
                    if ((NavGrid.Current!.AreaAt((Middle + side * half.X * Right + end * half.Y * Forward).AtHeight(0)) & areas) == 0)
                        return false;
            return true;
        }

        /// <summary>How far the two must part to be clear, over the narrower width; zero when they are clear.</summary>
        public float Depth(Footprint other)
        {
            var depth = float.PositiveInfinity;
            foreach (var axis in (ReadOnlySpan<Vector2>)[Right, Forward, other.Right, other.Forward])
                depth = MathF.Min(depth, Reach(axis) + other.Reach(axis) - MathF.Abs(Vector2.Dot(other.Middle - Middle, axis)));
            return MathF.Max(depth, 0) / (2 * MathF.Min(Half.X, other.Half.X));
        }

        private float Reach(Vector2 axis) =>
            Half.X * MathF.Abs(Vector2.Dot(axis, Right)) + Half.Y * MathF.Abs(Vector2.Dot(axis, Forward));
    }
}
