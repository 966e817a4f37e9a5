namespace Salient.Game;

// Its other parts: NormalInfantryBrain.Lobby.cs, NormalInfantryBrain.Sheets.cs, NormalInfantryBrain.Sprite.cs,
//    NormalInfantryBrain.Walking.cs.
/// <summary>One soldier of a squad, with his personal weapon. He never fires while he runs.</summary>
public sealed partial class NormalInfantryBrain : UnitBrain
{
    public const int SoldierTurnRate = 360;

    /// <summary>A turn of more degrees than this interrupts a burst.</summary>
    private const float BurstSweep = 10;

    /// <summary>The living are drawn over cover, from high above the ground; the fallen lie on it.</summary>
    private const float FallDepth = 4.81f;
    private const float LyingTime = 5;

    public bool isDead;

    /// <summary>His searches spot for the whole squad.</summary>
    public bool isLeader;

    /// <summary>The squad's helper, which arrives after the soldiers are set up.</summary>
    public InfantryUnitContainerHelper? ih;
    public stance _stance = stance.run;

    /// <summary>The stance to go back to after running.</summary>
    public stance _prevStance = stance.stand;

    public enum stance
    {
        stand = 0,
        crouch = 1,
        prone = 2,
        run = 3,
    }

    private bool isRunning => _stance == stance.run;

    /// <summary>Nobody can tell whether a soldier who is out of sight turns properly, so he need not.</summary>
    private bool isWatched => uc.isOnScreen && (!uc.isEnemy || uc.isSpotted);

    public override void init(UnitContainer unit, int index)
    {
        base.init(unit, index);
        turnRate = SoldierTurnRate;
        dress();
        setStance(stance.stand);

        if (SceneManage.inLobby)
        {
            action = Run(lobbyLookTarget());
            return;
        }

        isLeader = index == 0;
        startCycles(mainLoop);
        Run(checkSpot());
    }

    public void setStance(stance toStance)
    {
        if (toStance != _stance && !isRunning)
            _prevStance = _stance;
        assume(toStance);
    }

    public void revertStance() => assume(_prevStance);

    public override IEnumerator<Wait> lookTarget(UnitContainer targetUC)
    {
        var isLost = false;
        if (isWatched)
        {
            for (var isAligned = false; !isRunning && !isLost && (armament.curMag <= 0 || !isAligned);)
            {
                isAligned = turnToward(targetUC);
                yield return Wait.Frame;
                isLost = !canEngage(targetUC, curRange);
            }
        }
        else if (!isRunning && armament.curMag <= 0)
        {
            stopFireSoundNParticle();
            face(targetUC);
            yield return Wait.Seconds(IdleTime);
            isLost = !canEngage(targetUC, curRange);
        }

        if (isLost && !isRunning)
            yield break;

        yield return armament.curMag <= 0 || uc.isRolling ? Wait.Seconds(IdleTime) : Wait.For(attackTarget(targetUC));
    }

    public override IEnumerator<Wait> attackTarget(UnitContainer targetUC)
    {
        yield return Wait.For(paceFire());
        if (isRunning)
            yield break;

        if (!canEngage(targetUC, curRange, checkSight: checkRaycastOnAttack))
        {
            armament.target = null;
            yield return Wait.Seconds(IdleTime);
            yield break;
        }

        checkRaycastOnAttack = false;
        lastShiftTime = Clock.Time;
        showShot();
        playFireSound();

        var round = chooseRound(targetUC);
        revealIfLoud(round);
        fire(new Discharge(round, targetUC, ShareOfRange: 1, nextIsTracer()));
        if (reloadIfEmpty() && frames is { standReloadEndIdx: > 0 })
            animate(co_reloadAnim());
    }

    /// <summary>He falls where he stands, and is no longer a part of his squad.</summary>
    public override void setDead()
    {
        if (isDead)
            return;

        isDead = true;
        Node.Position += Vector3.Down * FallDepth;
        playDeadSound();

        stopWalking();
        stopFireSoundNParticle();
        Node.SetParent(null);
        StopRoutines();
        Run(delayDestroy());
        showDeath();
    }

    private IEnumerator<Wait> mainLoop()
    {
        var target = chooseTargetPlanesFirst(report: isLeader);
        if (target is not null && uc.startReport && uc.aiHelper is not null)
            ih?.reportTarget(target, curRange);

        if (target is not null && !isRunning)
        {
            yield return Wait.For(lookTarget(target));
        }
        else
        {
            stopFireSoundNParticle();
            yield return normalPosSimp(IdleTime);
        }
    }

    /// <summary>One frame's turn. Tells whether he was facing the target already.</summary>
    private bool turnToward(UnitContainer target)
    {
        var bearing = bearingTo(target.Node.Position);
        turn(stepOf(bearing));
        if (MathF.Abs(bearing) > BurstSweep || armament.curMag <= 0)
            stopFireSoundNParticle();
        return MathF.Abs(bearing) < AlignedAngle;
    }

    private void assume(stance toStance)
    {
        var from = _stance;
        _stance = toStance;
        if (toStance != from)
            setStanceAnim(from, toStance);
    }

    private void showShot()
    {
        playFireAnim();
        if (fireParticle is not null)
            playParticle(0);
    }

    private void playDeadSound()
    {
        if (!uc.sc.shouldPlayAudio(UnitStats.AudioLevel._3) || !uc.checkVisible())
            return;

        var pan = AudioManager.panAt(uc.sc.mainCam.WorldToScreen(Node.Position).X);
        AudioManager.instance.playInfDeadSound(pan, maxVol * uc.sc.camPercent);
    }

    private IEnumerator<Wait> delayDestroy()
    {
        yield return Wait.Seconds(LyingTime);
        Node.Destroy();
    }
}
