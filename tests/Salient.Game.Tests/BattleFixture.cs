/*
 * Sets up the battlefield that game tests share and offers builders for units and buildings. The
 * constructor builds terrain, navigation grid, camera and managers as one tree and then enters it
 * as the scene. Tank, Gun, Squad and Plane each make a template node, store it in Templates under
 * the record's key and register the matching Stats. Spawn takes such a record, looks its template
 * up by that key and lets the battle create the unit. A test can therefore change the template or
 * the record between the two calls.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

/// <summary>
/// A flat battlefield of 300 by 200 metres, all in view, and bare units to put on it. They have no weapons until armed.
/// </summary>
public abstract class BattleFixture : GameFixture
{
    protected const int Width = 300, Depth = 200;
    protected static readonly Vector3 Centre = new(Width / 2, 0, Depth / 2);

    /// <summary>
    /// Must divide Width and Depth evenly, or the grid would not cover the field: here 150 columns
    /// by 100 rows.
    /// </summary>
    private const int Cell = 2;

    /// <param name="areaAt">The navigation area at a point east and north; open ground everywhere by default.</param>
    protected BattleFixture(Func<float, float, NavArea>? areaAt = null)
    {
        GlobalManager.gameConfig.solName_ger1st.AddRange(Enumerable.Range(1, 40).Select(number => $"Hans{number}"));
        GlobalManager.gameConfig.solName_ru1st.AddRange(Enumerable.Range(1, 40).Select(number => $"Ivan{number}"));

        var scene = new Node("Field");
        scene.AddChild(new Node("Terrain") { Tag = "MainTerrain", Layer = StaticsContainer.terrainLayer })
            .Add(new Terrain { Size = new(Width, Depth) });

        const int columns = Width / Cell;
        // Cells run eastward along a row, then north row by row, and areaAt is asked about each
        // cell's centre. Cell 151 is column 1 in row 1, so it is asked about (3, 3).
        var areas = Enumerable.Range(0, columns * Depth / Cell)
            .Select(cell => areaAt?.Invoke((cell % columns + 0.5f) * Cell, (cell / columns + 0.5f) * Cell) ?? NavArea.Ground);
        scene.AddChild("Grid").Add(new NavGrid { CellSize = Cell, Columns = columns, Areas = [.. areas] });

        // Looks straight down from 100 metres. Size is half the depth, so the view's height spans
        // all 200 metres.
        var eye = scene.AddChild(new Node("Camera") { Position = Centre with { Y = 100 }, Angles = new(90, 0, 0) });
        var manager = scene.AddChild("GameplayManager");
        Battle = manager.Add(new StaticsContainer { mainCam = eye.Add(new Camera { Size = Depth / 2 }) });
        manager.Add<TargetSeeker>();
        manager.Add<BasicMover>();
        Commander = manager.Add(new AIHub { dmgRatio = 1 });
        // Comes last, so that the managers join the world with the terrain, grid and camera
        // already in place.
        World.Enter(scene);
    }

    protected StaticsContainer Battle { get; }

    protected AIHub Commander { get; }

    /// <summary>The templates by record key. They are dormant, so a test may add to one before it spawns the unit.</summary>
    protected Dictionary<string, Node> Templates { get; } = [];

    protected static Vector3 At(float x, float z) => new(x, 0, z);

    protected Stats Tank(string key = "tank", float speed = 4, params SubUnitType[] tags)
    {
        var template = Template(key, Constants.layerArmor, new(3, 2, 6));
        template.Add(new NavAgent { Radius = 1.5f });
        template.AddChild(Constants.chasisPath)
            .Add(new MeshRenderer { SharedMaterial = new Material().Set("_Color", Color.White) });
        return AddUnit(new Stats
        {
            key = key,
            displayName = key,
            _unitType = UnitType.Vehicle,
            _subType = [.. tags],
            HP = 100,
            speed = speed,
            _vehS = new() { armor = 60, turnRate = 20 },
        });
    }

    /// <summary>
    /// Still a vehicle with a navigation agent and armour. Only the speed sets it apart from a
    /// tank.
    /// </summary>
    protected Stats Gun(string key = "gun") => Tank(key, speed: 0);

    protected Stats Squad(string key = "squad", int men = 5)
    {
        var template = Template(key, Constants.layerInfantry, new(5, 1, 5));
        template.Add(new NavAgent { Radius = 1, Areas = NavArea.Walkable });
        for (var man = 0; man < men; man++)
        {
            // Integer division centres the line: five men stand at -2 to 2 metres, and every
            // second one a metre forward.
            var soldier = template.AddChild($"man{man}", At(man - men / 2, man % 2)).AddChild($"man{man}");
            soldier.AddChild("sprite").Add(new MeshRenderer { SharedMaterial = new Material() });
            soldier.AddChild(Constants.barrelChild).AddChild(Constants.barrelSpawn);
            // One brain per man goes into turrets, in the same order and number as the weapons and
            // sprites listed in the record below.
            template.Need<UnitContainer>().turrets.Add(soldier.Add<NormalInfantryBrain>());
        }

        // A weapon that engages nothing, since every soldier must carry one.
        AddProjectile(new() { key = "blank", speed = 100 });
        AddWeapon("unarmed", new() { projectile = ["blank"], targetType = [], magSize = 1, spAmmoMaxStorage = 0 });
        // Health grows with the squad, 50 for five men. The weapon and sprite lists must hold one
        // entry per man, so men drives them too.
        return AddUnit(new Stats
        {
            key = key,
            displayName = key,
            HP = 10 * men,
            speed = 2,
            armamentSel = [.. Enumerable.Range(0, men).Select(_ => new armamentProfileSelection { selKey = "unarmed" })],
            _infS = new() { spriteSet = [.. Enumerable.Repeat("man", men)], deadSprite = [.. Enumerable.Repeat("fallen", men)] },
        });
    }

    protected Stats Plane(string key = "plane")
    {
        // Unlike the ground units, a plane's template gets no navigation agent.
        Template(key, Constants.layerPlanes, new(10, 2, 9)).AddChild(Constants.fusPath);
        return AddUnit(new Stats
        {
            key = key,
            displayName = key,
            _unitType = UnitType.Plane,
            HP = 100,
            speed = 20,
            _planeS = new() { turnRate = 45, evacDist = 40 },
        });
    }

    /// <summary>Puts a unit on the field, facing north, and lets it settle.</summary>
    protected UnitContainer Spawn(Stats record, Vector3 place, bool isEnemy = false, IReadOnlyList<Stats>? addOns = null)
    {
        // The record's key must belong to a template made by one of the builders above, or the
        // lookup throws.
        var unit = Battle.genUnit(record, addOns, isEnemy, place, Templates[record.key]).Need<UnitContainer>();
        // A tenth of a second of game time has already passed when the unit is returned, which
        // matters to tests that count time closely.
        Host.Run(0.1f);
        return unit;
    }

    /// <summary>A building six metres square whose vehicle anchor faces east, with firing spots of the given names.</summary>
    protected static BuildingInfo Building(Vector3 place, BuildingProperty? cover = null, params string[] spots)
    {
        // The entry is shared by every building of this type, so a later call replaces it, with
        // default cover when none is given.
        GlobalManager.buildingStats[nameof(BuildingInfo.BuildingType.Bunker)] = cover ?? new();
        var building = new Node("building") { Position = place, Layer = StaticsContainer.buildingLayer };
        building.Add(new BoxCollider { Size = new(6) });
        // Pitch -90 points the anchor's forward axis straight up, so east is where its local down
        // axis points.
        building.AddChild(BuildingInfo.vehStr).LocalAngles = new(-90, 90, 0);
        var anchor = building.AddChild(BuildingInfo.infStr);
        // Spots stand a metre apart, two metres ahead of the anchor. The second is centred, so
        // three names take -1, 0 and 1.
        foreach (var (index, name) in spots.Index())
            anchor.AddChild(name, At(index - 1, 2));
        // The component is added last, when its anchors and spots already exist.
        return World.Add(building).Add<BuildingInfo>();
    }

    /// <summary>
    /// Stores the node without adding it to the world. Using a key again replaces the earlier
    /// template.
    /// </summary>
    private Node Template(string key, string layer, Vector3 size)
    {
        var template = Templates[key] = new Node(key) { Layer = Layer.Named(layer) };
        template.Add<UnitContainer>();
        // Lifts the collider so that its underside is 0.6 above the node's origin: for a height of
        // 2 the centre is at 1.6.
        template.Add(new BoxCollider { Size = size, Center = Vector3.Up * (size.Y / 2 + 0.6f) });
        return template;
    }
}
