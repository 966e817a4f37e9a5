/*
 * Checks two sets of decks: those that a new player starts with and those built into the game.
 * Within runs the rules over each deck and Breaches holds those that both sets share, while
 * Shortfalls is for the player's and Misuses for the built-in ones. The two Gaps look the other
 * way, for decks and variants that ought to be there and are not. Much is read through
 * GlobalManager, so the tables must be installed as the game's before Problems is called.
 */
using static Salient.Game.UnitStats;
using Deck = Salient.Game.PlayerStats.Deck;

namespace Salient.Content;

/// <summary>Every shipped deck is one that the editor would allow, and every deck that the lobby counts on is there.</summary>
public sealed class DeckCheck : IContentCheck
{
    private const string TrainingPrefix = Constants.internalDeckName + "training";

    private static readonly int[] Countries = [mainUIManager.germany, mainUIManager.ussr];

    public IEnumerable<string> Problems(BuiltContent content) => Problems(content.Tables);

    public static IEnumerable<string> Problems(Tables tables)
    {
        var (player, builtIn) = (tables.NewPlayer, tables.InternalDecks);
        return
        [
            .. Within("pdOri", player.decks, (key, deck) => Breaches(deck).Concat(Shortfalls(key, deck, player))),
            .. Gaps(player).Select(problem => $"pdOri: {problem}."),
            .. Within("internalDecks", builtIn, (key, deck) => Breaches(deck).Concat(Misuses(key, deck))),
            .. Gaps(builtIn, tables.Config).Select(problem => $"internalDecks: {problem}."),
        ];
    }

    /// <summary>
    /// Puts file and deck in front and a full stop behind, so a check must yield only the rest of
    /// the sentence, beginning with a verb.
    /// </summary>
    private static IEnumerable<string> Within(
        string file, OrderedDictionary<string, Deck> decks, Func<string, Deck, IEnumerable<string>> check) =>
        decks.SelectMany(deck => check(deck.Key, deck.Value).Select(problem => $"{file}: the deck \"{deck.Key}\" {problem}."));

    private static IEnumerable<CardEntry> Cards(Deck deck) =>
        deck.info.Values.SelectMany(row => row).Select(CardEntry.Parse);

    /// <summary>
    /// A card gives one key or two, as the transport is left out when it is null.
    /// </summary>
    private static IEnumerable<string> VariantKeys(Deck deck) =>
        Cards(deck).SelectMany(card => new[] { card.Unit, card.Transport }).OfType<string>();

    /// <summary>Whether a key names a unit that may stand in a deck, and nothing but add-ons of that unit.</summary>
    private static bool IsVariant(string key) =>
        GlobalManager.stats.GetValueOrDefault(VariantKey.MainKeyOf(key))?.pus != null
        && VariantKey.Parse(key) is var (main, addOns, isHigh)
        && VariantKey.Build(main.key, addOns.Select(addOn => addOn.key), isHigh) == key;

    /// <summary>
    /// Rules for one deck, whichever set it is in. An unknown key ends them at once, because the
    /// rules below look up the records of every key and would fail on it.
    /// </summary>
    private static IEnumerable<string> Breaches(Deck deck)
    {
        if (VariantKeys(deck).FirstOrDefault(key => !IsVariant(key)) is { } unknown)
        {
            yield return $"holds \"{unknown}\", which is no variant's key (add-ons are sorted)";
            yield break;
        }

        if (DeckRules.Points(deck) > DeckRules.MaxPoints(deck.country))
            yield return $"costs {DeckRules.Points(deck)} activation points";

        var heavyCards = Cards(deck).Count(card => new CardUnit(card.Unit).Stats.hasSubType(SubUnitType.HeavyArmor));
        if (heavyCards > Constants.heavyArmorLimit)
            yield return "has too much heavy armour";

        foreach (var (type, entries) in deck.info)
        {
            // The length of a type's list of slot costs is also its number of slots.
            if (entries.Count > DeckRules.SlotCosts(type).Length)
                yield return $"has more cards than slots in {type}";
            foreach (var entry in entries.Where(entry => !Fits(CardEntry.Parse(entry), type)))
                yield return $"holds \"{entry}\", which is no card of {type}";
        }

        // Keys are tallied over the whole deck, units and transports alike. With a cardNum of 2, a
        // key that is counted three times is reported once, with the count 3.
        foreach (var (key, count) in VariantKeys(deck).SelectMany(key => new CardUnit(key).CountedKeys).CountBy(key => key))
        {
            var pus = GlobalManager.stats[key].pus!;
            if (count > pus.cardNum)
                yield return $"holds \"{key}\" {count} times, and its cardNum is {pus.cardNum}";
            if (pus.team != deck.country || pus.year > deck.year)
                yield return $"holds \"{key}\", which is of the other side or of a later year";
        }
    }

