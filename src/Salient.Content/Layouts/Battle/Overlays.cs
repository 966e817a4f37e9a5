/*
 * Makes the templates for names, badges, health bars and other signs over units, and the panel
 * with the layers that hold them. Build puts the templates into the UI pack and draws the badge
 * pictures into the built-in pack. Panel refers to those pictures by asset name, and BadgeName
 * makes the name for both sides, so the links and the pictures stay matched. Both also follow the
 * order of Symbols, which is therefore the index order of the badge arrays.
 */
using static Salient.Content.Sketch;

namespace Salient.Content.Layouts;

/// <summary>What is drawn over units. The sizes are those of the middle zoom: from afar, names and bars shrink.</summary>
public sealed class Overlays : IContentSet
{
    /// <summary>
    /// The bar's width also places the other signs: the miss text starts at its right end, +36, and
    /// the reload dial is centred 10 beyond its left end, at -46.
    /// </summary>
    private const float BarWidth = 72, BarHeight = 13;
    private const float RingSize = 168;
    /// <summary>
    /// Nearly the shape of the 27 by 19 drawing, 1.43 to 1.42, so the picture is hardly stretched.
    /// </summary>
    private const float BadgeWidth = 30, BadgeHeight = 21;
    private const int BadgePixels = 96;

    /// <summary>The ticks stand on the diagonals, clear of the health bar above and the name below.</summary>
    private const string RingTick = "M81.5 12.9l5.6 5.6L79 21Z";

    private static readonly Kit Ui = Kit.Battle;
    private static readonly Color Outline = Palette.Ink with { A = 0.85f };

    /// <summary>Map symbols, in the order of the deck's rows and then the depot, inside a frame of 27 by 19.</summary>
    private static readonly (string Name, Func<Sketch, Sketch> Draw)[] Symbols =
    [
        ("Squad", sketch => sketch.Line("M5 4.5l17 10M22 4.5l-17 10", 2.3f)),
        ("Gun", sketch => sketch.Fill(Circle(13.5, 9.5, 4))),
        ("Vehicle", sketch => sketch.Line("M6.5 6.5h14", 2.6f).Fill(Circle(8.5, 12.5, 2.3) + Circle(18.5, 12.5, 2.3))),
        ("Tank", sketch => sketch.Line("M10 5.7h7a3.8 3.8 0 0 1 0 7.6h-7a3.8 3.8 0 0 1 0-7.6Z", 2.3f)),
        ("Plane", sketch => sketch.Line("M13.5 4.5v10M6.5 8h14M11 14.5h5", 2.3f)),
        ("Depot", sketch => sketch.Line("M13.5 5v9M9 9.5h9", 2.8f)),
    ];

    public IEnumerable<ContentStep> Steps(ContentProject project) => [new("Unit overlays", Build)];

    /// <summary>
    /// "t1" has the marks before the badges, so badges are drawn over marks. The two arrays hold
    /// links by name, not the pictures themselves.
    /// </summary>
    internal static Node Panel() => Ui.Group("unitLabelPanel",
            Ui.Group("t1", Ui.Group(unitLabelUI.markLayer), Ui.Group(unitLabelUI.badgeLayer)), Ui.Group("t2"))
        .With(new unitLabelUI { friendlyBadges = BadgeLinks(isEnemy: false), enemyBadges = BadgeLinks(isEnemy: true) })
        .With(new LiveLayer());

    private static void Build(ContentOutput output)
    {
        Node[] templates =
        [
            Tag(),
            Ui.Image("screenUnitBadge").Sized(BadgeWidth, BadgeHeight),
            Bar("screenHpBar", Palette.Green),
            Bar("screenHpBarEnemy", Palette.Red),
            MissTag(),
            ReloadTag(),
            Ring("selectRingBack", new Sketch(100, 100)
                .In(Color.White with { A = 0.07f }).Fill(Circle(50, 50, 44))
                .In(Outline with { A = 0.3f }).Line(Circle(50, 50, 44), 3.2f)
                .In(Palette.Text).Line(Circle(50, 50, 44), 1.5f)),
            Ring("selectRingFront", new Sketch(100, 100)
                .In(Outline).Line(RingTick, 1.6f, around: 4)
                .In(Palette.Brass).Fill(RingTick, around: 4)),
        ];
        foreach (var template in templates)
            output.Add(Pack.Ui, template.Passive());
        // Badges is lazy: each picture is drawn as this loop reaches it, first the friendly ones
        // and then the enemy's.
        foreach (var badge in Badges(isEnemy: false).Concat(Badges(isEnemy: true)))
            output.Add(Pack.BuiltIn, badge);
    }

