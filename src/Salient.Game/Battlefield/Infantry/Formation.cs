using System.Runtime.InteropServices;

namespace Salient.Game;

/// <summary>
/// Draws a marching squad together where its way is narrow, so that nobody walks beside a bridge or through a wall. Only
/// the squad's middle is on the navigation grid; each man has a place that keeps its compass direction from there.
/// </summary>
public sealed class Formation(UnitContainer squad)
{
    private const float SidestepSpeed = 2;
    private const float Foresight = 3;
    private const int Steps = 4;

    private readonly Dictionary<Node, Vector3> openOrder = new(ReferenceEqualityComparer.Instance);

    /// <summary>Moves one man's place, by a frame's worth, as far out to his side of the course as the ground allows.</summary>
    public void Fit(Node place, Vector3 course)
    {
        var middle = squad.Node.Position;
        ref var open = ref CollectionsMarshal.GetValueRefOrAddDefault(openOrder, place, out var isKnown);
        if (!isKnown)
            open = place.Position - middle;

        var wanted = middle + open;
        var stepInward = (course * Vector3.Dot(open, course) - open.Flat) / Steps;
        for (var step = 0; step < Steps && !(CanStandAt(wanted) && CanStandAt(wanted + Foresight * course)); step++)
            wanted += stepInward;

        var way = wanted - place.Position;
        if (!way.IsNearZero)
            place.Position += way.Normalized * MathF.Min(way.Length(), SidestepSpeed * Clock.Delta);
    }

    private bool CanStandAt(Vector3 point) => (NavGrid.Current!.AreaAt(point) & squad.agent!.Areas) != 0;
}
