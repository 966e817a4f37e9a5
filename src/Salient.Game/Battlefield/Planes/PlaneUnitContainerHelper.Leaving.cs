/*
 * Takes a plane out of its sortie, either banking away unharmed through evac() or burning down
 * through vehDead(). Both set evacing, which ends the loop in co_planeMover so that only one
 * routine moves the plane. The flight itself runs in evac_co on top of fly(), while vehDead()
 * times the wreck's effects alongside it and destroys the node.
 */
namespace Salient.Game;

public sealed partial class PlaneUnitContainerHelper
{
    public const string deadBase = "deadParticle";

    private const float LeavingSeconds = 3;
    private const float LeavingBankSeconds = 2;
    private const float BurningTurnSeconds = 1.5f;
    private const float BurningGlideSeconds = 2.5f;
    private const float BreakUpDelay = 3.5f;
    private const float BreakUpSeconds = 0.5f;
    private const float SmokeSeconds = 3;
    private const float DeathVolume = 2;

    /// <summary>
    /// Holds leave() or goDown(), so a plane shot down while leaving swaps one flight for the other
    /// and never reaches evacDead().
    /// </summary>
    private Routine? evac_co;

    /// <summary>Ends the sortie: the plane ceases fire, banks away and is gone.</summary>
    public void evac()
    {
        if (evacing)
            return;

        evacing = true;
        foreach (var weapon in uc.turrets)
        {
            weapon?.stopFireSoundNParticle();
            weapon?.Node.Active = false;
        }

        evac_co = Run(leave());
        AudioManager.instance.unscheduleRun(runStr, uc, UnitStats.AudioLevel._5, duration: LeavingSeconds);
    }

    public IEnumerator<Wait> vehDead()
    {
        // Must be tested before evacing is set below: a plane already leaving had its engine sound
        // unscheduled by evac().
        if (!evacing)
            AudioManager.instance.unscheduleRun(runStr, uc, UnitStats.AudioLevel._5);
        if (uc.isOnScreen)
            AudioManager.instance.playVehDeadSound(
                AudioManager.panAt(uc.screenPos.X), DeathVolume * uc.sc.camPercent, isPlane: true);

        var wreck = UnitAssets.Wreck(uc._stats._planeS!.deadParticle)?.Clone(Node);
        if (wreck is not null && Node.Find(deadBase) is { } anchor)
            WreckEffect.setDeadParticlePosition(wreck, anchor);

        var fire = wreck?.Find(WreckEffect.Fire)?.Get<ParticleEmitter>();
        var blast = wreck?.Find(WreckEffect.Blast)?.Get<ParticleEmitter>();
        fire?.Play();
        if (uc.checkVisible())
            blast?.Play();

        evacing = true;
        // The turn and glide last 1.5 + 2.5 = 4 seconds, matching the 3.5 + 0.5 seconds until the
        // plane's parts are hidden.
        Restart(ref evac_co, goDown());
        yield return Wait.Seconds(BreakUpDelay);

        blast?.Play();
        yield return Wait.Seconds(BreakUpSeconds);

        fire?.Stop();
        // Without a wreck no child matches, so all are hidden.
        foreach (var part in Node.Children)
            part.Active = part == wreck;
        yield return Wait.Seconds(SmokeSeconds);
        Node.Destroy();
    }

    private IEnumerator<Wait> leave()
    {
        yield return Wait.For(planeEvac(LeavingSeconds));
        uc.evacDead();
        Node.Destroy();
    }

    private IEnumerator<Wait> goDown()
    {
        yield return Wait.For(planeEvac(BurningTurnSeconds));
        yield return Wait.For(flyFor(BurningGlideSeconds, side: 0));
    }

    /// <summary>
    /// Not an iterator itself, so the side is drawn and the bank begun at the call; only the flight
    /// is left to wait for.
    /// </summary>
    private IEnumerator<Wait> planeEvac(float duration)
    {
        var side = GlobalManager.getRandom(50) ? 1 : -1;
        // Forgets the bank in force, or fusRotate would ignore an order to the same side and keep
        // the earlier roll's timing.
        dirOrder = null;
        fusRotate(side, LeavingBankSeconds);
        return flyFor(duration, side);
    }

    private IEnumerator<Wait> flyFor(float seconds, int side)
    {
        for (var ends = Clock.Time + seconds; Clock.Time < ends;)
        {
            yield return Wait.Frame;
            fly(side * turnRate * Clock.Delta);
        }
    }
}
