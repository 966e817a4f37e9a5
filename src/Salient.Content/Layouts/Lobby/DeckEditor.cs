/*
 * Adds the deck editor's page, its catalogue row and the templates of DeckCard to the UI pack.
 * Editor creates one deckPanel and hands it to the helpers, which store the nodes they build in
 * its fields; the component is attached to the page last. Positions are worked out from
 * Pages.BesideSheet: Below moves down past the panels above, and Inside steps in from a panel's
 * edge to its contents. The column at the right takes the sheet, the resources and the preview's
 * buttons.
 */
namespace Salient.Content.Layouts;

/// <summary>"deckInfoPanel": tabs, slots and catalogue from the top down, and the selected card's sheet beside them.</summary>
public sealed class DeckEditor : IContentSet
{
    private const int Slots = 9;
    private const float Padding = 16;
    private const float HeaderHeight = 56;
    /// <summary>
    /// Less than DeckCard.Size (220), which a card can bear because its parts are placed from its
    /// edges.
    /// </summary>
    private const float SlotHeight = 204;
    /// <summary>
    /// The header above the slots and one padding below them: 56 + 204 + 16 = 276.
    /// </summary>
    private const float SlotsPanelHeight = HeaderHeight + SlotHeight + Padding;
    private const float NamePlateWidth = 270;

    private static readonly Kit Ui = Kit.Lobby;

