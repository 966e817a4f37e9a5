using static Salient.Game.AIPrimitives;
using static Salient.Game.UnitStats;

namespace Salient.Game;

// A wave's planes wait in a pool: attackers until a target is seen, fighters until the player flies a sortie.
public sealed partial class AIHub
{
    /// <summary>The chance in percent that the commander looks for targets, and that it sends one more plane at one.</summary>
    public const int agTendency = 40;

    private const float StrikeCheckInterval = 10;
    private const int RestAfterLaunch = 30;
    private const int FightersPerIntruder = 2;
    private const int OtherTargetChance = 20;

    /// <summary>The chance in percent that a target is thought worth a strike. The first match counts.</summary>
    private static readonly (SubUnitType Kind, int Chance)[] TargetChances =
    [
        (SubUnitType.Armor, 100),
        (SubUnitType.AntiAir, 100),
        (SubUnitType.LightArmor, 50),
        (SubUnitType.Arty, 50),
    ];

    public readonly OrderedDictionary<string, boughtPlaneContainer> boughtPlanes = [];

    /// <summary>The deck's planes that attack the ground. The others are fighters.</summary>
    public readonly HashSet<string> agPlanes = [];

    /// <summary>The whole second of the battle in which the last plane took off.</summary>
    private int lastPlaneUse;
    private Routine? spotCountDownCo;

    public void addBoughtPlane(string uName, unitPackage uPkg, int quantity)
    {
        boughtPlanes.TryAdd(uName, new boughtPlaneContainer { uPkg = uPkg, cdTime = priceDict[uName] });
        boughtPlanes[uName].quantity += quantity;
    }

    /// <summary>Sends fighters at a plane, or attackers at a ground unit, as far as the pool has any.</summary>
    /// <param name="retaliate">The player's free fighters may take off to meet them.</param>
    public void usePlane(UnitContainer target, bool retaliate)
    {
        for (var launched = 1; readyPlanes(against: target) is [_, ..] ready; launched++)
        {
            var plane = launch(Dice.Pick(ready), target);
            if (retaliate && (SettingsManager.autoAA || SceneManage.inTraining))
                intercept(plane);

            if (target.isPlane ? launched == FightersPerIntruder : !GlobalManager.getRandom(agTendency))
                return;
        }
    }

    /// <summary>Weighs a strike on one of the player's ground units, and tells whether it was ordered.</summary>
    public bool checkAG(UnitContainer uc)
    {
        var chance = TargetChances.Where(row => uc._stats.hasSubType(row.Kind)).Select(row => row.Chance)
            .FirstOrDefault(OtherTargetChance);
        if (!GlobalManager.getRandom(chance))
            return false;

        usePlane(uc, retaliate: true);
        return true;
    }

    private void initSpotList() => Restart(ref spotCountDownCo, co_spotCountDown());

    private IEnumerator<Wait> co_spotCountDown()
    {
        while (true)
        {
            // While the player's units are shielded the raids are mostly show, so nothing holds them back.
            if (dmgRatio < 1 || ((int)Clock.Time - RestAfterLaunch >= lastPlaneUse && GlobalManager.getRandom(agTendency)))
                foreach (var unit in sc.friendlyList.Living())
                    if (unit.isSpotted)
                        checkAG(unit);
            yield return Wait.Seconds(StrikeCheckInterval);
        }
    }

    /// <summary>One key for each plane, so that a draw favours the kind of which there are most.</summary>
    private List<string> readyPlanes(UnitContainer against) =>
    [
        .. boughtPlanes.Where(entry => agPlanes.Contains(entry.Key) != against.isPlane)
            .SelectMany(entry => Enumerable.Repeat(entry.Key, entry.Value.quantity)),
    ];

    private UnitContainer launch(string unitName, UnitContainer target)
    {
        var pool = boughtPlanes[unitName];
        pool.quantity--;
        lastPlaneUse = (int)Clock.Time;

        var (main, addOns, isHigh) = VariantKey.Parse(unitName);
        return sc.genUnit(main, addOns, isEnemy: true, initTargetForPlane: target, aiHub: this, uPkg: pool.uPkg,
            onEvac: onReturn, isHigh: isHigh).Need<UnitContainer>();

        void onReturn(bool hasFired)
        {
            if (hasFired)
                Run(co_planeCD(pool));
        }
    }

    private static IEnumerator<Wait> co_planeCD(boughtPlaneContainer pool)
    {
        yield return Wait.Seconds(pool.cdTime);
        pool.quantity++;
    }

    /// <summary>Scrambles the player's free fighters. The hardest commander answers the first of them in turn.</summary>
    private void intercept(UnitContainer raider)
    {
        if (battleScreen is null || sc.actualPlaneSpawns.Count == 0)
            return;

        var entry = GlobalManager.findClosest(raider.Node.Position, sc.actualPlaneSpawns);
        foreach (var (index, sortie) in battleScreen.getAAPlane().Index())
        {
            var interceptor = sortie.spawnPlane(entry, raider);
            if (interceptor is not null && index == 0 && GlobalManager.enemyDifficulty == GlobalManager.hardestDifficulty)
                usePlane(interceptor, retaliate: false);
        }
    }
}
