/*
 * Equips a battlefield test with a projectile processor, weapons and recorded shots. A test makes
 * a round and a weapon, arms a unit's record and template with Arm, Armed or Riflemen, places it
 * with Target or Passive, and calls Fight to let time pass. Arming has to come before spawning,
 * because it changes the template. Rounds and weapons go into static tables under generated keys.
 */
using static Salient.Game.Projectile;
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

/// <summary>The flat battlefield, with the means to arm its units and a record of every shot fired on it.</summary>
public abstract class ArmedFixture : BattleFixture
{
    protected const string Shell = "shell";

    protected ArmedFixture()
    {
        Processor = Battle.Node.Add(new ProjectileProcessor
        {
            proj_prefabs = [.. new[] { Shell, Constants.projVoid, Constants.projTracer, Constants.projTracerSmall }.Select(Body)],
            smallExp_prefabs = Bursts("small"),
            midExp_prefabs = Bursts("mid"),
            artyExp_prefabs = Bursts("arty"),
            bombExp_prefabs = Bursts("bomb"),
            aaExp_prefabs = Bursts("flak"),
        });

        static Node Body(string name)
        {
            var body = new Node(name);
            body.AddChild(ProjectileProcessor.core);
            return body;
        }

        // Two bursts of a kind, numbered from 0, so "mid" gives "mid0" and "mid1".
        static List<Node> Bursts(string kind) =>
            [.. Enumerable.Range(0, 2).Select(size => new Node($"{kind}{size}").Add(new ParticleEmitter { Style = new() }).Node)];
    }

    protected ProjectileProcessor Processor { get; }

    protected TargetSeeker Seeker => Battle.Node.Need<TargetSeeker>();

    /// <summary>Every shot that <see cref="Fight"/> has seen, in order.</summary>
    protected List<projectileContainer> Shots { get; } = [];

    /// <summary>
    /// The key is numbered by the table's current size, so successive calls get different keys as
    /// long as nothing is removed from the table.
    /// </summary>
    protected static ProjectileSetup Round(ProjectileType type, int ap = 0, int he = 0, float blast = 0, string body = Shell) =>
        AddProjectile(new()
        {
            key = $"round{GlobalManager.projStats.Count}",
            _type = type,
            AP = ap,
            HE = he,
            blastRange = blast,
            speed = 200,
            prefabName = body,
        });

    /// <summary>A weapon that never misses and reaches 60 metres. Without a round of its own it does no harm.</summary>
    protected static armamentProfile Weapon(ProjectileSetup? round = null) => new()
    {
        projectile = [(round ?? Round(ProjectileType.AP)).key],
        targetType = [UnitType.Infantry, UnitType.Vehicle],
        accuracy = 200,
        range = 120,
        aaRange = 120,
        magSize = 100,
        shiftTime = 0.5f,
        reloadTime = 4,
        turnRate = 90,
        spAmmoMaxStorage = 0,
    };

    /// <summary>Gives a unit one more weapon, and returns the brain of its template.</summary>
    protected T Arm<T>(Stats record, armamentProfile weapon, int barrels = 1) where T : UnitBrain, new()
    {
        // The record must already have a template under its key, or this lookup fails.
        var mount = Templates[record.key].AddChild("mount");
        // Barrels are numbered from 1, so two of them end in "_1" and "_2", and maxBarrelCnt must
        // agree with the number made here.
        for (var number = 1; number <= barrels; number++)
            mount.AddChild($"{Constants.barrelChild}_{number}").AddChild(Constants.barrelSpawn, new(0, 2, 3));

        var brain = mount.Add(new T { maxBarrelCnt = barrels });
        // The brain and the weapon slot are appended together, so that the two lists stay in step
        // when a unit is armed more than once.
        Templates[record.key].Need<UnitContainer>().turrets.Add(brain);
        (record.armamentSel ??= []).Add(Slot(weapon));
        return brain;
    }

    /// <summary>
    /// Returns the record instead of the brain, so that the call can stand inside a spawning call.
    /// </summary>
    protected Stats Armed<T>(Stats record, armamentProfile weapon, int barrels = 1) where T : UnitBrain, new()
    {
        Arm<T>(record, weapon, barrels);
        return record;
    }

    protected Stats Riflemen(armamentProfile weapon, int men = 1)
    {
        var record = Squad("riflemen", men);
        // Slot runs once and its result is repeated, so all the men share one selection and one
        // entry in the weapon table.
        record.armamentSel = [.. Enumerable.Repeat(Slot(weapon), men)];
        return record;
    }

    /// <summary>An enemy that everybody knows of, for as long as the test lasts.</summary>
    protected UnitContainer Target(Stats record, Vector3 place, bool isEnemy = true)
    {
        var unit = Spawn(record, place, isEnemy);
        // The countdown is stopped first so that it can't undo the flag set below.
        unit.spotCountDownCo?.Stop();
        unit.isSpotted = true;
        return unit;
    }

    /// <summary>A unit that takes no decisions of its own.</summary>
    protected UnitContainer Passive(Stats record, Vector3 place, bool isEnemy = false)
    {
        var unit = Spawn(record, place, isEnemy);
        // Stopping the brains' routines leaves the unit on the field as a body that starts nothing
        // itself.
        unit.turrets.ForEach(brain => brain!.StopRoutines());
        return unit;
    }

    /// <summary>
    /// The condition returns false, so the host runs for the full time and the condition serves
    /// only to look for new shots. Except leaves out those already listed, and the list grows over
    /// several calls.
    /// </summary>
    protected void Fight(float seconds) => Host.RunUntil(() =>
    {
        Shots.AddRange(World.Roots.Select(node => node.Get<projectileContainer>()).OfType<projectileContainer>().Except(Shots));
        return false;
    }, seconds);

    private static armamentProfileSelection Slot(armamentProfile weapon)
    {
        var key = $"weapon{GlobalManager.armaments.Count}";
        AddWeapon(key, weapon);
        return new() { selKey = key };
    }
}
