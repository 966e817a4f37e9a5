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
        ("hudInfBg", 0x1A2018, 0x48533C, 0x272C1F),
        ("hudVehBg", 0x172226, 0x4A6064, 0x263130),
        ("hudTankBg", 0x181D26, 0x4E596A, 0x292D34),
        ("hudHeavyBg", 0x241717, 0x654542, 0x322422),
        ("stugBg", 0x1D1B26, 0x57526A, 0x2C2A33),
        ("artyBg", 0x221B13, 0x61503A, 0x30281E),
        ("aaBg", 0x142230, 0x405F78, 0x232F38),
        ("bunkerBg", 0x1B1C1A, 0x555650, 0x2B2B28),
        ("hudPlaneBg", 0x132640, 0x33587F, 0x5F86A5),
        ("hudAtPlaneBg", 0x1A2032, 0x484C62, 0x96724F),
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
            output.Add(Pack.Ui, Ui.Group("unitShowDev",
                new Node("view").Sized(900).With(new TextureView()).Pinned(Anchor.Right, -90)));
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
