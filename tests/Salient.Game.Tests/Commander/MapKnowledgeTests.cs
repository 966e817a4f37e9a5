/*
 * Exercises what the commander's AIWaypoint knows of the map: routes between control points, slots
 * for static guns, and who holds a point. Extra markers are placed before Brief sets the commander
 * up. The tests then ask Map directly, or run the host through its polls and read the state that a
 * change of hands leaves in Map, Battle, StaticsContainer and Commander.
 */
namespace Salient.Game.Tests;

public sealed class MapKnowledgeTests : CommanderFixture
{
    /// <summary>
    /// Where no leg joins the two points directly, as for FR 0 to 2 or PR 1 to 2, the expected
    /// route strings together the FR legs that end at the target: 1-2, then 3-2. A leg walked
    /// backwards, as in FR 2 to 1, gives its markers in reverse.
    /// </summary>
    [Theory]
    [InlineData("FR", 1, 2, "north1 north2 only3")]
    [InlineData("FR", 2, 1, "only3 south2 south1")]
    [InlineData("FR", 0, 2, "north1 north2 only3 back")]
    [InlineData("PR", 1, 3, "round")]
    [InlineData("PR", 1, 2, "north1 north2 only3 back")]
    public void A_route_keeps_to_the_nearest_lane_and_makes_do_with_the_legs_that_there_are(
        string kind, int from, int to, string expected)
    {
        Mark("FRs/1-2/1/south1", 180, 80);
        Mark("FRs/1-2/1/north1", 180, 120);
        Mark("FRs/1-2/2/south2", 160, 115);
        // South2 lies about 21 from north1 and north2 about 45, yet north2 must follow north1: the
        // lane is chosen by distance once and then kept, not chosen again at each step. The single
        // marker of group 3 serves both lanes.
        Mark("FRs/1-2/2/north2", 160, 160);
        Mark("FRs/1-2/3/only3", 140, 100);
        Mark("FRs/3-2/1/back", 90, 100);
        Mark("PRs/1-3/1/round", 130, 20);
        Brief();

        Assert.Equal(expected, string.Join(' ', Map.findRoute(kind, from, to, At(200, 130)).Select(waypoint => waypoint.Name)));
    }

    [Fact]
    public void Guns_take_the_free_slots_and_then_the_defence_points()
    {
        var (first, second, spare) = (Mark("SDs/1/a", 260, 80), Mark("SDs/1/b", 260, 120), Mark("DFPs/1/a", 220, 100));
        Brief();
        var doomed = World.Add("gun");

        Assert.Equal([first, second, spare], [Enter(doomed), Enter(World.Add("gun")), Enter(World.Add("gun"))]);
        // Destroying the gun is all it takes to free its slot; no call tells the map that the gun
        // has left.
        doomed.DestroyNow();
        Assert.Same(first, Enter(World.Add("gun")));

        Node? Enter(Node gun) => Map.enterStaticDefends(1, gun, isHeavy: false);
    }

    [Fact]
    public void A_point_changes_hands_after_two_polls_in_a_row_and_only_its_first_loss_counts()
    {
        var (flag, entry) = (At(200, 100), World.Add("entry"));
        Battle.planeSpawns.Add(entry);
        Battle.actualPlaneSpawns.Add(entry);
        // Point 1 gets a spawn, and the same node is also a plane spawn, so that the loss of the
        // point has something to close.
        Battle.realTimeSpawns[1] = entry;
        Brief();
        var (attacker, defender) = (Spawn(Gun(), flag, isEnemy: true), Spawn(Gun("defender"), At(10, 10)));

        // The polls at 20, 40, 60 and 80 seconds find the point taken, contested, taken and taken.
        Host.Run(30);
        defender.Node.Position = flag;
        Host.Run(20);
        defender.Node.Position = At(10, 10);
        Host.Run(30);
        Assert.Empty(Map.CPEs);
        // This passes the poll at 80 seconds, the second in a row to find the point taken.
        Host.Run(2);
        Assert.Equal([1], Map.CPEs.Keys);
        Assert.Equal((1, true), (StaticsContainer.stage, Commander.pauseBuying));
        Assert.Equal((0, 0), (Battle.realTimeSpawns.Count, Battle.actualPlaneSpawns.Count));

        (attacker.Node.Position, defender.Node.Position) = (defender.Node.Position, flag);
        // 42 seconds hold two polls, at 100 and 120, which is enough for the defender to win the
        // point back and reopen its spawns.
        Host.Run(42);
        Assert.Equal([Map.CPs[1], entry], [Battle.realTimeSpawns[1], Battle.actualPlaneSpawns.Single()]);

        (attacker.Node.Position, defender.Node.Position) = (flag, attacker.Node.Position);
        Host.Run(42);
        Assert.Equal([1], Map.CPEs.Keys);
        // The second loss neither raises the stage again nor pauses the buying, as the first one
        // did.
        Assert.Equal((1, false), (StaticsContainer.stage, Commander.pauseBuying));
    }
}
