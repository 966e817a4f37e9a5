/*
 * Checks the map records of the configuration, then the scene behind each. ProblemsOf goes from
 * the scene to its control points to its markers and stops at the first stage that fails, because
 * the later checks use those nodes without testing for them. Only then do OutOfReach, UnknownUnits
 * and MisplacedEntries run, all three together. They yield the end of a sentence that Problems
 * begins with the map's key.
 */
using System.Text.RegularExpressions;

namespace Salient.Content;

/// <summary>Every map record has a scene that the commander and the player can find their way around.</summary>
internal sealed class MapCheck : IContentCheck
{
    private const int ControlPoints = 3;

    private static readonly string[] NumberedGroups = ["CPs", "ASs", "SUPs", "SNPs", "DFPs"];
    private static readonly string[] GunGroups = ["SDs", "SDHs"];
    private static readonly string[] LegGroups = ["RPs", "FRs", "PRs"];

    public IEnumerable<string> Problems(BuiltContent content)
    {
        var config = content.Tables.Config;
        foreach (var (key, map) in config.skirmishMap.Concat(config.campaignMap).Where(entry => entry.Key != entry.Value.key))
            yield return $"gameConf: the map \"{key}\" has the key \"{map.key}\".";

        // A map's decks are found by the prefix of their keys, so "camMap1" would get those of "camMap10".
        foreach (var key in config.campaignMap.Keys.Where(key => !Regex.IsMatch(key, @"^camMap\d\d$")))
            yield return $"gameConf: the campaign key \"{key}\" is not of the form \"camMap01\".";

        foreach (var map in config.allMaps().OfType<GameConfig.MapData>())
            foreach (var problem in ProblemsOf(map, content))
                yield return $"gameConf: the map \"{map.key}\" {problem}.";
    }

    private static IEnumerable<string> ProblemsOf(GameConfig.MapData map, BuiltContent content)
    {
        if (content.Scene(map.sceneName) is not { } scene)
            return [$"names the scene \"{map.sceneName}\", which does not exist"];
        if (map.cpPoints?.Count != ControlPoints)
            return [$"needs {ControlPoints} cpPoints"];
        if (MissingMarkers(scene.At("AIWaypoint")).ToList() is { Count: > 0 } missing)
            return missing.Select(path => $"has no marker \"{path}\"");

        // A map may have a node of postings for each side in the sprites pack; one that is absent
        // simply adds none.
        string[] sides = [map.key, $"{map.key}_enemy"];
        var postings = sides.SelectMany(name => content[Pack.Sprites].Load<Node>(name)?.Children ?? []).ToList();
        return [.. OutOfReach(scene, postings), .. UnknownUnits(postings, content.Tables), .. MisplacedEntries(scene, map)];
    }

    private static IEnumerable<string> MissingMarkers(Node markers)
    {
        var numbers = Enumerable.Range(1, ControlPoints).ToList();
        // A leg runs from a lower number to a higher one, with 0 as an extra origin: 0-1, 0-2,
        // 1-2, 0-3, 1-3 and 2-3.
        var legs = numbers.SelectMany(to => Enumerable.Range(0, to).Select(from => $"{from}-{to}"));
        string[] paths =
        [
            .. NumberedGroups.SelectMany(group => numbers.Select(k => $"{group}/{k}")),
            .. GunGroups.Select(group => $"{group}/1"),
            .. LegGroups.SelectMany(group => legs.Select(leg => $"{group}/{leg}")),
        ];
        // A marker in CPs or ASs may stand alone; in the other groups it needs at least one child,
        // and without any it counts as missing.
        return paths.Where(path => markers.Find(path) is not { } found
            || found.Children.Count == 0 && found.Parent!.Name is not ("CPs" or "ASs"));
    }

    /// <summary>
    /// Tests every place for a way from the first entry, with a reach of 0. Markers, entries and
    /// vehicle anchors must be reached over drivable ground, infantry anchors and postings over
    /// walkable ground.
    /// </summary>
    private static IEnumerable<string> OutOfReach(Node scene, List<Node> postings)
    {
        var grid = scene.GetBelow<NavGrid>(includeInactive: true)!;
        var entries = scene.At<StaticsContainer>("GameplayManager").spawns;
        var buildings = scene.GetAllBelow<BuildingInfo>(includeInactive: true);
        // Only nodes without children are places to go to; those above them merely group. Those
        // directly under ASs are exempt.
        var markers = scene.At("AIWaypoint").Subtree().Where(node => node.Children.Count == 0 && node.Parent!.Name != "ASs");
        var driven = markers.Concat(entries)
            .Concat(buildings.Select(building => building.getAnchor(isInf: false)).OfType<Node>());
        var walked = buildings.Select(building => building.getAnchor(isInf: true)!).Concat(postings);

        foreach (var (places, areas) in new[] { (driven, NavArea.Drivable), (walked, NavArea.Walkable) })
            foreach (var place in places.Where(place =>
                !grid.SampleReachable(entries[0].Position, place.Position, reach: 0, areas, out _)))
                yield return $"has \"{place.Path}\" at {place.Position.XZ}, which cannot be reached over {areas} ground";

        // Soldiers walk straight from the anchor to their spots, so a spot is in reach when it is within the walls.
        foreach (var building in buildings)
        {
            // Measured in the building's own axes, so its rotation does not matter. With a
            // collider of 10 by 8, a spot at 5, 4 still passes and one at 5.1, 0 does not.
            var half = building.Node.Need<BoxCollider>().Size.XZ / 2;
            foreach (var spot in building.getAnchor(isInf: true)!.Children)
                if (Vector2.Abs(building.Node.ToLocal(spot.Position).XZ) is var offset
                    && (offset.X > half.X || offset.Y > half.Y))
                    yield return $"has the firing spot \"{spot.Path}\" outside its building";
        }
    }

    /// <summary>
    /// One posting may name several units, as "a|b@c" names a, b and c, and each must have a
    /// record.
    /// </summary>
    private static IEnumerable<string> UnknownUnits(List<Node> postings, Tables tables) =>
        from posting in postings
        from key in posting.Name.Split('|', '@')
        where !tables.Stats.ContainsKey(key)
        select $"has the unknown unit \"{key}\" in \"{posting.Parent!.Name}\"";

    /// <summary>A gun can only be placed where the nearest entry is open, so each flag must be nearest to its own.</summary>
    private static IEnumerable<string> MisplacedEntries(Node scene, GameConfig.MapData map)
    {
        var statics = scene.At<StaticsContainer>("GameplayManager");
        // Flags and entries belong together by position in their lists: the first flag to the
        // first entry, and so on. Reordering either list changes the pairs.
        foreach (var (flag, own) in scene.At("AIWaypoint/CPs").Children.Zip(statics.spawns))
        {
            if (statics.spawns.MinBy(entry => Vector2.Distance(entry.Position.XZ, flag.Position.XZ)) != own)
                yield return $"has control point {flag.Name} nearer to another's reinforcement point than to its own";
            // Only for maps on which the player does not attack.
            if (!map.isAttack && GlobalManager.withInBound(statics.nav!.At("startBound"), flag.Position))
                yield return $"has control point {flag.Name} inside the commander's start zone";
        }
    }
}
