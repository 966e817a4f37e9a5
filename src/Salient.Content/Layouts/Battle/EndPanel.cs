/*
 * Lays out the end-of-battle window and, apart from it, the two kinds of card for its report.
 * Build sets the left column part by part through InColumn, at offsets from the window's top, and
 * docks the report list on the right. That list starts with just the two headings from Section;
 * KillCard and DeathCard make cards of the list's width less its bar lane. The window's width is
 * the sum of both columns, the lane and three margins, so these constants depend on each other.
 */
namespace Salient.Content.Layouts;

/// <summary>"endgamePanel": the verdict and the medals on the left, and on the right the report with its cards.</summary>
internal static class EndPanel
{
    private const float Margin = 30;
    private const float VerdictWidth = 400;
    private const float CardWidth = 1300;
    /// <summary>
    /// The list is wider than its cards by this much, 1316 against 1300, which leaves the scroll
    /// bar a lane of its own.
    /// </summary>
    private const float BarLane = 16;
    /// <summary>
    /// A kill card starts with room for one row: 80 above the columns, 10 below them and 50 for the
    /// row make 140. Three rows would need 90 + 3 * 50 = 240.
    /// </summary>
    private const float RowHeight = 50;
    private const float TextSize = 28;
    /// <summary>
    /// How far each emblem's centre lies from the column's middle. A 96-wide emblem then starts 62
    /// from the middle, clear of the 44-wide swords, and a 140-wide label ends at 180, within the
    /// column's half width of 200.
    /// </summary>
    private const float TeamSpread = 110;

    /// <summary>More than any window shows around the panel.</summary>
    private const float VeilReach = 4000;

    private static readonly Kit Ui = Kit.Battle;

    public static Node Build()
    {
        var report = Ui.List("ScrollView",
            Section("killTitle", Icon.Crosshair, Palette.Brass),
            Section("deathTitle", Icon.Casualty, Palette.Red).Holding(
                Ui.Caption("cause", "Destroyed by").Muted().Aligned(Anchor.Right).Stretched(new Insets(Margin, 0))));
        // It sits in the medal case, and "medalPanel" follows at the same place, so medals in that
        // row are drawn over it.
        var noMedal = Ui.Label("noMedal", "None", Ui.Large).Muted().Centered().Stretched();

        // The player's side is on the left. The battle swaps the emblems when that is the German one.
        return Ui.Group("endgamePanel",
                Ui.Cover("veil").Stretched(-VeilReach).Tinted(Palette.Veil with { A = 0.4f }),
                Ui.Panel("plate", Skin.Dialog),
                InColumn(Verdict("VicText", "VICTORY", "The field is yours.", Palette.Brass), 44),
                InColumn(Verdict("DefeatText", "DEFEAT", "The field is lost.", Palette.Red), 44),
                InColumn(Ui.Rule().Wide(VerdictWidth), 196),
                InColumn(Ui.Image("Team1", Asset.Link<Sprite>(Constants.countryFlag1)).Sized(96), 222, -TeamSpread),
                InColumn(Ui.Icon("versus", Icon.Swords, 44).Muted(), 248),
                InColumn(Ui.Image("Team2", Asset.Link<Sprite>(Constants.countryFlag0)).Sized(96), 222, TeamSpread),
                InColumn(Ui.Label("you", "You", Ui.Small).Muted().Centered().Wide(140), 324, -TeamSpread),
                InColumn(Ui.Label("enemy", "Enemy", Ui.Small).Muted().Centered().Wide(140), 324, TeamSpread),
                InColumn(Ui.Caption("medalTitle", "Flags held").Centered(), 384),
                InColumn(Ui.Panel("medalCase", Skin.Well, noMedal).Sized(VerdictWidth, 240), 420),
                InColumn(Ui.Row("medalPanel").Loose().Centered().Sized(VerdictWidth, 240), 420),
                InColumn(Ui.Button("restartBtn", "Fight again", Icon.Restart).Wide(VerdictWidth), 686),
                InColumn(Ui.Button("backBtn", "Back to the lobby", Icon.Exit, Tone.Primary).Wide(VerdictWidth), 764),
                report.Docked(Edge.Right, CardWidth + BarLane, Margin))
            .Sized(VerdictWidth + CardWidth + BarLane + 3 * Margin, 860).AsWindow(UIWindow.AnimType.FuChuang);
    }

    /// <summary>The battle adds rows to the two columns, and makes the card high enough for them.</summary>
    public static Node KillCard() => Ui.Panel("endgameKillFeed", Skin.Row,
            Ui.Label("title", "", 30).Bold().Docked(Edge.Top, 66, new Insets(Margin, 2, Margin, 0)),
            Ui.Rule().Docked(Edge.Top, 2, new Insets(Margin, 68, Margin, 0)),
            KillColumn("projSV", Palette.Muted, from: 0, to: 0.4f),
            KillColumn("killSV", Palette.Text, from: 0.4f, to: 1))
        .Sized(CardWidth, 90 + RowHeight);

    /// <summary>
    /// Both texts share one line: the bounds 0.43 and 0.44 leave 1% of 1300, so 13 units, between
    /// them.
    /// </summary>
    public static Node DeathCard() => Ui.Panel("endgameDeathFeed", Skin.Row,
            Ui.Label("title", "", TextSize).Bold().Spanning(Vector2.Zero, new Vector2(0.43f, 1), new Insets(Margin, 0, 0, 0)),
            Ui.Label("title2", "", TextSize).Aligned(Anchor.Right)
                .Spanning(new Vector2(0.44f, 0), Vector2.One, new Insets(0, 0, Margin, 0)))
        .Sized(CardWidth, 62);

    /// <summary>
    /// Moves a part from the window's middle to that of the left column. The window is 1806 wide,
    /// so its left edge is at -903; a margin of 30 and half of 400 lead to -673, which is also
    /// -(1300 + 16 + 30) / 2.
    /// </summary>
    private static Node InColumn(Node part, float down, float aside = 0) =>
        part.Pinned(Anchor.Top, aside - (CardWidth + BarLane + Margin) / 2, -down);

    /// <summary>
    /// The gloss hangs 36 below the heading's box. With the heading at 44 and 92 high, it reaches
    /// down to 172, short of the rule at 196.
    /// </summary>
    private static Node Verdict(string name, string word, string gloss, Color color) => Ui.Heading(name, word, 76)
        .Tinted(color).Centered().Sized(VerdictWidth, 92)
        .Holding(Ui.Label("gloss", gloss).Muted().Centered().Wide(VerdictWidth).Pinned(Anchor.Bottom, 0, -36));

    private static Node Section(string name, Icon sign, Color color) => Ui.Group(name,
            Ui.Icon("sign", sign, 40).Tinted(color).Pinned(Anchor.Left, 4),
            Ui.Heading("Text").Stretched(new Insets(60, 0, 0, 0)),
            Ui.Swatch("underline", color with { A = 0.6f }).Docked(Edge.Bottom, 2))
        .High(80);

    /// <summary>
    /// The bounds are shares of the card's width. The top inset of 80 keeps the rows below the
    /// title and its rule, which ends at 70.
    /// </summary>
    private static Node KillColumn(string name, Color ink, float from, float to) =>
        Ui.Column(name, Ui.Label("Text", "", TextSize).Tinted(ink).High(RowHeight)).Spaced(0)
            .Spanning(new Vector2(from, 0), new Vector2(to, 1), new Insets(Margin, 80, Margin, 10));
}
