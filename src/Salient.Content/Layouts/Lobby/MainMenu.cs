/*
 * Builds the menu that LobbyScene places over the backdrop. Panel stacks the title, the entries
 * and the tech tree in one column, and lets two buttons float out of it to the top right corner.
 * Unlike the lobby's pages, its window is shown from the start. It stores nothing in a controller,
 * so the node names given here are what other code has to find the buttons by.
 */
using Salient.Content.Pictures;

namespace Salient.Content.Layouts;

/// <summary>"mainPanel": a column of entries at the left, which leaves the painting's tank and sunset in the clear.</summary>
public static class MainMenu
{
    /// <summary>
    /// Shared by the title, the list and the entries, so that their edges line up.
    /// </summary>
    private const float Width = 780;
    private const float EntryHeight = 120;
    private const float Indent = 130;

    private static readonly Kit Ui = Kit.Lobby;

    public static Node Panel()
    {
        var entries = Ui.Column("ButtonList",
            Section("Battle"),
            Entry("skirmishBtn", "Skirmish", "Hold the line with a deck of your choice", Icon.Swords, Tone.Primary),
            Entry("campaignBtn", "Campaign", "The great battles, from Kursk to Seelow", Icon.Map),
            Entry("tutorialBtn", "Tutorial", "New to the front? Begin here", Icon.Book),
            Entry("arenaBtn", "Arena", "Try your weapons on any enemy", Icon.Crosshair).With(new ArenaEntrance()),
            Section("Army"),
            Entry("deckBtn", "Decks", "Choose the units that you take into battle", Icon.Cards),
            Entry("resBtn", "Workshop", "Refit units with new guns and armour", Icon.Wrench));

        // The entries keep their fixed width and take their height from their contents, so adding
        // one moves the tech tree down.
        var home = Ui.Column("Home",
            Title(),
            entries.Wide(Width).Fitted(width: false),
            Entry("techTreeBtn", "Tech Tree", "Study every unit of both sides", Icon.Tree),
            Corner(Ui.Button("settingsBtn", "Settings", Icon.Gear), 0),
            Corner(Ui.Button("ytbBtn", "Videos", Icon.Video), 1));

        // The text ends at 130 + 780 = 910, well within the shade's 1700, so it stays on the
        // darker part of the fade.
        var shade = Ui.Image("shade", Skin.FadeRight.Sprite(), ImageFit.Stretch).Tinted(Color.Hex(0x080A07, 0.86f));
        home.Loose().Aligned(Anchor.Left).Padded(new Insets(Indent, 0, 0, 20));
        return Ui.Group("mainPanel", shade.Docked(Edge.Left, 1700), home).AsWindow(shown: true);
    }

    /// <summary>
    /// The emblem starts at 150 although the name's box reaches to 170, which draws it up close
    /// under the letters.
    /// </summary>
    private static Node Title() => Ui.Group("title",
            Ui.Label("name", "SALIENT", 136).Bold().Centered().Shadowed().Set<Label>(label => label.Tracking = 0.16f)
                .Docked(Edge.Top, 170),
            Ui.Image("emblem", BackdropContent.Emblem).Tinted(Palette.Brass).Docked(Edge.Top, 56, new Insets(0, 150, 0, 0)))
        .Sized(Width, 200);

    /// <summary>
    /// The name is both the node's name and the caption. The text lies at the bottom of its box,
    /// nearer to the entries it heads than to those above.
    /// </summary>
    private static Node Section(string name) => Ui.Caption(name, name).Aligned(Anchor.BottomLeft).High(54);

    private static Node Entry(string name, string caption, string hint, Icon icon, Tone tone = Tone.Plain) =>
        Ui.LargeButton(name, caption, hint, icon, tone).Sized(Width, EntryHeight);

    /// <summary>
    /// Floating frees the button from the column's order, so that Pinned can place it. Place 0 is
    /// 40 from the right edge, place 1 is 340 + Gap.
    /// </summary>
    private static Node Corner(Node button, int place) =>
        button.Wide(300).Floating().Pinned(Anchor.TopRight, -Pages.Margin - place * (300 + Ui.Gap), -Pages.Margin);
}