    /// <summary>
    /// The fitter sees to the width alone, with a margin of 18, so a long name widens the tag while
    /// its height stays 36.
    /// </summary>
    private static Node Tag() => Ui.Swatch("screenUnitTag", Color.White).Sized(120, 36).Holding(
        Ui.Label("Text", "", 27).Bold().Centered().Verbatim().Sized(120, 36).Set<Label>(label => label.MinSize = 0)
            .With(new contentSizeFitterExt { FitsWidth = true, Margin = new Vector2(18, 0) }));

    /// <summary>
    /// The outline is the swatch itself, left visible by the fill's inset of 2.5 on each side. A
    /// full fill is thus 67 by 8, not 72 by 13.
    /// </summary>
    private static Node Bar(string name, Color color) =>
        Ui.Swatch(name, Outline).Sized(BarWidth, BarHeight).Holding(Ui.Swatch("fill", color).Stretched(2.5f));

    // From afar, the places of the miss and the reload fall almost on the bar's: each keeps to its own side of it.
    private static Node MissTag() => Ui.Group("missTag",
            Ui.Label("Text", "Miss", 27).Bold().Shadowed().Sized(80, 36).Pinned(Anchor.Left, BarWidth / 2, -6))
        .Sized(0);

    /// <summary>
    /// Disc, dial and shell are stacked in this order on one centre. The dial fills clockwise, so a
    /// part of the ring can stand for a part of the time. The node has no size, so offsets count
    /// from its point.
    /// </summary>
    private static Node ReloadTag() => Ui.Group("screenReloadTag",
            Beside(Ui.Icon("back", Icon.Disc, 38).Tinted(Outline)),
            Beside(Ui.Icon("dial", Icon.Ring, 37).Tinted(Palette.Brass).Set<Image>(dial => dial.Fill = Fill.Clockwise)),
            Beside(Ui.Icon("shell", Icon.Shell, 19)))
        .Sized(0);

    private static Node Beside(Node part) => part.Pinned(Anchor.Center, -BarWidth / 2 - 10, -8);

    /// <summary>
    /// The parent has no size, so the ring is centred on its point. Front and back use the same
    /// scale and fall on each other: a radius of 44 in a drawing of 100 becomes about 74 units at
    /// 168.
    /// </summary>
    private static Node Ring(string name, Sketch look) =>
        Ui.Group(name, Ui.Image("ring", look.ToSprite($"{name}Picture", 384)).Sized(RingSize)).Sized(0);

    /// <summary>
    /// For example, "Tank" and true give "badgeEnemyTank". A change here reaches the links and the
    /// pictures together.
    /// </summary>
    private static string BadgeName(string symbol, bool isEnemy) => $"badge{(isEnemy ? "Enemy" : "Friendly")}{symbol}";

    private static Sprite[] BadgeLinks(bool isEnemy) =>
        [.. Symbols.Select(symbol => Asset.Link<Sprite>(BadgeName(symbol.Name, isEnemy)))];

    /// <summary>
    /// The inner plate is drawn 1.5 inside the dark one, which leaves an outline. The last In sets
    /// the ink, and the symbol has to be drawn after it because its own lines name no colour.
    /// </summary>
    private static IEnumerable<Sprite> Badges(bool isEnemy) => Symbols.Select(symbol => symbol.Draw(new Sketch(27, 19)
            .In(Outline).Fill("M2 0h23l2 2v15l-2 2H2l-2-2V2Z")
            .In(isEnemy ? Color.Hex(0xC2412F) : Palette.Text).Fill("M2.7 1.5h21.6l1.2 1.2v13.6l-1.2 1.2H2.7l-1.2-1.2V2.7Z")
            .In(isEnemy ? Color.White : Palette.Ink))
        .ToSprite(BadgeName(symbol.Name, isEnemy), BadgePixels));
}
