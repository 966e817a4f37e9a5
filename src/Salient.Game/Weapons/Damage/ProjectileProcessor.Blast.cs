using static Salient.Game.Projectile;

namespace Salient.Game;

// Who is hurt by a burst, by a bullet among soldiers, and by a hit in the air.
public sealed partial class ProjectileProcessor
{
    /// <summary>A solid round with less filling than this is small arms, and only wounds.</summary>
    private const int SoldierKillingHE = 6;
    private const float SmallArmsFactor = 1.5f;

    private TargetSeeker targetSeeker => field ??= Node.Need<TargetSeeker>();

    /// <param name="HEoverride">The charge that infantry feels in place of the round's. Vehicles always feel the round's.</param>
    public void heDamage(projectileContainer pj, bool useTopArmor, int? HEoverride = null)
    {
        foreach (var victim in targetSeeker.getHeBlastTargetInRange(pj.Node.Position, pj._pj.blastRange, pj.targetIsEnemy))
        {
            var (stats, distance, cover) = (victim._stats, blastDistance(pj, victim), victim.getHeProtectionBonus());
            if (victim.isInfantry)
            {
                victim.damage(heEffectOnInf(HEoverride ?? pj._pj.HE, soldierHP(stats), distance, pj.isMiss, cover), pj.pjAddon);
            }
            else if (victim.isVehicle)
            {
                var armor = useTopArmor ? stats._vehS!.topArmor : stats._vehS!.sideArmor;
                victim.damage(heEffectOnVeh(pj._pj.HE, stats.HP, distance, armor, pj.isMiss, cover), pj.pjAddon);
                stampConflict();
            }
        }
    }

    public void bombArDamage(projectileContainer pj, bool isArty)
    {
        // A shell arrives high above its target and comes down there.
        var burstPoint = pj.Node.Position;
        if (isArty && pj.targetUC.Exists())
            burstPoint.Y = pj.targetUC.Node.Position.Y;

        var (charge, isMiss) = (pj._pj.HE, pj.isMiss);
        foreach (var victim in targetSeeker.getHeBlastTargetInRange(burstPoint, pj._pj.blastRange, pj.targetIsEnemy))
        {
            var (stats, distance, cover) = (victim._stats, blastDistance(pj, victim), victim.getHeProtectionBonus());
            if (victim.isInfantry)
            {
                victim.damage(isArty
                    ? artyEffectOnInf(charge, soldierHP(stats), distance, isMiss, cover)
                    : bombEffectOnInf(charge, soldierHP(stats), distance, cover), pj.pjAddon);
            }
            else if (victim.isVehicle)
            {
                stampConflict();
                victim.damage(isArty
                    ? artyEffectOnVeh(charge, stats.HP, distance, stats._vehS!.sideArmor, isMiss, cover)
                    : bombEffectOnVeh(charge, stats.HP, distance, stats._vehS!.sideArmor, isMiss, cover), pj.pjAddon);
            }
        }
    }

    public void infDamage(projectileContainer pj)
    {
        var (round, squad) = (pj._pj, pj.targetUC);
        if (!squad.Exists() || squad._stats._infS is not { } setup)
            return;

        if (round._type is not (ProjectileType.AP or ProjectileType.AG_AP))
        {
            heDamage(pj, useTopArmor: false, round.HE / 2);
        }
        else if (!pj.isMiss)
        {
            var damage = bulletEffectOnInf(round.HE, squad._stats.HP, setup.spriteSet?.Count ?? 0, squad.getHeProtectionBonus());
            squad.damage(damage, pj.pjAddon);
        }
    }

    public static void planeDamage(projectileContainer pj)
    {
        if (pj.targetUC.Exists())
            pj.targetUC.damage(pj.isMiss ? 0 : effectOnPlane(pj._pj.HE), pj.pjAddon);
    }

    /// <summary>Small arms take a part of a soldier; any larger solid round takes about one.</summary>
    public static float bulletEffectOnInf(int HE, int squadMaxHp, int soldiers, float protection)
    {
        var share = falloff(shellFloor, protection);
        return HE < SoldierKillingHE ? HE * SmallArmsFactor * share : share * squadMaxHp / Math.Max(soldiers, 1);
    }

    public static int effectOnPlane(int HE) => GlobalManager.findCatofInt(HE, he_cat) switch
    {
        < 2 => 2 * HE,
        < 4 => (int)(1.5f * HE),
        _ => 5 * HE,
    };

    /// <summary>0 at the burst and 1 at the edge of the blast. A round without a blast range has nothing but an edge.</summary>
    private static float blastDistance(projectileContainer shot, UnitContainer victim) =>
        shot._pj.blastRange > 0 ? (victim.Node.Position - shot.Node.Position).Flat.Length() / shot._pj.blastRange : 1;

    private static int soldierHP(UnitStats.Stats squad) =>
        squad._infS?.spriteSet is { Count: > 0 } men ? squad.HP / men.Count : 0;
}
