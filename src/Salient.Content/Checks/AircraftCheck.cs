/*
 * Looks at every plane record, main unit or add-on, and gives at most one fault for each: Fault
 * returns the first that it meets, so mending one may bring up the next. An add-on is judged
 * together with its main unit, whose values fill in what it leaves open. The static Problems also
 * reads GlobalManager, hence the need for installed tables.
 */
using static Salient.Game.UnitStats;

namespace Salient.Content;

/// <summary>Every aircraft can carry each of its add-ons, and gets to fire before it breaks off.</summary>
public sealed class AircraftCheck : IContentCheck
{
    public IEnumerable<string> Problems(BuiltContent content) => Problems(content.Tables);

    /// <param name="tables">They must be installed as the game's.</param>
    public static IEnumerable<string> Problems(Tables tables) =>
        tables.FaultsOf(UnitType.Plane, (record, main) => Fault(record, main, tables) is { } fault ? [fault] : []);

    private static string? Fault(Stats record, Stats main, Tables tables)
    {
        if (record._planeS is null || main._planeS is null)
            return "_planeS: an aircraft and its add-ons must have one";
        if (main.armamentSel is not [var first, ..])
            return "armamentSel: an aircraft must have a weapon";

        // Keys that lead nowhere are reported where all the tables' keys are checked.
        var added = record.addOns?.addArmamentSel ?? [];
        // A main unit answers for its own weapons, an add-on only for those that it adds.
        var weapons = record == main ? main.armamentSel : added;
        if (!weapons.Append(first).All(slot => CanFire(slot, tables)))
            return null;

        if (added is [var lead, ..] && GlobalManager.isAntiGroundForPlane(lead) != GlobalManager.isAntiGroundForPlane(first)
            && GlobalManager.findCorrespondingAGArm(first.selKey) is null)
            return $"addOns.addArmamentSel: it needs a ground-attack counterpart of \"{first.selKey}\"";

        // An add-on with an evacDist of 0 keeps the main unit's. A weapon whose range equals the
        // distance is a fault too.
        var breakOff = record._planeS.evacDist > 0 ? record._planeS.evacDist : main._planeS.evacDist;
        if (weapons.Find(slot => GlobalManager.getRange(slot) <= breakOff) is { } tooShort)
            return $"_planeS.evacDist: the aircraft breaks off before \"{tooShort.selKey}\" is in range";

        var limit = Math.Max(record._planeS.loadLimit, main._planeS.loadLimit);
        return record != main && record.pus is not null && GlobalManager.calConsumedLoad(main.key, [record]) > limit
            ? $"pus.consumeLoad: it alone exceeds the load limit of {limit}"
            : null;
    }

    /// <summary>
    /// Follows the first projectile key that is not empty; a weapon without one cannot fire.
    /// </summary>
    private static bool CanFire(armamentProfileSelection slot, Tables tables) =>
        tables.Armaments.GetValueOrDefault(slot.selKey)?.projectile?.Find(key => key != "") is { } round
        && tables.Projectiles.ContainsKey(round);
}
