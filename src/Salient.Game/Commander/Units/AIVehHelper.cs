using static Salient.Game.AIPrimitives;
using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>Leads one of the commander's vehicles, which also works round the side of what it cannot beat head on.</summary>
public sealed class AIVehHelper : AIUnitHelper
{
    /// <summary>The chance in percent that a tank moves on with the main body and not ahead of it.</summary>
    private const int MainBodyChance = 65;

    private const float ArtilleryDelay = 40;
    private const float SupportDelayOnAttackMaps = 20;
    private const int WidestFlank = 90;
    private const float StayOnFlank = 2;

    /// <summary>Set while the vehicle drives round a target.</summary>
    private AIRole? roleBeforeFlanking;

    public bool isFlanking => roleBeforeFlanking is not null;

    /// <summary>Artillery hangs back before each of its moves, and so keeps behind the attack.</summary>
    public bool isArty => uc.turrets is [{ isArty: true }, ..];

    public override void init(AIHub aiHub, unitPackage uPkg, Stats stats)
    {
        base.init(aiHub, uPkg, stats);
        hub.cpChangeEvent += onCpChange;
    }

    public override void init2()
    {
        var isTank = uc._stats.hasSubType(SubUnitType.Armor) && !uc._stats.hasSubType(SubUnitType.AntiAir);
        if (isTank && !GlobalManager.getRandom(MainBodyChance))
            hub.releaseHeavyAttackEvent += releaseAttack;
        else
            hub.releaseAttackEvent += releaseAttack;
        base.init2();
    }

    protected override void beginAdvance(Action onArrival) => aiMove(() => transitToNextWp(onArrival));

    protected override void moveTo(Vector3 point, Action? cont, float waitOnEnd) =>
        drive(point, cont, waitOnEnd, preWait: isArty ? ArtilleryDelay : delayOf(aiRole));

    protected override bool tryFlanking(Action then)
    {
        if (!uc.flankTarget.isAlive())
            return false;

        var range = Math.Min(uc.turrets.FirstOrDefault()?.getRange() ?? WidestFlank, WidestFlank);
        var point = uc.targetSeeker.getSideAttackRange(uc.flankTarget.Node, Node, range, index: Dice.Between(1, 2));
        if (point == Vector3.Zero)
            return false;

        // As a sniper it is not halted by its own gun on the way.
        var delay = delayOf(aiRole);
        (roleBeforeFlanking, aiRole, uc.flankTarget) = (aiRole, AIRole.Snipe, null);
        drive(point, breakOffFlanking + then, StayOnFlank, delay);
        return true;
    }

    protected override void breakOffFlanking() => (aiRole, roleBeforeFlanking) = (roleBeforeFlanking ?? aiRole, null);

    protected override void OnDestroy()
    {
        hub.cpChangeEvent -= onCpChange;
        hub.releaseAttackEvent -= releaseAttack;
        hub.releaseHeavyAttackEvent -= releaseAttack;
    }

    private static float delayOf(AIRole role) =>
        StaticsContainer.isAttackMap && role == AIRole.Support ? SupportDelayOnAttackMaps : 0;

    private void drive(Vector3 point, Action? cont, float waitOnEnd, float preWait) =>
        uc.Restart(ref uc.moveCo, uc.vehHelper!.co_vehmoveAndFindBuilding(
            point, wantsCover, playEndRun: isOnLastLeg, cont, waitOnEnd, ignoreFlankTarget: isFlanking, preWait));
}
