using static Salient.Game.Projectile;

namespace Salient.Game;

// Its other parts: ProjectileProcessor.Accuracy.cs, ProjectileProcessor.Impacts.cs, ProjectileProcessor.Routines.cs,
//    Weapons/Damage/ProjectileProcessor.Armour.cs, Weapons/Damage/ProjectileProcessor.Blast.cs,
//    Weapons/Damage/ProjectileProcessor.BlastTables.cs, Weapons/Damage/ProjectileProcessor.Penetration.cs.
/// <summary>Fires, flies and resolves every shot of a battle. Each is a routine here, so it outlives its gun.</summary>
public sealed partial class ProjectileProcessor : Component
{
    private const int LeastTracerHE = 3;
    private const int LargeTracerHE = 5;

    /// <summary>Shots end this far above their aim point, clear of the units' colliders.</summary>
    private const float BurstHeight = 4;
    private const float ArtilleryHeight = 60;
    private const float GroundLeadFactor = 1.3f;

    /// <summary>The rounds in flight, which the rows of the projectile table ask for by name.</summary>
    [Authored] public List<Node> proj_prefabs = [];

    private List<string>? proj_names;

    /// <param name="spawnTrans">The muzzle. Without one, no shot is made.</param>
    /// <param name="distancePercent">The distance to the target as a share of the weapon's range.</param>
    /// <param name="overrideDest">An aim point in place of the target's own, lead included.</param>
    public void genProjectile(ProjectileSetup pj, UnitContainer? fromUC, int indexInUc, UnitContainer? targetUC, Node? spawnTrans,
        UnitStats.AudioLevel audioPriority, float distancePercent, Vector3 overrideDest = default, bool isTracer = false)
    {
        if (!spawnTrans.Exists() || !fromUC.Exists() || !targetUC.Exists() || fromUC.turrets[indexInUc] is not { } weapon)
            return;

        var accuracy = shotAccuracy(weapon.getAccuracy(targetUC), fromUC, targetUC, distancePercent);
        var projectile = template(templateName(pj, isTracer)).Clone(spawnTrans.Position, spawnTrans.Rotation);
        var shot = projectile.Add(new projectileContainer
        {
            _pj = pj,
            pjAddon = killReport(pj, weapon),
            fromUC = fromUC,
            targetUC = targetUC,
            targetIsEnemy = targetUC.isEnemy,
            isMiss = !GlobalManager.getRandom((int)accuracy),
            distancePercent = distancePercent,
            audioPriority = audioPriority,
        });
        Run(co_genProjectile(shot, overrideDest));
    }

    public static string? templateName(ProjectileSetup pj, bool isTracer) => pj.HE switch
    {
        >= LargeTracerHE when isTracer => Constants.projTracer,
        >= LeastTracerHE when isTracer => Constants.projTracerSmall,
        _ => pj.prefabName,
    };

    /// <summary>A straight flight at constant speed. It may end up to a frame's travel short of its goal.</summary>
    /// <param name="fromUC">The shooter; none for a ricochet.</param>
    /// <param name="exitPercent">The share of the way after which the flight ends.</param>
    public IEnumerator<Wait> normalProjectileMover(UnitContainer? fromUC, Node projGo, Vector3 endPos, float speed,
        float exitPercent = 1)
    {
        var start = projGo.Position;
        if (fromUC.Exists() && isArtillery(fromUC))
            start.Y = endPos.Y = ArtilleryHeight;

        projGo.Position = start;
        projGo.Forward = endPos - start;

        var duration = Vector3.Distance(start, endPos) / speed;
        for (var elapsed = 0f; elapsed <= duration * exitPercent;)
        {
            projGo.Position = Vector3.Lerp(start, endPos, Maths.InverseLerp(0, duration, elapsed));
            elapsed += Clock.Delta;
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> co_genProjectile(projectileContainer shot, Vector3 overrideDest)
    {
        var (round, shooter, target) = (shot._pj, shot.fromUC, shot.targetUC);
        var routine = selectDamage(round._type, shooter._stats, target._stats._unitType);
        var scatter = scatterOf(shot);

        // Flak that misses bursts below its plane.
        var fallsShort = shot.isMiss && target.isPlane && !shooter.isPlane;
        var stopShare = fallsShort ? 1 - Dice.Float(0.02f, 0.15f) * scatter : 1;

        var aim = overrideDest.IsNearZero ? aimPoint(shot) : overrideDest;
        var end = GlobalManager.randomPoint(aim, scatter) + Vector3.Up * BurstHeight;
        yield return Wait.For(normalProjectileMover(shooter, shot.Node, end, round.speed, stopShare));

        if (target.Exists())
            yield return Wait.For(damageRoutine(routine, shot));
        shot.Node.Destroy();
    }

    private Node template(string? name)
    {
        proj_names ??= proj_prefabs.ConvertAll(prefab => prefab.Name);
        var index = proj_names.IndexOf(name ?? "");
        return index >= 0 ? proj_prefabs[index] : throw new InvalidOperationException($"There is no projectile \"{name}\".");
    }

    private static ProjectileAddon killReport(ProjectileSetup pj, UnitBrain weapon) => new()
    {
        from = weapon.uc._stats.shortName(),
        fromName = weapon.uc.solName,
        projName = pj.useArmName ? weapon.armProfile.armName : pj.name,
    };

    private static Vector3 aimPoint(projectileContainer shot)
    {
        var target = shot.targetUC;
        var speed = target.isRolling ? target.velocity.Length() * GroundLeadFactor : target.isPlane ? target._stats.speed : 0;
        var position = target.Node.Position;
        return speed > 0
            ? Lead.Point(shot.fromUC.Node.Position, position, target.Node.Forward, speed, shot._pj.speed) ?? position
            : position;
    }

    private static bool isArtillery(UnitContainer unit) => unit._stats.hasSubType(UnitStats.SubUnitType.Arty);
}
