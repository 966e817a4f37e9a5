using static Salient.Game.AIPrimitives;

namespace Salient.Testing;

/// <summary>
/// The commander let loose on a shipped map, battle screen and all, against a player who has only what the caller puts on the
/// field. It keeps an eye on the commander's units as the battle runs.
/// </summary>
public sealed class Assault : IDisposable
{
    public const float LongestBattle = 40 * 60;

    private const string EmptyDeck = Constants.internalDeckName + "training1";
    private const float Frame = 0.05f;
    private const float StuckSeconds = 60;
    private const float ArtilleryWait = 40;
    private const float Progress = 2;

    private readonly Dictionary<UnitContainer, (Vector3 Place, float Time)> lastUnderWay = [];

    /// <param name="deck">By default the map's own, or else the Soviet one of the year that the seed picks.</param>
    public Assault(string mapKey, int seed, string? deck = null)
    {
        Game = ShippedGame.InLobby(new HostOptions { Seed = seed });
        var isCampaign = GlobalManager.gameConfig.campaignMap.TryGetValue(mapKey, out var map);
        map ??= GlobalManager.gameConfig.skirmishMap[mapKey];
        var strategy = map.strategy![seed % map.strategy.Count];
        var year = isCampaign ? map.year : (UnitStats.Year)(seed % Constants.yearName.Length);
        deck ??= isCampaign ? BuiltInDecks.EnemyOn(map) : BuiltInDecks.DefaultEnemy(country: 1, year);
        Name = $"{mapKey}, {strategy}, seed {seed}";

        var plan = new BattlePlan { Map = mapKey, Year = year, Deck = EmptyDeck, EnemyDeck = deck, Strategy = strategy };
        var scene = plan.Prepare();

        // A campaign's own units are posted by the name of the current map.
        GlobalManager.currentMap = null;
        Game.SwitchTo(scene);
        Screen = GlobalManager._uiManager!;
        Screen.dispUIPanel.breifingPanel?.Hide();
    }

    public ShippedGame Game { get; }

    public string Name { get; }

    public UIManager Screen { get; }

    public StaticsContainer Battle => Screen.sc;

    public AIHub Commander => Screen.commander;

    /// <summary>A line for each time that a unit with somewhere to go, and nobody to fight, stood still for a minute.</summary>
    public List<string> Stuck { get; } = [];

    /// <summary>Puts one of the player's units on the field, facing the commander's side.</summary>
    public UnitContainer Post(string key, Vector3 place)
    {
        var (main, addOns, _) = VariantKey.Parse(key);
        NavGrid.Current!.Sample(place, float.MaxValue, NavArea.Drivable, out var spot);
        return Battle.genUnit(main, addOns, isEnemy: false, FieldTrial.Ground(spot.X, spot.Z),
            destRotOverride: Commander.AIW.ASs[1].Position).Need<UnitContainer>();
    }

    /// <summary>Rings every control point with these units.</summary>
    public void Garrison(params string[] keys)
    {
        const float radius = 14;
        foreach (var point in Commander.AIW.CPs.Values)
            foreach (var (index, key) in keys.Index())
                Post(key, point.Position + Vector3.Transform(radius * Vector3.Forward, Bearing(index)));

        Quaternion Bearing(int index) => Quaternion.Euler(new Vector3(0, 360f * index / keys.Length, 0));
    }

    /// <summary>Starts the battle without the depots, and on an attack map as if the first shot had been fired.</summary>
    public void Start()
    {
        GlobalManager.destroyAllChild(Screen.mainScrollContent);
        Screen.dispUIPanel.Node.At<Button>("startBtn").Click();
        GlobalManager.lastConflictTime = 1;
    }

    /// <summary>Runs until the battle is decided or the time is up, and calls back once a second.</summary>
    public void Play(Action? everySecond = null)
    {
        for (var second = 0; second < LongestBattle && !Commander.winnerDetermined; second++)
        {
            Game.Host.Run(1, Frame);
            foreach (var unit in Battle.enemyList)
                Watch(unit);
            everySecond?.Invoke();
        }
    }

    public void Dispose() => Game.Dispose();

    private void Watch(UnitContainer unit)
    {
        if (unit.aiHelper is not { } ai)
            return;

        var place = unit.Node.Position;
        var hasSomewhereToGo = unit.moveCo is { IsRunning: true } || ai is { movePhase: movePhase.init, wpOrder: [_, ..] };
        var isFighting = unit.firstEngagedWeapon() >= 0;
        if (hasSomewhereToGo && !isFighting
            && lastUnderWay.TryGetValue(unit, out var last) && Vector3.Distance(last.Place, place) < Progress)
        {
            if (Clock.Time - last.Time < StuckSeconds + (ai is AIVehHelper { isArty: true } ? ArtilleryWait : 0))
                return;
            Stuck.Add($"{Name}: {unit._stats.key} ({ai.aiRole}, {ai.movePhase}) at {place.XZ:F0} after {Clock.Time:F0} s");
        }

        lastUnderWay[unit] = (place, Clock.Time);
    }
}
