/*
 * Turns a landscape's houses and fieldworks into scene nodes that can block, hide and hold units.
 * Build groups them under one root and adds the merged mesh of what never fades. A house or
 * fieldwork starts in Footprint, which places and turns its node and gives it a collider; one that
 * can be entered then gets its type, roof and anchors. Footprint has to come first, because roof
 * and squad spots are set in map coordinates against a node that already stands in place.
 */
using static Salient.Game.BuildingInfo;

namespace Salient.Content.Maps;

/// <summary>
/// The scene's "buildings": every house and fieldwork with its collider, its roof and the places where units stand.
/// </summary>
internal sealed class Buildings(Landscape land)
{
    // Lines of sight run 3 m above the ground.
    private const float HidingHeight = 7, LowCover = 1.2f;

    // Soldiers are drawn this far above the ground, so that they show over cover.
    private const float SoldierHeight = 5;

    private static readonly Layer BuildingLayer = Layer.Named("Building");

    private readonly Material solid = SceneryMaterial(Shaders.Solid), fading = SceneryMaterial(Shaders.SeeThrough);

    /// <param name="fixtures">The merged mesh of everything that never fades.</param>
    public Node Build(Mesh fixtures)
    {
        // Houses and fieldworks are numbered separately from 0, for the names of those without
        // their own. They are placed before they have a parent, so these groups must stay at the
        // origin, unturned.
        var root = Markers.Group("buildings", [
            Markers.Group("house", land.Houses.Select(BuildHouse)),
            Markers.Group("trench", land.Fieldworks.Select(BuildFieldwork))]);
        root.AddChild("fixtures").Add(new MeshRenderer { Mesh = fixtures, SharedMaterial = solid });
        return root;
    }

    private static Material SceneryMaterial(string shader) =>
        new Material("scenery", shader) { MainTexture = Asset.Link<Texture>(Swatches.Name) }.Set("_SnowTex", null);

    private Node BuildHouse(House house, int number)
    {
        // At 7 m the collider rises above the 3 m lines of sight. A house that cannot be entered
        // ends with this box: no type, roof or anchors.
        var node = Footprint(house.Name ?? $"{house.Style} {number}", house.Plot, HidingHeight);
        if (!house.CanBeEntered)
            return node;

        node.Add(new BuildingInfo { buildingType = house.TakesVehicles ? BuildingType.HouseVeh : BuildingType.House });
        AddRoof(node, HouseModels.Roof(house), HouseModels.LiftOf(house));
        AddSquadAnchor(node, AtWindows(house.Plot));
        if (house.TakesVehicles)
            AddVehicleAnchor(node);
        return node;
    }

    private Node BuildFieldwork(Fieldwork work, int number)
    {
        // At 1.2 m the collider stays below the lines of sight, so a fieldwork does not block the
        // view as a house does.
        var node = Footprint(work.Name ?? $"{work.Kind} {number}", work.Plot, LowCover);
        // A kind not named here is treated as a trench and needs a ditch. Trench spots lie a ninth
        // of the ditch's length apart, so a longer trench spreads its men wider: 27 m gives one
        // every 3 m.
        var (type, spots) = work.Kind switch
        {
            Earthwork.Bunker => (BuildingType.Bunker, AtWindows(work.Plot.Grown(-0.3f))),
            Earthwork.Sandbags => (BuildingType.Sandbag, InRows(work.Plot)),
            Earthwork.CamouflageNet => (BuildingType.Camo, InRows(work.Plot)),
            Earthwork.TankPit => (BuildingType.TrenchVeh, InRows(work.Plot)),
            _ => (BuildingType.Trench, work.Ditch.Every(work.Ditch.Length / 9).Select(along => ("c", work.Ditch.At(along)))),
        };
        node.Add(new BuildingInfo { buildingType = type });
        AddRoof(node, FieldworkModels.Roof(work), lift: 4.5f);
        AddSquadAnchor(node, spots);
        // Vehicles are admitted by exclusion, so a new kind of earthwork gets a vehicle anchor
        // unless it is listed here.
        if (work.Kind is not (Earthwork.Bunker or Earthwork.Trench))
            AddVehicleAnchor(node);
        return node;
    }

