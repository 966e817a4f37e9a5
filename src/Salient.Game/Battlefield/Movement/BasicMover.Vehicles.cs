namespace Salient.Game;

public sealed partial class BasicMover
{
    private const float VehicleCloseEnough = 0.5f;
    private const float FastestPivot = 60;
    private const float GunTurnRate = 20;

    /// <summary>A hull that is this many degrees off its course stops and pivots.</summary>
    private const float CourseTolerance = 1;

    /// <summary>
    /// Between the corners of its way a rolling hull steers back from a swerve, or onto a new order that leads on ahead,
    /// unless it is this far off.
    /// </summary>
    private const float RollingTolerance = 30;

    /// <summary>
    /// The same on a narrow passage: well past the 30 degrees by which others may swerve a hull, or one held aslant on a
    /// narrow deck would stop to pivot there each time it met another, and block both lanes while it turned.
    /// </summary>
    private const float NarrowsRollingTolerance = 45;

    /// <summary>
    /// Drives along a path, pivoting at every corner, and at the end faces <paramref name="destRot"/> if it is given. A
    /// vehicle that is rolling already keeps its speed.
    /// </summary>
    public IEnumerator<Wait> VehicleMover(UnitContainer tank, NavPath path, Vector3 destRot = default,
        bool ignoreFlankTarget = false)
    {
        var (agent, helper) = (tank.agent!, tank.vehHelper!);
        var pivotRate = MathF.Min(2 * tank._stats._vehS!.turnRate, FastestPivot);
        var arrival = new Arrival(agent, VehicleCloseEnough);
        agent.Follow(path);

        // Under way, the hull is on its course and has only others to steer around, even while they hold it up.
        var isUnderWay = tank.isRolling;
        if (!isUnderWay)
            halt(tank);

        while ((helper.isBackingOff || !arrival.Check()) && (ignoreFlankTarget || !tank.flankTarget.isAlive()))
        {
            if (isHeld(tank))
            {
                yield return Wait.For(waitForRelease(tank, path));
                helper.toggleEngine(true);
                helper.playRunVehSimp();
                isUnderWay = false;
            }
            else if (mustPivot(tank, isUnderWay))
            {
                yield return Wait.For(pivotOntoCourse(tank, pivotRate));
                isUnderWay = true;
            }
            else
            {
                roll(tank, pivotRate);
                yield return Wait.Frame;
            }
        }

        agent.DropPath();
        if (destRot.IsNearZero)
            yield break;

        halt(tank);
        yield return Wait.For(turnOnTheSpot(tank, destRot, pivotRate));
    }

    /// <summary>Turns a vehicle, or a gun on its carriage, to face a point.</summary>
    public IEnumerator<Wait> VehicleTurnToTarget(UnitContainer tank, Vector3 targetPos) =>
        turnOnTheSpot(tank, targetPos, tank.agent is null ? GunTurnRate : tank._stats._vehS!.turnRate);

    private static bool isHeld(UnitContainer tank) => tank.unitStopIndex >= 0 || tank.vehHelper!.isManoeuvring;

    private static void halt(UnitContainer tank)
    {
        tank.agent!.Halt();
        tank.resetSpeedPercent();
    }

    /// <summary>At a corner, or setting off, the slightest turn is made on the spot.</summary>
    private static bool mustPivot(UnitContainer tank, bool isUnderWay)
    {
        var bearing = MathF.Abs(Steering.Bearing(tank.Node, getNmaForward(tank.agent!)));
        var agent = tank.agent!;
        return bearing >= (!isUnderWay || agent.IsAtCorner ? CourseTolerance
            : agent.IsInNarrows ? NarrowsRollingTolerance : RollingTolerance);
    }

    /// <summary>
    /// Asks the agent for the way to the corner; it may swerve around others, and the hull turns after where it goes,
    /// edging back onto its ground where that turn would swing it out over the edge.
    /// </summary>
    private static void roll(UnitContainer tank, float turnRate)
    {
        var (agent, leg) = (tank.agent!, getNmaForward(tank.agent!));
        if (tank.isRolling)
        {
            var former = tank.Node.Forward;
            Steering.TurnToward(tank.Node, agent.Motion, turnRate * Clock.Delta);
            agent.EdgeOntoGround(former);
        }
        else if (MathF.Abs(Steering.Bearing(tank.Node, leg)) < CourseTolerance)
            tank.Node.Forward = leg;
        agent.Velocity = leg.Normalized * tank.speedPercent * tank.topSpeed;
    }

    private static IEnumerator<Wait> waitForRelease(UnitContainer tank, NavPath path)
    {
        // A fight can last, so others are sent around. A retreat moves the vehicle itself.
        if (!tank.vehHelper!.isBackingOff)
            tank.park();
        while (isHeld(tank))
            yield return Wait.Frame;

        tank.unpark();
        tank.agent!.Follow(path);
        halt(tank);
    }

    private static IEnumerator<Wait> pivotOntoCourse(UnitContainer tank, float rate)
    {
        halt(tank);
        while (!isHeld(tank) && Steering.Bearing(tank.Node, getNmaForward(tank.agent!)) is var bearing
            && MathF.Abs(bearing) >= CourseTolerance)
        {
            pivot(tank, bearing, rate, isStanding: false);
            yield return Wait.Frame;
        }
    }

    /// <summary>One frame's turn on the spot, edging clear of any neighbour that the hull's corners swing into.</summary>
    private static void pivot(UnitContainer tank, float bearing, float rate, bool isStanding)
    {
        var former = tank.Node.Forward;
        Steering.Turn(tank.Node, bearing, tank.speedPercent * rate * Clock.Delta);
        tank.agent?.EdgeClearOfTurn(former, isStanding);
        tank.vehHelper?.turnedAt = Clock.Time;
    }

    private static IEnumerator<Wait> turnOnTheSpot(UnitContainer tank, Vector3 point, float rate)
    {
        var direction = (point - tank.Node.Position).Flat;
        while (Steering.Bearing(tank.Node, direction) is var bearing && MathF.Abs(bearing) > CourseTolerance)
        {
            pivot(tank, bearing, rate, isStanding: true);
            yield return Wait.Frame;
        }

        tank.Node.Forward = direction;
    }
}
