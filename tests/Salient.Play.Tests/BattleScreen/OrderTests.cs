/*
 * Checks the order panel from selection to effect: which controls it shows, where it stands on the
 * screen and what each order does to the units. A test spawns and selects units, gives an order
 * through Player or a control of Orders, lets the game run and then reads the units' own state.
 * Orders such as move, attack and face close the panel and drop the selection, even when a move is
 * refused, so a test that goes on must select again. Fire at and the mode switches leave it open.
 */
namespace Salient.Play.Tests;

public sealed class OrderTests : OrderFixture
{
    [Theory]
    [InlineData("Grenadier Grenadier", "move attackMove stop cancel")]
    [InlineData("Pak40", "fireAt facing cancel info spAmmo")]
    [InlineData("Tiger Grenadier", "move attackMove fireAt facing stop backward cancel spAmmo")]
    [InlineData("Panzerwerfer", "move attackMove fireAt facing stop backward cancel info reload")]
    public void The_panel_shows_the_controls_that_suit_the_selection(string cards, string controls)
    {
        // Units stand 14 metres apart towards the west, in the order of the names in the row.
        Assert.True(Player.Select([.. cards.Split(' ').Select((card, i) => Spawn(card, -14 * i))]));

        var shown = Player.Hub.commandPanel.Node.GetAllBelow<Control>().Select(control => control.Node.Name);
        // Comparing one joined text makes a missing, an extra and a misplaced control fail alike.
        Assert.Equal(controls, string.Join(' ', shown));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_rows_keep_clear_of_the_unit_no_panel_covers_another_and_every_text_fits(int width, int height)
    {
        Host.Resize(width, height);
        var tank = Spawn("Tiger");
        var kill = new Projectile.ProjectileAddon { from = "Panzer IV", projName = "7.5 cm KwK 40 L/48 APCBC", to = "T-34/76" };
        // Fills the kill messages of both sides to their limit with long names, so that the
        // message box is checked against the order panel at its fullest.
        for (var line = 0; line < dispUI.maxKillMsgCnt; line++)
        {
            Player.Hub.addKillMsg(kill, isEnemy: false, price: 0);
            Player.Hub.addKillMsg(kill, isEnemy: true, price: 0);
        }

        foreach (var share in (float[])[0.3f, 0.6f])
        {
            // Pan takes a distance in pixels, here the wanted place less the present one. On 1280
            // by 720 a share of 0.3 brings the tank to (512, 216), low enough for the rows to go
            // above it; at 0.6 they go below.
            Player.Pan(Screen.Size * new Vector2(share + 0.1f, share) - Player.PixelOf(tank));
            Assert.True(Player.Select(tank));
            Player.Use(Orders.infoTg);
            Host.Run(0.3f);

            var sheet = Orders.unitInfoUIW.Node.Children.Single();
            Assert.Equal((share < 0.4f, "Tiger"), (Orders.btnIsUp, sheet.At<Label>("title").Text));
            Assert.False(sheet.Box.Contains(Player.PixelOf(tank)));
            foreach (var row in (Box[])[Orders.cmd1, Orders.cmd2])
                Assert.True(!row.Contains(Player.PixelOf(tank)) && row.ScreenRect.Overlap(sheet.Box.ScreenRect).IsEmpty);
            AssertNothingCovers([sheet.Box, Orders.cmd1, Orders.cmd2, Orders.hint.Node.Parent!.Box]);
            Assert.DoesNotContain(
                [.. LayoutAudit.Faults(), .. LayoutAudit.CutShort()], fault => fault.Path.Contains("commandPanel"));
            Player.Deselect();
        }
    }

    /// <summary>The panels that stand on the battle screen, one another and the order panel's parts all clear.</summary>
    private static void AssertNothingCovers(Box[] orders)
    {
        // FindAll gives nothing for a panel that is not there, so a name without a match adds no
        // box and does not fail the test.
        string[] fixedPanels =
        [
            "dispPanel/plate", "dispPanel/menuBtn", "planePanel", "planePanel/toggle", "startBtn", "startBtn/advice",
            "bottomScroll", "killMsgText",
        ];
        var panels = fixedPanels.SelectMany(Hand.FindAll).Select(node => node.Box).Concat(orders).ToList();
        // Skip(i + 1) visits each pair once. Pairs made only of order boxes are passed over, and
        // the caller compares the rows with the sheet itself.
        foreach (var (first, i) in panels.Select((panel, i) => (panel, i)))
            foreach (var second in panels.Skip(i + 1).Where(second => !orders.Contains(first) || !orders.Contains(second)))
                Assert.True(first.ScreenRect.Overlap(second.ScreenRect).IsEmpty,
                    $"\"{first.Node.Path}\" and \"{second.Node.Path}\" overlap on a screen of {Screen.Size}.");
    }

    /// <summary>
    /// Either speed or length is enough to make a move: 4 metres count in 0.3 seconds but not in 1,
    /// while 8 metres count even in 1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 4, true)]
    [InlineData(1, 4, false)]
    [InlineData(1, 8, true)]
    public void A_drag_from_a_unit_moves_it_unless_it_is_slow_and_short(float seconds, float metres, bool moves)
    {
        var tank = SpawnSelected("PzIVH");
        Hand.Drag(Player.PixelOf(tank), Player.PixelOf(Field(metres, 0)), seconds);
        AssertClosed();

        Host.Run(8);
        Assert.InRange(Gap(tank, Field(moves ? metres : 0, 0)), 0, 1.5f);
    }

    [Fact]
    public void A_group_is_sent_to_scattered_places_beyond_the_view()
    {
        UnitContainer[] tanks = [Spawn("PzIVH"), Spawn("Tiger", 0, 12), Spawn("StugIIIG", 0, -12)];
        Assert.True(Player.Select(tanks));

        // This lies 118 metres west of the tanks, well outside a view that spans 90.
        var place = FieldTrial.Ground(120, 100);
        Player.Move(place);
        AssertClosed();
        Assert.All(tanks, tank => Assert.True(GlobalManager.withinXZRange(12, place, tank.vehHelper!.vehDest)));
        // All three must differ, since tanks sent to one shared point would crowd each other
        // there.
        Assert.Equal(3, tanks.DistinctBy(tank => tank.vehHelper!.vehDest).Count());
    }

    [Fact]
    public void A_move_into_the_enemys_start_zone_or_off_the_map_is_refused()
    {
        var tank = SpawnSelected("PzIVH");
        Player.Move(FieldTrial.Ground(330, 120));
        Assert.Equal("Too close to frontline!", Player.Notice);
        AssertClosed();

        // The refused move has dropped the selection too, so the tank has to be chosen again.
        Assert.True(Player.Select(tank));
        // A point far below the screen stands for ground beyond the edge of the map.
        Hand.Drag(Player.PixelOf(tank), new Vector2(640, -4000));
        Assert.Equal("Invalid position!", Player.Notice);
        AssertClosed();

        Host.Run(3);
        Assert.InRange(Gap(tank, Field(0, 0)), 0, 1);
    }

    [Fact]
    public void Fire_at_marks_a_point_until_auto_target_lifts_it()
    {
        var tank = SpawnSelected("PzIVH");
        // Move is switched on first so that the check below can show that choosing a fire point
        // switches it off.
        Player.Use(Orders.moveTg);
        Player.FireAt(Field(20, 10));
        Assert.Equal((true, false, false), (IsOpen, Orders.moveTg.IsOn, Orders.fireTg.IsOn));
        Assert.InRange(Vector2.Distance(tank.fireAtPos.XZ, Field(20, 10).XZ), 0, 0.5f);
        Assert.True(Player.Hub.crossHair is { Enabled: true } mark && mark.Box.Contains(Player.PixelOf(Field(20, 10))));

        Player.Use(Orders.autoTargetBtn);
        // Vector3.Zero in fireAtPos means that no point is set. With nothing left to lift, the
        // auto target button stops working.
        Assert.Equal((Vector3.Zero, false, false),
            (tank.fireAtPos, Player.Hub.crossHair.Enabled, Orders.autoTargetBtn.IsWorking));
    }

    [Fact]
    public void An_unarmed_lorry_in_the_selection_does_not_keep_the_others_from_firing_at_a_point()
    {
        // The lorry is selected first, so an unarmed unit heads the group when the order is given.
        var (lorry, tank) = (Spawn("Blitz"), Spawn("PzIVH", 0, 12));
        Assert.True(Player.Select(lorry, tank));
        Player.FireAt(Field(20, 10));
        Assert.InRange(Vector2.Distance(tank.fireAtPos.XZ, Field(20, 10).XZ), 0, 0.5f);
    }

    [Fact]
    public void A_vehicles_sheet_shows_what_is_left_of_its_health_and_its_skirts()
    {
        var tank = SpawnSelected("PzIVH_skirt");
        var (health, skirts) = (tank._stats.HP, tank._stats._vehS!);
        (tank.curHP, tank.curSideSkirt) = (health / 2, 1);
        Player.Use(Orders.infoTg);

        var rows = Orders.unitInfoUIW.Node.Children.Single().At(mainUIManager.sheetRowsPath).Children;
        Assert.Equal(0.5f, rows[1].Need<Image>().FillAmount, precision: 2);
        // Rows without a "value" child give null here and simply do not match.
        Assert.Contains($"Hull:1/{skirts.chasisSkirt} Turret:{tank.curTurretSkirt}/{skirts.turretSkirt}",
            rows.Select(row => row.Find("value")?.Need<Label>().Text));
    }

    [Fact]
    public void An_attack_drag_picks_the_enemy_under_it_and_nothing_over_empty_ground()
    {
        var tank = SpawnSelected("PzIVH");
        Player.Use(Orders.fireTg);
        Hand.Drag(Player.PixelOf(tank), Player.PixelOf(Field(20, 10)));
        AssertClosed();
        // A drag that ends over empty ground must leave neither a target nor a fire point behind,
        // unlike the fire order on a point.
        Assert.Equal((null, Vector3.Zero), (tank.preferredTarget, tank.fireAtPos));

        var enemy = Spawn("Is3", 35, 10, isEnemy: true);
        Assert.True(Player.Select(tank));
        Player.Attack(enemy);
        AssertClosed();
        Assert.Equal(enemy, tank.preferredTarget);
    }

    [Fact]
    public void A_facing_holds_until_auto_facing_is_chosen()
    {
        var tank = SpawnSelected("PzIVH");
        // Field(0, 20) is due north and the tank spawns facing east, so it has a quarter turn to
        // make in the 12 seconds.
        Player.Face(Field(0, 20));
        AssertClosed();
        Host.Run(12);
        Assert.InRange(tank.Node.Forward.AngleTo(Vector3.Forward), 0, 5);
        Assert.False(tank.isAutoFacing);

        Assert.True(Player.Select(tank));
        Player.Use(Orders.autoFacingBtn);
        Assert.Equal((true, false), (tank.isAutoFacing, Orders.autoFacingBtn.IsWorking));
    }

    [Fact]
    public void A_tank_reverses_until_it_is_stopped()
    {
        var tank = SpawnSelected("PzIVH");
        Player.Use(Orders.backwardBtn);
        Host.Run(3);
        Player.Use(Orders.stopBtn);
        Host.Run(1);
        // Read a second after the stop, so that rolling to a halt is not taken for movement.
        var rest = tank.Node.Position;
        Host.Run(3);

        // The tank faces east, so reversing lowers X, here by more than a metre.
        Assert.True(rest.X < Field(-1, 0).X);
        Assert.InRange(Gap(tank, rest), 0, 0.1f);
    }

    [Fact]
    public void A_mode_that_only_some_are_in_shows_as_off_and_is_then_set_for_all()
    {
        var (tiger, panzer, squad) = (Spawn("Tiger"), Spawn("PzIVH", 0, 12), Spawn("Grenadier", -14));
        (tiger.isAttackMove, panzer.useSPAmmo) = (true, false);
        Assert.True(Player.Select(tiger));
        Assert.Equal($"Special Ammo:{tiger.spAmmoLeft}", AmmoLabel());
        Assert.Equal((true, true), (Orders.atkMoveTg.IsOn, Orders.spAmmoTg.IsOn));
        var fired = tiger.spAmmoLeft - 1;
        // Changes the count behind the panel's back; a single step must be enough for the label to
        // follow.
        tiger.arm[tiger.specAmmoIndex].spAmmoCnt = fired;
        Host.Step();
        Assert.Equal($"Special Ammo:{fired}", AmmoLabel());

        Assert.True(Player.Select(tiger, panzer, squad));
        // The tiger has both modes on, but the others do not share them, so both switches show
        // off. Selecting alone changes no unit's mode, as the next line checks.
        Assert.Equal((false, false), (Orders.atkMoveTg.IsOn, Orders.spAmmoTg.IsOn));
        Assert.Equal((true, true), (tiger.isAttackMove, tiger.useSPAmmo));

        Player.Use(Orders.atkMoveTg);
        Player.Use(Orders.spAmmoTg);
        // One press sets a mixed mode for the whole group instead of turning it off for the tiger.
        // The squad takes up attack move but stays out of special ammo.
        Assert.Equal((true, true, false), (squad.isAttackMove, panzer.useSPAmmo, squad.useSPAmmo));

        string AmmoLabel() => Orders.spAmmoTg.Node.At<Label>("Label").Text;
    }

    [Fact]
    public void Special_rounds_fired_at_armour_count_down_on_the_label_and_a_depot_counts_them_back()
    {
        var tank = Spawn("Kv1");
        var stug = Spawn("StugIIIG", 40, isEnemy: true);
        var (gun, full) = (tank.arm[tank.specAmmoIndex], $"Special Ammo:{tank.spAmmoLeft}");
        tank.useSPAmmo = false;
        Assert.True(Player.Select(tank));
        Assert.Equal((full, false), (AmmoLabel(), Orders.spAmmoTg.IsOn));
        Player.Use(Orders.spAmmoTg);
        Assert.True(tank.useSPAmmo);

        // The gun holds one round, so every shot empties it.
        var (shots, loaded) = (0, gun.curMag > 0);
        Assert.True(Host.RunUntil(() =>
        {
            // Counts the step from loaded to empty, so a gun that stays empty for many frames
            // while loading counts as one shot.
            shots += loaded && gun.curMag == 0 ? 1 : 0;
            loaded = gun.curMag > 0;
            return !stug.isAlive();
        }, 120));
        // Shots beyond the special supply must not drive the count below 0: with a supply of 10, 3
        // shots leave 7 and 12 leave 0.
        var left = gun.maxSpAmmoCnt - Math.Min(shots, gun.maxSpAmmoCnt);
        Assert.InRange(shots, 1, int.MaxValue);
        Assert.Equal((left, $"Special Ammo:{left}"), (tank.spAmmoLeft, AmmoLabel()));

        Spawn(FobBrain.DepotKey, -10, 10);
        Assert.True(Host.RunUntil(() => tank.spAmmoLeft == gun.maxSpAmmoCnt, 180));
        Host.Step();
        Assert.Equal((true, full), (tank.useSPAmmo, AmmoLabel()));

        string AmmoLabel() => Orders.spAmmoTg.Node.At<Label>("Label").Text;
    }

    [Fact]
    public void Unload_lets_the_squad_out()
    {
        // Automatic unloading is turned off so that only the button can let the squad out.
        SettingsManager.autoUnload = false;
        SpawnSelected("Grenadier|sd251");
        Player.Use(Orders.unloadBtn);

        Assert.Single(Battle.friendlyList, unit => unit.isInfantry);
        Assert.False(Orders.unloadBtn.IsWorking);
    }

    [Fact]
    public void Reload_changes_a_magazine_that_is_not_full()
    {
        var launcher = SpawnSelected("Panzerwerfer");
        var full = launcher.arm[0].curMag;
        Player.Use(Orders.reloadBtn);
        // A full magazine is left as it is, and the button does not work for it.
        Assert.Equal((full, false), (launcher.arm[0].curMag, Orders.reloadBtn.IsWorking));

        launcher.arm[0].curMag = 1;
        Assert.True(Player.Select(launcher));
        Player.Use(Orders.reloadBtn);
        // The rounds left in the magazine are given up at once: it falls from 1 to 0 and is full
        // again only after the loading time.
        Assert.Equal(0, launcher.arm[0].curMag);
        Player.Game.WaitUntil(() => launcher.arm[0].curMag == full, "a full magazine", seconds: 90);
    }

    [Fact]
    public void A_tapped_card_shows_its_sheet_until_it_or_the_map_is_tapped()
    {
        // Gives the title of the sheet after the tap, or null when the tap has closed the panel,
        // so one call checks both.
        string? SheetAfterTapping(string entry)
        {
            Hand.Click(Player.Card(entry)!.Node);
            return IsOpen ? Orders.unitInfoUIW.Node.Children.Single().At<Label>("title").Text : null;
        }

        // Nothing has been selected yet, so the panel has never met the map cover.
        Assert.NotNull(SheetAfterTapping("PzIVH"));
        Assert.False(Orders.cancelBtn.IsWorking);
        Assert.Null(SheetAfterTapping("PzIVH"));
        Assert.NotNull(SheetAfterTapping("PzIVH"));
        // The panel is still open for the tank here, so a tap on another card changes the sheet
        // instead of closing it, and the checkmark moves along.
        Assert.Equal(GlobalManager.stats["Ju87"].shortName(), SheetAfterTapping("Ju87"));
        Assert.Equal(Player.Card("Ju87")!.Node, Hand.Find("Checkmark").Parent);

        Hand.Click(new Vector2(300, 400));
        AssertClosed();
        Assert.NotNull(SheetAfterTapping("Ju87"));
    }
}
