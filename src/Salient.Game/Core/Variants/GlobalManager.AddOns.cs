using static Salient.Game.UnitStats;

namespace Salient.Game;

// Which add-ons belong to a unit, and what they need.
public sealed partial class GlobalManager
{
    /// <summary>A requirement with this prefix names an add-on that must be absent.</summary>
    public const char negativeRequirement = '_';

    /// <inheritdoc cref="VariantKey.Parse"/>
    public static void deconstructVariantName(string key, out Stats main, out List<Stats> addOns, out bool isHigh) =>
        (main, addOns, isHigh) = VariantKey.Parse(key);

    /// <summary>The main unit's add-ons among the keys, once each, in the order in which they are merged.</summary>
    public static List<Stats> addOnsInTableOrder(string mainKey, IEnumerable<string>? keys) =>
        getAddonStatsFromStr(keys?.Distinct())?
            .Where(addOn => addOn.addOns?.mainStatsKey == mainKey)
            .OrderBy(addOn => stats.IndexOf(addOn.key))
            .ToList() ?? [];

    public static List<string> sortAddStats(string mainKey, IEnumerable<string>? addOnKeys) =>
        addOnsInTableOrder(mainKey, addOnKeys).ConvertAll(addOn => addOn.key);

    public static List<Stats> sortAddStats(string mainKey, IEnumerable<Stats>? addOns) =>
        addOnsInTableOrder(mainKey, addOns?.Select(addOn => addOn.key));

    /// <summary>The records of those keys that the table knows; null when no keys are given.</summary>
    public static List<Stats>? getAddonStatsFromStr(IEnumerable<string>? keys) =>
        keys?.Any() == true ? [.. keys.Where(stats.ContainsKey).Select(key => stats[key])] : null;

    /// <summary>Each key after its prerequisites, deepest first. A prerequisite that two keys share comes twice.</summary>
    public static List<string> findRequiredAddOns(IEnumerable<string> keys)
    {
        var result = new List<string>();
        foreach (var key in keys.Where(key => !isNegative(key)))
        {
            result.AddRange(requirementChain(key).Where(required => !isNegative(required)));
            if (!result.Contains(key))
                result.Add(key);
        }

        return result;
    }

    /// <summary>The key's prerequisites, deepest first and a negative one included; null for a negative key.</summary>
    public static List<string>? findRequiredAddOns(string key) => isNegative(key) ? null : requirementChain(key);

    public static string getMainStatsName(string key) => stats[key].isAddOn() ? stats[key].addOns!.mainStatsKey! : key;

    /// <summary>The candidates, or all records, that hang directly under <paramref name="parentKey"/> in the tech tree.</summary>
    public static List<string> findChildStats(string parentKey, IEnumerable<string>? candidates = null) =>
        [.. (candidates ?? stats.Keys).Where(key => stats[key].pus?.techTreeParent is [_, ..] parent && parent == parentKey)];

    /// <summary>A plane's weapon is told by its first projectile: all but anti-air rounds are meant for the ground.</summary>
    public static bool isAntiGroundForPlane(string profileKey)
    {
        foreach (var projectile in armaments[profileKey].projectile)
        {
            if (!string.IsNullOrEmpty(projectile))
                return projStats[projectile]._type != Projectile.ProjectileType.AA;
        }

        return false;
    }

    public static bool isAntiGroundForPlane(armamentProfileSelection slot) => isAntiGroundForPlane(slot.selKey);

    /// <summary>The profile that describes the same guns strafing, or null when there is none.</summary>
    public static string? findCorrespondingAGArm(string profileKey)
    {
        string[] candidates = [profileKey.Replace("AA", "AG"), profileKey + "AG"];
        return candidates.FirstOrDefault(key => key != profileKey && armaments.ContainsKey(key));
    }

    private static bool isNegative(string key) => key.StartsWith(negativeRequirement);

    /// <summary>Deepest first. A cycle is cut at the first key that comes round again.</summary>
    private static List<string> requirementChain(string key)
    {
        var chain = new List<string>();
        var current = key;
        while (!isNegative(current) && stats[current].addOns?.requiredAddOnKey is [_, ..] required
            && required != key && !chain.Contains(required))
        {
            chain.Insert(0, required);
            current = required;
        }

        return chain;
    }
}
