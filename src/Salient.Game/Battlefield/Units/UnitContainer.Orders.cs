namespace Salient.Game;

public sealed partial class UnitContainer
{
    /// <summary>How much <see cref="speedPercent"/> rises in a second.</summary>
    public const float SPEED_INC = 0.5f;

    private const float EmplacementReach = 3;
    private const float SpawnAreaRadius = 20;
    private const float SpawnWatchInterval = 2;

    /// <summary>The one running move. Whoever starts another stops this one first.</summary>
    public Routine? moveCo;

    /// <summary>A vehicle is under way, even if it stands for the moment.</summary>
    public bool ucIsMoving;
    public bool globalUnloadOnEnd = true;

    /// <summary>Lets a transport's passengers out, and is gone once they are.</summary>
    public Action? unloadInfAction;

    /// <summary>The share of its speed and turn rate that a vehicle has gathered since it last stood.</summary>
    public float speedPercent { get; set; }

    /// <summary>A reinforcement that has not yet left the place where it entered the map.</summary>
    public bool initSpawn { get; set; }

    public float topSpeed => aiHelper is { originalSpeed: > 0 } ai ? ai.originalSpeed : _stats.speed;

    /// <summary>Replaces the running move. Unless it is a stop move, it ends in any free building at its destination.</summary>
    public void move(Vector3 dest, UnitContainer? initTarget = null, bool isStopMove = false, bool unloadOnEnd = false)
    {
        if (curHP <= 0)
            return;

        if (!isMobile && _stats.key != FobBrain.DepotKey)
            emplace();
        else if (isInfantry)
            infMove(dest, !isStopMove);
        else if (isVehicle)
            vehMove(dest, !isStopMove, unloadOnEnd);
        else
            planeMove(initTarget);
    }

    public void stop() => move(Node.Position);

    public void resetSpeedPercent() => speedPercent = 0;

    public void infMove(Vector3 dest, bool findBuildingOnEnd) =>
        Restart(ref moveCo, infHelper!.co_infmoverAndFindBuilding(dest, findBuildingOnEnd));

    public void vehMove(Vector3 dest, bool findBuildingOnEnd, bool unloadOnEnd)
    {
        moveCo?.Stop();
        if (agent is null || vehHelper is null)
            return;

        if (findBuildingOnEnd)
            (vehHelper.vehDest, isAutoFacing) = (dest, true);
        if (firstEngagedWeapon() < 0)
            unitStopIndex = -1;

        var onArrival = unloadOnEnd && globalUnloadOnEnd ? unloadInfAction : null;
        moveCo = Run(vehHelper.co_vehmoveAndFindBuilding(dest, findBuildingOnEnd, callback: onArrival));
    }

    public void planeMove(UnitContainer? initTarget)
    {
        planeHelper!.initPlaneTarget(initTarget);
        Restart(ref moveCo, planeHelper.co_planeMover());
    }

    /// <summary>A gun cannot move, but it is manhandled into a position right beside it.</summary>
    private void emplace()
    {
        if (sc.findNearbyBuilding(this, EmplacementReach) is not { } building
            || building.getAnchor(isInf: false) is not { } anchor)
            return;

        building.enterBuilding(this);
        Node.Position = anchor.Position;
        Node.Forward = BuildingInfo.facingOf(anchor);
    }

    private void initUnloading()
    {
        // The infantry lesson has the player unload by hand.
        globalUnloadOnEnd = SettingsManager.autoUnload && !SceneManage.inTraining;
        if (Node.Find(Constants.unloadPath)?.Get<UnloadInf>() is not { } cargo)
            return;

        unloadInfAction = () =>
        {
            unloadInfAction = null;
            cargo.spawn();
        };
    }

    private void deploy(Vector3 dest, UnitContainer? initTarget)
    {
        if (isPlane)
        {
            if (initTarget.Exists())
                move(dest, initTarget);
            return;
        }

        if (inUnitEditing)
            return;

        // Guns never get a move that would park them, and a campaign's tanks may never get one either.
        if (isVehicle)
            park();
        if (!isEnemy)
            move(dest, unloadOnEnd: unloadsOnDeployment(dest));
        if (StaticsContainer.battleIsRunning)
            Run(initSetAttackMove(Node.Position));
    }

    /// <summary>Attackers stay aboard until the fighting begins; so do defenders whose transport was not sent anywhere.</summary>
    private bool unloadsOnDeployment(Vector3 dest) => StaticsContainer.isAttackMap
        ? GlobalManager.lastConflictTime > 0
        : !StaticsContainer.gameStarted || Vector3.Distance(dest, Node.Position) >= 1;

    /// <summary>
    /// Reinforcements that cannot fight on the move halt for the enemy, but only once they have cleared the way in.
    /// </summary>
    private IEnumerator<Wait> initSetAttackMove(Vector3 initPos)
    {
        initSpawn = true;
        while (!isAttackMove && GlobalManager.getXZRangeSq(Node.Position, initPos) < SpawnAreaRadius * SpawnAreaRadius)
            yield return Wait.Seconds(SpawnWatchInterval);

        initSpawn = false;
        if (!isEnemy && (isInfantry || isStug) && !_stats.hasSubType(UnitStats.SubUnitType.Transport))
            isAttackMove = true;
    }
}
