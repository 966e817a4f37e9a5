/*
 * Puts shipped units on a field and checks how gunfire, armour, sight, supply and air attacks turn
 * out. A test builds a fresh FieldTrial, spawns units by key at Ground positions, and mostly lets
 * RunUntil step the host until a condition holds or time runs out, then asserts on its result.
 * Disarmed silences units whose own fire would blur the outcome. FightOut plays a whole seeded
 * battle and boils it down to a text that two runs can be compared by.
 */
using static Salient.Testing.FieldTrial;

namespace Salient.Play.Tests;

/// <summary>The shipped armies against each other on the first map.</summary>
public sealed class CombatTests
{
    private const float East = 90, West = -90;

    private static Vector3 WestField => Ground(30, 76);

    [Fact]
    public void Two_mixed_forces_fight_to_a_finish_and_the_seed_decides_how()
    {
        var outcome = FightOut(seed: 1);

        // The same seed must replay to the same text, and another seed must not, which shows that
        // the seed really steers the fight.
        Assert.Equal(outcome, FightOut(seed: 1));
        Assert.NotEqual(outcome, FightOut(seed: 2));
    }

    [Theory]
    [InlineData(30, 60, 30, 110, true)]
    [InlineData(288, 76, 288, 126, false)]
    [InlineData(158, 134, 158, 170, false)]
    public void Tanks_see_across_a_field_but_not_through_a_wood_or_the_church(int x, int z, int foeX, int foeZ, bool seen)
    {
        using var field = new FieldTrial();
        var (tank, foe) = (field.Spawn("PzIVH", Ground(x, z)), field.Spawn("T3476", Ground(foeX, foeZ), isEnemy: true));

        // Either side spotting the other ends the wait, so a blocked pair must stay unseen for the
        // whole 10. The blocked pairs stand 50 and 36 apart, no farther than the 50 across the
        // open field, so distance can't be what hides them.
        Assert.Equal(seen, field.Host.RunUntil(() => tank.isSpotted || foe.isSpotted, 10));
    }

    [Theory]
    [InlineData(West, false)]
    [InlineData(0, true)]
    public void A_heavy_tank_shrugs_off_a_light_gun_from_the_front_but_not_from_the_side(float heading, bool isHurt)
    {
        using var field = new FieldTrial();
        field.Spawn("M42", WestField, East).useSPAmmo = false;
        // Heading -90 turns the Tiger's front to the gun 30 to its west, while 0 turns its side.
        // It is disarmed so that it can't knock the gun out first.
        var tiger = Disarmed(field.Spawn("Tiger", Ground(60, 76), heading, isEnemy: true));

        Assert.Equal(isHurt, field.Host.RunUntil(() => tiger.curHP < tiger._stats.HP, 120));
    }

    [Fact]
    public void Skirts_stop_the_shaped_charge_that_holes_a_bare_hull()
    {
        using var field = new FieldTrial();
        var charge = GlobalManager.projStats[GlobalManager.armaments["infFaust60"].projectile[0]];
        var hunters = Disarmed(field.Spawn("Panzerknacker_Faust", WestField));
        var bare = Disarmed(field.Spawn("T3476", Ground(45, 66), isEnemy: true));
        var skirted = Disarmed(field.Spawn("T3476_skirt", Ground(45, 86), isEnemy: true));

        foreach (var tank in new[] { bare, skirted })
        {
            // The hit is applied directly, with no flight or aiming, so both tanks take the same
            // charge and a miss can't decide the result.
            var shot = World.Add(new Node("shot") { Forward = Vector3.Right });
            ProjectileProcessor.apDamageVeh(shot.Add(new projectileContainer { _pj = charge, fromUC = hunters, targetUC = tank }),
                useTopArmor: false, isHeat: true);
        }

        field.Host.Step();
        Assert.True(bare.curHP < bare._stats.HP);
        // The skirted hull must lose no health and exactly one skirt.
        Assert.Equal((skirted._stats.HP, skirted.oriSideSkirt - 1), (skirted.curHP, skirted.curSideSkirt));
    }

