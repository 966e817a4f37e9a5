/*
 * Plays the commander's waves against the simulated clock: when they deploy, how damage is capped
 * around them, where their units go and when the battle counts as decided. A test usually adds
 * cards, calls Brief, then startGame, and runs the host before it reads Battle.enemyList,
 * Commander or a unit's AI. Two conflict time stamps in GlobalManager tell the commander whether
 * fighting goes on; StampFighting refreshes both. Setting Clock.Scale to 0 stands for a pause.
 */
using static Salient.Game.AIPrimitives;
using static Salient.Game.UnitStats.SubUnitType;

namespace Salient.Game.Tests;

public sealed class WaveTests : CommanderFixture
{
    /// <summary>
    /// The tank costs 40 and the income is one a second, so at the wave's interval of 5 it cannot
    /// be paid for. Only with four vehicles fielded in a skirmish does the price hold the wave
    /// back, and without fresh fighting the wait ends at 17 rather than 38.
    /// </summary>
    [Theory]
    [InlineData(3, true, GlobalManager.skirmishMode, 5)]
    [InlineData(4, true, GlobalManager.skirmishMode, 38)]
    [InlineData(4, false, GlobalManager.skirmishMode, 17)]
    [InlineData(4, true, GlobalManager.campaignMode, 5)]
    public void A_wave_waits_for_its_price_only_in_a_skirmish_that_is_going_strong(
        int vehiclesFielded, bool fightingGoesOn, int mode, int deployedAfter)
    {
        GlobalManager.gamemode = mode;
        for (var i = 0; i < vehiclesFielded; i++)
            Spawn(Gun($"fielded{i}"), At(290, 10 + 10 * i), isEnemy: true);
        Card(Tank("tank", 4, Armor), price: 40);
        Brief(Wave(5, Package(Armor)));

        var start = Clock.Time;
        Commander.startGame();
        // The limit of 60 seconds ends the loop when no wave comes, so that such a failure shows
        // in the range check below instead of hanging the run.
        while (Battle.enemyList.Count == vehiclesFielded && Clock.Time < 60)
        {
            // Stamped before every step, the fighting never looks older than one step.
            if (fightingGoesOn)
                StampFighting();
            Host.Step();
        }

        Assert.InRange(Clock.Time - start, deployedAfter - 0.1f, deployedAfter + 1.1f);
    }

    [Fact]
    public void The_first_wave_reveals_the_defenders_and_their_protection_ends_21_seconds_after_it()
    {
        var defender = Spawn(Gun(), At(10, 10));
        Card(Tank("tank", 4, Armor));
        Brief(Wave(30, Package(Armor)));
        Commander.startGame();

        // The wave is due at 30: nothing may show at 29.5, and by 32.5 it is out and the defender
        // is spotted.
        Host.Run(29.5f);
        Assert.Equal((0, false), (Battle.enemyList.Count, defender.isSpotted));
        Host.Run(3);
        Assert.Equal((1, true), (Battle.enemyList.Count, defender.isSpotted));
        // The clock stands at 50.5 here and at 51.5 after the next run, on either side of 30 + 21
        // = 51, when the damage ratio goes from 0.1 back to 1.
        Host.Run(18);
        Assert.Equal(0.1f, Commander.dmgRatio);
        Host.Run(1);
        Assert.Equal(1, Commander.dmgRatio);
    }

    /// <summary>
    /// The last column is playerWon once the whole strategy is on the field. A Line unit leaves it
    /// null even at speed 0, while a unit that snipes or defends does not keep the battle open, so
    /// the player has won.
    /// </summary>
    [Theory]
    [InlineData(AIRole.Line, 4, null)]
    [InlineData(AIRole.Snipe, 4, true)]
    [InlineData(AIRole.Defend, 4, true)]
    [InlineData(AIRole.StaticDefense, 4, true)]
    [InlineData(AIRole.Line, 0, null)]
    [InlineData(AIRole.Defend, 0, true)]
    public void A_defending_commander_waits_for_the_first_shot_and_is_beaten_when_only_lurkers_are_left(
        AIRole role, float speed, bool? won)
    {
        StaticsContainer.isAttackMap = true;
        // Each lurking role gets a place at point 1 to go to.
        foreach (var group in new[] { "SNPs", "DFPs", "SDs" })
            Mark($"{group}/1/a", 250, 130);
        Card(Tank("unit", speed, Pak));
        Brief(Wave(0, Package(speed > 0 ? Pak : role_static_pak, role: role)));
        Commander.startGame();

        Host.Run(10);
        // The wave has an interval of 0, so only the missing first shot can have held it back for
        // these ten seconds.
        Assert.Empty(Battle.enemyList);
        // Setting this stamp stands in for the first shot.
        GlobalManager.lastConflictTime = 10;
        Host.Run(20);
        Assert.Equal((1, won), (Battle.enemyList.Count, Commander.playerWon));
    }

    [Fact]
    public void A_pause_is_not_a_lull_in_the_fighting()
    {
        for (var i = 0; i < 4; i++)
            Spawn(Gun($"fielded{i}"), At(290, 10 + 10 * i), isEnemy: true);
        Card(Tank("tank", 4, Armor), price: 40);
        Brief(Wave(0, Package(Armor)));
        Commander.startGame();
        StampFighting();

        Host.Run(5);
        Clock.Scale = 0;
        Host.Run(30);
        Clock.Scale = 1;
        Host.Run(5);
        // Only 10 seconds of game time have passed since the stamp, though the host ran for 40.
        // Counting the pause would make this a lull and send the wave early.
        Assert.Equal(4, Battle.enemyList.Count);

        // This brings game time to 17, where the wave is let go for want of fighting, long before
        // its price of 40 has come in.
        Host.Run(7);
        Assert.Equal(5, Battle.enemyList.Count);
    }

