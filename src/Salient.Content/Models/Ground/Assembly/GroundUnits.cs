/*
 * Turns the described families of units into content, in two steps for each family. The mesh step
 * bakes the castings that the assemblers collected, and the template step outputs the node trees,
 * which refer to those meshes by name. Before a unit's main tree goes out, Commissioned completes
 * it from the unit's record in the tables; add-on parts go out as Assembler built them.
 */
using static Salient.Game.UnitStats;

namespace Salient.Content.Models;

/// <summary>Builds the meshes and templates of every vehicle, gun and depot.</summary>
public sealed class GroundUnits : IContentSet
{
    internal static readonly string[] Sources = ["Models/Kit", "Models/Ground"];

    private static readonly (string Name, Func<GroundUnit[]> Describe)[] Families =
    [
        ("German guns", GermanGuns.All),
        ("German cars", GermanCars.All),
        ("half-tracks", HalfTracks.All),
        ("light panzers", LightPanzers.All),
        ("Panzer III family", PanzerIII.All),
        ("Panzer IV family", PanzerIV.All),
        ("Panthers", Panthers.All),
        ("Tigers", Tigers.All),
        ("Soviet guns", SovietGuns.All),
        ("Soviet lorries", SovietLorries.All),
        ("Soviet cars", SovietCars.All),
        ("Soviet light tanks", SovietLightTanks.All),
        ("T-34 family", T34.All),
        ("KV family", Kv.All),
        ("IS family", Is.All),
        ("depot", () => [Depot.Describe()]),
    ];

    public IEnumerable<ContentStep> Steps(ContentProject project)
    {
        foreach (var (name, describe) in Families)
        {
            // Shared by both steps, so a family is assembled once at most, and not at all until a
            // step asks for it. Assembling only collects castings; the slow baking stays in the
            // mesh step.
            var family = new Lazy<Assembler[]>(() => [.. describe().Select(unit => new Assembler(unit))]);
            yield return new($"{name}: meshes", output => AddMeshes(output, family.Value)) { CachedBy = Sources };
            // Has no CachedBy, unlike the mesh step: it also depends on the tables, which Sources
            // does not list.
            yield return new($"{name}: templates", output => AddTemplates(output, family.Value, project.Tables));
        }
    }

    private static void AddMeshes(ContentOutput output, Assembler[] family)
    {
        foreach (var casting in family.SelectMany(unit => unit.Castings))
            output.Add(Pack.Sprites, casting.Bake());
    }

    private static void AddTemplates(ContentOutput output, Assembler[] family, Tables tables)
    {
        foreach (var unit in family)
        {
            // The root is named after the unit's key, so the tables need a record under that key.
            // Commissioned changes the tree in place, and a second call on the same root would add
            // its components and children twice.
            output.Add(Pack.Sprites, Commissioned(unit.Root, tables.Stats[unit.Root.Name]));
            foreach (var part in unit.Parts)
                output.Add(Pack.Sprites, part);
        }
    }

    /// <summary>Gives a template what its record calls for and a model does not show.</summary>
    private static Node Commissioned(Node root, Stats record)
    {
        var (hull, chassis) = (root.Need<BoxCollider>(), root.At(Constants.chasisPath));
        // The middle of the collider's rear edge, at ground height: a centre at 0.5 and a length
        // of 6 give -2.5.
        var stern = new Vector3(0, 0, hull.Center.Z - hull.Size.Z / 2);
        var swims = record.hasSubType(SubUnitType.Amphibious);

        root.Layer = Layer.Named(record.hasSubType(SubUnitType.Armor) ? Constants.layerArmor : Constants.layerLightArmor);
        // What can drive gets an agent half as wide in radius as its collider; what cannot gets a
        // patch of earth instead. A record without pus counts as not dark, since null is not equal
        // to 0.
        if (record.speed > 0)
            root.Add(new NavAgent { Radius = hull.Size.X / 2, Areas = swims ? NavArea.Amphibious : NavArea.Drivable });
        else
            root.AddChild(TroddenGround(hull, isDark: record.pus?.team == 0));

        if (record.runSound is not null)
        {
            var container = root.Need<UnitContainer>();
            (container.runParticle, container.runStartParticle) =
                (Asset.Link<Node>("runParticle"), Asset.Link<Node>("runStartParticle"));
        }

        if (swims)
            chassis.AddChild("waterParticleBase", stern);
        if (record.hasSubType(SubUnitType.Transport))
            chassis.AddChild("unloads", stern).Add<UnloadInf>();
        if (record.key == FobBrain.DepotKey)
            Depot.AddService(root);
        return root;
    }

    /// <summary>A gun is mostly thin bars. A patch of earth that contrasts with its paint makes it readable from above.</summary>
    private static Node TroddenGround(BoxCollider footprint, bool isDark)
    {
        const string look = GroundMaterials.TroddenGround;
        // The patch mesh has a side of 1, so the scale is its size: a footprint of 2 by 4 gives a
        // square of 5.8, which juts out on all sides.
        var across = 1.45f * Math.Max(footprint.Size.X, footprint.Size.Z);
        var patch = new Node(look) { LocalPosition = footprint.Center with { Y = 0 }, LocalScale = new Vector3(across) };
        patch.Add(GroundMaterials.Renderer(look, isDark ? GroundMaterials.DarkTroddenGround : look));
        return patch;
    }
}
