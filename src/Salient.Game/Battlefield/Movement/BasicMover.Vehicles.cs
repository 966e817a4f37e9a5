namespace Salient.Game;

public sealed partial class BasicMover
{
    private const float VehicleCloseEnough = 0.5f;
    private const float FastestPivot = 60;
    private const float GunTurnRate = 20;

    /// <summary>A hull that is this many degrees off its course stops and pivots.</summary>
    private const float CourseTolerance = 1;

    /// <summary>
    /// Drives along a path, pivoting at every corner, and at the end faces <paramref name="destRot"/> if it is given.
    /// </summary>
    public IEnumerator<Wait> VehicleMover(UnitContainer tank, NavPath path, Vector3 destRot = default,
        bool ignoreFlankTarget = false)
    {
        var (agent, helper) = (tank.agent!, tank.vehHelper!);
        var pivotRate = MathF.Min(2 * tank._stats._vehS!.turnRate, FastestPivot);
        var arrival = new Arrival(agent, VehicleCloseEnough);
        agent.Follow(path);
        halt(tank);

        while ((helper.isBackingOff || !arrival.Check()) && (ignoreFlankTarget || !tank.flankTarget.isAlive()))
        {
            if (isHeld(tank))
            {
                yield return Wait.For(waitForRelease(tank, path));
                helper.toggleEngine(true);
                helper.playRunVehSimp();
            }
            else if (MathF.Abs(Steering.Bearing(tank.Node, getNmaForward(agent))) >= CourseTolerance)
            {
                yield return Wait.For(pivotOntoCourse(tank, pivotRate));
            }
            else
            {
                roll(tank);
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

    private static void roll(UnitContainer tank)
    {
        var leg = getNmaForward(tank.agent!);
        tank.speedPercent = MathF.Min(tank.speedPercent, tank.vehHelper!.traffic.SpeedLimit(leg) / tank.topSpeed);
        tank.Node.Forward = leg;
        tank.agent!.Velocity = leg.Normalized * tank.speedPercent * tank.topSpeed;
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
        while (!isHeld(tank) && MathF.Abs(Steering.Bearing(tank.Node, getNmaForward(tank.agent!))) >= CourseTolerance)
        {
            tank.vehHelper!.traffic.NotePivoting();
            Steering.TurnToward(tank.Node, getNmaForward(tank.agent!), tank.speedPercent * rate * Clock.Delta);
            yield return Wait.Frame;
        }
    }

    private static IEnumerator<Wait> turnOnTheSpot(UnitContainer tank, Vector3 point, float rate)
    {
        var direction = (point - tank.Node.Position).Flat;
        while (MathF.Abs(Steering.Bearing(tank.Node, direction)) > CourseTolerance)
        {
            Steering.TurnToward(tank.Node, direction, tank.speedPercent * rate * Clock.Delta);
            yield return Wait.Frame;
        }

        tank.Node.Forward = direction;
    }
}
