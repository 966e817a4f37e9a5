namespace Salient.Game;

/// <summary>The way from the lobby to a lesson or the arena, where every card is usable at once.</summary>
public static class PracticeBattle
{
    public const string Deck = Constants.internalDeckName + "0";

    private const string Strategy = "Normal123";

    public static void Launch(GameConfig.MapData map, string playerDeck)
    {
        // The battle takes the player's side from the lobby, which may be showing the other.
        var lobby = GlobalManager._mainUIManager;
        lobby.setMainUICurDeck(playerDeck);
        if (PlayerStats.findDeck(playerDeck) is { } deck)
            lobby.currentIsGer = deck.country == mainUIManager.germany;
        deckLoader.setInit(playerDeck, map, Deck, Strategy);
        GlobalManager.currentMap = map.key;
        SceneManage.instance.switchSceneDefault(map.sceneName);
        (StaticsContainer.isAttackMap, StaticsContainer.stage) = (false, -1);
    }
}