    /// <summary>
    /// A transport is no card of its own; it may only be the ride of another unit. A card without a
    /// ride fits once its type does.
    /// </summary>
    private static bool Fits(CardEntry card, DeckUnitType type)
    {
        var main = VariantKey.Parse(card.Unit).Main;
        if (getDeckUnitType(main) != type || main.hasSubType(SubUnitType.Transport))
            return false;

        return card.Transport is not { } ride
            || (GlobalManager.stats.ContainsKey(ride) && DeckRules.Carries(VariantKey.Parse(ride).Main, main));
    }

    /// <summary>
    /// What the player would lack to own and build this deck from the starting profile.
    /// </summary>
    private static IEnumerable<string> Shortfalls(string key, Deck deck, PlayerStats.PlayerData player)
    {
        if (!PlayerStats.isDefaultDeck(key))
            yield return $"needs a key that begins with \"{PlayerStats.defaultDeckPrefix}\"";
        foreach (var variant in VariantKeys(deck).Where(variant => !Owns(player, variant)))
            yield return $"holds \"{variant}\", which unitVariants lacks";

        // Breaches does not stop this check from running, so broken keys are passed over here
        // before they are parsed. Costs add up card by card: two cards that need 30 of a resource
        // each make 60, which is too much for a player with 50.
        var consumed = Cards(deck).Where(card => IsVariant(card.Unit)).Select(card => VariantKey.Parse(card.Unit))
            .SelectMany(variant => GlobalManager.getFinalRes(variant.Main.key, variant.AddOnKeys()))
            .AggregateBy(cost => cost.Key, seed: 0, (sum, cost) => sum + cost.Value);
        // A resource that the player does not have counts as 0.
        foreach (var (resource, need) in consumed.Where(cost => cost.Value > player.resources.GetValueOrDefault(cost.Key)))
            yield return $"needs {need} of \"{resource}\", more than resources holds";
    }

    private static IEnumerable<string> Misuses(string key, Deck deck)
    {
        if (!PlayerStats.isBuiltInDeck(key))
            yield return $"needs a key that begins with \"{Constants.internalDeckName}\"";
        // A training deck breaks the rule if it holds even one card or lacks skipPick.
        if (key.StartsWith(TrainingPrefix, StringComparison.Ordinal) && (Cards(deck).Any() || !deck.skipPick))
            yield return "is for training, and must be empty and have skipPick";
    }

    /// <summary>
    /// Comparing with true turns the null of a missing main unit into false.
    /// </summary>
    private static bool Owns(PlayerStats.PlayerData player, string variantKey) =>
        player.unitVariants.GetValueOrDefault(VariantKey.MainKeyOf(variantKey))?.ContainsKey(variantKey) == true;

    /// <summary>
    /// Every pairing of country and year, against which both Gaps measure the decks.
    /// </summary>
    private static IEnumerable<(int Country, Year Year)> SidesAndYears() =>
        from country in Countries from year in Enum.GetValues<Year>() select (country, year);

    /// <summary>
    /// Three searches: plain units that the player does not own, apart from add-ons and the depot;
    /// owned keys that are malformed or filed under the wrong main unit; and sides and years
    /// without a deck.
    /// </summary>
    private static IEnumerable<string> Gaps(PlayerStats.PlayerData player) =>
    [
        .. from unit in GlobalManager.stats.Values
           where unit.pus != null && !unit.isAddOn() && unit.key != FobBrain.DepotKey && !Owns(player, unit.key)
           select $"unitVariants lacks the plain \"{unit.key}\"",
        .. from owned in player.unitVariants
           from key in owned.Value.Keys
           where !IsVariant(key) || VariantKey.MainKeyOf(key) != owned.Key
           select $"\"{key}\" in unitVariants is no variant of \"{owned.Key}\"",
        .. from slot in SidesAndYears()
           where !player.decks.Values.Any(deck => (deck.country, deck.year) == slot)
           select $"there is no deck for country {slot.Country} in {Constants.yearName[(int)slot.Year]}",
    ];

    /// <summary>
    /// A default enemy deck is looked up by its key, so one that exists but has another country or
    /// year is as much a gap as a missing one.
    /// </summary>
    private static IEnumerable<string> Gaps(OrderedDictionary<string, Deck> decks, GameConfig.GameConfigData config) =>
    [
        .. from slot in SidesAndYears()
           let key = BuiltInDecks.DefaultEnemy(slot.Country, slot.Year)
           where decks.GetValueOrDefault(key) is not { } deck || (deck.country, deck.year) != slot
           select $"there is no deck \"{key}\" of that country and year",
        .. from map in config.campaignMap.Values
           where !decks.Any(deck => BuiltInDecks.IsPlayers(deck.Key, map) && deck.Value.country == map.country)
           select $"the map \"{map.key}\" has no deck of its country for the player",
    ];
}
