/*
 * Builds the controls for giving orders, and wires them to one commandUI as they are made. Build
 * creates that object, and the helpers store each control, row and window in its fields through
 * Keep, so a control that is left out also leaves its field unset. The cover comes first in the
 * group and thus lies behind the info window and the two rows. Steps separately adds two templates
 * to the UI pack: the tick for a card and a unit sheet that hangs lower than its window.
 */
namespace Salient.Content.Layouts;

/// <summary>The map cover, and the order panel with its rows of controls and its info window.</summary>
public sealed class OrderPanel : IContentSet
{
    private const float ControlHeight = 96, RowPadding = 7;
    private const float Narrow = 112, Regular = 156, Broad = 196;
    private const float HintHeight = 28;

    // The info window stands left of the plane panel, in the height that the rows leave free.
    private const float SheetWidth = 560, SheetRight = 232;
    /// <summary>
    /// Heights for the info window and for the sheet that hangs under the rows. The window's floor
    /// is 440 up; the sheet's bottom inset is 250 - 440 = -190, so inside that window it reaches
    /// 190 below the floor, to 250. Its top starts 290 below the window's top.
    /// </summary>
    private const float SheetFloor = 440, SheetCeilingUnderRows = 290, SheetFloorUnderRows = 250;

    private static readonly Kit Ui = Kit.Battle;

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Order panel", output =>
        {
            output.Add(Pack.Ui, Checkmark());
            output.Add(Pack.Ui, SheetLayouts.Sheet().Named("unitDetailInfoPanelUp")
                .Stretched(new Insets(0, SheetCeilingUnderRows, 0, SheetFloorUnderRows - SheetFloor)));
        }),
    ];

    internal static Node MapCover() => Ui.Cover("mapCover").With(new MapScroll());

    /// <summary>
    /// Fills hub.commandUI and hub.commandPanel as well as returning the node, so the hub's fields
    /// are of use only after this call.
    /// </summary>
    internal static Node Build(UIManager hub)
    {
        var panel = new commandUI { _uim = hub };
        hub.commandUI = Ui.Cover("command").With(panel);
        return Ui.Group("commandPanel", hub.commandUI, InfoWindow(panel), Orders(panel), Extras(panel))
            .AsWindow().Keep(out hub.commandPanel);
    }

    private static Node Orders(commandUI panel)
    {
        // The row has to be built before the group is assigned below, because Keep is what fills
        // moveTg, fireTg and facingTg. "attackMove" stays out of that group, so it can be on
        // together with one of the three.
        var row = Row("cmdView",
            Ui.ToolToggle("move", "Move", Icon.Move).Wide(Regular).Keep(out panel.moveTg),
            Ui.ToolToggle("attackMove", "Attack Move", Icon.AttackMove).Wide(Regular).Keep(out panel.atkMoveTg),
            Ui.ToolToggle("fireAt", "Fire At", Icon.Crosshair).Wide(Regular).Keep(out panel.fireTg),
            Ui.ToolToggle("facing", "Change Facing", Icon.Facing).Wide(Regular).Keep(out panel.facingTg),
            Ui.ToolButton("stop", "Stop", Icon.Stop).Wide(Narrow).Keep(out panel.stopBtn),
            Ui.ToolButton("backward", "Reverse", Icon.Reverse).Wide(Narrow).Keep(out panel.backwardBtn),
            Ui.ToolButton("cancel", "Cancel", Icon.Close, Tone.Danger).Wide(Narrow).Keep(out panel.cancelBtn));

        // These three each wait for a touch on the map, and a touch can mean only one thing.
        panel.moveTg.Group = panel.fireTg.Group = panel.facingTg.Group = row.Add(new ToggleGroup { AllowsNone = true });
        // The hint is 28 high and its lower edge lies 30 below the row, which leaves a gap of 2.
        // It floats, so that the row does not line it up as one more control.
        return row.Keep(out panel.cmd1).Holding(Hint(out panel.hint).Pinned(Anchor.Bottom, 0, -HintHeight - 2).Floating());
    }

    private static Node Extras(commandUI panel) => Row("cmdView2",
            Ui.ToolToggle("info", "Info", Icon.Info).Wide(Narrow).Keep(out panel.infoTg),
            Ui.ToolToggle("spAmmo", "Special Ammo", Icon.Shell).Wide(Broad).Keep(out panel.spAmmoTg),
            Ui.ToolButton("reload", "Reload", Icon.Reload).Wide(Narrow).Keep(out panel.reloadBtn),
            Ui.ToolButton("unload", "Unload", Icon.Unload).Wide(Narrow).Keep(out panel.unloadBtn),
            Ui.ToolButton("autoTarget", "Auto Target", Icon.AutoTarget).Wide(Regular).Keep(out panel.autoTargetBtn),
            Ui.ToolButton("autoFacing", "Auto Facing", Icon.AutoFacing).Wide(Regular).Keep(out panel.autoFacingBtn))
        .Keep(out panel.cmd2);

    /// <summary>
    /// The width of 0 is only a start: fitting makes it follow the controls, while the height stays
    /// 96 + 2 * 7 = 110. The order row comes to 4 * 156 + 3 * 112, six gaps of 6 and a padding of
    /// 14, so 1010. Both rows get the same pin without an offset.
    /// </summary>
    private static Node Row(string name, params Node[] controls) => Ui.Row(name, controls)
        .Spaced(6).Padded(RowPadding).Sized(0, ControlHeight + 2 * RowPadding).Pinned(Anchor.Top).Fitted(height: false)
        .With(new Image { Sprite = Skin.Glass.Sprite() });

    /// <summary>
    /// Its image does not catch the pointer, so a touch on the hint can still reach what lies
    /// behind.
    /// </summary>
    private static Node Hint(out Label label) =>
        Ui.Row("hint", Ui.Label("text", "", 20).Fitted(height: false).Keep(out label))
            .Padded(new Insets(14, 0)).Sized(0, HintHeight).Fitted(height: false)
            .With(new Image { Sprite = Skin.Chip.Sprite(), Color = Palette.Ink with { A = 0.8f }, CatchesPointer = false });

    /// <summary>
    /// Two windows, one in the other: the outer has no animation type given, and the inner, which
    /// holds the sheet's place, is the one kept for the panel.
    /// </summary>
    private static Node InfoWindow(commandUI panel) => Ui.Group("infoPanel",
            Ui.Group("unitInfo").Docked(Edge.Right, SheetWidth, new Insets(0, BattleScreen.Inset, SheetRight, SheetFloor))
                .AsWindow(UIWindow.AnimType.FuChuang).Keep(out panel.unitInfoUIW))
        .AsWindow();

    /// <summary>
    /// It has exactly the size of a strip card, so its frame runs along the card's edge when laid
    /// over it.
    /// </summary>
    private static Node Checkmark() => Ui.Group("Checkmark",
            Ui.Panel("frame", Skin.Frame).Tinted(Palette.Brass),
            Ui.Icon("disc", Icon.Disc, 38).Tinted(Palette.Brass).Pinned(Anchor.Right, -6)
                .Holding(Ui.Icon("tick", Icon.Check, 22).Tinted(Palette.Ink)))
        .Sized(StripCard.Width, StripCard.Height).Passive();
}
