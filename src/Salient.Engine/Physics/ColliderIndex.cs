namespace Salient.Engine;

/// <summary>Files colliders by the ground cells that they cover. The cells wrap around, so the world needs no bounds.</summary>
internal static class ColliderIndex
{
    public const float CellSize = 16;
    private const int Side = 64;

    private static readonly List<Collider>[] Cells = [.. Enumerable.Range(0, Side * Side).Select(_ => new List<Collider>())];
    private static readonly List<Collider> Moved = [];

    /// <summary>Numbers the present query, so that a collider in several cells is tested once.</summary>
    private static int query;

    public static void Refile(Collider collider)
    {
        if (!collider.Filing.IsQueued)
            Moved.Add(collider);
        collider.Filing.IsQueued = true;
    }

    /// <summary>Files what has moved and opens a new query.</summary>
    public static void Settle()
    {
        query++;
        foreach (var collider in Moved)
        {
            var (old, now) = (collider.Filing.Cells, collider.IsDestroyed ? default : CellsUnder(collider.WorldBounds));
            collider.Filing = new Filing { Cells = now };
            if (old == now)
                continue;

            for (var i = 0; i < old.Count; i++)
                old[i].Remove(collider);
            for (var i = 0; i < now.Count; i++)
                now[i].Add(collider);
        }

        Moved.Clear();
    }

    public static List<Collider> Cell(int x, int z) => Cells[(z & Side - 1) * Side + (x & Side - 1)];

    public static CellBlock CellsUnder(Bounds bounds)
    {
        var (min, max) = (Vector2.Round(bounds.Min.XZ / CellSize, MidpointRounding.ToNegativeInfinity), bounds.Max.XZ / CellSize);
        var span = Vector2.Min(max - min + Vector2.One, new Vector2(Side));
        return new CellBlock((int)min.X, (int)min.Y, (int)span.X, (int)span.Y);
    }

    /// <summary>True the first time that the present query meets a working collider on its layers.</summary>
    public static bool IsCandidate(Collider collider, LayerMask layers)
    {
        if (collider.Filing.LastQuery == query || !collider.IsWorking || !layers.Contains(collider.Node.Layer))
            return false;
        collider.Filing.LastQuery = query;
        return true;
    }

    internal readonly record struct CellBlock(int X, int Z, int Columns, int Rows)
    {
        public int Count => Columns * Rows;

        public List<Collider> this[int index] => Cell(X + index % Columns, Z + index / Columns);
    }

    internal struct Filing
    {
        public CellBlock Cells;
        public bool IsQueued;
        public int LastQuery;
    }
}
