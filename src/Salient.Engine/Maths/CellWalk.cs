namespace Salient.Engine;

/// <summary>Walks, edge to edge, the unit cells that a line crosses.</summary>
internal struct CellWalk
{
    private readonly int stepX, stepY;
    private readonly Vector2 pace;
    private Vector2 nextEdge;
    private int edgesLeftX, edgesLeftY;

    public CellWalk(Vector2 from, Vector2 to)
    {
        (X, Y) = ((int)MathF.Floor(from.X), (int)MathF.Floor(from.Y));
        (edgesLeftX, edgesLeftY) = (Math.Abs((int)MathF.Floor(to.X) - X), Math.Abs((int)MathF.Floor(to.Y) - Y));
        (stepX, stepY) = (to.X > from.X ? 1 : -1, to.Y > from.Y ? 1 : -1);
        pace = Vector2.One / Vector2.Max(Vector2.Abs(to - from), new Vector2(1e-12f));
        nextEdge = pace * new Vector2(stepX > 0 ? X + 1 - from.X : from.X - X, stepY > 0 ? Y + 1 - from.Y : from.Y - Y);
    }

    public int X { get; private set; }

    public int Y { get; private set; }

    /// <summary>The share of the line that lies before the present cell.</summary>
    public float Entry { get; private set; }

    /// <summary>The share of the line that is behind once the present cell is left.</summary>
    public readonly float Exit => edgesLeftX + edgesLeftY == 0 ? 1 : GoesAlongX ? nextEdge.X : nextEdge.Y;

    private readonly bool GoesAlongX => edgesLeftY == 0 || (edgesLeftX > 0 && nextEdge.X < nextEdge.Y);

    /// <summary>Goes on to the next cell, if the line has one.</summary>
    public bool Advance()
    {
        if (edgesLeftX + edgesLeftY == 0)
            return false;

        Entry = Exit;
        if (GoesAlongX)
            (X, nextEdge.X, edgesLeftX) = (X + stepX, nextEdge.X + pace.X, edgesLeftX - 1);
        else
            (Y, nextEdge.Y, edgesLeftY) = (Y + stepY, nextEdge.Y + pace.Y, edgesLeftY - 1);
        return true;
    }
}
