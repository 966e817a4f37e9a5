namespace Salient.Content.Maps;

/// <summary>What a face is made of, the colour that is multiplied into it, and how well snow lies on it.</summary>
internal readonly record struct Finish(Stuff Stuff, Vector3 Tint, float Snow = 1)
{
    public static implicit operator Finish(Stuff stuff) => new(stuff, Vector3.One);

    /// <summary>For small things, which keep little snow or they would vanish into the ground.</summary>
    public static Finish Painted(int rgb) => new(Stuff.Rough, Pigment.Hex(rgb), Snow: 0.5f);

    public Finish Lit(float amount) => this with { Tint = Tint.Lit(amount) };
}

/// <summary>
/// A flat, convex face. Its corners are in map coordinates, with heights above the ground; its first edge is its eaves.
/// </summary>
internal sealed record Face(Vector3[] Corners, Finish Finish);

/// <summary>Scenery, built in the frame of the plot it stands on. The same faces are drawn and cast the painted shadow.</summary>
internal sealed class Model(Plot plot)
{
    public Plot Plot { get; } = plot;
    public List<Face> Faces { get; } = [];

    public Model Face(Finish finish, params (float X, float Y, float Z)[] corners)
    {
        Faces.Add(new Face([.. corners.Select(corner => Plot.At(corner.X, corner.Z).AtHeight(corner.Y))], finish));
        return this;
    }

    /// <summary>A block whose top is smaller than its base by <paramref name="bevel"/> all round.</summary>
    public Model Block(Finish finish, Plot footprint, float top, float bottom = 0, float bevel = 0) =>
        Loft(finish, Ring(footprint.Corners, bottom), Ring(footprint.Grown(-bevel).Corners, top));

    public Model Block(Finish finish, float x, float z, float width, float depth, float top, float bottom = 0, float bevel = 0) =>
        Block(finish, Plot.Inner(x, z, width, depth), top, bottom, bevel);

    public Model Beam(Finish finish, Vector2 from, Vector2 to, float thickness, float top) =>
        Block(finish, Plot.Between(from, to, thickness), top, top - thickness, bevel: thickness * 0.2f);

    /// <summary>A round body with the given radius at each height, from the bottom up.</summary>
    public Model Turned(Finish finish, float x, float z, int sides, params (float Radius, float Height)[] profile) =>
        Loft(finish, [.. profile.Select(level => Ring(
            Enumerable.Range(0, sides)
                .Select(i => Plot.At(x, z) + Compass.Heading(Plot.Facing + 360f * (i + 0.5f) / sides) * level.Radius),
            level.Height))]);

    /// <summary>A roof with its ridge along the footprint's width. <paramref name="hip"/> draws the ridge's ends in.</summary>
    public Model Roof(Finish finish, Plot footprint, float eaves, float ridge, float hip = 0)
    {
        var corners = Ring(footprint.Corners, eaves);
        var (left, right) = (footprint.At(hip - footprint.Width / 2, 0), footprint.At(footprint.Width / 2 - hip, 0));
        var (leftEnd, rightEnd) = (left.AtHeight(ridge), right.AtHeight(ridge));
        Faces.AddRange(
            new Face([corners[0], corners[1], rightEnd, leftEnd], finish), new Face([corners[1], corners[2], rightEnd], finish),
            new Face([corners[2], corners[3], leftEnd, rightEnd], finish), new Face([corners[3], corners[0], leftEnd], finish));
        return Beam(finish.Lit(-0.14f), left, right, finish.Stuff == Stuff.Thatch ? 0.6f : 0.32f, ridge + 0.25f);
    }

    private static Vector3[] Ring(IEnumerable<Vector2> outline, float height) =>
        [.. outline.Select(place => place.AtHeight(height))];

    private Model Loft(Finish finish, params Vector3[][] rings)
    {
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
            for (var i = 0; i < lower.Length; i++)
            {
                var next = (i + 1) % lower.Length;
                Faces.Add(new Face([lower[i], lower[next], upper[next], upper[i]], finish));
            }

        Faces.Add(new Face(rings[^1], finish));
        return this;
    }
}
