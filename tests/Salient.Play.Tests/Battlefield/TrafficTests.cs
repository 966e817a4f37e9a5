using Xunit.Abstractions;
using static Salient.Testing.FieldTrial;

namespace Salient.Play.Tests;

/// <summary>On the first map: units that meet on the move make way for each other and never drive through each other.</summary>
public sealed class TrafficTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Of the narrower hull's width, how deep two footprints may be seen inside each other.</summary>
    private const float FenderShare = 0.1f;

    private readonly FieldTrial field = new();

    public void Dispose() => field.Dispose();

    public static TheoryData<string> Meetings => ["same side", "opposing sides", "squad", "junction", "overtaking"];

    [Theory]
    [MemberData(nameof(Meetings))]
    public void Units_that_meet_keep_apart(string meeting)
    {
        (UnitContainer Unit, Vector3 Goal)[] moves = meeting switch
        {
            "same side" => [Order("T3476", Ground(310, 139), Ground(380, 134)), Order("T3476", Ground(380, 134), Ground(310, 139))],
            "opposing sides" => [Order("Zis5", Ground(310, 139), Ground(380, 134)),
                Order("Zis5", Ground(380, 134), Ground(310, 139), isEnemy: true)],
            "squad" => [Order("T3476", Ground(300, 140), Ground(378, 134)), Order("Strelki", Ground(360, 135), Ground(300, 140))],
            "junction" => [Order("T3476", Ground(100, 118), Ground(172, 126)), Order("Su76", Ground(172, 126), Ground(100, 118)),
                Order("Kv1", Ground(132, 86), Ground(137, 160)), Order("Ba64", Ground(137, 160), Ground(132, 86))],
            _ => [.. Enumerable.Range(0, 3).SelectMany<int, (UnitContainer Unit, Vector3 Goal)>(i =>
                [Order("Kv1", Ground(310 + 10 * i, 139), Ground(226 + 12 * i, 127)),
                 Order("Ba64", Ground(346 + 10 * i, 137), Ground(232 + 12 * i, 137))])],
        };

        var march = Send(moves);
        Assert.True(march.Run(field.Host, 150, 1f / 30));

        output.WriteLine($"{march.Seconds:F0} s, footprints {march.WorstOverlap:P0} deep ({march.WorstMeeting}), "
            + $"{march.RunOver} men run over");
        Assert.InRange(march.WorstOverlap, 0, FenderShare);
        Assert.Equal(0, march.RunOver);
        Assert.Empty(march.Trespasses);
        Assert.All(moves, move => Assert.InRange(Vector3.Distance(move.Unit.Node.Position, move.Goal), 0, 12));
    }

    /// <summary>
    /// A hull sent to just behind one of a row of hulls parked side by side, as a group order sends each to a point near
    /// the one clicked, parks clear of them rather than with its nose inside one.
    /// </summary>
    [Fact]
    public void A_hull_sent_among_parked_ones_parks_clear_of_them()
    {
        var east = (Ground(390, 134) - Ground(380, 134)).Heading;
        UnitContainer[] row = [.. new[] { 127.5f, 134, 140.5f }.Select(z => field.Spawn("Kv1", Ground(380, z), east))];
        var (hull, goal) = Order("Kv1", Ground(330, 134), Ground(378, 134));
        field.Host.Run(1);
        hull.move(goal);

        var march = new March([hull, .. row]);
        Assert.True(march.Run(field.Host, 60, 1f / 30));

        output.WriteLine($"footprints {march.WorstOverlap:P0} deep ({march.WorstMeeting})");
        Assert.InRange(march.WorstOverlap, 0, FenderShare);
        Assert.InRange(Vector3.Distance(hull.Node.Position, goal), 0, 12);
    }

    /// <summary>
    /// Hulls sent one after another to the same spot, as a player sends them one by one, park round it rather than each
    /// make for the room that the first left and stand in one another there.
    /// </summary>
    [Fact]
    public void Hulls_sent_one_after_another_to_one_spot_park_round_it_apart()
    {
        var spot = Ground(262, 120);
        UnitContainer[] hulls = [.. new[] { "sd222", "Blitz", "PzIVH", "sd251", "StugIIIG" }.Select((key, i) =>
            field.Spawn(key, Ground(300 + 8 * (i % 2), 104 + 7 * i), (spot - Ground(300, 120)).Heading))];
        field.Host.Run(1);
        var march = new March(hulls);
        foreach (var hull in hulls)
        {
            hull.move(spot);
            march.Watch(field.Host, 1.5f, 1f / 30);
        }

        Assert.True(march.Run(field.Host, 60, 1f / 30));
        var parked = new March(hulls);
        parked.Watch(field.Host, 1, 1f / 30);
        output.WriteLine($"parked {parked.WorstOverlap:P0} deep at most; on the way {march.WorstOverlap:P0} ({march.WorstMeeting})");
        Assert.InRange(parked.WorstOverlap, 0, FenderShare);
        Assert.InRange(march.WorstOverlap, 0, FenderShare);
        Assert.All(hulls, hull => Assert.InRange(Vector3.Distance(hull.Node.Position, spot), 0, 15));
    }

    /// <summary>
    /// A hull parked close beside another and turned on the spot toward it, by a facing order or to set off on a way that
    /// leads past it, swings its nose over ground the other stands on: it edges clear rather than turn into it, and still
    /// ends its turn facing where it was sent.
    /// </summary>
    [Theory]
    [InlineData("facing order")]
    [InlineData("setting off")]
    public void A_hull_that_turns_beside_another_edges_clear_of_it(string turn)
    {
        // The computer's units get no deployment move, which would first take them to where each has room.
        var east = (Ground(390, 134) - Ground(380, 134)).Heading;
        var (hull, neighbour) = (field.Spawn("Kv1", Ground(380, 134), east, isEnemy: true),
            field.Spawn("Kv1", Ground(380, 138.6f), east, isEnemy: true));
        field.Host.Run(1);
        var (start, march) = (hull.Node.Position, new March(hull, neighbour));

        var north = Ground(380, 170);
        if (turn == "facing order")
            hull.vehHelper!.changeFacing(north);
        else
            hull.move(north);
        march.Watch(field.Host, 6, 1f / 30);

        output.WriteLine($"footprints {march.WorstOverlap:P0} deep ({march.WorstMeeting}), moved {Vector3.Distance(hull.Node.Position, start):F2} m");
        Assert.InRange(march.WorstOverlap, 0, FenderShare);
        if (turn == "facing order")
        {
            Assert.InRange(MathF.Abs(Steering.Bearing(hull.Node, north - hull.Node.Position)), 0, 1);
            Assert.InRange(Vector3.Distance(hull.Node.Position, start), 0, 2);
        }
        else
            Assert.True(march.Run(field.Host, 60, 1f / 30));
    }

    /// <summary>
    /// A hull on the main bridge's deck, in the lane by its parapet, that is sent back the way it came or told to face
    /// across the river, turns there as a driver would, about the track on the parapet's side, rather than hang its tail
    /// or its nose out over the water; and it still gets where it was sent, or faces where it was told.
    /// </summary>
    [Theory]
    [InlineData("T3476", "turn about")]
    [InlineData("Kv1", "turn about")]
    [InlineData("T3476", "facing order")]
    public void A_hull_that_turns_on_a_bridge_deck_keeps_over_the_deck(string key, string turn)
    {
        // The computer's units get no deployment move, which would first take them to where each has room.
        var (place, north) = (Ground(208, 128.5f), Ground(208, 170));
        var hull = field.Spawn(key, place, (Ground(170, 128.5f) - place).Heading, isEnemy: true);
        field.Host.Run(1);
        var march = new March(hull);

        if (turn == "facing order")
        {
            hull.vehHelper!.changeFacing(north);
            march.Watch(field.Host, 8, 1f / 30);
            Assert.InRange(MathF.Abs(Steering.Bearing(hull.Node, north - hull.Node.Position)), 0, 1);
        }
        else
        {
            hull.move(Ground(250, 128));
            Assert.True(march.Run(field.Host, 60, 1f / 30));
        }

        output.WriteLine($"reached {march.WorstOverhang:F2} m past the deck, {march.OverhangSeconds:F2} s farther than {March.MostOverhang} m");
        Assert.InRange(march.WorstOverhang, 0, March.MostOverhang);
        Assert.Empty(march.Trespasses);
    }

    /// <summary>
    /// Hulls keep clear of a squad's middle, but its men stand wider than that. Those of a squad set down close beside a
    /// parked hull, or beside one that then turns on the spot and swings its nose over them, or beside a supply depot with
    /// some of them on its tent, get out from under it within a second and stay out.
    /// </summary>
    [Theory]
    [InlineData("standing beside")]
    [InlineData("turning beside")]
    [InlineData("beside a depot")]
    public void Men_get_out_from_under_hulls(string meeting)
    {
        var east = (Ground(390, 134) - Ground(380, 134)).Heading;
        var hull = field.Spawn(meeting == "beside a depot" ? FobBrain.DepotKey : "Kv1", Ground(380, 134), east, isEnemy: true);
        var squad = field.Spawn("Strelki", meeting switch
        {
            "standing beside" => Ground(380, 138.4f),
            "turning beside" => Ground(382, 140),
            _ => Ground(380, 138),
        }, east, isEnemy: true);
        field.Host.Run(1);

        var march = new March(hull, squad);
        if (meeting == "turning beside")
            hull.vehHelper!.changeFacing(Ground(380, 170));
        march.Watch(field.Host, 8, 1f / 30);

        output.WriteLine($"men seen under the hull for {march.StoodUnder} man-frames; it faces {hull.Node.Forward.Heading:F0}°");
        Assert.Equal(0, march.StoodUnder);
        Assert.Equal(0, march.RunOver);
    }

    /// <summary>
    /// The men of a squad in a trench stand all along it, far wider than their squad's middle. A hull dropped at the
    /// trench's end is set down clear of them, and one sent to the end parks clear of them and drives over none on its way.
    /// A hull that was parked on the trench, across it or along it, before the squad was sent in rolls straight off it
    /// as the squad claims it, and the men take their spots in the trench with none of them under the hull. So does a
    /// transport that has driven along the trench and let its men out there, though they got out behind it, and one that
    /// let them out across it with a column parked just ahead, which it backs off rather than roll into.
    /// </summary>
    [Theory]
    [InlineData("set down at its end")]
    [InlineData("sent to its end")]
    [InlineData("parked across it first")]
    [InlineData("parked along it first")]
    [InlineData("unloaded onto it")]
    [InlineData("unloaded across it, a column ahead")]
    public void Hulls_keep_off_the_men_in_a_trench(string meeting)
    {
        var (trench, stats) = (Ground(263.5f, 150), GlobalManager.stats["sd251"]);
        var (isHullFirst, isUnloaded) =
            (meeting.StartsWith("parked", StringComparison.Ordinal), meeting.StartsWith("unloaded", StringComparison.Ordinal));
        UnitContainer squad, hull;
        if (isUnloaded)
        {
            // Across the trench, a column parked just ahead leaves room past its first hull, which the hull must not
            // roll through to get there.
            var heading = meeting == "unloaded onto it" ? 168 : 78;
            var along = new Vector3(MathF.Sin(heading * Maths.ToRadians), 0, MathF.Cos(heading * Maths.ToRadians));
            UnitContainer[] column = meeting == "unloaded onto it" ? []
                : [.. new[] { 7f, 13.5f, 20f }.Select(ahead => field.Spawn("sd251", trench + ahead * along, heading))];
            hull = field.Spawn("Grenadier|sd251", trench - 14 * along, heading);
            hull.move(trench, unloadOnEnd: true);
            Assert.True(field.Host.RunUntil(() => hull.unloadInfAction is null, 30, 1f / 30));
            squad = field.Battle.friendlyList.Single(unit => unit.infHelper is not null);
            if (column.Length > 0)
                squad.move(trench);
        }
        else if (isHullFirst)
        {
            hull = field.Spawn("sd251", trench, meeting == "parked across it first" ? 78 : 168);
            field.Host.Run(1);
            hull.move(hull.Node.Position);
            squad = field.Spawn("Strelki", Ground(250, 140));
        }
        else
        {
            squad = field.Spawn("Strelki", Ground(263, 150));
            field.Host.Run(20);
            Assert.NotNull(squad.inBuilding);

            var (start, goal) = meeting == "sent to its end"
                ? (Ground(282, 140), Ground(265, 145))
                : (field.Battle.roomFor(stats, Ground(264, 146), Vector3.Right, field.Battle.ghostOf(stats).Need<NavAgent>().Areas,
                    field.Battle.spawns[0].Position), Vector3.Zero);
            hull = field.Spawn("sd251", start, goal == Vector3.Zero ? 90 : (goal - start).Heading);
            trench = goal == Vector3.Zero ? start : goal;
        }

        // The one that comes second is sent once the first stands where it was put; unloaded men are on their way.
        var (march, parked) = (new March(hull, squad), hull.Node.Position);
        if (!isUnloaded)
        {
            march.Watch(field.Host, 3, 1f / 30);
            parked = hull.Node.Position;
            (isHullFirst ? squad : hull).move(trench);
            march.Watch(field.Host, 1, 1f / 30);
        }

        Assert.True(march.Run(field.Host, 60, 1f / 30));
        march.Watch(field.Host, 3, 1f / 30);

        output.WriteLine($"men under the hull for {march.RunOver} man-frames on the move and {march.StoodUnder} standing"
            + (isHullFirst || isUnloaded ? $"; it rolled {Vector3.Distance(parked, hull.Node.Position):F1} m off the trench" : ""));
        Assert.Equal(0, march.RunOver);
        Assert.Equal(0, march.StoodUnder);
        Assert.NotNull(squad.inBuilding);
    }

    /// <summary>
    /// Two columns that meet on one bridge all get over it, and their hulls are seldom seen inside each other. A crowd's
    /// figures swing widely with the smallest change: from starts a few centimetres apart one crossing gives no
    /// pair-second with centres closer than 2.5 m and the next gives sixteen. So the columns set off from eight starts
    /// spread over seven and a half metres, at two frame rates; every crossing must end with all over the bridge, and the
    /// bounds are on the means, which are about 1-2.5 pair-seconds and 6 times the straight-line time now: room for that
    /// swing, not for getting plainly worse. The aim is under one pair-second and 2.5 times. Their hulls, aslant on the
    /// narrow deck as they make way, hang more than a metre past it for about 65 s a crossing, summed over the hulls;
    /// hulls that turned there without edging back over it did so for 90.
    /// </summary>
    [Fact]
    public void Two_columns_that_meet_on_one_bridge_all_get_over_it_and_seldom_touch()
    {
        const float MostOverlapSeconds = 4, MostSlowdown = 8, MostOverhangSeconds = 80;
        string[] column = ["T3476", "Su76", "Zis5", "Kv1", "Strelki", "Avtomatchiki"];
        var (overlaps, slowdowns, overhangs) = (new List<float>(), new List<float>(), new List<float>());
        var shifts = Enumerable.Range(0, 8).Select(i => 7.5f * (i * 0.618034f % 1 - 0.5f));
        foreach (var (framesPerSecond, shift) in new[] { 30, 60 }.SelectMany(rate => shifts.Select(shift => (rate, shift))))
        {
            using var crossing = new FieldTrial();
            var moves = column.SelectMany<string, (UnitContainer Unit, Vector3 Goal)>((key, i) =>
                [Order(crossing, key, Ground(240 + shift + 9 * (i / 2), 126 + 8 * (i % 2)), Ground(170 - 6 * (i / 2), 120 + 6 * (i % 2))),
                 Order(crossing, key, Ground(172 - shift - 9 * (i / 2), 118 + 8 * (i % 2)), Ground(248 + 6 * (i / 2), 128 + 6 * (i % 2)))]).ToList();
            var straight = moves.ToDictionary(move => move.Unit,
                move => Vector3.Distance(move.Unit.Node.Position, move.Goal) / move.Unit._stats.speed);

            var march = Send(crossing, moves);
            var allArrived = march.Run(crossing.Host, 240, 1f / framesPerSecond);

            var slowest = moves.Where(move => move.Unit.isVehicle).Max(move => march.Arrivals.GetValueOrDefault(move.Unit, march.Seconds) / straight[move.Unit]);
            output.WriteLine($"from {shift:F2} m at {framesPerSecond} frames a second: {march.Seconds:F0} s, centres within 2.5 m for {march.OverlapSeconds:F2} pair-seconds, "
                + $"slowest vehicle {slowest:F2} times its straight-line time, {march.RunOver} men run over, "
                + $"hulls over the edge of the deck for {march.OverhangSeconds:F1} s");
            Assert.True(allArrived);
            Assert.Empty(march.Trespasses);
            Assert.All(moves, move => Assert.InRange(Vector3.Distance(move.Unit.Node.Position, move.Goal), 0, 12));
            (overlaps, slowdowns, overhangs) = ([.. overlaps, march.OverlapSeconds], [.. slowdowns, slowest], [.. overhangs, march.OverhangSeconds]);
        }

        Assert.InRange(overlaps.Average(), 0, MostOverlapSeconds);
        Assert.InRange(slowdowns.Average(), 1, MostSlowdown);
        Assert.InRange(overhangs.Average(), 0, MostOverhangSeconds);
    }

    private (UnitContainer Unit, Vector3 Goal) Order(string key, Vector3 start, Vector3 goal, bool isEnemy = false) =>
        Order(field, key, start, goal, isEnemy);

    private static (UnitContainer Unit, Vector3 Goal) Order(FieldTrial on, string key, Vector3 start, Vector3 goal,
        bool isEnemy = false) =>
        (on.Spawn(key, start, (goal - start).Heading, isEnemy), goal);

    private March Send(IReadOnlyList<(UnitContainer Unit, Vector3 Goal)> moves) => Send(field, moves);

    private static March Send(FieldTrial on, IReadOnlyList<(UnitContainer Unit, Vector3 Goal)> moves)
    {
        on.Host.Run(1);
        foreach (var (unit, goal) in moves)
            unit.move(goal);
        return new March(moves.Select(move => move.Unit).ToList());
    }
}
