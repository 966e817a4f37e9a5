using static Salient.Game.NormalInfantryBrain;

namespace Salient.Game;

public sealed partial class InfantryUnitContainerHelper
{
    private const float RetryInterval = 5;
    private const float InPlace = 0.1f;

    private Formation formation => field ??= new Formation(uc);

    /// <summary>Walks to a point, which is tried again and again while it is out of reach.</summary>
    public IEnumerator<Wait> co_infmoverAndFindBuilding(Vector3 targetPos, bool findBuilding,
        Action? callback = null, float waitOnEnd = 0)
    {
        uc.unpark();
        uc.agent?.Halt();
        yield return Wait.Frame;

        NavPath? path;
        while (!uc.sc.mover.CheckDestAvailable(uc, targetPos, out path))
        {
            revertAllStance();
            yield return Wait.Seconds(RetryInterval);
        }

        leaveBuilding();
        yield return Wait.For(uc.sc.mover.InfantryMover(uc, path));

        if (findBuilding)
            yield return Wait.For(garrison(UnitContainer.BuildingReach));

        // A squad in the open claims its ground too, so that the ways of others go round it and the crowd does not shove
        // it aside.
        uc.obstacle?.Enabled = true;
        if (waitOnEnd > 0)
            yield return Wait.Seconds(waitOnEnd);
        callback?.Invoke();
    }

    /// <summary>Walks into the nearest free building within reach, if there is one, and mans its firing spots.</summary>
    public IEnumerator<Wait> garrison(float reach)
    {
        if (uc.enterNearbyBuilding(reach) is not var (anchor, path))
            yield break;

        var building = uc.inBuilding!;
        building.clearForMen(uc.sc, Node.Position);
        yield return Wait.For(uc.sc.mover.InfantryMover(uc, path, stopAtEnd: true));

        // A squad that got there first waits for a hull to pull off, as it soon does, before its men spread out. Then,
        // with the men come up, a hull still on the ground, such as a transport that stopped short of its men walking
        // up behind it or had its way ahead taken by another passing, makes room again.
        if (!building.isClearForMen)
            yield return Wait.Until(() => building.isClearForMen);
        building.clearForMen(uc.sc, Node.Position);
        if (!building.isClearForMen)
            yield return Wait.Until(() => building.isClearForMen);

        takeFiringSpots(anchor);
        uc.inBuilding?.manGround();
    }

    /// <summary>
    /// One frame of walking. Stragglers face their own way until they have caught up; men held up by others stand.
    /// </summary>
    public void march(Vector3 course, bool isHeldUp = false)
    {
        uc.agent!.Velocity = course * uc.topSpeed;
        setAllStance(isHeldUp ? stance.stand : stance.run);

        // Turning a man works out how his place stands, which then holds for finding where it stands, until it moves.
        if (!course.IsNearZero)
        {
            var facing = Quaternion.Facing(course);
            foreach (var soldier in soldiers)
                if (isInPlace(soldier))
                    soldier.Node.Rotation = facing;
        }

        formation.Fit(soldiers, course);
    }

    /// <summary>Takes the men and their places out of the squad, so that it can turn without swinging them around.</summary>
    public List<Node> dettachAllTurrets(Vector3 newForward)
    {
        var anchors = new List<Node>();
        foreach (var soldier in soldiers)
        {
            if (soldier.Node.Parent is not { } anchor || anchor.Parent != Node)
                continue;

            soldier.Node.SetParent(null);
            anchor.SetParent(null);
            anchor.Forward = newForward;
            anchors.Add(anchor);
        }

        return anchors;
    }

    /// <summary>Gives each man his place in the squad back; one who is away from it walks there.</summary>
    public void attachAllTurrets()
    {
        foreach (var soldier in soldiers)
        {
            if (Node.Find(soldier.Node.Name) is not { } anchor || anchor == soldier.Node)
                continue;

            soldier.Node.SetParent(anchor);
            if (!isInPlace(soldier))
                soldier.unitMoveToAnchor(anchor);
        }
    }

    private void leaveBuilding()
    {
        if (uc.inBuilding is null)
            return;

        uc.inBuilding.leaveBuilding(uc);
        setAllStance(stance.run);
        foreach (var soldier in soldiers)
            soldier.unitMoveToAnchor(null);
    }

    /// <summary>Each man takes the nearest spot that is left. Those who find none stay where the squad stopped.</summary>
    private void takeFiringSpots(Node anchor)
    {
        var spots = anchor.Children.ToList();
        foreach (var soldier in soldiers.Take(spots.Count))
        {
            var spot = spots[GlobalManager.findClosest(soldier.Node.Position, spots)];
            spots.Remove(spot);
            soldier.setStance(stance.run);
            soldier.unitMoveToAnchor(spot, cont: () => soldier.setStance(stanceAt(spot)));
        }
    }

    private static bool isInPlace(NormalInfantryBrain soldier) => soldier.Node.LocalPosition.Length() < InPlace;

    private static stance stanceAt(Node spot) => spot.Name switch
    {
        "c" => stance.crouch,
        "p" => stance.prone,
        _ => stance.stand,
    };
}
