using static Salient.Game.AIPrimitives;

namespace Salient.Game;

// Its other parts: AIUnitHelper.Moves.cs.
/// <summary>
/// Plays a package's role for one of the commander's units: it decides where to go and when, and leaves the going to the
/// unit's move routines. Squads and vehicles have subclasses; a plane uses this class only to find its way in.
/// </summary>
public partial class AIUnitHelper : Component
{
    /// <summary>Every static defence is placed among the slots of this group.</summary>
    private const int StaticDefenceGroup = 1;

    private const int SupportRoundChance = 85;
    private const int CloseSupportRoundChance = 40;
    private const float SecondSupportStay = 10;

    /// <summary>The seconds spent at the first support point, and back on the route; the tops excluded.</summary>
    private static readonly (int Least, int Limit) FirstSupportStay = (15, 40), StayBeforeClosingIn = (10, 20);

    /// <summary>The control points still to attack; the first is the target.</summary>
    public List<int> wpOrder = [];

    /// <summary>The control point that the unit took last, from which its next route starts.</summary>
    public int prevWp = AIWaypoint.SpawnSide;

    protected AIHub hub = null!;
    protected UnitContainer uc = null!;

    private List<Node> dwps_route = [];

    /// <summary>The role's points around the target; none for a line unit.</summary>
    private List<Node> dwps_loopRoute = [];
    private Node dwps_dest = null!;
    private bool isPlane;

    public AIRole aiRole { get; set; }
    public movePhase movePhase { get; private set; }

    /// <summary>The speed at which the movers steer the unit; 0 until it has set off.</summary>
    public float originalSpeed { get; set; }

    private AIWaypoint map => hub.AIW;
    private bool isSupport => aiRole is AIRole.Support or AIRole.CloseSupport;

    /// <summary>Runs before the unit itself is set up.</summary>
    public virtual void init(AIHub aiHub, unitPackage uPkg, UnitStats.Stats stats)
    {
        (hub, uc, aiRole) = (aiHub, Node.Need<UnitContainer>(), uPkg.role);
        isPlane = stats._unitType == UnitStats.UnitType.Plane;
        fillWaypoints(uPkg);
    }

    /// <summary>Sends the unit on its way.</summary>
    public virtual void init2()
    {
        originalSpeed = uc._stats.speed;
        phase1Action();
    }

    public Node? findSpawn(bool isStatic, bool isHeavy)
    {
        if (isPlane)
            return map.getRandomWp();
        return isStatic || aiRole == AIRole.StaticDefense
            ? map.enterStaticDefends(StaticDefenceGroup, Node, isHeavy)
            : map.findEntry(wpOrder.FirstOrDefault(prevWp));
    }

    /// <summary>The final push: straight for the target.</summary>
    public void phaseEndAction()
    {
        movePhase = movePhase.exit;
        if (wpOrder is [var target, ..])
            headFor(map.staticCPs[target]);
    }

    protected void onCpChange(int cpIndex, bool isFriendly)
    {
        if (!isFriendly)
            return;

        if (wpOrder.IndexOf(cpIndex) != 0)
        {
            wpOrder.Remove(cpIndex);
            return;
        }

        prevWp = cpIndex;
        phase4Action();
    }

    protected void releaseAttack(int cpIndex)
    {
        if (wpOrder.IndexOf(cpIndex) != 0)
            return;

        wpOrder.RemoveAt(0);
        phase1Action();
    }

    private void fillWaypoints(unitPackage uPkg) =>
        wpOrder = [.. uPkg.mOrder.ToString().Where(char.IsAsciiDigit).Select(digit => digit - '0').Where(map.CPs.ContainsKey)];

    /// <summary>The advance: along a route to the target, or to the role's first point near it.</summary>
    private void phase1Action()
    {
        if (wpOrder is not [var target, ..] || !uc.isMobile || aiRole == AIRole.StaticDefense)
            return;

        breakOffFlanking();
        prepareMoveToNextCp(target);
        movePhase = movePhase.init;
        fillWpList(
            dwps_loopRoute is [var post, ..] ? routeTurningOffTo(post) : [.. dwps_route, dwps_dest],
            findBuilding: aiRole is AIRole.Snipe or AIRole.Defend);
        beginAdvance(phase2Action);
        uc.startReport = true;
    }

    /// <summary>Supports stay at their first point, and while more waves are to come they may tour the others.</summary>
    private void phase2Action()
    {
        movePhase = movePhase.inLoop;
        if (!isSupport)
        {
            phase3Action();
            return;
        }

        fillWpList(dwps_loopRoute);
        aiMove(tourOrCloseIn, Dice.Int(FirstSupportStay.Least, FirstSupportStay.Limit));

        void tourOrCloseIn()
        {
            var chance = aiRole == AIRole.Support ? SupportRoundChance : CloseSupportRoundChance;
            if (hub.strategyQ.Count > 0 && GlobalManager.getRandom(chance))
                transitToNextWp(phase3Action, SecondSupportStay);
            else
                phase3Action();
        }
    }

    /// <summary>Supports rejoin the route and close in on the target. All others have arrived.</summary>
    private void phase3Action()
    {
        movePhase = movePhase.exitLoop;
        if (!isSupport)
            return;

        fillWpList([.. dwps_route, dwps_dest]);
        aiMove(() => transitToNextWp(), Dice.Int(StayBeforeClosingIn.Least, StayBeforeClosingIn.Limit), pruneWps: true);
    }

    /// <summary>The target has fallen: the unit gathers with the others for the next attack.</summary>
    private void phase4Action()
    {
        movePhase = movePhase.exit;
        if (wpOrder is [var taken, var next, ..] && map.findRP(taken, next) is { } rallyPoint)
            headFor(rallyPoint);
    }

    private void prepareMoveToNextCp(int cp)
    {
        var goesRound = aiRole == AIRole.Snipe || GlobalManager.getRandom(hub.pincerPB);
        dwps_dest = map.staticCPs[cp];
        dwps_route = map.findRoute(goesRound ? AIWaypoint.PincerRoute : AIWaypoint.FrontRoute, prevWp, cp, Node.Position);
        dwps_loopRoute = pickRolePoints(cp);
    }

    /// <summary>A sniper or a defender for whom the map has no place becomes a support for good.</summary>
    private List<Node> pickRolePoints(int cp)
    {
        if (aiRole is AIRole.Snipe or AIRole.Defend)
        {
            if ((aiRole == AIRole.Snipe ? map.SNPs : map.DFPs).GetValueOrDefault(cp) is [_, ..] posts)
                return [Dice.Pick(posts)];
            aiRole = AIRole.Support;
        }

        return isSupport && map.SUPs.TryGetValue(cp, out var points) ? [.. points.OrderBy(_ => GlobalManager.rng.Next())] : [];
    }

    /// <summary>The route as far as the first waypoint from which the post is nearer than the next waypoint.</summary>
    private IEnumerable<Node> routeTurningOffTo(Node post)
    {
        for (var i = 0; i < dwps_route.Count; i++)
        {
            var here = dwps_route[i].Position;
            if (i + 1 == dwps_route.Count
                || Vector3.DistanceSquared(here, post.Position) < Vector3.DistanceSquared(here, dwps_route[i + 1].Position))
                return [.. dwps_route[..(i + 1)], post];
        }

        return [];
    }
}
