using static Salient.Game.UnitStats;

namespace Salient.Game;

public sealed partial class StaticsContainer
{
    private const float SpawnScatter = 10;
    private const int FormationSize = 5;
    private const float FormationSpacing = 10;
    private const float AltitudeScatter = 10;
    private const float HighShadowScale = 0.5f;
    private const float ObstacleShare = 0.75f;

    /// <summary>Avoidance priorities: the lower the number, the smaller the share of a swerve that the unit takes.</summary>
    private const int ArmorPriority = 10, VehiclePriority = 50, SquadPriority = 90;

    /// <summary>The degrees by which a hull swerves from its course at most, to get round others without a pivot.</summary>
    private const float HullSlip = 30;

    private const float SquadCore = 2;

    private const int FriendlyConvoy = 1, EnemyConvoy = 2;

    /// <summary>Vehicles in file keep just beyond the distance at which those of a side are told to halt for each other.</summary>
    private static readonly float Headway = MathF.Sqrt(COLLISION_CLOSE_DISTSQ) + 0.4f;

    private int planeSpawnIndex;
    private int enemyPlaneSpawnIndex;

    /// <summary>Creates a unit, for a battle or for a preview, and returns its root.</summary>
    /// <param name="dest">Where the unit is sent, and where it appears when there is no anchor.</param>
    /// <param name="anchor">Where it enters the map. A unit with a commander and a package picks its own.</param>
    /// <param name="destRotOverride">A point to face, for a gun, or for a vehicle placed before the start.</param>
    /// <param name="spawnInf">The key of the squad that a transport carries. A squad that is given it has just got out.</param>
    public Node genUnit(Stats mainStats, IReadOnlyList<Stats>? addStats, bool isEnemy, Vector3 dest = default,
        Node? preSuppliedPrefab = null, Node? anchor = null, bool isUnitEditing = false, UnitContainer? initTargetForPlane = null,
        AIHub? aiHub = null, AIPrimitives.unitPackage? uPkg = null, Action<bool>? onEvac = null, Action? onDead = null,
        string? solName = null, bool isHigh = false, Vector3 destRotOverride = default, string? spawnInf = null)
    {
        var addOns = GlobalManager.sortAddStats(mainStats.key, addStats);
        var stats = mergeRecord(mainStats, addOns);
        var unit = UnitAssembly.Build(mainStats, addOns, preSuppliedPrefab, keepsAgent: stats.speed > 0 && !SceneManage.inLobby);
        var (node, isInfantry, isPlane) = (unit.Node, stats._unitType == UnitType.Infantry, stats._unitType == UnitType.Plane);

        if (aiHub is not null && uPkg is not null)
        {
            var ai = addAIHelper(node, stats._unitType);
            ai.init(aiHub, uPkg, stats);
            if (!isInfantry || string.IsNullOrEmpty(spawnInf))
                anchor = ai.findSpawn(stats.speed <= 0, stats.hasSubType(SubUnitType.HeavyArmor));
        }

        (node.Position, node.Rotation) = (anchor?.Position ?? dest, anchor?.Rotation ?? Quaternion.Identity);
        unit.targetRelease = !isUnitEditing;
        if (isPlane && !isUnitEditing)
            placePlane(node, mainStats.key, isEnemy, isHigh, initTargetForPlane);
        else if (!isPlane)
            placeGroundUnit(node, stats, isEnemy, isUnitEditing, atAnchor: anchor is not null, destRotOverride);

        if (!isInfantry && !string.IsNullOrEmpty(spawnInf))
            node.Find(Constants.unloadPath)?.Get<UnloadInf>()?.init(spawnInf, isEnemy, aiHub, uPkg);

        var price = addOns.Prepend(mainStats).Sum(record => record.pus?.basePrice ?? 0);
        (unit.inUnitEditing, unit.onEvac, unit.onDead) = (isUnitEditing, onEvac, onDead);
        unit.init(stats, isEnemy, dest, initTargetForPlane, solName, isHigh, price);
        if (!isUnitEditing)
            enlist(unit, mainStats);
        return node;
    }

    private static Stats mergeRecord(Stats main, List<Stats> addOns)
    {
        var stats = GlobalManager.DeepClone(main);
        if (stats.pus is { growWithYear: true })
            stats.pus.unitPerCard = GlobalManager.getUnitPerCard(stats);
        foreach (var addOn in addOns)
            modStats(stats, addOn);
        return stats;
    }

    private static AIUnitHelper addAIHelper(Node unit, UnitType type) => type switch
    {
        UnitType.Infantry => unit.Add<AIInfHelper>(),
        UnitType.Vehicle => unit.Add<AIVehHelper>(),
        _ => unit.Add<AIUnitHelper>(),
    };

