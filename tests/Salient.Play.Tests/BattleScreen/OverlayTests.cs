/*
 * Checks where the names, badges, health bars and other marks of units come to lie on the battle
 * screen. A typical test spawns units around Field(0, 0), brings the camera to one with Watch,
 * lets the host run and then compares screen rectangles: marks come through Of, hulls through
 * Outline, and banners, gauges and colliders through OnScreen. Screen Y grows upwards, so a name
 * hangs below a hull when its Max.Y does not exceed the hull's Min.Y. The camera has to be set and
 * the host stepped before a rectangle is read, since the rectangles depend on the view.
 */
namespace Salient.Play.Tests;

public sealed class OverlayTests : OrderFixture
{
    private unitLabelUI Labels => Player.Hub.unitLabelPanel;

    [Theory]
    [InlineData(1, "Grenadier sd222 Tiger")]
    [InlineData(0.9f, "sd222 Tiger")]
    [InlineData(0.3f, "Tiger")]
    [InlineData(0, "")]
    public void Names_give_way_to_badges_with_distance_unless_the_unit_is_selected(float zoom, string named)
    {
        UnitContainer[] units = [Spawn("Grenadier"), Spawn("sd222", 10), Spawn("Tiger", -12)];
        // Lerp runs from the widest view to the closest: zoom 0 gives maxCamSize, 1 gives
        // minCamSize, and 0.3 stays nearer the wide end.
        Battle.mainCam.Size = Maths.Lerp(Battle.maxCamSize, Battle.minCamSize, zoom);
        Battle.pinchMap(0);
        Host.Step();

        // The keys are joined in spawn order, so the expected string also tells which unit loses
        // its name first: the Grenadier, then the sd222, then the Tiger.
        Assert.Equal(named, string.Join(' ', units.Where(unit => Of(unit).tag!.Active).Select(unit => unit._stats.key)));
        // Exactly one of the two shows for each unit; both on or both off would make the values
        // equal.
        Assert.All(units, unit => Assert.NotEqual(Of(unit).tag!.Active, Of(unit).badge!.Active));

        // The Grenadier has lost its name in all cases but the first; selecting it brings the name
        // back at once, with no step in between.
        Assert.True(Player.Select(units[0]));
        Assert.True(Of(units[0]).tag!.Active);
    }

    [Theory]
    [InlineData(1, 90)]
    [InlineData(1, 0)]
    [InlineData(0.6f, 30)]
    [InlineData(0, 90)]
    public void A_name_hangs_just_below_its_unit_and_its_rings_at_any_zoom(float zoom, float heading)
    {
        var tiger = Spawn("Tiger");
        tiger.Node.Rotation = Quaternion.Around(Vector3.Up, heading);
        Watch(tiger, zoom);
        var hull = Outline(tiger);
        // At the wide zoom the badge stands in for the name, and the same limits hold for
        // whichever of them is showing.
        var label = (Of(tiger).tag!.Active ? Of(tiger).tag! : Of(tiger).badge!).Box.ScreenRect;
        Assert.InRange(hull.Min.Y - label.Max.Y, 0, 16);
        Assert.InRange(label.Center.X - hull.Center.X, -2, 2);

        // The ticks of the front ring stand on its diagonals, 37 % of its height below its middle.
        Assert.True(Player.Select(tiger));
        Host.Step();
        var (tag, ring) = (Of(tiger).tag!.Box.ScreenRect, Of(tiger).rings!.Value.Front.Children[0].Box.ScreenRect);
        // The name's top must clear the ticks yet stay near the ring: for a ring 100 pixels high
        // centred at 0, it has to lie between -66 and -37.1.
        Assert.InRange(tag.Max.Y, ring.Min.Y - 16, ring.Center.Y - 0.371f * ring.Height);
        Assert.InRange(tag.Max.Y, float.NegativeInfinity, hull.Min.Y);
    }

