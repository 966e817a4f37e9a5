namespace Salient.Content;

internal static class TableFaults
{
    /// <summary>Asks for each record's faults, written "field: what is wrong", and puts the file and key in front.</summary>
    public static IEnumerable<string> Faults<T>(
        this Tables tables, string table, Func<string, T, IEnumerable<string>> faultsOf) =>
        from entry in tables.Get<OrderedDictionary<string, T>>(table)
        from fault in faultsOf(entry.Key, entry.Value).Distinct()
        select $"{tables[table].FileOf(entry.Key)}: \"{entry.Key}\", {fault}.";
}