    [Fact]
    public void A_depot_repairs_and_rearms_a_tank()
    {
        using var field = new FieldTrial();
        var tank = field.Spawn("PzIVH", WestField);
        (tank.curHP, tank.spAmmoFull, tank.arm[0].spAmmoCnt) = (tank._stats.HP - 50, false, 0);
        var depot = (FobBrain)field.Spawn(FobBrain.DepotKey, Ground(45, 76)).turrets[0]!;

        Assert.True(field.Host.RunUntil(() => tank.curHP == tank._stats.HP && tank.spAmmoFull, 120));
        // The depot starts with half its health as supply and pays one point for each point
        // repaired, plus the cost of each round. With 1000 health and 5 rounds at 20, that leaves
        // 500 - 50 - 100 = 350.
        Assert.Equal(depot.uc._stats.HP / 2 - 50 - tank.arm[0].maxSpAmmoCnt * tank.arm[0].spAmmoCost, depot.supplyPts);
    }

    [Theory]
    [InlineData("Il2", "Grenadier")]
    [InlineData("Il2", "sd222")]
    [InlineData("Ju88", "Strelki")]
    [InlineData("Ju87", "T3476")]
    public void A_plane_strafes_or_bombs_its_target_and_leaves(string planeKey, string targetKey)
    {
        using var field = new FieldTrial();
        var target = field.Spawn(targetKey, WestField, isEnemy: true);
        var plane = field.Launch(planeKey, Ground(200, 76), target);

        Assert.True(field.Host.RunUntil(() => !plane.Exists(), 30));
        // Leaving is not enough: the plane must have fired before it went.
        Assert.True(plane.armFired);
        Assert.True(target.curHP < target._stats.HP);
    }

    [Fact]
    public void A_fighter_chases_a_bomber_and_is_chased_by_its_escort()
    {
        using var field = new FieldTrial();
        var bomber = field.Launch("Pe2", Ground(370, 76), field.Spawn("Grenadier", WestField));
        var fighter = field.Launch("Bf109", Ground(370, 130), bomber);
        field.Launch("Yak9", Ground(370, 200), fighter);

        Assert.True(field.Host.RunUntil(() => bomber.curHP < bomber._stats.HP && fighter.curHP < fighter._stats.HP, 25));
    }

    [Fact]
    public void A_mortar_shells_what_a_squad_has_spotted_for_it()
    {
        using var field = new FieldTrial();
        field.Spawn("GrW34", Ground(10, 76), East);
        var foe = Disarmed(field.Spawn("Strelki", Ground(110, 76), isEnemy: true));
        // The mortar, 100 away, must fail to spot the squad by itself; otherwise the kill below
        // would not show that the Grenadiers' sight helped.
        Assert.False(field.Host.RunUntil(() => foe.isSpotted, 5));

        field.Spawn("Grenadier", Ground(45, 76), East);
        Assert.True(field.Host.RunUntil(() => !foe.isAlive(), 120));
    }

    /// <summary>
    /// Stops the action of every turret and returns the same unit, so a call can wrap Spawn. A
    /// turret without a brain or an action makes it throw.
    /// </summary>
    private static UnitContainer Disarmed(UnitContainer unit)
    {
        unit.turrets.ForEach(brain => brain!.action!.Stop());
        return unit;
    }

    private static string FightOut(int seed)
    {
        using var field = new FieldTrial(options: new HostOptions { Seed = seed });
        var fight = new Firefight(field, units: 20);
        while (!fight.IsOver && Clock.Time < 600)
            fight.Step();

        var survivors = field.Battle.friendlyList.Concat(field.Battle.enemyList);
        // Survivors are listed friends first, in list order, so a change in time, health or order
        // makes two outcomes differ.
        var outcome = $"{Clock.Time} s: {string.Join(", ", survivors.Select(unit => $"{unit._stats.key} {unit.curHP}"))}";
        Assert.True(fight.IsOver, $"Seed {seed} is undecided after {outcome}");
        return outcome;
    }
}