    [Fact]
    public void A_squad_that_has_got_out_leaves_its_transport_s_name_readable()
    {
        var halftrack = Spawn("sd251");
        // 3.5 metres south of the halftrack puts the squad on the side where the transport's name
        // hangs.
        var squad = Spawn("Grenadier", 0, -3.5f);
        Watch(halftrack, zoom: 0.7f);

        // The overlap check below means something only if the halftrack shows its name and the
        // squad its badge, so both are asserted first.
        Assert.True(Of(halftrack).tag!.Active);
        Assert.True(Of(squad).badge!.Active);
        Assert.True(Of(squad).badge!.Box.ScreenRect.Overlap(Of(halftrack).tag!.Box.ScreenRect).IsEmpty);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.6f)]
    public void Names_of_units_standing_together_make_room_for_each_other_and_keep_by_their_units(float zoom)
    {
        UnitContainer[] units =
        [
            Spawn("sd222"), Spawn("Fob", 1.5f, -1), Spawn("PzIII", -1, -4), Spawn("PzIVH", 2, -6),
            Spawn("Tiger", 0, 9, isEnemy: true), Spawn("T3476", 1, 7, isEnemy: true),
        ];
        // The two enemies from index 4 on have to be spotted, as an unspotted enemy shows nothing
        // on the screen.
        units[4..].ToList().ForEach(enemy => enemy.spotThis(warnAA: false));
        Watch(units[0], zoom);
        Host.Run(1.1f);

        var named = units.Where(unit => Of(unit).tag!.Active).ToList();
        // One of the six may have fallen back to its badge; with fewer names than five the check
        // for overlaps would prove little.
        Assert.True(named.Count >= 5);
        var names = named.Select(unit => Of(unit).tag!.Box.ScreenRect).ToList();
        AssertApart(names);

        // Each moves only up or down, away from its own unit, and no further than the names in its way.
        foreach (var (unit, name) in named.Zip(names))
        {
            var hull = Outline(unit);
            Assert.InRange(name.Center.X - hull.Center.X, -2, 2);
            // The player's names go below their hulls and the enemy's above theirs. With five
            // names 20 pixels high, a name may stand at most 100 pixels off.
            Assert.InRange(unit.isEnemy ? name.Min.Y - hull.Max.Y : hull.Min.Y - name.Max.Y, 0, named.Count * name.Height);
        }
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(1, 6)]
    [InlineData(0.6f, 6)]
    [InlineData(0.6f, 10)]
    public void An_enemy_just_south_of_the_player_s_unit_keeps_its_name_on_its_own_side(float zoom, float apart)
    {
        // The player's name hangs below its unit and the enemy's stands above its own, so with the
        // enemy to the south both names want the same gap.
        var (own, enemy) = (Spawn("PzIII"), Spawn("T3476", 1, -apart, isEnemy: true));
        enemy.spotThis(warnAA: false);
        Watch(own, zoom);
        Host.Run(1.1f);

        var (ownName, enemyName) = (Of(own).tag!.Box.ScreenRect, Of(enemy).tag!.Box.ScreenRect);
        var (ownHull, enemyHull) = (Outline(own), Outline(enemy));
        AssertApart([ownName, enemyName]);
        Assert.InRange(ownHull.Min.Y - ownName.Max.Y, 0, 16);
        // The enemy's name has to give way downwards, until its top is no higher than the bottom
        // of the player's name.
        Assert.True(enemyName.Max.Y <= ownName.Min.Y, $"The enemy's name {enemyName} stands beside the player's unit.");
        // Either side of its own hull will do here, since a narrow gap can push the name from
        // above the enemy to below it.
        Assert.True(enemyName.Min.Y >= enemyHull.Max.Y || enemyName.Max.Y <= enemyHull.Min.Y, "The name covers its own unit.");
    }

    [Fact]
    public void Names_that_made_room_stay_put_while_their_units_stand_and_move_as_one_with_the_camera()
    {
        UnitContainer[] units =
            [Spawn("sd222"), Spawn("Fob", 1.5f, -1), Spawn("PzIII", -1, -4), Spawn("sd251", 1, -5), Spawn("Grenadier", -2, 1)];
        Watch(units[0], zoom: 1);
        // Three seconds let the names settle before their places are taken as the baseline.
        Host.Run(3);
        var (names, places) = (Names(), Places());
        AssertApart(names);

        for (var frame = 0; frame < 30; frame++)
        {
            Host.Step();
            // Places are compared before names, so a unit that drifts is reported as such and not
            // as a name that failed to hold still.
            Assert.Equal(places, Places());
            Assert.Equal(names, Names());
        }

        Battle.mainCam.Node.Position += new Vector3(3.3f, 0, 2.7f);
        Host.Step();
        // The first name's movement serves as the measure; all the others must have moved by the
        // same vector to within 0.01 pixel.
        var shift = Names()[0].Min - names[0].Min;
        Assert.All(Names().Zip(names), pair => Assert.True(Vector2.Distance(pair.First.Min - pair.Second.Min, shift) < 0.01f));

        List<Rect> Names() => [.. units.Select(unit => Of(unit).tag!.Box.ScreenRect)];
        List<Vector3> Places() => [.. units.Select(unit => unit.Node.Position)];
    }

    [Fact]
    public void Health_bars_reload_dials_and_misses_lie_under_every_name()
    {
        UnitContainer[] units = [Spawn("PzIVH"), Spawn("Grenadier", 0, -6)];
        foreach (var unit in units)
        {
            Labels.addHpBar(unit);
            Labels.addMissTag(unit);
            Labels.addReloadIcon(unit, totalTime: 3);
        }

        Watch(units[0], zoom: 1);

        // The screen draws its overlays in the order of their tree.
        var order = Labels.Node.Subtree().ToList();
        var marks = units.SelectMany(unit => new[] { Of(unit).hpBar.uiGo, Of(unit).missTag.uiGo, Of(unit).reloadIcon.uiGo });
        // Later nodes are drawn over earlier ones, so the last of the marks must still come before
        // the first of the names, across both units and not just within each.
        Assert.True(marks.Max(mark => order.IndexOf(mark!)) < units.Min(unit => order.IndexOf(Of(unit).tag!)));
    }

    /// <summary>Units about the first flag, east and north of its foot in metres; its banner flies to the north-east.</summary>
    [Theory]
    [InlineData("Grenadier", 1, 3, false, 0.7f)]
    [InlineData("Grenadier", 4, 5, false, 0.7f)]
    [InlineData("PzIVH", 3, 3, false, 1)]
    [InlineData("T3476", 2, -1, true, 1)]
    [InlineData("T3476", 3, 2, true, 0.6f)]
    public void Names_badges_and_bars_keep_off_a_flag(string card, float east, float north, bool isEnemy, float zoom)
    {
        var foot = FirstFlag.Position;
        // Spawn counts from Field(0, 0) while the flag's foot is a world position, hence the
        // subtraction: with the foot at X 12, the field's origin at 10 and east 3, the unit is
        // spawned at 5.
        var unit = Spawn(card, foot.X - Field(0, 0).X + east, foot.Z - Field(0, 0).Z + north, isEnemy);
        unit.spotThis(warnAA: false);
        Labels.addHpBar(unit);
        Watch(unit, zoom);
        Host.Run(1.1f);

        // Only the banner's mesh counts as the flag here; its world bounds are projected through
        // the camera that Watch has just placed.
        var banner = OnScreen(FirstFlag.Children[0].At<MeshRenderer>("banner").WorldBounds);
        Assert.All(Shown(unit), mark => Assert.True(mark.Overlap(banner).IsEmpty, $"{mark} covers the flag {banner}"));
    }

    [Theory]
    [InlineData("PzIVH", 0, -0.4f)]
    [InlineData("sd222", 1, -1)]
    [InlineData("Fob", 0, 0)]
    public void A_health_bar_keeps_off_a_depot_s_gauge(string card, float east, float north)
    {
        // Facing north, as the player's depots are put down, with the gauge on its north side.
        var depot = Spawn("Fob", 0, -20);
        depot.Node.Rotation = Quaternion.Identity;
        // The depot stands at north -20, so the offsets are taken from there: -0.4 becomes -20.4.
        // For the Fob case the depot itself carries the bar, and no second unit is spawned.
        var unit = card == "Fob" ? depot : Spawn(card, east, north - 20);
        Labels.addHpBar(unit);
        Watch(depot, zoom: 1);

        // The gauge is made of several bars; their screen rectangles are merged into the smallest
        // one that holds them all.
        var gauge = depot.Node.At(FobBrain.GaugePath).Children.Select(bar => OnScreen(bar.Need<MeshRenderer>().WorldBounds))
            .Aggregate((one, other) => Rect.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
        var bar = Of(unit).hpBar.uiGo!.Box.ScreenRect;
        Assert.True(bar.Overlap(gauge).IsEmpty, $"The bar {bar} covers the gauge {gauge}");
        // The bar has to sit above the gauge, touching it at the closest and less than 20 pixels
        // away.
        Assert.True(bar.Min.Y - gauge.Max.Y is >= 0 and < 20, $"The bar {bar} stands far from the gauge {gauge}");
    }

    /// <summary>A squad about a unit that has fired and been hit, metres east and north of it; the squad may have been hit too.</summary>
    [Theory]
    [InlineData("Pak40", -5, 9, false)]
    [InlineData("Pak40", -4, 8, false)]
    [InlineData("Pak40", -6, 10, false)]
    [InlineData("PzIVH", -5, 10, false)]
    [InlineData("PzIVH", 0, 4, false)]
    [InlineData("PzIVH", 1, 5, true)]
    [InlineData("sd222", 0, 3, true)]
    [InlineData("Fob", -1, 4, true)]
    public void A_squad_s_badge_keeps_off_its_neighbour_and_the_marks_of_both(string neighbour, float east, float north, bool isHit)
    {
        var (marked, squad) = (Spawn(neighbour), Spawn("Grenadier", east, north));
        Labels.addReloadIcon(marked, totalTime: 5);
        Labels.addHpBar(marked);
        if (isHit)
            Labels.addHpBar(squad);
        Watch(marked, zoom: 0.7f);

        var badge = Of(squad).badge!.Box.ScreenRect;
        Assert.True(Of(squad).badge!.Active);
        // Takes the upright bounds of the collider with its height, a larger area than the flat
        // footprint that Outline gives.
        var hull = OnScreen(marked.Node.Need<BoxCollider>().WorldBounds);
        Assert.True(badge.Overlap(hull).IsEmpty, $"The badge {badge} lies on the {neighbour} at {hull}");
        // OfType drops the marks that do not exist, such as the squad's health bar in the cases
        // where it has not been hit.
        var marks = new[] { Of(marked).reloadIcon.uiGo?.Children[0], Of(marked).hpBar.uiGo, Of(squad).hpBar.uiGo }.OfType<Node>();
        foreach (var mark in marks)
            Assert.True(badge.Overlap(mark.Box.ScreenRect).IsEmpty, $"{mark.Name} at {mark.Box.ScreenRect} lies on the badge {badge}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_squad_walking_past_a_flag_or_a_parked_tank_moves_its_badge_aside_once_each_way(bool byFlag)
    {
        // The flag's foot is turned into an offset from Field(0, 0), as Spawn expects; the tank is
        // spawned at that origin, so its offset is zero.
        var foot = byFlag ? FirstFlag.Position - Field(0, 0) : Vector3.Zero;
        if (!byFlag)
            Spawn("PzIVH");
        var squad = Spawn("Grenadier", foot.X + 2, foot.Z - 6);
        Watch(squad, zoom: 0.7f);
        // NaN makes the first comparison false, so the first frame only sets the starting offset
        // and is not counted as a jump.
        var (jumps, last) = (new List<float>(), float.NaN);
        // Each pair of steps gains 0.25 metres, so 160 steps carry the squad 20 metres, from 6
        // south of the obstacle to 14 north of it.
        for (var step = 0; step < 160; step++)
        {
            // On, with a sway that takes it back a little in every other step.
            squad.Node.Position += new Vector3(0, 0, step % 2 == 0 ? 0.45f : -0.2f);
            Host.Step();
            // Measured from the squad's own projected position, so that its walk drops out and
            // just the badge's shift against it remains.
            var offset = Of(squad).badge!.Box.ScreenRect.Center.Y - Battle.mainCam.WorldToScreen(squad.Node.Position).Y;
            if (MathF.Abs(offset - last) > 1)
                jumps.Add(offset);
            last = offset;
        }

        // Over it and off it again; as the squad walks on between, the badge holds its place by it.
        Assert.Equal(2, jumps.Count);
    }

    [Fact]
    public void Units_of_one_name_each_have_their_own_overlays()
    {
        var (first, second) = (Spawn("PzIVH"), Spawn("PzIVH", 0, 12));
        // With one solName for both, overlays looked up by name would be mixed up; the different
        // health of the two tells them apart.
        first.solName = second.solName = "";
        (first.curHP, second.curHP) = (first._stats.HP / 2, second._stats.HP / 4);
        Labels.addHpBar(first);
        Labels.addHpBar(second);
        Host.Step();
        Assert.Equal(0.5f, Fill(first), 0.01f);

        first.dead();
        Host.Step();
        // Asks overlaysOf directly, because null is the expected answer once the unit is dead.
        Assert.Null(Labels.overlaysOf(first));
        Assert.Equal(0.25f, Fill(second), 0.01f);
        Assert.Single(Hand.FindAll("screenUnitTag"));

        float Fill(UnitContainer unit) => Of(unit).hpBar.uiGo!.Children[0].Need<Image>().FillAmount;
    }

    [Fact]
    public void Timed_overlays_run_their_course_and_hold_no_object_off_the_screen()
    {
        var tank = Spawn("PzIVH");
        Labels.addHpBar(tank);
        Labels.addMissTag(tank);
        Labels.addReloadIcon(tank, 4);
        Host.Run(2);
        // Asking again while a dial is running must not restart or stretch it: 2 of 4 seconds are
        // gone, so the dial has to read about 0.5 below.
        Labels.addReloadIcon(tank, 10);
        // Renews the bar, so its time is counted from here.
        Labels.addHpBar(tank);
        Host.Step();
        Assert.Null(Of(tank).missTag.uiGo);
        Assert.Equal(0.5f, Of(tank).reloadIcon.uiGo!.At<Image>("dial").FillAmount, 0.02f);

        Battle.holdMap(new Vector2(1200, 0));
        Host.Run(6);
        // Out of view the bar gives its object back to the pool, though its time has not run out
        // yet.
        Assert.Equal((null, 1), (Of(tank).hpBar.uiGo, Labels.poolHpBarFriendly.Count));

        Battle.holdMap(new Vector2(-1200, 0));
        Host.Run(0.1f);
        // About 6.1 seconds after it was renewed the bar is still due, so it gets an object again;
        // one second later its time is over, which shows that the clock ran on out of view.
        Assert.NotNull(Of(tank).hpBar.uiGo);
        Host.Run(1);
        Assert.Empty(Hand.FindAll("screenHpBar"));
    }

    [Fact]
    public void A_pool_keeps_no_more_than_its_cap()
    {
        // Three columns 9 metres apart and six rows 6 metres apart, from -15 to 15 north.
        var tanks = Enumerable.Range(0, 18).Select(i => Spawn("PzIVH", i % 3 * 9, i / 3 * 6 - 15)).ToList();
        tanks.ForEach(Labels.addHpBar);
        // Long enough for the bars to run out and go back to the pool, which may keep 15 of the
        // 18.
        Host.Run(7.2f);

        Assert.Equal(15, Labels.Node.Subtree().Count(node => node.Name == "screenHpBar(Clone)"));
    }

    [Fact]
    public void Nothing_on_the_screen_betrays_an_unspotted_enemy()
    {
        var enemy = Spawn("T3476", isEnemy: true);
        Labels.addHpBar(enemy);
        Labels.addMissTag(enemy);
        Host.Step();
        Assert.Empty(OnScreen());

        enemy.spotThis(warnAA: false);
        Host.Run(1.1f);
        // Shows that the same query does find marks once the enemy is spotted, so the empty result
        // before is no accident.
        Assert.NotEmpty(OnScreen());

        // A visual counts as showing when its screen X is above zero; being present in the tree is
        // not enough.
        IEnumerable<Visual> OnScreen() => Labels.Node.GetAllBelow<Visual>().Where(visual => visual.Box.ScreenPosition.X > 0);
    }

    [Theory]
    [InlineData("PzIVH", true)]
    [InlineData("LeFH18", false)]
    public void Houses_cut_the_range_fans_of_all_but_artillery(string card, bool isCut)
    {
        SpawnSelected(card);

        var reaches = Battle.Node.At("RangePrefab(Clone)").GetAllBelow<MeshRenderer>()
            .Select(fan => fan.SharedMaterial!.GetFloat("_Fire")).ToList();
        // If no fan is cut, they all hold the same value and the least equals the greatest; a
        // single shortened fan makes them differ.
        Assert.Equal(isCut, reaches.Min() < reaches.Max());
    }

    /// <summary>
    /// Callers must pass a unit that still has overlays, since a null result is not caught here.
    /// </summary>
    private UnitOverlays Of(UnitContainer unit) => Labels.overlaysOf(unit)!;

    /// <summary>
    /// Compares each pair once. A list of one name or none passes, so callers have to make sure
    /// that the names they mean are there.
    /// </summary>
    private static void AssertApart(List<Rect> names)
    {
        for (var i = 0; i < names.Count; i++)
            for (var j = i + 1; j < names.Count; j++)
                Assert.True(names[i].Overlap(names[j]).IsEmpty, $"{names[i]} covers {names[j]}");
    }

    /// <summary>
    /// Picks the point nearest to Field(0, 0), measured in the ground plane without height, and
    /// looks it up again on every read.
    /// </summary>
    private Node FirstFlag => Battle.Node.Need<AIHub>().AIW.staticCPs.Values.MinBy(point => Vector2.Distance(point.Position.XZ, Field(0, 0).XZ))!;

    /// <summary>
    /// Gives the name or the badge, whichever is showing, together with the health bar if there is
    /// one.
    /// </summary>
    private List<Rect> Shown(UnitContainer unit)
    {
        var overlays = Of(unit);
        List<Node?> marks = [overlays.tag!.Active ? overlays.tag : overlays.badge, overlays.hpBar.uiGo];
        return [.. marks.OfType<Node>().Select(mark => mark.Box.ScreenRect)];
    }

    /// <summary>
    /// Projects all eight corners of the box and takes the upright rectangle around them. Along an
    /// axis with centre 10 and size 4, the corners lie at 8 and 12.
    /// </summary>
    private Rect OnScreen(Bounds bounds)
    {
        var corners = from x in (float[])[-0.5f, 0.5f]
                      from y in (float[])[-0.5f, 0.5f]
                      from z in (float[])[-0.5f, 0.5f]
                      select Battle.mainCam.WorldToScreen(bounds.Center + new Vector3(x, y, z) * bounds.Size);
        var pixels = corners.ToList();
        return Rect.Between(pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Sets the zoom first and then moves the camera to the unit, keeping the camera's own height;
    /// the closing step lets the overlays follow before a test reads them.
    /// </summary>
    private void Watch(UnitContainer unit, float zoom)
    {
        Battle.mainCam.Size = Maths.Lerp(Battle.maxCamSize, Battle.minCamSize, zoom);
        Battle.mainCam.Node.Position = unit.Node.Position with { Y = Battle.mainCam.Node.Position.Y };
        Battle.pinchMap(0);
        Host.Step();
    }

    /// <summary>The hull's corners as the camera sees them.</summary>
    private Rect Outline(UnitContainer unit)
    {
        // Half the collider's size gives four corners at the height of the unit's node. They are
        // turned with the unit, so the outline follows its heading.
        var hull = unit.Node.Need<BoxCollider>().Size / 2;
        var corners = from x in (float[])[-hull.X, hull.X]
                      from z in (float[])[-hull.Z, hull.Z]
                      select Battle.mainCam.WorldToScreen(unit.Node.Position + new Vector3(x, 0, z).RotatedBy(unit.Node.Rotation));
        var pixels = corners.ToList();
        return Rect.Between(pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
    }
}
