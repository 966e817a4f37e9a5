/*
 * Sets up the battle on one map. load must run first: it keeps the map, draws the enemy's
 * strategy, looks up a deck assigned by the map and lists the choices. A difficulty button stores
 * its settings globally through choose and asks for confirmation, whose Go runs goAct to settle
 * the enemy's deck, pass everything to deckLoader and switch the scene.
 */
namespace Salient.Game;

// Its other parts: difficultyUI.EnemyDeck.cs.
/// <summary>The battle-start dialog: it takes the enemy's deck and the difficulty, and hands the battle over.</summary>
public sealed partial class difficultyUI : Component
{
    // The share of special rounds that the enemy carries at the middle difficulty.
    private const float LeastSpAmmo = 0.2f;
    private const float MostSpAmmo = 0.8f;

    [Authored] public Button d1Btn = null!;
    [Authored] public Button d2Btn = null!;
    [Authored] public Button d3Btn = null!;
    [Authored] public Node deckContents = null!;

    private GameConfig.MapData _map = null!;
    private string _strategy = "";
    private string? _assignedDeck;
    /// <summary>
    /// Null stands for the Random row, and leaves the draw to getEnemyDeck.
    /// </summary>
    private string? _selectedDeck;

    private static mainUIManager lobby => GlobalManager._mainUIManager;

    public void load(GameConfig.MapData map)
    {
        _map = map;
        _assignedDeck = getAssignedDeck(map);
        _strategy = Dice.Pick(map.strategy!);
        Log.Info($"Enemy strategy: {_strategy}");

        Node.At<Label>("Panel/title").Text = $"{map.mapName}  ·  {Constants.yearName[(int)GlobalManager.year]}";
        d1Btn.Clicked.Set(() => choose(difficulty: 0, GlobalManager.noSpAmmo));
        // Rolled inside the lambda, so each press draws a new share between 0.2 and 0.8.
        d2Btn.Clicked.Set(() => choose(difficulty: 1, Dice.Float(LeastSpAmmo, MostSpAmmo)));
        d3Btn.Clicked.Set(() => choose(difficulty: 2, GlobalManager.fullSpAmmo));
        mainUIManager.showOnce(Node);
        listEnemyDecks();
    }

    public void goAct()
    {
        // The first that is not null wins: the map's deck, the player's pick, then a draw. The
        // draw waits until now because getRandomEnemyDeck reads enemyDifficulty, which choose has
        // just set.
        var enemyDeck = _assignedDeck ?? _selectedDeck ?? getEnemyDeck(_map, lobby.enemyCountry);
        deckLoader.setInit(lobby.mainUICurDeck!, _map, enemyDeck, _strategy);
        GlobalManager.currentMap = _map.key;
        SceneManage.instance.switchSceneDefault(_map.sceneName);
        StaticsContainer.isAttackMap = _map.isAttack;
        StaticsContainer.stage = _map.isAttack ? -1 : 0;
    }

    private void listEnemyDecks()
    {
        DeckRows.Clear(deckContents);
        Node.At("Panel/deckHint").Active = _assignedDeck is null;
        if (_assignedDeck != null)
        {
            // An assigned deck is shown as the single row, with an empty action, since goAct takes
            // it over _selectedDeck anyway.
            var deck = PlayerStats.internalDeckSum[_assignedDeck];
            DeckRows.Add(deckContents, DeckRows.Narrow, DeckRows.NameOf(_assignedDeck, deck), deck, () => { }).IsOn = true;
            return;
        }

        DeckRows.Add(deckContents, DeckRows.Narrow, "Random", deck: null, () => _selectedDeck = null);
        DeckRows.Add(deckContents, DeckRows.Narrow, mainUIManager.decksOf(lobby.enemyCountry), key => _selectedDeck = key);
    }

    private void choose(int difficulty, float spAmmoRatio)
    {
        GlobalManager.enemyDifficulty = difficulty;
        GlobalManager.enemySpAmmoRatio = spAmmoRatio;
        lobby.loadDialog("Start Battle?", goAct, "Go", panelGoName: "dialogPanelStartBattle");
    }
}
