using SkiaSharp;

namespace Salient.Content.Layouts;

/// <summary>What the thumbnail tool puts behind a unit: a backdrop for its class and a frame for its side.</summary>
public sealed class ThumbnailProps : IContentSet
{
    private const int Pixels = 256;
    private const float Horizon = 0.5f;

    private static readonly Kit Ui = Kit.Battle;

    /// <summary>Dusky enough for white figures to be read on them, and of hues that neither side's paint has.</summary>
    private static readonly (string Name, uint Sky, uint Haze, uint Ground)[] Backdrops =
    [
        ("hudInfBg", 0x2A3226, 0x8A9270, 0x39402C),
        ("hudVehBg", 0x243236, 0x789296, 0x364342),
        ("hudTankBg", 0x252C36, 0x7C8899, 0x3A3F45),
        ("hudHeavyBg", 0x332222, 0x96706A, 0x453330),
        ("stugBg", 0x2B2935, 0x857F96, 0x3E3B44),
        ("artyBg", 0x352A1D, 0x9A805C, 0x453A2A),
        ("aaBg", 0x1E3040, 0x6C92AE, 0x33424C),
        ("bunkerBg", 0x292A28, 0x868780, 0x3D3D39),
        ("hudPlaneBg", 0x1F3A5C, 0x5F8DB8, 0x9DBBD2),
        ("hudAtPlaneBg", 0x2A3348, 0x80859A, 0xCFAA80),
    ];

    private static readonly uint[] SideColours = [0x93A7B5, 0xC0463A];

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Thumbnail props", output =>
        {
            foreach (var (name, sky, haze, ground) in Backdrops)
                output.Add(Pack.Ui, Painted(name, canvas => PaintBackdrop(canvas, sky, haze, ground)));
            foreach (var (side, colour) in SideColours.Index())
                output.Add(Pack.Ui, Painted($"team{side + 1}Hud", canvas => PaintFrame(canvas, colour)));

            output.Add(Pack.Ui, Ui.Canvas("unitBundleCanvas",
                Ui.Image("bg", fit: ImageFit.Stretch), Ui.Image("frame", fit: ImageFit.Stretch)));
            output.Add(Pack.Ui, Ui.Group("unitShowDev", new Node("view").Sized(900).With(new TextureView()).Pinned(Anchor.Right, -90)));
        }),
    ];

    private static Sprite Painted(string name, Action<SKCanvas> paint)
    {
        using var picture = Picture.Paint(Pixels, Pixels, paint);
        return new Sprite { Name = name, Texture = picture.ToPng(name) };
    }

    // Every row is of one colour, which a PNG stores in next to nothing.
    private static void PaintBackdrop(SKCanvas canvas, uint sky, uint haze, uint ground)
    {
        var (top, middle, foot) = (Color.Hex(sky), Color.Hex(haze), Color.Hex(ground));
        using var paint = new SKPaint();
        for (var row = 0; row < Pixels; row++)
        {
            var height = (row + 0.5f) / Pixels;
            var (edge, way) = height < Horizon ? (top, 1 - height / Horizon) : (foot, (height - Horizon) / (1 - Horizon));
            paint.Color = Color.Lerp(middle, edge, way * way * (3 - 2 * way)).ToSkia();
            canvas.DrawRect(0, row, Pixels, 1, paint);
        }
    }

    /// <summary>Only the sides are framed, since cards crop the top and the foot.</summary>
    private static void PaintFrame(SKCanvas canvas, uint colour)
    {
        const float Band = 4, Seam = 1;
        using var band = new SKPaint { Color = Color.Hex(colour).ToSkia() };
        using var seam = new SKPaint { Color = Color.Black.ToSkia().WithAlpha(90) };
        foreach (var (width, paint) in new[] { (Band + Seam, seam), (Band, band) })
        {
            canvas.DrawRect(0, 0, width, Pixels, paint);
            canvas.DrawRect(Pixels - width, 0, width, Pixels, paint);
        }
    }
}