    [Fact]
    public void A_cap_that_is_not_the_commander_s_own_outlasts_its_waves()
    {
        Card(Tank("tank", 4, Armor));
        Brief(Wave(0, Package(Armor)), Wave(5, Package(Armor)), Wave(5, Package(Armor)));
        // The cap is set from outside before the first wave. The commander's own would return to 1
        // some 21 seconds after that wave, but this 0 must still stand after 40 seconds and three
        // waves.
        Commander.setDmgRatio(0);
        Commander.startGame();

        Host.Run(40);

        Assert.Equal((3, 0), (Battle.enemyList.Count, Commander.dmgRatio));
    }

    [Fact]
    public void The_takers_of_a_point_that_falls_again_move_on_to_their_next()
    {
        Card(Tank("tank", 4, Armor));
        Brief(Wave(0, Package(Armor)));
        // Point 1 is lost and won back before the game starts, so the loss further down is a
        // repeated one, which must not pause the buying.
        Commander.cpChangeEvent!(1, true);
        Host.Run(100);
        Commander.cpChangeEvent!(1, false);
        Commander.startGame();
        Host.Run(3);
        var tank = Battle.enemyList.Single();
        var ai = tank.aiHelper!;
        Assert.Equal([1, 2, 3], ai.wpOrder);

        Commander.cpChangeEvent!(1, true);
        var lost = Clock.Time;
        // The tank drops point 1 from its order only after a delay, between 60 and 99 seconds
        // after the loss, and then has to reach point 2 at x = 130.
        Assert.True(Host.RunUntil(() => ai.wpOrder is [2, 3], 100));
        Assert.InRange(Clock.Time - lost, 60, 99);
        Assert.False(Commander.pauseBuying);
        Assert.True(Host.RunUntil(() => GlobalManager.withinXZRange(15, At(130, 100), tank.Node.Position), 60));
    }

    [Fact]
    public void A_long_pause_does_not_make_stragglers_of_an_assault()
    {
        Card(Tank("car", 1, LightArmor));
        Brief(Wave(0, Package(LightArmor)));
        Commander.startGame();
        Host.Run(9);

        Clock.Scale = 0;
        // The host runs for 99 seconds in all but game time advances by only 29. If the pause
        // counted, the slow car would be written off as a straggler and the player would have won.
        Host.Run(70);
        Clock.Scale = 1;
        Host.Run(20);

        Assert.Null(Commander.playerWon);
    }

    /// <summary>
    /// The map has three points. Two lost leave one, enough at difficulty 1 but not at 2, where two
    /// must be kept; with all three lost the player is beaten even at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(0, 3, false)]
    public void The_player_must_keep_one_point_and_at_the_hardest_two(int difficulty, int pointsLost, bool won)
    {
        GlobalManager.enemyDifficulty = difficulty;
        Brief();
        for (var point = 1; point <= pointsLost; point++)
            Commander.cpChangeEvent!(point, true);

        // The strategy is empty, so the verdict is there as soon as startGame returns and the host
        // need not run.
        Commander.startGame();

        Assert.Equal(won, Commander.playerWon);
    }

    [Fact]
    public void An_assault_gun_gets_round_a_flank_although_its_gun_keeps_asking_for_the_hull()
    {
        Card(Tank("stug", 4, Armor));
        Brief(Wave(0, Package(Armor)));
        Commander.startGame();
        Host.Run(3);
        var (stug, bunker) = (Battle.enemyList.Single(), Spawn(Gun(), At(220, 100)));
        bunker.Node.Forward = Vector3.Right;
        stug.flankTarget = bunker;

        for (var turn = 0; turn < 20; turn++)
        {
            Host.Run(1.5f);
            // The gun asks for a turn of the hull every 1.5 seconds, 20 times over, which would
            // keep the vehicle from driving if such requests took precedence over the flanking
            // move.
            stug.vehHelper!.staticTurn(bunker);
        }

        // The bunker stands on the line z = 100 that joins the points, so a distance of over 30 in
        // z means the gun has left that line to get round it.
        Assert.True(MathF.Abs(stug.Node.Position.Z - bunker.Node.Position.Z) > 30);
    }

    [Fact]
    public void A_tank_called_away_while_it_flanks_takes_up_its_role_again_and_a_flank_does_not_end_its_final_push()
    {
        Card(Tank("tank", 4, Armor));
        Brief(Wave(0, Package(Armor)));
        Commander.startGame();
        Host.Run(3);
        var (tank, bunker) = (Battle.enemyList.Single(), Spawn(Gun(), At(250, 150)));
        var ai = tank.Node.Need<AIVehHelper>();

        tank.flankTarget = bunker;
        // Flanking shows as a change of role to Snipe. Ending the phase by hand must restore Line,
        // or the tank would go on as a sniper.
        Assert.True(Host.RunUntil(() => ai.aiRole == AIRole.Snipe, 10));
        ai.phaseEndAction();
        Assert.Equal(AIRole.Line, ai.aiRole);

        tank.flankTarget = bunker;
        Assert.True(Host.RunUntil(() => ai.isFlanking, 10));
        // This time the flank ends by itself, and the tank must still come within 15 of point 1,
        // its original goal.
        Assert.True(Host.RunUntil(
            () => !ai.isFlanking && GlobalManager.withinXZRange(15, At(200, 100), tank.Node.Position), 120));
    }

    /// <summary>As a damaging hit does.</summary>
    private static void StampFighting() =>
        (GlobalManager.lastConflictTime, GlobalManager.lastConflictGameTime) = ((int)Clock.RealTime, (int)Clock.Time);
}
