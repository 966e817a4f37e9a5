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

    // Each place with where it stood from the middle when first seen, in the order of the men, who fall from the back:
    // so a man's entry is at his own index, and a place is found without hashing it.
    private readonly List<Node> places = [];
    private readonly List<Vector3> openOrder = [];

    /// <summary>Moves each man's place, by a frame's worth, as far out to his side of the course as the ground allows.</summary>
    public void Fit(List<NormalInfantryBrain> men, Vector3 course)
    {
        var (middle, grid, areas) = (squad.Node.Position, NavGrid.Current!, squad.agent!.Areas);
        for (var man = 0; man < men.Count; man++)
        {
            var place = men[man].Node.Parent!;
            var open = openOf(man, place, middle);
            var wanted = middle + open;
            var stepInward = (course * Vector3.Dot(open, course) - open.Flat) / Steps;
            for (var step = 0; step < Steps && !(canStandAt(wanted) && canStandAt(wanted + Foresight * course)); step++)
                wanted += stepInward;

            var way = wanted - place.Position;
            if (!way.IsNearZero)
                place.Position += way.Normalized * MathF.Min(way.Length(), SidestepSpeed * Clock.Delta);
        }

        bool canStandAt(Vector3 point) => (grid.AreaAt(point) & areas) != 0;
    }

    private Vector3 openOf(int man, Node place, Vector3 middle)
    {
        if (man < places.Count && places[man] == place)
            return openOrder[man];
        for (var i = 0; i < places.Count; i++)
            if (places[i] == place)
                return openOrder[i];

        places.Add(place);
        openOrder.Add(place.Position - middle);
        return openOrder[^1];
    }
}
