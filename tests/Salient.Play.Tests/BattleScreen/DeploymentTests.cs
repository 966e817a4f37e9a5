/*
 * Plays whole battles through a simulated player and checks what buying, dropping and refusing
 * cards does to the points, the strip and the units on the ground. Each test launches its own
 * BattlePlayer, closes or skips the briefing, deploys by card entry and place, then reads the
 * results from player.Battle and player.Points. The start of the battle divides the expectations:
 * before it units turn up close to where they are dropped, while after it a tank enters at the
 * first spawn point and drives there. OverlapShare gives the placement tests one common measure of
 * how far two units stand inside each other.
 */
using Xunit.Abstractions;
using static Salient.Testing.FieldTrial;

namespace Salient.Play.Tests;

public sealed class DeploymentTests(ITestOutputHelper output)
{
    // On the river map: a field behind the first flag, and the road where it runs into the commander's start zone.
    private static Vector3 Field => Ground(262, 120);

    private static Vector3 EnemyGround => Ground(328, 138);

    [Fact]
    public void A_defence_is_played_from_the_briefing_to_the_end_panel()
    {
        using var player = BattlePlayer.Launch();
        Assert.Equal("Defense Map", Hand.Find("Panel/mapType").Need<Label>().Text);
        Assert.Contains("Locked cards open as flags fall.", Hand.Find("Panel/more").Need<Label>().Text);
        player.CloseBriefing();
        // Read before anything is bought, so that the sum after the depots, the gun and the sortie
        // can be checked in one go.
        var funds = player.Points;
        Assert.Equal(deckLoader.map.basePoint, funds);

        // With no depots down, the first press only brings up a notice and the battle stays
        // unstarted. The second press, after PlaceDepots, is the one that starts it.
        player.PressStart();
        Assert.Equal("Deploy your supply depots!", player.Notice);
        Assert.False(StaticsContainer.gameStarted);

        player.PlaceDepots(Field);
        Assert.Equal(4, player.Battle.friendlyList.Count);

        var gun = player.Deploy("Pak40", Field)!;
        Assert.InRange(Vector2.Distance(gun.Node.Position.XZ, Field.XZ), 0, 3);
        // The bearing is taken from Field and not from the gun, which may stand up to 3 away from
        // it. The gun gets no facing order, so this is the direction it takes by itself.
        Assert.InRange(gun.Node.Forward.AngleTo((player.Hub.commander.AIW.ASs[1].Position - Field).Flat), 0, 5);

        var sortie = player.BuySortie("Ju87")!;
        // The sortie is charged when it is bought: its price is already gone here, long before Fly
        // sends it out.
        Assert.Equal(funds - 4 * Price("Fob") - Price("Pak40") - Price("Ju87"), player.Points);

        player.PressStart();
        var post = Field + new Vector3(-10, 0, -10);
        var tank = player.Deploy("PzIVH", post)!;
        // The battle is running now, so the tank does not appear at the post it was dropped on but
        // within 20 of the first spawn point.
        Assert.InRange(Vector2.Distance(tank.Node.Position.XZ, player.Battle.spawns[0].Position.XZ), 0, 20);

        // Sighted looks through the enemy list afresh on each call. No frame runs between the end
        // of this wait and the call that gives Fly its target, so the second look still finds a
        // unit.
        player.Game.WaitUntil(() => Sighted() is not null, "the enemy to be seen", seconds: 240);
        Assert.NotNull(player.Fly(sortie, Sighted()!.Node.Position));
        Assert.True(sortie.inCoolDown());

        // HasWon stays null until the battle is decided, so running out of the 1800 seconds fails
        // the next assertion too: a null is not false. The coarse frame of 0.05 keeps the number
        // of steps down, at most 36,000.
        player.Host.RunUntil(() => player.HasWon is not null, seconds: 1800, frame: 0.05f);
        Assert.False(player.HasWon);
        Assert.Equal(0, Clock.Scale);
        Assert.Empty(player.Cards);
        Assert.NotEmpty(Hand.FindAll("endgameDeathFeed"));

        player.Click("endgamePanel/backBtn");
        player.Game.WaitForScene(SceneManage.lobbyScene);
        Assert.Null(GlobalManager._uiManager);

        UnitContainer? Sighted() => player.Battle.enemyList.FirstOrDefault(unit => unit.isAlive() && unit.isSpotted);
    }

