using SkiaSharp;

namespace Salient.Content.Pictures;

/// <summary>The painting and the title's emblem. They are built in, because the entry screen opens the bundles.</summary>
public sealed class BackdropContent : IContentSet
{
    private const string PaintingName = "backdrop", EmblemName = "frontLine";

    /// <summary>Show it with <see cref="ImageFit.Cover"/>.</summary>
    public static Sprite Painting => Asset.Link<Sprite>(PaintingName);

    /// <summary>A front line with one bulge, as a staff map draws it. It is white, to be tinted.</summary>
    public static Sprite Emblem => Asset.Link<Sprite>(EmblemName);

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Backdrop", output =>
        {
            using var painting = Backdrop.Paint();
            using var emblem = Picture.Paint(1400, 100, DrawFrontLine);
            output.Add(Pack.BuiltIn, new Sprite { Name = PaintingName, Texture = painting.ToJpg(PaintingName, quality: 94) });
            output.Add(Pack.BuiltIn, new Sprite { Name = EmblemName, Texture = emblem.ToPng(EmblemName) });
        })
        {
            CachedBy = ["Pictures/Backdrop", "Pictures/Pigment.cs"],
        },
    ];

    private static void DrawFrontLine(SKCanvas canvas)
    {
        SKColor[] fadingEnds = [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)];
        using var ink = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 6 };
        ink.Shader = SKShader.CreateLinearGradient(
            new(0, 0), new(1400, 0), fadingEnds, [0, 0.2f, 0.8f, 1], SKShaderTileMode.Clamp);

        using var line = SKPath.ParseSvgPathData("M0 90H570C640 90 640 10 700 10S760 90 830 90H1400");
        using var thrust = SKPath.ParseSvgPathData("M700 34 724 68H708L712 98H688L692 68H676Z");
        canvas.DrawPath(line, ink);
        ink.IsStroke = false;
        canvas.DrawPath(thrust, ink);
    }
}
