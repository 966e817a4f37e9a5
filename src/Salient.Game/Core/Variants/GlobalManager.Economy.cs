using static Salient.Game.UnitStats;

namespace Salient.Game;

// What a variant costs, and how the war year changes it.
public sealed partial class GlobalManager
{
    private const int NoGrowth = -1;
    private const char ChassisResourcePrefix = '_';

    public static int getUnitPrice(string mainKey, IEnumerable<string>? addOnKeys = null) =>
        stats[mainKey].pus is { } main ? main.basePrice + (addOnKeys?.Sum(key => stats[key].pus?.basePrice ?? 0) ?? 0) : 0;

    /// <summary>The price of a main unit as it is, or of an add-on's main unit with that add-on alone.</summary>
    public static int getUnitPriceFast(string key) => getUnitPrice(getMainStatsName(key), stats[key].isAddOn() ? [key] : null);

    /// <summary>Older models come in greater numbers. One that is not built yet gives 0; a year of -1 never grows.</summary>
    public static int pUnitPerCard(int baseCount, int unitYear) => ((int)year - unitYear) switch
    {
        _ when unitYear == NoGrowth => baseCount,
        0 => baseCount,
        // The hundredth makes a half round up.
        1 => Maths.Round(baseCount * 1.5f + 0.01f),
        2 or 3 => baseCount * 2,
        _ => 0,
    };

    public static int getUnitPerCard(Stats record)
    {
        var main = record.isAddOn() ? stats[record.addOns!.mainStatsKey!] : record;
        var count = Math.Min(grown(record.pus!), grown(main.pus!));
        return count > 0 ? count : main.pus!.unitPerCard;

        static int grown(PlayerUnitStats pus) => pUnitPerCard(pus.unitPerCard, pus.growWithYear ? (int)pus.year : NoGrowth);
    }

    /// <summary>The year in which the last of a variant's parts becomes available.</summary>
    public static Year getYear(string mainKey, IEnumerable<string>? addOnKeys = null) =>
        (addOnKeys ?? []).Prepend(mainKey).Max(key => stats[key].pus?.year ?? Year._1943);

    /// <summary>The resources that a variant consumes. A new turret or main gun gives the chassis resource back.</summary>
    public static OrderedDictionary<string, int> getFinalRes(string mainKey, IEnumerable<string>? addOnKeys = null)
    {
        var total = new OrderedDictionary<string, int>(stats[mainKey].pus?.consume ?? []);
        var (chassis, refund) = total.LastOrDefault(entry => total.Count == 1 || entry.Key.StartsWith(ChassisResourcePrefix));

        foreach (var addOn in (addOnKeys ?? []).Select(key => stats[key]))
        {
            var rebuildsHull = firstAddedSlot(addOn)?.armKey is Constants.turret or Constants.mainGun;
            foreach (var (name, amount) in addOn.pus?.consume ?? [])
            {
                total[name] = total.GetValueOrDefault(name) + amount;
                if (rebuildsHull && chassis != null && total.ContainsKey(chassis) && (total[chassis] -= refund) <= 0)
                    total.Remove(chassis);
            }
        }

        return total;
    }

    /// <summary>The load that a variant carries. An add-on that replaces the first weapon takes that one's weight off.</summary>
    public static int calConsumedLoad(string mainKey, IEnumerable<Stats>? addOns)
    {
        var main = stats[mainKey];
        var ownLoad = main.pus?.consumeLoad ?? 0;
        var load = ownLoad;
        foreach (var addOn in addOns ?? [])
        {
            load += addOn.pus?.consumeLoad ?? 0;
            if (main.armamentSel is [var first, ..] && firstAddedSlot(addOn) is { } added && added.armKey == first.armKey)
                load -= ownLoad;
        }

        return load;
    }

    /// <summary>Whether the enemy may bring a deck of that year: the easier the battle, the older his equipment.</summary>
    public static bool isDeckAvailabilityForDifficulty(Year deckYear)
    {
        var age = year - deckYear;
        return enemyDifficulty switch
        {
            2 => age == 0,
            1 => age is 0 or 1,
            0 => year == Year._1943 ? age == 0 : age is 1 or 2,
            _ => false,
        };
    }

    /// <summary>Later skirmishes pay more, as their units cost more. A campaign map's points are already its year's.</summary>
    public static int getInflateYearPoint(float points) =>
        Maths.Round(gamemode == campaignMode ? points : points * Constants.yearPtsMultiplier[(int)year]);

    internal static armamentProfileSelection? firstAddedSlot(Stats addOn) => addOn.addOns?.addArmamentSel?.FirstOrDefault();
}
