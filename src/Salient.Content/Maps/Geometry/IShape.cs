namespace Salient.Content.Maps;

/// <summary>A patch of ground that knows how far every place is from its edge.</summary>
internal interface IShape
{
    Extent Extent { get; }

    /// <summary>Metres to the edge: negative inside.</summary>
    float Distance(Vector2 place);
}

/// <summary>The upright rectangle around a shape.</summary>
internal readonly record struct Extent(Vector2 Min, Vector2 Max)
{
    public static Extent Around(IReadOnlyList<Vector2> points) =>
        new(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    public Vector2 Size => Max - Min;

    public Extent Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public bool Contains(Vector2 place) => place.X >= Min.X && place.Y >= Min.Y && place.X <= Max.X && place.Y <= Max.Y;

    /// <summary>The centres of the squares of a grid laid over the rectangle.</summary>
    public IEnumerable<Vector2> Grid(float step)
    {
        for (var z = Min.Y + step / 2; z < Max.Y; z += step)
            for (var x = Min.X + step / 2; x < Max.X; x += step)
                yield return new Vector2(x, z);
    }
}

internal sealed record Disc(Vector2 Centre, float Radius) : IShape
{
    public Extent Extent => new Extent(Centre, Centre).Grown(Radius);

    public float Distance(Vector2 place) => Vector2.Distance(place, Centre) - Radius;
}
