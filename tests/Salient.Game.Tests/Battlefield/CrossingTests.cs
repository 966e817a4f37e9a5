/*
 * Marches units over a small made-up country and checks that they arrive, keep off forbidden
 * ground and do not sit inside one another. Country classifies each map point for the fixture, the
 * tests spawn units and give orders, and a March then runs the host until the units arrive or the
 * time limit passes. Its result says whether they arrived, and it also gathers trespasses and
 * overlap figures. Orders therefore have to be given before the march is run.
 */
using Xunit.Abstractions;

namespace Salient.Game.Tests;

/// <summary>A road runs east over the one bridge of a river, and on through a village.</summary>
public sealed class CrossingTests(ITestOutputHelper output) : BattleFixture(Country)
{
    private static readonly Vector3 Bridge = At(110, 100), Beyond = At(260, 100);

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_crowd_crosses_the_bridge_and_the_village(int framesPerSecond)
    {
        var (fast, slow, squad) = (Tank("fast", speed: 5.5f), Tank("slow", speed: 3), Squad());
        // Lays out three columns and six rows, 12 units apart. Indices 0 to 11 are tanks, slow
        // ones in the rear column at x 20 and fast ones ahead, and 12 to 17 are squads, so i = 7
        // is a fast tank at (32, 94).
        var units = Enumerable.Range(0, 18)
            .Select(i => Spawn(i >= 12 ? squad : i % 3 == 0 ? slow : fast, At(20 + i % 3 * 12, 70 + i / 3 * 12))).ToList();
        Battle.startCollision();
        foreach (var unit in units)
            unit.move(GlobalManager.randomPoint(Beyond, 10));

        var march = new March(units);
        var allArrived = march.Run(Host, 240, 1f / framesPerSecond);

        output.WriteLine($"{march.Seconds:F0} s, hulls overlapping for {march.OverlapSeconds:F1} s");
        Assert.True(allArrived);
        Assert.Empty(march.Trespasses);
        Assert.All(units, unit => Assert.InRange(Vector3.Distance(unit.Node.Position, Beyond), 0, 30));
        Assert.InRange(march.OverlapSeconds, 0, 40);
    }

    [Fact]
    public void Vehicles_parked_across_the_bridge_do_not_seal_it()
    {
        var tank = Tank();
        // The two tanks stand at z 102 and 98, both within the 8-unit-wide road that is the one
        // way over the water.
        Spawn(tank, Bridge + At(0, 2));
        Spawn(tank, Bridge - At(0, 2));
        UnitContainer[] travellers = [Spawn(tank, At(80, 100)), Spawn(Squad(), At(80, 110))];

        // Adding unitNo to z gives the travellers separate goals, so they do not compete for one
        // point.
        foreach (var unit in travellers)
            unit.move(At(140, 100 + unit.unitNo));

        Assert.True(new March(travellers).Run(Host, 60));
        Assert.All(travellers, unit => Assert.InRange(unit.Node.Position.X, 130, 150));
    }

    [Fact]
    public void A_fast_vehicle_overtakes_a_slow_one_without_touching_it()
    {
        var (slow, fast) = (Spawn(Tank("slow", speed: 2), At(40, 100)), Spawn(Tank("fast", speed: 6), At(20, 100)));
        slow.move(At(200, 100));
        fast.move(At(200, 100));

        var march = new March(slow, fast);
        // The result is not asserted because the slow vehicle cannot finish: at speed 2 it covers
        // about 80 of its 160 units in 40 seconds, while the fast one needs about 30 seconds for
        // its 180.
        march.Run(Host, 40);

        Assert.InRange(fast.Node.Position.X - slow.Node.Position.X, 10, 200);
        Assert.Equal(0, march.OverlapSeconds);
        Assert.InRange(march.WorstOverlap, 0, 0.1f);
    }

    [Fact]
    public void Vehicles_that_meet_head_on_both_get_through()
    {
        var tank = Tank();
        UnitContainer[] pair = [Spawn(tank, At(80, 100)), Spawn(tank, At(140, 100))];
        Battle.startCollision();
        pair[0].move(At(150, 100));
        pair[1].move(At(70, 100));

        Assert.True(new March(pair).Run(Host, 70));
        // Rounding to the nearest ten accepts a stop within about 5 units of each goal.
        Assert.Equal((150, 70), (Maths.Round(pair[0].Node.Position.X / 10) * 10, Maths.Round(pair[1].Node.Position.X / 10) * 10));
    }

