/*
 * Checks infantry records through FaultsOf, which passes each record with its main unit, a main
 * unit being paired with itself. The limits on men and weapons are tested on the main unit alone,
 * while sprite sets are tested on add-ons too, man by man, with the position in spriteSet tying a
 * man to his death picture.
 */
using Salient.Content.Soldiers;
using static Salient.Game.UnitStats;

namespace Salient.Content;

/// <summary>Every squad has a holder, every man a weapon, and every sprite set a way to die.</summary>
public sealed class SquadCheck : IContentCheck
{
    public IEnumerable<string> Problems(BuiltContent content) => Problems(content.Tables);

    public static IEnumerable<string> Problems(Tables tables) =>
        tables.FaultsOf(UnitType.Infantry, (record, main) => Faults(record, main, tables.Config));

    private static IEnumerable<string> Faults(Stats record, Stats main, GameConfig.GameConfigData config)
    {
        if (record._infS?.spriteSet is not { } sets)
        {
            yield return "_infS.spriteSet: a squad and its add-ons must have one";
            yield break;
        }

        var men = main._infS?.spriteSet?.Count ?? 0;
        if (sets.Count > men)
            yield return "_infS.spriteSet: an add-on cannot add men to its squad's holder";
        if (record == main && men is 0 or > SquadTemplates.LargestSquad)
            yield return $"_infS.spriteSet: there is no holder for {men} men";
        // Five men need from 5 to 10 weapons; 4 or 11 is a fault.
        if (record == main && (main.armamentSel?.Count ?? 0) is var weapons && (weapons < men || weapons > 2 * men))
            yield return $"armamentSel: {men} men carry one or two weapons each, not {weapons} in all";

        // Index runs before the filter, so man stays the position in the squad even after empty
        // entries, which BodyOf relies on.
        foreach (var (man, set) in sets.Index().Where(entry => entry.Item != ""))
        {
            if (config.anim.TryGetValue(set, out var layout))
            {
                // Both deaths are needed: a layout whose dead is "x" asks for "xdie1" and "xdie2".
                if (!config.animDead.ContainsKey($"{layout.dead}die1") || !config.animDead.ContainsKey($"{layout.dead}die2"))
                    yield return $"_infS.spriteSet: animDead lacks a death of \"{set}\"";
            }
            else if (string.IsNullOrEmpty(BodyOf(record, man)) && string.IsNullOrEmpty(BodyOf(main, man)))
            {
                yield return $"_infS.deadSprite: \"{set}\" has no animation record, so man {man + 1} needs a death picture";
            }
        }
    }

    private static string? BodyOf(Stats record, int man) => record._infS?.deadSprite?.ElementAtOrDefault(man);
}
