using static Salient.Game.UnitStats;

namespace Salient.Game;

// Its other parts: tutorialRules.Aircraft.cs, tutorialRules.Hand.cs, tutorialRules.Infantry.cs,
//    tutorialRules.Prompts.cs, tutorialRules.Skirmish.cs, tutorialRules.Vehicles.cs.
/// <summary>
/// Directs a lesson, on the battle screen of the training map. The battle is never started: every unit comes from the
/// lesson's own cards and spawns.
/// </summary>
public sealed partial class tutorialRules : Component
{
    private const int RaiderMarker = 1;

    /// <summary>It outlives the scene, so that a restart is the same lesson.</summary>
    public static tutorialType _tutorialType;

    private UIManager _uim = null!;
    private TextAppearOneByOne description = null!;

    /// <summary>The panel that holds the prompt.</summary>
    private Node promptPanel = null!;
    private Label hintText = null!;
    private LessonView view = null!;
    private bool isInit;

    public enum tutorialType { invalid = 0, infantry = 1, vehicle = 2, plane = 3, skirmish = 4 }

    /// <summary>The whole of the text that is being typed out.</summary>
    public string prompt { get; private set; } = "";

    /// <summary>The line under the prompt, which names the gesture that is wanted now.</summary>
    public string hint { get => hintText.Text; private set => hintText.Text = value; }

    private commandUI cmd => _uim.orderPanel;

    private StaticsContainer sc => _uim.sc;

    private AIHub aiHub => _uim.commander;

    public void Init()
    {
        if (isInit)
            return;

        (isInit, _uim) = (true, Node.Need<UIManager>());
        view = new LessonView(_uim);
        raisePromptPanel();
        raiseHand();
        _uim.dispUIPanel.Node.At("startBtn").Active = false;
        Run(teach());
    }

    /// <param name="spawnPos">Where the unit goes wherever the card is dropped.</param>
    /// <param name="forceUseSpawn">It drives there from a reinforcement point.</param>
    public Node loadUnit(string key, Vector3 spawnPos = default, int amount = 1, bool forceUseSpawn = false)
    {
        var iPrefab = _uim.deck.addCard(key, amount, spawnPos);
        iPrefab.Get<IconHandler>()?.forceUseSpawnPoint = forceUseSpawn;
        return iPrefab;
    }

    /// <summary>Puts a unit on the map without a card. An aircraft needs a target and a way in, or nothing is spawned.</summary>
    public UnitContainer? spawnUnit(string spawnName, Vector3 spawnPos, bool isEnemy)
    {
        GlobalManager.deconstructVariantName(spawnName, out var main, out var addOns, out _);
        var commander = isEnemy ? aiHub : null;
        if (main._unitType != UnitType.Plane)
            return sc.genUnit(main, addOns, isEnemy, spawnPos, aiHub: commander).Need<UnitContainer>();

        if (sc.sideList(!isEnemy, isPlane: false) is not [_, ..] targets)
            return null;

        var target = targets[GlobalManager.getRandomIndexInList(targets)];
        if ((isEnemy ? aiHub.AIW.ASs[RaiderMarker] : sc.actualPlaneSpawns.ElementAtOrDefault(entryNear(target))) is not { } entry)
            return null;

        var plane = sc.genUnit(main, addOns, isEnemy, entry.Position, anchor: entry, initTargetForPlane: target, aiHub: commander)
            .Need<UnitContainer>();
        if (isEnemy)
            foreach (var fighter in _uim.getAAPlane())
                fighter.spawnPlane(entryNear(plane), plane);
        return plane;
    }

    public int getPlaneIconCnt() => _uim.sorties.Count();

    protected override void OnUpdate() => view.Step();

    private static Node building(string path) => World.Find("buildings")!.At(path);

    private int entryNear(UnitContainer unit) => GlobalManager.findClosest(unit.Node.Position, sc.actualPlaneSpawns);

    private UnitContainer spawnEnemy(string key, Vector3 place) => spawnUnit(key, place, isEnemy: true)!;

    /// <summary>A lesson deals one card at a time, so the rest of the strip is where a prompt hides nothing.</summary>
    private void raisePromptPanel()
    {
        var panel = UiAssets.Clone("tutorialInfoPanel", Node.At("bottomScroll"));
        panel.SiblingIndex = 0;
        (promptPanel, description, hintText) = (panel, panel.At<TextAppearOneByOne>("Text"), panel.At<Label>("hint"));
    }

    private IEnumerator<Wait> teach()
    {
        var lesson = _tutorialType switch
        {
            tutorialType.infantry => infTutorial(),
            tutorialType.vehicle => vehTutorial(),
            tutorialType.plane => planeTutorial(),
            tutorialType.skirmish => skirmishTutorial(),
            _ => null,
        };
        if (lesson is null)
            yield break;

        yield return Wait.For(lesson);
        hideHand();
        hint = "Open the menu to leave for the lobby.";
    }

    private Wait begin(float damageCap)
    {
        aiHub.setDmgRatio(damageCap);
        return Wait.Until(() => _uim.deck.isInit);
    }

    private void say(string text)
    {
        if (text != prompt)
            description.initAndShow(prompt = text);
    }
}
