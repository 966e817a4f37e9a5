/*
 * Builds the card of the deck strip and, as separate nodes, the signs that can be laid on it. In
 * Build the order of the children is the order of drawing: frame, emblem, picture, lock, shades,
 * and then the texts. The children are made passive before the card gets its own clear image, so
 * that image is left to take the pointer for the button. The signs use the same rim and text
 * heights as the card, so a change to those constants moves both.
 */
namespace Salient.Content.Layouts;

/// <summary>A card of the deck strip, and the signs that the battle pins on it.</summary>
internal static class StripCard
{
    /// <summary>
    /// Other layouts use this size too: the plane slots and the tick's frame are made to match it.
    /// </summary>
    public const float Width = 152;
    public const float Height = 132;

    /// <summary>
    /// Picture, lock, shades and countdown keep this far inside the card, so the frame's edge stays
    /// visible.
    /// </summary>
    private const float Rim = 3;
    private const float NameHeight = 44;
    private const float SmallestTransportName = 17;
    private const float FigureHeight = 32;

    private static readonly Kit Ui = Kit.Battle;

    /// <summary>The card's own image is unseen and takes the pointer; "frame" answers to it.</summary>
    public static Node Build()
    {
        var frame = Ui.Panel("frame", Skin.Card);
        // The button sits on the card but changes the image of "frame". The place in the list
        // decides the state, here the second for hovered and the third for selected; the null
        // entries name no sprite.
        var lit = new Look
        {
            Target = frame.Need<Image>(),
            Sprites = [null, Skin.CardHovered.Sprite(), Skin.CardSelected.Sprite(), null, null],
        };

        var name = Ui.Label("Text", "", 19).Bold().Shadowed().Verbatim().Aligned(Anchor.Bottom)
            .Set<Label>(label => (label.Wraps, label.LineSpacing) = (true, 0.88f));

        // The emblem shows on a card that has no picture to cover it.
        return Ui.Group("unitPrefab",
                frame,
                Ui.Icon("emblem", Icon.Shield, 52).Tinted(Palette.Muted with { A = 0.25f }).Pinned(Anchor.Center, 0, 8),
                Ui.Image("Img", fit: ImageFit.Cover).Stretched(Rim),
                Ui.Swatch("lock", Palette.Veil).Stretched(Rim).Hidden()
                    .Holding(Ui.Icon("padlock", Icon.Lock, 40).Pinned(Anchor.Center, 0, 8)),
                Shade("nameShade", Edge.Bottom, 64),
                Shade("figureShade", Edge.Top, 40),
                name.Docked(Edge.Bottom, NameHeight, new Insets(Rim + 2, Rim + 2)),
                Figure("priceText", 26).Tinted(Palette.Brass).Pinned(Anchor.TopLeft, 9, -Rim),
                Figure("quanText", 22).Aligned(Anchor.Right).Pinned(Anchor.TopRight, -9, -Rim))
            .Passive().Sized(Width, Height)
            .With(new Image { Color = Color.Clear }).With(new Fade()).With(new Button { Looks = [lit] });
    }

    /// <summary>
    /// It starts at 3 + 32 = 35, just where the price and quantity end, and reaches to 59. The name
    /// begins at 132 - 5 - 44 = 83, so the two do not meet. The text's inset of 26 clears the sign,
    /// which ends at 23.
    /// </summary>
    public static Node TransportBadge() => Ui.Swatch("transportText", Palette.Ink with { A = 0.6f })
        .Docked(Edge.Top, 24, new Insets(Rim, Rim + FigureHeight, Rim, 0))
        .Holding(
            Ui.Icon("sign", Icon.Vehicle, 20).Tinted(Palette.Brass).Pinned(Anchor.Left, 3),
            Ui.Label("text", "", Ui.Tiny).Verbatim().Stretched(new Insets(26, 0, 0, 0))
                .Set<Label>(label => label.MinSize = SmallestTransportName));

    /// <summary>The stage from which the card is of use.</summary>
    public static Node StageSign() => Ui.Panel("stageSign", Skin.Red,
            Ui.Label("text", "III", Ui.Tiny).Bold().Centered().Stretched())
        .Sized(34, 26).Pinned(Anchor.Top, 5, -2 * Rim).Passive();

    /// <summary>
    /// The swatch itself is the dial, so the dark cover can be drawn in part. The bottom inset of
    /// 44 / 3 lifts the number by about 7, away from the card's name.
    /// </summary>
    public static Node CountDown() => Ui.Swatch("planeCountDown", Palette.Ink with { A = 0.74f }).Stretched(Rim)
        .Set<Image>(dial => dial.Fill = Fill.Clockwise)
        .Holding(Ui.Heading("Text").Shadowed().Centered().Stretched(new Insets(0, 0, 0, NameHeight / 3)))
        .AsWindow();

    /// <summary>Darkens an edge of the picture, so that text can stand on it.</summary>
    private static Node Shade(string name, Edge edge, float depth)
    {
        var fade = Ui.Image("fade", Skin.FadeUp.Sprite(), ImageFit.Stretch)
            .Tinted(Palette.Ink with { A = edge == Edge.Top ? 0.6f : 0.85f });
        // The sprite is dark at its lower end, so the top edge needs it upside down. Only the
        // child turns, and the group's docking is unaffected.
        fade.LocalAngles = new Vector3(0, 0, edge == Edge.Top ? 180 : 0);
        return Ui.Group(name, fade).Docked(edge, depth, Rim);
    }

    /// <summary>
    /// Two of these fit side by side: 9 + 66 from either edge makes 150 of the card's 152.
    /// </summary>
    private static Node Figure(string name, float size) => Ui.Label(name, "", size).Bold().Shadowed().Sized(66, FigureHeight);
}
