using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>The add-ons chosen for a variant, and the rules of what may join them.</summary>
public sealed class AddOnChoice
{
    public const string TurretMg = "turretMg";

    private readonly List<string> keys = [];

    /// <summary>In the order in which they were chosen.</summary>
    public IReadOnlyList<string> Keys => keys;

    public bool Allows(string key)
    {
        var candidate = GlobalManager.stats[key];
        var (usedSlots, required, isTurretBlocked) = getAddOnArmKeysAndRequires();
        var slot = GlobalManager.firstAddedSlot(candidate)?.armKey;

        var isRuledOut = keys.Contains(key)
            || required.Contains(GlobalManager.negativeRequirement + key)
            || (slot is [_, ..] && usedSlots.Contains(slot))
            || (slot == TurretMg && isTurretBlocked)
            || (candidate.addOns!.noTurretMount && usedSlots.Contains(TurretMg));
        return !isRuledOut && MeetsRequirements(key);
    }

    public void Add(string key) => keys.Add(key);

    /// <summary>Whatever needs the add-on goes with it. That was chosen later, so one pass finds it all.</summary>
    public void Remove(string key)
    {
        keys.Remove(key);
        foreach (var other in keys.ToList().Where(other => !MeetsRequirements(other)))
            keys.Remove(other);
    }

    /// <summary>The chosen records, in the order in which they are merged.</summary>
    public List<Stats> Records(string mainKey) => GlobalManager.addOnsInTableOrder(mainKey, keys);

    private (List<string?> UsedSlots, List<string?> Required, bool IsTurretBlocked) getAddOnArmKeysAndRequires()
    {
        var chosen = keys.ConvertAll(key => GlobalManager.stats[key].addOns!);
        return (
            [.. chosen.SelectMany(addOn => addOn.addArmamentSel ?? []).Select(weapon => weapon.armKey)],
            [.. chosen.Select(addOn => addOn.requiredAddOnKey)],
            chosen.Exists(addOn => addOn.noTurretMount));
    }

    private bool MeetsRequirements(string key) => GlobalManager.findRequiredAddOns(key)!.TrueForAll(required =>
        required[0] == GlobalManager.negativeRequirement ? !keys.Contains(required[1..]) : keys.Contains(required));
}
