using static Salient.Game.UnitStats;

namespace Salient.Game;

public sealed partial class UnitContainer
{
    private const float SpotTick = 1;
    private const int BaseSpotTicks = 5;
    private const float BackOffDistance = 20;

    /// <summary>The big and the loud stay in sight for longer. The first match counts.</summary>
    private static readonly (SubUnitType Kind, int Factor)[] SpotFactors =
    [
        (SubUnitType.Arty, 5),
        (SubUnitType.Armor, 3),
        (SubUnitType.LightArmor, 2),
    ];

    /// <summary>The ticks for which one mark reveals the unit.</summary>
    public int spotTime;
    public int spotRemain;

    /// <summary>A mark waits for the next tick.</summary>
    public bool isNextSpot;
    public bool spotWarnAA;

    /// <summary>The whole second in which this unit last looked around.</summary>
    public int lastSpotTime;
    public Routine? spotCountDownCo;
    public bool rendererVisible = true;

    private List<Renderer>? ucRenderers;

    /// <summary>The other side sees the unit.</summary>
    public bool isSpotted { get; set; }

    public void initSpot()
    {
        var factor = SpotFactors.Where(row => _stats.hasSubType(row.Kind)).Select(row => row.Factor).FirstOrDefault(1);
        spotTime = BaseSpotTicks * factor;
        Restart(ref spotCountDownCo, spotCountDown());
    }

    /// <summary>Marks the unit as seen from its next tick on. The warning makes an anti-air vehicle back away.</summary>
    public void spotThis(bool warnAA) => (isNextSpot, spotWarnAA) = (true, warnAA);

    public bool canSpot() => !isNextSpot;

    /// <summary>Shows or hides an enemy unit. The dead are never hidden.</summary>
    public void toggleRenderer(bool on)
    {
        if (!isEnemy || on == rendererVisible || (!on && curHP <= 0))
            return;

        rendererVisible = on;
        foreach (var renderer in ucRenderers ??= Node.GetAllBelow<Renderer>())
            if (renderer.Exists())
                renderer.Enabled = on;
    }

    private IEnumerator<Wait> spotCountDown()
    {
        while (true)
        {
            if (isNextSpot)
                reveal();
            else
                isSpotted = --spotRemain >= 1;

            heedWarning();
            toggleRenderer(isSpotted);
            isNextSpot = false;
            yield return Wait.Seconds(SpotTick);
        }
    }

    private void reveal()
    {
        var concealment = getConcealment();
        spotRemain = concealment > 0 ? Maths.Round(concealment * spotTime) : spotTime;
        isSpotted = true;
        if (isEnemy)
            unloadInfAction?.Invoke();
    }

    private void heedWarning()
    {
        if (!spotWarnAA || aaStatus == 0 || !isMobile || curHP <= 0 || vehHelper is not { inSpecMove: false })
            return;

        vehHelper.vehBackSpec(BackOffDistance);
        spotWarnAA = false;
    }
}
