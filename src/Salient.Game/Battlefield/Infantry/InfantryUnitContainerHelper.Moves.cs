using static Salient.Game.NormalInfantryBrain;

namespace Salient.Game;

public sealed partial class InfantryUnitContainerHelper
{
    private const float RetryInterval = 5;

    /// <summary>Walks to a point, which is tried again and again while it is out of reach.</summary>
    public IEnumerator<Wait> co_infmoverAndFindBuilding(Vector3 targetPos, bool findBuilding, Action? callback = null, float waitOnEnd = 0)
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
        if (waitOnEnd > 0)
            yield return Wait.Seconds(waitOnEnd);
        callback?.Invoke();
    }

    /// <summary>Walks into the nearest free building within reach, if there is one, and mans its firing spots.</summary>
    public IEnumerator<Wait> garrison(float reach)
    {
        if (uc.enterNearbyBuilding(reach) is not var (anchor, path))
            yield break;

        yield return Wait.For(uc.sc.mover.InfantryMover(uc, path, stopAtEnd: true));
        takeFiringSpots(anchor);
    }

    /// <summary>Turns the squad about while its men, and their places in it, stay where they are.</summary>
    public void turnFormation(Vector3 newForward)
    {
        var men = soldiers.ConvertAll(soldier => (soldier.Node, soldier.Node.Rotation, Place: soldier.Node.Parent!.Position));
        Node.Forward = newForward;
        foreach (var (soldier, facing, place) in men)
        {
            var position = soldier.Parent!.Position - place;
            soldier.Parent.Position -= position;
            soldier.Rotation = facing;
        }
    }

    private void leaveBuilding()
    {
        if (uc.inBuilding is null)
            return;

        uc.inBuilding.leaveBuilding(uc);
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
            soldier.unitMoveToAnchor(spot, () => soldier.setStance(stanceAt(spot)));
        }
    }

    private static stance stanceAt(Node spot) => spot.Name switch
    {
        "c" => stance.crouch,
        "p" => stance.prone,
        _ => stance.stand,
    };
}
