namespace Salient.Content.Models;

public sealed partial class Shape
{
    private const float BevelTilt = 0.9f;

    /// <summary>The upward part of a normal below which a face is seen edge-on at best.</summary>
    private const double EdgeOn = 0.01;

    /// <summary>Blends the normals of faces that meet at less than <paramref name="crease"/> degrees: castings, canvas.</summary>
    public Shape Smoothed(double crease = RoundCrease)
    {
        var limit = MathF.Cos(Radians(crease));
        var meeting = Faces.SelectMany(face => face.Corners.Select(corner => (Place: Snapped(corner.Position), face.Normal)))
            .ToLookup(corner => corner.Place, corner => corner.Normal);

        return new Shape(Faces.Select(face =>
        {
            var own = face.Normal;
            return face.With(corner => corner with
            {
                Normal = Vector3.Normalize(
                    meeting[Snapped(corner.Position)].Where(other => Vector3.Dot(own, other) > limit)
                        .Aggregate(own / 100, Vector3.Add)),
            });
        }));
    }

    /// <summary>
    /// Gives flat faces a narrow rim whose normals roll over the edge and whose paint is worn lighter, so that edges catch
    /// the light. The silhouette stays as it is. Undersides and faces smaller than <paramref name="leastArea"/> are left alone.
    /// </summary>
    public Shape Bevelled(double width = 0.03, double wear = 1.25, double leastArea = 0.03) =>
        new(Faces.SelectMany(face => face.Area >= leastArea && face.Normal.Y > -0.8f && IsFlat(face)
            ? Rimmed(face, (float)width, (float)wear)
            : [face]));

    /// <summary>Cuts large faces along a grid, so that shading kept in the vertices has somewhere to live.</summary>
    public Shape Subdivided(double cell) => new(Faces.SelectMany(face => !IsLarge(face, cell) || face.Normal.Y < -0.8f
        ? [face]
        : ConvexParts(face)
            .SelectMany(part => Sliced(part, Vector3.UnitX, (float)cell))
            .SelectMany(part => Sliced(part, Vector3.UnitY, (float)cell))
            .SelectMany(part => Sliced(part, Vector3.UnitZ, (float)cell))));

    /// <summary>
    /// The faces that a camera straight above can see at some turn of the shape about <paramref name="axis"/> between two
    /// angles in degrees, turning the right-handed way: the rest look away from the sky however far it turns, or edge-on at best.
    /// </summary>
    /// <remarks>
    /// Turned by t, a normal's upward part is c + A cos(t - φ); it is greatest at its crest φ if the turn reaches that, and
    /// otherwise at one end of the turn.
    /// </remarks>
    public Shape SeenWhenTurned(Vector3 axis, double from, double to) => Where(face =>
    {
        var normal = face.Normal;
        var along = Vector3.Dot(normal, axis) * axis;
        var (level, across) = ((double)(normal - along).Y, (double)Vector3.Cross(axis, normal).Y);
        var (first, last) = (double.DegreesToRadians(from), double.DegreesToRadians(to));
        var crest = Math.Atan2(across, level);
        crest += Math.Ceiling((first - crest) / Math.Tau) * Math.Tau;
        var upwards = crest <= last
            ? Math.Sqrt(level * level + across * across)
            : Math.Max(level * Math.Cos(first) + across * Math.Sin(first), level * Math.Cos(last) + across * Math.Sin(last));
        return along.Y + upwards > EdgeOn;
    });

    /// <summary>Projects a tiling picture on to every face along its nearest axis, one tile to so many metres.</summary>
    public Shape Wrapped(double tile) => new(Faces.Select(face =>
    {
        var facing = Vector3.Abs(face.Normal);
        return face.With(corner =>
        {
            var (x, y, z) = (corner.Position.X, corner.Position.Y, corner.Position.Z);
            var place = facing.Y >= Math.Max(facing.X, facing.Z) ? new Vector2(x, z)
                : facing.X > facing.Z ? new Vector2(y + MathF.CopySign(1, x), z)
                : new Vector2(x, y + MathF.CopySign(2, z));
            return corner with { Uv = place / (float)tile };
        });
    }));

