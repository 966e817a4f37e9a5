using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>A variant on a card, with its own merged record as it is in the current year.</summary>
public sealed class CardUnit
{
    public CardUnit(string variantKey)
    {
        Key = variantKey;
        MainKey = PlayerStats.GetUnitVariantByName(variantKey, out var variant);
        Variant = variant;
        Stats = PlayerStats.constructUnitVariantStat(variantKey);
        CountedKeys = [MainKey, .. variant.mods];
    }

    public string Key { get; }

    public string MainKey { get; }

    public PlayerStats.UnitVariant Variant { get; }

    public Stats Stats { get; }

    /// <summary>The records whose allowances the card counts against.</summary>
    public List<string> CountedKeys { get; }

    public int Price => GlobalManager.getUnitPrice(MainKey, Variant.mods);
}
