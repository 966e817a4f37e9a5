/*
 * Turns the unit and animation tables into a lazy series of content steps. Living soldiers come
 * first, then the dead, the gun crews and finally the squad templates. Each step holds a function
 * that draws its textures only when the step is run.
 */
namespace Salient.Content.Soldiers;

/// <summary>Draws every soldier picture that the tables name, and makes the squads' templates.</summary>
public sealed class SoldierSet : IContentSet
{
    public IEnumerable<ContentStep> Steps(ContentProject project)
    {
        var config = project.Tables.Config;
        var squads = project.Tables.Stats.Values.Select(unit => unit._infS).OfType<UnitStats.InfantrySetup>().ToList();

        // A set with an animation layout becomes sheets; one without becomes separate pictures.
        foreach (var key in Names(squads.Select(squad => squad.spriteSet)))
        {
            yield return config.anim.TryGetValue(key, out var layout)
                ? Drawing(key, layout, () => new SpriteSet(key).Sheets(layout))
                : Drawing(key, null, () => new SpriteSet(key).Pictures());
        }

        foreach (var name in Names(squads.Select(squad => squad.deadSprite)))
            yield return Drawing(name, null, () => [SpriteSet.Body(name)]);
        foreach (var (name, death) in config.animDead)
            yield return Drawing(name, death, () => [SpriteSet.Death(name, death)]);

        foreach (var crewman in GunCrew.All)
        {
            // Crewmen have no such fallback: a key absent from the table makes this lookup throw.
            var layout = config.anim[crewman.Key];
            yield return Drawing(crewman.Key, layout, () => crewman.Pictures(layout));
        }

        yield return new("Squads", output =>
        {
            foreach (var template in SquadTemplates.All())
                output.Add(Pack.Sprites, template);
        });
    }

    /// <summary>
    /// Units may share sprite sets, so repeats are dropped to draw each once. Null lists count as
    /// empty.
    /// </summary>
    private static IEnumerable<string> Names(IEnumerable<List<string>?> lists) =>
        lists.SelectMany(list => list ?? []).Where(name => name != "").Distinct();

    /// <summary>The record's numbers are in the step's name, so that a change to them is not answered from the cache.</summary>
    private static ContentStep Drawing(string name, object? record, Func<IEnumerable<Texture>> draw)
    {
        // Only public fields holding value types count; strings, lists and nulls are left out. A
        // null record adds no numbers.
        var numbers = record?.GetType().GetFields().Select(field => field.GetValue(record)).OfType<ValueType>() ?? [];
        return new($"Soldier {name} {string.Join(',', numbers)}", output =>
        {
            foreach (var texture in draw())
                output.Add(Pack.Sprites, texture);
        })
        { CachedBy = ["Soldiers/Drawing", "Soldiers/Figures"] };
    }
}
