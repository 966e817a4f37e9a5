namespace Salient.Engine;

/// <summary>
/// The ground as a field of heights, reaching east and north from the world's origin. Rays hit it and overlaps ignore it.
/// Its picture is a mesh renderer on the same node.
/// </summary>
public sealed class Terrain : Collider
{
    private const float MarchStep = 1.5f;
    private const int Refinements = 10;

    private float highest;

    /// <summary>The ground of the present scene, if it has one.</summary>
    public static Terrain? Current { get; private set; }

    /// <summary>The extent along x and z.</summary>
    [Authored] public Vector2 Size { get; init; }

    /// <summary>Samples in a row. The first and last lie on the edges, as do the first and last rows.</summary>
    [Authored] public int Columns { get; init; } = 2;

    /// <summary>Row by row from the south.</summary>
    [Authored] public float[] Heights { get; init; } = new float[4];

    public override Bounds WorldBounds => Bounds.Between(Vector3.Zero, Size.AtHeight(highest));

    /// <summary>The height under a point; beyond the edge, the edge's.</summary>
    public float HeightAt(Vector3 point)
    {
        var last = new Vector2(Columns - 1, Heights.Length / Columns - 1);
        var place = Vector2.Clamp(point.XZ / Size, Vector2.Zero, Vector2.One) * last;
        var (column, row) = ((int)MathF.Min(place.X, last.X - 1), (int)MathF.Min(place.Y, last.Y - 1));
        var corner = row * Columns + column;
        var south = float.Lerp(Heights[corner], Heights[corner + 1], place.X - column);
        var north = float.Lerp(Heights[corner + Columns], Heights[corner + Columns + 1], place.X - column);
        return float.Lerp(south, north, place.Y - row);
    }

    internal override float? Intersect(Vector3 origin, Vector3 direction, float length)
    {
        if (IsBuried(origin))
            return null;

        // Only the stretch below the highest ground is worth marching along.
        var toSummit = (highest - origin.Y) / direction.Y;
        var start = origin.Y <= highest ? 0 : direction.Y < 0 ? toSummit : float.PositiveInfinity;
        var end = MathF.Min(direction.Y > 0 ? MathF.Min(toSummit, length) : length, start + Size.Length());

        for (var clear = start; clear < end; clear += MarchStep)
        {
            var buried = MathF.Min(clear + MarchStep, end);
            if (!IsBuried(origin + buried * direction))
                continue;

            for (var i = 0; i < Refinements; i++)
            {
                var middle = (clear + buried) / 2;
                (clear, buried) = IsBuried(origin + middle * direction) ? (clear, middle) : (middle, buried);
            }

            return clear;
        }

        return null;
    }

    internal override bool Touches(Vector3 center, float radius) => false;

    internal override void OnMoved() { }

    protected override void OnCreate() => (Current, highest) = (this, Heights.Max());

    protected override void OnDestroy() => Current = Current == this ? null : Current;

    private bool IsBuried(Vector3 point) => new Rect(0, 0, Size.X, Size.Y).Contains(point.XZ) && point.Y < HeightAt(point);
}
