namespace Salient.Game;

// Going from waypoint to waypoint. Each move ends by calling what comes next, so a new order cuts the whole chain.
public partial class AIUnitHelper
{
    /// <summary>Units that share a waypoint aim at different spots within this distance of it.</summary>
    private const float WaypointScatter = 10;

    /// <summary>The waypoints of the move in progress; the first is being approached.</summary>
    public readonly List<Node> wpList = [];

    private bool findBuildingOnEnd;

    protected bool isOnLastLeg => wpList.Count < 2;
    protected bool wantsCover => findBuildingOnEnd && wpList.Count == 1;

    /// <summary>Sets off along fresh waypoints, and calls <paramref name="onArrival"/> at the last.</summary>
    protected virtual void beginAdvance(Action onArrival) { }

    /// <summary>Starts the unit's own kind of move, as its <see cref="UnitContainer.moveCo"/>.</summary>
    protected virtual void moveTo(Vector3 point, Action? cont, float waitOnEnd) { }

    /// <summary>Drives round a target that the unit's gun cannot beat, if there is one, and then calls back.</summary>
    protected virtual bool tryFlanking(Action then) => false;

    protected virtual void breakOffFlanking() { }

    /// <summary>Leaves the waypoint just reached for the next, and calls <paramref name="cont"/> after the last.</summary>
    protected void transitToNextWp(Action? cont = null, float waitAtNext = 0)
    {
        if (tryFlanking(then: () => transitToNextWp(cont, waitAtNext)) || wpList.Count == 0)
            return;

        wpList.RemoveAt(0);
        if (wpList.Count > 0)
            aiMove(() => transitToNextWp(cont), waitAtNext);
        else
            cont?.Invoke();
    }

    /// <summary>One move to the first waypoint; with <paramref name="pruneWps"/>, the nearest becomes the first.</summary>
    protected void aiMove(Action? cont, float waitOnEnd = 0, bool pruneWps = false)
    {
        if (wpList.Count == 0 || !uc.isAlive())
            return;

        if (pruneWps)
            wpList.RemoveRange(0, GlobalManager.findClosest(Node.Position, wpList));
        moveTo(GlobalManager.randomPoint(wpList[0].Position, WaypointScatter), cont, waitOnEnd);
    }

    /// <summary>A drive ends early when a target to flank turns up, so it is taken up again afterwards.</summary>
    private void headFor(Node marker)
    {
        breakOffFlanking();
        fillWpList([marker]);
        aiMove(() => tryFlanking(then: () => headFor(marker)));
    }

    private void fillWpList(IEnumerable<Node> waypoints, bool findBuilding = false)
    {
        wpList.Clear();
        wpList.AddRange(waypoints);
        findBuildingOnEnd = findBuilding;
    }
}
