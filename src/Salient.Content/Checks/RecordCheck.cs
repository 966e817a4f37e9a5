/*
 * Runs each record of the stats table through a chain of small checks. All of them run, so one
 * record can give several faults at once. Main units and add-ons part ways in MainUnitFaults and
 * AddOnFaults, while keys, weapon slots, costs and the two chains of references are checked for
 * both. Each fault begins with the field it is about.
 */
using static Salient.Game.UnitStats;

namespace Salient.Content;

/// <summary>Unit and add-on records have keys that variants can be named by, and refer only to what exists.</summary>
public sealed class RecordCheck : IContentCheck
{
    public IEnumerable<string> Problems(BuiltContent content) => Problems(content.Tables);

    public static IEnumerable<string> Problems(Tables tables) => tables.Faults<Stats>("stats", (key, record) =>
        KeyFaults(key, record)
            .Concat(record.isAddOn() ? AddOnFaults(record, tables) : MainUnitFaults(record))
            .Concat(SlotFaults(record, tables))
            .Concat(ResourceFaults(record, tables))
            .Concat(ChainFaults(record, "pus.techTreeParent", next => next.pus?.techTreeParent, tables))
            .Concat(ChainFaults(record, "addOns.requiredAddOnKey", PositiveRequirement, tables)));

    private static IEnumerable<string> KeyFaults(string key, Stats record)
    {
        if (record.key != key)
            yield return $"key: it is \"{record.key}\"";
        // An empty or absent pus.key is allowed; only one that is filled in must agree.
        if (record.pus is { key: [_, ..] deckKey } && deckKey != key)
            yield return $"pus.key: it is \"{deckKey}\"";
        if (key.IndexOfAny([VariantKey.Separator, '|']) >= 0 || key == VariantKey.HighMark)
            yield return "key: it would be taken for a part of a variant's or a card's key";

        // The main unit can be read from the key alone and must agree with the record: an add-on's
        // key leads to its mainStatsKey and not to itself, a main unit's key to itself.
        var main = record.isAddOn() ? record.addOns!.mainStatsKey : key;
        if (VariantKey.MainKeyOf(key) != main || (record.isAddOn() && main == key))
            yield return $"key: it does not read as {(record.isAddOn() ? $"an add-on of \"{main}\"" : "a main unit")}";
    }

    /// <summary>
    /// The patterns on _vehS do not match null, so a unit without one passes them; only a vehicle
    /// is required to have it.
    /// </summary>
    private static IEnumerable<string> MainUnitFaults(Stats unit)
    {
        if (unit.HP <= 0)
            yield return "HP: it must be positive";
        if (unit._unitType == UnitType.Vehicle && unit._vehS is null)
            yield return "_vehS: a vehicle must have one";
        if (unit._vehS is { turnRate: <= 0 })
            yield return "_vehS.turnRate: the hull would never finish a turn";
        if (unit._vehS is { turretArmor: >= 0, turretSideArmor: < 0 })
            yield return "_vehS.turretSideArmor: a turret needs sides";
        if (unit.hasSubType(SubUnitType.Transport) && unit._vehS is { loadLimit: <= 0 })
            yield return "_vehS.loadLimit: a transport must have room for a squad";
        if (unit.pus is { unitPerCard: <= 0 } or { cardNum: <= 0 })
            yield return "pus: unitPerCard and cardNum must be positive";
    }

    private static IEnumerable<string> AddOnFaults(Stats addOn, Tables tables)
    {
        var setup = addOn.addOns!;
        if (!tables.Stats.TryGetValue(setup.mainStatsKey!, out var main) || main.isAddOn())
            yield return $"addOns.mainStatsKey: there is no main unit \"{setup.mainStatsKey}\"";
        // A requirement may begin with an underscore, which is stripped first: "_x" and "x" must
        // both lead to a sibling x.
        if (setup.requiredAddOnKey?.TrimStart('_') is [_, ..] other && !IsSibling(other))
            yield return $"addOns.requiredAddOnKey: \"{other}\" is no add-on of the same unit";
        if (addOn._vehS?.turnRate == new VehicleSetup().turnRate)
            yield return "_vehS.turnRate: the default overwrites the unit's own, so write 0 or another rate";

        // The name card is bound only when the pattern matches, which is why the parent is checked
        // in the else branch.
        if (addOn.pus is not { unitPerCard: > 0, cardNum: > 0 } card)
            yield return "pus: an add-on needs a positive unitPerCard and cardNum, since the smaller of each counts";
        else if (card.techTreeParent != setup.mainStatsKey && !IsSibling(card.techTreeParent ?? ""))
            yield return "pus.techTreeParent: the workshop shows only what descends from the main unit";

        // Siblings are add-ons that name the same main unit. A missing record or a main unit has
        // no mainStatsKey to compare.
        bool IsSibling(string key) => tables.Stats.GetValueOrDefault(key)?.addOns?.mainStatsKey == setup.mainStatsKey;
    }

    private static IEnumerable<string> SlotFaults(Stats record, Tables tables)
    {
        var (field, slots) = record.isAddOn()
            ? ("addOns.addArmamentSel", record.addOns!.addArmamentSel)
            : ("armamentSel", record.armamentSel);

        // An add-on is checked for the slots it adds, a main unit for its own; a missing list
        // counts as empty.
        foreach (var slot in slots ?? [])
        {
            if (!tables.Armaments.TryGetValue(slot.selKey ?? "", out var weapon))
                yield return $"{field}: there is no weapon \"{slot.selKey}\"";
            else if (slot.spAmmoCntOverride > 0 && !WeaponCheck.HasRound(weapon, UnitContainer.SpecialSlot))
                yield return $"{field}: \"{slot.selKey}\" has no special round to carry";
        }
    }

    private static IEnumerable<string> ResourceFaults(Stats record, Tables tables) =>
        from cost in record.pus?.consume ?? []
        where !tables.NewPlayer.resources.ContainsKey(cost.Key)
        select $"pus.consume: the player has no resource \"{cost.Key}\"";

    /// <summary>Follows a field from record to record. A fault further along is reported by the record that has it.</summary>
    private static IEnumerable<string> ChainFaults(Stats start, string field, Func<Stats, string?> next, Tables tables)
    {
        // An empty reference ends a chain and is no fault; one that leads to no record is.
        if (next(start) is [_, ..] first && !tables.Stats.ContainsKey(first))
            yield return $"{field}: there is no record \"{first}\"";

        // Walks until the chain ends or meets a record again. For A to B to A, the walk from A
        // ends at A and is reported, as is the one from B. A record C that leads into this loop
        // ends at A, not at C, and is not reported.
        HashSet<Stats> seen = [];
        var record = start;
        while (record is not null && seen.Add(record))
            record = tables.Stats.GetValueOrDefault(next(record) ?? "");
        if (record == start)
            yield return $"{field}: it leads back to this record";
    }

    /// <summary>
    /// A requirement with a leading underscore gives null, so it ends the chain and cannot close a
    /// loop.
    /// </summary>
    private static string? PositiveRequirement(Stats record) => record.addOns?.requiredAddOnKey is [not '_', ..] key ? key : null;
}