    [Fact]
    public void A_refused_drop_costs_nothing_and_the_card_goes_back_to_its_place()
    {
        using var player = AtTheField();
        var funds = player.Points;
        // A null notice means that the refusal is silent. Only some reasons for refusing tell the
        // player anything, and the expected text is what tells the cases apart.
        AssertRefused("PzIVH", EnemyGround, notice: null);
        AssertRefused("Elephant", Field, "Unit is unavailable at this stage!");

        // The first point's ground can still be driven to from the second's entry, but no gun is towed there.
        player.Battle.realTimeSpawns.Remove(1);
        AssertRefused("Pak40", Field, notice: null);

        // AssertRefused captures the local funds, so assigning it inside the argument sets the
        // points and the expected value together. One point short of the price is enough for a
        // refusal.
        player.Hub.dispUIPanel.setMapPointText(funds = Price("PzIVH") - 1);
        AssertRefused("PzIVH", Field, "Not Enough Points!");

        // The exact price is accepted and leaves 0. funds is not updated here because
        // AssertRefused is not called again until the next assignment.
        player.Hub.dispUIPanel.setMapPointText(Price("PzIVH"));
        Assert.NotNull(player.Deploy("PzIVH", Field));
        Assert.Equal(0, player.Points);

        // The points are filled up again before the spawns are cleared, so that a missing entry
        // and not an empty purse is the reason. The expected null notice confirms it, since a lack
        // of points would show one.
        player.Hub.dispUIPanel.setMapPointText(funds = 500);
        player.Battle.realTimeSpawns.Clear();
        AssertRefused("PzIVH", Field, notice: null);

        void AssertRefused(string entry, Vector3 place, string? notice)
        {
            // A notice left from the refusal before would otherwise be read as this one's, or
            // spoil a case that expects none.
            player.Game.WaitUntil(() => player.Notice is null, "the last notice to go");
            var card = player.Card(entry)!;
            // Quantity and seat are noted before the drop, because a refused card must end with
            // the same count at the same offset in the strip.
            var (quantity, seat) = (card._quantity, card.Box.Offset);

            Assert.Null(player.Deploy(entry, place));
            Assert.Equal((notice, funds, quantity, seat), (player.Notice, player.Points, card._quantity, card.Box.Offset));
            Assert.Equal(UIManager.uiState.idle, player.Hub.getCurState());
        }
    }

    [Fact]
    public void A_mounted_squad_costs_both_prices_and_arrives_in_its_transport()
    {
        using var player = AtTheField();
        var funds = player.Points;

        // In an entry such as "Grenadier|sd251" the squad stands before the bar and the transport
        // after it. Deploy hands back the transport, and the squad joins friendlyList only when it
        // gets out.
        Assert.Equal("sd251", player.Deploy("Grenadier|sd251", Field)!._stats.key);
        Assert.Equal(funds - Price("Grenadier") - Price("sd251"), player.Points);
        player.Game.WaitUntil(
            () => player.Battle.friendlyList.Any(unit => unit._stats.key == "Grenadier"), "the squad to unload");
    }

    [Fact]
    public void A_tap_opens_a_sheet_but_a_slow_drag_only_deploys()
    {
        using var player = AtTheField();
        var card = player.Card("PzIVH")!.Node;

        // Screen Y grows upwards, so this pulls the card 200 pixels up onto the map. Taking 4
        // seconds over it must not make the hold count as a tap, which would open the sheet.
        player.Hand.Drag(card, card.Box.ScreenPosition + new Vector2(0, 200), seconds: 4);
        Assert.Single(player.Battle.friendlyList);
        Assert.False(player.Hub.commandPanel.isVisible);

        player.Hand.Click(card);
        Assert.Single(player.Battle.friendlyList);
        Assert.True(player.Hub.commandPanel.isVisible);
    }

