using Salient.Content.Effects;

namespace Salient.Content.Maps;

/// <summary>The objects that run a battle, the same in every battle scene. A new service is added here.</summary>
internal sealed class BattleServices(Battle battle, Landscape land, Markers markers)
{
    private const float CameraHeight = 100;

    /// <summary>In percent: enough that a defender must watch his flanks, and few enough to leave a main thrust.</summary>
    private const int PincerChance = 15;

    private const float OpeningSize = 60;

    public void AddTo(Node scene)
    {
        var camera = scene.AddChild(BuildCamera()).Need<Camera>();
        var nav = scene.AddChild(Markers.Group("nav", [StartZone.Box(battle)]));
        if (!battle.PlayerAttacks)
            scene.AddChild(StartZone.Border(battle, land));

        var entries = scene.AddChild(Markers.Group("spawns",
            battle.Objectives.Select((each, i) => markers.Marker($"{i + 1}", each.Reinforcements, facing: each.Flag))));
        var airEntries = scene.AddChild(Markers.Group("planeSpawns",
            battle.Objectives.Select((each, i) => markers.AirEntry($"{i + 1}", each.Reinforcements, towards: each.Flag))));

        var manager = scene.AddChild("GameplayManager");
        manager.Add(new StaticsContainer
        {
            mainCam = camera,
            isWinter = battle.Season.IsWinter,
            nav = nav,
            spawns = [.. entries.Children],
            planeSpawns = [.. airEntries.Children],
            vehNavSample = nav.AddChild(Ghost("vehNavSample", NavArea.Drivable)),
            infNavSample = nav.AddChild(Ghost("infNavSample", NavArea.Walkable)),
            amphNavSample = nav.AddChild(Ghost("amphNavSample", NavArea.Amphibious)),
            planeNavSample = nav.AddChild(Ghost("planeNavSample", NavArea.All)),
        });
        manager.Add<TargetSeeker>();
        manager.Add<BasicMover>();
        manager.Add(EffectSet.ProjectileProcessor());
        manager.Add(new AIHub { pincerPB = PincerChance });
        manager.Add<gyro>();

        var canvas = scene.AddChild(Layouts.BattleScreen.Canvas());
        if (battle.SummoningPoints.Length > 0)
            Layouts.ArenaControls.AddTo(canvas);
    }

    private Node BuildCamera()
    {
        var (centre, size) = battle.OpeningView ?? (NoMansLand(), OpeningSize);
        var node = new Node("Main Camera") { LocalPosition = new(centre.X, CameraHeight, centre.Z), LocalAngles = new(90, 0, 0) };
        node.Add(new Camera { Size = size, Far = 2 * CameraHeight, Background = Color.Hex(0x1B1D17) });
        return node;
    }

    /// <summary>Halfway from the first flag to the front line, where the first fight will be.</summary>
    private Spot NoMansLand()
    {
        Vector2 flag = battle.Objectives[0].Flag;
        return (flag + Vector2.Clamp(flag, battle.StartExtent.Min, battle.StartExtent.Max)) / 2;
    }

    /// <summary>An unseen agent that finds where a dropped card or an order would put a unit.</summary>
    private Node Ghost(string name, NavArea areas)
    {
        var ghost = markers.Marker(name, battle.Objectives[0].Reinforcements);
        ghost.Add(new NavAgent { Areas = areas });
        return ghost;
    }
}
