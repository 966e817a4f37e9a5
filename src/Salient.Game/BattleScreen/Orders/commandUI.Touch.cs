/*
 * Turns presses, drags and releases on the order surface into orders for the selected units. A
 * press near a selected unit starts a drag, which switches the order to a move or an attack, and
 * OnUpdate then has followDrag draw the arrow and pick the target. The release looks up the ground
 * under the pointer and passes it to the method for the current order. Those methods read the
 * drag's state and the selection, so endTouch and onCancel, which clear them, must come last. A
 * second finger or an interruption drops the drag without an order.
 */
namespace Salient.Game;

public sealed partial class commandUI : IPressHandler, IWheelHandler
{
    /// <summary>A drag that is slower than this and shorter than <see cref="ShortestSlowMove"/> was thought better of.</summary>
    private const float QuickDragSeconds = 0.5f;
    private const float ShortestSlowMove = 5;
    private const float GroupScatter = 10;

    /// <summary>Pixels around an enemy's label within which it stays the target of a drag.</summary>
    private const float TargetGrip = 15;

    private static readonly Color MoveArrow = new(0, 0, 0, 0.5f);
    private static readonly Color AttackArrow = new(1, 0, 0, 0.5f);
    private static readonly Color RestingArrow = new(1, 1, 1, 0.5f);

    /// <summary>The selected unit on which the drag began, and the enemy that it has reached.</summary>
    private UnitContainer? arrowUc, attackUC;
    private bool pointerIsDown;
    private float dragStartTime;
    private Vector3 moveOriginPoint;

    /// <summary>Two fingers have been down since the last press that was alone.</summary>
    private bool hasPinched;

    void IWheelHandler.OnWheel(Pointer pointer) => Node.GetAbove<Canvas>()?.Node.GetBelow<MapScroll>()?.OnWheel(pointer);

    void IPressHandler.OnPress(Pointer pointer)
    {
        if (bottomStats is not null)
        {
            onCancel();
            return;
        }

        // Stays set while the fingers lift one after another, so the end of a pinch is not taken
        // for an order.
        hasPinched = Touches.Count > 1;
        if (hasPinched)
            dropDrag();
        else if (_order != orderType.facing && sc.unitNear(pointer.Position) is { } unit && units.Contains(unit))
            beginDrag(unit, pointer.Position);
        _mapScroll?.commandUIToggle(!pointerIsDown);
    }

    void IPressHandler.OnRelease(Pointer pointer)
    {
        if (bottomStats is not null)
            return;

        // Has to be asked before dropDrag or endTouch, since both clear pointerIsDown.
        if (!pointerIsDown)
            _mapScroll?.letGo();
        _mapScroll?.commandUIToggle(false);
        if (pointer.IsInterrupted)
            dropDrag();
        if (hasPinched || pointer.IsInterrupted)
            return;

        // Without ground under the pointer the panel closes with a notice, whatever the order was.
        if (sc.hitUnder(pointer.Position, MapRay.groundLayersWithTerrain) is { } hit)
            giveOrder(pointer, hit.Point);
        else
            refuse("Invalid position!");
        // Needed after orders that leave the panel open, such as fireAt, which do not reach
        // endTouch through onCancel.
        endTouch();
    }

    private void beginDrag(UnitContainer unit, Vector2 pixel)
    {
        // A drag during fireAt becomes an attack on one enemy, and during any other order a move.
        // OnPress keeps facing out of here.
        _order = _order == orderType.fireAt ? orderType.attackTarget : orderType.move;
        _uim.deployArrow.Color = _order == orderType.attackTarget ? AttackArrow : MoveArrow;
        (arrowUc, pointerIsDown, dragStartTime, moveOriginPoint) = (unit, true, Clock.Time, sc.mousePosToRayOrigin(pixel));
    }

    private void dropDrag()
    {
        // Only a drag has replaced the order, so only then is it read back from the toggles, with
        // fireTg asked first.
        if (pointerIsDown)
            _order = fireTg.IsOn ? orderType.fireAt : moveTg.IsOn ? orderType.move : orderType.none;
        endTouch();
    }

    private void followDrag()
    {
        if (ucValid(arrowUc))
            DragArrow.lay(_uim.deployArrow.Box, sc.mainCam.WorldToScreen(arrowUc.Node.Position), Touches.Position);
        else
            DragArrow.hide(_uim.deployArrow.Box);

        if (_order != orderType.attackTarget)
            return;

        pickTarget(Touches.Position);
        showCrossHair(attackUC?.Node.Position);
    }

