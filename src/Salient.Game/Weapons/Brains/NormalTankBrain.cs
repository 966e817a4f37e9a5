namespace Salient.Game;

/// <summary>A main gun or an artillery piece: single aimed shots, each of which gives away both shooter and target.</summary>
public sealed class NormalTankBrain : VehicleGunBrain
{
    private const float FlinchTime = 0.15f;

    /// <summary>The player's tanks scare off the anti-air vehicles that they find.</summary>
    private bool warnEnemyAA => !uc.isEnemy && uc.isVehicle && uc._stats._vehS?.armor > Constants.tankVehDistinguisher;

    // Even a sniper, which never halts to fire, has to bring its main gun to bear.
    protected override bool mayTurnHull => uc.isEnemy ? uc.startReport : mayHaltUnit;

    public override IEnumerator<Wait> attackTarget(UnitContainer targetUC)
    {
        yield return Wait.For(paceFire());
        if (!canEngage(targetUC, range, checkSight: !isArty))
        {
            armament.target = null;
            yield break;
        }

        var firingBarrel = curFireIndex;
        playParticle(firingBarrel);
        playFireSound();
        uc.spotThis(warnAA: false);
        targetUC.spotThis(warnEnemyAA);

        lastShiftTime = Clock.Time;
        fire(new Discharge(chooseRound(targetUC), targetUC, shareOfRange(targetUC, range)));
        reloadIfEmpty();

        if (hardRecoil)
            yield return Wait.For(playRecoil(firingBarrel, isSalvo: false));
        else
            flinch(FlinchTime, isContinuous: false);
    }

    protected override void prepare() => uc.isStug |= indexInUC == 0 && rotationLimit > 0 && uc.isMobile;

    /// <summary>A gun that is busy with something soft keeps an eye out for vehicles. Artillery never switches.</summary>
    protected override UnitContainer? chooseTarget() => armament.target = keptTarget(range) switch
    {
        null when isArty => targetSeeker.getArtyTarget(uc, indexInUC),
        null => targetSeeker.getNormalTarget(uc, indexInUC, report: true, warnEnemyAA),
        var kept when !isArty && isSoft(kept) => targetSeeker.getVehTarget(uc, indexInUC) ?? kept,
        var kept => kept,
    };

    private static bool isSoft(UnitContainer unit) => unit.isInfantry || unit._stats.hasSubType(UnitStats.SubUnitType.LightArmor);
}
