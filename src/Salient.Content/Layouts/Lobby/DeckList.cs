/*
 * Builds the deck page, the row templates and the year chooser. Steps adds only the rows and the
 * chooser to the UI pack; LobbyScene calls Panel itself, because the page is part of the scene and
 * must store its list in the mainUIManager. Rows makes a list without rows and hands out the node
 * that is to receive them, apart from the list that the caller places.
 */
namespace Salient.Content.Layouts;

/// <summary>The page that lists the player's decks, the rows of every deck list, and the choice of a new deck's year.</summary>
public sealed class DeckList : IContentSet
{
    private const float Width = 1300;

    private static readonly Kit Ui = Kit.Lobby;

    /// <summary>
    /// One card of the chooser per entry: the index gives the names year0 to year3, so the order
    /// here decides which year a hint belongs to.
    /// </summary>
    private static readonly string[] YearHints =
        ["Kursk and the Dnieper", "Korsun and Narva", "Bagration and the Vistula", "The Oder and Berlin"];

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Deck list", output =>
        {
            output.Add(Pack.Ui, Row(DeckRows.Wide, height: 112, Ui.Units(30)));
            output.Add(Pack.Ui, Row(DeckRows.Narrow, height: 92, Ui.Body));
            output.Add(Pack.Ui, YearChooser());
        }),
    ];

    public static Node Panel(mainUIManager lobby)
    {
        var inner = Ui.Margin;
        var controls = Ui.Group("countryPanel",
            Half(Ui.Tab("gerBtn", "Germany", Icon.Cross), 0),
            Half(Ui.Tab("sovBtn", "USSR", Icon.Star), 1),
            Third(Ui.Button("newBtn", "New Deck", Icon.Plus, Tone.Primary), 0),
            Third(Ui.Button("modBtn", "Modify", Icon.Pencil), 1),
            Third(Ui.Button("delBtn", "Delete", Icon.Trash, Tone.Danger), 2));
        // No right inset: what uses these insets is docked to the left with a fixed width.
        var within = new Insets(Pages.Body.Left + inner, Pages.Body.Top + inner, 0, Pages.Body.Bottom + inner);
        var (tabs, buttons) = (Ui.ControlHeight + Ui.Gap, Ui.ControlHeight + inner);
        // The list and the controls share one area. The list gives up a strip at the top for the
        // tabs and one at the bottom for the buttons, both of which belong to countryPanel.
        var rows = within with { Top = within.Top + tabs, Bottom = within.Bottom + buttons };

        return Pages.Page("deckPanel", "Decks",
            Ui.Panel("plate").Docked(Edge.Left, Width, Pages.Body),
            Rows("decks", out lobby.deckContent).Docked(Edge.Left, Width - 2 * inner, rows),
            controls.Exclusive().Docked(Edge.Left, Width - 2 * inner, within));

        // Both anchors lie on the top edge, so the negative bottom inset is what gives the tab its
        // height. Place 0 spans 0 to 0.5 and ends 2 early, place 1 spans 0.5 to 1 and starts 2
        // late: a gap of 4.
        static Node Half(Node tab, int place) => tab.Spanning(
            new(place / 2f, 1), new((place + 1) / 2f, 1), new Insets(2 * place, 0, 2 - 2 * place, -Ui.ControlHeight));

        // Places 0, 1 and 2 pin the button to the left, middle and right of the bottom edge.
        // Taking two gaps off the width before dividing leaves exactly one Gap between neighbours.
        static Node Third(Node button, int place) =>
            button.Wide((Width - 2 * Ui.Margin - 2 * Ui.Gap) / 3).Pinned(new Vector2(place / 2f, 0));
    }

    /// <summary>An empty list for <see cref="DeckRows"/> to fill.</summary>
    public static Node Rows(string name, out Node content)
    {
        var list = Ui.List(name);
        // Rows belong under this inner node, while the returned list is what gets docked. It also
        // carries the group that lets one row be chosen at a time.
        content = list.At("Viewport/Content").Exclusive();
        return list;
    }

    /// <summary>
    /// Measures follow from the height: at 112 the flag spans 28 to 84 and the text starts at 106,
    /// at 92 they are 28 to 74 and 96, so the gap stays 22. The 200 at the right clears the year's
    /// 170 + 24.
    /// </summary>
    private static Node Row(string name, float height, float textSize) => Ui.ListRow(name,
            Ui.Image("Flag", Icon.Cards.Sprite()).Sized(height / 2).Pinned(Anchor.Left, 28),
            Ui.Label("Text", size: textSize).Verbatim().Stretched(new Insets(height / 2 + 50, 0, 200, 0)),
            Ui.Label("Year", size: Ui.Small).Muted().Aligned(Anchor.Right).Docked(Edge.Right, 170, new Insets(24, 0)))
        .High(height);

    private static Node YearChooser()
    {
        // Each part is docked from the bottom so that they stack: the hint from 34 to 78, the
        // heading from 80 to 150, and the flag above them.
        var years = YearHints.Select((hint, year) => Ui.Card<Button>($"year{year}",
            Ui.Image("Flag").Sized(150).Pinned(Anchor.Top, 0, -40),
            Ui.Heading("Text").Centered().Docked(Edge.Bottom, 70, new Insets(10, 80)),
            Ui.Label("hint", hint, Ui.Small).Muted().Centered().Docked(Edge.Bottom, 44, new Insets(10, 34))).Growing());

        return Dialogs.Popup("deckYearPanel", "New Deck: choose its year", 1760, 660,
            Ui.Label("lead", "A later deck has newer units to choose from, but cannot fight in an earlier year.").Muted()
                .Docked(Edge.Top, 50, Ui.DialogBody with { Top = Ui.DialogBody.Top - 10 }),
            Ui.Row("TypeSelect", [.. years]).Docked(Edge.Bottom, 380, Ui.Margin));
    }
}
