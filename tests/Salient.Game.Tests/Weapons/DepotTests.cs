/*
 * Puts a depot into a simulated battle and checks how it mends units, how it restocks special
 * rounds and how it ends once its pool or its own hit points are gone. Each test damages or
 * empties the customers first and then calls Depot, because the new depot has already served once
 * when that call returns. Host then advances the clock in steps of Cycle, and the asserts compare
 * the customers' state with what has left supplyPts.
 */
using static Salient.Game.Projectile;

namespace Salient.Game.Tests;

public sealed class DepotTests : ArmedFixture
{
    private const float Cycle = 3.02f;

    [Fact]
    public void A_depot_repairs_its_own_sides_vehicles_in_reach_by_ten_a_cycle()
    {
        UnitContainer[] hurt =
        [
            Spawn(Gun(), Centre + At(10, 0)),
            Spawn(Gun(), Centre + At(80, 0)),
            Spawn(Gun(), Centre + At(-10, 0), isEnemy: true),
            Spawn(Squad(men: 10), Centre + At(0, 10)),
            Depot(100, Centre + At(0, -80)).uc,
        ];
        // Its routines are stopped before it is moved into reach, so the second depot cannot mend
        // anybody and is itself just a damaged neighbour.
        hurt[^1].turrets[0]!.StopRoutines();
        hurt[^1].Node.Position = Centre + At(0, -10);
        Array.ForEach(hurt, unit => unit.curHP = 75);

        var depot = Depot(400, Centre);
        Assert.Equal(85, hurt[0].curHP);
        Host.Run(5 * Cycle);

        // The gun goes 85, 95, 100, and the last step is cut to 5. Together with the first ten
        // that costs 25 points, so a pool of 200, half the depot's 400 hit points, ends at 175.
        Assert.Equal([100, 75, 75, 75, 75], hurt.Select(unit => unit.curHP));
        Assert.Equal(175, depot.supplyPts);
        Assert.Equal(175 / 200f, depot.uc.Node.At(FobBrain.BarPath).LocalScale.Y);
    }

    [Fact]
    public void A_special_round_comes_when_the_credit_has_passed_its_price()
    {
        var (weapon, special) = (Weapon(), Round(ProjectileType.AP));
        (special.priceImpact, weapon.spAmmoMaxStorage, weapon.projectile) = (3, 1, [special.key, "", special.key]);
        var tank = Spawn(Armed<NormalTankBrain>(Gun(), weapon), Centre + At(10, 0));
        (tank.arm[0].spAmmoCnt, tank.spAmmoFull, tank.useSPAmmo) = (0, false, false);

        var depot = Depot(400, Centre);
        Host.Run(2 * Cycle);
        Assert.Equal(0, tank.arm[0].spAmmoCnt);
        Host.Run(Cycle);

        Assert.Equal((1, true, true, 192), (tank.arm[0].spAmmoCnt, tank.spAmmoFull, tank.useSPAmmo, depot.supplyPts));
    }

    [Fact]
    public void A_spent_depot_serves_nobody_else_and_leaves_the_field_and_its_list()
    {
        List<UnitContainer> hurt = [Spawn(Gun(), Centre + At(10, 0)), Spawn(Gun(), Centre + At(-10, 0))];
        hurt.ForEach(unit => unit.curHP = 50);

        var depot = Depot(10, Centre);
        Host.Run(Cycle);

        // Ordering the values leaves open which gun is served. The one that is gets a full ten
        // before the depot goes.
        Assert.Equal([50, 60], hurt.Select(unit => unit.curHP).Order());
        Assert.False(depot.Exists());
        Assert.Equal(hurt, Battle.friendlyList);
    }

    [Fact]
    public void A_destroyed_depot_shows_no_pool_over_its_wreck()
    {
        var depot = Depot(400, Centre);
        Host.Step();
        Assert.True(depot.uc.Node.At(FobBrain.GaugePath).Active);

        depot.uc.damage(400, null);
        Host.Step();
        Assert.False(depot.uc.isAlive());
        Assert.False(depot.uc.Node.At(FobBrain.GaugePath).Active);
    }

    private FobBrain Depot(int hitPoints, Vector3 place)
    {
        var record = Armed<FobBrain>(Gun(FobBrain.DepotKey), Weapon());
        record.HP = hitPoints;
        // The template needs these nodes before Spawn, since the unit is built from it.
        Templates[record.key].AddChild("p").AddChild("progress");
        return (FobBrain)Spawn(record, place).turrets[0]!;
    }
}
