using System.Globalization;
using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>Turns a defence map into a proving ground: any unit can be summoned as an enemy, and none can hide.</summary>
public sealed class Arena : Component
{
    /// <summary>By then the commander has set the opening protection, which the arena has no use for.</summary>
    private const float CapLiftDelay = 1;

    [Authored] public TextField spawnName = null!;
    [Authored] public TextField spawnPos = null!;
    [Authored] public Button spawnBtn = null!;
    [Authored] public Toggle godTg = null!;

    private StaticsContainer sc = null!;
    private AIHub aiHub = null!;
    private int updateTick;

    /// <summary>Its children are the markers of ground units.</summary>
    public static Node enemyAnchor => World.Find(AIWaypoint.NodeName)!.At("Arena");

    /// <summary>Its children are the markers of aircraft.</summary>
    public static Node enemyAirAnchor => World.Find(AIWaypoint.NodeName)!.At("ASs");

    public void spawn()
    {
        if (summon() is { } refusal)
            GlobalManager._uiManager?.notify(refusal);
    }

    protected override void OnStart()
    {
        sc = GlobalManager.GameplayManager.Need<StaticsContainer>();
        aiHub = sc.Node.Need<AIHub>();
        spawnBtn.Clicked.Set(spawn);
        godTg.Changed.Set(isOn => aiHub.setDmgRatio(isOn ? 0 : 1));
        Run(liftCap());
    }

    protected override void OnUpdate()
    {
        var second = Maths.Round(Clock.RealTime);
        if (second == updateTick)
            return;

        updateTick = second;
        reveal(sc.friendlyList);
        reveal(sc.enemyList);
    }

    private static void reveal(List<UnitContainer> side)
    {
        side.RemoveAll(static unit => !unit.isAlive());
        foreach (var unit in side)
            unit.spotThis(warnAA: false);
    }

    /// <summary>Parsing passes over the parts that it does not know, which would hide a slip of the typist's.</summary>
    private static VariantParts? parse(string key)
    {
        if (!GlobalManager.stats.ContainsKey(VariantKey.MainKeyOf(key)))
            return null;

        var variant = VariantKey.Parse(key);
        string[] known = [variant.Main.key, VariantKey.HighMark, .. variant.AddOnKeys()];
        return key.Split(VariantKey.Separator).All(known.Contains) ? variant : null;
    }

    /// <summary>Gives the reason when nothing can be summoned.</summary>
    private string? summon()
    {
        if (parse(spawnName.Text.Trim()) is not var (main, addOns, _))
            return "Pick a unit from the list";

        var isPlane = main._unitType == UnitType.Plane;
        var markers = (isPlane ? enemyAirAnchor : enemyAnchor).Children;
        var number = string.IsNullOrWhiteSpace(spawnPos.Text) ? "0" : spawnPos.Text;
        if (!int.TryParse(number, CultureInfo.InvariantCulture, out var index) || index < 0 || index >= markers.Count)
            return $"{(isPlane ? "Air" : "Ground")} markers go from 0 to {markers.Count - 1}";
        if (isPlane && sc.friendlyList.Count == 0)
            return "Deploy a unit for it to attack";

        sc.genUnit(main, addOns, isEnemy: true, anchor: markers[index],
            initTargetForPlane: isPlane ? Dice.Pick(sc.friendlyList) : null, aiHub: aiHub);
        return null;
    }

    private IEnumerator<Wait> liftCap()
    {
        yield return Wait.Seconds(CapLiftDelay);
        aiHub.setDmgRatio(1);
    }
}
