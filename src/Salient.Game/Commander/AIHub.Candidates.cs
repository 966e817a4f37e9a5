/*
 * Sorts the deck's variants into ranked candidate lists, one set for each sub-type that a strategy
 * asks for. While a strategy is loaded, fillMatchInfo condenses each variant into a matchInfo and
 * records its price, and then mapSubTypes builds sTypeMapping from the results. Ground units are
 * first judged one by one through priorityOf; tanks, attack planes and fighters are then shared
 * out by their rank in price. Afterwards findUnitInMapping walks the lists in order of priority,
 * so a later list is reached only when the earlier ones have nothing in stock.
 */
using static Salient.Game.UnitStats;
using static Salient.Game.UnitStats.SubUnitType;

namespace Salient.Game;

// Which of the deck's units can fill which of the sub-types that the waves ask for.
public sealed partial class AIHub
{
    /// <summary>
    /// The number of lists per sub-type. The priorities index them directly, so it must stay above
    /// LastResort.
    /// </summary>
    public const int MAX_CANDIDATE_CATEGORY = 3;

    // The priorities of a candidate.
    private const int FirstChoice = 0;
    private const int SecondChoice = 1;
    private const int LastResort = 2;

    /// <summary>
    /// From heaviest to lightest. mapArmour cuts consecutive slices in this order, so rearranging
    /// it would break the ranges.
    /// </summary>
    private static readonly SubUnitType[] ArmourRoles = [role_Armor_superheavy, role_Armor_heavy, role_Armor_mid];

    /// <summary>For each sub-type, the variant keys of its candidates by priority.</summary>
    public readonly Dictionary<SubUnitType, List<string>[]> sTypeMapping = [];

    /// <summary>
    /// Needs deckUnitStats to be filled already, since the variant is looked up there by key.
    /// Besides returning the record it writes priceDict and agPlanes. The caller evaluates it even
    /// for a variant that it has met before, which merely writes the same entries again.
    /// </summary>
    private matchInfo fillMatchInfo(DeckUnitType deckUnitType, string unitName)
    {
        var variant = VariantKey.Parse(unitName);
        // The weapon that decides a plane's task is the first slot added by an add-on, taken in
        // ordinal key order so that the result does not hang on the order of the add-ons. If no
        // add-on brings a slot, the main unit's first armament counts.
        var weapon = variant.AddOns.OrderBy(addOn => addOn.key, StringComparer.Ordinal).Select(GlobalManager.firstAddedSlot)
            .FirstOrDefault(slot => slot is not null) ?? variant.Main.armamentSel?.FirstOrDefault();
        var unit = new matchInfo(
            unitName,
            deckUnitType,
            sTypes: deckUnitStats[unitName]._subType ?? [],
            price: GlobalManager.getUnitPrice(variant.Main.key, variant.AddOnKeys()),
            isStatic: variant.Main.speed <= 0,
            isAG: deckUnitType == DeckUnitType.Plane && weapon is not null && GlobalManager.isAntiGroundForPlane(weapon));

        priceDict[unitName] = unit.price;
        if (unit.isAG)
            agPlanes.Add(unitName);
        return unit;
    }

    /// <summary>
    /// Expects distinct sub-types and units whose stats are complete. The mapping is rebuilt from
    /// nothing, so a second strategy keeps no candidates of the first.
    /// </summary>
    private void mapSubTypes(List<SubUnitType> subTypes, List<matchInfo> units)
    {
        sTypeMapping.Clear();
        foreach (var sType in subTypes)
            foreach (var unit in units)
                if (priorityOf(unit, sType) is { } priority)
                    addUnitToSMap(sType, priority, unit);

        // What counts as heavy or as light depends on the deck: it is told by rank in price.
        List<matchInfo> mobile = [.. units.Where(unit => !unit.isStatic).OrderByDescending(unit => unit.price)];
        // These three cut their lists by index and rely on the dearest coming first; FindAll keeps
        // that order.
        mapArmour(subTypes, mobile);
        mapAttackPlanes(subTypes, mobile);
        mapFighters(subTypes, mobile);
    }

    /// <summary>
    /// The arms are tried from top to bottom. Planes drop out at once because mapAttackPlanes and
    /// mapFighters place them. A mobile unit that has the very sub-type wins next, unless it is a
    /// specialist: mobile artillery asked for as LightArmor falls through to its row's own rules
    /// and gets null there.
    /// </summary>
    private static int? priorityOf(matchInfo unit, SubUnitType wanted) => (unit.deckUnitType, wanted) switch
    {
        (DeckUnitType.Plane, _) => null,
        _ when !unit.isStatic && unit.has(wanted) && !unit.isSpecialist => FirstChoice,
        (DeckUnitType.Infantry, _) => priorityOfSquad(unit, wanted),
        (DeckUnitType.StaticGun, _) => priorityOfGun(unit, wanted),
        _ => priorityOfVehicle(unit, wanted),
    };

