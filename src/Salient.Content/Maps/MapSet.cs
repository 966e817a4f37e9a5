/*
 * Lists the build steps that produce the battle scenes and the pictures they share. Steps yields
 * two steps per battle, one for the ground picture and merged meshes and one for the scene and its
 * unit postings, followed by the shared plants, swatches, snowdrifts and flags. The work itself
 * sits in the delegates, so enumerating the steps paints nothing.
 */
namespace Salient.Content.Maps;

/// <summary>Every battle scene, and what they share.</summary>
internal sealed class MapSet : IContentSet
{
    /// <summary>
    /// Sources passed as CachedBy to the painting steps and the ground steps. Code they come to
    /// depend on outside these paths has to be added here.
    /// </summary>
    private static readonly string[] Kit = ["Maps/Geometry", "Maps/Land", "Maps/Painting", "Maps/Scenery", "Pictures/Pigment.cs"];

    private static IEnumerable<Battle> Battles =>
    [
        OpenSteppe.Battle, VillageCrossroads.Battle, RiverCrossing.Battle, WinterTown.Battle,
        Ponyri.Battle, Prokhorovka.Battle, Lysyanka.Battle, Auvere.Battle,
        Bobruisk.Battle, Gumbinnen.Battle, Seelow.Battle, Koenigsberg.Battle,
        Training.Battle, Sandbox.Battle,
    ];

    /// <summary>
    /// With 14 battles and three kinds of foliage this yields 28 + 3 + 3 = 34 steps.
    /// </summary>
    public IEnumerable<ContentStep> Steps(ContentProject project)
    {
        foreach (var battle in Battles)
        {
            // Both steps of a battle share this landscape. It is surveyed when the first of them
            // asks for it, and not again for the second.
            var land = new Lazy<Landscape>(battle.Survey);
            yield return new ContentStep($"Ground of {battle.Scene}", output => AddLooks(output, battle, land.Value))
            {
                CachedBy = [.. Kit, "Maps/Staging/Battle.cs", .. battle.SourceFiles],
            };
            yield return new ContentStep($"Scene {battle.Scene}", output =>
            {
                output.AddScene(new BattleScene(battle, land.Value).Build());
                AddPostings(output, battle, land.Value);
            });
        }

        foreach (var foliage in Enum.GetValues<Foliage>())
            yield return Painting($"{foliage} plants", Pack.Sprites, () => PlantPictures.Paint(foliage));
        yield return Painting("Scenery swatches", Pack.Sprites, Swatches.Paint);
        yield return Painting("Snowdrifts", Pack.BuiltIn, Swatches.PaintDrifts);
        yield return new ContentStep("Flags", output =>
        {
            output.Add(Pack.Sprites, Flags.Template(country: 0));
            output.Add(Pack.Sprites, Flags.Template(country: 1));
        });
    }

    private static ContentStep Painting(string name, Pack pack, Func<Texture> paint) =>
        new(name, output => output.Add(pack, paint())) { CachedBy = Kit };

    /// <summary>
    /// Plants are set on the bare heights but fixtures on FloorAt, the same ground the units stand
    /// on. The mesh names are BattleScene's own constants and must stay in step with it.
    /// </summary>
    private static void AddLooks(ContentOutput output, Battle battle, Landscape land)
    {
        var pack = Pack.Scene(battle.Scene);
        output.Add(pack, GroundPainter.Paint(BattleScene.GroundPicture, land, battle.Season));
        output.Add(pack, Scenery.Merge(land.Plants, land.Heights).Named(BattleScene.PlantsMesh));
        output.Add(pack, Scenery.Merge(Scenery.Fixtures(land), land.FloorAt).Named(BattleScene.FixturesMesh));
    }

    /// <summary>
    /// A battle without a campaign key gets no postings, and a side without units gets no group.
    /// The player's group is named by the key itself, the enemy's by the key with "_enemy" added.
    /// </summary>
    private static void AddPostings(ContentOutput output, Battle battle, Landscape land)
    {
        if (battle.CampaignKey is not { } key)
            return;

        foreach (var (name, units) in new[] { (key, battle.PlayerUnits), ($"{key}_enemy", battle.EnemyUnits) })
            if (units.Length > 0)
                output.Add(Pack.Sprites, Markers.Group(name, units.Select(unit => new Node(unit.Key)
                {
                    LocalPosition = new Vector3(unit.Place.X, land.FloorAt(unit.Place), unit.Place.Z),
                    LocalAngles = new Vector3(0, unit.Facing, 0),
                })));
    }
}
