using static Salient.Game.UnitStats;

namespace Salient.Game;

// The player's decks, and the units that a deck brings to a battle.
public sealed partial class PlayerStats
{
    /// <summary>What the keys of the decks that a new player is given begin with.</summary>
    public const string defaultDeckPrefix = "default_deck";

    public static Deck initDeck(int country) => new() { country = country, year = GlobalManager.year };

    public static Deck? getDeckInfo(string? key) => string.IsNullOrEmpty(key) ? null : data.decks.GetValueOrDefault(key);

    /// <summary>Stores a deck at the end of the list, and saves.</summary>
    public static void modDeck(string key, Deck deck, string? name = null, PlayerData? pd = null)
    {
        if ((pd ?? data)?.decks is not { } decks)
            return;

        deck.deckName = name ?? deck.deckName;
        decks.Remove(key);
        decks.Add(key, deck);
        save();
    }

    public static void deleteDeck(string key)
    {
        if (data.decks.Remove(key))
            save();
    }

    /// <summary>One merged record for each distinct card, whose <c>pus.unitPerCard</c> is the deck's whole stock of it.</summary>
    public static OrderedDictionary<string, Stats> constructUnitVariantStatsForDeck(
        Deck deck, float multiplier = 1, bool isAI = false)
    {
        var records = new OrderedDictionary<string, Stats>();
        var unitsPerCard = new Dictionary<string, int>();
        foreach (var entry in deck.info.OrderBy(row => row.Key).SelectMany(row => row.Value))
            constructUnitVariantStat(entry, records, unitsPerCard, isAI);

        foreach (var record in records.Values)
            record.pus!.unitPerCard = Maths.Round(record.pus.unitPerCard * multiplier);
        return records;
    }

    /// <summary>Adds one card's units to the records. The commander fields a squad and its transport apart.</summary>
    public static void constructUnitVariantStat(
        string entry, IDictionary<string, Stats> records, IDictionary<string, int> unitsPerCard, bool isAI)
    {
        var (unit, transport) = CardEntry.Parse(entry);
        if (isAI && transport != null)
        {
            constructUnitVariantStat(unit, records, unitsPerCard, isAI: false);
            constructUnitVariantStat(transport, records, unitsPerCard, isAI: false);
        }
        else if (records.TryGetValue(entry, out var known))
        {
            known.pus!.unitPerCard += unitsPerCard[entry];
        }
        else
        {
            var pus = (records[entry] = constructUnitVariantStat(unit)).pus!;
            if (transport != null)
                pus.unitPerCard = Math.Min(pus.unitPerCard, GlobalManager.getUnitPerCard(GlobalManager.stats[transport]));
            unitsPerCard[entry] = pus.unitPerCard;
        }
    }

    /// <summary>Whether a deck's key, or its name, marks it as one that a new player is given.</summary>
    public static bool isDefaultDeck(string? key) => key?.StartsWith(defaultDeckPrefix, StringComparison.Ordinal) == true;

    public static bool isBuiltInDeck(string key) => key.StartsWith(Constants.internalDeckName, StringComparison.Ordinal);

    /// <summary>A built-in deck or one of the player's, as the key says.</summary>
    public static Deck? findDeck(string? key) =>
        key != null && isBuiltInDeck(key) ? internalDeckSum.GetValueOrDefault(key) : getDeckInfo(key);
}
