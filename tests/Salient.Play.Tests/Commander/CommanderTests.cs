/*
 * Battles are played out in Salient's own scenes to test how the attacking side's commander sends
 * its waves, squads, tanks and planes against the player. Assault owns one battle on one map with
 * a fixed seed, and each test disposes it at the end. The whole-battle tests call Start and then
 * Play, while the others go through OneWave, which swaps in a known strategy before Start and
 * returns with the first wave on the field. From there a test changes the field and lets WaitUntil
 * run the game until a condition holds or its seconds run out.
 */
using static Salient.Game.AIPrimitives;
using static Salient.Game.UnitStats;

namespace Salient.Play.Tests;

public sealed class CommanderTests
{
    private const string SovietDeck = "internalDeck_country1_year0";

    /// <summary>A unit aims at a spot up to ten metres either way from a marker, and may move on into cover.</summary>
    private const float AtMarker = 22;

    /// <summary>
    /// Both whole-battle theories draw on these pairs, so a map is fought with the same seed
    /// whether the defence is empty or overwhelming.
    /// </summary>
    public static TheoryData<string, int> Battles { get; } = new()
    {
        { "villageCrossroads", 1 }, { "riverCrossing", 2 }, { "openSteppe", 3 }, { "winterTown", 4 }, { "camMap01", 5 },
        { "camMap02", 6 }, { "camMap03", 7 }, { "camMap04", 8 }, { "camMap07", 9 }, { "camMap08", 10 },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void An_empty_defence_loses_all_three_points(string map, int seed)
    {
        using var assault = new Assault(map, seed);

        assault.Start();
        assault.Play();

        // A lost battle must also have all three CPEs counted; playerWon alone would pass if the
        // battle had ended early for some other reason.
        Assert.Equal((false, 3), (assault.Commander.playerWon, assault.Commander.AIW.CPEs.Count));
        Assert.Empty(assault.Stuck);
    }

    [Theory]
    [MemberData(nameof(Battles))]
    public void An_overwhelming_defence_outlasts_the_waves(string map, int seed)
    {
        using var assault = new Assault(map, seed);
        assault.Garrison("Tiger2", "Jagdtiger", "Tiger2", "Wirbelwind", "Brummbar", "Wirbelwind", "Tiger2", "Hummel");

        assault.Start();
        // The callback puts curHP back to the full _stats.HP for each friendly unit, so damage
        // cannot add up from one call to the next and the garrison lasts until the waves run out.
        assault.Play(() => assault.Battle.friendlyList.ForEach(unit => unit.curHP = unit._stats.HP));

        // An empty strategyQ shows that the win came after the last wave had been sent, not
        // before.
        Assert.Equal((true, 0), (assault.Commander.playerWon, assault.Commander.strategyQ.Count));
        Assert.Empty(assault.Stuck);
    }

    [Theory]
    [InlineData(SubUnitType.Armor, AIRole.Line)]
    [InlineData(SubUnitType.role_mobile_pak, AIRole.Snipe)]
    [InlineData(SubUnitType.NormalInfantry, AIRole.Defend)]
    [InlineData(SubUnitType.Armor, AIRole.Support)]
    [InlineData(SubUnitType.role_static_pak, AIRole.StaticDefense)]
    public void A_unit_follows_its_route_to_the_place_of_its_role(SubUnitType sType, AIRole role)
    {
        using var assault = OneWave(new unitPackage { sType = sType, role = role, mOrder = moveOrder._213 });
        var (map, unit) = (assault.Commander.AIW, assault.Battle.enemyList.Single());
        // This lookup runs for each role, even for Defend and StaticDefense, which make no use of
        // the route, so FRs needs the key (0, 2) in those cases too.
        var route = (role == AIRole.Snipe ? map.PRs : map.FRs)[(0, 2)];
        // Each inner list is one stop, and reaching any one of its markers counts as reaching the
        // stop. Line passes through every stage of the route, whereas Snipe and Support use only
        // the first stage before they turn off to their own points.
        IReadOnlyList<Node>[] itinerary = role switch
        {
            AIRole.Line => [.. route.Select(stage => stage.Children), [map.staticCPs[2]]],
            AIRole.Snipe => [route[0].Children, map.SNPs[2]],
            AIRole.Defend => [map.DFPs[2]],
            AIRole.Support => [route[0].Children, map.SUPs[2], [map.staticCPs[2]]],
            _ => [map.SDs[1]],
        };

        // The stops are awaited strictly in turn: the wait for stop 1 begins only once stop 0 has
        // been reached, so a unit that goes straight to the end fails at the first leg that it
        // leaves out.
        foreach (var (leg, markers) in itinerary.Index())
            assault.Game.WaitUntil(() => IsAt(markers), $"the unit to reach stop {leg}", seconds: 180);
        // The pattern also holds when moveCo is null, so a unit with no move at all counts as
        // settled. The place is checked again afterwards because the unit may have moved on after
        // it first came within reach.
        assault.Game.WaitUntil(() => unit.moveCo is not { IsRunning: true }, "the unit to settle", seconds: 60);
        Assert.True(IsAt(itinerary[^1]));

        bool IsAt(IEnumerable<Node> markers) =>
            markers.Any(marker => Vector3.Distance(marker.Position.Flat, unit.Node.Position.Flat) < AtMarker);
    }

    [Fact]
    public void A_transport_lets_its_squad_out_when_it_is_seen_and_the_squad_goes_on_to_the_attack()
    {
        using var assault = OneWave(new unitPackage { sType = SubUnitType.Transport });
        var (flag, transport) = (assault.Commander.AIW.CPs[1].Position, assault.Battle.enemyList.Single());
        assault.Game.WaitUntil(() => transport.aiHelper!.wpList.Count == 1, "the transport's last leg", 120);

        transport.spotThis(warnAA: false);
        assault.Game.WaitUntil(() => assault.Battle.enemyList.Exists(unit => unit.isInfantry), "the squad to get out", 2);

        var squad = assault.Battle.enemyList.Find(unit => unit.isInfantry)!;
        Assert.InRange(Vector3.Distance(squad.Node.Position, transport.Node.Position), 0, 12);
        // Assert.Single hands back the only element, so this checks both that the squad has
        // exactly one waypoint and that it is the flag.
        Assert.Equal(flag, Assert.Single(squad.aiHelper!.wpList).Position);
        assault.Game.WaitUntil(() => Vector3.Distance(flag, squad.Node.Position) < AtMarker, "the squad to arrive", 90);
    }

    [Fact]
    public void A_tank_drives_round_what_it_cannot_pierce()
    {
        using var assault = OneWave(new unitPackage { sType = SubUnitType.role_Armor_mid, quantity = 3 });
        var target = assault.Post("Tiger2", assault.Commander.AIW.CPs[1].Position);
        // With the target's front turned towards the first tank, a bearing near 0 means head-on.
        // IsAbeam takes the absolute value, so 100 and -100 both pass as a flank and 45 does not.
        target.Node.Forward = (assault.Battle.enemyList[0].Node.Position - target.Node.Position).Flat;
        target.turrets.ForEach(gun => gun!.Node.Active = false);
        var tanks = assault.Battle.enemyList.ConvertAll(tank => tank.Node.Need<AIVehHelper>());

        // One and the same tank must be flanking and abeam at the same moment; two tanks that meet
        // one condition each are not enough.
        assault.Game.WaitUntil(() => tanks.Exists(tank => tank.isFlanking && IsAbeam(tank.Node)), "a tank on the flank", 120);

        bool IsAbeam(Node tank) => MathF.Abs(Steering.Bearing(target.Node, tank.Position - target.Node.Position)) > 80;
    }

    [Fact]
    public void A_unit_that_takes_a_rear_point_first_rallies_beside_it()
    {
        using var assault = OneWave(new unitPackage { sType = SubUnitType.Armor, mOrder = moveOrder._213 });
        var (map, ai) = (assault.Commander.AIW, assault.Battle.enemyList.Single().aiHelper!);

        // Raising the event by hand spares the drive to the point. No game time passes before the
        // assertion, so the handler itself has to replace the waypoints, and Single fails if any
        // of the old route is left.
        assault.Commander.cpChangeEvent!(2, true);

        Assert.InRange(Vector3.Distance(ai.wpList.Single().Position, map.staticCPs[2].Position), 0, 30);
    }

    [Fact]
    public void An_attack_plane_strikes_a_tank_that_has_been_seen_and_is_ready_again_after_its_rest()
    {
        using var assault = OneWave(new unitPackage { sType = SubUnitType.role_MPlane_AG_heavy });
        var pool = assault.Commander.boughtPlanes.Values.Single();
        var tank = assault.Post("PzIVH", assault.Commander.AIW.CPs[2].Position);

        assault.Game.WaitUntil(() => pool.quantity == 0, "the plane to take off", 15);
        assault.Game.WaitUntil(() => tank.curHP < tank._stats.HP, "the strike", 30);
        // The rest is timed from the first damage seen, not from take-off, and the plane may be up
        // to 25 seconds late. With a cdTime of 60, being ready after 60 to 85 seconds would pass.
        var struckAt = Clock.Time;
        assault.Game.WaitUntil(() => pool.quantity == 1, "the plane to be ready", 200);

        Assert.InRange(Clock.Time - struckAt, pool.cdTime, pool.cdTime + 25);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_fighters_answer_a_sortie_and_are_met_in_turn_if_the_player_has_a_way_in(bool hasEntryPoint)
    {
        // Three fighters are on hand but only two may answer. The planes do not count in
        // enemyList, where the Single below has to find the artillery piece alone, as the bomber's
        // target.
        using var assault = OneWave(
            new unitPackage { sType = SubUnitType.role_Plane_AA_heavy, quantity = 2 },
            new unitPackage { sType = SubUnitType.role_Plane_AA_light },
            new unitPackage { sType = SubUnitType.role_static_arty, role = AIRole.StaticDefense });
        foreach (var key in new[] { "Ju87", "Bf109" })
            assault.Screen.deck.addCard(key, 1).Need<IconHandlerMoveUpPlane>().buyPlane();
        SettingsManager.autoAA = true;
        var bomber = assault.Screen.sorties.First().spawnPlane(0, assault.Battle.enemyList.Single())!;
        // The spawns are cleared only after the bomber is in the air, so it is present in both
        // cases. What changes is the player's own fighter: two friendly planes with a way in, one
        // without.
        if (!hasEntryPoint)
            assault.Battle.actualPlaneSpawns.Clear();

        assault.Commander.usePlane(bomber, retaliate: true);

        Assert.Equal((2, hasEntryPoint ? 2 : 1), (assault.Battle.enemyPlanes.Count, assault.Battle.friendlyPlanes.Count));
        assault.Game.WaitUntil(() => bomber.curHP < bomber._stats.HP, "the fighters to hit", 25);
    }

    [Theory]
    [InlineData("internalDeck_nobody", "Normal123", "internalDeck_nobody")]
    [InlineData(SovietDeck, "NoPlan", "NoPlan")]
    public void A_missing_deck_or_strategy_is_reported_and_the_player_is_back_in_the_lobby(
        string deck, string strategy, string missing)
    {
        using var game = ShippedGame.InLobby();
        var map = GlobalManager.gameConfig.skirmishMap["riverCrossing"];
        deckLoader.setInit("internalDeck_0", map, deck, strategy);

        SceneManage.instance.switchSceneDefault(map.sceneName);
        game.WaitUntil(() => game.Alert is not null, "the alert");
        game.WaitForScene(SceneManage.lobbyScene);

        Assert.Contains(missing, game.Alert);
    }

    /// <summary>A battle whose first wave has just arrived, and whose second is a long way off.</summary>
    private static Assault OneWave(params unitPackage[] packages)
    {
        var assault = new Assault("openSteppe", seed: 4, deck: SovietDeck);
        // The strategy is replaced before Start. The second wave's interval of int.MaxValue, over
        // two thousand million, keeps it queued for as long as any test runs, so units that a test
        // finds come from its own packages.
        assault.Commander.pincerPB = 0;
        var longWait = new assaultWave { interval = int.MaxValue, units = [new() { sType = SubUnitType.NormalInfantry }] };
        assault.Commander.fillStrategyWithDeck(
            [new() { units = [.. packages] }, longWait], PlayerStats.internalDeckSum[SovietDeck]);
        assault.Start();
        // Half a second of play brings the first wave onto the field, which is why callers can
        // read enemyList or boughtPlanes at once.
        assault.Game.Host.Run(0.5f);
        return assault;
    }
}