    private Node Footprint(string name, Plot plot, float height)
    {
        // The floor is read at the centre only, so on a slope the whole building keeps that one
        // level.
        var node = new Node(name)
        {
            Layer = BuildingLayer,
            LocalPosition = plot.Centre.AtHeight(land.FloorAt(plot.Centre)),
            LocalAngles = new Vector3(0, plot.Facing, 0),
        };
        // The node's origin is on the floor, so the box is raised by half its height: a 7 m box is
        // centred at 3.5 m.
        node.Add(new BoxCollider { Center = Vector3.Up * height / 2, Size = new Vector3(plot.Width, height, plot.Depth) });
        return node;
    }

    private void AddRoof(Node building, Model model, float lift)
    {
        // A model without faces leaves the building with neither a roof node nor a transparency
        // component.
        if (model.Faces.Count == 0)
            return;

        // Models are made in map coordinates, so the roof's node goes back to the map's origin.
        var roof = building.AddChild("roof");
        (roof.Position, roof.Rotation) = (Vector3.Zero, Quaternion.Identity);
        roof.Add(new MeshRenderer
        {
            Mesh = Scenery.Merge([model], place => land.FloorAt(place) + lift),
            SharedMaterial = fading
        });
        building.Add(new BuildingTransparency { transparentList = [roof] });
    }

    /// <summary>A spot's name is the stance taken there: "s" standing, "c" crouching, "p" prone.</summary>
    private static void AddSquadAnchor(Node building, IEnumerable<(string Stance, Vector2 Place)> spots)
    {
        // Several children share a name, so a spot cannot be told from another by name alone. All
        // are level with each other, 5 m above the building's origin.
        var anchor = building.AddChild(infStr);
        foreach (var (stance, place) in spots)
            anchor.AddChild(stance).Position = place.AtHeight(building.Position.Y + SoldierHeight);
    }

    /// <summary>A vehicle faces the way that its anchor's underside does.</summary>
    private static void AddVehicleAnchor(Node building) => building.AddChild(vehStr).LocalAngles = new Vector3(-90, 0, 0);

    /// <summary>
    /// Offsets are shares of the half size less 1.4 m, which keeps men inside the walls. In a 10 by
    /// 8 m room the reach is 3.6 and 2.6 m, so (-0.35, 1) becomes (-1.26, 2.6). Below 2.8 m the
    /// reach turns negative and the sides swap.
    /// </summary>
    private static IEnumerable<(string, Vector2)> AtWindows(Plot room)
    {
        var (x, z) = (room.Width / 2 - 1.4f, room.Depth / 2 - 1.4f);
        (string Stance, float X, float Z)[] windows =
        [
            ("c", -1, 1), ("s", -0.35f, 1), ("s", 0.35f, 1), ("c", 1, 1),
            ("s", -1, 0), ("s", 1, 0),
            ("c", -1, -1), ("s", 0, -1), ("c", 1, -1),
        ];
        return windows.Select(window => (window.Stance, room.At(window.X * x, window.Z * z)));
    }

    /// <summary>
    /// Works as AtWindows does, but fills the inside too, and men lying down need 1.5 m at front
    /// and back. A pit 8 m wide and 7 m deep has a reach of 2.6 and 2 m.
    /// </summary>
    private static IEnumerable<(string, Vector2)> InRows(Plot pit)
    {
        var (x, z) = (pit.Width / 2 - 1.4f, pit.Depth / 2 - 1.5f);
        (string Stance, float X, float Z)[] places =
        [
            ("c", -0.55f, 0.9f), ("c", 0, 1), ("c", 0.55f, 0.9f),
            ("c", -1, 0.1f), ("p", 0, -0.1f), ("c", 1, 0.1f),
            ("p", -0.8f, -0.9f), ("p", 0.8f, -0.9f),
        ];
        return places.Select(place => (place.Stance, pit.At(place.X * x, place.Z * z)));
    }
}
