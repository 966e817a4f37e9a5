using static Salient.Game.UnitStats;

namespace Salient.Game;

// The walks over the other side's ground units.
public sealed partial class TargetSeeker
{
    /// <summary>How far from the point that a plane is sent to its ground target may be.</summary>
    private const float PlaneSearchRadius = 80;

    private readonly TargetRanking ranking = new();

    /// <summary>The weapon's favourite among the spotted enemies that it can see and reach.</summary>
    /// <param name="report">Also marks, for the whole side, the enemies that the unit sees on the way.</param>
    /// <param name="altOrigin">The point that candidates are ranked from, in place of the unit's own position.</param>
    public UnitContainer? getTargetInRangeFast(UnitContainer? uc, int index, bool report, Vector3 altOrigin = default,
        bool ignoreRaycast = false, bool getConcealment = true, bool warnAA = false)
    {
        if (uc is null || weaponOf(uc, index) is not { } weapon)
            return null;
        if (report)
            uc.lastSpotTime = (int)Clock.Time;
        if (!uc.isAlive())
            return null;

        var origin = uc.Node.Position;
        var (rangeSq, viewSq) = (weapon.range * weapon.range, viewRangeSq(uc, weapon));
        var profile = weapon.armProfile;
        var targetMask = getTargetLayer(profile.targetType);

        ranking.Begin(profile.prioritizedType);
        foreach (var candidate in opposingGround(uc).Living())
        {
            var gapSq = distanceSq(origin, candidate);
            var isInSight = false;
            if (report && candidate.canSpot() && gapSq < (getConcealment ? spottingLimit(viewSq, candidate) : viewSq))
            {
                isInSight = seesInsideCover(origin, candidate);
                if (isInSight)
                    candidate.spotThis(warnAA);
                else if (!ignoreRaycast && viewSq < rangeSq)
                    continue;
            }

            if (gapSq <= rangeSq && targetMask.Contains(candidate.Node.Layer) && mayEngage(profile, candidate))
                consider(candidate, origin, altOrigin, ref ignoreRaycast, isInSight);
        }

        return ranking.Best(profile.targetType);
    }

    /// <summary>The nearest spotted vehicle that the weapon can see and reach, whatever its target types.</summary>
    public UnitContainer? getArmorCheckTargetInRange(UnitContainer? uc, int index, Vector3 altOrigin = default,
        bool ignoreRaycast = false)
    {
        if (!uc.isAlive() || weaponOf(uc, index) is not { } weapon)
            return null;

        var origin = uc.Node.Position;
        var rangeSq = weapon.range * weapon.range;

        ranking.Begin();
        foreach (var candidate in opposingGround(uc).Living())
            if (candidate.isVehicle && distanceSq(origin, candidate) <= rangeSq && mayEngage(weapon.armProfile, candidate))
                consider(candidate, origin, altOrigin, ref ignoreRaycast, isInSight: false);
        return ranking.Best(vehTargetLayers);
    }

    /// <summary>The spotted enemy under a point, a vehicle before a squad.</summary>
    public UnitContainer? getGroundTargetForPlane(Vector3 originPos, UnitContainer? uc = null)
    {
        ranking.Begin();
        foreach (var candidate in opposingGround(uc).Living())
        {
            var gapSq = distanceSq(originPos, candidate);
            if (candidate.isSpotted && gapSq <= PlaneSearchRadius * PlaneSearchRadius && standsOn(originPos, candidate))
                ranking.Enter(candidate, gapSq);
        }

        return ranking.Best(groundTargetLayers);
    }

    /// <summary>Marks every enemy that the unit sees. The marks take effect at each enemy's next spotting tick.</summary>
    public void spotAround(UnitContainer? uc, int index)
    {
        if (uc is null || weaponOf(uc, index) is not { } weapon)
            return;

        uc.lastSpotTime = (int)Clock.Time;
        if (!uc.isAlive())
            return;

        var origin = uc.Node.Position;
        var viewSq = viewRangeSq(uc, weapon);
        foreach (var enemy in opposingGround(uc).Living())
            if (enemy.canSpot() && distanceSq(origin, enemy) <= spottingLimit(viewSq, enemy) && seesInsideCover(origin, enemy))
                enemy.spotThis(warnAA: false);
    }

    private void consider(UnitContainer candidate, Vector3 origin, Vector3 altOrigin, ref bool ignoreRaycast, bool isInSight)
    {
        // A unit that is hull to hull with one enemy fires blind, at that one and at those after it in the list.
        ignoreRaycast = ignoreRaycast || standsOn(origin, candidate);

        var rank = distanceSq(altOrigin.IsNearZero ? origin : altOrigin, candidate);
        if (ranking.HasRoomFor(candidate, rank) && (ignoreRaycast || isInSight || seesInsideCover(origin, candidate)))
            ranking.Enter(candidate, rank);
    }

    private static bool mayEngage(armamentProfile profile, UnitContainer candidate)
    {
        for (var i = 0; i < profile.excludeType?.Count; i++)
            if (candidate._stats.hasSubType(profile.excludeType[i]))
                return false;
        return candidate.isSpotted;
    }

    private static int viewRangeSq(UnitContainer uc, UnitBrain weapon)
    {
        var view = uc._stats.viewRange > 0 ? uc._stats.viewRange / Constants.rangeMod : weapon.range;
        return (int)(view * view);
    }

    /// <summary>The squared distance from which a unit is noticed in its cover.</summary>
    private static float spottingLimit(int viewSq, UnitContainer unit)
    {
        var exposure = 1 - unit.getConcealment();
        return viewSq * exposure * exposure;
    }
}
