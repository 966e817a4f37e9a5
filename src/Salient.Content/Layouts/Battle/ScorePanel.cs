/*
 * Builds the battle's score display together with the dispUI that runs it, and two separate
 * templates: a line for the kill feeds and a notice. Build makes the pause menu first, since the
 * menu button needs its window, and adds it last so that it covers the rest. The parts on the
 * plate are its siblings, not its children; OnPlate gives them a common origin, and their order in
 * the list decides what lies on top. Feeds, the points figure and the briefing button are handed
 * to dispUI through its fields.
 */
namespace Salient.Content.Layouts;

/// <summary>"dispPanel": points, waves and medals, the kill feeds, the start button and the pause menu.</summary>
internal static class ScorePanel
{
    /// <summary>
    /// The number of sockets and of medals. The row's fixed width of 114 comes from it, 3 * 36 plus
    /// two gaps of 3, and the plate's 484 leaves 12 to the right of that row.
    /// </summary>
    private const int ControlPoints = 3;
    private const float Inset = BattleScreen.Inset;
    private const float PlateHeight = 92;
    private const float FeedLineHeight = 30;

    private static readonly Kit Ui = Kit.Battle;

    public static Node Build()
    {
        var score = new dispUI();
        var menu = PauseMenu(score);
        // The feed starts below the plate and grows down, while the loss feed grows up from the
        // lower corner.
        score.killMsgContent = Feed("killFeed", Anchor.TopLeft).Pinned(Anchor.TopLeft, Inset, -Inset - PlateHeight - Ui.Gap);
        score.enemyKillMsgContent = Feed("lossFeed", Anchor.BottomLeft).Pinned(Anchor.BottomLeft, Inset, Inset);

        return Ui.Group("dispPanel",
                OnPlate(Ui.Panel("plate", Skin.Glass).Sized(484, PlateHeight), 0, 0),
                OnPlate(Title("pointsTitle", "Points").Wide(110), 18, 8),
                OnPlate(Ui.Heading("mapPoint", "0", 46).Tinted(Palette.Brass).Sized(116, 54), 17, 31).Keep(out score.mapPoint),
                OnPlate(Title("wavesTitle", "Enemy waves").Wide(180), 146, 8),
                OnPlate(Ui.Panel("track", Skin.Well).Sized(186, 26), 146, 46),
                OnPlate(Ui.Panel("Progress", Skin.Gauge).Tinted(Palette.Red).Sized(180, 20), 149, 49),
                OnPlate(Ui.Swatch("divider", Palette.Line).Sized(2, 64), 346, 14),
                OnPlate(MedalRow("sockets", () => Ui.Group("socket", Socket())), 358, 14),
                OnPlate(MedalRow("Medals", () => Ui.Image("medal")), 358, 14),
                score.killMsgContent,
                score.enemyKillMsgContent,
                StartButton(),
                Ui.Button("menuBtn", "Menu", Icon.Pause).Wide(ControlPanel.PlanePanelWidth)
                    .Pinned(Anchor.TopRight, -Inset, -Inset).OnClick(menu.Need<UIWindow>(), nameof(UIWindow.Show)),
                menu)
            .Spanning(new Vector2(0, BattleScreen.StripHeight / 1080), Vector2.One).With(score);
    }

    /// <summary>
    /// The width follows the text and the height is fixed, which the feeds count on for their own
    /// height. killMsgUI gets the label directly, so it need not search for it.
    /// </summary>
    public static Node FeedLine()
    {
        var text = Ui.Label("Text", "", 20).Bold().Verbatim().Fitted(height: false);
        return Ui.Row("killMsgText", text).Padded(new Insets(10, 0)).High(FeedLineHeight).Fitted(height: false)
            .With(new Image { Sprite = Skin.Chip.Sprite(), Color = Palette.Ink with { A = 0.92f }, CatchesPointer = false })
            .With(new killMsgUI { text = text.Need<Label>() });
    }