    /// <summary>Where a ray first enters the shape, and the normal there; null when it misses.</summary>
    public (Vector3 Position, Vector3 Normal)? Hit(Point from, Point direction)
    {
        (Vector3, Vector3)? first = null;
        var nearest = float.MaxValue;
        var across = Vector3.Cross(direction, Math.Abs(direction.Z) > Math.Abs(direction.X) ? Vector3.UnitX : Vector3.UnitZ);
        var along = Vector3.Cross(direction, across);
        var near = Faces.Where(face => Straddles(face, from, across) && Straddles(face, from, along));
        foreach (var (a, b, c) in near.Where(face => Vector3.Dot(face.Span, direction) < 0).SelectMany(face => face.Triangles()))
        {
            var (ab, ac, toStart) = (b.Position - a.Position, c.Position - a.Position, from.Vector - a.Position);
            var (p, q) = (Vector3.Cross(direction, ac), Vector3.Cross(toStart, ab));
            var scale = Vector3.Dot(ab, p);
            var (u, v, distance) =
                (Vector3.Dot(toStart, p) / scale, Vector3.Dot(direction, q) / scale, Vector3.Dot(ac, q) / scale);
            if (!(u >= -1e-4f && v >= -1e-4f && u + v <= 1.0001f && distance >= 0 && distance < nearest))
                continue;

            nearest = distance;
            first = (from.Vector + direction.Vector * distance, Vector3.Normalize(Vector3.Cross(ab, ac)));
        }

        return first;
    }

    private static bool Straddles(Face face, Vector3 place, Vector3 axis)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var corner in face.Corners)
        {
            var offset = Vector3.Dot(corner.Position - place, axis);
            (low, high) = (Math.Min(low, offset), Math.Max(high, offset));
        }

        return low <= 1e-4f && high >= -1e-4f;
    }

    private static (int, int, int) Snapped(Vector3 place) =>
        ((int)MathF.Round(place.X * 2003), (int)MathF.Round(place.Y * 2003), (int)MathF.Round(place.Z * 2003));

    /// <summary>A long strip counts too: shaded only at its two buried ends, it would be dark all the way.</summary>
    private static bool IsLarge(Face face, double cell) => face.Area > cell * cell * (Length(face) > 2.5 * cell ? 0.25 : 0.6);

    private static float Length(Face face) =>
        face.Corners.Max(corner => Vector3.Distance(corner.Position, face.Corners[0].Position));

    private static bool IsFlat(Face face) =>
        Array.TrueForAll(face.Corners, corner => Vector3.Dot(corner.Normal, face.Corners[0].Normal) > 0.9995f);

    private static IEnumerable<Face> Rimmed(Face face, float width, float wear)
    {
        var (corners, count, normal) = (face.Corners, face.Corners.Length, face.Normal);
        var edges = corners.Select((corner, i) => corners[(i + 1) % count].Position - corner.Position).ToArray();
        if (face.Area / edges.Sum(edge => edge.Length()) < width * 1.2f || edges.Min(edge => edge.Length()) < width)
            return [face];

        var (inner, outer) = (new Corner[count], new Corner[count]);
        for (var i = 0; i < count; i++)
        {
            var before = Vector3.Normalize(Vector3.Cross(edges[(i + count - 1) % count], normal));
            var outwards = Vector3.Normalize(before + Vector3.Normalize(Vector3.Cross(edges[i], normal)));
            var mitre = 1 / Math.Max(0.4f, Vector3.Dot(outwards, before));
            inner[i] = corners[i] with { Position = corners[i].Position - outwards * width * mitre };
            outer[i] = corners[i] with
            {
                Normal = Vector3.Normalize(normal + outwards * BevelTilt),
                Tint = corners[i].Tint * new Vector4(wear, wear, wear, 1),
            };
        }

        return Enumerable.Range(0, count)
            .Select(i => face with { Corners = [outer[i], outer[(i + 1) % count], inner[(i + 1) % count], inner[i]] })
            .Append(face with { Corners = inner });
    }

    private static IEnumerable<Face> ConvexParts(Face face) =>
        face.IsConvex() ? [face] : face.Triangles().Select(part => face with { Corners = [part.A, part.B, part.C] });

    private static IEnumerable<Face> Sliced(Face face, Vector3 axis, float cell)
    {
        var low = face.Corners.Min(corner => Vector3.Dot(corner.Position, axis));
        var high = face.Corners.Max(corner => Vector3.Dot(corner.Position, axis));
        var rest = face;
        for (var line = MathF.Ceiling(low / cell + 0.25f); line < high / cell - 0.25f && rest is not null; line++)
        {
            var cut = line * cell;
            if (rest.Where(place => cut - Vector3.Dot(place, axis)) is { } strip)
                yield return strip;
            rest = rest.Where(place => Vector3.Dot(place, axis) - cut);
        }

        if (rest is not null)
            yield return rest;
    }
}
