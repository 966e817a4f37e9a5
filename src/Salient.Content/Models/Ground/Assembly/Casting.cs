namespace Salient.Content.Models;

/// <summary>One rigid part of a unit on its way to becoming a mesh.</summary>
/// <param name="Neighbours">What else shades it, in its own frame.</param>
internal sealed record Casting(string Name, Shape Shape, Shape Neighbours)
{
    /// <summary>
    /// The vehicle shader shows paint at its full colour on this grey, which leaves room for worn edges above it.
    /// </summary>
    private const double PaintGrey = 0.8;

    /// <summary>From afar, shading is kept in cells this wide, and shadows lose what adds less than this many square metres.</summary>
    private const double DistantCell = 1.6, DistantShadowDetail = 0.08;

    /// <summary>
    /// In square metres: from afar a face of a pixel or so is left out, but a turned one may be long and thin, like a barrel's
    /// side, and draws a line at a quarter of that.
    /// </summary>
    private const float LeastDistantArea = 0.025f, LeastTurnedArea = 0.006f;

    /// <summary>In square metres: nearer, what is seen of a face must be a few pixels to be kept.</summary>
    private const float LeastOverheadArea = 0.0016f;

    private const float DustLine = 1.05f;
    private const float DustAtGround = 0.5f;

    private static readonly Vector4 Dust = Color.Hex(0x7F7257, 0).ToVector();

    /// <summary>Whether y is the height above the ground, where dust settles.</summary>
    public bool IsOnGround { get; init; }

    /// <summary>Whether it has a picture of its own, and so needs no paint or shading.</summary>
    public bool IsTextured { get; init; }

    /// <summary>Whether it turns out of the level, as a gun does when it is raised, and so needs a stand-in for every side.</summary>
    public bool Tilts { get; init; }

    /// <summary>
    /// In degrees, how far its front may be raised when it tilts. A face that looks away from the sky at every elevation up
    /// to this, such as the underside of a barrel, is never seen from above, and its stand-ins leave it out.
    /// </summary>
    public double HighestElevation { get; init; } = 90;

    /// <summary>
    /// Parts drawn apart that never move apart from it, such as the tracks under a hull. From afar it throws their shadow
    /// with its own, in fewer faces than the two would take apart, since most of theirs falls within its.
    /// </summary>
    public Shape Carried { get; init; } = Shape.None;

    /// <summary>Whether from afar the part that carries it throws its shadow.</summary>
    public bool IsCarried { get; init; }

    /// <summary>
    /// What may lie over it, drawn apart and never moving apart from it, such as the hulls that can be fitted over tracks.
    /// Its stand-ins leave out what lies wholly under every one of them, as they are drawn at the same size.
    /// </summary>
    public IReadOnlyList<Shape> Covers { get; init; } = [];

    public Mesh Bake()
    {
        var fromAbove = Shape.Where(ShowsFromAbove);
        var (close, far, distant, rough) = (Shape, fromAbove, fromAbove.Where(ShowsFromAfar), Shape.Where(ShowsFromAfarTurned));
        var turned = Shape.Where(ShowsTurned);
        if (Tilts)
            (rough, turned) = (Raised(rough), Raised(turned));
        if (!IsTextured)
        {
            var light = new Occlusion(Shape + Neighbours);
            close = Finished(Shape, light, bevel: 0.03, leastArea: 0.04, cell: 0.4);
            far = Finished(fromAbove, light, bevel: 0.07, leastArea: 1.2, cell: 0.75).Where(face => face.Normal.Y > 0.02f);
            distant = Finished(distant, light, bevel: 0.07, leastArea: double.MaxValue, cell: DistantCell);
            rough = Tilts ? Finished(rough, light, bevel: 0.07, leastArea: double.MaxValue, cell: DistantCell) : rough;
            turned = Tilts ? Finished(turned, light, bevel: 0.07, leastArea: 1.2, cell: 0.75) : turned;
        }

        var mesh = close.ToMesh(Name);
        (mesh.Overhead, mesh.Distant) = (Uncovered(far, ShowsOverhead).ToMesh(), Uncovered(distant, ShowsDistant).ToMesh());
        var throwing = IsCarried ? Shape.None : fromAbove + Carried.Where(ShowsFromAbove);
        var (overOverhead, overDistant) = IsOnGround
            ? (throwing.Where(ShowsOverhead), throwing.Where(ShowsDistant))
            : (Shape.None, Shape.None);
        mesh.Overhead.Caster = throwing.ShadowCaster(leastArea: 0.012, drawnOver: overOverhead).ToMesh();
        mesh.Distant.Caster = throwing.ShadowCaster(DistantShadowDetail, drawnOver: overDistant).ToMesh();
        if (!Tilts)
            return mesh;

        mesh.Rough = rough.ToMesh();
        mesh.Rough.Caster = Shape.ShadowCaster(leastArea: DistantShadowDetail).ToMesh();
        mesh.Turned = turned.ToMesh();
        mesh.Turned.Caster = Shape.ShadowCaster(leastArea: 0.012).ToMesh();
        return mesh;
    }

    /// <summary>What a camera above sees of a stand-in whose covers are drawn with the faces that a test keeps.</summary>
    private Shape Uncovered(Shape standIn, Func<Face, bool> shows) =>
        Covers.Aggregate(standIn.SeenFromAbove(), (seen, cover) => seen.SeenFromAbove(cover.Where(shows)));

    /// <summary>The faces that a part's stand-in seen from above keeps, before what lies under others is left out.</summary>
    private static bool ShowsOverhead(Face face) => ShowsFromAbove(face) && face.Normal.Y > 0.02f;

    private static bool ShowsDistant(Face face) => ShowsFromAbove(face) && ShowsFromAfar(face);

    /// <summary>Large walls cannot be seen from above either, but they throw the shadow.</summary>
    private static bool ShowsFromAbove(Face face) =>
        !face.IsFine && (face.Normal.Y > 0.12f ? face.Area * face.Normal.Y > LeastOverheadArea : face.Normal.Y > -0.9f && face.Area > 0.3f);

    private static bool ShowsFromAfar(Face face) => face.Area * face.Normal.Y > LeastDistantArea;

    /// <summary>What can be seen of it as it is raised, which turns it the wrong way round its x axis.</summary>
    private Shape Raised(Shape shape) => shape.SeenWhenTurned(Vector3.UnitX, -HighestElevation, 0);

    /// <summary>Turned, any face may come to be seen from above.</summary>
    private static bool ShowsTurned(Face face) => !face.IsFine && face.Area > LeastOverheadArea;

    /// <summary>Turned, a face may show its whole area.</summary>
    public static bool ShowsFromAfarTurned(Face face) => !face.IsFine && face.Area > LeastTurnedArea;

    private static bool IsPainted(Face face) => face.Corners[0].Tint.W > 0.5f;

    private Shape Finished(Shape shape, Occlusion light, double bevel, double leastArea, double cell)
    {
        var plates = shape.Where(IsPainted).Shaded(PaintGrey).Bevelled(bevel, wear: 1.3, leastArea) +
            shape.Where(face => !IsPainted(face));
        var divided = plates.Subdivided(cell);
        return light.Shade(IsOnGround ? divided.With(Dusted) : divided).Wrapped(Camouflage.Tile);
    }

    private static Corner Dusted(Corner corner)
    {
        var lowness = Maths.Clamp01(1 - corner.Position.Y / DustLine);
        return corner with { Tint = Vector4.Lerp(corner.Tint, Dust, DustAtGround * MathF.Pow(lowness, 1.5f)) };
    }
}
