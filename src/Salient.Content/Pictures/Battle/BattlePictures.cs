/*
 * Draws the battle screen's small signs in code and hands them to the interface pack in one build
 * step. Each picture is a chain of Sketch calls, where a later shape covers an earlier one, so the
 * order of the calls is the order of the layers. The medals share one ribbon and add their own
 * badge to it. The public links and the painted sprites meet only by name, so the arrow and the
 * crosshair take theirs from the link.
 */
using static Salient.Content.Sketch;
using static Salient.Engine.Color;

namespace Salient.Content.Pictures;

/// <summary>The signs of the battle screen: the sides' medals, the drag arrow and the crosshair.</summary>
public sealed class BattlePictures : IContentSet
{
    private static readonly Color Outline = Hex(0x0B0C08, 0.75f);

    public static Sprite Arrow => Asset.Link<Sprite>("dragArrow");

    public static Sprite Crosshair => Asset.Link<Sprite>("crosshair");

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Battle pictures", output =>
        {
            foreach (var sprite in new[] { RoundMedal(), StarMedal(), DragArrow(), Sight() })
                output.Add(Pack.Ui, sprite);
        }),
    ];

    /// <summary>A striped ribbon with its bar and ring, on a grid of 27 by 48. The badge hangs about (13.5, 34.5).</summary>
    private static Sketch Ribbon(uint cloth, uint stripe, uint metal) => new Sketch(27, 48)
        .In(Hex(cloth), Hex(cloth).Shaded(0.3f)).Fill("M5 2h17v13.5L13.5 21L5 15.5Z")
        .In(Hex(stripe), Hex(stripe).Shaded(0.4f)).Fill("M7 2h2v16.1l-2 -1.3ZM18 2h2v14.8l-2 1.3Z")
        .In(Hex(metal), Hex(metal).Shaded(0.5f)).Fill("M4 0.8h19v2.6h-19Z").Line(Circle(13.5, 21.4, 1.5), 0.8f);

    /// <summary>
    /// The three discs are stacked from large to small, so each leaves only a rim of the one below:
    /// 11.6 - 9.6 = 2 units, then 1. Shading runs over the sketch's full height of 48, not over the
    /// disc, so a badge shows just the lower half of its gradient.
    /// </summary>
    private static Sprite RoundMedal() => Ribbon(cloth: 0x56636E, stripe: 0xF2EFE2, metal: 0xE4E6E3)
        .In(Hex(0xF4F5F2), Hex(0x8B908F)).Fill(Circle(13.5, 34.5, 11.6))
        .In(Hex(0x8B908F), Hex(0xE4E6E3)).Fill(Circle(13.5, 34.5, 9.6))
        .In(Hex(0xE4E6E3), Hex(0x9DA2A1)).Fill(Circle(13.5, 34.5, 8.6))
        .In(Hex(0x7B807F), White).Line(Circle(13.5, 34.5, 5), 0.8f)
        .ToSprite("ironcross", 162);

    private static Sprite StarMedal()
    {
        const double StarReach = 9.2;
        // The last call draws nothing. It sets the translucent dark red that the loop's triangles
        // are filled with.
        var medal = Ribbon(cloth: 0xD23B2A, stripe: 0xF3CD62, metal: 0xF0C868)
            .In(Hex(0xFFE9A8), Hex(0x9A6C22)).Fill(Circle(13.5, 34.5, 11.6))
            .In(Hex(0xC8963C), Hex(0xF0C868)).Fill(Circle(13.5, 34.5, 10.2))
            .In(Hex(0xE0432F), Hex(0xB82A1C)).Fill(Star(13.5, 34.5, StarReach))
            .In(Hex(0x5C120A, 0.4f));

        // One flank of each ray lies in shade, which gives the star its ridges.
        for (var ray = 0; ray < 5; ray++)
            medal.Fill($"M13.5 34.5L{Corner(ray, StarReach)}L{Corner(ray + 0.5, StarReach * 0.4)}Z");
        return medal.ToSprite("Bronze_Star_medal", 162);

        // Ray 0 at full reach gives "13.5 25.3", the top point, and ray 0.5 at 0.4 of it gives
        // "15.66 31.52", the notch to its right. The factor 0.4 has to match the star's own waist,
        // or the shade leaves its edges. Invariant formatting keeps decimal commas out of the
        // path.
        static string Corner(double ray, double reach) => FormattableString.Invariant(
            $"{13.5 + reach * Math.Sin(ray * Math.Tau / 5):0.##} {34.5 - reach * Math.Cos(ray * Math.Tau / 5):0.##}");
    }

    /// <summary>White, to be tinted by the order. Only its shaft stretches.</summary>
    private static Sprite DragArrow()
    {
        const string Shape = "M6 41H96V22L146 50L96 78V59H6Z";
        // Half of the 6 unit outline lies outside the shape, and the white fill covers the inner
        // half. At 300 pixels for 150 units the density is 2. The borders keep the tail up to 12
        // and the head from 150 - 62 = 88 unstretched; the head starts at 96.
        var arrow = new Sketch(150, 100).In(Outline).Line(Shape, 6).In(White).Fill(Shape).ToSprite(Arrow.Name, 300);
        (arrow.Density, arrow.Border) = (2, new Insets(12, 0, 62, 0));
        return arrow;
    }

    private static Sprite Sight()
    {
        // Both parts are drawn twice, 1.9 wide in the dark colour and then 1 wide in red, which
        // leaves a dark rim of 0.45 on each side.
        var (ring, tick) = (Circle(12, 12, 7.8), "M12 1.2v6");
        return new Sketch()
            .In(Outline).Line(ring, 1.9f).Line(tick, 1.9f, around: 4).Fill(Circle(12, 12, 1.3))
            .In(Hex(0xFF5A43)).Line(ring, 1).Line(tick, 1, around: 4).Fill(Circle(12, 12, 0.85))
            .ToSprite(Crosshair.Name, 192);
    }
}
