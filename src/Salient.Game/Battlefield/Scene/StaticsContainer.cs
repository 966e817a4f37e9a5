namespace Salient.Game;

// Its other parts: StaticsContainer.Camera.cs, StaticsContainer.Scenery.cs,
//    Battlefield/Spawning/StaticsContainer.Spawning.cs, Battlefield/Vehicles/StaticsContainer.Collisions.cs.
/// <summary>
/// The heart of a battle scene, on its "GameplayManager" node: it knows the map's fixtures and the units of both sides,
/// owns the camera and spawns every unit. The lobby's preview stage has one too.
/// </summary>
public sealed partial class StaticsContainer : Component
{
    private const string StartZonePrefix = "startBound";
    private const int ParticleWindowFrames = 3;
    private const int NameDraws = 50;
    private const float SelectionReach = 5;

    public static readonly Layer terrainLayer = Layer.Named("Terrain");
    public static readonly Layer rangeLayer = Layer.Named("Range");
    public static readonly Layer buildingLayer = Layer.Named("Building");
    public static readonly Layer waterLayer = Layer.Named("Water");

    public static bool isAttackMap;
    public static bool gameStarted;

    /// <summary>A card may be deployed once this has reached its stage limit. Below 0 there are no limits.</summary>
    public static int stage;

    /// <summary>The particle effects admitted in the current window of frames.</summary>
    public static int deadParticle;

    [Authored] public bool isWinter;

    /// <summary>The parent of the start-zone boxes.</summary>
    [Authored] public Node? nav;

    // The ghosts that show where a dragged card would land.
    [Authored] public Node vehNavSample = null!;
    [Authored] public Node infNavSample = null!;
    [Authored] public Node amphNavSample = null!;
    [Authored] public Node planeNavSample = null!;

    /// <summary>The reinforcement points, one for each control point.</summary>
    [Authored] public List<Node> spawns = [];

    /// <summary>The aircraft entry points, one for each control point.</summary>
    [Authored] public List<Node> planeSpawns = [];

    /// <summary>The reinforcement points that the player may use now, by the number of their control point, from 1.</summary>
    public readonly OrderedDictionary<int, Node> realTimeSpawns = [];

    /// <summary>The aircraft entry points that the player may use now.</summary>
    public List<Node> actualPlaneSpawns = [];

    public List<Node> forbidBounds = [];

    public readonly List<UnitContainer> friendlyList = [];
    public readonly List<UnitContainer> enemyList = [];

    // A plane that flies home stays listed, so these two hold destroyed units.
    public readonly List<UnitContainer> friendlyPlanes = [];
    public readonly List<UnitContainer> enemyPlanes = [];

    public readonly HashSet<string> usedSolNames = [];

    private readonly List<Collider> nearby = [];
    private int globalUnitNo;
    private int deadParticleFrame;

    /// <summary>The container of the running battle or of the preview stage, if there is one.</summary>
    public static StaticsContainer? current =>
        GlobalManager.GameplayManager.Exists() ? GlobalManager.GameplayManager.Get<StaticsContainer>() : null;

    /// <summary>The battle screen is up and the player has pressed start.</summary>
    public static bool battleIsRunning => GlobalManager._uiManager.Exists() && gameStarted;

    public BasicMover mover => field ??= Node.Need<BasicMover>();

    /// <summary>Asks the budget for one particle effect; a refused one is skipped, or replaced by a cheap one.</summary>
    public static bool addDeadParticle()
    {
        if (deadParticle >= Constants.concurrentParticles)
            return false;

        deadParticle++;
        return true;
    }

    /// <summary>The crew and muzzle pictures of one weapon, without those of the weapons mounted on it.</summary>
    public static List<imgRecoilHelper>? getImgRecoil(Node weapon)
    {
        var pictures = weapon.GetAllBelow<imgRecoilHelper>();
        pictures.RemoveAll(picture => !recursiveMatchParent<UnitBrain>(weapon, picture.Node));
        return pictures.Count > 0 ? pictures : null;
    }

    public static bool recursiveMatchParent<T>(Node refObj, Node node) where T : Component => node.GetAbove<T>()?.Node == refObj;

    public int getUnitNo() => ++globalUnitNo;

    /// <summary>A name that nobody in this battle bears yet, or the empty text when none turns up.</summary>
    public string getSolName(bool isRu, bool isSquad)
    {
        if (GlobalManager.gameConfig is not { } config)
            return "";

        for (var draw = 0; draw < NameDraws; draw++)
        {
            var name = Dice.Pick(isRu ? config.solName_ru1st : config.solName_ger1st);
            var candidate = isSquad ? $"{name}'s Squad" : name;
            if (usedSolNames.Add(candidate))
                return candidate;
        }

        return "";
    }

    public List<UnitContainer> sideList(bool isEnemy, bool isPlane) =>
        isPlane ? (isEnemy ? enemyPlanes : friendlyPlanes) : (isEnemy ? enemyList : friendlyList);

    public Node ghostOf(UnitStats.Stats unit) =>
        unit._unitType == UnitStats.UnitType.Infantry ? infNavSample
        : unit.hasSubType(UnitStats.SubUnitType.Amphibious) ? amphNavSample
        : vehNavSample;

    public bool inForbidZone(Vector3 pos)
    {
        foreach (var zone in forbidBounds)
            if (GlobalManager.withInBound(zone, pos.Flat))
                return true;
        return false;
    }

    /// <summary>The player's living unit that a tap at this point means.</summary>
    public UnitContainer? findNearbyCmdUnit(Vector3 pos, LayerMask layers) =>
        findNearest<UnitContainer>(pos, SelectionReach, layers, unit => unit.isAlive() && !unit.isEnemy);

    public BuildingInfo? findNearbyBuilding(UnitContainer uc, float dist) =>
        findNearest<BuildingInfo>(uc.Node.Position, dist, buildingLayer, building => building.canEnter(uc));

    protected override void OnCreate()
    {
        setWinterBuildings();
        GlobalManager.GameplayManager = Node;
        deadParticle = 0;
        Node.Get<TargetSeeker>()?.init();
        // The preview stage has no zoom to listen by, and would count as too far away to hear.
        AudioManager.instance.sc = SceneManage.inLobby ? null : this;
        if (!SceneManage.inLobby)
            AudioManager.instance.prepareBattleSounds();
        findTerrain();

        if (Node.Get<rangeHelper>() is null)
            Node.Add<rangeHelper>();
        if (Node.Get<Sidestep>() is null)
            Node.Add<Sidestep>();

        for (var i = 0; i < spawns.Count; i++)
            realTimeSpawns[i + 1] = spawns[i];
        actualPlaneSpawns = [.. planeSpawns];
        forbidBounds = [.. nav?.Children.Where(box => box.Name.StartsWith(StartZonePrefix, StringComparison.Ordinal)) ?? []];
        fitCameraToScreen();
    }

    protected override void OnUpdate()
    {
        deadParticleFrame = (deadParticleFrame + 1) % ParticleWindowFrames;
        if (deadParticleFrame == 0)
            deadParticle = 0;
    }

    private T? findNearest<T>(Vector3 pos, float reach, LayerMask layers, Func<T, bool> accepts) where T : Component
    {
        Physics.Overlap(pos, reach, layers, nearby);
        return nearby.Select(collider => collider.Node.Get<T>()).OfType<T>().Where(accepts)
            .MinBy(found => Vector3.DistanceSquared(found.Node.Position, pos));
    }
}
