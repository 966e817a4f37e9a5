using static Salient.Game.AIPrimitives;
using static Salient.Game.UnitStats;

namespace Salient.Game;

// The wave loop: each wave waits for its time and its price, and goes in.
public sealed partial class AIHub
{
    private const float FirstFightPoll = 3;
    private const float WaveTick = 1;
    private const int FewestVehicles = 4;
    private const int LullSeconds = 15;
    private const float FinalPushDelay = 50;
    private const float SlowIncomeDelay = 50;

    /// <summary>No wave goes in while this is set.</summary>
    public bool pauseBuying;

    /// <summary>The roles of the units that never move, which keep no AI component to tell of them.</summary>
    private readonly Dictionary<UnitContainer, AIRole> staticRoles = [];

    public void holdBuying(bool on) => pauseBuying = on;

    private IEnumerator<Wait> co_pointSpend()
    {
        // A defender stays put until it is attacked.
        while (StaticsContainer.isAttackMap && GlobalManager.lastConflictTime == 0)
            yield return Wait.Seconds(FirstFightPoll);

        float total = strategyQ.Count;
        scorePanel?.setEnemyProgress(1);
        while (strategyQ.TryDequeue(out var wave))
        {
            var detachments = prepareNextWave(wave, out var price);
            yield return Wait.For(saveUpFor(wave, price));

            totalPts -= price;
            foreach (var detachment in detachments)
            {
                deploy(detachment);
                yield return Wait.Frame;
            }

            if (dmgRatio < 1)
                Run(fakeAttackCo());
            scorePanel?.setEnemyProgress(strategyQ.Count / total);
        }

        Run(stopIncPts());
        yield return Wait.For(checkWin());
    }

    private IEnumerator<Wait> saveUpFor(assaultWave wave, int price)
    {
        for (var timer = 0; pauseBuying || !isDue(timer); timer++)
        {
            if (totalPts < price && assaultIsFlagging())
                totalPts = price;
            yield return Wait.Seconds(WaveTick);
        }

        // A campaign battle keeps to its story's timetable, on credit.
        bool isDue(int timer) =>
            price <= 0 || (timer >= wave.interval && (GlobalManager.gamemode == GlobalManager.campaignMode || totalPts >= price));
    }

    /// <summary>Rather than leave the player with nothing to fight, the commander is given what its next wave costs.</summary>
    private bool assaultIsFlagging() =>
        sc.enemyList.Count(isFightingVehicle) < FewestVehicles
        || GlobalManager.lastConflictGameTime + LullSeconds < (int)Clock.Time;

    private static bool isFightingVehicle(UnitContainer unit) =>
        unit.isVehicle && !unit._stats.hasSubType(SubUnitType.AntiAir) && !unit._stats.hasSubType(SubUnitType.Arty);

    private void deploy(Detachment detachment)
    {
        var (package, unitName, count) = detachment;
        var (main, addOns, _) = VariantKey.Parse(unitName);
        if (main._unitType == UnitType.Plane)
        {
            addBoughtPlane(unitName, package, count);
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var passengers = main.hasSubType(SubUnitType.Transport) ? drawPassengers() : null;
            var node = sc.genUnit(main, addOns, isEnemy: true, aiHub: this, uPkg: package, spawnInf: passengers);
            setOff(node.Need<UnitContainer>(), node.Need<AIUnitHelper>());
        }
    }

    private void setOff(UnitContainer unit, AIUnitHelper ai)
    {
        if (unit.isMobile && ai.aiRole != AIRole.StaticDefense)
        {
            ai.init2();
            return;
        }

        staticRoles[unit] = ai.aiRole;
        ai.RemoveNow();
        unit.park();
    }

    /// <summary>Brings the battle to a head: all that is left goes in, and then both sides' income slows.</summary>
    private IEnumerator<Wait> stopIncPts()
    {
        yield return Wait.Seconds(FinalPushDelay);
        foreach (var unit in sc.enemyList.Living())
            unit.aiHelper?.phaseEndAction();

        yield return Wait.Seconds(SlowIncomeDelay);
        scorePanel?.stopIncPts();
    }
}
