/*
 * Lays out the window that shows a map's orders. Build docks the map's name, type and text to the
 * panel's top, and the gesture cards and buttons to its bottom, so the two groups move apart when
 * the panel grows. It then wraps the panel in a veil as a window, whose showing starts the
 * typewriter and whose closing hangs on the button.
 */
namespace Salient.Content.Layouts;

/// <summary>"mapBriefingPanel": the map's orders, over a reminder of the gestures.</summary>
internal static class BriefingPanel
{
    private const float Margin = 44;
    /// <summary>
    /// The country's picture ends at 44 + 88 = 132, which leaves 24 before the headings.
    /// </summary>
    private const float HeadingLeft = Margin + 112;

    private static readonly Kit Ui = Kit.Battle;

    /// <summary>
    /// The titles also serve as the names of the cards' nodes.
    /// </summary>
    private static readonly (Icon Sign, string Title, string Advice)[] Gestures =
    [
        (Icon.Cards, "Deploy", "<b>Drag a card</b> from the strip onto the map. Click it for details."),
        (Icon.Hand, "Select", "<b>Press and hold</b> on a unit. Keep holding and sweep over more."),
        (Icon.Move, "Order", "<b>Drag a selected unit</b> to where it should go, or use the buttons."),
        (Icon.Plane, "Call aircraft", "Drag the card to <b>Air support</b>, and from there onto an enemy."),
        (Icon.Map, "Look around", "<b>Drag the map</b> to pan. Turn the <b>wheel</b> or pinch to zoom."),
    ];

    public static Node Build()
    {
        // Kept in a variable because the same instance goes onto the text and is bound to the
        // window's showing below.
        var typewriter = new TextAppearOneByOne { letterDelay = 0.01f };
        var close = Ui.Button("closeBtn", "To the field", Icon.Flag, Tone.Primary).Wide(290)
            .Pinned(Anchor.BottomRight, -Margin, 32);
        // The top group takes 168 and the bottom one 340, so at a height of 540 only 32 is left
        // for the orders. Changing an offset here means moving its neighbours too.
        var panel = Ui.Panel("Panel", Skin.Dialog,
            Ui.Image("country").Sized(88).Pinned(Anchor.TopLeft, Margin, -32),
            Ui.Heading("mapName", "", 48).Docked(Edge.Top, 60, new Insets(HeadingLeft, 28, Margin, 0)),
            Ui.Label("mapType").Bold().Tinted(Palette.Brass).Docked(Edge.Top, 36, new Insets(HeadingLeft, 88, Margin, 0)),
            Ui.Rule().Docked(Edge.Top, 2, new Insets(Margin, 144, Margin, 0)),
            Ui.Paragraph("content", "", 28).Docked(Edge.Top, 0, new Insets(Margin, 168, Margin, 0)).With(typewriter),
            Ui.Caption("gesturesTitle", "How to command").Docked(Edge.Bottom, 30, new Insets(Margin, 0, Margin, 310)),
            Ui.Row("gestures", [.. Gestures.Select(Gesture)]).Docked(Edge.Bottom, 176, new Insets(Margin, 0, Margin, 124)),
            Ui.Paragraph("more", UIManager.briefingFootnote(isAttackMap: false), Ui.Small).Muted().Aligned(Anchor.Left)
                .Sized(1000, Ui.ControlHeight).Pinned(Anchor.BottomLeft, Margin, 32),
            close);

        // The battle makes the panel higher by what its text needs.
        var briefing = Ui.Cover("mapBriefingPanel", panel.Sized(1400, 540)).Tinted(Palette.Veil)
            .AsWindow(UIWindow.AnimType.TanChuang);
        // Must come after AsWindow, since the window is looked up on the finished node.
        var window = briefing.Need<UIWindow>();
        window.onShowActions.Bind(typewriter, nameof(TextAppearOneByOne.Show));
        close.OnClick(window, nameof(UIWindow.Hide));
        return briefing;
    }

    /// <summary>
    /// The title starts at 66, clear of the sign that ends at 16 + 38 = 54. In a row 176 high the
    /// advice gets 176 - 70 - 8 = 98, so longer texts need a higher row.
    /// </summary>
    private static Node Gesture((Icon Sign, string Title, string Advice) gesture) => Ui.Panel(gesture.Title, Skin.Well,
            Ui.Icon("sign", gesture.Sign, 38).Tinted(Palette.Brass).Pinned(Anchor.TopLeft, 16, -16),
            Ui.Label("title", gesture.Title).Bold().Docked(Edge.Top, 38, new Insets(66, 16, 8, 0)),
            Ui.Paragraph("advice", gesture.Advice, 21).Stretched(new Insets(16, 70, 12, 8)))
        .Growing();
}