    /// <summary>
    /// Name becomes the tab's node name and Caption is what the player reads, so a caption can
    /// change without touching the name. The order here is the order of the tabs.
    /// </summary>
    private static readonly (string Name, string Caption, Icon Icon)[] Classes =
    [
        ("Infantry", "Infantry", Icon.Infantry), ("StaticGun", "Guns", Icon.Gun), ("Vehicle", "Vehicles", Icon.Vehicle),
        ("Tank", "Tanks", Icon.Tank), ("Plane", "Aircraft", Icon.Plane),
    ];

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Deck editor", output =>
        {
            Node[] layouts =
                [Editor(), CatalogueRow(), DeckCard.Card(), DeckCard.Transport(), DeckCard.StrayNote(), DeckCard.StageSign()];
            foreach (var layout in layouts)
                output.Add(Pack.Ui, layout);
        }),
    ];

    private static Node Editor()
    {
        // Made before the page, since the helpers write into its fields while the page's children
        // are being built.
        var editor = new deckPanel();
        var tabs = Classes.Select(type => Ui.Tab(type.Name, type.Caption, type.Icon).Growing());
        var page = Pages.Overlay("deckInfoPanel", "",
        [
            .. TopBar(editor),
            Ui.Row("TypeSelect", [.. tabs]).Spaced(4).Exclusive().Docked(Edge.Top, Ui.ControlHeight, Pages.BesideSheet),
            .. SlotRow(editor, Below(Ui.ControlHeight)),
            .. Catalogue(editor, Below(Ui.ControlHeight + SlotsPanelHeight + Pages.Gutter)),
            Pages.SheetAnchor(),
            Resources(editor),
            PreviewWindow.Beside(Ui.Button("TransportBtn", "Show Transport", Icon.Vehicle)).AsWindow()
                .Keep(out editor.switchTransport),
        ]);

        // Leaving is also the way to save, so the button must not read as a retreat.
        page.At<Label>("backBtn/Text").Text = "Done";
        // Pages.Page puts the title at 330, where the flag now stands (326 to 406). It moves to
        // 430 and becomes lower, 14 to 76 from the top, so that the year fits beneath it.
        page.At("Title").Set<Label>(title => title.Size = Ui.Large).Sized(1000, 62).Pinned(Anchor.TopLeft, 430, -14);
        return page.With(editor);
    }

    /// <summary>
    /// BesideSheet.Top is 128 + 24 = 152, so the slots begin at 152 + ControlHeight, right under
    /// the tabs, and the catalogue 276 + 24 = 300 further down.
    /// </summary>
    private static Insets Below(float depth) => Pages.BesideSheet with { Top = Pages.BesideSheet.Top + depth };

    /// <summary>
    /// Insets count from the page, not from the panel, because the contents are the panel's
    /// siblings. A left inset of 40 becomes 56, and the top gains the whole HeaderHeight.
    /// </summary>
    private static Insets Inside(Insets panel) =>
        new(panel.Left + Padding, panel.Top + HeaderHeight, panel.Right + Padding, panel.Bottom + Padding);

    private static Node[] TopBar(deckPanel editor)
    {
        const float CounterWidth = 180;
        // Bar and counter together are as wide as the sheet below: 580 + 180 = 760. The bar ends
        // 40 + 180 = 220 from the right edge, and the counter gives up 10 as a gap between them.
        const float BarWidth = Pages.SheetWidth - CounterWidth;
        var bar = Ui.Progress("activationPointBar").Wide(BarWidth).Pinned(Anchor.TopRight, -Pages.Margin - CounterWidth, -68);
        editor.activationPointBar = bar.At<Image>("fill");
        return
        [
            Ui.Image("Flag").Sized(80).Pinned(Anchor.TopLeft, 326, -22),
            Ui.Label("Year", size: Ui.Small).Muted().Wide(1000).Pinned(Anchor.TopLeft, 430, -72),
            Ui.Caption("pointsCaption", "Activation points").Sized(BarWidth, 40)
                .Pinned(Anchor.TopRight, -Pages.Margin - CounterWidth, -20),
            bar,
            Ui.Heading("activationPointText", size: 54).Aligned(Anchor.Right).Sized(CounterWidth - 10, Pages.BarHeight)
                .Pinned(Anchor.TopRight, -Pages.Margin).Keep(out editor.activationPointText),
        ];
    }

    private static Node[] SlotRow(deckPanel editor, Insets area)
    {
        // The query is lazy: the slots are built when they are spread into the row below. Going
        // over it a second time would build another nine nodes, not return these.
        var slots = Enumerable.Range(0, Slots).Select(slot => Ui.Panel($"slot{slot}", Skin.Well,
                Ui.Heading("Text", size: Ui.Huge).Muted().Centered().Stretched(),
                Ui.Group("anchor"))
            .With(new Fade()).Growing());
        // The heavy armor caption shares the header's line but is a window of its own, hidden at
        // first, so it can be shown apart from the plate. Pinned takes offsets from the corner,
        // hence the negated insets.
        return
        [
            Ui.Panel("slotsPlate", Header("Your deck", "A slot costs the points it shows. Click a card to take it out."))
                .Docked(Edge.Top, SlotsPanelHeight, area),
            Ui.Group("HeavyArmorPanel",
                    Ui.Caption("caption", "Heavy armor").Aligned(Anchor.Right).Stretched(new Insets(0, 0, 84, 0)),
                    Ui.Label("pts").Bold().Aligned(Anchor.Right).Docked(Edge.Right, 80))
                .Sized(360, HeaderHeight).Pinned(Anchor.TopRight, -area.Right - Padding - 4, -area.Top)
                .AsWindow().Keep(out editor.heavyArmorPanel),
            Ui.Row("deckSlots", [.. slots]).Spaced(8).Docked(Edge.Top, SlotHeight, Inside(area)),
        ];
    }

    private static Node[] Catalogue(deckPanel editor, Insets area)
    {
        var list = Ui.List("upgrades");
        // The group sits on the list's content, not on a row, so that the cards of different rows
        // exclude one another; allowsNone lets the selection be empty.
        editor.upgradeTrans = list.At("Viewport/Content").Exclusive(allowsNone: true);
        // Explains the figures on a card by repeating their colours and icon: brass for priceText,
        // green and Icon.Cards for deckMultiplyText. Change them together with DeckCard.Card.
        var legend = Ui.Row("legend",
            Ui.Label("price", "Price", Ui.Small).Bold().Tinted(Palette.Brass).Fitted(height: false),
            Ui.Label("units", "x Units", Ui.Small).Bold().Fitted(height: false),
            Ui.Icon("sign", Icon.Cards, 28).Tinted(Palette.Green),
            Ui.Label("copies", "Cards left", Ui.Small).Bold().Tinted(Palette.Green).Fitted(height: false));
        return
        [
            Ui.Panel("cataloguePlate",
                    Header("Reserve", "Click a card to inspect it, and again to add it."),
                    legend.Aligned(Anchor.Right).Docked(Edge.Top, HeaderHeight, new Insets(2 * Padding, 0)))
                .Stretched(area),
            list.Stretched(Inside(area)),
        ];
    }

    private static Node Header(string caption, string hint) => Ui.Row("header",
            Ui.Caption("caption", caption).Wide(200),
            Ui.Label("hint", hint, Ui.Small).Muted().Wide(900))
        .Docked(Edge.Top, HeaderHeight, new Insets(Padding + 4, 0));

    private static Node Resources(deckPanel editor)
    {
        // The transport button rests at the preview's lower edge, so the panel starts one button
        // and a gap above it. Taking the same amount off its height brings its top level with the
        // preview's.
        var lift = Ui.ControlHeight + Ui.Gap;
        editor.resPanel = Ui.Grid("resConsumeContainer", 300, 30).Spaced(2)
            .Stretched(new Insets(Padding + 4, HeaderHeight, 0, 0));
        var caption = Ui.Caption("caption", "Resources").Docked(Edge.Top, HeaderHeight, new Insets(Padding + 4, 0));
        return PreviewWindow.Beside(Ui.Panel("resources", caption, editor.resPanel).High(miniView.smallSize - lift), lift);
    }

    /// <summary>One main unit: its name and tags, and then its cards, which scroll sideways when they are many.</summary>
    private static Node CatalogueRow()
    {
        var cards = Ui.Row("Content").Loose().Spaced(10).Padded(new Insets(6, 6, 20, 0)).Aligned(Anchor.TopLeft);
        var row = Ui.Scroll("deckUnitRow", Axis.Horizontal, cards).Tinted(Palette.Olive with { A = 0.3f });
        // Keeps the scrolling cards out of the name plate's 270 at the left, and leaves 12 at the
        // bottom for the bar.
        row.At("Viewport").Stretched(new Insets(NamePlateWidth, 4, 0, 12));
        row.At("Bar").Docked(Edge.Bottom, 12, new Insets(NamePlateWidth + 6, 0, 6, 2));
        // The height holds 4 above the viewport, 6 of padding, a card of 220 and the bar's 12,
        // which makes 242 of 246. Name and type are 100 high and centred 54 above and below the
        // middle, so 8 remain between them.
        return row.High(DeckCard.Size + 26).With(new FixScrollRect()).Holding(
            Ui.Paragraph("name", size: 32).Bold().Aligned(Anchor.BottomLeft).Sized(NamePlateWidth - 30, 100)
                .Pinned(Anchor.Left, 20, 54),
            Ui.Paragraph("type", size: 26).Muted().Sized(NamePlateWidth - 30, 100).Pinned(Anchor.Left, 20, -54));
    }
}