    [Fact]
    public void A_squad_closes_up_to_keep_every_man_on_the_bridge_and_spreads_out_again()
    {
        var squad = Spawn(Squad(men: 7), At(90, 60));
        squad.Node.Angles = new(0, 90, 0);
        var men = squad.infHelper!.soldiers.ConvertAll(soldier => soldier.Node);
        // The straight line from x 90 to 130 at z 60 crosses the river, so the squad has to detour
        // by the bridge at z 100.
        squad.move(At(130, 60));

        // Stops the run halfway over, when the formation is on the bridge, and tests the ground
        // under each man rather than under the squad's own node.
        Assert.True(Host.RunUntil(() => squad.Node.Position.X > Bridge.X, 60));
        Assert.All(men, man => Assert.Equal(NavArea.Road, NavGrid.Current!.AreaAt(man.Position)));

        Assert.True(new March(squad).Run(Host, 60));
        Assert.Equal(6, men.Max(man => man.Position.Z) - men.Min(man => man.Position.Z), 0.1f);
    }

    [Fact]
    public void An_order_into_the_river_ends_on_its_bank()
    {
        var tank = Spawn(Tank(), At(80, 40));
        // The goal lies in the water, which begins just beyond x 100, so the tank must stop at
        // most 2 units short of the bank.
        tank.move(At(106, 40));

        Assert.True(new March(tank).Run(Host, 30));
        Assert.InRange(tank.Node.Position.X, 98, 100);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_muddle_of_orders_keeps_a_unit_from_obeying_the_last_one(int seed)
    {
        // Seeding makes the random choice of orders, units and pauses repeatable for each case.
        Dice.Seed(seed);
        var (tank, squad, foe) = (Tank(), Squad(), Spawn(Gun(), At(290, 190), isEnemy: true));
        var units = Enumerable.Range(0, 12)
            .Select(i => Spawn(i < 9 ? tank : squad, GlobalManager.randomPoint(Bridge, 30))).ToList();
        // The vehicle orders go through a null-conditional call, so they do nothing to a unit
        // without a vehHelper.
        Action<UnitContainer>[] orders =
        [
            unit => unit.move(GlobalManager.randomPoint(Bridge, 60)),
            unit => unit.move(unit.Node.Position, isStopMove: true),
            unit => unit.vehHelper?.vehBack(25),
            unit => unit.vehHelper?.vehBackSpec(20),
            unit => unit.vehHelper?.changeFacing(GlobalManager.randomPoint(Bridge, 60)),
            unit => unit.vehHelper?.staticTurn(foe),
            unit => unit.unitStopIndex = Dice.Between(-1, 0),
        ];
        Battle.startCollision();
        for (var order = 0; order < 400; order++)
        {
            Dice.Pick(orders)(Dice.Pick(units));
            // Pauses of at most 0.3 seconds let new orders land while earlier turns and reverses
            // are still under way.
            Host.Run(Dice.Float(0, 0.3f));
        }

        // Each unit gets its own place in a column on open ground, 14 units apart: unitNo 3 goes
        // to z 47. That spacing is what allows the final check to demand a stop within 1 unit.
        foreach (var unit in units)
            unit.move(At(260, 5 + 14 * unit.unitNo));
        var march = new March(units);

        Assert.True(march.Run(Host, 240, frame: 0.05f));
        Assert.Empty(march.Trespasses);
        Assert.All(units, unit => Assert.InRange(Vector3.Distance(unit.Node.Position, At(260, 5 + 14 * unit.unitNo)), 0, 1));
    }

    /// <summary>
    /// The order of the checks matters. The road is tested first, so (110, 100) is Road though it
    /// lies in the river's span, while (110, 60) is Water. Off the road, x from 150 to 230 within
    /// 40 units of z 100 is the village, where the remainders lay out blocks: (165, 110) gives 5
    /// and 2 and is Blocked, (175, 110) gives 15 and is City.
    /// </summary>
    private static NavArea Country(float x, float z)
    {
        if (MathF.Abs(z - 100) < 4)
            return NavArea.Road;
        if (x is > 100 and < 120)
            return NavArea.Water;
        if (x is < 150 or > 230 || MathF.Abs(z - 100) > 40)
            return NavArea.Ground;
        return x % 20 < 12 && z % 18 < 10 ? NavArea.Blocked : NavArea.City;
    }
}
