namespace Salient.Content.Layouts;

/// <summary>The template "controlPanel": the order panel, the plane panel and the deck strip.</summary>
internal static class ControlPanel
{
    public const float PlanePanelWidth = 172;

    private const int PlaneSlots = 4;
    private const float PlaneHeader = 46;
    private const float CardGap = 8;
    private const float SlotPitch = StripCard.Height + CardGap;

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

        hub.planeContent = Ui.Column("Content")
            .Holding(Enumerable.Range(1, PlaneSlots).Select(n => Ui.Group($"slot{n}").Sized(StripCard.Width, StripCard.Height)))
            .Loose().Spaced(CardGap).Aligned(Anchor.Top).Docked(Edge.Top, PlaneSlots * SlotPitch);
        hub.planeSlotPitch = SlotPitch;

        // A slot is free while it has no child, so the look of the first free one lies behind it.
        hub.planeVacancy = Ui.Panel("vacancy", Skin.Frame,
                Ui.Icon("sign", Icon.Plane, 44).Tinted(Palette.Muted with { A = 0.6f }).Pinned(Anchor.Top, 0, -16),
                Ui.Paragraph("hint", "Drop aircraft cards here", Ui.Tiny).Centered().Docked(Edge.Bottom, 60, new Insets(8, 6)))
            .Tinted(Palette.Muted with { A = 0.25f })
            .Sized(StripCard.Width, StripCard.Height).Pinned(Anchor.Bottom, 0, CardGap);
        return Ui.Panel("planePanel", Skin.Glass,
                Ui.Caption("title", "Air support").Set<Label>(label => label.Tracking = 0.04f).Centered()
                    .Docked(Edge.Top, PlaneHeader, new Insets(6, 0)),
                Ui.Group("slots", hub.planeVacancy, hub.planeContent).Stretched(new Insets(0, PlaneHeader, 0, 0)),
                handle)
            .Tinted(Color.White with { A = 0.75f })
            .Sized(PlanePanelWidth, PlaneHeader + SlotPitch)
            .Pinned(Anchor.TopRight, planePanelToggle.shownAt.X, planePanelToggle.shownAt.Y)
            .With(new UIMoveAnim()).With(slider);
    }
}
