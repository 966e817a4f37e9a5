using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>Carries the choices of the launching screen into a battle, starts the commander and deals the deck strip.</summary>
public sealed class deckLoader : Component
{
    private const int Depots = 4;

    /// <summary>By <see cref="GlobalManager.enemyDifficulty"/>.</summary>
    private static readonly float[] PointFactors = [1, 1.2f, 1.4f];

    // These outlive the scene, so that a restart is the same battle.
    public static string? curDeckKey;
    public static string enemyDeckKey = "";
    public static string enemyStrategyKey = "";
    public static float enemyPtsDifficulty = 1;

    public static GameConfig.MapData map { get; set; } = null!;

    /// <summary>The strip has been dealt.</summary>
    public bool isInit { get; private set; }

    public PlayerStats.Deck curDeck { get; private set; } = null!;

    /// <summary>The merged record of each card, by deck entry. For a squad in a transport it is the squad's.</summary>
    public OrderedDictionary<string, Stats> unitVariantStats { get; private set; } = [];

    private static bool battleHasDepots => SceneManage.inTraining
        ? tutorialRules._tutorialType == tutorialRules.tutorialType.skirmish
        : !SceneManage.inLobby && !StaticsContainer.isAttackMap;

    private UIManager hub => Node.Need<UIManager>();

    public static void setInit(string key, GameConfig.MapData mapData, string _enemyDeckKey, string _enemyStrategyKey)
    {
        (curDeckKey, map, enemyDeckKey, enemyStrategyKey) = (key, mapData, _enemyDeckKey, _enemyStrategyKey);
        enemyPtsDifficulty = PointFactors[Math.Clamp(GlobalManager.enemyDifficulty, 0, PointFactors.Length - 1)];
    }

    public static void universalLoad(Node card, string mainKey, PlayerStats.UnitVariant variant, Stats stats)
    {
        CardFace.dress(card, mainKey, variant);

        // One long word reads better cut short than broken in two.
        card.At<Label>("Text").Wraps = variant.displayName.Contains(' ');
        if (StaticsContainer.isAttackMap || stats.pus is not { stageLimit: > 0 and var stageLimit })
            return;

        var sign = UiAssets.Clone("stageSign", card);
        if (stageLimit == 1)
            sign.GetBelow<Label>()!.Text = "II";
    }

    public static void loadFob(Node card) => CardFace.dress(
        card, GlobalManager._mainUIManager.findImg(FobBrain.DepotKey, recursive: true, useDetailDispName: true), "Supply Depot");

    /// <summary>Puts a card at the end of the strip, whether or not the deck holds it.</summary>
    /// <param name="spawnPos">Where the units of a ground card go wherever it is dropped; zero for none.</param>
    public Node addCard(string entry, int quantity, Vector3 spawnPos = default)
    {
        var (unit, transport) = CardEntry.Parse(entry);
        if (!unitVariantStats.TryGetValue(entry, out var stats))
            stats = unitVariantStats[entry] = PlayerStats.constructUnitVariantStat(unit);

        UnitPictures.prepare([entry]);
        var card = blankCard();
        var price = priceOf(unit) + (transport is null ? 0 : priceOf(transport));
        universalLoad(card, PlayerStats.GetUnitVariantByName(unit, out var variant), variant, stats);
        if (stats._unitType == UnitType.Plane)
            card.Add<IconHandlerMoveUpPlane>().init(hub, entry, quantity, price);
        else
            card.Add<IconHandler>().init(hub, entry, quantity, price, spawnPos);
        return card;
    }

    protected override void OnStart()
    {
        if (isInit || string.IsNullOrEmpty(curDeckKey))
            return;

        curDeck = PlayerStats.findDeck(curDeckKey) ?? throw new InvalidOperationException($"There is no deck \"{curDeckKey}\".");
        hub.commander.init((int)(enemyPtsDifficulty * map.basePoint), enemyStrategyKey, enemyDeckKey,
            enemyPtsDifficulty * map.incPoint, enemyPtsDifficulty, curDeck.country);

        dealStrip();
        if (hub.mainScrollContent.Children.Count == 0 && !SceneManage.inTraining)
            foldStripAway();
        isInit = true;
    }

    private static int priceOf(string variantKey) =>
        GlobalManager.getUnitPrice(PlayerStats.GetUnitVariantByName(variantKey, out var variant), variant.mods);

    private void dealStrip()
    {
        unitVariantStats = PlayerStats.constructUnitVariantStatsForDeck(curDeck);
        GlobalManager.destroyAllChild(hub.mainScrollContent);
        if (battleHasDepots)
        {
            UnitPictures.prepare([FobBrain.DepotKey]);
            var card = blankCard();
            loadFob(card);
            card.Add<IconHandler>().init(hub, FobBrain.DepotKey, Depots, GlobalManager.getUnitPrice(FobBrain.DepotKey));
        }

        foreach (var (entry, stats) in unitVariantStats)
            addCard(entry, stats.pus!.unitPerCard);
    }

    private Node blankCard()
    {
        var card = UiAssets.Clone("unitPrefab", hub.mainScrollContent);
        card.Add(new FixScrollRect { MainScroll = hub.mainScrollContent.GetAbove<ScrollView>(), checkWithinRect = true });
        return card;
    }

    private void foldStripAway()
    {
        Node.At("bottomScroll").Active = false;
        hub.sc.setSafeAreaPercent(0);

        var orders = Node.At("commandPanel/command").Box;
        (orders.Extra, orders.Offset) = (Vector2.Zero, Vector2.Zero);
    }
}
