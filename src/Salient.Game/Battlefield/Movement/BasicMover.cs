using System.Diagnostics.CodeAnalysis;

namespace Salient.Game;

// Its other parts: BasicMover.Squads.cs, BasicMover.Vehicles.cs.
/// <summary>Steers ground units along paths. Their agents only carry them; all turning and all halting is decided here.</summary>
public sealed partial class BasicMover : Component
{
    private const float DestinationReach = 200;

    /// <summary>
    /// Metres of room wanted round a goal, at the least; with less, units sent together park in a heap. A unit whose
    /// footprint reaches further, as a hull's does, wants a metre past its corners, for the ground under a parked unit is
    /// known only by 2 m cells.
    /// </summary>
    private const float Berth = 3;
    private const float HullBerthBeyondCorners = 1;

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
        var isStop = !isExact && GlobalManager.withinXZRange(1, here, target);
        var berth = MathF.Max(Berth, agent.Footprint.Length() + HullBerthBeyondCorners);
        path = new NavPath { Berth = isExact || isStop ? 0 : berth };

        // Told to stand where it is while inside another, as a halt in a jam may find it, it rolls on out of it first.
        if (isStop)
            target = agent.RoomAhead(target);
        return agent.SampleGoal(target, DestinationReach, path.Berth, out var goal) && agent.FindPath(goal, path);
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
