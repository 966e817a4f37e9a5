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
        Battle.mainCam.Size = Maths.Lerp(Battle.maxCamSize, Battle.minCamSize, zoom);
        Battle.pinchMap(0);
        Host.Step();

        Assert.Equal(named, string.Join(' ', units.Where(unit => Of(unit).tag!.Active).Select(unit => unit._stats.key)));
        Assert.All(units, unit => Assert.NotEqual(Of(unit).tag!.Active, Of(unit).badge!.Active));

        Assert.True(Player.Select(units[0]));
        Assert.True(Of(units[0]).tag!.Active);
    }

    [Fact]
    public void Units_of_one_name_each_have_their_own_overlays()
    {
        var (first, second) = (Spawn("PzIVH"), Spawn("PzIVH", 0, 12));
        first.solName = second.solName = "";
        (first.curHP, second.curHP) = (first._stats.HP / 2, second._stats.HP / 4);
        Labels.addHpBar(first);
        Labels.addHpBar(second);
        Host.Step();
        Assert.Equal(0.5f, Fill(first), 0.01f);

        first.dead();
        Host.Step();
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
        Labels.addReloadIcon(tank, 10);
        Labels.addHpBar(tank);
        Host.Step();
        Assert.Null(Of(tank).missTag.uiGo);
        Assert.Equal(0.5f, Of(tank).reloadIcon.uiGo!.At<Image>("dial").FillAmount, 0.02f);

        Battle.holdMap(new Vector2(1200, 0));
        Host.Run(6);
        Assert.Equal((null, 1), (Of(tank).hpBar.uiGo, Labels.poolHpBarFriendly.Count));

        Battle.holdMap(new Vector2(-1200, 0));
        Host.Run(0.1f);
        Assert.NotNull(Of(tank).hpBar.uiGo);
        Host.Run(1);
        Assert.Empty(Hand.FindAll("screenHpBar"));
    }

    [Fact]
    public void A_pool_keeps_no_more_than_its_cap()
    {
        var tanks = Enumerable.Range(0, 18).Select(i => Spawn("PzIVH", i % 3 * 9, i / 3 * 6 - 15)).ToList();
        tanks.ForEach(Labels.addHpBar);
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
        Assert.NotEmpty(OnScreen());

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
        Assert.Equal(isCut, reaches.Min() < reaches.Max());
    }

    private UnitOverlays Of(UnitContainer unit) => Labels.overlaysOf(unit)!;
}
