using static Salient.Game.AIPrimitives;
using static Salient.Game.UnitStats;

namespace Salient.Game;

// What follows when a control point changes hands, and how the battle ends.
public sealed partial class AIHub
{
    private const float RescanInterval = 10;
    private const float GraceSeconds = 12;

    /// <summary>The seconds without a new wave after a capture, and then until the units move on; the tops excluded.</summary>
    private static readonly (int Least, int Limit) BuyingPause = (40, 60), Regrouping = (20, 40);

    /// <summary>Raised with a control point's number and whether it was the player's. The commander hears it first.</summary>
    public Action<int, bool>? cpChangeEvent;

    // Send the units that took a control point on to the next: first some of the tanks, then all the rest.
    public Action<int>? releaseHeavyAttackEvent;
    public Action<int>? releaseAttackEvent;

    /// <summary>The first decision stands.</summary>
    public bool winnerDetermined;

    /// <summary>The control points that have fallen at least once.</summary>
    private readonly HashSet<int> capturedFriendlyIndex = [];

    /// <summary>Null until the battle has been won or lost.</summary>
    public bool? playerWon { get; private set; }

    /// <summary>The attacker's last unit has died: he has lost unless he can bring on another.</summary>
    public void attackMapCheckLose()
    {
        if (battleScreen?.mainScrollContent is { } strip && (AIW.CPs.Count == 0 || strip.Children.Count == 0))
            executeLose();
    }

    private void onCpDestroyed(int cpIndex, bool isFriendly)
    {
        AIW.onCPDestroyed(cpIndex, isFriendly);
        if (!isFriendly)
        {
            scorePanel?.addMedal();
            return;
        }

        scorePanel?.loseMedal();
        var isFirstLoss = capturedFriendlyIndex.Add(cpIndex);
        if (isFirstLoss && StaticsContainer.stage >= 0)
            StaticsContainer.stage++;
        checkLose();
        if (winnerDetermined)
            return;

        // The takers of a point move on however often it has changed hands.
        Run(co_friendlyCpDestroyed(cpIndex, pausesBuying: isFirstLoss));
        if (!isFirstLoss)
            return;

        // A defender who gives ground gets reserves, and a breathing space in which to place them.
        battleScreen?.addMapPoint(cpIndex - 1);
        incRate = MathF.Max(0, incRate + decIncRate / 2);
        scorePanel?.setMapPointInc(incRate);
    }

    /// <summary>Releases the units that took a point once they have regrouped. Only a first loss holds back the waves.</summary>
    private IEnumerator<Wait> co_friendlyCpDestroyed(int index, bool pausesBuying)
    {
        pauseBuying |= pausesBuying;
        yield return Wait.Seconds(Dice.Int(BuyingPause.Least, BuyingPause.Limit));

        if (pausesBuying)
            pauseBuying = false;
        yield return Wait.Seconds(Dice.Int(Regrouping.Least, Regrouping.Limit));

        releaseHeavyAttackEvent?.Invoke(index);
        releaseAttackEvent?.Invoke(index);
    }

    private IEnumerator<Wait> checkWin()
    {
        while (sc.enemyList.Exists(keepsAssaultAlive))
            yield return Wait.Seconds(RescanInterval);
        if (sc.enemyList.Count > 0)
            yield return Wait.Seconds(GraceSeconds);

        var mustHoldTwoPoints = !StaticsContainer.isAttackMap && GlobalManager.gamemode == GlobalManager.skirmishMode
            && GlobalManager.enemyDifficulty == GlobalManager.hardestDifficulty;
        decide(victory: !mustHoldTwoPoints || AIW.CPs.Count > 1);
    }

    /// <summary>The player is not made to comb the map for stragglers, for men in hiding or for guns far behind.</summary>
    private bool keepsAssaultAlive(UnitContainer unit) =>
        (StaticsContainer.isAttackMap || !unit.isInactive || unit._stats.hasSubType(SubUnitType.Armor))
        && roleOf(unit) is not (AIRole.Defend or AIRole.Snipe or AIRole.StaticDefense)
        && (!unit.isInfantry || unit.isSpotted)
        && !unit._stats.hasSubType(SubUnitType.Arty);

    /// <summary>The units that a campaign map begins with are all of the line.</summary>
    private AIRole roleOf(UnitContainer unit) => unit.aiHelper?.aiRole ?? staticRoles.GetValueOrDefault(unit, AIRole.Line);

    private void checkLose()
    {
        if (AIW.CPs.Count == 0)
            executeLose();
    }

    private void executeLose() => decide(victory: false);

    private void decide(bool victory)
    {
        if (winnerDetermined)
            return;

        (winnerDetermined, playerWon) = (true, victory);
        scorePanel?.loadEndgamePanel(victory, country);
    }
}
