using Salient.Content;
using Salient.Content.Models;
using SkiaSharp;

namespace Salient.Play.Tests;

/// <summary>A patch of pale ground under a camera, and plain things to put on it.</summary>
internal sealed class Diorama : IDisposable
{
    public const float GroundHeight = 4;

    public static readonly Color GroundColor = new(0.6f, 0.7f, 0.5f);
    public static readonly Vector3 Centre = new(40, GroundHeight, 40);

    /// <summary>A level square of side 1 around the origin, with its picture's top to the north.</summary>
    private static readonly Mesh Square = new()
    {
        Vertices = [Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    public Diorama(HostOptions? options = null)
    {
        Host = new Host(options);
        Camera = Photographer.LookDownOn(Centre, span: 36);
        var paint = new Material("ground", Shaders.ShadowedTerrain).Set("_Color", GroundColor).Set("_Grain", 0);
        Ground = Sheet(Vector3.Zero, 80, paint);
        Ground.Node.Add(new Terrain { Size = 2 * Centre.XZ, Heights = [GroundHeight, GroundHeight, GroundHeight, GroundHeight] });
    }

    public Host Host { get; }

    public Photographer Photographer { get; } = new();

    public Camera Camera { get; }

    public MeshRenderer Ground { get; }

    /// <summary>Red, green, blue and white quarters, as a sheet of four frames.</summary>
    public static Texture Quarters()
    {
        SKColor[] colors = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.White];
        using var bitmap = Picture.Paint(64, 64, canvas =>
        {
            for (var i = 0; i < colors.Length; i++)
            {
                using var paint = new SKPaint { Color = colors[i] };
                canvas.DrawRect(i % 2 * 32, i / 2 * 32, 32, 32, paint);
            }
        });
        var sheet = bitmap.ToPng("quarters");
        sheet.Columns = sheet.Rows = 2;
        return sheet;
    }

    public static MeshRenderer Sheet(Vector3 offset, float side, Material material) => Place(Square, offset, side, material);

    /// <summary>A white cube of side 4 that stands on the ground.</summary>
    public static MeshRenderer Cube(Vector3 offset, Material material)
    {
        var plain = Shape.Box(1, 1, 1).ToMesh("cube");
        var corners = plain.Vertices.Select(vertex => vertex with { Color = uint.MaxValue });
        var white = new Mesh { Vertices = [.. corners], Indices = plain.Indices };
        var cube = Place(white, offset - 4 * (plain.Bounds.Center with { Y = plain.Bounds.Min.Y }), 4, material);
        cube.CastsShadow = true;
        return cube;
    }

    public static void AssertShows(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.03f,
            $"Expected {expected}, but found {actual}.");

    /// <summary>The colour that a photo shows some metres east and north of the centre.</summary>
    public Color ColorAt(Photo photo, float east, float north) =>
        photo.At(Camera.WorldToScreen(Centre + new Vector3(east, 0, north)));

    public void Dispose()
    {
        Host.Dispose();
        Photographer.Dispose();
    }

    private static MeshRenderer Place(Mesh mesh, Vector3 offset, float scale, Material material) => World
        .Add(new Node(material.Name) { LocalPosition = Centre + offset, LocalScale = new Vector3(scale) })
        .Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });

    private static Vertex Corner(float x, float z) =>
        new(new Vector3(x - 0.5f, 0, z - 0.5f), Vector3.Up, new Vector2(x, 1 - z), uint.MaxValue);
}
