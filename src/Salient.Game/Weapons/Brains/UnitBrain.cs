using System.Diagnostics.CodeAnalysis;
using static Salient.Game.UnitStats;

namespace Salient.Game;

// Its other parts: UnitBrain.Aiming.cs, UnitBrain.Effects.cs, UnitBrain.Firing.cs.
/// <summary>
/// Serves one armament of a unit, from the node that traverses. The base turns the armament's record into working values
/// and offers the steps of aiming and firing; each kind of weapon strings them into a cycle of its own.
/// </summary>
public abstract partial class UnitBrain : Component
{
    /// <summary>As a traverse limit: the weapon turns all the way round.</summary>
    public const int Unlimited = -1;

    /// <summary>As <see cref="UnitContainer.unitStopIndex"/>: no weapon holds the unit still.</summary>
    public const int NoStop = -1;

    /// <summary>Seconds that a weapon lets pass when it has no target or cannot fire.</summary>
    protected const float IdleTime = 1;

    private const float LookAroundInterval = 1;
    private const float LookAroundPause = 2;

    /// <summary>The agility that a gun on the ground pits against a plane's.</summary>
    private const int GroundManeuver = 70;
    private const float ManeuverLeadWeight = 1.5f;

    /// <summary>The template's traverse limit, in degrees either side of straight ahead.</summary>
    [Authored] public int rotationLimit = Unlimited;

    public armamentProfile armProfile = null!;
    public int useRotationLimit = Unlimited;
    public float reloadTime;
    public float accuracy;

    /// <summary>The accuracy of flak against a high plane, or of a high plane against the ground.</summary>
    public float highAcc;
    public int magSize;
    public int turnRate;

    /// <summary>Metres, against ground targets.</summary>
    public int range;

    /// <summary>Metres, against the present target.</summary>
    public int curRange;

    /// <summary>The aim-and-fire cycle.</summary>
    public Routine? action;

    public UnitContainer uc { get; private set; } = null!;
    public int indexInUC { get; private set; }

    /// <summary>The first armament of an artillery unit.</summary>
    public bool isArty { get; private set; }

    protected TargetSeeker targetSeeker => uc.targetSeeker;

    protected UnitContainer.ucArmament armament => uc.arm[indexInUC];

    protected armamentProfileSelection selection => uc._stats.armamentSel![indexInUC];

    public virtual void init(UnitContainer unit, int index)
    {
        (uc, indexInUC) = (unit, index);
        armProfile = GlobalManager.GetArmamentProfile(selection.selKey);
        isArty = index == 0 && unit._stats.hasSubType(SubUnitType.Arty);

        useRotationLimit = GlobalManager.getAngleLimit(selection) is var limit and not Unlimited ? limit : rotationLimit;
        reloadTime = GlobalManager.getReloadTime(selection);
        accuracy = GlobalManager.getAccuracy(selection);
        magSize = GlobalManager.getMagSize(selection);
        turnRate = GlobalManager.getTurnRate(selection);
        range = metres(GlobalManager.getRange(selection));

        if (unit._stats.hasSubType(SubUnitType.AntiAir))
            highAcc = Math.Max(armProfile.accuracyInHigh, 0);
        else if (unit.isHigh)
            highAcc = armProfile.agAccuracyHigh;

        findBarrels();
        chooseTracerCadence();
    }

    /// <summary>The weapon's bearer dies.</summary>
    public virtual void setDead() { }

    /// <summary>Aims, and then runs <see cref="attackTarget"/>.</summary>
    public virtual IEnumerator<Wait> lookTarget(UnitContainer targetUC)
    {
        yield return Wait.Frame;
    }

    /// <summary>Fires one shot or one salvo.</summary>
    public virtual IEnumerator<Wait> attackTarget(UnitContainer targetUC)
    {
        yield return Wait.Frame;
    }

    public armamentProfile getArmProfile() => armProfile;

    public int getRealRotationLimit() => useRotationLimit;

    public int getRange() => range;

    public int getAARange() => metres(armProfile.aaRange);

    public void setCurRange(bool isPlane) => curRange = isPlane ? getAARange() : range;

    /// <summary>The chance of a hit in percent, before the distance and the target's size have their say.</summary>
    public float getAccuracy(UnitContainer targetUC)
    {
        if (!targetUC.isPlane)
            return uc.isHigh ? highAcc : accuracy;

        return accuracyOnPlane(targetUC.isHigh && !uc.isPlane ? highAcc : accuracy,
            uc.isPlane ? uc._stats._planeS!.maneuver : GroundManeuver, targetUC._stats._planeS!.maneuver);
    }

    /// <summary>Being the nimbler of the two is worth half as much again as being the clumsier costs.</summary>
    public static float accuracyOnPlane(float accuracy, int maneuver, int targetManeuver)
    {
        var lead = (maneuver - targetManeuver) / 100f;
        var factor = 1 + (lead > 0 ? ManeuverLeadWeight * lead : lead);
        return Math.Clamp(accuracy * factor, ProjectileProcessor.LeastAccuracy, ProjectileProcessor.MostAccuracy);
    }

    /// <summary>Keeps one cycle after another running as <see cref="action"/>, never two within a frame.</summary>
    protected void startCycles(Func<IEnumerator<Wait>> cycle) => Restart(ref action, repeat(cycle));

    /// <summary>Looks around for enemies whenever none of the unit's weapons has done so lately.</summary>
    protected IEnumerator<Wait> checkSpot()
    {
        while (true)
        {
            if (Clock.Time - uc.lastSpotTime > LookAroundPause)
                targetSeeker.spotAround(uc, indexInUC);
            yield return Wait.Seconds(LookAroundInterval);
        }
    }

    protected bool canEngage([NotNullWhen(true)] UnitContainer? target, int within, bool checkSight = false) =>
        targetSeeker.isValidTarget(uc, target, within, doRaycast: checkSight);

    /// <summary>The weapon's target while it is alive, spotted and in range; otherwise it is forgotten.</summary>
    protected UnitContainer? keptTarget(int within) =>
        canEngage(armament.target, within) ? armament.target : armament.target = null;

    /// <summary>An anti-air unit drops anything for a plane, and one with a pure anti-air gun takes nothing else.</summary>
    protected UnitContainer? chooseTargetPlanesFirst(bool report, bool isIndirect = false)
    {
        var isAntiAir = uc.aaStatus > 0;
        if (isAntiAir && armament.target is { } last)
            setCurRange(last.isPlane);

        var target = keptTarget(isAntiAir ? curRange : range);
        if (isAntiAir && target is not { isPlane: true } && targetSeeker.getAaTarget(uc, indexInUC, getAARange()) is { } plane)
        {
            setCurRange(isPlane: true);
            target = plane;
        }

        if (target is null && uc.aaStatus <= 1)
        {
            setCurRange(isPlane: false);
            target = isIndirect ? targetSeeker.getArtyTarget(uc, indexInUC) : targetSeeker.getNormalTarget(uc, indexInUC, report);
        }

        return armament.target = target;
    }

    private static int metres(int tableRange) => Maths.Round(tableRange / Constants.rangeMod);

    private static IEnumerator<Wait> repeat(Func<IEnumerator<Wait>> cycle)
    {
        while (true)
        {
            var begun = Clock.Frame;
            yield return Wait.For(cycle());
            if (Clock.Frame == begun)
                yield return Wait.Frame;
        }
    }
}
