namespace Salient.Game;

// On the lobby's preview stage a soldier has nobody to fight, and passes the time with drill.
public sealed partial class NormalInfantryBrain
{
    private const int DrillTurnRate = 90;

    // The chances, in percent, of each exercise when its turn comes.
    private const int SweepChance = 40;
    private const int RunChance = 70;
    private const int FireChance = 50;
    private const int ReloadChance = 50;

    /// <summary>The least sweep, in degrees, of a weapon whose traverse limit allows as much.</summary>
    private const int LeastLimitedSweep = 10;

    private int sweepSide;

    /// <summary>Whole seconds, from the first figure up to, but without, the second.</summary>
    private static Wait pause(int least, int limit) => Wait.Seconds(Dice.Int(least, limit));

    private static Wait longPause() => pause(6, 12);

    private IEnumerator<Wait> lobbyLookTarget()
    {
        sweepSide = GlobalManager.getRandom(50) ? 1 : -1;
        turnRate = DrillTurnRate;
        yield return pause(2, 4);

        while (true)
        {
            yield return GlobalManager.getRandom(SweepChance) ? Wait.For(sweep()) : longPause();
            yield return GlobalManager.getRandom(RunChance) ? Wait.For(runOnTheSpot()) : longPause();
            yield return GlobalManager.getRandom(FireChance) ? Wait.For(fireDrill()) : longPause();
        }
    }

    /// <summary>Looks to one side; the next sweep goes to the other.</summary>
    private IEnumerator<Wait> sweep()
    {
        var isLimited = rotationLimit > 0;
        var angle = isLimited ? Dice.Int(Math.Min(rotationLimit, LeastLimitedSweep), rotationLimit) : Dice.Int(40, 90);

        animate(co_lobbyMoveAnim());
        while (localYaw * sweepSide < angle)
        {
            turn(Clock.Delta * sweepSide * turnRate);
            yield return Wait.Frame;
        }

        animate(co_lobbyMoveAnimEnd());
        sweepSide = -sweepSide;
        yield return isLimited ? pause(4, 8) : longPause();
    }

    /// <summary>The running sequence, once. A set of single pictures has none.</summary>
    private IEnumerator<Wait> co_lobbyMoveAnim()
    {
        curAniIdx = 0;
        return strideUntil(frames?.runEndIdx ?? 0);
    }

    /// <summary>Skips to the frames in which he comes to a stop.</summary>
    private IEnumerator<Wait> co_lobbyMoveAnimEnd()
    {
        curAniIdx = Math.Max(curAniIdx, frames?.runStage2Idx ?? 0);
        return strideUntil(frames?.runEndIdx ?? 0);
    }

    private IEnumerator<Wait> runOnTheSpot()
    {
        setStance(stance.run);
        yield return pause(4, 9);
        setStance(stance.stand);
        yield return pause(2, 5);
    }

    private IEnumerator<Wait> fireDrill()
    {
        setStance(Dice.Between(0, 1) == 0 ? stance.stand : stance.crouch);
        yield return pause(4, 10);

        for (var shots = Math.Min(Dice.Int(7, 10), Dice.Between(1, armProfile.magSize)); shots > 0; shots--)
        {
            showShot();
            if (miniView.isShown)
                playFireSound();
            yield return Wait.Seconds(armProfile.shiftTime);
        }

        yield return pause(1, 3);
        if (GlobalManager.getRandom(ReloadChance))
        {
            yield return Wait.For(co_reloadAnim());
            yield return pause(4, 10);
        }

        setStance(stance.stand);
        yield return pause(1, 3);
    }
}
