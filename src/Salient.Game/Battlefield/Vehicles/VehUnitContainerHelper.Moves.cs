namespace Salient.Game;

public sealed partial class VehUnitContainerHelper
{
    private const float RetryInterval = 1;
    private const float RetryDrift = 5;
    private const float AnchorSightDistance = 10;
    private const float ReverseSeconds = 4;
    private const float GearChangeSeconds = 1;
    private const float CollisionHaltSeconds = 7;
    private const float RollOnReach = 10;

    /// <summary>Where the last ordinary order sent the vehicle. The computer's vehicles get no such orders.</summary>
    public Vector3 vehDest;

    /// <summary>The vehicle has been told to let another pass.</summary>
    public bool collisionStop;

    private Routine? specMoveCo;
    private Routine? collisionCo;

    /// <summary>The move routine that is following a path, as opposed to waiting or reversing.</summary>
    private Routine? drive;

    /// <summary>The player has said stop, so the drive is only to clear ground and <see cref="vehDest"/> is stale.</summary>
    private bool isStopping;

    /// <summary>A turn that the player has ordered is running.</summary>
    public bool inSpecMove { get; private set; }

    /// <summary>Some turn on the spot, or a retreat, has the hull to itself, and a drive must wait for it.</summary>
    public bool isManoeuvring => specMoveCo is { IsRunning: true };

    public bool isBackingOff { get; private set; }

    /// <summary>The parked hull rolls off ground that men have claimed (<see cref="rollOff"/>).</summary>
    public bool isRollingOff { get; private set; }

    private bool isDriving => drive is { IsRunning: true };

    /// <summary>Drives to a point and parks there. A point out of reach is swapped for ones around it until one serves.</summary>
    /// <param name="ignoreFlankTarget">Otherwise the drive ends where it is as soon as there is a target to flank.</param>
    public IEnumerator<Wait> co_vehmoveAndFindBuilding(Vector3 targetPos, bool findBuildingOnEnd, bool playEndRun = true,
        Action? callback = null, float waitOnEnd = 0, bool ignoreFlankTarget = false, float preWait = 0)
    {
        // A vehicle on the move rolls on while it finds a new way that leads on, unless it has to wait first.
        if (preWait > 0 || !uc.isRolling || GlobalManager.withinXZRange(RollOnReach, Node.Position, targetPos))
            uc.agent?.DropPath();
        if (preWait > 0)
            yield return Wait.Seconds(preWait);

        stopSpecMove();
        uc.unpark();
        yield return Wait.Frame;

        NavPath? path;
        while (!uc.sc.mover.CheckDestAvailable(uc, targetPos, out path))
        {
            yield return Wait.Seconds(RetryInterval);
            targetPos = GlobalManager.randomPoint(targetPos, RetryDrift);
        }

        isStopping = !uc.isEnemy && !findBuildingOnEnd;
        setOff();
        yield return Wait.For(uc.sc.mover.VehicleMover(uc, path, ignoreFlankTarget: ignoreFlankTarget));

        if (findBuildingOnEnd && !uc.flankTarget.isAlive() && (uc.isEnemy || !StaticsContainer.isAttackMap))
            yield return Wait.For(driveIntoBuilding());

        if (playEndRun)
            playEndRunVeh();
        park();

        if (waitOnEnd > 0)
            yield return Wait.Seconds(waitOnEnd);
        callback?.Invoke();
    }

    public void stopSpecMove()
    {
        inSpecMove = false;
        specMoveCo?.Stop();
        if (isBackingOff || isRollingOff)
            endReverse();
    }

    /// <summary>Turns the hull to where a target is now.</summary>
    public void staticTurn(UnitContainer target)
    {
        // A turn holds up the drive, and nothing may halt a sniper: an assault gun would never get round a flank. A parked
        // hull that rolls off men's ground gets off it first; its gun asks again.
        if ((!isDriving || uc.aiHelper?.aiRole != AIPrimitives.AIRole.Snipe) && !isRollingOff)
            startSpecMove(turnToTarget(target));
    }

    /// <summary>The player's order to face a point.</summary>
    public void changeFacing(Vector3 position) => startSpecMove(turnToFace(position));

    /// <summary>The player's order to reverse, which replaces the running move.</summary>
    public void vehBack(float maxDist)
    {
        stopSpecMove();
        uc.moveCo?.Stop();
        uc.moveCo = uc.Run(VehicleBkMover(maxDist));
    }

    /// <summary>Backs away from a threat, after which the running move goes on.</summary>
    public void vehBackSpec(float maxDist)
    {
        startSpecMove(VehicleBkMover(maxDist));
        isBackingOff = isManoeuvring;
    }