    /// <summary>A side's planes take turns at five places abreast, each at a height of its own.</summary>
    private void placePlane(Node plane, string key, bool isEnemy, bool isHigh, UnitContainer? target)
    {
        ref var place = ref isEnemy ? ref enemyPlaneSpawnIndex : ref planeSpawnIndex;
        place = (place + 1) % FormationSize;
        plane.Position += plane.Right * FormationSpacing * (FormationSize / 2 - place)
            + Vector3.Up * Dice.Float(-AltitudeScatter, AltitudeScatter);
        if (target.Exists() && !target.isPlane)
            plane.Forward = target.Node.Position - plane.Position;

        if (UnitAssets.Attach(Constants.planeShadow, plane) is not { } shadow)
            return;

        shadow.Need<MeshRenderer>().OwnMaterial.MainTexture = UnitAssets.Load<Texture>($"{key}_shadow");
        shadow.Need<planeShadowPos>().isInit = true;
        if (isHigh)
            shadow.LocalScale *= HighShadowScale;
    }

    private void placeGroundUnit(Node unit, Stats stats, bool isEnemy, bool isEditing, bool atAnchor, Vector3 facePoint)
    {
        var (isInfantry, isMobile) = (stats._unitType == UnitType.Infantry, stats.speed > 0);
        if (!isEditing && (isInfantry ? atAnchor : isMobile && battleIsRunning))
            unit.Position = scatterAbout(unit, stats);
        if (!isEditing && !isInfantry && !facePoint.IsNearZero && (!isMobile || !gameStarted))
            unit.Forward = (facePoint - unit.Position).Flat;

        var footprint = footprintOf(unit.Get<BoxCollider>(), isInfantry);
        unit.Add(!isInfantry && unit.Get<BoxCollider>() is { } hull
            ? new NavObstacle { Enabled = false, Center = hull.Center, Size = ObstacleShare * hull.Size, Footprint = footprint }
            : new NavObstacle { Enabled = false, Footprint = footprint });
        if (unit.Get<NavAgent>() is not { } agent)
            return;

        (agent.Footprint, agent.Priority, agent.Slip, agent.Headway) = isInfantry ? (footprint, SquadPriority, 180, 0)
            : (footprint, stats.hasSubType(SubUnitType.Armor) ? ArmorPriority : VehiclePriority, HullSlip, Headway);
        // The collision cycles halt a side's vehicles for each other only, so only they keep their headway.
        agent.Convoy = isEnemy ? EnemyConvoy : FriendlyConvoy;
        if (!isEditing)
            agent.Enabled = true;
    }

    /// <summary>
    /// Where a unit that enters the map at a point is put: at random within a few metres of it, but where there is room
    /// beside whatever stands there, so that hulls that come in together do not appear inside each other, nor squads
    /// inside hulls; when the whole square about the point is taken, the nearest room beyond it serves.
    /// </summary>
    private Vector3 scatterAbout(Node unit, Stats stats)
    {
        var (anchor, drawn) = (unit.Position, GlobalManager.randomPoint(unit.Position, SpawnScatter));
        if (unit.Get<NavAgent>() is not { } agent)
            return drawn;

        var square = Rect.Between(anchor.XZ - new Vector2(SpawnScatter), anchor.XZ + new Vector2(SpawnScatter));
        return roomFor(stats, drawn, unit.Forward, agent.Areas, anchor, square);
    }

    /// <summary>Half the ground that a unit covers, across and along its heading.</summary>
    private static Vector2 footprintOf(BoxCollider? box, bool isInfantry)
    {
        // A squad's men draw in where the way is narrow, so others need only keep clear of its middle.
        var footprint = box?.Size.XZ / 2 ?? Vector2.Zero;
        return isInfantry ? Vector2.Min(footprint, new Vector2(SquadCore)) : footprint;
    }

    private void enlist(UnitContainer unit, Stats mainStats)
    {
        sideList(unit.isEnemy, unit.isPlane).Add(unit);
        if (SettingsManager.settingsLv != 1 && unit.isMobile && unit._stats.hasSubType(SubUnitType.Armor))
            unit.Node.Add<VehShake>().Init();

        // Squads and guns are easy to overlook, so the player's get a frame around them.
        if (unit.isEnemy || !(unit.isInfantry || mainStats.speed == 0))
            return;

        var width = unit.Node.Need<BoxCollider>().Size.X;
        UnitAssets.Attach(UnitContainer.FrameName, unit.Node)?.LocalScale = 2 * new Vector3(width, width, 1);
    }
}
