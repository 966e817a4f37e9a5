/*
 * Runs a soldier's secondary weapon in passes of mainLoop: keep or seek a target, wait for a
 * loaded magazine, then fire one round. The target is checked again after the waits, since it may
 * be lost meanwhile.
 */
namespace Salient.Game;

/// <summary>A grenade or anti-tank weapon that a soldier carries beside his own. It is used unseen and unheard.</summary>
public sealed class FragInfantryBrain : UnitBrain
{
    public override void init(UnitContainer unit, int index)
    {
        base.init(unit, index);
        turnRate = NormalInfantryBrain.SoldierTurnRate;
        startCycles(mainLoop);
    }

    public override IEnumerator<Wait> lookTarget(UnitContainer targetUC)
    {
        // With rounds left this is skipped, and attackTarget makes the only check before firing.
        while (armament.curMag <= 0)
        {
            yield return Wait.Seconds(IdleTime);
            if (!canEngage(targetUC, range))
                yield break;
        }

        face(targetUC);
        yield return Wait.For(attackTarget(targetUC));
    }

    public override IEnumerator<Wait> attackTarget(UnitContainer targetUC)
    {
        yield return Wait.Seconds(armProfile.shiftTime);
        if (!canEngage(targetUC, range))
            yield break;

        // The share of range is passed as 0 however far the target is.
        fire(new Discharge(chooseRound(targetUC), targetUC, ShareOfRange: 0));
        reloadIfEmpty();
    }

    private IEnumerator<Wait> mainLoop()
    {
        armament.target = keptTarget(range) ?? targetSeeker.getNormalTarget(uc, indexInUC, report: false);
        yield return armament.target is { } target ? Wait.For(lookTarget(target)) : normalPosSimp(IdleTime);
    }

    private Wait normalPosSimp(float duration)
    {
        // Without a target he snaps to the squad's heading, with no gradual turn.
        Node.Forward = uc.Node.Forward;
        return Wait.Seconds(duration);
    }
}
