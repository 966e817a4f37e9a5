namespace Salient.Content.Maps;

/// <summary>Seeded chance: the same map comes out on every build.</summary>
internal sealed class Luck(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>
    /// Chance that depends on a place alone, so that editing one corner of a map leaves the others as they were.
    /// </summary>
    public static Luck At(Vector2 place) => new((int)(place.X * 16) * 7919 + (int)(place.Y * 16));

    public float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

    public float Within(float reach) => Between(-reach, reach);

    public int Below(int count) => random.Next(count);

    public bool Chance(float share) => random.NextSingle() < share;

    public float Bearing() => Between(0, 360);

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[Below(choices.Count)];

    /// <summary>A step to anywhere within a circle.</summary>
    public Vector2 Offset(float radius) => Compass.Heading(Bearing()) * radius * MathF.Sqrt(random.NextSingle());

    /// <summary>Places all over a rectangle, about <paramref name="spacing"/> apart but in no visible order.</summary>
    public IEnumerable<Vector2> Scatter(Extent extent, float spacing) =>
        extent.Grid(spacing).Select(place => place + Offset(spacing * 0.55f));
}
