namespace Salient.Game;

/// <summary>
/// The text that names a variant in decks, saves and strategies: the main unit's key alone, or else the keys of its
/// add-ons, sorted and joined by "@", with "@High" after those of a plane that flies high.
/// </summary>
public static class VariantKey
{
    public const char Separator = '@';
    public const string HighMark = "High";

    /// <summary>A dug-in turret keeps the "_" of the tank it came from, but is a main unit and takes no add-ons.</summary>
    private const string DugInTurretSuffix = "Turm";

    /// <summary>Add-on keys are sorted by character code, which no locale changes.</summary>
    public static string Build(string mainKey, IEnumerable<string>? addOnKeys, bool isHigh)
    {
        var parts = (addOnKeys ?? []).Order(StringComparer.Ordinal).ToList();
        if (parts.Count == 0)
            return mainKey;

        if (isHigh)
            parts.Add(HighMark);
        return string.Join(Separator, parts);
    }

    /// <summary>Needs no table: an add-on's key begins with its main unit's key and "_".</summary>
    public static string MainKeyOf(string key)
    {
        var end = key.AsSpan().IndexOfAny('_', Separator);
        return end < 0 || IsDugInTurret(key) ? key : key[..end];
    }

    /// <summary>The parts may come in any order; those that are no add-ons of the main unit are passed over.</summary>
    public static VariantParts Parse(string key)
    {
        var main = GlobalManager.stats[MainKeyOf(key)];
        if (IsDugInTurret(key))
            return new VariantParts(main, [], IsHigh: false);

        var parts = key.Split(Separator);
        return new VariantParts(main, GlobalManager.addOnsInTableOrder(main.key, parts), parts.Contains(HighMark));
    }

    private static bool IsDugInTurret(string key) => key.EndsWith(DugInTurretSuffix, StringComparison.Ordinal);
}

/// <summary>A variant key taken apart: the registry's own records, the add-ons in the order in which they are merged.</summary>
public readonly record struct VariantParts(UnitStats.Stats Main, List<UnitStats.Stats> AddOns, bool IsHigh)
{
    public List<string> AddOnKeys() => AddOns.ConvertAll(addOn => addOn.key);
}
