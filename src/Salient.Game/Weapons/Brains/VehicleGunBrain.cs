namespace Salient.Game;

/// <summary>
/// What the guns of vehicles and emplacements share: they traverse within a limit, halt their unit while they fight, and
/// have the hull turned for them. Of a unit's guns that have a target, the one with the lowest index holds the halt.
/// </summary>
public abstract class VehicleGunBrain : UnitBrain
{
    private const float HullTurnTime = 1.5f;

    /// <summary>The commander's snipers keep moving; the player's units halt only where their orders allow it.</summary>
    protected bool mayHaltUnit => uc.isEnemy
        ? uc.startReport && uc.aiHelper?.aiRole != AIPrimitives.AIRole.Snipe
        : !uc.initSpawn && (uc.ucIsMoving ? uc.isAttackMove : uc.isAutoFacing);

    protected virtual bool mayTurnHull => mayHaltUnit;

    public override void init(UnitContainer unit, int index)
    {
        base.init(unit, index);
        setCurRange(isPlane: false);
        prepare();
        startCycles(mainLoop);
        Run(checkSpot());
    }

    public override IEnumerator<Wait> lookTarget(UnitContainer targetUC)
    {
        var isAligned = false;
        for (var step = 0; armament.curMag == 0 || !isAligned; step++)
        {
            if (step == 1)
                onFireInterrupted();

            var bearing = bearingTo(targetUC.Node.Position);
            isAligned = MathF.Abs(bearing) < AlignedAngle;
            if (!traverse(stepOf(bearing)) && indexInUC == 0 && uc.vehHelper is { } hull && mayTurnHull)
            {
                hull.staticTurn(targetUC);
                yield return Wait.Seconds(HullTurnTime);
            }

            yield return Wait.Frame;
            if (!canEngage(targetUC, curRange))
                yield break;
        }

        if (armament.curMag < 0 || (uc._stats._vehS is { canFireonMove: false } && uc.isRolling))
        {
            onFireInterrupted();
            yield return Wait.Seconds(IdleTime);
        }
        else
        {
            yield return Wait.For(attackTarget(targetUC));
        }
    }

    /// <summary>The gun's own set-up, before its first cycle.</summary>
    protected abstract void prepare();

    protected abstract UnitContainer? chooseTarget();

    /// <summary>The next shot will not follow at once: the gun must turn, load or wait.</summary>
    protected virtual void onFireInterrupted() { }

    private IEnumerator<Wait> mainLoop()
    {
        if (chooseTarget() is not { } target)
        {
            releaseStop();
            onFireInterrupted();
            yield return Wait.For(normalPos(IdleTime));
            yield break;
        }

        claimStop(target);
        yield return Wait.For(lookTarget(target));

        if (armament.target is { curHP: <= 0 })
            uc.unitStopIndex = NoStop;
    }

    /// <summary>Turns the gun unless that would take it past its limit, and tells whether it did.</summary>
    private bool traverse(float degrees)
    {
        if (useRotationLimit != Unlimited && MathF.Abs(GlobalManager.clampAngle(localYaw + degrees)) >= useRotationLimit)
            return false;

        turn(degrees);
        return true;
    }

    private void claimStop(UnitContainer target)
    {
        if (uc.vehHelper is not { } hull || !mayHaltUnit)
        {
            releaseStop();
        }
        else if (uc.unitStopIndex < 0 || uc.unitStopIndex > indexInUC)
        {
            uc.unitStopIndex = indexInUC;
            if (indexInUC == 0 && (uc.inBuilding is null || uc.isStug))
                hull.staticTurn(target);
        }
    }

    private void releaseStop()
    {
        if (uc.unitStopIndex == indexInUC)
            uc.unitStopIndex = NoStop;
    }
}
