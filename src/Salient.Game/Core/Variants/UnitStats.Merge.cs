/*
 * Builds the record of a variant by laying add-ons over a copy of its main unit. For each add-on,
 * modStats changes the general values, then names, subtypes, weapon slots and deck data, and last
 * the setup that fits the main unit's type. Some values add up, some take the lower or later of
 * two, and others are replaced, so a later add-on can override an earlier one and the order
 * matters. Lists are copied or filled entry by entry, so that the add-on's own record stays
 * unchanged.
 */
namespace Salient.Game;

public static partial class UnitStats
{
    /// <summary>A copy of <paramref name="main"/> with the add-ons merged into it in the order given.</summary>
    public static Stats merged(Stats main, IEnumerable<Stats>? addOns)
    {
        // The merge writes into this object and its nested setups, so without the clone each merge
        // would alter the main record for good.
        var copy = GlobalManager.DeepClone(main);
        foreach (var addOn in addOns ?? [])
            modStats(copy, addOn);
        return copy;
    }

    /// <summary>Merges one add-on into <paramref name="main"/>, which must be a copy and not the registry's record.</summary>
    public static void modStats(Stats main, Stats add)
    {
        if (!add.isAddOn())
            return;

        var setup = add.addOns!;
        main.lobbyInactive |= add.lobbyInactive;
        main.HP += setup.hpMod;
        // A negative speedMod counts as 0, whereas a negative hpMod above does lower the HP.
        main.speed += Math.Max(setup.speedMod, 0);
        // Unlike HP and speed this replaces the value: 0 keeps the main unit's range, and anything
        // else becomes the new range.
        if (setup.viewRangeMod != 0)
            main.viewRange = setup.viewRangeMod;
        if (add.baseSuppressionLvl is [_, ..])
            main.baseSuppressionLvl = [.. add.baseSuppressionLvl];

        modNamesAndSounds(main, add);
        modSubTypes(main, setup);
        modWeaponSlots(main, setup.addArmamentSel ?? []);
        modDeckData(main, add);

        // The main unit's type decides, so a setup of another kind in the add-on is ignored.
        if (main._unitType == UnitType.Plane && add._planeS != null)
            modPlane(main._planeS ??= new PlaneSetup(), add._planeS);
        else if (main._unitType == UnitType.Vehicle && add._vehS != null)
            modVehicle(main._vehS ??= new VehicleSetup(), add._vehS);
        else if (main._unitType == UnitType.Infantry && add._infS != null)
            modSquad(main._infS ??= new InfantrySetup(), add._infS);
    }

    /// <summary>The index of the first weapon slot of that name, or -1.</summary>
    public static int findArmamentByKey(Stats stats, string? armKey) =>
        stats.armamentSel?.FindIndex(slot => slot.armKey == armKey) ?? -1;

    /// <summary>
    /// Copies field by field, so the slot stays the main unit's own object. Unset overrides are
    /// copied too, so none of the former weapon's survive.
    /// </summary>
    public static void modArmament(armamentProfileSelection target, armamentProfileSelection source)
    {
        target.armKey = source.armKey;
        target.selKey = source.selKey;
        target.spAmmoCntOverride = source.spAmmoCntOverride;
        target.reloadTimeOverride = source.reloadTimeOverride;
        target.accuracyOverride = source.accuracyOverride;
        target.angleLimitOverride = source.angleLimitOverride;
        target.magSizeOverride = source.magSizeOverride;
        target.turnRateOverride = source.turnRateOverride;
        target.rangeOverride = source.rangeOverride;
        target.armNameOverride = source.armNameOverride;
    }

    private static void modNamesAndSounds(Stats main, Stats add)
    {
        main.displayName = orElse(add.displayName, main.displayName);
        main.detailDispName = orElse(add.detailDispName, main.detailDispName);
        main.runSound = orElse(add.runSound, main.runSound);
        main.runStartSound = orElse(add.runStartSound, main.runStartSound);
        main.runEndSound = orElse(add.runEndSound, main.runEndSound);
    }

    private static void modSubTypes(Stats main, addOnSetup setup)
    {
        // Replacement comes before addition: [A] with subsSubTypes [B] and addSubTypes [C] ends as
        // [B, C]. The spread makes a new list, since AddRange would otherwise grow the add-on's
        // own.
        if (setup.subsSubTypes is [_, ..])
            main._subType = [.. setup.subsSubTypes];
        if (setup.addSubTypes is [_, ..])
            (main._subType ??= []).AddRange(setup.addSubTypes);
    }

