/*
 * Sends single rounds through the projectile processor and checks flight, damage, blast, armour
 * and what stays behind in the world. Fire launches a round from the shared shooter at a target,
 * time is then advanced, and the target's lost hit points show the outcome. Two tests skip the
 * flight and call the damage methods directly on a hand-made shot. The shooter is passive, so the
 * rounds come from the test, and tests that need another kind of shooter replace it before firing.
 */
using static Salient.Game.Projectile;
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

public sealed class ShotTests : ArmedFixture
{
    private static readonly Vector3 Downrange = Centre + At(0, 40);

    private UnitContainer shooter;

    public ShotTests() => shooter = Passive(Armed<NormalTankBrain>(Gun(), Weapon()), Centre);

    [Fact]
    public void A_shot_does_its_damage_on_arrival_and_leaves_nothing_behind()
    {
        var target = Target(Armoured(), Downrange);
        // The count is taken after the target is placed, so anything above it at the end would be
        // left over from the shot or its burst.
        var before = World.Roots.Count();

        Fire(Round(ProjectileType.HEAT, ap: 500, he: 10), target);
        // After 0.1 seconds the round is still on its way over the 40 metres, so damage must not
        // be dealt at launch.
        Host.Run(0.1f);
        Assert.Equal(5000, target.curHP);
        Host.Run(0.2f);
        Assert.Equal(5000 - 230, target.curHP);
        Assert.NotNull(World.Find("small0(Clone)"));

        Host.Run(10);
        Assert.Equal(before, World.Roots.Count());
    }

    [Fact]
    public void No_shot_is_made_without_a_muzzle_and_none_bursts_on_a_target_that_is_gone()
    {
        var (target, round) = (Target(Armoured(), Downrange), Round(ProjectileType.HE, he: 60, blast: 10));
        var bystander = Target(Squad(), Downrange + At(4, 0));

        // Without a spawn transform the call must return without making a shot. The Assert.Single
        // below proves it, as only the second call may add one.
        Processor.genProjectile(round, shooter, 0, target, spawnTrans: null, AudioLevel._0, 1);
        Fire(round, target);
        // The target vanishes while the round is in flight. The squad four metres away lies well
        // inside the blast of 10, so its full hit points show that the round went without
        // bursting.
        target.Node.Destroy();
        Fight(1);

        Assert.False(Assert.Single(Shots).Exists());
        Assert.Equal(bystander._stats.HP, bystander.curHP);
    }

    [Fact]
    public void A_blast_hurts_the_targets_side_only_and_not_those_behind_something_tall()
    {
        var target = Target(Squad(), Downrange);
        var (beside, ours) = (Target(Squad(), Downrange + At(-8, 0)), Target(Squad(), Downrange + At(0, 4), isEnemy: false));
        // The stretched vehicle stands at 5, between the burst and the squad at 10. All the squads
        // are within the blast of 12, so distance spares none of them: the friendly one is left
        // out by side and the last one by cover.
        Target(Armoured(), Downrange + At(5, 0)).Node.LocalScale = new(1, 3, 1);
        var shielded = Target(Squad(), Downrange + At(10, 0));

        Fire(Round(ProjectileType.HE, he: 10, blast: 12), target);
        Host.Run(1);

        Assert.Equal([true, true, false, false], new[] { target, beside, ours, shielded }.Select(squad => squad.curHP < 50));
    }

    [Fact]
    public void A_round_without_a_blast_range_counts_as_the_edge_of_its_blast()
    {
        var squad = Target(Squad(), Downrange);
        var shot = World.Add(new Node("shot") { Position = squad.Node.Position })
            .Add(new projectileContainer { _pj = Round(ProjectileType.HE, he: 10) });

        // The shot lies right on the squad, where a burst with a range would count as a centre
        // hit. With no range to measure against, the loss must be the small one of the edge, 12 to
        // 16.
        Processor.heDamage(shot, useTopArmor: false);
        Host.Step();

        Assert.InRange(squad._stats.HP - squad.curHP, 12, 16);
    }

