/*
 * Connects the order panel's toggles and buttons to the selected units, and shows only the
 * controls that the selection can use. The move, fire and facing toggles merely set _order, while
 * the others act on the units at once. bindControls attaches the handlers, showControls matches
 * the controls to a selection, and hideControls clears the rows when a card's sheet is shown
 * instead.
 */
namespace Salient.Game;

public sealed partial class commandUI
{
    private const string spAmmoString = "Special Ammo:{0}";
    private const string multiSpAmmoString = "Special Ammo";
    private const float ReverseDistance = 25;

    [Authored] public Toggle moveTg = null!, atkMoveTg = null!, fireTg = null!, facingTg = null!;
    [Authored] public Toggle infoTg = null!, spAmmoTg = null!;
    [Authored] public Button autoTargetBtn = null!, autoFacingBtn = null!, stopBtn = null!, backwardBtn = null!;
    [Authored] public Button unloadBtn = null!, reloadBtn = null!, cancelBtn = null!;

    /// <summary>The count of special rounds that the label shows for a single unit; -1 for a selection of several.</summary>
    private int ammoCnt = -1;

    private Label spAmmoCountText => spAmmoTg.Node.At<Label>("Label");

    /// <summary>
    /// Switching off any of the three order toggles sets none, whichever order was pending. When
    /// one replaces another, the off must therefore be reported before the on.
    /// </summary>
    public void onMove(bool on) => _order = on ? orderType.move : orderType.none;

    public void onFireAt(bool on) => _order = on ? orderType.fireAt : orderType.none;

    public void onFacing(bool on) => _order = on ? orderType.facing : orderType.none;

    /// <summary>
    /// Switching on only sets the flag; switching off also clears the unit's stop index and ends a
    /// vehicle's special move.
    /// </summary>
    public void onAttackMove(bool on)
    {
        foreach (var unit in units)
        {
            unit.isAttackMove = on;
            if (on)
                continue;

            unit.unitStopIndex = UnitBrain.NoStop;
            unit.vehHelper?.stopSpecMove();
        }
    }

    public void onUseSpAmmo(bool on)
    {
        // A unit without special rounds stays on normal ammunition. With counts of 3 and 0,
        // switching on sets only the first, and showControls later shows the toggle as off.
        foreach (var unit in units)
            unit.useSPAmmo = on && unit.spAmmoLeft > 0;
    }

    public void onAutoTarget()
    {
        // A zero vector means that no point is targeted; showControls tests for it to decide
        // whether this button is needed.
        foreach (var unit in units)
            (unit.fireAtPos, unit.preferredTarget) = (Vector3.Zero, null);
        show(autoTargetBtn, false);
        fireTg.IsOn = false;
    }

    public void onAutoFacing()
    {
        foreach (var unit in units)
            unit.isAutoFacing = true;
        show(autoFacingBtn, false);
        facingTg.IsOn = false;
    }

    /// <summary>
    /// A stop is a move to the place where the unit already stands, flagged as a stop.
    /// </summary>
    public void onStop()
    {
        dropPendingOrder();
        foreach (var unit in movers)
            unit.move(unit.Node.Position, isStopMove: true);
    }

    public void onBackward()
    {
        dropPendingOrder();
        foreach (var unit in movers)
        {
            // A unit in a building leaves it before it reverses.
            unit.inBuilding?.leaveBuilding(unit);
            unit.vehHelper?.vehBack(ReverseDistance);
        }
    }

    public void onUnload()
    {
        foreach (var unit in units)
            unit.unloadInfAction?.Invoke();
        show(unloadBtn, false);
    }

    public void onReload()
    {
        foreach (var unit in units)
        {
            // Only the first turret and the first weapon count. With a magazine of 5, a weapon
            // holding 2 is emptied and reloaded, while one holding 5 is left alone.
            if (unit.turrets is not [{ } brain, ..] || unit.arm is not [var weapon, ..] || weapon.curMag == brain.magSize)
                continue;

            weapon.curMag = 0;
            brain.reload();
        }

        show(reloadBtn, false);
    }