    /// <summary>
    /// A tank or an anti-air vehicle can pass for light armour only as a last resort, which spares
    /// it for its own roles.
    /// </summary>
    private static int? priorityOfVehicle(matchInfo vehicle, SubUnitType wanted) => wanted switch
    {
        LightArmor or Amphibious when !vehicle.has(Arty) =>
            vehicle.deckUnitType == DeckUnitType.Tank || vehicle.has(AntiAir) ? LastResort : SecondChoice,
        role_mobile_antiair when vehicle.has(AntiAir) => FirstChoice,
        role_mobile_arty when vehicle.has(Arty) => FirstChoice,
        role_mobile_pak when vehicle.has(Pak) => FirstChoice,
        _ => null,
    };

    /// <summary>
    /// The exact matches must come before the broad arm, or a real anti-tank gun that also has
    /// Armor would sink to last resort.
    /// </summary>
    private static int? priorityOfGun(matchInfo gun, SubUnitType wanted) => wanted switch
    {
        role_static_pak when gun.has(Pak) => FirstChoice,
        role_static_arty when gun.has(Arty) => FirstChoice,
        role_static_antiair when gun.has(AntiAir) => FirstChoice,
        role_static_pak or role_static_arty or role_static_antiair
            when gun.sTypes.Exists(kind => kind is Armor or LightArmor or AtInfantry or AaInfantry) => LastResort,
        _ => null,
    };

    /// <summary>
    /// Any squad can stand in for any of the infantry kinds listed, and even for light armour or a
    /// transport, but only once better candidates are out of stock.
    /// </summary>
    private static int? priorityOfSquad(matchInfo squad, SubUnitType wanted) => wanted switch
    {
        role_mobile_pak when squad.has(AtInfantry) => SecondChoice,
        role_mobile_antiair when squad.has(AaInfantry) => SecondChoice,
        MalitiaInfantry or NormalInfantry or StrenghthenedInfantry or EliteInfantry or AtInfantry or AaInfantry => LastResort,
        LightArmor or Transport => LastResort,
        _ => null,
    };

    /// <summary>The dearest tank is superheavy, the rest of the dearer half heavy; a lone tank is all that is wanted.</summary>
    private void mapArmour(List<SubUnitType> subTypes, List<matchInfo> mobile)
    {
        var tanks = mobile.FindAll(unit => unit.deckUnitType == DeckUnitType.Tank && unit.has(Armor));
        if (tanks.Count == 0)
            return;

        var next = 0;
        foreach (var role in ArmourRoles.Where(subTypes.Contains))
        {
            // With five tanks and all three roles wanted, the ends are 1, 3 and 5: one superheavy,
            // two heavy, two mid. If superheavy is not wanted, heavy starts at 0 and takes the
            // first three.
            var end = role switch
            {
                role_Armor_superheavy => 1,
                role_Armor_heavy => tanks.Count / 2 + 1,
                _ => tanks.Count,
            };
            foreach (var tank in tanks[next..end])
                addArmor(subTypes, role, tank);
            // A lone tank starts again at 0 for each role and so becomes first choice in all of
            // them; otherwise the next role begins where this one ended.
            next = tanks.Count == 1 ? 0 : end;
        }

        if (subTypes.Contains(role_Armor_mid))
            foreach (var unit in mobile.Where(unit => unit.has(LightArmor)))
                addUnitToSMap(role_Armor_mid, unit.isSpecialist ? LastResort : SecondChoice, unit);
    }

    /// <summary>
    /// Enters the tank as first choice for its own weight and as second choice for the other wanted
    /// weights. The mobile roles are added whether or not the strategy asks for them.
    /// </summary>
    private void addArmor(List<SubUnitType> subTypes, SubUnitType mainSType, matchInfo tank)
    {
        foreach (var role in ArmourRoles.Where(subTypes.Contains))
            addUnitToSMap(role, role == mainSType ? FirstChoice : SecondChoice, tank);
        if (tank.has(AntiAir))
            addUnitToSMap(role_mobile_antiair, FirstChoice, tank);
        if (tank.has(Arty))
            addUnitToSMap(role_mobile_arty, FirstChoice, tank);
        addUnitToSMap(role_mobile_pak, SecondChoice, tank);
    }

