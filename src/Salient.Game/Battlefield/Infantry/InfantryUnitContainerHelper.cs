using static Salient.Game.NormalInfantryBrain;

namespace Salient.Game;

// Its other parts: InfantryUnitContainerHelper.Moves.cs.
/// <summary>Makes a squad of a unit's soldiers: they fall as its hit points do, and move and change stance together.</summary>
public sealed partial class InfantryUnitContainerHelper : Component
{
    private const float ReportInterval = 1;
    private const float LookInterval = 1;
    private const float RaisedOffset = -10;
    private const float RaisedAlpha = 0.5f;
    private const float RemovalDelay = 3;

    /// <summary>The soldiers still standing.</summary>
    public int unitSize = 1;
    public int originUnitSize = 1;

    /// <summary>The squad is held, by a fight or by soldiers who walk to their places.</summary>
    public bool inSpecMove;

    /// <summary>Some of its men got out from under a hull when they last looked round (<see cref="Sidestep"/>).</summary>
    public bool isSteppingAside;

    private UnitContainer uc = null!;
    private Routine? specMoveCo;

    /// <summary>The soldiers show, faintly, through the roofs above them.</summary>
    public bool currentIsUp { get; private set; }

    /// <summary>The living soldiers, leader first.</summary>
    public List<NormalInfantryBrain> soldiers { get; } = [];

    /// <summary>A computer squad has stopped to fight a target that one of its soldiers reported.</summary>
    public bool isFighting => specMoveCo is { IsRunning: true };

    public void init()
    {
        uc = Node.Need<UnitContainer>();
        unitSize = originUnitSize = uc._stats._infS?.spriteSet?.Count ?? 1;
        soldiers.AddRange(uc.turrets.OfType<NormalInfantryBrain>());
        foreach (var soldier in soldiers)
            soldier.ih = this;

        if (!uc.inUnitEditing)
            startRefreshMat();
    }

    /// <summary>Soldiers fall from the back until their share of the squad matches its health, rounded up.</summary>
    public void checkCasualty(float hpPercent)
    {
        while (soldiers.Count > 0 && hpPercent <= (unitSize - 1f) / originUnitSize)
        {
            var fallen = soldiers[^1];
            soldiers.Remove(fallen);
            unitSize--;

            foreach (var extraWeapon in fallen.Node.GetAllBelow<FragInfantryBrain>())
            {
                retire(extraWeapon);
                extraWeapon.Node.Destroy();
            }

            fallen.setDead();
            retire(fallen);
            if (soldiers is [var leader, ..])
                leader.isLeader = true;
        }
    }

    public void setAllStance(stance toStance)
    {
        foreach (var soldier in soldiers)
            soldier.setStance(toStance);
    }

    public void revertAllStance()
    {
        foreach (var soldier in soldiers)
            soldier.revertStance();
    }

    /// <summary>Holds the squad for as long as the target can be fought.</summary>
    public void reportTarget(UnitContainer target, int range)
    {
        if (!inSpecMove)
            Restart(ref specMoveCo, co_reportTarget(target, range));
    }

    public IEnumerator<Wait> infDead()
    {
        uc.agent?.Enabled = false;
        yield return Wait.Seconds(RemovalDelay);
        Node.Destroy();
    }

    /// <summary>A dead man's last target would otherwise hold the squad for as long as that target lives.</summary>
    private void retire(UnitBrain weapon)
    {
        var index = uc.turrets.IndexOf(weapon);
        uc.turrets[index] = null;
        uc.arm.ElementAtOrDefault(index)?.target = null;
    }

    private IEnumerator<Wait> co_reportTarget(UnitContainer target, int range)
    {
        while (inSpecMove = uc.targetSeeker.isValidTarget(uc, target, range))
            yield return Wait.Seconds(ReportInterval);
    }

    private void startRefreshMat() =>
        Run(refreshMat(Node.GetAllBelow<MeshRenderer>().ConvertAll(renderer => renderer.OwnMaterial)));

    private IEnumerator<Wait> refreshMat(List<Material> infMats)
    {
        while (true)
        {
            var isUp = uc.inBuilding is not null || uc.groundArea == NavArea.City;
            if (isUp != currentIsUp)
                foreach (var material in infMats)
                    material.Set("_Offset", isUp ? RaisedOffset : 0).Set(GlobalManager._Alpha, isUp ? RaisedAlpha : 1);

            currentIsUp = isUp;
            yield return Wait.Seconds(LookInterval);
        }
    }
}
