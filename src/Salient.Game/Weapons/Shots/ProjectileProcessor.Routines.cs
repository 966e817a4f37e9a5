/*
 * Maps a shot to one of ten coroutines by target, shooter and round. During co_genProjectile,
 * selectDamage chooses before the flight, and damageRoutine builds the coroutine after it, only if
 * the target still exists. Damage comes first, then the wait for any impact effect; the
 * projectile's node, which carries the shot's data, is destroyed once the coroutine ends. The
 * routines share no state: what they need comes in the projectileContainer.
 */
using System.Diagnostics;
using static Salient.Game.Projectile;
using static Salient.Game.UnitStats;

namespace Salient.Game;

// What happens when a shot arrives: its damage, then its effect.
public sealed partial class ProjectileProcessor
{
    /// <summary>A shaped charge with a wider blast than this also hurts as high explosive.</summary>
    private const float ContainedBlast = 4;
    private const int LeastFlakBurstHE = 5;

    /// <summary>Shooter, round and target: v a vehicle, i infantry, p a plane, ar artillery.</summary>
    public enum damageCalSelection
    {
        viAp2v = 0,
        pAp2v = 1,
        viHeat2v = 2,
        pHeat2v = 3,
        viHe2v = 4,
        pHe2v = 5,
        pBo2all = 6,
        vipApHe2i = 7,
        allApHe2p = 8,
        arHe2all = 9,
    }

    /// <summary>
    /// The order of the arms decides: a bomb on a plane gives allApHe2p, an artillery unit's HE on
    /// infantry gives arHe2all, and a plane's HE on infantry gives vipApHe2i, not pHe2v. Types
    /// without an arm, such as AA against a vehicle, fall through to viAp2v, whoever fires them.
    /// </summary>
    public static damageCalSelection selectDamage(ProjectileType round, Stats shooter, UnitType target) => (target, round) switch
    {
        (UnitType.Plane, _) => damageCalSelection.allApHe2p,
        (_, ProjectileType.BOMB) => damageCalSelection.pBo2all,
        _ when shooter.hasSubType(SubUnitType.Arty) => damageCalSelection.arHe2all,
        (UnitType.Infantry, _) => damageCalSelection.vipApHe2i,
        (_, ProjectileType.HE) when shooter._unitType == UnitType.Plane => damageCalSelection.pHe2v,
        (_, ProjectileType.HE) => damageCalSelection.viHe2v,
        (_, ProjectileType.HEAT) => damageCalSelection.viHeat2v,
        (_, ProjectileType.AG_AP) => damageCalSelection.pAp2v,
        (_, ProjectileType.AG_HEAT) => damageCalSelection.pHeat2v,
        _ => damageCalSelection.viAp2v,
    };

    /// <summary>
    /// The routines are iterators, so no damage is done here, only when the caller steps the
    /// result. A new selection needs an arm here too, or its shots throw on arrival.
    /// </summary>
    private IEnumerator<Wait> damageRoutine(damageCalSelection routine, projectileContainer shot) => routine switch
    {
        damageCalSelection.viAp2v => viAp2v(shot),
        damageCalSelection.pAp2v => pAp2v(shot),
        damageCalSelection.viHeat2v => viHeat2v(shot),
        damageCalSelection.pHeat2v => pHeat2v(shot),
        damageCalSelection.viHe2v => viHe2v(shot),
        damageCalSelection.pHe2v => pHe2v(shot),
        damageCalSelection.pBo2all => pBo2all(shot),
        damageCalSelection.vipApHe2i => vipApHe2i(shot),
        damageCalSelection.allApHe2p => allApHe2p(shot),
        damageCalSelection.arHe2all => arHe2all(shot),
        _ => throw new UnreachableException(),
    };

    private IEnumerator<Wait> viAp2v(projectileContainer shot)
    {
        // One result drives both outcomes: a shot that does not penetrate gives the flanking hint
        // and shows as a bounce.
        var penetrated = apDamageVeh(shot, useTopArmor: false, isHeat: false);
        if (!penetrated)
            hintFlanking(shot);
        yield return Wait.For(apImpact(shot, isBounce: !penetrated));
    }

    private IEnumerator<Wait> pAp2v(projectileContainer shot)
    {
        var penetrated = apDamageVeh(shot, useTopArmor: true, isHeat: false);
        yield return Wait.For(apImpact(shot, isBounce: !penetrated));
    }

    private IEnumerator<Wait> viHeat2v(projectileContainer shot)
    {
        if (apDamageVeh(shot, useTopArmor: false, isHeat: true))
            hintFlanking(shot);
        // The comparison is strict: a blast range of 4 adds nothing, while 5 adds blast damage
        // whether or not the charge penetrated.
        if (shot._pj.blastRange > ContainedBlast)
            heDamage(shot, useTopArmor: false);
        yield return Wait.For(heatImpact(shot));
    }

    private IEnumerator<Wait> pHeat2v(projectileContainer shot)
    {
        apDamageVeh(shot, useTopArmor: true, isHeat: true);
        if (shot._pj.blastRange > ContainedBlast)
            heDamage(shot, useTopArmor: false);
        yield return Wait.For(heatImpact(shot));
    }

    private IEnumerator<Wait> viHe2v(projectileContainer shot)
    {
        heDamage(shot, useTopArmor: false);
        yield return Wait.For(heImpact(shot, isAA: false));
    }

    private IEnumerator<Wait> pHe2v(projectileContainer shot)
    {
        heDamage(shot, useTopArmor: true);
        yield return Wait.For(heImpact(shot, isAA: false));
    }

    private IEnumerator<Wait> pBo2all(projectileContainer shot)
    {
        bombArDamage(shot, isArty: false);
        yield return Wait.For(bombImpact(shot));
    }

    private IEnumerator<Wait> arHe2all(projectileContainer shot)
    {
        bombArDamage(shot, isArty: true);
        yield return Wait.For(artyImpact(shot));
    }

    private IEnumerator<Wait> vipApHe2i(projectileContainer shot)
    {
        infDamage(shot);

        var round = shot._pj;
        // Flame rounds, known by the start of their key, and rounds that are neither HE nor HEAT
        // do their damage without an impact effect.
        if (round._type == ProjectileType.HE && !round.key.StartsWith(Constants.flame, StringComparison.Ordinal))
            yield return Wait.For(heImpact(shot, isAA: false));
        else if (round._type is ProjectileType.HEAT or ProjectileType.AG_HEAT)
            yield return Wait.For(heatImpact(shot));
    }

    private IEnumerator<Wait> allApHe2p(projectileContainer shot)
    {
        planeDamage(shot);
        // An AA round with HE 4 shows no burst, one with 5 does; other types show none, whatever
        // their HE.
        if (shot._pj is { _type: ProjectileType.AA, HE: >= LeastFlakBurstHE })
            yield return Wait.For(heImpact(shot, isAA: true));
        yield return Wait.Frame;
    }
}
