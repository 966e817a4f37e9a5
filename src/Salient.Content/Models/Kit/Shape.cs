namespace Salient.Content.Models;

// Its other parts: Shape.Primitives.cs, Shape.Surface.cs.
/// <summary>
/// An immutable heap of faces. Models are written as sums of primitives that are painted, turned and moved:
/// <c>Shape.Box(2, 1, 3).Painted(0x556B2F).At(0, 0.4, 0) + wheel.At(1, 0.4, 1).Mirrored()</c>.
/// </summary>
public sealed partial class Shape(IEnumerable<Face?> faces)
{
    public static Shape None { get; } = new([]);

    public IReadOnlyList<Face> Faces { get; } = [.. faces.OfType<Face>()];

    public (Vector3 Min, Vector3 Max) Bounds => Faces.Count == 0
        ? default
        : (Positions.Aggregate(Vector3.Min), Positions.Aggregate(Vector3.Max));

    private IEnumerable<Vector3> Positions => Faces.SelectMany(face => face.Corners).Select(corner => corner.Position);

    public static Shape operator +(Shape a, Shape b) => Sum(a, b);

    public static Shape Sum(params IEnumerable<Shape> shapes) => new(shapes.SelectMany(shape => shape.Faces));

    /// <summary>Joins the faces into a mesh in which equal corners are one vertex.</summary>
    public Mesh ToMesh(string name = "")
    {
        OrderedDictionary<Vertex, int> vertices = [];
        var triangles = Faces.SelectMany(face => face.Triangles());
        int[] indices = [.. triangles.SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C }).Select(IndexOf)];
        return new Mesh { Name = name, Vertices = [.. vertices.Keys], Indices = indices };

        int IndexOf(Corner corner)
        {
            var colour = Color.From(corner.Tint).Pack();
            var vertex = new Vertex(Rounded(corner.Position, 4096), Rounded(corner.Normal, 128), corner.Uv, colour);
            vertices.TryAdd(vertex, vertices.Count);
            return vertices[vertex];
        }

        // Rounding welds corners that differ only by arithmetic noise, and leaves numbers that compress well.
        static Vector3 Rounded(Vector3 value, float steps) => Vector3.Round(value * steps) / steps + Vector3.Zero;
    }

    public Shape At(double x, double y, double z) => At((x, y, z));

    public Shape At(Point place) => Transformed(Matrix4x4.CreateTranslation(place));

    /// <summary>
    /// Turns about the origin, in degrees: roll lifts the right side, pitch dips the front, yaw turns it right.
    /// </summary>
    public Shape Turned(double yaw = 0, double pitch = 0, double roll = 0) =>
        Transformed(Matrix4x4.CreateFromYawPitchRoll(Radians(yaw), Radians(pitch), Radians(roll)));

    /// <summary>Tips an upright shape over so that its top points along <paramref name="direction"/>.</summary>
    public Shape Pointing(Point direction)
    {
        var up = Vector3.Normalize(direction);
        // On a slope the shape's front keeps pointing forward; on a wall it points up.
        var hint = Math.Abs(up.Y) > 0.7f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, hint));
        var front = Vector3.Cross(right, up);
        return Transformed(Matrix4x4.Create(new Vector4(right, 0), new Vector4(up, 0), new Vector4(front, 0), Vector4.UnitW));
    }

    public Shape Scaled(double all) => Scaled(all, all, all);

    public Shape Scaled(double x, double y, double z) => Transformed(Matrix4x4.CreateScale(new Point(x, y, z)));

    /// <summary>Only the mirror image across the centre line.</summary>
    public Shape Flipped() => Scaled(-1, 1, 1);

    /// <summary>The shape together with its mirror image across the centre line.</summary>
    public Shape Mirrored() => this + Flipped();

    /// <summary>Copies in a line, the first where the shape is.</summary>
    public Shape Repeated(int count, Point step) => Sum(Enumerable.Range(0, count).Select(i => At(step.Vector * i)));

    /// <summary>Copies spread evenly round the y axis.</summary>
    public Shape Around(int count) => Sum(Enumerable.Range(0, count).Select(i => Turned(yaw: 360.0 * i / count)));

    public Shape Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        var moved = With(corner => corner with
        {
            Position = Vector3.Transform(corner.Position, matrix),
            Normal = Vector3.Normalize(Vector3.TransformNormal(corner.Normal, normals)),
        });
        return matrix.GetDeterminant() < 0 ? new Shape(moved.Faces.Select(face => face.Reversed())) : moved;
    }

    /// <summary>Gives every face one colour, written 0xRRGGBB.</summary>
    public Shape Painted(uint rgb) => Painted(Color.Hex(rgb));

    public Shape Painted(Color colour) => With(corner => corner with { Tint = colour.ToVector() });

    public Shape Painted(Color colour, Func<Face, bool> where) => Where(where).Painted(colour) + Where(face => !where(face));

    /// <summary>Multiplies the colours: below 1 darkens, above 1 lightens.</summary>
    public Shape Shaded(double brightness) => Shaded(_ => (float)brightness);

    public Shape Shaded(Func<Corner, float> brightness) =>
        With(corner => corner with { Tint = corner.Tint * new Vector4(new Vector3(brightness(corner)), 1) });

    /// <summary>Marks the shape as detail that a distant view leaves out.</summary>
    public Shape Fine() => new(Faces.Select(face => face with { IsFine = true }));

    public Shape With(Func<Corner, Corner> change) => new(Faces.Select(face => face.With(change)));

    public Shape Where(Func<Face, bool> keep) => new(Faces.Where(keep));

    private static float Radians(double degrees) => (float)double.DegreesToRadians(degrees);
}
