namespace Salient.Content.Maps;

/// <summary>A turned rectangle. In its own frame x runs to the right and z to the front.</summary>
internal sealed class Plot(Vector2 centre, float width, float depth, float facing) : IShape
{
    public Vector2 Centre { get; } = centre;
    public float Width { get; } = width;
    public float Depth { get; } = depth;
    public float Facing { get; } = facing;
    public Vector2 Forward { get; } = Compass.Heading(facing);
    public Vector2 Right => Compass.RightOf(Forward);

    /// <summary>Clockwise from the front left.</summary>
    public Vector2[] Corners =>
        [At(-Width / 2, Depth / 2), At(Width / 2, Depth / 2), At(Width / 2, -Depth / 2), At(-Width / 2, -Depth / 2)];

    public Extent Extent => Extent.Around(Corners);

    /// <summary>The strip that runs from one place to another.</summary>
    public static Plot Between(Vector2 from, Vector2 to, float width) =>
        new((from + to) / 2, width, Vector2.Distance(from, to), Compass.Bearing(to - from));

    public Vector2 At(float x, float z) => Centre + Right * x + Forward * z;

    public Vector2 Local(Vector2 place) => new(Vector2.Dot(place - Centre, Right), Vector2.Dot(place - Centre, Forward));

    /// <summary>A rectangle given in this one's frame.</summary>
    public Plot Inner(float x, float z, float width, float depth, float turn = 0) => new(At(x, z), width, depth, Facing + turn);

    public Plot Grown(float margin) => new(Centre, Width + 2 * margin, Depth + 2 * margin, Facing);

    public float Distance(Vector2 place)
    {
        var beyond = Vector2.Abs(Local(place)) - new Vector2(Width, Depth) / 2;
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0);
    }
}
