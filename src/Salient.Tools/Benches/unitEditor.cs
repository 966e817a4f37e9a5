/*
 * Spawns a chosen unit with its add-ons on the current range and prints the records behind it.
 * OnStart enlists the three dummies as enemies. Each createNew then looks up the record, removes
 * the last unit and spawns the new one at the anchor of its kind. It also remembers the record and
 * add-ons, which printStats later picks out of a cleaned copy of the table.
 */
using static Salient.Game.UnitStats;

namespace Salient.Tools;

/// <summary>Spawns any unit on a range, within reach of three dummies that cannot die.</summary>
public sealed class unitEditor : Component
{
    [Exposed("The unit to spawn. On the command line a key that the table lacks is refused; typed in the panel, it spawns " +
        "the test record of its kind.")]
    public string u_key = "";
    /// <summary>
    /// This is not read from the record. It also picks the fallback: with Vehicle, an unknown key
    /// spawns "test".
    /// </summary>
    [Exposed("Its kind, which chooses where it appears.")] public UnitType _type = UnitType.Vehicle;
    [Exposed("An add-on to fit. It may be given several times.")] public List<string> add_u_key = [];
    [Exposed("Winter dress.")] public bool isWinter;

    /// <summary>
    /// Whoever adds the tool to the world must set these first, because OnStart and createNew use
    /// them without a check.
    /// </summary>
    public Node vehAnchor = null!, infAnchor = null!, plAnchor = null!;
    public UnitContainer preyVeh = null!, preyInf = null!, preyPlane = null!;
    public List<Stats> addStats = [];
    public Node? newGo;

    [Exposed("The weapon in the record's last slot.")] public string? armShowKey { get; private set; }

    [Exposed("The record last spawned.")] public Stats? storedStats { get; private set; }

    /// <summary>Turns a table's empty values into nulls, and drops the set-ups that its records have no use for.</summary>
    public static void clearStats(IDictionary<string, Stats> table)
    {
        foreach (var record in table.Values)
        {
            // An add-on takes its main record's kind before the set-ups below are kept or dropped
            // by kind, so a vehicle's add-on keeps only _vehS. A main key that the table lacks
            // throws.
            if (record.isAddOn())
                record._unitType = table[record.addOns!.mainStatsKey!]._unitType;
            record.addOns = record.isAddOn() ? cleared(record.addOns!) : null;

            record._infS = record._unitType == UnitType.Infantry ? record._infS : null;
            record._vehS = record._unitType == UnitType.Vehicle ? record._vehS : null;
            record._planeS = record._unitType == UnitType.Plane ? record._planeS : null;
            record._subType = processList(record._subType);
            record.armamentSel = processList(record.armamentSel);
            record.displayName = processString(record.displayName);
            record.runSound = processString(record.runSound);
            record.runStartSound = processString(record.runStartSound);
            record.runEndSound = processString(record.runEndSound);
        }
    }

    public static string? processString(string? text) => text == "" ? null : text;

    /// <summary>Each press starts from the record's own template, so that another key or a removed add-on shows.</summary>
    [Exposed("Replaces the unit on the range.")]
    public void createNew()
    {
        var (fallback, anchor) = _type switch
        {
            UnitType.Infantry => ("testInf", infAnchor),
            UnitType.Vehicle => ("test", vehAnchor),
            _ => ("testPlane", plAnchor),
        };
        var record = GlobalManager.stats.GetValueOrDefault(u_key) ?? GlobalManager.stats[fallback];
        // This comes before the old unit is destroyed, so a refused press leaves the range as it
        // was.
        if (record.isAddOn())
            throw new ToolException($"\"{u_key}\" is an add-on of {record.addOns!.mainStatsKey}: list it under add_u_key.");

        var range = StaticsContainer.current!;
        range.isWinter = isWinter;
        if (newGo.Exists())
            newGo.DestroyNow();

        storedStats = record;
        armShowKey = record.armamentSel?.LastOrDefault()?.selKey;
        addStats = GlobalManager.getAddonStatsFromStr(add_u_key) ?? [];
        // The dummies are enlisted as enemies, so the unit is spawned on the opposite side.
        newGo = range.genUnit(record, addStats, isEnemy: false, anchor.Position, anchor: anchor, isUnitEditing: true);
        Log.Info($"{record.key} is on the range.");
    }

    [Exposed("Prints the unit's and its add-ons' records, cleared of empty values, for the table.")]
    public void printStats()
    {
        // clearStats writes into the records it is given, so it gets a copy and the live table
        // keeps its values. The copy is of the whole table, because an add-on looks up its main
        // record there.
        var table = RecordJson.Copy(GlobalManager.stats);
        clearStats(table);
        // Before the first spawn storedStats is null, which OfType drops, so no record is printed.
        foreach (var record in addStats.Prepend(storedStats).OfType<Stats>())
            Console.WriteLine($"\"{record.key}\": {RecordJson.Write(table[record.key])}");
        Log.Info("The records are on the console.");
    }

    protected override void OnStart()
    {
        preyPlane.targetRelease = false;
        // The dummies were only placed until now, and init makes units of them. Each one's
        // destination is the spot where it stands, so that it stays there.
        Dummy.Enlist(preyInf, "testInfImmortal", preyInf.Node.Position);
        Dummy.Enlist(preyVeh, "testVehImmortal", preyVeh.Node.Position);
        Dummy.Enlist(preyPlane, "testPlaneImmortal", preyPlane.Node.Position, target: preyPlane);
    }

    /// <summary>
    /// Null does not match the empty pattern and is returned as it came, so both null and an empty
    /// list end as null.
    /// </summary>
    private static List<T>? processList<T>(List<T>? list) => list is [] ? null : list;

    /// <summary>
    /// Changes the set-up in place and returns the same object.
    /// </summary>
    private static addOnSetup cleared(addOnSetup setup)
    {
        setup.requiredAddOnKey = processString(setup.requiredAddOnKey);
        setup.subsOriginalMatMod = processList(setup.subsOriginalMatMod);
        setup.subsAddMatMod = processList(setup.subsAddMatMod);
        setup.addArmamentSel = processList(setup.addArmamentSel);
        setup.subsSubTypes = processList(setup.subsSubTypes);
        setup.addSubTypes = processList(setup.addSubTypes);
        setup.prefabs = processList(setup.prefabs);
        return setup;
    }
}
