/*
 * Builds the lobby's notice and dialogs as templates for the UI pack. Popup makes the window and
 * its close button, and the others except the notice and the shortage row start from it. Question
 * adds two steps: Filled attaches a dialogUI that points at the title, content and buttons, and
 * ClosedBy makes the buttons hide the window. These steps find nodes by path, so a dialog must
 * contain its buttons under the expected names before they run.
 */
namespace Salient.Content.Layouts;

/// <summary>The lobby's notice and its small dialogs.</summary>
public sealed class Dialogs : IContentSet
{
    /// <summary>
    /// BattleConfirmation also derives its width from this.
    /// </summary>
    private const float ButtonWidth = 340;

    private static readonly Kit Ui = Kit.Lobby;

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Lobby dialogs", output =>
        {
            Node[] layouts =
            [
                Notice(), Shortage(), ShortageRow(), Confirmation(), BattleConfirmation(), PlaneRoleChoice(),
                Naming("saveDeckDialog"), Naming("saveResDialog"),
            ];
            foreach (var layout in layouts)
                output.Add(Pack.Ui, layout);
        }),
    ];

    /// <summary>A pop-up window with "Panel/closeBtn" in its corner, which only hides it.</summary>
    public static Node Popup(string name, string title, float width, float height, params Node[] children)
    {
        var close = Ui.IconButton("closeBtn", Icon.Close).Sized(72).Pinned(Anchor.TopRight, -Ui.Margin, -26);
        // AsWindow has to come before ClosedBy, which needs the UIWindow to bind the button to.
        var popup = Ui.Dialog(name, title, width, height, [.. children, close]).AsWindow(UIWindow.AnimType.TanChuang);
        return ClosedBy(popup, "closeBtn");
    }

    /// <summary>
    /// Expects each named button directly under "Panel". Calls add up: Popup has already bound
    /// closeBtn when Shortage adds backBtn, or Question adds its two answers.
    /// </summary>
    private static Node ClosedBy(Node popup, params string[] buttons)
    {
        foreach (var button in buttons)
            popup.At($"Panel/{button}").OnClick(popup.Need<UIWindow>(), nameof(UIWindow.Hide));
        return popup;
    }

    /// <summary>
    /// Not a Popup, as it has no title or buttons. It is 128 - 16 = 112 high and starts 8 down,
    /// which centres it in the height of the pages' top bar.
    /// </summary>
    private static Node Notice() => Ui.Panel("noticePanel", Skin.Red,
            Ui.Icon("sign", Icon.Warning, 56).Pinned(Anchor.Left, 36),
            Ui.Label("content", size: Ui.Large).Bold().Verbatim().Centered().Stretched(new Insets(104, 0, 50, 0)))
        .Sized(860, Pages.BarHeight - 16).Pinned(Anchor.Top, 0, -8).Passive().AsWindow(UIWindow.AnimType.TanChuang);

    /// <summary>
    /// Its only answer is backBtn and it gets no dialogUI, as Filled would look for goBtn and
    /// backBtn2. The column starts 70 down to clear the lead, which is 50 high.
    /// </summary>
    private static Node Shortage() => ClosedBy(
        Popup("deckHasNoResDialog", "Not enough resources", 1000, 640,
            Ui.Label("lead", "This card needs more than you have left. Missing:").Muted().Docked(Edge.Top, 50, Ui.DialogBody),
            Ui.Column("resConsumeContainer").Spaced(4).Stretched(Ui.DialogBody with { Top = Ui.DialogBody.Top + 70 }),
            Answer("backBtn", "OK", 0, Tone.Primary)),
        "backBtn");

    private static Node ShortageRow() => Ui.Group("resSnippetNoRes",
            Ui.Icon("sign", Icon.Warning, 34).Tinted(Palette.Red).Pinned(Anchor.Left),
            Ui.Label("Text", size: Ui.Small).Wide(500).Pinned(Anchor.Left, 54))
        .Sized(600, 46);

    private static Node Confirmation() =>
        Question("dialogPanel", 1100, 500, Ui.Paragraph("content").Verbatim().Stretched(Ui.DialogBody), Answers());

    /// <summary>It has no title: the question stands large in the middle.</summary>
    private static Node BattleConfirmation()
    {
        var question = Ui.Heading("content", size: Ui.Huge).Centered().Docked(Edge.Top, 110, new Insets(0, 190, 0, 0));
        var sign = Ui.Icon("sign", Icon.Swords, 120).Tinted(Palette.Brass).Pinned(Anchor.Top, 0, -60);
        // Two answers, the gap between them and a margin at either side, so that the buttons fill
        // the bottom row exactly.
        var width = 2 * (ButtonWidth + Ui.Margin) + Ui.Gap;
        var dialog = Question("dialogPanelStartBattle", width, 480, question, [sign, .. Answers()]);
        // With an empty title, the rule under it would stand alone.
        dialog.At("Panel/titleRule").Hidden();
        return dialog;
    }

    private static Node PlaneRoleChoice()
    {
        // The two roles take the names goBtn and backBtn2 in place of the usual answers, so
        // dialogUI serves here too. Here backBtn2 is therefore a real choice, bombs and guns, and
        // not a refusal; either one closes the window.
        return Question("groundPlaneSelPanel", 1100, 480, Ui.Label("content").Docked(Edge.Bottom, Ui.Margin),
            Role("goBtn", "Cannon and rockets against enemy aircraft", Icon.Plane, 0),
            Role("backBtn2", "Bombs and guns against troops and armour", Icon.Bomb, 1));

        // Place 0 starts at the top of the body, place 1 one button and a gap lower.
        static Node Role(string name, string hint, Icon icon, int place) => Ui.LargeButton(name, "", hint, icon)
            .Docked(Edge.Top, 126, Ui.DialogBody with { Top = Ui.DialogBody.Top + place * (126 + Ui.Gap) });
    }

    /// <summary>Its go button leaves it open and the caret in the field, since the name may be refused.</summary>
    private static Node Naming(string name)
    {
        var field = Ui.TextField("content", "Type a name").Keep<TextField>(out var input)
            .Docked(Edge.Top, Ui.ControlHeight, Ui.DialogBody with { Top = Ui.DialogBody.Top + 60 });
        var prompt = Ui.Label("prompt").Muted().Docked(Edge.Top, 50, Ui.DialogBody);
        // Uses Filled directly, because Question would make goBtn hide the window. Filled must
        // come before the bindings below, which read goBtn from the dialogUI.
        var dialog = Filled(Popup(name, "", 1100, 520, [prompt, field, .. Answers()]), prompt);
        var window = dialog.Need<UIWindow>();
        window.onHideActions.Bind(window, nameof(UIWindow.onHideDestroy));
        input.FocusesWhenShown = true;
        dialog.At("Panel/goBtn").OnClick(input, nameof(TextField.Focus));
        // Submitting the text counts as a click on goBtn, so it takes the same path as the mouse,
        // including the line above that returns the focus to the field.
        input.Submitted.Bind(dialog.Need<dialogUI>().goBtn, nameof(Button.Click));
        return dialog;
    }

    /// <summary>
    /// The content is passed on twice: as the popup's first child and as the node whose Label the
    /// dialogUI keeps. It must therefore carry a Label itself, and more must bring goBtn and
    /// backBtn2.
    /// </summary>
    private static Node Question(string name, float width, float height, Node content, params Node[] more) =>
        ClosedBy(Filled(Popup(name, "", width, height, [content, .. more]), content), "goBtn", "backBtn2");

    private static Node Filled(Node popup, Node content) => popup.With(new dialogUI
    {
        title = popup.At<Label>("Panel/title"),
        content = content.Need<Label>(),
        goBtn = popup.At<Button>("Panel/goBtn"),
        backBtn2 = popup.At<Button>("Panel/backBtn2"),
    });

    /// <summary>
    /// Makes new nodes on each call, since a node belongs to one dialog. goBtn is at the far right,
    /// one Margin from the edge, and backBtn2 stands 340 + Gap further left.
    /// </summary>
    private static Node[] Answers() => [Answer("goBtn", "", 0, Tone.Primary), Answer("backBtn2", "", 1, Tone.Plain)];

    /// <summary>A button of the bottom row, whose places count from the right.</summary>
    private static Node Answer(string name, string caption, int place, Tone tone) => Ui.Button(name, caption, tone: tone)
        .Wide(ButtonWidth).Pinned(Anchor.BottomRight, -Ui.Margin - place * (ButtonWidth + Ui.Gap), Ui.Margin);
}
