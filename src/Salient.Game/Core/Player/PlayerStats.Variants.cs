using static Salient.Game.UnitStats;

namespace Salient.Game;

// The player's variants: their names, their merged records, and the making and dismissing of them.
public sealed partial class PlayerStats
{
    /// <inheritdoc cref="VariantKey.Build"/>
    public static string constructUnitVariantKey(string mainKey, IEnumerable<string>? addOnKeys, bool isHigh = false) =>
        VariantKey.Build(mainKey, addOnKeys, isHigh);

    /// <summary>Describes a variant, and returns the key of its main unit.</summary>
    public static string GetUnitVariantByName(string variantKey, out UnitVariant variant)
    {
        var mainKey = VariantKey.MainKeyOf(variantKey);
        if (!GlobalManager.unitVariantPool.TryGetValue(variantKey, out variant!))
        {
            var (main, addOns, isHigh) = VariantKey.Parse(variantKey);
            var customName = data?.unitVariants.GetValueOrDefault(mainKey)?.GetValueOrDefault(variantKey);
            variant = GlobalManager.unitVariantPool[variantKey] = initUnitVariant(isHigh, main, addOns, customName);
        }

        return mainKey;
    }

    public static UnitVariant initUnitVariant(bool isHigh, Stats main, List<Stats>? addOns, string? customName = null)
    {
        addOns ??= [];
        var names = addOns.Select(addOn => addOn.useDispName ? addOn.fullName() : addOn.displayName).Append(customName);
        var firstSlots = addOns.Select(GlobalManager.firstAddedSlot).Prepend(main.armamentSel?.FirstOrDefault());
        return new UnitVariant
        {
            displayName = names.LastOrDefault(name => !string.IsNullOrEmpty(name)) ?? main.fullName(),
            mods = addOns.ConvertAll(addOn => addOn.key),
            isHigh = isHigh,
            isAG = main._unitType == UnitType.Plane
                && firstSlots.Any(slot => slot != null && GlobalManager.isAntiGroundForPlane(slot)),
        };
    }

    /// <summary>The variant's own merged record, with its units per card as they are in the current year.</summary>
    public static Stats constructUnitVariantStat(string variantKey)
    {
        var record = GlobalManager.DeepClone(GlobalManager.stats[GetUnitVariantByName(variantKey, out var variant)]);
        if (record.pus is { growWithYear: true })
            record.pus.unitPerCard = GlobalManager.getUnitPerCard(record);
        foreach (var key in variant.mods)
            modStats(record, GlobalManager.stats[key]);
        return record;
    }

    /// <summary>Records a variant, or renames it when a name is given. The caller saves.</summary>
    public static void addUnitVariant(
        string mainKey, IEnumerable<string>? addOnKeys, bool isHigh, PlayerData? pd = null, string? customName = null)
    {
        var owned = (pd ?? data).unitVariants;
        owned.TryAdd(mainKey, []);

        var key = constructUnitVariantKey(mainKey, addOnKeys, isHigh);
        if (string.IsNullOrEmpty(customName))
            owned[mainKey].TryAdd(key, "");
        else
            owned[mainKey][key] = customName;
        GlobalManager.unitVariantPool.Remove(key);
    }

    /// <summary>
    /// Takes a variant out of the save and out of every card of the player's own decks, as a squad or as its ride.
    /// The plain unit cannot be dismissed.
    /// </summary>
    public static bool dismissVariant(string mainKey, string variantKey)
    {
        if (mainKey == variantKey)
            return false;

        if (data.unitVariants.GetValueOrDefault(mainKey)?.Remove(variantKey) == true)
        {
            var ownDecks = data.decks.Where(deck => !isDefaultDeck(deck.Key) && !isDefaultDeck(deck.Value.deckName));
            foreach (var row in ownDecks.SelectMany(deck => deck.Value.info.Values))
                row.RemoveAll(entry => CardEntry.Parse(entry).Uses(variantKey));
        }

        GlobalManager.unitVariantPool.Remove(variantKey);
        save();
        return true;
    }

    /// <summary>The battle stage from which a variant may be deployed, 0 for any. The first add-on with a say decides.</summary>
    public static int calcStageLimit(Stats main, IEnumerable<Stats>? addOns)
    {
        if (main.pus is null)
            return 0;

        var decider = addOns?.FirstOrDefault(addOn => addOn.pus is { stageLimit: not 0 }) ?? main;
        return Math.Max(decider.pus!.stageLimit, 0);
    }

    public static int calcStageLimit(string mainKey, IEnumerable<string>? addOnKeys) =>
        calcStageLimit(GlobalManager.stats[mainKey], GlobalManager.getAddonStatsFromStr(addOnKeys));
}
