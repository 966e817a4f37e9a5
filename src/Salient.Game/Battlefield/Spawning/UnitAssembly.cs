using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>Puts a unit's model together from its template, its squad's extra weapons and its add-ons' parts.</summary>
public static class UnitAssembly
{
    private const string FlamethrowerKey = "turretInfFlame";
    private const char RuleSeparator = '@';

    /// <summary>An agent that is kept stays switched off, for the unit has no place on the map yet.</summary>
    public static UnitContainer Build(Stats main, List<Stats> addOns, Node? template, bool keepsAgent)
    {
        var isInfantry = main._unitType == UnitType.Infantry;
        template ??= templateOf(main) ?? throw new AssetException($"The unit \"{main.key}\" has no template.");

        var unit = template.Clone().Need<UnitContainer>();
        unit.Node.Get<NavAgent>()?.Enabled = false;
        if (!keepsAgent)
            unit.Node.Get<NavAgent>()?.RemoveNow();

        if (isInfantry)
            modInfPrefab(main, unit);
        foreach (var addOn in addOns)
            modUnitPrefab(unit, addOn);
        return unit;
    }

    /// <summary>The unit's own template, or for a squad that has none the holder for as many men.</summary>
    public static Node? templateOf(Stats main) => UnitAssets.Load<Node>(main.key)
        ?? (main._unitType == UnitType.Infantry ? UnitAssets.Load<Node>($"InfHolder{main._infS?.spriteSet?.Count}") : null);

    /// <summary>Hands out the flamethrowers' jets, and the weapons beyond one a man to the men at the back.</summary>
    public static void modInfPrefab(Stats main, UnitContainer squad)
    {
        var slots = main.armamentSel ?? [];
        var bearers = squad.turrets.Count;
        var extraWeapons = slots.Count - (main._infS?.spriteSet?.Count ?? 0);

        for (var index = 0; index < Math.Min(slots.Count, bearers); index++)
            if (slots[index].selKey == FlamethrowerKey && squad.turrets[index] is { } soldier)
                soldier.setFireParticle(UnitAssets.Attach("infFlamesParticle", soldier.Node.At(Constants.barrelChild)));

        for (var extra = 0; extra < extraWeapons; extra++)
            squad.turrets.Add(UnitAssets.Attach("InfFrag", squad.turrets[bearers - 1 - extra]!.Node)?.Need<UnitBrain>());
    }

    public static void modUnitPrefab(UnitContainer unit, Stats addOn)
    {
        if (!addOn.isAddOn() || addOn.addOns is not { prefabs: [_, ..] parts } setup)
            return;

        foreach (var setting in parts)
            if (fitPart(unit, setting) is { } part)
                lendCamouflage(unit.Node, part, setup.subsAddMatMod ?? []);
        replaceCamouflage(unit.Node, setup.subsOriginalMatMod ?? []);
    }

    /// <summary>A weapon that replaces another takes over its armament index.</summary>
    private static Node? fitPart(UnitContainer unit, addOnPrefabSetting setting)
    {
        if ((string.IsNullOrEmpty(setting.path) ? unit.Node : unit.Node.Find(setting.path)) is not { } parent)
            return null;

        var name = string.IsNullOrEmpty(setting.subsName) ? setting.prefabName : setting.subsName;
        var replaced = setting.isSubs ? parent.Find(name) : null;
        var index = replaced?.Get<UnitBrain>() is { } oldWeapon ? unit.turrets.IndexOf(oldWeapon) : -1;
        replaced?.DestroyNow();

        var part = UnitAssets.Attach(setting.prefabName, parent);
        part?.Name = name;
        if (part?.Get<UnitBrain>() is not { } weapon)
            return part;

        if (index < 0)
            unit.turrets.Add(weapon);
        else
            unit.turrets[index] = weapon;
        return part;
    }

    /// <summary>By a rule "hull@gun", the part's "gun" materials take on whatever the unit's "hull" is painted in.</summary>
    private static void lendCamouflage(Node unit, Node part, List<string> rules)
    {
        foreach (var rule in rules)
            if (rule.Split(RuleSeparator) is [var lending, var borrowing] && paintedIn(unit, lending) is [var lender, ..])
                foreach (var camo in paintedIn(part, borrowing))
                    (camo.mat, camo.winterMat) = (lender.mat, lender.winterMat);
    }

    /// <summary>By a rule "hull@summer@winter", all the unit's "hull" materials are exchanged for the two named.</summary>
    private static void replaceCamouflage(Node unit, List<string> rules)
    {
        foreach (var rule in rules)
            if (rule.Split(RuleSeparator) is [var original, var summer, var winter])
                foreach (var camo in paintedIn(unit, familyOf(original)))
                    (camo.mat, camo.winterMat) = (summer, winter);
    }

    private static List<winterCamo> paintedIn(Node root, string family) =>
        root.GetAllBelow<winterCamo>().FindAll(camo => familyOf(camo.mat) == family);

    private static string familyOf(string material) => material.Split('_')[0];
}
