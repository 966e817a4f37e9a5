/*
 * Picks a target, tips the barrel mount up for planes and down for ground targets, and fires one
 * paced shot or salvo per attackTarget call. Choosing a target can switch curRange between the
 * ground and anti-air ranges, and attackTarget then checks and scales the distance against it. A
 * finished reload sets checkRaycastOnAttack, so sight is tested until a shot gets through, then
 * not again until the next reload.
 */
namespace Salient.Game;

/// <summary>A machine gun, an automatic cannon or an anti-air gun: tracers, salvos, and a barrel that rises for planes.</summary>
public sealed class LightTankBrain : VehicleGunBrain
{
    private const float FlinchTime = 0.2f;
    private const float ElevationTime = 1;

    /// <summary>A part of the template, such as a base plate, that must not turn with the gun.</summary>
    [Authored] public Node? blackPlate;

    /// <summary>Every round is a tracer.</summary>
    [Authored] public bool forceTracer;

    private Node? elevatedPos;
    private Node? normalPosTrans;
    private Routine? aaRotateCO;
    private bool isUpping;

    public override IEnumerator<Wait> attackTarget(UnitContainer targetUC)
    {
        yield return Wait.For(paceFire());
        if (!canEngage(targetUC, curRange, checkSight: checkRaycastOnAttack && !isArty))
            yield break;

        checkRaycastOnAttack = false;
        lastShiftTime = Clock.Time;
        // Flash and recoil come before fire, which moves curFireIndex on to the next barrel.
        playParticle(curFireIndex);
        playFireSound();
        if (hardRecoil)
            Run(playRecoil(curFireIndex, armProfile.salvo));
        else
            flinch(FlinchTime, fireSoundIsContinuous);

        var round = chooseRound(targetUC);
        revealIfLoud(round);
        var discharge = new Discharge(round, targetUC, shareOfRange(targetUC, curRange), nextIsTracer() || forceTracer);
        if (armProfile.salvo)
            fireSalvo(discharge, discharge);
        else
            fire(discharge);

        if (armament.curMag <= 0)
            reloadWithCrew();
    }

    public IEnumerator<Wait> rotateUp(bool up)
    {
        // Not an iterator itself, so the start angle is read at the call and an interrupted swing
        // resumes from where the barrel stands.
        var rotator = Node.At(Constants.barrelRot);
        var (from, to) = (rotator.LocalRotation, (up ? elevatedPos : normalPosTrans)!.LocalRotation);
        return Blend.Over(ElevationTime, progress => rotator.LocalRotation = Quaternion.Lerp(from, to, progress));
    }

    protected override void prepare()
    {
        if (useBarrelParent)
            (elevatedPos, normalPosTrans) = (Node.Find(Constants.elevatedPos), Node.Find(Constants.normalPos));
        // Hung beside the gun's node, the plate no longer follows its traverse.
        blackPlate?.SetParent(Node.Parent);
    }

    protected override UnitContainer? chooseTarget()
    {
        var target = chooseTargetPlanesFirst(report: true, isIndirect: isArty);
        // Without a target the barrel keeps its elevation; isUpping starts false, so a first
        // ground target moves nothing.
        if (target is not null && elevatedPos is not null && isUpping != target.isPlane)
        {
            isUpping = target.isPlane;
            Restart(ref aaRotateCO, rotateUp(isUpping));
        }

        return target;
    }

    protected override void onFireInterrupted() => stopFireSoundNParticle();

    private void reloadWithCrew()
    {
        imgRecoil.ForEach(static picture => picture.playReload());
        // The pictures are released once reloadTime has passed, just before the magazine fills.
        reload(() => imgRecoil.ForEach(static picture => picture.releaseReload()));
    }
}
