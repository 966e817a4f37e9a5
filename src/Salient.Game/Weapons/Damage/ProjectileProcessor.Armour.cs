using static Salient.Game.Projectile;

namespace Salient.Game;

// Armour-piercing rounds and shaped charges against a vehicle: which plate they meet, and what comes of it.
public sealed partial class ProjectileProcessor
{
    private const int TurretHitChance = 25;

    /// <summary>A plane's shaped charge always has a chance against a roof, and never much to spare.</summary>
    private const int RoofShortfall = 10;
    private const int RoofSurplus = 30;

    private const float OutclassFactor = 0.8f;

    /// <summary>Resolves a shot at a vehicle, and tells whether it hit and did damage.</summary>
    public static bool apDamageVeh(projectileContainer pj, bool useTopArmor, bool isHeat)
    {
        var target = pj.targetUC;
        if (!target.Exists())
            return false;

        if (pj.isMiss)
            UnitContainer.labels?.addMissTag(target);
        stampConflict();

        var damage = useTopArmor ? roofDamage(pj, isHeat) : flankOrFrontDamage(pj);
        if (damage > 0 || useTopArmor)
            target.damage(damage, pj.pjAddon);
        return damage > 0 && !pj.isMiss;
    }

    private static int roofDamage(projectileContainer shot, bool isHeat)
    {
        var (round, target) = (shot._pj, shot.targetUC._stats);
        var roof = target._vehS!.topArmor;
        if (!isHeat)
            return apPenEffect(round.AP, round.HE, roof, target.HP, shot.distancePercent, shot.isMiss);

        var penetration = Math.Clamp(round.AP, roof - RoofShortfall, roof + RoofSurplus);
        var damage = apPenEffect(penetration, round.HE, roof, target.HP, shot.distancePercent, isMiss: false);
        return shot.isMiss ? damage / 2 : damage;
    }

    private static int flankOrFrontDamage(projectileContainer shot)
    {
        var (round, target) = (shot._pj, shot.targetUC);
        var plates = target._stats._vehS!;

        var sideChance = sidePb(shot.Node.Forward, target.Node.Forward, out var angle, out var fromBehind);
        var isSideHit = GlobalManager.getRandom(sideChance);
        var isTurretHit = plates.turretArmor >= 0 && (target.useTurretArmorOnly() || GlobalManager.getRandom(TurretHitChance));
        if (round._type == ProjectileType.HEAT && !shot.isMiss && skirtTakesHit(target))
            return 0;

        var armor = isTurretHit
            ? effectiveArmor(plates.turretArmor, plates.turretSideArmor, angle, isSideHit, fromBehind)
            : effectiveArmor(plates.armor, plates.sideArmor, angle, isSideHit, fromBehind);
        return apPenEffect(round.AP, round.HE, armor, target._stats.HP, shot.distancePercent, shot.isMiss);
    }

    /// <summary>Each charge that a skirt stops costs it a plate, which makes the next more likely to find a gap.</summary>
    private static bool skirtTakesHit(UnitContainer target)
    {
        var onTurret = target.useTurretArmorOnly();
        var fitted = onTurret ? target.oriTurretSkirt : target.oriSideSkirt;
        ref var left = ref onTurret ? ref target.curTurretSkirt : ref target.curSideSkirt;
        if (fitted <= 0 || Dice.Float(0, 1) >= (float)left / fitted)
            return false;

        if (--left > 0)
            return true;
        if (onTurret)
            target.stripTurretSkirt();
        else
            target.stripSideSkirt();
        return true;
    }

    /// <summary>Sends the commander's vehicle round a target that cannot hurt it, or whose front it cannot beat.</summary>
    private static void hintFlanking(projectileContainer shot)
    {
        var (shooter, target) = (shot.fromUC, shot.targetUC);
        if (!shooter.Exists() || shooter is not { isEnemy: true, vehHelper: not null } || shooter.flankTarget.isAlive())
            return;

        var isSafe = target.apValue * OutclassFactor < shooter._stats._vehS!.armor;
        var isFutile = shot._pj.AP > Constants.tankVehDistinguisher && target._stats._vehS!.armor * OutclassFactor > shot._pj.AP;
        if (isSafe || isFutile)
            (shooter.unitStopIndex, shooter.flankTarget) = (UnitBrain.NoStop, target);
    }

    /// <summary>Notes that there is fighting, which an attack map waits for before its waves and income begin.</summary>
    private static void stampConflict()
    {
        GlobalManager.lastConflictGameTime = (int)Clock.Time;
        if (Clock.RealTime > GlobalManager.lastConflictTime + 1)
            GlobalManager.lastConflictTime = (int)Clock.RealTime;
    }
}