    private void pickTarget(Vector2 pixel)
    {
        // The target holds while it is valid and the pointer is within TargetGrip: at 12 pixels it
        // stays, at 16 the unit under the pointer is looked up, and anything but a valid enemy
        // leaves no target.
        if (!ucValid(attackUC) || Vector2.Distance(attackUC.screenPos, pixel) > TargetGrip)
            attackUC = sc.unitUnder(pixel) is { isEnemy: true } enemy && ucValid(enemy) ? enemy : null;
    }

    private void showCrossHair(Vector3? point)
    {
        _uim.crossHair.Enabled = point is not null;
        if (point is { } shown)
            _uim.crossHair.Box.ScreenPosition = sc.mainCam.WorldToScreen(shown);
    }

    private void endTouch()
    {
        (pointerIsDown, moveOriginPoint) = (false, Vector3.Zero);
        // The fields are reset first because onCancel also runs on quitting, when the manager may
        // no longer exist.
        if (!_uim.Exists())
            return;

        DragArrow.hide(_uim.deployArrow.Box);
        _uim.deployArrow.Color = RestingArrow;
    }

    private void giveOrder(Pointer pointer, Vector3 point)
    {
        switch (_order)
        {
            case orderType.move:
                orderMove(point);
                break;
            case orderType.fireAt:
                orderFireAt(point);
                break;
            case orderType.attackTarget:
                // The pointer may have moved since the last frame's pick, so the target is settled
                // again where it was let go.
                pickTarget(pointer.Position);
                orderAttack();
                break;
            case orderType.facing:
                orderFacing(point);
                break;
            // Only a release close to its press closes the panel; a longer pull across the map
            // leaves it open.
            case orderType.none when Vector2.Distance(pointer.Position, pointer.PressPosition) < MapScroll.RestRadius:
                onCancel();
                break;
        }
    }

    private void orderMove(Vector3 point)
    {
        if (!StaticsContainer.isAttackMap && sc.inForbidZone(point))
        {
            refuse("Too close to frontline!");
            return;
        }

        // A drag let go after 0.3 seconds moves the units however short it was. One held for 2
        // seconds does so only if it ends outside ShortestSlowMove of its start; otherwise the
        // panel closes with no order sent.
        var wasQuick = pointerIsDown && Clock.Time - dragStartTime < QuickDragSeconds;
        if (wasQuick || !GlobalManager.withinXZRange(ShortestSlowMove, moveOriginPoint, point))
        {
            foreach (var unit in units)
                send(unit, point);
            GlobalManager.vibratePop();
        }

        onCancel();
    }

    /// <summary>
    /// Leaves the panel open, so OnUpdate can go on to show the cross hair at the lead vehicle's
    /// fireAtPos.
    /// </summary>
    private void orderFireAt(Vector3 point)
    {
        foreach (var unit in vehicles)
        {
            (unit.fireAtPos, unit.preferredTarget) = (point, null);
            unit.arm.FirstOrDefault()?.target = null;
        }

        show(autoTargetBtn, true);
        fireTg.IsOn = false;
    }

    private void orderAttack()
    {
        // With no selection or no valid target the loop does not run and the panel just closes.
        // The index goes into the choice of firing spot, and units that are skipped use up theirs
        // too.
        for (var i = 0; i < inputUCs?.Count && ucValid(attackUC); i++)
        {
            var unit = inputUCs[i];
            if (!ucValid(unit) || unit.turrets is not [{ } brain, ..])
                continue;

            unit.preferredTarget = attackUC;
            var firingSpot = unit.targetSeeker.getSideAttackRange(attackUC.Node, unit.Node, brain.range, i);
            // A spot near zero is not marched to: the unit stops where it is and keeps its
            // preferredTarget.
            if (firingSpot.IsNearZero)
            {
                unit.stop();
                continue;
            }

            unit.isAttackMove = false;
            send(unit, firingSpot);
        }

        onCancel();
    }

    private void orderFacing(Vector3 point)
    {
        foreach (var unit in vehicles)
        {
            unit.vehHelper?.changeFacing(point);
            unit.isAutoFacing = false;
        }

        onCancel();
    }

    /// <summary>The ghost finds the nearest ground that the unit's kind can stand on.</summary>
    private void send(UnitContainer unit, Vector3 point)
    {
        // The ghost is warped to the point and its position read back, as that may differ from the
        // point asked for. The scatter goes by inputUCs, so this must run before onCancel clears
        // the list.
        var ghost = sc.ghostOf(unit._stats).Need<NavAgent>();
        ghost.Warp(point);
        var place = ghost.Node.Position;
        unit.move(inputUCs?.Count > 1 ? GlobalManager.randomPoint(place, GroupScatter) : place);
    }

    private void refuse(string notice)
    {
        _uim.notify(notice);
        onCancel();
    }
}