    [Fact]
    public void A_card_in_hand_goes_back_to_the_strip_when_the_window_loses_the_focus()
    {
        using var player = AtTheField();
        var (card, spot, funds) = (player.Card("PzIVH")!.Node, player.Show(Field), player.Points);
        var place = card.Box.ScreenPosition;

        player.Hand.Press(player.Hand.Aim(card));
        player.Hand.MoveTo(spot, seconds: 0.3f);
        // ReleaseAll plays the loss of focus while the card hangs over valid ground. The Release
        // that follows is the player letting go later, and it must not deploy anything either.
        player.Host.ReleaseAll();
        player.Hand.Release();
        Assert.Equal((0, funds, place), (player.Battle.friendlyList.Count, player.Points, card.Box.ScreenPosition));

        // The same drag now succeeds, which shows that the interrupted one left the card usable.
        player.Hand.Drag(card, spot);
        Assert.Single(player.Battle.friendlyList);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_strip_ends_where_it_is_drawn_after_the_window_is_resized(int width, int height)
    {
        using var player = AtTheField();
        player.Host.Resize(width, height);
        // The layout needs some frames after the resize before the edge of the strip is read.
        player.Host.Run(0.1f);
        var top = Hand.Find("bottomScroll").Box.ScreenRect.Max.Y;
        var card = player.Card("Grenadier")!.Node;

        // The two drops lie 3 pixels below and 3 above the drawn upper edge, so the edge that
        // decides between return and deployment may differ from it by less than that. The first
        // drop puts the card back, which is why it can be dragged again.
        player.Hand.Drag(card, new Vector2(width / 2, top - 3));
        Assert.Empty(player.Battle.friendlyList);
        player.Hand.Drag(card, new Vector2(width / 2, top + 3));
        Assert.Single(player.Battle.friendlyList);
        Assert.Empty(LayoutAudit.Faults());
    }

    /// <param name="aside">How far beside the first unit's middle the second is dropped, in shares of its width.</param>
    [Theory]
    [InlineData("Fob", "Grenadier|Blitz", 0)]
    [InlineData("Fob", "PzIVH", 0.3f)]
    [InlineData("PzIVH", "PzIVH", 0)]
    [InlineData("Grenadier|Blitz", "PzIVH", 0.5f)]
    [InlineData("PzIVH", "Grenadier", 0)]
    [InlineData("Pak40", "Grenadier", 0.2f)]
    public void A_unit_dropped_on_another_before_the_start_is_set_down_beside_it(string first, string second, float aside)
    {
        const float MostOverlap = 0.1f, MostAway = 8;
        // The depot needs no entry in Cards: two of the rows deploy "Fob" with this same deck.
        using var player = BattlePlayer.Launch(new BattlePlan { Cards = ["Grenadier", "Grenadier|Blitz", "Pak40", "PzIVH"] });
        player.CloseBriefing();
        var parked = player.Deploy(first, Field)!;
        player.Host.Run(3);

        // Footprint holds half sizes, hence the doubling. For a unit 3 wide and an aside of 0.3,
        // the spot lies 0.9 to the right of its middle.
        var width = 2 * parked.obstacle!.Footprint.X;
        var spot = parked.Node.Position + aside * width * parked.Node.Right;
        var dropped = player.Deploy(second, spot)!;
        player.Host.Run(10);

        var away = Vector2.Distance(dropped.Node.Position.XZ, spot.XZ);
        // Two infantry units may stand among each other, so such pairs are left out. The first
        // unit of each row is a depot, a vehicle or a gun, so at least one unit remains and MaxBy
        // has something to choose from.
        var others = player.Battle.friendlyList.Where(unit => unit != dropped && !(unit.isInfantry && dropped.isInfantry));
        var (worst, deepest) = others.Select(unit => (unit, depth: OverlapShare(dropped, unit))).MaxBy(pair => pair.depth);
        output.WriteLine($"{second} set down {away:F1} m from the spot, {deepest:P0} of a width into {worst._stats.key}");
        Assert.InRange(deepest, 0, MostOverlap);
        Assert.InRange(away, 0, MostAway);
    }

    [Fact]
    public void After_the_start_a_gun_is_set_down_beside_a_depot_and_a_tank_parks_beside_one()
    {
        const float MostOverlap = 0.1f, MostAway = 8;
        using var player = AtTheField();
        player.PlaceDepots(Field);
        player.PressStart();
        // Copied before the gun and the tank join the live list, so that indexes 0 and 1 go on
        // meaning depots.
        var depots = player.Battle.friendlyList.ToList();

        var gun = player.Deploy("Pak40", depots[0].Node.Position)!;
        var tank = player.Deploy("PzIVH", depots[1].Node.Position)!;
        Assert.InRange(Vector2.Distance(tank.Node.Position.XZ, player.Battle.spawns[0].Position.XZ), 0, 20);
        // Parked means that the agent exists and is switched off and that no move coroutine is
        // running. A null moveCo counts as not running, but a null agent does not count as parked.
        player.Game.WaitUntil(() => tank.agent is { Enabled: false } && tank.moveCo is not { IsRunning: true },
            "the tank to park", seconds: 120);

        foreach (var (unit, depot) in (ReadOnlySpan<(UnitContainer, UnitContainer)>)[(gun, depots[0]), (tank, depots[1])])
        {
            // Compares with all other friendly units, so the gun and the tank must also keep clear
            // of the remaining depots and of each other.
            var deepest = player.Battle.friendlyList.Where(other => other != unit).Max(other => OverlapShare(unit, other));
            var away = Vector2.Distance(unit.Node.Position.XZ, depot.Node.Position.XZ);
            output.WriteLine($"{unit._stats.key} set down {away:F1} m from the depot, {deepest:P0} of a width into another");
            Assert.InRange(deepest, 0, MostOverlap);
            Assert.InRange(away, 0, MostAway);
        }
    }

    /// <summary>
    /// Hulls that enter at one point after the start, as a wave of the commander's or the player's reinforcements do,
    /// each appear at a random place near it, but beside the others rather than inside them.
    /// </summary>
    [Theory]
    [InlineData(false, "PzIVH", "PzIVH", "sd251", "PzIVH", "sd251", "PzIVH")]
    [InlineData(true, "PzIII", "PzIII", "Blitz")]
    public void Hulls_that_enter_at_one_point_after_the_start_appear_beside_each_other(bool isEnemy, params string[] keys)
    {
        const float MostOverlap = 0.1f, Scatter = 10;
        using var player = AtTheField();
        player.PlaceDepots(Field);
        player.PressStart();
        var entry = isEnemy ? player.Hub.commander.AIW.RPs[(0, 1)][0] : player.Battle.spawns[0];

        // ToList creates the hulls one after another with no frame in between, so each must find
        // its free place without the game having run since the last one appeared.
        var hulls = keys.Select(key => player.Battle.genUnit(GlobalManager.stats[key], null, isEnemy, Field, anchor: entry)
            .Need<UnitContainer>()).ToList();

        foreach (var (hull, i) in hulls.Select((hull, i) => (hull, i)))
        {
            var deepest = hulls.Where(other => other != hull).Max(other => OverlapShare(hull, other));
            // The scatter is measured along each axis, so the allowed area is a square: a hull 9
            // off both ways passes, although it is nearly 13 from the point.
            var off = Vector2.Abs(hull.Node.Position.XZ - entry.Position.XZ);
            output.WriteLine($"{hull._stats.key} {i} enters {off.X:F1} m and {off.Y:F1} m off the point, {deepest:P0} of a width into another");
            Assert.InRange(deepest, 0, MostOverlap);
            Assert.InRange(MathF.Max(off.X, off.Y), 0, Scatter);
            Assert.Equal(entry.Rotation, hull.Node.Rotation);
        }
    }

    [Fact]
    public void An_attack_starts_by_itself_with_both_sides_posted_and_earns_nothing_before_the_first_hit()
    {
        using var player = BattlePlayer.Launch(new BattlePlan { Map = "camMap02" });
        Assert.Equal("Attack Map", Hand.Find("Panel/mapType").Need<Label>().Text);
        Assert.DoesNotContain("Locked", Hand.Find("Panel/more").Need<Label>().Text);
        Assert.Null(player.Card("Fob"));
        Assert.NotEmpty(player.Battle.friendlyList);
        Assert.NotEmpty(player.Battle.enemyList);

        var funds = player.Points;
        player.Host.Run(5);
        Assert.True(StaticsContainer.gameStarted);
        Assert.Equal(funds, player.Points);

        // Setting the time of the last conflict by hand takes the place of a first hit. The 5
        // seconds before it have shown that no income comes without one.
        GlobalManager.lastConflictTime = 1;
        player.Game.WaitUntil(() => player.Points > funds, "the income to begin");
    }

    [Fact]
    public void An_empty_deck_folds_the_strip_away()
    {
        using var player = BattlePlayer.Launch(new BattlePlan { Map = "camMap02", Cards = [] });
        Assert.Empty(Hand.FindAll("bottomScroll"));
        Assert.Equal(0, player.Battle.safeAreaPercent);

        // The share kept for the strip must also stay at 0 when the window changes its size, not
        // only after the launch.
        player.Host.Resize(1024, 768);
        player.Host.Run(0.1f);
        Assert.Equal(0, player.Battle.safeAreaPercent);
    }

    private static int Price(string key) => GlobalManager.getUnitPrice(key);

    /// <summary>How deep two units' footprints lie in each other, in shares of the narrower one's width.</summary>
    private static float OverlapShare(UnitContainer one, UnitContainer other)
    {
        var (a, b) = (OutlineOf(one), OutlineOf(other));
        // Half.X is half a width, so the divisor is the full width of the narrower unit. A depth
        // of 0.3 between units 3 and 4 wide gives 0.3 / 3 = 0.1, exactly the most that the tests
        // allow.
        return a.Depth(b) / (2 * MathF.Min(a.Half.X, b.Half.X));

        // Takes the obstacle's centre and the heading down to the ground plane, so that turned
        // units are compared as turned rectangles. The unit must have an obstacle.
        static Outline OutlineOf(UnitContainer unit) =>
            new(unit.Node.ToWorld(unit.obstacle!.Center).XZ, unit.Node.Forward.XZ.Normalized, unit.obstacle.Footprint);
    }

    /// <summary>
    /// Leaves the battle before its start, with the default map and deck. The caller owns the
    /// player and has to dispose of it.
    /// </summary>
    private static BattlePlayer AtTheField()
    {
        var player = BattlePlayer.Launch();
        player.CloseBriefing();
        return player;
    }
}
