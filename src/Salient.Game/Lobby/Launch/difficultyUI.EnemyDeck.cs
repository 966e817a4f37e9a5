using static Salient.Game.UnitStats;

namespace Salient.Game;

// The drawing of the enemy's deck, when neither the map nor the player has named one.
public sealed partial class difficultyUI
{
    // In percent. Each roll is made only when those before it have failed.
    private const int DefaultDeckChance = 25;
    private const int PlayersDeckChance = 50;
    private const int BuiltInDeckChance = 50;

    /// <summary>A deck of the player's is an opponent only when it uses more than this share of the points.</summary>
    private const float LeastFilling = 0.7f;

    private static readonly DeckUnitType[] NeededClasses = [DeckUnitType.Infantry, DeckUnitType.Tank, DeckUnitType.Plane];

    public static string? getAssignedDeck(GameConfig.MapData map) =>
        BuiltInDecks.EnemyOn(map) is var key && PlayerStats.internalDeckSum.ContainsKey(key) ? key : null;

    public static string getEnemyDeck(GameConfig.MapData map, int country)
    {
        var mapsOwn = PlayerStats.internalDeckSum.Where(deck => deck.Key.Contains(BuiltInDecks.EnemyOn(map)));
        if (drawFrom(mapsOwn) is { } own)
            return own;

        var drawn = getRandomEnemyDeck(country);
        Log.Info($"Enemy deck: {drawn}");
        return drawn;
    }

    /// <param name="country">The enemy's side.</param>
    public static string getRandomEnemyDeck(int country)
    {
        var isAYearBehind = GlobalManager.enemyDifficulty == 0 && GlobalManager.year > Year._1943;
        var fallback = BuiltInDecks.DefaultEnemy(country, isAYearBehind ? GlobalManager.year - 1 : GlobalManager.year);
        if (GlobalManager.getRandom(DefaultDeckChance))
            return fallback;

        var builtIn = drawFrom(PlayerStats.internalDeckSum.Where(deck => !deck.Value.skipPick && suits(deck.Value)));
        var playersMaximum = DeckRules.MaxPoints(country == mainUIManager.germany ? mainUIManager.ussr : mainUIManager.germany);
        var players = PlayerStats.data.decks
            .Where(deck => suits(deck.Value) && checkValidEnemyDeck(deck.Key, deck.Value, playersMaximum));
        if (GlobalManager.getRandom(PlayersDeckChance) && drawFrom(players) is { } borrowed)
            return borrowed;

        return builtIn != null && GlobalManager.getRandom(BuiltInDeckChance) ? builtIn : fallback;

        bool suits(PlayerStats.Deck deck) => deck.country == country && GlobalManager.isDeckAvailabilityForDifficulty(deck.year);
    }

    /// <summary>Whether one of the player's decks would give the commander enough to fight with.</summary>
    public static bool checkValidEnemyDeck(string key, PlayerStats.Deck deck, int maxPoints) =>
        PlayerStats.isDefaultDeck(key)
        || (NeededClasses.All(type => deck.info.GetValueOrDefault(type) is [_, ..])
            && DeckRules.Points(deck) > LeastFilling * maxPoints);

    private static string? drawFrom(IEnumerable<KeyValuePair<string, PlayerStats.Deck>> decks) =>
        decks.ToList() is [_, ..] choices ? Dice.Pick(choices).Key : null;
}
