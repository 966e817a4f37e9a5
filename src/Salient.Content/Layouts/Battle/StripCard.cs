namespace Salient.Content.Layouts;

/// <summary>A card of the deck strip, and the signs that the battle pins on it.</summary>
internal static class StripCard
{
    public const float Width = 152;
    public const float Height = 132;

    private const float Rim = 3;
    private const float NameHeight = 28;
    private const float FigureHeight = 32;

    private static readonly Kit Ui = Kit.Battle;
    private static readonly Color Backing = Palette.Ink with { A = 0.84f };

    /// <summary>The card's own image is unseen and takes the pointer; "frame" answers to it.</summary>
    public static Node Build()
    {
        var frame = Ui.Panel("frame", Skin.Card);
        var lit = new Look
        {
            Target = frame.Need<Image>(),
            Sprites = [null, Skin.CardHovered.Sprite(), Skin.CardSelected.Sprite(), null, null],
        };

        // The emblem shows on a card that has no picture to cover it.
        return Ui.Group("unitPrefab",
                frame,
                Ui.Icon("emblem", Icon.Shield, 52).Tinted(Palette.Muted with { A = 0.25f }).Pinned(Anchor.Center, 0, 8),
                Ui.Image("Img", fit: ImageFit.Cover).Stretched(Rim),
                Ui.Swatch("lock", Palette.Veil).Stretched(Rim).Hidden()
                    .Holding(Ui.Icon("padlock", Icon.Lock, 40).Pinned(Anchor.Center, 0, 8)),
                Ui.Swatch("namePlate", Backing).Docked(Edge.Bottom, NameHeight, Rim),
                Ui.Label("Text", "", 20).Bold().Centered().Verbatim().Docked(Edge.Bottom, NameHeight, new Insets(Rim + 2, Rim)),
                Figure("priceText", 26).Tinted(Palette.Brass).Pinned(Anchor.TopLeft, 9, -Rim),
                Figure("quanText", 22).Aligned(Anchor.Right).Pinned(Anchor.TopRight, -9, -Rim))
            .Passive().Sized(Width, Height)
            .With(new Image { Color = Color.Clear }).With(new Fade()).With(new Button { Looks = [lit] });
    }

    public static Node TransportBadge() => Ui.Swatch("transportText", Backing with { A = 0.62f })
        .Docked(Edge.Bottom, 24, new Insets(Rim, 0, Rim, Rim + NameHeight))
        .Holding(
            Ui.Icon("sign", Icon.Vehicle, 22).Tinted(Palette.Brass).Pinned(Anchor.Left, 5),
            Ui.Label("text", "", Ui.Tiny).Verbatim().Stretched(new Insets(31, 0, 2, 0)));

    /// <summary>The stage from which the card is of use.</summary>
    public static Node StageSign() => Ui.Panel("stageSign", Skin.Red, Ui.Label("text", "III", Ui.Tiny).Bold().Centered().Stretched())
        .Sized(34, 28).Pinned(Anchor.TopLeft, 7, -Rim - FigureHeight).Passive();

    public static Node CountDown() => Ui.Swatch("planeCountDown", Palette.Ink with { A = 0.74f }).Stretched(Rim)
        .Set<Image>(dial => dial.Fill = Fill.Clockwise)
        .Holding(Ui.Heading("Text").Shadowed().Centered().Stretched(new Insets(0, 0, 0, NameHeight / 2)))
        .AsWindow();

    private static Node Figure(string name, float size) => Ui.Label(name, "", size).Bold().Shadowed().Sized(66, FigureHeight);
}
