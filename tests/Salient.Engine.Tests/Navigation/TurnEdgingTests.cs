namespace Salient.Engine.Tests;

/// <summary>
/// Hulls that turn on the spot and edge out of those beside them, found by the squares of ground they stand in: what
/// comes, goes or moves in a frame after another turn has looked must count as it stands. Hulls that stand inside others
/// find room by the same squares. Hulls that turn where the ground is narrow edge back over it.
/// </summary>
public sealed class TurnEdgingTests : IDisposable
{
    private const int Columns = 60, Rows = 40;

    /// <summary>Half a hull: 3 m wide and 6 m long.</summary>
    private static readonly Vector2 Hull = new(1.5f, 3);

    /// <summary>Where the turning hull stands, facing north, and where a neighbour a metre inside it stands.</summary>
    private static readonly Vector3 Here = new(60, 0, 40), Beside = new(62, 0, 40);

    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    public enum Change { MovedBeside, EnabledBeside, ParkedBeside, DisabledBeside }

    [Theory]
    [InlineData(Change.MovedBeside, true)]
    [InlineData(Change.EnabledBeside, true)]
    [InlineData(Change.ParkedBeside, true)]
    [InlineData(Change.DisabledBeside, false)]
    public void A_turn_edges_out_of_a_neighbour_as_it_stands_after_a_change_in_the_same_frame(Change change, bool edges)
    {
        NavArea[] areas = [.. Enumerable.Repeat(NavArea.Ground, Columns * Rows)];
        World.Add("grid").Add(new NavGrid { Columns = Columns, Areas = areas });
        var turning = Agent(Here);
        var far = Agent(new(20, 0, 20));
        var neighbour = change switch
        {
            Change.MovedBeside => Agent(new(100, 0, 20)),
            Change.EnabledBeside => Agent(Beside, enabled: false),
            Change.DisabledBeside => Agent(Beside),
            _ => null,
        };
        var parked = World.Add(new Node("parked") { Position = Beside })
            .Add(new NavObstacle { Enabled = false, Size = new(3, 1, 6), Footprint = Hull });
        host.Step(1f / 60);

        // A turn files everyone where they stand, so what changes after it must be filed anew for the next.
        Turn(far, isStanding: true);
        switch (change)
        {
            case Change.MovedBeside:
                neighbour!.Node.Position = Beside;
                break;
            case Change.EnabledBeside:
                neighbour!.Enabled = true;
                break;
            case Change.ParkedBeside:
                parked.Enabled = true;
                break;
            case Change.DisabledBeside:
                neighbour!.Enabled = false;
                break;
        }

        Turn(turning, isStanding: true);

        Assert.Equal(edges, turning.Node.Position.X < Here.X - 0.1f);
        Assert.Equal(Here.Z, turning.Node.Position.Z, 0.5f);
    }

    /// <summary>
    /// A hull facing north that is told to stand where it is rolls on as little as takes it out of a parked neighbour, and
    /// no further than its length; not at all when it lies clear already, when the neighbour lies ahead of it, or when the
    /// ground ahead ends first.
    /// </summary>
    [Theory]
    [InlineData(0, -4, false, 2)]
    [InlineData(2, -5, false, 1)]
    [InlineData(0, -7, false, 0)]
    [InlineData(0, 4, false, 0)]
    [InlineData(0, -4, true, 0)]
    public void A_hull_told_to_stand_inside_another_rolls_on_out_of_it(float acrossX, float alongZ, bool isEdgeAhead,
        float ahead)
    {
        NavArea[] areas = [.. Enumerable.Range(0, Columns * Rows)
            .Select(cell => isEdgeAhead && cell / Columns == 21 ? NavArea.Blocked : NavArea.Ground)];
        World.Add("grid").Add(new NavGrid { Columns = Columns, Areas = areas });
        var hull = Agent(Here);
        World.Add(new Node("parked") { Position = Here + new Vector3(acrossX, 0, alongZ) })
            .Add(new NavObstacle { Size = new(3, 1, 6), Footprint = Hull });
        host.Step(1f / 60);

        var room = hull.RoomAhead(Here);

        Assert.Equal(Here.X, room.X, 0.01f);
        Assert.Equal(Here.Z + ahead, room.Z, 0.01f);
    }

    /// <summary>
    /// A hull in the lane by the edge of a strip of ground 6 m wide, as on a bridge's deck, that turns there through a right
    /// angle on the spot, to set off or where it stands, edges back over the strip, so that its footprint never reaches more than the
    /// metre allowed past it; on open ground it turns where it stands.
    /// </summary>
    [Theory]
    [InlineData("pivoting", true)]
    [InlineData("standing", true)]
    [InlineData("pivoting", false)]
    public void A_hull_that_turns_on_a_narrow_strip_keeps_its_footprint_over_it(string turn, bool isNarrow)
    {
        // The strip is the rows of cells from 36 m to 42 m north, and the hull faces east 1.4 m north of its middle.
        NavArea[] areas = [.. Enumerable.Range(0, Columns * Rows)
            .Select(cell => !isNarrow || cell / Columns is >= 18 and <= 20 ? NavArea.Ground : NavArea.Blocked)];
        World.Add("grid").Add(new NavGrid { Columns = Columns, Areas = areas });
        var start = new Vector3(60, 0, 40.4f);
        var hull = Agent(start);
        hull.Node.Forward = Vector3.Right;
        host.Step(1f / 60);

        for (var step = 0; step < 45; step++)
        {
            var former = hull.Node.Forward;
            hull.Node.TurnInWorld(Vector3.Up, -2);
            hull.EdgeClearOfTurn(former, isStanding: turn == "standing");

            var (middle, forward) = (hull.Node.Position.XZ, hull.Node.Forward.XZ);
            var (across, along) = (0.5f * new Vector2(forward.Y, -forward.X), 2 * forward);
            foreach (var corner in (ReadOnlySpan<Vector2>)[middle + across + along, middle + across - along, middle - across + along, middle - across - along])
                Assert.InRange(corner.Y, isNarrow ? 36 : 0, isNarrow ? 42 : 80);
        }

        Assert.Equal(0, Vector3.Dot(hull.Node.Forward, Vector3.Right), 0.01f);
        Assert.Equal(isNarrow, hull.Node.Position.Z < start.Z - 0.3f);
        Assert.Equal(start.X, hull.Node.Position.X, 1f);
    }

    private static void Turn(NavAgent hull, bool isStanding)
    {
        var former = hull.Node.Forward;
        hull.Node.TurnInWorld(Vector3.Up, 10);
        hull.EdgeClearOfTurn(former, isStanding);
    }

    private static NavAgent Agent(Vector3 place, bool enabled = true) =>
        World.Add(new Node("hull") { Position = place }).Add(new NavAgent
        {
            Enabled = enabled,
            Footprint = Hull,
            Slip = 30,
            Areas = NavArea.Ground,
        });
}
