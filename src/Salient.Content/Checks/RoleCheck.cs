/*
 * Tests the wave roles with the game's own matching. For each side and year it packs the eligible
 * units into one deck, lets an AIHub fill a wave that asks for every role, and then reads the
 * hub's mapping; a role without a first choice becomes a problem.
 */
using static Salient.Game.AIPrimitives;
using static Salient.Game.UnitStats;

namespace Salient.Content;

/// <summary>In every year each side has a unit that is the commander's first choice for each role that a wave can name.</summary>
public sealed class RoleCheck : IContentCheck
{
    private static readonly SubUnitType[] Roles =
        [.. Enum.GetValues<SubUnitType>().Where(sType => sType.ToString().StartsWith("role_", StringComparison.Ordinal))];

    public IEnumerable<string> Problems(BuiltContent content) => Problems(content.Tables);

    public static IEnumerable<string> Problems(Tables tables) =>
        from country in new[] { mainUIManager.germany, mainUIManager.ussr }
        from year in Enum.GetValues<Year>()
        from role in Unfilled(WholeArmy(tables, country, year))
        select $"stats: country {country} has no unit for {role} in {Constants.yearName[(int)year]}.";

    private static PlayerStats.Deck WholeArmy(Tables tables, int country, Year year)
    {
        var army = new PlayerStats.Deck { country = country, year = year };
        // A unit without pus fails the team test, so its year is not read. Years add up: a unit of
        // an earlier year also counts in each later one.
        var units = tables.Stats.Values.Where(unit => !unit.isAddOn() && unit.pus?.team == country && unit.pus.year <= year);
        foreach (var row in units.GroupBy(getDeckUnitType, unit => unit.key))
            army.info[row.Key] = [.. row];
        return army;
    }

    private static IEnumerable<SubUnitType> Unfilled(PlayerStats.Deck army)
    {
        var commander = new AIHub();
        commander.fillStrategyWithDeck([new() { units = [.. Roles.Select(role => new unitPackage { sType = role })] }], army);
        // A role that is not mapped, an empty list and an empty first entry all count as unfilled.
        return Roles.Where(role => commander.sTypeMapping.GetValueOrDefault(role) is not [[_, ..], ..]);
    }
}
