namespace Salient.Content.Models;

/// <summary>One corner of a face. The tint's fourth value becomes the vertex colour's alpha.</summary>
public readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector4 Tint, Vector2 Uv = default)
{
    public static Corner Between(Corner a, Corner b, float share) => new(
        Vector3.Lerp(a.Position, b.Position, share),
        Vector3.Normalize(Vector3.Lerp(a.Normal, b.Normal, share)),
        Vector4.Lerp(a.Tint, b.Tint, share),
        Vector2.Lerp(a.Uv, b.Uv, share));
}

/// <summary>A polygon whose corners are ordered so that the cross product of successive edges points outwards.</summary>
public sealed record Face(Corner[] Corners)
{
    /// <summary>Whether the face is too small or too well hidden to matter from far above.</summary>
    public bool IsFine { get; init; }

    public Vector3 Normal => Vector3.Normalize(Span);

    public float Area => Span.Length() / 2;

    public Vector3 Centre => Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / Corners.Length;

    /// <summary>The normal, scaled by twice the area. It is well defined for concave and slightly warped polygons too.</summary>
    public Vector3 Span
    {
        get
        {
            var span = Vector3.Zero;
            for (var i = 2; i < Corners.Length; i++)
                span += Vector3.Cross(Corners[i - 1].Position - Corners[0].Position, Corners[i].Position - Corners[0].Position);
            return span;
        }
    }

    /// <summary>A white, flat-shaded face, or null when the points enclose nothing.</summary>
    public static Face? Through(params Vector3[] points)
    {
        var distinct = points.Where((point, i) => Vector3.DistanceSquared(point, points[(i + 1) % points.Length]) > 1e-10f);
        var face = new Face([.. distinct.Select(point => new Corner(point, Vector3.Zero, Vector4.One))]);
        if (face.Area < 1e-8f)
            return null;

        var normal = face.Normal;
        return face.With(corner => corner with { Normal = normal });
    }

    public Face With(Func<Corner, Corner> change) => this with { Corners = Array.ConvertAll(Corners, corner => change(corner)) };

    public Face Reversed() => this with { Corners = [.. Enumerable.Reverse(Corners)] };

    public Face InsideOut() => Reversed().With(corner => corner with { Normal = -corner.Normal });

    /// <summary>Cuts the face into triangles by clipping ears, so concave outlines come out right.</summary>
    public IEnumerable<(Corner A, Corner B, Corner C)> Triangles()
    {
        var normal = Span;
        var left = Corners.ToList();
        while (left.Count > 3)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(left, i, normal));
            yield return Around(left, ear);
            left.RemoveAt(ear);
        }

        yield return (left[0], left[1], left[2]);
    }

    public bool IsConvex()
    {
        var normal = Normal;
        return Enumerable.Range(0, Corners.Length)
            .Select(i => Around(Corners, i))
            .All(bend => Turn(bend.A, bend.B, bend.C, normal) > -1e-6f);
    }

    /// <summary>
    /// The part of a convex face on which <paramref name="height"/> is not negative, or null when there is none.
    /// </summary>
    public Face? Where(Func<Vector3, float> height)
    {
        List<Corner> kept = [];
        for (var i = 0; i < Corners.Length; i++)
        {
            var (here, next) = (Corners[i], Corners[(i + 1) % Corners.Length]);
            var (from, to) = (height(here.Position), height(next.Position));
            if (from >= 0)
                kept.Add(here);
            if (from * to < 0)
                kept.Add(Corner.Between(here, next, from / (from - to)));
        }

        var part = this with { Corners = [.. kept] };
        return part.Area > 1e-8f ? part : null;
    }

    private static bool IsEar(List<Corner> corners, int index, Vector3 normal)
    {
        var (a, b, c) = Around(corners, index);
        return Turn(a, b, c, normal) > 0 && !corners.Exists(other =>
            other.Position != a.Position && other.Position != b.Position && other.Position != c.Position &&
            Turn(a, b, other, normal) >= 0 && Turn(b, c, other, normal) >= 0 && Turn(c, a, other, normal) >= 0);
    }

    private static (Corner A, Corner B, Corner C) Around(IReadOnlyList<Corner> corners, int index) =>
        (corners[(index + corners.Count - 1) % corners.Count], corners[index], corners[(index + 1) % corners.Count]);

    private static float Turn(Corner a, Corner b, Corner c, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(b.Position - a.Position, c.Position - b.Position), normal);
}
