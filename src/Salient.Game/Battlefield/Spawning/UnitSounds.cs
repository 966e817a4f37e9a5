namespace Salient.Game;

/// <summary>
/// The sounds of the weapons that a unit may fire, read when its card is dealt: a clip is unpacked when it is first asked
/// for, which for a unit's first shot in the middle of a fight would stop that frame.
/// </summary>
public static class UnitSounds
{
    /// <summary>Deck entries: variant keys, or a squad's and its transport's joined by "|".</summary>
    public static void prepare(IEnumerable<string> entries)
    {
        foreach (var entry in entries.Distinct())
        {
            var card = CardEntry.Parse(entry);
            prepareVariant(card.Spawned);
            if (card.Carried is { } squad)
                prepareVariant(squad);
        }
    }

    private static void prepareVariant(string variantKey)
    {
        if (!GlobalManager.stats.ContainsKey(VariantKey.MainKeyOf(variantKey)))
            return;

        var (main, addOns, _) = VariantKey.Parse(variantKey);
        foreach (var slot in UnitStats.merged(main, addOns).armamentSel ?? [])
            if (GlobalManager.armaments.TryGetValue(slot.selKey, out var weapon) && weapon.fireSound is [_, ..] sound)
                _ = ABManager.LoadBundleAsset<SoundClip>(ABManager.abNames.firesound, sound);
    }
}
