namespace Salient.Content.Maps;

/// <summary>
/// Puts a battle's scene together: the ground and what stands on it here, its services in <see cref="BattleServices"/>.
/// </summary>
internal sealed class BattleScene(Battle battle, Landscape land)
{
    public const string GroundPicture = "ground", FixturesMesh = "fixtures", PlantsMesh = "plants";

    private const float HeightStep = 2, ColliderStep = 4;
    private const float WoodHeight = 14;

    public Node Build()
    {
        var going = new Going(land, battle.Objectives[0].Flag);
        var markers = new Markers(battle, land, going);

        // The ground and the grid come first: everything else stands on them from the moment it is created.
        var scene = Markers.Group(battle.Scene, [Ground(), new Node("Navigation"), Water(), Trees()]);
        scene.At("Navigation").Add(going.Grid);
        scene.AddChild(new Buildings(land).Build(Asset.Link<Mesh>(FixturesMesh)));
        scene.AddChild(markers.Build());
        new BattleServices(battle, land, markers).AddTo(scene);
        return scene;
    }

    private Node Ground()
    {
        var node = new Node("Terrain") { Tag = "MainTerrain", Layer = Layer.Named("Terrain") };
        var heights = land.Extent.Grown(HeightStep / 2).Grid(HeightStep).Select(land.FloorAt);
        node.Add(new Terrain { Size = land.Size, Columns = (int)(land.Size.X / HeightStep) + 1, Heights = [.. heights] });

        // Seen from straight above, relief is only its painted light, so two triangles do.
        var sheet = Scenery.Sheet(land.Extent, Landscape.WaterLevel);
        var paint = new Material("ground", Shaders.ShadowedTerrain) { MainTexture = Asset.Link<Texture>(GroundPicture) };
        node.Add(new MeshRenderer { Mesh = sheet, SharedMaterial = paint.Set("_Grain", battle.Season.IsWinter ? 0.45f : 1) });
        return node;
    }

    private Node Water() =>
        Colliders("Water", "Water", Landscape.WaterLevel, place => land.ToWater[place] < 0
            && land.CrossingAt(place, margin: 2) is null);

    private Node Trees()
    {
        var node = Colliders("Tree", "Building", WoodHeight, place => land.ToWoods[place] < -1.5f && land.ToRoads[place] > 4);
        var leaves = new Material("plants",
            Shaders.Tree)
        { MainTexture = Asset.Link<Texture>(PlantPictures.NameFor(battle.Season.Foliage)) };
        node.Add(new MeshRenderer { Mesh = Asset.Link<Mesh>(PlantsMesh), SharedMaterial = leaves });
        return node;
    }

    /// <summary>Boxes over all the ground that passes a test, each as long from west to east as it can be.</summary>
    private Node Colliders(string name, string layer, float top, Func<Vector2, bool> covers)
    {
        var group = new Node(name);
        var length = 0f;
        foreach (var place in land.Extent.Grid(ColliderStep).Where(covers))
        {
            length += ColliderStep;
            var next = place + Vector2.UnitX * ColliderStep;
            if (next.X < land.Size.X && covers(next))
                continue;

            var box = group.AddChild($"{group.Children.Count}",
                new Vector3(place.X + (ColliderStep - length) / 2, top / 2, place.Y));
            box.Layer = Layer.Named(layer);
            box.Add(new BoxCollider { Size = new Vector3(length, top, ColliderStep) });
            length = 0;
        }

        return group;
    }
}
