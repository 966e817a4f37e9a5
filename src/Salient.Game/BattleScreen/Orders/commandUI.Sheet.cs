/*
 * Shows the info sheet of a tapped card or of a selected unit, in a window that sits inside
 * another. initBottom opens the panel for a card, hides the order controls and marks the card;
 * loadDetailInfo fills the sheet, taking the card's record if bottomStats is set and the first
 * unit's otherwise. The cloned layout is kept and refilled until the rows change sides. closeSheet
 * hides both windows and parks the checkmark.
 */
namespace Salient.Game;

public sealed partial class commandUI
{
    private const string SheetAboveRows = "unitDetailInfoPanel";
    private const string SheetBelowRows = "unitDetailInfoPanelUp";
    private const float SheetGap = 50;

    /// <summary>The info window. Its parent is a window too.</summary>
    [Authored] public UIWindow unitInfoUIW = null!;

    private Node? unitInfoGo;
    private bool currentInfoIsUp;
    private Node? bottomStatsTrans;
    private Node? bottomCheckmark;
    private Routine? unitInfoSvPosCo;

    /// <summary>The record of the tapped card, when the panel was last opened for one.</summary>
    public UnitStats.Stats? bottomStats { get; private set; }

    private UIWindow infoFrame => unitInfoUIW.Node.Parent!.Need<UIWindow>();

    /// <summary>Shows a card's sheet; for the card that is shown already, closes it.</summary>
    public void initBottom(UnitStats.Stats stats, Node callerTrans)
    {
        // Read before onCancel, because closeSheet clears bottomStatsTrans and a second tap on the
        // card would then open the sheet again.
        var wasShown = callerTrans == bottomStatsTrans;
        if (_uim.commandPanel.isVisible)
            onCancel();
        if (wasShown)
            return;

        setUp();
        (bottomStatsTrans, bottomStats) = (callerTrans, stats);
        _uim.commandPanel.Show();
        hideControls();
        markCard(callerTrans);
        onInfo(true);
    }

    /// <summary>
    /// Switching off hides only the inner window; the frame stays until closeSheet.
    /// </summary>
    public void onInfo(bool on)
    {
        if (!on)
        {
            unitInfoUIW.Hide();
            return;
        }

        infoFrame.Show();
        unitInfoUIW.Show();
    }

    public void loadDetailInfo()
    {
        var (lobby, sheet) = (GlobalManager._mainUIManager, sheetLayout());
        // Null for a card, so the rows are loaded without a live unit and the sheet keeps its
        // place. Without a card, there must be a first unit to read from.
        var liveUnit = bottomStats is null ? firstUc : null;
        var stats = bottomStats ?? liveUnit!._stats;
        sheet.At<Label>("title").Text = stats.shortName();
        keepClear(sheet.Box, liveUnit);

        var content = sheet.At(mainUIManager.sheetRowsPath);
        // The layout is reused, so the last sheet's rows go first and only the first child stays.
        // DestroyNow matters: the loop ends only if the child count falls at once.
        while (content.Children.Count > 1)
            content.Children[^1].DestroyNow();
        lobby.loadSubTypeTag(stats._unitType, stats._subType, content.At<Label>("type"));
        lobby.loadSheet(content, stats, stats, liveUnit, liveUnit is { isHigh: true });
        Restart(ref unitInfoSvPosCo, scrollToTop(sheet.At<ScrollView>("Scroll View")));
    }

    /// <summary>
    /// Scrolls a frame after the rows were added, where 1 is the top. Restart replaces a scroll
    /// that is still waiting.
    /// </summary>
    private static IEnumerator<Wait> scrollToTop(ScrollView view)
    {
        yield return Wait.Frame;
        view.VerticalPosition = 1;
    }

    /// <summary>The sheet steps aside by its own width rather than hide the unit that it describes.</summary>
    private void keepClear(Box sheet, UnitContainer? unit)
    {
        // Compares only X, so a unit anywhere right of the window's left edge counts as hidden,
        // whatever its height. The edge is the window's, which an earlier sidestep of the sheet
        // does not move. A sheet 400 wide goes to -450 for a hidden unit, and to 0 otherwise.
        var hidesUnit = unit is not null
            && sc.mainCam.WorldToScreen(unit.Node.Position).X >= unitInfoUIW.Box.ScreenRect.X;
        sheet.Offset = sheet.Offset with { X = hidesUnit ? -sheet.Width - SheetGap : 0 };
    }

    /// <summary>
    /// Clones a layout only when there is none or the rows have changed sides; otherwise the caller
    /// gets the old one, still holding its last contents.
    /// </summary>
    private Node sheetLayout()
    {
        if (unitInfoGo.Exists() && currentInfoIsUp == btnIsUp)
            return unitInfoGo;

        unitInfoGo?.DestroyNow();
        currentInfoIsUp = btnIsUp;
        unitInfoGo = UiAssets.Clone(btnIsUp ? SheetBelowRows : SheetAboveRows, unitInfoUIW.Node);
        unitInfoGo.At<Label>("title").Color = new Color(1, 0, 0);
        return unitInfoGo;
    }

    // A card that is used up takes the mark with it.
    private void markCard(Node card)
    {
        if (!bottomCheckmark.Exists())
            bottomCheckmark = UiAssets.Clone("Checkmark", card);
        bottomCheckmark.SetParent(card, keepWorldPlace: false);
        // Brings the mark back from the far position where closeSheet parks it.
        bottomCheckmark.Box.Offset = Vector2.Zero;
    }

    private void closeSheet()
    {
        bottomStatsTrans = null;
        unitInfoUIW.Hide();
        infoFrame.Hide();
        if (!bottomCheckmark.Exists())
            return;

        // Parked under the panel's own node, so that it outlives the card and markCard can use it
        // again.
        bottomCheckmark.SetParent(Node, keepWorldPlace: false);
        bottomCheckmark.LocalPosition = Constants.impossibleVec;
    }
}
