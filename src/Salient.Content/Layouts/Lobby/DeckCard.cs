/*
 * Builds the templates for a unit's card in the deck editor and for the plates laid over it;
 * DeckEditor adds them to the UI pack. Card makes a toggle that fills the square, with the face,
 * the copy count and two signs inset by Rim. SeenWhen ties the signs to the toggle's states. The
 * plates are nodes of their own that share no parent with the card, so they repeat its Rim,
 * NameHeight and FigureHeight to land in the right place.
 */
namespace Salient.Content.Layouts;

/// <summary>A card of the deck editor. Its parts keep to its edges, so that it also fits a narrower slot.</summary>
internal static class DeckCard
{
    public const float Size = 220;

    private const float Rim = 4;
    private const float NameHeight = 60;
    private const float FigureHeight = 40;
    /// <summary>
    /// MinSize for the unit's name, which starts at 26, and for the transport's name, so neither is
    /// meant to shrink beyond legibility.
    /// </summary>
    private const float SmallestName = 22;

    private static readonly Kit Ui = Kit.Lobby;
    private static readonly Color Shade = Palette.Ink with { A = 0.78f };

    public static Node Card()
    {
        var face = Ui.Group("unitPrefab",
            Ui.Image("Img", fit: ImageFit.Cover),
            Ui.Swatch("figurePlate", Shade with { A = 0.5f }).Docked(Edge.Top, FigureHeight),
            Ui.Swatch("namePlate", Shade).Docked(Edge.Bottom, NameHeight),
            Ui.Label("Text", size: 26).Bold().Verbatim().Centered().Docked(Edge.Bottom, NameHeight, new Insets(1, 0))
                .Set<Label>(name => (name.Wraps, name.MinSize, name.LineSpacing) = (true, SmallestName, 0.9f)),
            Figure("priceText", Anchor.TopLeft, 10).Tinted(Palette.Brass),
            Figure("quanText", Anchor.TopRight, -10));
        // The icon hangs out to the left of its label, so the label is moved 16 to the right to
        // keep the pair centred: seen from the card's middle, the icon spans -36 to -10 and the
        // text -6 to 38.
        var copies = Ui.Label("deckMultiplyText", size: Ui.Small).Bold().Shadowed().Tinted(Palette.Green).Sized(44, FigureHeight)
            .Pinned(Anchor.Top, 16).Holding(Ui.Icon("sign", Icon.Cards, 26).Tinted(Palette.Green).Pinned(Anchor.Left, -30));

        var add = Sign("addSign", Skin.Brass, Icon.Plus, Palette.Ink);
        var remove = Sign("removeSign", Skin.Red, Icon.Minus, Palette.Text);
        var frame = Ui.Card<Toggle>(Constants.Toggle).Stretched().Keep<Toggle>(out var toggle);
        // The toggle's states drive both signs: add appears on a selected card, where another
        // click adds it, and remove under the pointer. The second has no effect on view until
        // remove, hidden below, is shown.
        toggle.Looks.AddRange([.. SeenWhen(ControlState.Selected, add), .. SeenWhen(ControlState.Hovered, remove)]);
        return Ui.Group("DeckUnitMain", frame, Ui.Group("Icon", face, copies, add, remove.Hidden()).Stretched(Rim).Passive())
            .Sized(Size);
    }

    /// <summary>
    /// The strip starts Rim + NameHeight = 64 above the card's lower edge, which is exactly where
    /// the name plate ends.
    /// </summary>
    public static Node Transport() => Ui.Group("transportTextAnchor",
            Ui.Swatch("plate", Color.Hex(0x2C4356, 0.94f)).Holding(
                Ui.Label("text", size: Ui.Tiny).Verbatim().Stretched(new Insets(34, 0, 0, 0))
                    .Set<Label>(name => name.MinSize = SmallestName),
                Ui.Icon("sign", Icon.Vehicle, 28).Pinned(Anchor.Left, 3)))
        .Docked(Edge.Bottom, 34, new Insets(Rim, Rim + NameHeight));

    /// <summary>Marks a stored card that the catalogue does not offer, where a squad's transport would be named.</summary>
    public static Node StrayNote() => Ui.Group("deckStrayNote",
            Ui.Swatch("plate", Palette.Red.Shaded(0.55f) with { A = 0.94f }).Holding(
                Ui.Label("text", size: Ui.Tiny).Bold().Verbatim().Centered().Stretched()))
        .Docked(Edge.Bottom, 34, new Insets(Rim, Rim + NameHeight));

    public static Node StageSign() =>
        Ui.Panel("deckStageSign", Skin.Red, Ui.Label("text", size: Ui.Tiny).Bold().Centered().Stretched())
            .Sized(46, 36).Pinned(Anchor.TopLeft, 6, -FigureHeight - 6).Passive();

    /// <summary>
    /// Only Y of the corner is replaced, so the text is centred in height but still leans to its
    /// own side; x must be positive at the left and negative at the right to move inward.
    /// </summary>
    private static Node Figure(string name, Vector2 corner, float x) =>
        Ui.Label(name, size: 31).Bold().Shadowed().Aligned(corner with { Y = 0.5f }).Sized(70, FigureHeight).Pinned(corner, x);

    /// <summary>Says what the next click on the card will do.</summary>
    private static Node Sign(string name, Skin skin, Icon icon, Color ink) =>
        Ui.Panel(name, skin, Ui.Icon("sign", icon, 34).Tinted(ink).Pinned(Anchor.Center))
            .Sized(52).Pinned(Anchor.TopRight, -6, -FigureHeight - 6);

    /// <summary>
    /// Gives each visual of the sign a tint per state, listed in the order of Enum.GetValues: for
    /// Selected, that entry is white and the others are clear. A state added to the enum is
    /// therefore clear by itself.
    /// </summary>
    private static IEnumerable<Look> SeenWhen(ControlState shownIn, Node sign) => sign.GetAllBelow<Visual>(includeInactive: true)
        .Select(visual => new Look
        {
            Target = visual,
            Tints = [.. Enum.GetValues<ControlState>().Select(state => state == shownIn ? Color.White : Color.Clear)],
        });
}
