/*
 * Works in two stages. First it looks for the strategies that maps name and the decks that battles
 * use; if one is missing, only such gaps are reported. Otherwise it tests each strategy's waves,
 * and then lets a commander fill each strategy with each deck paired with it, to find unit types
 * that no card in the deck can supply.
 */
using static Salient.Game.AIPrimitives;
using static Salient.Game.UnitStats;

namespace Salient.Content;

/// <summary>Every battle that the lobby can start has a strategy, and an enemy deck that can fill all its waves.</summary>
internal sealed class StrategyCheck : IContentCheck
{
    private const string PracticeDeck = Constants.internalDeckName + "0";

    private static readonly string[] TrainingDecks = ["training1", "training2", "trainingPlane"];

    private static readonly SubUnitType[] Armour =
        [SubUnitType.Armor, SubUnitType.role_Armor_mid, SubUnitType.role_Armor_heavy, SubUnitType.role_Armor_superheavy];

    public IEnumerable<string> Problems(BuiltContent content)
    {
        var tables = content.Tables;
        List<string> missing = [.. MissingStrategies(tables), .. MissingDecks(tables)];
        // The later tests wait for this because Pairings reads map.strategy and UnfilledRoles
        // indexes both tables by name, which would throw on a missing entry.
        return missing.Count > 0
            ? missing
            : [.. tables.Strategies.SelectMany(entry => WaveFaults(entry.Key, entry.Value)), .. UnfilledRoles(tables)];
    }

    /// <summary>
    /// A map with no strategies is looked up once under an empty name, so it stays in the query
    /// instead of dropping out unseen.
    /// </summary>
    private static IEnumerable<string> MissingStrategies(Tables tables) =>
        from map in tables.Config.allMaps()
        from name in (map.strategy ?? []).DefaultIfEmpty("")
        where !tables.Strategies.ContainsKey(name)
        select $"gameConf, {map.key}.strategy: aiWave.json holds no strategy \"{name}\".";

    private static IEnumerable<string> MissingDecks(Tables tables) =>
        tables.Config.campaignMap.Values.Select(BuiltInDecks.EnemyOn)
            .Concat([PracticeDeck, .. TrainingDecks.Select(name => Constants.internalDeckName + name)])
            .Except(tables.InternalDecks.Keys)
            .Select(key => $"internalDecks: there is no deck \"{key}\".");

    private static IEnumerable<string> WaveFaults(string name, List<assaultWave> waves)
    {
        foreach (var (number, wave) in waves.Index())
            if (wave.units.Exists(each => !Enum.IsDefined(each.role) || !Enum.IsDefined(each.mOrder) || each.quantity < 1))
                yield return $"aiWave.json, {name}[{number}].units: a role, an mOrder or a quantity is out of range.";

        // Infantry that nobody has seen yet does not hold off the player's victory.
        if (waves is not [.., var last] || !last.units.Exists(each => Armour.Contains(each.sType) && each.role == AIRole.Line))
            yield return $"aiWave.json, {name}: the last wave has no armour in the line role.";
    }

    private static IEnumerable<string> UnfilledRoles(Tables tables)
    {
        // Maps can share a strategy and a deck, so Distinct keeps a pair from being tested and
        // reported twice.
        foreach (var (name, deck) in Pairings(tables).Distinct())
        {
            // A new commander for each pair keeps one deck's sTypeMapping from counting for
            // another.
            var (strategy, commander) = (tables.Strategies[name], new AIHub());
            commander.fillStrategyWithDeck(strategy, tables.InternalDecks[deck]);
            var wanted = strategy.SelectMany(wave => wave.units).Select(package => package.sType);
            foreach (var sType in wanted.Except(commander.sTypeMapping.Keys))
                yield return $"{tables["internalDecks"].FileOf(deck)}, {deck}: no card can be the {sType} of \"{name}\".";
        }
    }

    /// <summary>Each strategy with each built-in deck that may have to play it.</summary>
    private static IEnumerable<(string Strategy, string Deck)> Pairings(Tables tables)
    {
        var config = tables.Config;
        var drawn = tables.InternalDecks.Where(entry => !entry.Value.skipPick).Select(entry => entry.Key);
        // A skirmish map can meet any drawn deck, a campaign map only its own enemy's, and other
        // maps the practice deck. Two strategies and three drawn decks give a skirmish map six
        // pairs.
        return from map in config.allMaps()
               from strategy in map.strategy!
               from deck in config.skirmishMap.ContainsValue(map) ? drawn
                   : config.campaignMap.ContainsValue(map) ? [BuiltInDecks.EnemyOn(map)] : [PracticeDeck]
               select (strategy, deck);
    }
}
