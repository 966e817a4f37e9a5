using System.Diagnostics.CodeAnalysis;

namespace Salient.Game;

// Its other parts: BasicMover.Squads.cs, BasicMover.Vehicles.cs.
/// <summary>Steers ground units along paths. Their agents only carry them; all turning and all halting is decided here.</summary>
public sealed partial class BasicMover : Component
{
    private const float DestinationReach = 200;

    /// <summary>About half a hull: with less room around their goals, units sent together park in a heap.</summary>
    private const float Berth = 3;

    /// <summary>
    /// A unit that has spent this long within <see cref="NearGoalRadii"/> of its goal is as near as it will get.
    /// </summary>
    private const float NearGoalSeconds = 2;
    private const float NearGoalRadii = 1.5f;

    /// <summary>Finds the way to the point nearest <paramref name="target"/> on which the unit can stand.</summary>
    /// <param name="isExact">The unit would rather stand close to a parked one than away from the target.</param>
    public bool CheckDestAvailable(UnitContainer unit, Vector3 target, [NotNullWhen(true)] out NavPath? path,
        bool isExact = false)
    {
        path = null;
        if (unit.agent is not { IsOnGrid: true } agent)
            return false;

        var here = unit.Node.Position;
        path = new NavPath { Berth = isExact || GlobalManager.withinXZRange(1, here, target) ? 0 : Berth };
        return NavGrid.Current!.SampleReachable(here, target, DestinationReach, agent.Areas, out var goal, path.Berth)
            && agent.FindPath(goal, path);
    }

    /// <summary>The way to the agent's next corner, in the ground plane.</summary>
    public static Vector3 getNmaForward(NavAgent agent) => (agent.SteeringPoint - agent.Node.Position).Flat;

    /// <summary>Watches one move, and tells when it is over.</summary>
    private struct Arrival(NavAgent agent, float closeEnough)
    {
        private float timeNearGoal;

        public bool Check()
        {
            var position = agent.Node.Position;
            if (GlobalManager.withinXZRange(NearGoalRadii * agent.Radius, agent.Goal, position))
                timeNearGoal += Clock.Delta;
            return !agent.HasPath || timeNearGoal > NearGoalSeconds
                || GlobalManager.withinXZRange(closeEnough, agent.Goal, position);
        }
    }
}
