namespace Salient.Game;

/// <summary>How the keys of the built-in decks say what each is for.</summary>
public static class BuiltInDecks
{
    private const string EnemySuffix = "_enemy";

    /// <summary>The deck that the commander always brings to a map, if it exists.</summary>
    public static string EnemyOn(GameConfig.MapData map) => Constants.internalCamDeckName + map.key + EnemySuffix;

    /// <summary>The deck that the commander falls back on.</summary>
    public static string DefaultEnemy(int country, UnitStats.Year year) =>
        $"{Constants.internalDeckName}country{country}_year{(int)year}";

    /// <summary>Whether a deck is one that a campaign map offers the player.</summary>
    public static bool IsPlayers(string key, GameConfig.MapData map) =>
        key.StartsWith(Constants.internalCamDeckName + map.key, StringComparison.Ordinal)
        && !key.EndsWith(EnemySuffix, StringComparison.Ordinal);
}
