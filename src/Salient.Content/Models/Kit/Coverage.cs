namespace Salient.Content.Models;

/// <summary>Finds the faces that a shape can do without, by laying them out on a fine grid on the ground.</summary>
public static class Coverage
{
    private const float Cell = 0.03f;

    /// <summary>How far below the topmost surface a place must lie to count as hidden.</summary>
    private const float Buried = 0.03f;

    private const int Headings = 8;

    /// <summary>Leaves out the faces that lie wholly under others.</summary>
    public static Shape SeenFromAbove(this Shape shape)
    {
        var covers = shape.Faces.Select(face => (Face: face, Cells: CellsUnder(face, slant: default).ToArray())).ToArray();
        Dictionary<(int, int), float> tops = [];
        foreach (var (cell, height) in covers.SelectMany(cover => cover.Cells))
            tops[cell] = Math.Max(height, tops.GetValueOrDefault(cell, height));

        return new Shape(covers
            .Where(cover => cover.Cells is [] || cover.Cells.Any(under => under.Height > tops[under.Cell] - Buried))
            .Select(cover => cover.Face));
    }

    /// <summary>
    /// Just enough of the faces, largest first, to throw the same shadow whichever way the shape is turned. One that adds
    /// less than <paramref name="leastArea"/> to it is left out. The corners keep only their places, so that they weld.
    /// </summary>
    public static Shape ShadowCaster(this Shape shape, double leastArea)
    {
        var suns = Enumerable.Range(0, Headings)
            .Select(i => Vector2.Transform(Sun.ShadowPerMetre, Matrix3x2.CreateRotation(MathF.Tau * i / Headings)))
            .Select(slant => (Slant: slant, Shadow: new HashSet<(int, int)>()))
            .ToArray();

        List<Face> kept = [];
        foreach (var face in shape.Faces.OrderByDescending(face => face.Area))
        {
            var gains = Array.ConvertAll(suns, sun =>
                CellsUnder(face, sun.Slant).Select(under => under.Cell).Where(cell => !sun.Shadow.Contains(cell)).ToArray());
            if (gains.Max(gain => gain.Length) * Cell * Cell < leastArea)
                continue;

            kept.Add(face.With(corner => new Corner(corner.Position, Vector3.UnitY, Vector4.One)));
            foreach (var (sun, gain) in suns.Zip(gains))
                sun.Shadow.UnionWith(gain);
        }

        return new Shape(kept);
    }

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