    /// <summary>It hangs below the place that the order buttons take when they are at the top.</summary>
    public static Node Notice() => Ui.Panel("ingameNoticePanel",
            Ui.Heading("Text").Centered().Stretched(new Insets(24, 0)),
            Ui.Swatch("underline", Palette.Brass).Docked(Edge.Bottom, 3, new Insets(8, 0)))
        .Sized(680, 80).Pinned(Anchor.Top, 0, -256).Passive()
        .With(new Fade()).With(new BattleNotice()).AsWindow(UIWindow.AnimType.TanChuang);

    /// <summary>
    /// Takes offsets from the plate's upper left corner, with down counted positive. The gauge at
    /// 149, 49 thus lies 3 inside the track at 146, 46, which matches their sizes of 180 by 20 and
    /// 186 by 26.
    /// </summary>
    private static Node OnPlate(Node part, float x, float down) => part.Pinned(Anchor.TopLeft, Inset + x, -Inset - down);

    private static Node Title(string name, string text) =>
        Ui.Caption(name, text).Muted().Set<Label>(label => (label.Size, label.Tracking) = (Ui.Tiny, 0.08f));

    private static Node Socket() => Ui.Icon("ring", Icon.Ring, 26).Tinted(Palette.Red).Pinned(Anchor.Bottom, 0, 5);

    /// <summary>
    /// Takes a function because each slot needs a node of its own. "sockets" and "Medals" have the
    /// same sizes and place, so the medal in a slot covers the socket with the same index.
    /// </summary>
    private static Node MedalRow(string name, Func<Node> medal) => Ui.Row(name)
        .Holding(Enumerable.Range(0, ControlPoints).Select(_ => medal().Sized(36, 64))).Spaced(3).Sized(114, 64);

    /// <summary>
    /// Each line is counted with one gap, so the last gap is spare: ten lines would give 330, where
    /// 327 are needed.
    /// </summary>
    private static Node Feed(string name, Vector2 growsFrom) =>
        Ui.Column(name).Loose().Spaced(3).Aligned(growsFrom).Sized(640, dispUI.maxKillMsgCnt * (FeedLineHeight + 3));

    /// <summary>The advice is the button's child, so it goes when the button goes.</summary>
    private static Node StartButton()
    {
        // The button and its advice share this width. The advice is 100 high and its top lies 108
        // above the button's, which leaves 8 between them.
        const float Width = 280;
        var advice = Ui.Panel("advice", Skin.Glass,
                Ui.Paragraph("text", "Drag your depots and first units onto the map, on your side of the red line", 20)
                    .Centered().Stretched(8))
            .Sized(Width, 100).Pinned(Anchor.Top, 0, 108).Passive();
        return Ui.Button("startBtn", "Start battle", Icon.Play, Tone.Primary).Sized(Width, 72)
            .Pinned(Anchor.BottomRight, -Inset, Inset).Holding(advice);
    }

    private static Node PauseMenu(dispUI score)
    {
        // It is kept apart because its click hides the menu's window, which exists only once the
        // dialog around it has been built.
        var resume = Ui.Button("resumeBtn", "Resume", Icon.Play, Tone.Primary);
        var choices = Ui.Column("choices",
            resume,
            Ui.Button("briefingBtn", "Briefing", Icon.Map).OnClick(score, nameof(dispUI.openBriefing))
                .Keep(out score.briefingBtn),
            Ui.Button("restartBtn", "Restart battle", Icon.Restart).OnClick(score, nameof(dispUI.restartRound)),
            Ui.Button("backBtn", "Leave for the lobby", Icon.Exit, Tone.Danger).OnClick(score, nameof(dispUI.backToMain)));
        // Must follow the column, where Keep sets the field. The button stays unusable until
        // something sets Usable through score.briefingBtn.
        score.briefingBtn.Usable = false;

        // The score panel ends above the deck strip, and the veil must cover that too.
        var menu = Ui.Dialog("menuPanel", "Paused", 520, 452, choices.Stretched(Ui.DialogBody with { Bottom = Ui.Margin }))
            .Stretched(new Insets(0, 0, 0, -BattleScreen.StripHeight)).AsWindow(UIWindow.AnimType.TanChuang);
        resume.OnClick(menu.Need<UIWindow>(), nameof(UIWindow.Hide));
        return menu;
    }
}