    private static bool isLoadedTransport(UnitContainer unit) =>
        unit._stats.hasSubType(UnitStats.SubUnitType.Transport) && unit.Node.Find(Constants.unloadPath).Exists();

    /// <summary>A row goes with the last of its controls.</summary>
    private static void show(Control control, bool isShown)
    {
        control.Node.Active = isShown;
        var row = control.Node.Parent!;
        // Only children that are controls count, so a decoration cannot keep an empty row open.
        // Showing one control brings its row back.
        row.Active = row.Children.Any(child => child.Active && child.Get<Control>() is not null);
    }

    private void bindControls()
    {
        moveTg.Changed.Set(onMove);
        atkMoveTg.Changed.Set(onAttackMove);
        fireTg.Changed.Set(onFireAt);
        facingTg.Changed.Set(onFacing);
        infoTg.Changed.Set(onInfo);
        spAmmoTg.Changed.Set(onUseSpAmmo);
        autoTargetBtn.Clicked.Set(onAutoTarget);
        autoFacingBtn.Clicked.Set(onAutoFacing);
        stopBtn.Clicked.Set(onStop);
        backwardBtn.Clicked.Set(onBackward);
        unloadBtn.Clicked.Set(onUnload);
        reloadBtn.Clicked.Set(onReload);
        cancelBtn.Clicked.Set(onCancel);
    }

    /// <summary>
    /// Relies on IsOn raising Changed, which sets _order to none through the handlers.
    /// </summary>
    private void dropPendingOrder() => moveTg.IsOn = fireTg.IsOn = facingTg.IsOn = false;

    private void showControls()
    {
        var isSingle = inputUCs?.Count == 1;
        show(moveTg, movers.Any());
        show(atkMoveTg, movers.Any());
        show(stopBtn, movers.Any());
        show(fireTg, vehicles.Any());
        show(facingTg, vehicles.Any());
        show(autoFacingBtn, vehicles.Any(unit => unit.isMobile && !unit.isAutoFacing));
        show(autoTargetBtn, vehicles.Any(unit => !unit.fireAtPos.IsNearZero));
        show(backwardBtn, vehicles.Any(unit => unit.isMobile));
        show(unloadBtn, vehicles.Any(isLoadedTransport));
        show(reloadBtn, vehicles.Any(unit => unit.vehHelper is { canManualReload: true }));
        show(spAmmoTg, units.Any(unit => unit.spAmmoLeft > 0));
        show(infoTg, isSingle);
        show(cancelBtn, true);

        // Set silently, because the handler would turn the display into an order: a mixed group
        // shows off, and onAttackMove(false) would then cancel attack move for the units that have
        // it.
        atkMoveTg.SetSilently(units.All(unit => unit.isAttackMove));
        // Must follow the show call for this toggle. The Active test keeps it off for an empty
        // selection, for which All is true.
        spAmmoTg.SetSilently(spAmmoTg.Node.Active && units.All(unit => unit.useSPAmmo));
        // No real count equals -1, so the next followAmmoCount writes the label even if the number
        // is unchanged.
        ammoCnt = -1;
        if (isSingle)
            followAmmoCount();
        else
            spAmmoCountText.Text = multiSpAmmoString;
    }

    /// <summary>The single unit's count goes down as it fires, and the label goes with it.</summary>
    private void followAmmoCount()
    {
        if (inputUCs is not [var unit] || !ucValid(unit) || unit.spAmmoLeft == ammoCnt)
            return;

        ammoCnt = unit.spAmmoLeft;
        spAmmoCountText.Text = string.Format(spAmmoString, ammoCnt);
    }

    private void hideControls()
    {
        // Walks whatever controls lie below the two rows, so a control added there needs no change
        // here. Each row closes with its last control.
        foreach (var row in (Box[])[cmd1, cmd2])
            foreach (var control in row.Node.GetAllBelow<Control>(includeInactive: true))
                show(control, false);
    }
}
