namespace Salient.Game;

/// <summary>
/// A plane's gun, rocket rail or bomb rack. It hands the pilot a target and fires when that lies dead ahead. A weapon that
/// is spent or finds nothing disables itself, and the plane leaves once all have.
/// </summary>
public sealed class FighterPlaneBrain : UnitBrain
{
    /// <summary>How far from its last target a plane looks for the next.</summary>
    private const int SearchRange = 40;
    private const int AnyRange = 9999;
    private const float AimInterval = 0.1f;

    /// <summary>Degrees either side of the nose within which the weapon fires.</summary>
    [Authored] public int deviation = 5;

    /// <summary>It attacks the ground, and not other planes.</summary>
    public bool isAG;

    private PlaneUnitContainerHelper pilot => uc.planeHelper!;

    public override void init(UnitContainer unit, int index)
    {
        base.init(unit, index);
        isAG = GlobalManager.isAntiGroundForPlane(selection);
        startCycles(mainLoop);
    }

    public override IEnumerator<Wait> lookTarget(UnitContainer targetUC)
    {
        while (armament.curMag == 0)
            yield return Wait.Frame;

        while (armament.curMag > 0 && canPursue(targetUC, AnyRange))
        {
            var aimPoint = targetUC.isPlane ? pilot.targetPosition : targetUC.Node.Position;
            if (MathF.Abs(bearingTo(aimPoint)) < deviation && canPursue(targetUC, range))
                yield return Wait.For(attackTarget(targetUC));
            yield return Wait.Seconds(AimInterval);
        }

        stopFireSoundNParticle();
    }

    public override IEnumerator<Wait> attackTarget(UnitContainer targetUC)
    {
        while (lastShiftTime != 0 && Clock.Time < lastShiftTime + armProfile.shiftTime)
            yield return Wait.Frame;

        lastShiftTime = Clock.Time;
        playParticle(curFireIndex);
        playFireSound();
        uc.armFired = true;

        var slot = isAG ? UnitContainer.GroundAttackSlot : UnitContainer.AntiAirSlot;
        var round = roundIn(armProfile.projectile.Count == 1 ? 0 : slot);
        var discharge = new Discharge(round, targetUC, ShareOfRange: 1, nextIsTracer(),
            AimPoint: targetUC.isPlane ? pilot.targetPosition : default);
        if (armProfile.salvo)
            fireSalvo(discharge, discharge with { IsTracer = false });
        else
            fire(discharge);
        reloadIfEmpty();
    }

    private IEnumerator<Wait> mainLoop()
    {
        if (uc.planeHelper is null || !uc.targetRelease)
            yield break;

        if (armament.curMag <= 0)
            Enabled = false;
        if (!armament.target.isAlive())
            armament.target = findNextTarget();

        if (armament.target is not { } target)
        {
            giveUp();
            yield break;
        }

        pilot.targetTrans = target;
        while (target.isAlive() && !targetSeeker.targetInRange(uc, target, range))
            yield return Wait.Frame;

        if (canPursue(target, AnyRange))
            yield return Wait.For(lookTarget(target));
    }

    private UnitContainer? findNextTarget() =>
        targetSeeker.getPlaneInitTarget(uc, indexInUC, pilot.targetPosition, isAG, Math.Min(range, SearchRange));

    private void giveUp()
    {
        if (uc.turrets.Exists(static weapon => weapon is { Enabled: true }))
        {
            Enabled = false;
            return;
        }

        pilot.evac();
        action?.Stop();
    }

    private bool canPursue(UnitContainer target, int within) => targetSeeker.isValidTarget(uc, target, within, ignoreSpot: true);
}