    /// <summary>
    /// A squad has claimed a fieldwork whose ground this parked hull stands on: it rolls straight off it, ahead or back,
    /// whichever is shorter, before the men are in, as a driver would make room; away from the men where it can, for
    /// those who got out of it stand behind it. Its orders stand. A hull on its way somewhere, reversing, or turning to
    /// face where the player ordered is left as it is; so is one in a building, and one that no straight roll takes clear.
    /// </summary>
    /// <returns>Whether it rolls.</returns>
    public bool rollOff(Outline ground, Vector3 menAt)
    {
        if (isDriving || inSpecMove || isBackingOff || isRollingOff || uc.inBuilding is not null
            || uc.agent is not { Enabled: false } agent || agent.RollClearOf(ground, menAt.XZ) is not { } roll || roll == 0)
            return false;

        startSpecMove(rollAlong(roll));
        return isRollingOff = isManoeuvring;
    }

    public void stopByCollision()
    {
        if (isDriving && !isStopping)
            Restart(ref collisionCo, co_collision());
    }

    private void startSpecMove(IEnumerator<Wait> steps)
    {
        stopSpecMove();
        uc.agent?.Halt();
        specMoveCo = Run(steps);
    }

    private void setOff()
    {
        if (inSpecMove || uc.unitStopIndex >= 0)
            toggleEngine(true);
        else if (!isStopping)
            playRunVeh();

        uc.inBuilding?.leaveBuilding(uc);
        uc.unpark();
        (drive, uc.ucIsMoving, uc.unitStopIndex) = (uc.moveCo, true, -1);
    }

    private void park()
    {
        (drive, uc.ucIsMoving) = (null, false);
        uc.park();
    }

    private IEnumerator<Wait> driveIntoBuilding()
    {
        if (uc.enterNearbyBuilding(UnitContainer.BuildingReach) is not var (anchor, path))
            yield break;

        var ahead = anchor.Position + AnchorSightDistance * BuildingInfo.facingOf(anchor);
        yield return Wait.For(uc.sc.mover.VehicleMover(uc, path, ahead));
    }

    private IEnumerator<Wait> turnToTarget(UnitContainer target)
    {
        yield return Wait.Frame;
        if (target.Exists())
            yield return Wait.For(uc.sc.mover.VehicleTurnToTarget(uc, target.Node.Position));
        playEndRunVehSimp();
    }

    private IEnumerator<Wait> turnToFace(Vector3 position)
    {
        inSpecMove = true;
        if (uc.isMobile)
            playRunVeh();
        yield return Wait.Frame;
        yield return Wait.For(uc.sc.mover.VehicleTurnToTarget(uc, position));

        if (uc.isMobile)
            playEndRunVeh();
        if (uc is { isStug: true, arm: [var mainGun, ..] })
            mainGun.target = null;
        inSpecMove = false;
    }

    private IEnumerator<Wait> VehicleBkMover(float maxDist)
    {
        if (uc.agent is not { } agent)
            yield break;

        uc.inBuilding?.leaveBuilding(uc);
        uc.ucIsMoving = true;
        uc.unpark();
        agent.DropPath();
        if (b_isRunning)
        {
            playEndRunVeh();
            yield return Wait.Seconds(GearChangeSeconds);
        }

        // Set afresh in every frame, since a gun that turns the hull meanwhile halts the agent.
        playRunVeh();
        var speed = uc._stats.speed;
        yield return Wait.For(Blend.Over(
            MathF.Min(ReverseSeconds, maxDist / speed), _ => agent.Velocity = -Node.Forward.Flat.Normalized * speed));
        endReverse();
    }

    /// <summary>Rolls so many metres along the hull's heading, back for fewer than none, without turning.</summary>
    private IEnumerator<Wait> rollAlong(float distance)
    {
        var agent = uc.agent!;
        uc.ucIsMoving = true;
        uc.unpark();
        agent.DropPath();
        playRunVeh();

        var (from, way, speed) = (Node.Position, MathF.Sign(distance) * Node.Forward.Flat.Normalized, uc._stats.speed);
        for (var left = MathF.Abs(distance) / speed + GearChangeSeconds; left > 0; left -= Clock.Delta)
        {
            var rest = MathF.Abs(distance) - Vector3.Dot(Node.Position - from, way);
            if (rest <= 0)
                break;

            agent.Velocity = way * MathF.Min(speed, rest / MathF.Max(Clock.Delta, 1e-3f));
            yield return Wait.Frame;
        }

        endReverse();
    }

    private void endReverse()
    {
        (isBackingOff, isRollingOff) = (false, false);
        uc.agent?.Halt();
        playEndRunVeh();
        if (!isDriving)
            park();
    }

    private IEnumerator<Wait> co_collision()
    {
        var destination = vehDest;
        collisionStop = true;
        if (destination == Vector3.Zero)
            yield break;

        // Others wait for it to drive on rather than push through it.
        uc.obstacle?.IsBrief = true;
        uc.stop();
        var halt = uc.moveCo;
        yield return Wait.Seconds(CollisionHaltSeconds);

        uc.obstacle?.IsBrief = false;
        collisionStop = false;
        if (uc.isAlive() && uc.moveCo == halt)
            uc.move(destination, unloadOnEnd: uc.unloadInfAction is not null);
    }
}
