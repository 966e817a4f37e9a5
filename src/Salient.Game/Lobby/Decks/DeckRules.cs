using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>What a deck may hold. A card costs activation points by its place in its class, whatever unit it is.</summary>
public static class DeckRules
{
    public const int LongestName = 30;

    public static int[] SlotCosts(DeckUnitType type) => Constants.deckActivationPoints[(int)type];

    public static int MaxPoints(int country) =>
        country == mainUIManager.germany ? Constants.deckActivationPointGer : Constants.deckActivationPointSov;

    public static int Points(PlayerStats.Deck deck) => deck.info.Sum(row => SlotCosts(row.Key).Take(row.Value.Count).Sum());

    /// <summary>Why a typed name is refused, or null.</summary>
    public static string? NameRefusal(string name) => name switch
    {
        "" => "Deck name cannot be empty!",
        { Length: > LongestName } => "Deck name is too long!",
        _ when PlayerStats.isBuiltInDeck(name) => "Deck name is not legal!",
        _ => null,
    };

    public static bool Carries(Stats transport, Stats squad) => transport._vehS?.loadLimit >= squad._infS?.spriteSet?.Count;
}