    [Fact]
    public void Artillery_flies_level_and_high_and_hurts_on_the_ground()
    {
        shooter = Passive(Armed<NormalTankBrain>(Tank("howitzer", 0, SubUnitType.Arty), Weapon()), Centre + At(20, 0));
        var squad = Target(Squad(), Downrange);

        Fire(Round(ProjectileType.HE, he: 40, blast: 12), squad);
        Fight(0.5f);

        // The round keeps to a height of 60 for its whole flight, so the damage has to be worked
        // out at ground level and not at the round's own position.
        Assert.Equal(60, Shots[0].Node.Position.Y);
        Assert.NotNull(World.Find("arty1(Clone)"));
        Assert.True(squad.curHP < squad._stats.HP);
    }

    [Fact]
    public void A_plane_is_led()
    {
        var plane = Target(Plane(), Centre + new Vector3(50, 45, 0));
        var round = Round(ProjectileType.AA, he: 8);
        round.speed = 40;

        Fire(round, plane);
        Fight(3);

        // The round is twice as fast as the plane, so the lead is the short side of half an equilateral triangle.
        var lead = Vector3.Distance(plane.Node.Position, shooter.Node.Position) / MathF.Sqrt(3);
        // The plane is about 67 metres away (50 across, 45 up), which gives a lead of roughly 39
        // along its course. The round must end there and still do its damage, twice its he of 8.
        Assert.Equal(lead, Shots[0].Node.Position.Z - plane.Node.Position.Z, tolerance: 1.5f);
        Assert.Equal(plane._stats.HP - 16, plane.curHP);
    }

    [Fact]
    public void Skirts_stop_shaped_charges_until_they_are_shot_away_but_never_solid_shot()
    {
        var record = Armoured();
        record._vehS!.chasisSkirt = 1;
        Templates[record.key].At(Constants.chasisPath).AddChild("Skirt").AddChild("plate");
        var target = Target(record, Downrange);

        bool Hurts(ProjectileType type)
        {
            // Damage adds up over the three shots, so each is compared with the hit points just
            // before it.
            var before = target.curHP;
            Fire(Round(type, ap: 500, he: 10), target);
            Host.Run(1);
            return target.curHP < before;
        }

        // Assert.Equal draws the results in order, so the shots follow one another: solid shot
        // goes through and leaves the plate, the first shaped charge is stopped and removes it,
        // the second meets bare armour.
        Assert.Equal([true, false, true], new[] { ProjectileType.AP, ProjectileType.HEAT, ProjectileType.HEAT }.Select(Hurts));
        Assert.Empty(target.Node.At("chasisBase/Skirt").Children);
    }

    [Fact]
    public void A_shot_that_cannot_beat_the_front_bounces_and_sends_the_commanders_tank_round_the_side()
    {
        shooter = Passive(Armed<NormalTankBrain>(Tank(), Weapon()), Centre + At(0, 80), isEnemy: true);
        shooter.unitStopIndex = 0;
        var target = Target(Armoured(), Downrange, isEnemy: false);
        target.apValue = 200;

        // A penetration of 60 is below the front's 100 but above the side's 50. The round glances
        // off, and the enemy tank gives up its stop and takes the target as one to flank.
        Fire(Round(ProjectileType.AP, ap: 60, he: 10), target);
        Fight(1);

        Assert.Equal((5000, target, UnitBrain.NoStop), (target.curHP, shooter.flankTarget, shooter.unitStopIndex));
        Assert.InRange(Vector3.Distance(Shots[0].Node.Position, Downrange), 20, 55);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 115)]
    public void Only_a_shaped_charge_from_the_air_hurts_when_it_misses(bool isHeat, int damage)
    {
        var target = Target(Armoured(), Downrange);
        var round = Round(ProjectileType.AG_HEAT, ap: 500, he: 10);
        var shot = new projectileContainer { _pj = round, targetUC = target, isMiss = true };

        // The method reports no hit in either case, even when it deals damage. The 115 is half of
        // the 230 that a HEAT hit with the same ap and he does.
        Assert.False(ProjectileProcessor.apDamageVeh(shot, useTopArmor: true, isHeat));
        Host.Step();
        Assert.Equal(5000 - damage, target.curHP);
    }

    private Stats Armoured()
    {
        // The large pool of hit points keeps the vehicle alive, so losses can be read exactly.
        var record = Gun("armoured");
        (record.HP, record._vehS) = (5000, new() { armor = 100, sideArmor = 50, topArmor = 20 });
        return record;
    }

    private void Fire(ProjectileSetup round, UnitContainer target) =>
        Processor.genProjectile(round, shooter, 0, target, shooter.Node, AudioLevel._0, distancePercent: 1);
}
