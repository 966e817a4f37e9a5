namespace Salient.Engine;

/// <summary>
/// A way across the grid. It remembers how far it has been followed, so giving it to its agent again resumes it.
/// </summary>
public sealed class NavPath
{
    private readonly List<Vector3> corners = [];

    /// <summary>The start, the turns and the goal; empty when no way was found.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    public bool IsComplete => corners.Count > 0;

    /// <summary>The room wanted around the goal. When an obstacle comes closer, the goal moves aside.</summary>
    public float Berth { get; init; }

    /// <summary>The corner being made for; the number of corners once the goal is reached.</summary>
    internal int Next { get; set; }

    /// <summary>How many metres of what is left are known to lie under obstacles.</summary>
    internal float Squeeze { get; set; }

    internal void Add(Vector3 corner) => corners.Add(corner);

    internal void Clear()
    {
        corners.Clear();
        (Next, Squeeze) = (1, 0);
    }
}
