/*
 * Checks the armament and projectile tables against each other, without loading assets. It first
 * gathers the weapons that aircraft carry, because CanEngage reads different slots for them;
 * WeaponFaults then tests each weapon's slots and numbers, and RoundFaults each round's key, speed
 * and blast.
 */
using static Salient.Game.Projectile;
using static Salient.Game.UnitContainer;
using static Salient.Game.UnitStats;

namespace Salient.Content;

/// <summary>Every weapon has the rounds that its targets can ask for, and every round arrives and can do its harm.</summary>
public sealed class WeaponCheck : IContentCheck
{
    public IEnumerable<string> Problems(BuiltContent content) => Problems(content.Tables);

    public static IEnumerable<string> Problems(Tables tables)
    {
        // One aircraft is enough to make a weapon airborne here, even if ground units carry it
        // too.
        var airborne = SlotsOfAircraft(tables).Select(slot => slot.selKey).ToHashSet();
        return tables.Faults<armamentProfile>("armament", (key, weapon) => WeaponFaults(weapon, airborne.Contains(key), tables))
            .Concat(tables.Faults<ProjectileSetup>("projectile", RoundFaults));
    }

    /// <summary>
    /// A missing list, a short list and a null or empty entry all mean that the slot has no round.
    /// </summary>
    internal static bool HasRound(armamentProfile weapon, int slot) => weapon.projectile?.ElementAtOrDefault(slot) is [_, ..];

    private static IEnumerable<armamentProfileSelection> SlotsOfAircraft(Tables tables) =>
        from record in tables.Stats.Values
        where record._planeS is not null
        from slot in record.addOns?.addArmamentSel ?? record.armamentSel ?? []
        select slot;

    private static IEnumerable<string> WeaponFaults(armamentProfile weapon, bool isAirborne, Tables tables)
    {
        if (weapon.projectile is not [_, ..] rounds || weapon.targetType is not { } targets)
        {
            yield return "projectile: a weapon needs a list of rounds, and a targetType";
            yield break;
        }

        // An empty string leaves a slot unused while later rounds keep their places, so it is not
        // looked up.
        foreach (var unknown in rounds.Where(key => key != "" && !tables.Projectiles.ContainsKey(key)))
            yield return $"projectile: there is no round \"{unknown}\"";
        foreach (var target in targets.Where(target => !CanEngage(weapon, target, isAirborne)))
            yield return $"projectile: the slot for {target} targets is empty";

        // On an anti-air unit, any weapon with a reach against planes takes them on, whatever its target types.
        if (weapon.aaRange > 0 && !isAirborne && !CanEngage(weapon, UnitType.Plane, isAirborne))
            yield return "aaRange: the slot for Plane targets is empty";
        if (weapon.spAmmoMaxStorage > 0 && !HasRound(weapon, SpecialSlot))
            yield return "spAmmoMaxStorage: there is no special round, so it must be written as 0";
        // One positive reach is enough: range 0 with aaRange 300 passes.
        if (Math.Max(weapon.range, weapon.aaRange) <= 0)
            yield return "range: it or aaRange must be positive";
        if (weapon.magSize <= 0)
            yield return "magSize: an empty magazine is never reloaded";
        if (weapon.shiftTime <= 0)
            yield return "shiftTime: it must be positive";
    }

    /// <summary>
    /// A list of one round answers for every target through StandardSlot. In longer lists planes
    /// need AntiAirSlot, whoever shoots; against other targets aircraft need GroundAttackSlot, and
    /// ground units either StandardSlot or AntiInfantrySlot. WeaponFaults has already turned away
    /// null and empty lists, so Count can be read.
    /// </summary>
    private static bool CanEngage(armamentProfile weapon, UnitType target, bool isAirborne) =>
        weapon.projectile.Count == 1 ? HasRound(weapon, StandardSlot)
        : target == UnitType.Plane ? HasRound(weapon, AntiAirSlot)
        : isAirborne ? HasRound(weapon, GroundAttackSlot)
        : HasRound(weapon, StandardSlot) || HasRound(weapon, AntiInfantrySlot);

    private static IEnumerable<string> RoundFaults(string key, ProjectileSetup round)
    {
        if (round.key != key)
            yield return $"key: it is \"{round.key}\"";
        if (round.speed <= 0)
            yield return "speed: the round would never arrive";
        if (round.blastRange <= 0 && round._type is not (ProjectileType.AP or ProjectileType.AG_AP or ProjectileType.AA))
            yield return "blastRange: a round that bursts must have one";
    }
}
