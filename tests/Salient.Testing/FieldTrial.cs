namespace Salient.Testing;

/// <summary>
/// A shipped map with no battle screen and an idle commander, on which the caller puts shipped units by their keys.
/// </summary>
public sealed class FieldTrial : IDisposable
{
    public const string FirstMap = "RiverCrossing";

    private readonly ShippedGame game;

    public FieldTrial(string scene = FirstMap, HostOptions? options = null)
    {
        game = new ShippedGame(options);
        game.WaitUntil(() => ABManager.isInit, "the bundles to open");
        GlobalManager.useTables(GameTables.Read());
        AudioManager.instance.init();

        var map = Library.ReadScene(scene);
        foreach (var screen in map.GetAllBelow<Canvas>(includeInactive: true))
            screen.Node.DestroyNow();
        World.Enter(map);

        Battle = StaticsContainer.current!;
        Battle.Node.Need<AIHub>().setDmgRatio(1);
        Battle.startCollision();
        Host.Step();
    }

    /// <summary>Joins a battle that is on already, screen and all. Disposing of the trial ends that game.</summary>
    public FieldTrial(ShippedGame running)
    {
        (game, Battle) = (running, StaticsContainer.current!);
        Battle.Node.Need<AIHub>().setDmgRatio(1);
        Battle.startCollision();
    }

    public Host Host => game.Host;

    public StaticsContainer Battle { get; }

    /// <summary>The point of the ground so many metres east and north of the map's corner.</summary>
    public static Vector3 Ground(float x, float z) => new(x, Terrain.Current!.HeightAt(new Vector3(x, 0, z)), z);

    /// <summary>Puts a squad, gun or vehicle on the map.</summary>
    /// <param name="card">A variant key, or a squad's and its transport's joined by "|".</param>
    /// <param name="heading">Degrees from north.</param>
    public UnitContainer Spawn(string card, Vector3 place, float heading = 0, bool isEnemy = false)
    {
        var entry = CardEntry.Parse(card);
        var (main, addOns, _) = VariantKey.Parse(entry.Spawned);
        var unit = Battle.genUnit(main, addOns, isEnemy, place, spawnInf: entry.Spawned == entry.Unit ? null : entry.Unit)
            .Need<UnitContainer>();
        if (unit.inBuilding is null)
            unit.Node.Angles = new Vector3(0, heading, 0);
        return unit;
    }

    /// <summary>Sends a plane from above a point at a target, which is of the other side.</summary>
    public UnitContainer Launch(string key, Vector3 entry, UnitContainer target)
    {
        var (main, addOns, isHigh) = VariantKey.Parse(key);
        return Battle.genUnit(main, addOns, !target.isEnemy, entry with { Y = 45 }, initTargetForPlane: target, isHigh: isHigh)
            .Need<UnitContainer>();
    }

    /// <summary>Points the battle's camera at a place, showing so many metres from bottom to top.</summary>
    public void LookAt(Vector3 place, float span)
    {
        Battle.mainCam.Size = span / 2;
        Battle.mainCam.Node.Position = place with { Y = Battle.mainCam.Node.Position.Y };
        Battle.pinchMap(0);
    }

    public void Dispose() => game.Dispose();
}
