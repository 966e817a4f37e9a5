namespace Salient.Game;

/// <summary>A supply depot: it repairs and re-arms the vehicles around it until its pool of points is spent.</summary>
public sealed class FobBrain : UnitBrain
{
    public const string DepotKey = "Fob";
    public const string BarPath = GaugePath + "/progress";

    /// <summary>The gauge above the depot that shows its pool. A depot that has been destroyed shows none.</summary>
    public const string GaugePath = "p";

    private const float CycleTime = 3;
    private const int RepairPerCycle = 10;
    private const float CreditPerCycle = 3;

    public int supplyPts;

    /// <summary>The customers, each with the credit that it has gathered toward its next special round.</summary>
    private readonly OrderedDictionary<UnitContainer, float> foundAllies = [];
    private float initSupplyPts;
    private Node progressBar = null!;
    private float pBarInitPos;
    private float pBarInitScale;

    public override void init(UnitContainer unit, int index)
    {
        base.init(unit, index);
        initSupplyPts = supplyPts = unit._stats.HP / 2;
        progressBar = unit.Node.At(BarPath);
        (pBarInitPos, pBarInitScale) = (progressBar.LocalPosition.X, progressBar.LocalScale.Y);
        action = Run(mainLoop());
    }

    public void refreshBar()
    {
        var share = Maths.InverseLerp(0, initSupplyPts, supplyPts);
        progressBar.LocalScale = progressBar.LocalScale with { Y = share * pBarInitScale };
        progressBar.LocalPosition = progressBar.LocalPosition with { X = share * pBarInitPos };
    }

    private IEnumerator<Wait> mainLoop()
    {
        do
        {
            targetSeeker.getSupplyTargets(foundAllies, uc.Node.Position, range, uc.isEnemy);
            var isBusy = foundAllies.Count > 0;
            foreach (var customer in foundAllies.Keys.ToArray())
                serve(customer);

            refreshBar();
            pulse(0);
            yield return isBusy ? Wait.For(Blend.Over(CycleTime, pulse)) : Wait.Seconds(CycleTime);
        }
        while (supplyPts > 0);

        uc.sc.sideList(uc.isEnemy, isPlane: false).Remove(uc);
        uc.Node.Destroy();
    }

    /// <summary>Only a customer that waits for ammunition stays on the books; one with dents left comes back by itself.</summary>
    private void serve(UnitContainer customer)
    {
        var repair = Math.Clamp(customer._stats.HP - customer.curHP, 0, RepairPerCycle);
        if (supplyPts > 0)
        {
            customer.curHP += repair;
            supplyPts -= repair;
        }

        if (supplyPts > 0 && customer.arm.Exists(static weapon => weapon.spAmmoCnt < weapon.maxSpAmmoCnt))
            foundAllies[customer] = rearm(customer, foundAllies[customer]) + CreditPerCycle;
        else
            foundAllies.Remove(customer);
    }

    /// <summary>Hands out the special rounds that the credit pays for, and returns what is left of it.</summary>
    private float rearm(UnitContainer customer, float credit)
    {
        foreach (var weapon in customer.arm)
        {
            while (supplyPts > 0 && weapon.spAmmoCnt < weapon.maxSpAmmoCnt && credit > weapon.spAmmoCost)
            {
                weapon.spAmmoCnt++;
                customer.useSPAmmo = true;
                customer.spAmmoFull |= weapon.spAmmoCnt == weapon.maxSpAmmoCnt;
                credit -= weapon.spAmmoCost;
                supplyPts -= weapon.spAmmoCost;
            }
        }

        return credit;
    }

    private void pulse(float progress) =>
        uc.visibleStandard?.OwnMaterial.Set(GlobalManager._MainColorVal, Color.White with { A = MathF.Abs(2 * progress - 1) });
}