    private static void modWeaponSlots(Stats main, List<armamentProfileSelection> added)
    {
        // A fighter that takes bombs or rockets turns its own guns on the ground too, if they have such a use.
        if (main is { _unitType: UnitType.Plane, armamentSel: [var guns, ..] } && added is [var ordnance, ..]
            && GlobalManager.isAntiGroundForPlane(ordnance) != GlobalManager.isAntiGroundForPlane(guns))
        {
            // This must precede the loop below, which may overwrite the first slot. A key "gunAA"
            // becomes "gunAG" if the armaments hold that, and stays as it is if no counterpart
            // exists.
            guns.selKey = GlobalManager.findCorrespondingAGArm(guns.selKey) ?? guns.selKey;
        }

        foreach (var source in added)
        {
            var slots = main.armamentSel ??= [];
            // A slot of the same name is refitted in place and keeps its position; a new name goes
            // to the end.
            var index = findArmamentByKey(main, source.armKey);
            if (index < 0)
            {
                index = slots.Count;
                slots.Add(new armamentProfileSelection());
            }

            modArmament(slots[index], source);
        }
    }

    private static void modDeckData(Stats main, Stats add)
    {
        if (main.pus is not { } deck || add.pus is not { } change)
            return;

        // An add-on can only lower the number of cards: 4 and 2 give 2, and so do 2 and 4.
        deck.cardNum = Math.Min(deck.cardNum, change.cardNum);
        deck.growWithYear = change.growWithYear;
        // getUnitPerCard reads the registry's records and not this copy, so the minimum also keeps
        // a reduction made by an earlier add-on.
        deck.unitPerCard = Math.Min(deck.unitPerCard, GlobalManager.getUnitPerCard(add));
        if (change.year > deck.year)
            deck.year = change.year;
        // 0 keeps the limit, a negative value resets it to 0, and a positive one replaces it, even
        // if it is higher.
        if (change.stageLimit != 0 && change.stageLimit != deck.stageLimit)
            deck.stageLimit = Math.Max(change.stageLimit, 0);
    }

    private static void modPlane(PlaneSetup main, PlaneSetup add)
    {
        takeIfPositive(ref main.maneuver, add.maneuver);
        takeIfPositive(ref main.loadLimit, add.loadLimit);
        takeIfPositive(ref main.turnRate, add.turnRate);
        takeIfPositive(ref main.evacDist, add.evacDist);
        main.deadParticle = orElse(add.deadParticle, main.deadParticle);
    }

    private static void modVehicle(VehicleSetup main, VehicleSetup add)
    {
        takeIfPositive(ref main.armor, add.armor);
        takeIfPositive(ref main.sideArmor, add.sideArmor);
        takeIfSet(ref main.topArmor, add.topArmor);
        takeIfSet(ref main.turretArmor, add.turretArmor);
        takeIfSet(ref main.turretSideArmor, add.turretSideArmor);
        takeIfPositive(ref main.chasisSkirt, add.chasisSkirt);
        takeIfPositive(ref main.turretSkirt, add.turretSkirt);
        takeIfPositive(ref main.turnRate, add.turnRate);
        takeIfPositive(ref main.baseTurn, add.baseTurn);
        // One add-on is enough to turn manual fire on, and one whose setup leaves canFireonMove
        // false takes that ability away; no later add-on can reverse either.
        main.manualFire |= add.manualFire;
        main.canFireonMove &= add.canFireonMove;
        main.deadParticle = orElse(add.deadParticle, main.deadParticle);
    }

    private static void modSquad(InfantrySetup main, InfantrySetup add)
    {
        overlaySoldiers(ref main.spriteSet, add.spriteSet);
        overlaySoldiers(ref main.deadSprite, add.deadSprite);
    }

    /// <summary>An empty name leaves that soldier as he is; a name past the end of the squad adds a soldier.</summary>
    private static void overlaySoldiers(ref List<string>? squad, List<string>? changes)
    {
        // The position in the list picks the soldier: [a, b] with changes ["", c, d] becomes [a,
        // c, d]. Skipped empty names past the end leave no gap, as Add appends at the next free
        // place.
        foreach (var (index, name) in (changes ?? []).Index())
        {
            if (string.IsNullOrEmpty(name))
                continue;

            squad ??= [];
            if (index < squad.Count)
                squad[index] = name;
            else
                squad.Add(name);
        }
    }

    /// <summary>
    /// Zero and negative values mean "not set" here, so an add-on cannot bring such a field down to
    /// 0.
    /// </summary>
    private static void takeIfPositive<T>(ref T field, T value) where T : INumber<T>
    {
        if (value > T.Zero)
            field = value;
    }

    /// <summary>For plates that an add-on may take away: an open top is 0, and only a negative value is "not set".</summary>
    private static void takeIfSet(ref int field, int value)
    {
        if (value >= 0)
            field = value;
    }
}
