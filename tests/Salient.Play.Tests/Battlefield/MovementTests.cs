/*
 * Orders units across the first map and checks that they arrive, how long they take and what they
 * run into on the way. A test spawns units, gives them move orders, then hands them to a March,
 * whose Run steps the host, returns whether they arrived and gathers the figures asserted
 * afterwards. The test framework makes a new instance for each case, so the field is fresh each
 * time and Dispose ends it.
 */
using Xunit.Abstractions;
using static Salient.Testing.FieldTrial;

namespace Salient.Play.Tests;

/// <summary>On the first map, whose main road leads west over a bridge and through the village behind it.</summary>
public sealed class MovementTests(ITestOutputHelper output) : IDisposable
{
    private const float West = 270;
    private const float MainBridgeNorth = 127;

    private static readonly string[] Vehicles =
        ["T3476", "Kv1", "Su85", "Ba64", "T70", "Zis5", "Is2M44", "Bt7", "Su152", "M3Scout", "Ba10", "Su76"];

    private static readonly string[] Squads = ["Strelki", "Avtomatchiki", "Sapery", "Broneboi", "Opolchenie", "Snaipery"];

    private readonly FieldTrial field = new();

    public void Dispose() => field.Dispose();

    [Theory]
    [InlineData("T3476", 30)]
    [InlineData("T3476", 60)]
    [InlineData("Tiger", 60)]
    [InlineData("Bt7", 60)]
    public void A_lone_tank_crosses_the_map_by_road_without_dawdling(string key, int framesPerSecond)
    {
        var (start, goal) = (Ground(374, 135), Ground(6, 106));
        var tank = field.Spawn(key, start, West);
        tank.move(goal);

        var march = new March(tank);
        Assert.True(march.Run(field.Host, 400, 1f / framesPerSecond));

        // Time taken over the time a straight line at full speed would need. The line is about 369
        // long, so at speed 10 that is 36.9 s, and the limit of 1.5 allows about 55 s.
        var slowness = march.Seconds / (Vector3.Distance(start, goal) / tank._stats.speed);
        output.WriteLine($"{march.Seconds:F1} s, {slowness:F2} times distance over speed, {march.RoadShare:P0} on the road");
        Assert.InRange(Vector3.Distance(goal, tank.Node.Position), 0, 1);
        // Below 1 the tank would have outrun its own listed speed.
        Assert.InRange(slowness, 1, 1.5f);
        Assert.InRange(march.RoadShare, 0.9f, 1);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void Twelve_vehicles_and_six_squads_cross_the_bridge_and_the_village(int framesPerSecond)
    {
        var goal = Ground(45, 110);
        // Sets the units out in rows of three: number 7 stands at x 280 + 2 * 10 = 300 and z 128 +
        // 1 * 9 = 137. ToList matters, as enumerating the query again would spawn them all again.
        var units = Vehicles.Concat(Squads)
            .Select((key, i) => field.Spawn(key, Ground(280 + i / 3 * 10, 128 + i % 3 * 9), West)).ToList();
        field.Host.Run(1);
        foreach (var unit in units)
            unit.move(GlobalManager.randomPoint(goal, 10));

        var march = new March(units);
        var allArrived = march.Run(field.Host, 300, 1f / framesPerSecond);

        output.WriteLine($"{march.Seconds:F0} s, hulls overlapping for {march.OverlapSeconds:F1} s");
        Assert.True(allArrived);
        Assert.Empty(march.Trespasses);
        Assert.All(units, unit => Assert.InRange(Vector3.Distance(unit.Node.Position, goal), 0, 30));
        Assert.All(units, unit => Assert.True(unit.inBuilding is null, $"{unit._stats.key} {unit.unitNo} at {unit.Node.Position} is in {unit.inBuilding?.Node.Position}"));
        Assert.InRange(march.OverlapSeconds, 0, 20);
    }

    [Fact]
    public void Tanks_parked_on_every_crossing_do_not_cut_the_map_in_two()
    {
        // One heavy tank blocks each crossing, and the goal lies beyond the river, so the tank
        // must get past one of them.
        foreach (var crossing in new[] { Ground(210, MainBridgeNorth), Ground(204, 38), Ground(222, 204) })
            field.Spawn("Kv2", crossing);
        var (tank, goal) = (field.Spawn("T3476", Ground(250, 131), West), Ground(170, 125));
        field.Host.Run(1);

        tank.move(goal);

        Assert.True(new March(tank).Run(field.Host, 60));
        Assert.InRange(Vector3.Distance(goal, tank.Node.Position), 0, 1);
    }

    [Fact]
    public void Every_building_of_the_map_can_be_manned()
    {
        foreach (var building in World.Find("buildings")!.GetAllBelow<BuildingInfo>())
        {
            var squad = field.Spawn("Strelki", building.Node.Position + new Vector3(14, 0, 0));
            // A plain move to the building's middle must be enough to man it.
            squad.move(building.Node.Position);

            Assert.True(new March(squad).Run(field.Host, 90, frame: 0.1f));
            Assert.True(squad.inBuilding == building, building.Node.Name);
            // Removes the squad before the next building's turn, since all of them share one
            // field.
            squad.dead();
        }
    }
}
