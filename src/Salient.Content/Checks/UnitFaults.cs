using static Salient.Game.UnitStats;

namespace Salient.Content;

internal static class UnitFaults
{
    /// <summary>Asks a rule about every unit of a type and its add-ons, and names the file and key of each fault.</summary>
    /// <param name="rule">Takes a record and its main unit, which for a main unit is itself.</param>
    public static IEnumerable<string> FaultsOf(this Tables tables, UnitType type, Func<Stats, Stats, IEnumerable<string>> rule) =>
        from record in tables.Stats.Values
        let main = tables.Stats.GetValueOrDefault(record.addOns?.mainStatsKey ?? "", record)
        where main._unitType == type
        from fault in rule(record, main)
        select $"{tables["stats"].FileOf(record.key)}: \"{record.key}\", {fault}.";
}
