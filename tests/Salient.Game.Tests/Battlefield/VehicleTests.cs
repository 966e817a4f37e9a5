/*
 * Exercises the vehicle helper: pivoting, holding for a weapon, reversing, giving way, and the
 * wreck that is left after death. Many tests start from Driving, which returns a tank already
 * under way to FarNorth, then interrupt it and see whether that order is resumed, replaced or
 * dropped. AssertArrives gives no order itself, so it passes only if the earlier one still stands.
 * Vehicles spawn with heading 0, along positive Z.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

public sealed class VehicleTests : BattleFixture
{
    private static readonly Vector3 FarNorth = Centre + At(0, 80);

    [Fact]
    public void A_vehicle_pivots_before_it_drives_and_parks_as_an_obstacle()
    {
        var (tank, goal) = (Spawn(Tank(), Centre), Centre + At(40, 0));
        tank.move(goal);

        // The goal is 90 degrees to the right, so after two seconds the hull is still turning and
        // must not have moved.
        Host.Run(2);
        Assert.Equal(Centre.XZ, tank.Node.Position.XZ);
        Assert.InRange(tank.Node.Forward.Heading, 30, 45);

        Assert.True(new March(tank).Run(Host, 15));
        Assert.InRange(Vector3.Distance(goal, tank.Node.Position), 0, 0.6f);
        // The parked tank occupies its goal in the navigation grid, so that other units path
        // around it.
        Assert.False(NavGrid.Current!.IsFree(goal, NavArea.All));
    }

    [Fact]
    public void A_weapon_holds_the_vehicle_and_turns_it_until_it_lets_go()
    {
        var (tank, foe) = (Driving(), Spawn(Gun(), Centre + At(60, 0), isEnemy: true));
        // Index 0 means that the weapon in that slot holds the vehicle, and -1 lets it go. The
        // drive then continues without a new order.
        tank.unitStopIndex = 0;
        tank.vehHelper!.staticTurn(foe);
        var held = tank.Node.Position;

        Host.Run(10);
        Assert.Equal(held.XZ, tank.Node.Position.XZ);
        Assert.Equal(0, Steering.Bearing(tank.Node, foe.Node.Position - held), 0.1f);

        tank.unitStopIndex = -1;
        AssertArrives(tank, FarNorth);
    }

    [Fact]
    public void A_live_flank_target_ends_the_drive()
    {
        var tank = Driving();
        tank.flankTarget = Spawn(Gun(), At(10, 10), isEnemy: true);
        Host.Run(0.1f);

        Assert.False(tank.ucIsMoving);
    }

    /// <summary>
    /// Time ends the retreat before distance does: 4 seconds at speed 2 give 8 units, although 20
    /// were asked for.
    /// </summary>
    [Fact]
    public void Reversing_lasts_four_seconds_and_does_not_turn_the_hull()
    {
        var tank = Spawn(Tank(speed: 2), Centre);
        tank.vehHelper!.vehBack(20);

        Assert.True(new March(tank).Run(Host, 4.5f));
        Assert.Equal(Centre.Z - 8, tank.Node.Position.Z, 0.3f);
        Assert.Equal(0, tank.Node.Forward.Heading, 0.01f);
    }

    [Fact]
    public void A_gun_that_finds_a_target_does_not_end_a_retreat()
    {
        var (tank, foe) = (Spawn(Tank(speed: 2), Centre), Spawn(Gun(), FarNorth, isEnemy: true));
        tank.vehHelper!.vehBack(20);
        Host.Run(1);

        // The turn toward the foe is requested one second into the retreat, and the tank must
        // still back the full 8 units.
        tank.vehHelper.staticTurn(foe);
        Host.Run(4);

        Assert.Equal(Centre.Z - 8, tank.Node.Position.Z, 0.3f);
    }

    [Fact]
    public void A_vehicle_that_is_crowded_while_it_stops_does_not_take_up_its_old_order()
    {
        var tank = Driving();
        var stoppedAt = tank.Node.Position;
        // A gun is placed right on the tank so that it is crowded at the moment it stops. The move
        // order to its own position with isStopMove replaces the drive north, and giving way
        // afterwards must not revive that drive.
        Spawn(Gun(), stoppedAt);
        tank.move(tank.Node.Position, isStopMove: true);
        Host.Run(0.1f);
        Assert.True(StaticsContainer.calcCollision(tank));

        tank.vehHelper!.stopByCollision();
        Host.Run(30);

        Assert.InRange(Vector3.Distance(stoppedAt, tank.Node.Position), 0, 10);
    }

    [Fact]
    public void A_warned_anti_air_vehicle_backs_off_and_then_finishes_its_move()
    {
        var flak = Driving();
        flak.aaStatus = 1;
        flak.spotThis(warnAA: true);
        Host.Run(1);
        var warnedAt = flak.Node.Position.Z;

        Host.Run(4);
        // Falling more than 10 units behind the place of the warning proves that it backed off
        // rather than merely paused.
        Assert.True(flak.Node.Position.Z < warnedAt - 10);
        AssertArrives(flak, FarNorth);
    }

    [Theory]
    [InlineData("nothing", 80)]
    [InlineData("new order", 30)]
    [InlineData("death", null)]
    public void After_letting_another_pass_a_vehicle_resumes_only_an_order_that_still_stands(string meanwhile, int? north)
    {
        var tank = Driving();
        tank.vehHelper!.stopByCollision();
        Host.Run(3);
        var halted = tank.Node.Position;
        Assert.False(tank.ucIsMoving);

        if (meanwhile == "new order")
            tank.move(Centre + At(0, 30));
        else if (meanwhile == "death")
            tank.dead();
        Host.Run(40);

        // Addition binds tighter than ??, so a null north makes the whole sum null and the
        // expected place becomes the one where the tank halted.
        Assert.Equal(Centre.Z + north ?? halted.Z, tank.Node.Position.Z, 0.6f);
    }

    /// <summary>
    /// The vehicle listed first is the one that may be halted. On the road it halts when it is the
    /// rear one, and off the road when it is the front one. The second keeps driving in each case.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false, true)]
    [InlineData(false, true, true, true, true)]
    [InlineData(true, false, false, true, true)]
    [InlineData(false, false, false, true, false)]
    [InlineData(false, true, false, true, false)]
    public void Of_two_close_vehicles_the_road_and_the_order_decide_who_drives(
        bool rearIsFirst, bool rearOnRoad, bool frontOnRoad, bool rearDrives, bool frontDrives)
    {
        var (rear, front) = (Driving(), Driving());
        (rear.Node.Position, front.Node.Position) = (Centre, Centre + At(0, 6));

        if (rearIsFirst)
            StaticsContainer.handleCollision(0, [rear, front], [rearOnRoad, frontOnRoad]);
        else
            StaticsContainer.handleCollision(0, [front, rear], [frontOnRoad, rearOnRoad]);

        Assert.Equal((rearDrives, frontDrives), (!rear.vehHelper!.collisionStop, !front.vehHelper!.collisionStop));
    }

    /// <summary>
    /// An effect with the "ins_" prefix and one that cannot be found both shorten the wreck's life
    /// from 8 seconds to 5.
    /// </summary>
    [Theory]
    [InlineData("slow", 8)]
    [InlineData("ins_quick", 5)]
    [InlineData("missing", 5)]
    public void A_wreck_rolls_out_chars_and_is_removed(string effect, float removedAfter)
    {
        AddAssets(ABManager.abNames.deadPrefabs, new Node("slow"), new Node("ins_quick"));
        var record = Tank();
        record._vehS!.deadParticle = effect;
        Templates["tank"].Add<DeadPrep>();
        var (tank, survivor) = (Driving(record), Spawn(record, At(20, 20)));

        tank.dead();
        Host.Run(removedAfter - 0.2f);

        Assert.Equal((true, Vector3.Zero), (tank.Exists(), tank.velocity));
        // Both tanks come from one record, so the survivor's unchanged tint shows that the
        // charring went onto the wreck's own material.
        Assert.Equal((0.3f, 1), (MathF.Round(Tint(tank), 3), Tint(survivor)));
        // The check before this ran to 0.2 seconds short of the removal, and this step ends 0.2
        // seconds after it.
        Host.Run(0.4f);
        Assert.False(tank.Exists());

        static float Tint(UnitContainer unit) => unit.Node.GetBelow<Renderer>()!.SharedMaterial!.GetColor("_Color").R;
    }

    [Fact]
    public void A_wreck_gets_the_cheap_effect_once_the_budget_is_spent()
    {
        AddAssets(ABManager.abNames.deadPrefabs, new Node("boom"), new Node("boom_sp"));
        var record = Tank();
        record._vehS!.deadParticle = "boom";
        var (first, second) = (Spawn(record, Centre), Spawn(record, Centre + At(20, 0)));
        // The count is set one below the limit, so the first wreck takes the last full effect and
        // the second falls back to the "_sp" one.
        StaticsContainer.deadParticle = Constants.concurrentParticles - 1;

        first.dead();
        second.dead();

        Assert.Equal(("boom(Clone)", "boom_sp(Clone)"), (first.Node.Children[^1].Name, second.Node.Children[^1].Name));
    }

    /// <summary>
    /// FarNorth lies straight ahead of a new tank, so no pivot is needed and it is moving when
    /// returned. Without a record, a default tank is made.
    /// </summary>
    private UnitContainer Driving(Stats? record = null)
    {
        var tank = Spawn(record ?? Tank(), Centre);
        tank.move(FarNorth);
        Host.Run(3);
        return tank;
    }

    private void AssertArrives(UnitContainer unit, Vector3 goal)
    {
        Assert.True(new March(unit).Run(Host, 45));
        Assert.InRange(Vector3.Distance(goal, unit.Node.Position), 0, 0.8f);
    }
}
