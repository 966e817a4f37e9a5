namespace Salient.Game;

// What each kind of weapon asks for.
public sealed partial class TargetSeeker
{
    /// <summary>As a search range: as far as the weapon reaches.</summary>
    public const int WeaponRange = 999_999_999;

    /// <summary>An assault gun ranks targets from this point before its nose, which favours those it need not turn for.</summary>
    private static readonly Vector3 stugFwdTarget = Vector3.Forward * 30;

    public UnitContainer? getNormalTarget(UnitContainer? uc, int index, bool report, bool warnAA = false) =>
        chooseGroundTarget(uc, index, report, ignoreRaycast: false, warnAA);

    /// <summary>Artillery fires at whatever its side has spotted, seen or not.</summary>
    public UnitContainer? getArtyTarget(UnitContainer? uc, int index) =>
        chooseGroundTarget(uc, index, report: true, ignoreRaycast: true, warnAA: false);

    public UnitContainer? getVehTarget(UnitContainer? uc, int index) =>
        uc.Exists() ? getArmorCheckTargetInRange(uc, index, rankingPoint(uc)) : null;

    public UnitContainer? getAaTarget(UnitContainer? uc, int index, int aaRange) => getPlaneTarget(uc, index, altRange: aaRange);

    /// <summary>A plane's target around a point. Without a unit it is that of a sortie the player is about to send.</summary>
    public UnitContainer? getPlaneInitTarget(UnitContainer? uc, int index, Vector3 origin, bool isAG, int rangeOverride) =>
        isAG ? getGroundTargetForPlane(origin, uc) : getPlaneTarget(uc, index, origin, rangeOverride);

    /// <summary>The nearest enemy plane. Planes need neither spotting nor a line of sight.</summary>
    public UnitContainer? getPlaneTarget(UnitContainer? uc, int index, Vector3 altOrigin = default, int altRange = WeaponRange)
    {
        var weapon = weaponOf(uc, index);
        if (uc.Exists() && weapon is null)
            return null;

        float range = altRange >= WeaponRange && weapon is not null ? weapon.range : altRange;
        return findClosest(uc, opposingPlanes(uc), altOrigin, range * range);
    }

    /// <summary>Whether the player's chosen target can be engaged. One that is dead or lost from view is forgotten.</summary>
    public bool checkPreferredTarget(UnitContainer uc, float range, bool ignoreRaycast)
    {
        if (uc.isEnemy || uc.preferredTarget is not { } target)
            return false;
        if (!target.isAlive() || !target.isSpotted)
        {
            uc.preferredTarget = null;
            return false;
        }

        if (!GlobalManager.withinXZRange(range, uc.Node.Position, target.Node.Position))
            return false;
        if (ignoreRaycast)
            return true;

        using var walls = new OpenWalls(uc);
        return raycastFunc(uc.Node.Position, target.Node.Position, range - RayMargin, groundLayers);
    }

    private UnitContainer? chooseGroundTarget(UnitContainer? uc, int index, bool report, bool ignoreRaycast, bool warnAA)
    {
        if (uc is null || weaponOf(uc, index) is not { } weapon)
            return null;

        // The ranking point only orders the candidates, so a search that finds none from it would find none without it.
        return checkPreferredTarget(uc, weapon.range, ignoreRaycast)
            ? uc.preferredTarget
            : getTargetInRangeFast(uc, index, report, rankingPoint(uc), ignoreRaycast, getConcealment: true, warnAA);
    }

    private static Vector3 rankingPoint(UnitContainer uc) =>
        uc.fireAtPos.IsNearZero && uc.isStug ? uc.Node.ToWorld(stugFwdTarget) : uc.fireAtPos;
}