    /// <summary>The middle one of the smaller attackers is first choice for both the heavy and the light role.</summary>
    private void mapAttackPlanes(List<SubUnitType> subTypes, List<matchInfo> mobile)
    {
        var large = mobile.FindAll(unit => unit.isAG && unit.has(LargePlane));
        var medium = mobile.FindAll(unit => unit.isAG && !unit.has(LargePlane));
        // Index of the plane shared by both roles. With five planes it is 2, so heavy leads with 0
        // to 2 and light with 2 to 4; a single plane leads both.
        var middle = medium.Count / 2;
        if (large.Count > 0 && subTypes.Contains(role_LPlane_AG))
        {
            addUnitsToSMap(role_LPlane_AG, FirstChoice, large);
            addUnitsToSMap(role_MPlane_AG_heavy, SecondChoice, large);
            addUnitsToSMap(role_LPlane_AG, SecondChoice, medium);
            // Armoured ground units fill in when the planes have run out.
            addUnitsToSMap(role_LPlane_AG, LastResort, mobile.Where(unit => unit.has(Armor)));
        }

        if (medium.Count > 0 && subTypes.Contains(role_MPlane_AG_heavy))
        {
            addUnitsToSMap(role_MPlane_AG_heavy, FirstChoice, medium[..(middle + 1)]);
            addUnitsToSMap(role_MPlane_AG_light, SecondChoice, medium[(middle + 1)..]);
            addUnitsToSMap(role_MPlane_AG_heavy, LastResort, mobile.Where(unit => unit.has(Armor)));
        }

        if (medium.Count > 0 && subTypes.Contains(role_MPlane_AG_light))
        {
            addUnitsToSMap(role_MPlane_AG_heavy, SecondChoice, medium[..middle]);
            addUnitsToSMap(role_MPlane_AG_light, FirstChoice, medium[middle..]);
            addUnitsToSMap(role_MPlane_AG_light, LastResort, mobile.Where(unit => unit.has(LightArmor)));
        }
    }

    /// <summary>The dearest fighter is always heavy, and only that.</summary>
    private void mapFighters(List<SubUnitType> subTypes, List<matchInfo> mobile)
    {
        var fighters = mobile.FindAll(unit => unit.isPlane && !unit.isAG);
        if (fighters.Count == 0)
            return;

        // At least 1, so that the dearest fighter stays heavy and the range from 1 below remains
        // valid for a lone fighter. Five fighters give 2: two heavy, three light.
        var firstLight = Math.Max(fighters.Count / 2, 1);
        var antiAir = mobile.FindAll(unit => unit.has(AntiAir));
        if (subTypes.Contains(role_Plane_AA_heavy))
        {
            addUnitsToSMap(role_Plane_AA_heavy, FirstChoice, fighters[..firstLight]);
            addUnitsToSMap(role_Plane_AA_light, SecondChoice, fighters[firstLight..]);
            addUnitsToSMap(role_Plane_AA_heavy, LastResort, antiAir);
        }

        if (subTypes.Contains(role_Plane_AA_light))
        {
            addUnitsToSMap(role_Plane_AA_heavy, SecondChoice, fighters[1..firstLight]);
            addUnitsToSMap(role_Plane_AA_light, FirstChoice, fighters[firstLight..]);
            addUnitsToSMap(role_Plane_AA_light, LastResort, antiAir);
        }
    }

    private void addUnitsToSMap(SubUnitType sType, int priority, IEnumerable<matchInfo> units)
    {
        foreach (var unit in units)
            addUnitToSMap(sType, priority, unit);
    }

    /// <summary>
    /// The same variant may stand in several priority lists of one sub-type; the best one with
    /// stock is met first.
    /// </summary>
    private void addUnitToSMap(SubUnitType sType, int priority, matchInfo unit)
    {
        if (!sTypeMapping.TryGetValue(sType, out var lists))
            sTypeMapping[sType] = lists = [.. Enumerable.Range(0, MAX_CANDIDATE_CATEGORY).Select(_ => new List<string>())];
        // A lone tank can arrive here twice with the same priority. A double entry would raise its
        // odds when the list is shuffled for a draw.
        if (!lists[priority].Contains(unit.unitName))
            lists[priority].Add(unit.unitName);
    }

    /// <summary>What the matching needs to know of one of the deck's variants.</summary>
    private sealed record matchInfo(
        string unitName, DeckUnitType deckUnitType, List<SubUnitType> sTypes, int price, bool isStatic, bool isAG)
    {
        public bool isPlane => deckUnitType == DeckUnitType.Plane;

        /// <summary>Artillery and anti-air units are kept for the roles that ask for them.</summary>
        public bool isSpecialist => has(Arty) || has(AntiAir);

        public bool has(SubUnitType sType) => sTypes.Contains(sType);
    }
}
