using Xunit.Abstractions;

namespace Salient.Engine.Tests;

public sealed class CrowdTests(ITestOutputHelper output) : IDisposable
{
    private const int Columns = 60, Rows = 40;

    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Two_agents_head_on_pass_each_other()
    {
        Field();
        var (west, east) = (Agent(new(20, 0, 40)), Agent(new(100, 0, 40)));
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            Steer(west, new(100, 0, 40));
            Steer(east, new(20, 0, 40));
            host.Step(1f / 60);
            if (frame % 30 == 0)
                output.WriteLine($"{west.Node.Position.XZ} {west.Motion.XZ} | {east.Node.Position.XZ} {east.Motion.XZ}");
        }
    }

    private static void Steer(NavAgent agent, Vector3 goal) =>
        agent.Velocity = 4 * (goal - agent.Node.Position).Flat.Normalized;

    private static void Field()
    {
        NavArea[] areas = [.. Enumerable.Repeat(NavArea.Ground, Columns * Rows)];
        World.Add("grid").Add(new NavGrid { Columns = Columns, Areas = areas });
    }

    private static NavAgent Agent(Vector3 place, float heading = 0) =>
        World.Add(new Node("agent") { Position = place, Angles = new(0, heading, 0) })
            .Add(new NavAgent { Footprint = new(1.5f, 3) });
}
