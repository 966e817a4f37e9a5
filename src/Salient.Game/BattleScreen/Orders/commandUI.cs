/*
 * Runs the order panel from its opening to its close. The init method takes a copy of the
 * selection, places the button rows clear of the lead unit and shows its ranges; each update then
 * follows the lead's state and any drag, and passes the lead on when it is lost. Setting _order
 * also rewrites the hint, so the selection must be in place first. Closing goes through onCancel,
 * which clears the selection, the order and the drag together.
 */
using System.Diagnostics.CodeAnalysis;

namespace Salient.Game;

// Its other parts: commandUI.Controls.cs, commandUI.Sheet.cs, commandUI.Touch.cs.
/// <summary>
/// The order panel. It opens for a selection with the controls that suit it, or for a tapped card with that card's sheet.
/// Its own node is the order surface, which takes the touches on the map meanwhile.
/// </summary>
public sealed partial class commandUI : Component
{
    /// <summary>The share of the screen's height below which a unit would be hidden by the rows.</summary>
    private const float RowsReach = 0.4f;

    /// <summary>
    /// The offsets of cmd1 and cmd2 from the anchored edge, as placeRows applies them.
    /// </summary>
    private static readonly (Vector2 Anchor, float First, float Second) RowsDown = (Anchor.Bottom, 292, 430);
    private static readonly (Vector2 Anchor, float First, float Second) RowsUp = (Anchor.Top, -132, -3);

    [Authored] public UIManager _uim = null!;
    [Authored] public Box cmd1 = null!;
    [Authored] public Box cmd2 = null!;

    /// <summary>Says what a touch on the map would do now.</summary>
    [Authored] public Label hint = null!;

    private MapScroll? _mapScroll;
    private bool isInit;

    public enum orderType { move = 0, fireAt = 1, attackTarget = 2, facing = 3, none = 4 }

    /// <summary>
    /// The initial value goes straight to the backing field, so the hint is not touched until the
    /// first assignment.
    /// </summary>
    public orderType _order
    {
        get;
        private set
        {
            field = value;
            refreshHint();
        }
    } = orderType.none;

    /// <summary>The selection; none while the panel is closed.</summary>
    public List<UnitContainer>? inputUCs { get; set; }

    /// <summary>The lead unit.</summary>
    public UnitContainer? firstUc { get; private set; }

    public bool btnIsUp { get; private set; }

    private StaticsContainer sc => _uim.sc;

    private rangeHelper ranges => sc.Node.Need<rangeHelper>();

    /// <summary>
    /// Filtered anew at each enumeration, so units lost since the panel opened drop out; empty
    /// while there is no selection.
    /// </summary>
    private IEnumerable<UnitContainer> units => inputUCs?.Where(ucValid) ?? [];

    private IEnumerable<UnitContainer> vehicles => units.Where(unit => unit.isVehicle);

    private IEnumerable<UnitContainer> movers => units.Where(unit => unit.isMobile);

    public static bool ucValid([NotNullWhen(true)] UnitContainer? uc) => uc.isAlive();

    public void init(List<UnitContainer> input, MapScroll mapScroll)
    {
        _mapScroll = mapScroll;
        setUp();
        bottomStats = null;
        // An empty selection or an invalid lead opens nothing and puts the screen back to idle.
        if (input is not [var lead, ..] || !ucValid(lead))
        {
            _uim.unitLabelPanel.removeRings();
            _uim.changeState(UIManager.uiState.idle);
            return;
        }

        _uim.changeState(UIManager.uiState.unitOrder);
        dropPendingOrder();
        infoTg.IsOn = false;
        (firstUc, inputUCs) = (lead, [.. input]);
        // Comes after the selection is stored, because the hint for none depends on whether any of
        // its units can move.
        _order = orderType.none;
        _uim.commandPanel.Show();

        ranges.show(lead);
        // On a screen 1000 pixels high, a lead at 400 or lower sends the rows to the top, and one
        // at 401 leaves them at the bottom.
        placeRows(isUp: sc.mainCam.WorldToScreen(lead.Node.Position).Y <= RowsReach * Screen.Height);
        showControls();
        // Reads btnIsUp, so the rows must have been placed by now.
        _uim.makeRoomFor([cmd1, cmd2, hint.Node.Parent!.Box], areUp: btnIsUp);
    }

    /// <summary>Closes the panel, and with it ends whatever order was being given.</summary>
    public void onCancel()
    {
        (inputUCs, firstUc, arrowUc, attackUC) = (null, null, null, null);
        // The selection is already cleared here, so no order can reach its units after this and
        // the hint finds no movers.
        _order = orderType.none;
        endTouch();
        if (!_uim.Exists())
            return;

        closeSheet();
        _uim.commandPanel.Hide();
        _uim.changeState(UIManager.uiState.idle);
        _uim.unitLabelPanel.removeRings();
        _uim.crossHair.Enabled = false;
        ranges.hide();
        _mapScroll?.commandUIToggle(false);
    }

    protected override void OnUpdate()
    {
        if (bottomStats is not null)
            return;

        if (!ucValid(firstUc))
        {
            passLeadOn();
            return;
        }

        followAmmoCount();
        // During an attack drag the cross hair belongs to followDrag, which puts it on the target;
        // otherwise it marks where the lead vehicle was told to fire.
        if (_order != orderType.attackTarget)
            showCrossHair(firstUc.isVehicle && !firstUc.fireAtPos.IsNearZero ? firstUc.fireAtPos : null);
        if (pointerIsDown)
            followDrag();
    }

    protected override void OnQuit() => onCancel();

    private void setUp()
    {
        // The panel opens many times, but binding twice would make each control and the listener
        // answer twice.
        if (isInit)
            return;

        isInit = true;
        bindControls();
        unitInfoUIW.onShowActions.Listen(() =>
        {
            if (ucValid(firstUc) || bottomStats is not null)
                loadDetailInfo();
        });
    }

    private void passLeadOn()
    {
        // Drops one lost lead per call. With A and B lost and C alive, the first update makes B
        // the lead and the next makes C; when no second unit is left, the panel closes. The list
        // is the panel's own copy, so the caller's keeps its units.
        if (inputUCs is not [_, var next, ..])
        {
            onCancel();
            return;
        }

        inputUCs.RemoveAt(0);
        firstUc = next;
        if (ucValid(next))
            ranges.show(next);
    }

    private void placeRows(bool isUp)
    {
        btnIsUp = isUp;
        var (anchor, first, second) = isUp ? RowsUp : RowsDown;
        place(cmd1, first);
        place(cmd2, second);

        void place(Box row, float y)
        {
            // Only the height changes; the row keeps its own sideways offset.
            var x = row.Offset.X;
            row.AnchorMin = row.AnchorMax = anchor;
            row.Offset = new Vector2(x, y);
        }
    }

    private void refreshHint() => hint.Text = _order switch
    {
        orderType.move => "Click where to go, or drag there from a unit",
        orderType.fireAt => "Click near the enemies to fire at first, or drag from a unit onto one",
        orderType.attackTarget => "Let go over an enemy to attack it",
        orderType.facing => "Click the direction to face",
        _ when movers.Any() => "Drag from a unit to move it; click the map to close",
        _ => "Choose an order; click the map to close",
    };
}
