namespace Salient.Content.Layouts;

/// <summary>The template "controlPanel": the order panel, the plane panel and the deck strip.</summary>
internal static class ControlPanel
{
    public const float PlanePanelWidth = 172;

    private const int PlaneSlots = 4;
    private const float PlaneHeader = 46;
    private const float CardGap = 8;

    private static readonly Kit Ui = Kit.Battle;

    /// <summary>The strip comes last, so that a card which is lifted out of it passes over the rest.</summary>
    public static Node Build()
    {
        var hub = new UIManager();
        return Ui.Group(BattleUILoader.controlPanel, OrderPanel.Build(hub), PlanePanel(hub), Strip(hub))
            .With(hub).With(new deckLoader());
    }

    private static Node Strip(UIManager hub)
    {
        hub.mainScrollContent = Ui.Row("Content").Loose().Spaced(CardGap)
            .Padded(new Insets(BattleScreen.Inset, 2, BattleScreen.Inset, 0));
        var view = Ui.Scroll("Scroll View", Axis.Horizontal, hub.mainScrollContent);

        // The screen's edges do the clipping: a clipper would also cut off a lifted card.
        view.At("Viewport").Stretched().Need<Clipper>().RemoveNow();
        view.At("Bar").Docked(Edge.Bottom, 5, new Insets(BattleScreen.Inset, 0, BattleScreen.Inset, 1));
        view.At("Bar/Thumb").Tinted(Palette.Brass);
        return Ui.Panel("bottomScroll", Skin.BottomBar, view)
            .Spanning(Vector2.Zero, new Vector2(1, BattleScreen.StripHeight / 1080));
    }

    private static Node PlanePanel(UIManager hub)
    {
        var slider = new planePanelToggle();
        var handle = Ui.IconButton("toggle", Icon.Right).Sized(44, 56).Pinned(Anchor.TopLeft, -46)
            .OnClick(slider, nameof(planePanelToggle.toggle));
        slider.chevron = handle.At("Icon").Stretched(8);

        // A slot is free while it has no child, so its look is a layer of its own behind it.
        var wells = SlotColumn("wells", slot => Well(isFirst: slot == 0));
        hub.planeContent = SlotColumn("Content", slot => Ui.Group($"slot{slot + 1}"));
        return Ui.Panel("planePanel", Skin.Glass,
                Ui.Caption("title", "Air support").Set<Label>(label => label.Tracking = 0.04f).Centered()
                    .Docked(Edge.Top, PlaneHeader, new Insets(6, 0)),
                Ui.Group("slots", wells, hub.planeContent).Stretched(new Insets(0, PlaneHeader, 0, 0)),
                handle)
            .Tinted(Color.White with { A = 0.75f })
            .Sized(PlanePanelWidth, PlaneHeader + PlaneSlots * (StripCard.Height + CardGap) + 2)
            .Pinned(Anchor.TopRight, planePanelToggle.shownAt.X, planePanelToggle.shownAt.Y)
            .With(new UIMoveAnim()).With(slider);
    }

    private static Node SlotColumn(string name, Func<int, Node> slot) => Ui.Column(name)
        .Holding(Enumerable.Range(0, PlaneSlots).Select(i => slot(i).Sized(StripCard.Width, StripCard.Height)))
        .Loose().Spaced(CardGap).Aligned(Anchor.Top);

    private static Node Well(bool isFirst)
    {
        var sign = Ui.Icon("sign", Icon.Plane, 44).Tinted(Palette.Muted with { A = isFirst ? 0.6f : 0.2f });
        var well = Ui.Panel("well", Skin.Frame, sign).Tinted(Palette.Muted with { A = 0.25f });
        if (!isFirst)
            return well;

        sign.Pinned(Anchor.Top, 0, -16);
        return well.Holding(
            Ui.Paragraph("hint", "Drop aircraft cards here", Ui.Tiny).Centered().Docked(Edge.Bottom, 60, new Insets(8, 6)));
    }
}
