namespace Salient.Game;

/// <summary>Leads one of the commander's squads.</summary>
public sealed class AIInfHelper : AIUnitHelper
{
    private bool isDismounting;

    public override void init(AIHub aiHub, AIPrimitives.unitPackage uPkg, UnitStats.Stats stats)
    {
        base.init(aiHub, uPkg, stats);
        hub.cpChangeEvent += onCpChange;
    }

    public override void init2()
    {
        hub.releaseAttackEvent += releaseAttack;
        base.init2();
    }

    /// <summary>Sends a squad on from wherever its transport has let it out, and not back to the start of its route.</summary>
    public void dismount()
    {
        isDismounting = true;
        init2();
        isDismounting = false;
    }

    /// <summary>Men on foot cut the first corner of their route.</summary>
    protected override void beginAdvance(Action onArrival)
    {
        if (isDismounting && wpList.Count > 1)
            wpList.RemoveRange(0, Math.Min(GlobalManager.findClosest(Node.Position, wpList), wpList.Count - 2));
        transitToNextWp(onArrival);
    }

    protected override void moveTo(Vector3 point, Action? cont, float waitOnEnd) =>
        uc.Restart(ref uc.moveCo, uc.infHelper!.co_infmoverAndFindBuilding(point, wantsCover, cont, waitOnEnd));

    protected override void OnDestroy()
    {
        hub.cpChangeEvent -= onCpChange;
        hub.releaseAttackEvent -= releaseAttack;
    }
}
