/*
 * Walks an infantry squad along a path as a coroutine. Each pass of InfantryMover's loop takes a
 * fresh course from squadCourse, then either marches one frame or hands over to a routine that
 * halts the agent and runs to its end: fighting, waiting for held men, searching for a way or
 * wheeling. They share no fields here; the squad's inSpecMove, isAttackMove and unitStopIndex
 * carry the state between them. Arrival is checked again only once such a routine has returned.
 */
using static Salient.Game.NormalInfantryBrain;

namespace Salient.Game;

public sealed partial class BasicMover
{
    private const float SquadCloseEnough = 0.1f;
    private const float SquadTurnRate = 180;
    private const float FightCheckInterval = 1;

    /// <summary>A squad that is fewer degrees off its course than this walks on without turning.</summary>
    private const float SquadCourseTolerance = 5;

    /// <summary>Men whose squad has been held up for longer than this stop running and stand.</summary>
    private const float StandAfter = 1;

    private const float LostWayWait = 2;

    /// <summary>Walks a squad along a path. With <paramref name="stopAtEnd"/> it stays there as an obstacle to others.</summary>
    public IEnumerator<Wait> InfantryMover(UnitContainer squad, NavPath path, bool stopAtEnd = false)
    {
        var (agent, helper) = (squad.agent!, squad.infHelper!);
        var (arrival, goal) = (new Arrival(agent, SquadCloseEnough), path.Corners[^1]);
        var stoodFor = 0f;
        agent.Follow(path);
        squad.unitStopIndex = -1;

        while (!arrival.Check())
        {
            // Grows by one frame per pass, so the time spent inside a nested wait is not added.
            stoodFor = squad.isRolling ? 0 : stoodFor + Clock.Delta;
            var course = squadCourse(agent, goal);
            if (squad is { isEnemy: false, isAttackMove: true } && squad.firstEngagedWeapon() is >= 0 and var weapon)
                yield return Wait.For(standAndFight(squad, weapon));
            else if (helper.inSpecMove)
                yield return Wait.For(waitForSquad(squad));
            else if (course.IsNearZero)
                yield return Wait.For(findWayAgain(agent, goal, path));
            else if (MathF.Abs(Steering.Bearing(squad.Node, course)) > SquadCourseTolerance)
                yield return Wait.For(wheel(squad, course));
            else
            {
                // Within the tolerance only the men are faced along the course; the squad's own
                // node keeps its heading until a wheel.
                helper.march(course, isHeldUp: stoodFor > StandAfter);
                yield return Wait.Frame;
            }
        }

        agent.DropPath();
        helper.setAllStance(stance.stand);
        if (stopAtEnd)
            squad.park();
    }

    /// <summary>Toward the next corner; failing that, the way last asked for, and failing that, the goal.</summary>
    private static Vector3 squadCourse(NavAgent agent, Vector3 goal)
    {
        var course = getNmaForward(agent) is { IsNearZero: false } leg ? leg : agent.Velocity.Flat;
        // Comes out as zero only when there is no leg, no velocity and no level distance left to
        // the goal, which sends the caller to findWayAgain.
        return course.IsNearZero ? (goal - agent.Node.Position).Flat.Normalized : course.Normalized;
    }

    private static IEnumerator<Wait> findWayAgain(NavAgent agent, Vector3 goal, NavPath path)
    {
        agent.Halt();
        if (agent.FindPath(goal, path))
            agent.Follow(path);
        yield return Wait.Seconds(LostWayWait);
    }

    private static IEnumerator<Wait> standAndFight(UnitContainer squad, int weapon)
    {
        squad.unitStopIndex = weapon;
        squad.infHelper!.revertAllStance();
        squad.agent!.Halt();
        // Checked once a second, so the squad may stand up to that long after the target dies or
        // the attack move is called off.
        while (squad.isAttackMove && squad.arm[weapon].target.isAlive())
            yield return Wait.Seconds(FightCheckInterval);
        squad.unitStopIndex = -1;
    }

    private static IEnumerator<Wait> waitForSquad(UnitContainer squad)
    {
        // Men who are only hurrying to their places keep running.
        var helper = squad.infHelper!;
        squad.agent!.Halt();
        while (helper.inSpecMove)
        {
            if (helper.isFighting)
                helper.revertAllStance();
            yield return Wait.Frame;
        }
    }

    private static IEnumerator<Wait> wheel(UnitContainer squad, Vector3 course)
    {
        var helper = squad.infHelper!;
        // Has to be measured before the node is turned below, when the bearing drops to zero; 90
        // degrees off gives half a second.
        var turnEnds = Clock.Time + MathF.Abs(Steering.Bearing(squad.Node, course)) / SquadTurnRate;
        squad.agent!.Halt();
        helper.setAllStance(stance.run);

        var anchors = helper.dettachAllTurrets(course);
        squad.Node.Forward = course;
        foreach (var anchor in anchors)
            anchor.SetParent(squad.Node);
        // Needs the places back under the squad first, because it looks each one up by name there.
        helper.attachAllTurrets();

        var heading = course.Heading;
        // A man sent walking to his place can set inSpecMove, which cuts the turn short and leaves
        // the rest to waitForSquad.
        while (Clock.Time < turnEnds && !helper.inSpecMove)
        {
            foreach (var soldier in helper.soldiers)
                Steering.Turn(soldier.Node, Steering.Bearing(soldier.Node, heading), SquadTurnRate * Clock.Delta);
            yield return Wait.Frame;
        }
    }
}
