namespace Salient.Content.Models;

/// <summary>Finds the faces that a shape can do without, by laying them out on a fine grid on the ground.</summary>
public static class Coverage
{
    private const float Cell = 0.03f;

    /// <summary>How far below the topmost surface a place must lie to count as hidden.</summary>
    private const float Buried = 0.03f;

    private const int Headings = 8;

    /// <summary>
    /// In grid cells, how far inside what is drawn over a shadow a place must lie to count as hidden, so that rounding to
    /// the grid never opens a gap along its edge.
    /// </summary>
    private const int Margin = 1;

    /// <summary>How many grid cells of shadow, each a small part of a pixel, may go with a face that others overshadow.</summary>
    private const int SpareCells = 2;

    /// <summary>Leaves out the faces that lie wholly under others.</summary>
    public static Shape SeenFromAbove(this Shape shape) => shape.SeenFromAbove(Shape.None);

    /// <summary>
    /// Leaves out the faces that lie wholly under others, or under what lies over the shape and never moves apart from it,
    /// as a hull's fenders lie over its tracks.
    /// </summary>
    public static Shape SeenFromAbove(this Shape shape, Shape over)
    {
        var covers = shape.Faces.Select(face => (Face: face, Cells: CellsUnder(face, slant: default).ToArray())).ToArray();
        Dictionary<(int, int), float> tops = [];
        foreach (var (cell, height) in covers.SelectMany(cover => cover.Cells).Concat(over.Faces.SelectMany(Above)))
            tops[cell] = Math.Max(height, tops.GetValueOrDefault(cell, height));

        return new Shape(covers
            .Where(cover => cover.Cells is [] || cover.Cells.Any(under => under.Height > tops[under.Cell] - Buried))
            .Select(cover => cover.Face));

        static IEnumerable<((int, int) Cell, float Height)> Above(Face face) => CellsUnder(face, slant: default);
    }

    /// <summary>
    /// Just enough of the faces, largest first, to throw the same shadow whichever way the shape is turned. One that adds
    /// less than <paramref name="leastArea"/> to what shows of it, beyond what is drawn over it, is left out. The corners
    /// keep only their places, so that they weld.
    /// </summary>
    /// <param name="drawnOver">
    /// What is drawn over the shadow, its foot on the ground like the shape's: from straight above it hides what falls under it.
    /// </param>
    public static Shape ShadowCaster(this Shape shape, double leastArea, Shape? drawnOver = null)
    {
        var hidden = Inside((drawnOver ?? Shape.None).Faces.SelectMany(face => CellsUnder(face, slant: default))
            .Select(under => under.Cell).ToHashSet());
        var suns = Enumerable.Range(0, Headings)
            .Select(i => Vector2.Transform(Sun.ShadowPerMetre, Matrix3x2.CreateRotation(MathF.Tau * i / Headings)))
            .Select(slant => (Slant: slant, Shadow: new HashSet<(int, int)>(hidden)))
            .ToArray();

        List<Face> kept = [];
        foreach (var face in shape.Faces.OrderByDescending(face => face.Area))
        {
            var gains = Array.ConvertAll(suns, sun =>
                CellsUnder(face, sun.Slant).Select(under => under.Cell).Where(cell => !sun.Shadow.Contains(cell)).ToArray());
            if (gains.Max(gain => gain.Length) * Cell * Cell < leastArea)
                continue;

            kept.Add(face);
            foreach (var (sun, gain) in suns.Zip(gains))
                sun.Shadow.UnionWith(gain);
        }

        return new Shape(WithoutOvershadowed(kept, [.. suns.Select(sun => sun.Slant)], hidden)
            .Select(face => face.With(corner => new Corner(corner.Position, Vector3.UnitY, Vector4.One))));
    }

    /// <summary>
    /// Leaves out, smallest first, the faces whose shadow the others together throw anyway, or that falls where it is hidden,
    /// under every heading of the sun. A large face kept early may be overshadowed by smaller ones kept after it, as a floor
    /// is by the walls and roof over it.
    /// </summary>
    private static List<Face> WithoutOvershadowed(List<Face> faces, Vector2[] slants, HashSet<(int, int)> hidden)
    {
        var shadows = faces.Select(face => Array.ConvertAll(slants, slant => CellsUnder(face, slant).Select(under => under.Cell)
            .ToHashSet())).ToList();
        var depth = Array.ConvertAll(slants, _ => new Dictionary<(int, int), int>());
        foreach (var shadow in shadows)
            for (var i = 0; i < slants.Length; i++)
                foreach (var cell in shadow[i])
                    depth[i][cell] = depth[i].GetValueOrDefault(cell) + 1;

        var left = new List<Face>(faces);
        foreach (var index in Enumerable.Range(0, faces.Count).OrderBy(index => faces[index].Area))
        {
            var shadow = shadows[index];
            var shows = Enumerable.Range(0, slants.Length).Select(i => shadow[i].Count(cell => depth[i][cell] == 1 && !hidden.Contains(cell)));
            if (shows.Max() > SpareCells)
                continue;

            left.Remove(faces[index]);
            for (var i = 0; i < slants.Length; i++)
                foreach (var cell in shadow[i])
                    depth[i][cell]--;
        }

        return left;
    }

    /// <summary>The cells of a set that lie <see cref="Margin"/> or more inside it.</summary>
    private static HashSet<(int, int)> Inside(HashSet<(int, int)> cells) => [.. cells.Where(cell =>
        Enumerable.Range(-Margin, 2 * Margin + 1).All(x => Enumerable.Range(-Margin, 2 * Margin + 1)
            .All(y => cells.Contains((cell.Item1 + x, cell.Item2 + y)))))];

    /// <summary>Where a face falls along rays that move by a slant for each metre they drop: nowhere, if it faces away.</summary>
    private static IEnumerable<((int, int) Cell, float Height)> CellsUnder(Face face, Vector2 slant)
    {
        foreach (var (first, second, third) in face.Triangles())
        {
            var (a, b, c) = (OnGrid(first), OnGrid(second), OnGrid(third));
            var whole = Vector2.Cross(c - a, b - a);
            if (whole < 0.01f)
                continue;

            var heights = new Vector3(first.Position.Y, second.Position.Y, third.Position.Y);
            var (min, max) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
            for (var y = (int)MathF.Ceiling(min.Y); y <= max.Y; y++)
                for (var x = (int)MathF.Ceiling(min.X); x <= max.X; x++)
                {
                    var at = new Vector2(x, y);
                    var shares = new Vector3(
                        Vector2.Cross(c - at, b - at), Vector2.Cross(a - at, c - at), Vector2.Cross(b - at, a - at)) / whole;
                    if (Vector3.GreaterThanOrEqualAll(shares, Vector3.Zero))
                        yield return ((x, y), Vector3.Dot(shares, heights));
                }
        }

        Vector2 OnGrid(Corner corner) => (corner.Position.XZ + slant * corner.Position.Y) / Cell;
    }
}
