using SkiaSharp;

namespace Salient.Content.Models.Aircraft;

/// <summary>The picture that follows an aircraft over the ground.</summary>
internal static class AircraftShadow
{
    /// <summary>The metres that the capture tool's view spans, and so every shadow picture.</summary>
    private const float Span = 32.8f;

    private const int Pixels = 256;
    private const float Opacity = 0.36f;

    public static Node Template()
    {
        var square = Shape.Sheet(Outline.Rectangle(Span, Span))
            .With(corner => corner with { Uv = new Vector2(0.5f + corner.Position.X / Span, 0.5f - corner.Position.Z / Span) });
        var material = new Material(Constants.planeShadow, Shaders.Decal).Set("_Color", Color.Black with { A = Opacity });

        var shadow = new Node(Constants.planeShadow);
        shadow.Add(new MeshRenderer { Mesh = square.ToMesh(), SharedMaterial = material });
        shadow.Add<planeShadowPos>();
        return shadow;
    }

    /// <summary>The capture tool's picture; for an aircraft that it has not photographed yet, the model's own outline.</summary>
    public static Texture Of(string key, Shape model, ContentProject project)
    {
        var name = $"{key}_shadow";
        var captured = Path.Combine(project.DataFolder, "thumbNails", $"{name}.png");
        using var bitmap = File.Exists(captured) ? SKBitmap.Decode(captured) : Silhouette(model);
        return bitmap.ToPng(name);
    }

    private static SKBitmap Silhouette(Shape model) => Picture.Paint(Pixels, Pixels, canvas =>
    {
        SKPoint[] corners =
        [
            .. from face in model.Faces
               from triangle in face.Triangles()
               from corner in (Corner[])[triangle.A, triangle.B, triangle.C]
               select new SKPoint((0.5f + corner.Position.X / Span) * Pixels, (0.5f - corner.Position.Z / Span) * Pixels),
        ];
        using var soften = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(0.9f, 0.9f) };
        using var black = new SKPaint();
        using var triangles = SKVertices.CreateCopy(SKVertexMode.Triangles, corners, null);
        canvas.SaveLayer(soften);
        canvas.DrawVertices(triangles, SKBlendMode.Src, black);
        canvas.Restore();
    });
}
