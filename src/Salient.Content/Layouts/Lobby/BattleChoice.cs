/*
 * Builds the lobby's battle screens as node trees: two pages and two pieces that its content step
 * adds to the UI pack, a map carousel and the difficulty dialog. The page methods take the lobby
 * component and fill its deck and briefing fields through out arguments while the tree is built.
 * Both pages start from the same year column and lay out the rest by fixed depths below the top of
 * the page body. Carousel and Difficulty create their component first, let the widgets fill its
 * fields, and attach it to the finished tree.
 */
namespace Salient.Content.Layouts;

/// <summary>The skirmish and campaign pages (choices at the left, maps at the right) and the battle-start dialog.</summary>
public sealed class BattleChoice : IContentSet
{
    private const float ColumnWidth = 900;
    private const float Padding = 30;
    private const float CaptionHeight = 60;
    private const float PhotoWidth = 1200;
    private const float PhotoHeight = 800;

    private static readonly Kit Ui = Kit.Lobby;

    /// <summary>
    /// The right inset is 0, so the maps run to the parent's edge; the next arrow brings its own
    /// margin.
    /// </summary>
    private static Insets MapArea => new(Pages.Margin + ColumnWidth + Pages.Gutter, Pages.Body.Top, 0, Pages.Margin);

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Battle choice", output =>
        {
            output.Add(Pack.Ui, Carousel("campaignMapSR"));
            output.Add(Pack.Ui, Difficulty());
        }),
    ];

    /// <summary>
    /// Depths are added up by hand: the side tabs at 250 are 88 high and end at 338, and the deck
    /// caption at 364 is 60 high and ends at 424, where the list starts. A changed height means
    /// moving what follows.
    /// </summary>
    public static Node Skirmish(mainUIManager lobby) => Pages.Page("skirmishPanel", "Skirmish",
    [
        .. YearColumn(),
        Caption("Your side", 190),
        Line(Pages.SideTabs(), 250, Ui.ControlHeight),
        Caption("Your deck", 364),
        Rest(DeckList.Rows("decks", out lobby.skirmishDeckContent), 424),
        Carousel("mapSR").Stretched(MapArea),
    ]);

    /// <summary>
    /// Only an empty group fills the map area here; the campaign carousel is built by the content
    /// step instead.
    /// </summary>
    public static Node Campaign(mainUIManager lobby) => Pages.Page("campaignPanel", "Campaign",
    [
        .. YearColumn(),
        Caption("Your force", 190),
        Line(DeckList.Rows("decks", out lobby.campaignDeckContent), 250, 200),
        Caption("Situation", 470),
        Rest(Ui.Paragraph("briefing").Keep(out lobby.campaignBriefing), 536),
        Ui.Group("mapSR").Stretched(MapArea),
    ]);

    private static Node[] YearColumn()
    {
        // The added 8 evens out the shares: names of 4 and 8 letters grow by 12 and 16, not 1 to
        // 2. The query is lazy and makes new nodes each time it is read, so read it once.
        var tabs = Constants.yearName.Select((name, year) => Ui.Tab($"year{year}", name).Growing(name.Length + 8));
        return
        [
            Ui.Panel("plate").Docked(Edge.Left, ColumnWidth, Pages.Body),
            Caption("Year", 16),
            Line(Ui.Row("yearPanel", [.. tabs]).Spaced(4).Exclusive(), 76, Ui.ControlHeight),
        ];
    }

    private static Node Caption(string text, float depth) => Line(Ui.Caption(text, text), depth, CaptionHeight);

    /// <summary>Puts a widget across the left column, at a depth below its top.</summary>
    private static Node Line(Node widget, float depth, float height) =>
        widget.Sized(ColumnWidth - 2 * Padding, height).Pinned(Anchor.TopLeft, Pages.Margin + Padding, -Pages.Body.Top - depth);

    /// <summary>
    /// Takes no height: the widget stretches from its depth down to the bottom margin, so it must
    /// come last in the column.
    /// </summary>
    private static Node Rest(Node widget, float depth) => widget.Docked(Edge.Left, ColumnWidth - 2 * Padding,
        new Insets(Pages.Margin + Padding, Pages.Body.Top + depth, 0, Pages.Margin + Padding));

    private static Node Carousel(string name)
    {
        // One instance serves as the attached component, the holder of the kept fields and the
        // target of both clicks.
        var maps = new mapSuperScroll();
        return Ui.Carousel(name, MapItem()).Keep(out maps.list).Set<RecyclingList>(list => list.Spacing = -50).With(maps).Holding(
            Arrow("prevBtn", Icon.Left).Pinned(Anchor.Left, Ui.Gap).Keep(out maps.prevBtn)
                .OnClick(maps, nameof(mapSuperScroll.toPrevItem)),
            Arrow("nextBtn", Icon.Right).Pinned(Anchor.Right, -Pages.Margin).Keep(out maps.nextBtn)
                .OnClick(maps, nameof(mapSuperScroll.toNextItem)));

        static Node Arrow(string name, Icon icon) => Ui.IconButton(name, icon).Sized(104);
    }

    private static Node MapItem()
    {
        // The card is 1220 by 990: a photo of 1200 by 800 inside the rim, then 180 for the footer.
        // There the name ends at 780 and the button starts at 844.
        const float Rim = 10;
        const float Footer = 180;
        return Ui.Card<Button>("ListItemUI",
                Ui.Icon("blank", Icon.Map, 240).Tinted(Palette.Line).Pinned(Anchor.Center, 0, Footer / 2),
                Ui.Image("Photo", fit: ImageFit.Cover).Docked(Edge.Top, PhotoHeight, Rim),
                Ui.Heading("Name", size: 62).Sized(740, 84).Pinned(Anchor.BottomLeft, 40, 28),
                Ui.Caption("Mission", "").Wide(740).Pinned(Anchor.BottomLeft, 42, 112),
                Ui.Button("battleBtn", "To Battle", Icon.Swords, Tone.Primary).Sized(340, 108)
                    .Pinned(Anchor.BottomRight, -36, 36))
            .Sized(PhotoWidth + 2 * Rim, PhotoHeight + Rim + Footer);
    }

    private static Node Difficulty()
    {
        const float Half = 840;
        var dialog = new difficultyUI();
        // With no row of buttons below, the bottom inset falls from 168 to the plain margin of 40,
        // while the top grows from 163 to 203 to make room for the captions.
        var body = Ui.DialogBody with { Top = Ui.DialogBody.Top + 40, Bottom = Ui.Margin };
        var levels = Ui.Column("levels",
            Level("d1Btn", "Easy", "Enemy has older units and no special rounds", Icon.Shield).Keep(out dialog.d1Btn),
            Level("d2Btn", "Normal", "Enemy has 20% more points, some special rounds", Icon.Rank).Keep(out dialog.d2Btn),
            Level("d3Btn", "Hard", "Enemy has 40% more points, the newest units", Icon.Medal).Keep(out dialog.d3Btn));

        // Two halves and three margins of 40 make the width 1800. The deck list stops 56 higher
        // than the levels, which clears the hint beneath it.
        return Dialogs.Popup("difficultyPanel", "", 2 * Half + 3 * Ui.Margin, 860,
                Ui.Caption("deckCaption", "Enemy deck").Wide(Half).Pinned(Anchor.TopLeft, Ui.Margin, 54 - body.Top),
                DeckList.Rows("decks", out dialog.deckContents).Docked(Edge.Left, Half, body with { Bottom = body.Bottom + 56 }),
                Ui.Label("deckHint", "If you choose none, one is drawn at random.", Ui.Small).Muted().Wide(Half)
                    .Pinned(Anchor.BottomLeft, Ui.Margin, Ui.Margin),
                Ui.Caption("levelCaption", "Choose a difficulty to begin").Wide(Half)
                    .Pinned(Anchor.TopRight, -Ui.Margin, 54 - body.Top),
                levels.Docked(Edge.Right, Half, body))
            .With(dialog);

        static Node Level(string name, string caption, string hint, Icon icon)
        {
            // A large button docks its text to the top and its hint to the bottom, which would
            // drift apart as it grows. Both are pinned about the middle instead, and sized first,
            // because pinning keeps the size already set.
            var button = Ui.LargeButton(name, caption, hint, icon).Growing();
            button.At("Text").Sized(660, 60).Pinned(Anchor.Left, 140, 24);
            button.At("Hint").Sized(690, 40).Pinned(Anchor.Left, 140, -28);
            return button;
        }
    }
}
