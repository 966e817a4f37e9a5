namespace Salient.Engine;

/// <summary>
/// A way across the grid. It remembers how far it has been followed, so giving it to its agent again resumes it.
/// </summary>
public sealed class NavPath
{
    private readonly List<Vector3> corners = [];

    /// <summary>For each corner, the survey of the leg that ends there, once taken.</summary>
    private KeptLeg[] legs = [];
    private NavGrid? surveyedOn;

    /// <summary>The start, the turns and the goal; empty when no way was found.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    public bool IsComplete => corners.Count > 0;

    /// <summary>The room wanted around the goal. When an obstacle comes closer, the goal moves aside.</summary>
    public float Berth { get; init; }

    /// <summary>The corner being made for; the number of corners once the goal is reached.</summary>
    internal int Next { get; set; }

    /// <summary>
    /// Where the way was first meant to end, once an obstacle has taken the room there: each new goal is the point nearest
    /// to it that has room, so that a goal moved aside again and again does not wander ever farther off.
    /// </summary>
    internal Vector3? Sought { get; set; }

    /// <summary>How many metres of what is left are known to lie under obstacles.</summary>
    internal float Squeeze { get; set; }

    internal void Add(Vector3 corner) => corners.Add(corner);

    internal void Clear()
    {
        Array.Clear(legs, 0, Math.Min(corners.Count, legs.Length));
        corners.Clear();
        (Next, Squeeze) = (1, 0);
    }

    /// <summary>Where the survey of the leg to a corner is kept; nothing is kept there yet, or for another grid.</summary>
    internal ref KeptLeg Leg(int corner, NavGrid grid)
    {
        if (legs.Length < corners.Count)
            Array.Resize(ref legs, Math.Max(corners.Count, 2 * legs.Length));
        if (surveyedOn != grid)
        {
            Array.Clear(legs);
            surveyedOn = grid;
        }

        return ref legs[corner];
    }

    /// <summary>
    /// Whether a leg is open and the length of it under obstacles, for the areas given, surveyed before a version of the stamps
    /// (one more than the grid's version then); it holds until a stamp changes in the blocks of cells around it.
    /// </summary>
    internal readonly record struct KeptLeg(bool IsOpen, float Squeeze, int Version, NavArea Areas, NavGrid.BlockBox Blocks);
}
