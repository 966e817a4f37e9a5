/*
 * Walks the tech tree as a player would, clicking tiles and reading what the pages show. One test
 * visits a whole side to find text that does not fit and units that cannot be reached. The others
 * check scroll positions, the look and the button of a successor, and the layout of a branch grown
 * from made-up add-ons. The shared fixture opens the game in the lobby and waits after each click
 * for windows to settle.
 */
namespace Salient.Play.Tests;

public sealed class TechTreeTests : UnitPagesFixture
{
    [Theory]
    [InlineData("gerBtn", mainUIManager.germany, 1280, 720)]
    [InlineData("sovBtn", mainUIManager.ussr, 1024, 768)]
    public void Every_tile_opens_and_all_its_text_fits(string tab, int side, int width, int height)
    {
        Game.Host.Resize(width, height);
        Click("techTreeBtn", tab);

        // Faults are gathered over the whole walk and reported together at the end, so one run
        // names them all.
        var (seen, faults) = (new HashSet<string>(), new HashSet<LayoutFault>());
        foreach (var unit in TilesIn("chart"))
        {
            // Opening the unit's page has to come first, because its upgrade tiles are read from
            // that page.
            Visit(unit, unit);
            // An add-on is shown on its main unit, so the stage is expected to hold the main
            // unit's key.
            foreach (var key in TilesIn("upgrades"))
                Visit(key, GlobalManager.getMainStatsName(key));
            Game.Hand.Click("techTreeSingleUnitPanel/backBtn");
        }

        // One text can be at fault on many pages, and is listed once.
        Assert.True(faults.Count == 0, string.Join('\n', faults.DistinctBy(fault => fault.Text)));
        // Whatever the side owns must have been visited, add-ons included. The depot is left out.
        var wholeSide = GlobalManager.stats.Keys.Where(key => key != FobBrain.DepotKey && SideOf(key) == side);
        Assert.Equal(wholeSide.Order(), seen.Order());

        void Visit(string key, string expectedOnStage)
        {
            Game.Hand.Click($"{key}/Toggle");
            // The stage and the title are checked together, so that a click which changes only one
            // of them is noticed.
            Assert.Equal((expectedOnStage, mainUIManager.findDispName(key)), (OnStage.key, TextOf("unitDetailInfoPanel/title")));

            // Unclipped, the rows beyond the end of the sheet's view are looked over too.
            var rows = Hand.Find("unitDetailInfoPanel").GetAllBelow<Label>();
            faults.UnionWith(rows.Where(row => row.IsCutShort).Select(row => new LayoutFault(key, row.Text, "is cut short")));
            faults.UnionWith([.. LayoutAudit.Faults(), .. LayoutAudit.CutShort()]);

            var resources = Hand.Find("resConsumeContainer");
            // The resource icons must not need more height than their box has.
            Assert.InRange(resources.Need<GridLayout>().PreferredHeight, 0, resources.Box.Height);
            seen.Add(key);
        }

        // An add-on belongs to the side of its main unit. A record without player data gives null,
        // which matches no side.
        static int? SideOf(string key) => GlobalManager.stats[GlobalManager.getMainStatsName(key)].pus?.team;
    }

    [Fact]
    public void A_unit_page_closes_onto_the_same_place_but_a_new_visit_starts_at_the_top_of_Germany()
    {
        Click("techTreeBtn", "sovBtn", "Yak9/Toggle");
        var chart = Hand.Find("chart/Scroll View").Need<ScrollView>();
        var place = chart.VerticalPosition;
        Click("techTreeSingleUnitPanel/backBtn");
        // 1 is the top of the chart, so a place in the lower half shows that the chart had really
        // been scrolled. Otherwise coming back to the top would pass for coming back to the same
        // place.
        Assert.InRange(place, 0, 0.5f);
        Assert.Equal(place, chart.VerticalPosition, precision: 3);
        Assert.False(Lobby.currentIsGer);

        // Leaving the whole panel, and not just a unit's page, is what resets the side and the
        // scroll position.
        Click("techTreePanel/backBtn", "techTreeBtn");
        Assert.Equal(1, chart.VerticalPosition, precision: 3);
        Assert.Contains("Tiger", TilesIn("chart"));
    }

    [Fact]
    public void A_successor_shows_its_name_figures_and_picture_as_the_add_ons_beside_it_do()
    {
        Click("techTreeBtn", "Marder3/Toggle");
        // The page of the Marder3 holds both tiles, so they can be measured under the same scale.
        var (successor, addOn) = (Looks("Hetzer"), Looks("Marder3_hullMG34"));

        Assert.Equal(addOn.Name, successor.Name, precision: 0);
        Assert.Equal(addOn.Price, successor.Price, precision: 0);
        // The successor's plate may hide at most two hundredths more of the picture than the
        // add-on's does.
        Assert.InRange(successor.PictureInSight, addOn.PictureInSight - 0.02f, 1);

        // The sizes on the screen, in pixels, and the share of the picture's height that the name plate leaves in sight.
        static (float Name, float Price, float PictureInSight) Looks(string tile)
        {
            float Shown(string path)
            {
                var text = Hand.Find($"{tile}/Icon/unitPrefab/{path}");
                // The label's size is scaled by how much its box grows or shrinks on the screen: a
                // size of 20 in a box 30 high that is drawn 15 high counts as 10.
                return text.Need<Label>().Size * text.Box.ScreenRect.Height / text.Box.Rect.Height;
            }

            var picture = Hand.Find($"{tile}/Icon/unitPrefab/Img").Box.ScreenRect;
            var plate = Hand.Find($"{tile}/Icon/unitPrefab/namePlate").Box.ScreenRect;
            // The plate covers the lower part, so what counts is the strip above its upper edge.
            // With a picture from 0 to 100 and a plate up to 20, the share is 0.8.
            return (Shown("Text"), Shown("priceText"), (picture.Max.Y - plate.Max.Y) / picture.Height);
        }
    }

    [Fact]
    public void Only_a_successor_offers_a_way_on()
    {
        // The last tile clicked is an add-on, which leads to no other unit.
        Click("techTreeBtn", "Panther/Toggle", "Panther_Turm/Toggle");
        Assert.False(Hand.Find("nextBtn").Need<UIWindow>().isVisible);

        Click("Jagdpanther/Toggle");
        Assert.Equal("Go To", TextOf("nextBtn/Text"));
        Click("nextBtn");
        // The new page takes the place of the old one, so only one may be left.
        var page = Assert.Single(Lobby.techTreeSingleUnitPanelParent.Children);
        Assert.Equal("Jagdpanther", page.Need<techTreeUnitPanel>().mainStatsName);
    }

    [Fact]
    public void A_first_child_follows_its_parent_and_further_ones_stand_below_it()
    {
        // Each name without its last character is its parent: A11 hangs below A1, A1 below A,
        // while A and B are left with nothing but the underscore and so hang on the bare unit
        // itself.
        string[] keys = [.. "A A1 A2 A3 A11 B".Split(' ').Select(name => $"{BareUnit}_{name}")];
        foreach (var key in keys)
            AddOn(key, parent: key[..^1].TrimEnd('_'));
        Click("techTreeBtn", $"{BareUnit}/Toggle");

        // Three cells are too wide for the view, so that branch starts at its right end and can be dragged back.
        var wide = Hand.Find(keys[0]).GetAbove<ScrollView>()!;
        Assert.Equal(1, wide.HorizontalPosition, precision: 3);
        // The branch of B is a single cell and fits, so there is nothing to scroll.
        Assert.False(Hand.Find(keys[^1]).GetAbove<ScrollView>()!.Enabled);
        var grip = Game.Hand.Aim(Hand.Find($"{keys[1]}/Toggle"));
        // Dragging to the right brings the left end of the wide branch, and with it A, back into
        // view before places are measured.
        Game.Hand.Drag(grip, grip + new Vector2(300, 0));

        var origin = Hand.Find(keys[0]).Box;
        // Places are relative to A, in the order of the keys. A1 and A11 carry on the row at 300
        // and 600, A2 and A3 stand below A at -300 and -600, and B starts a branch of its own
        // further down.
        Assert.Equal([(0, 0), (300, 0), (0, -300), (0, -600), (600, 0), (0, -828)], keys.Select(key =>
        {
            var place = origin.FromScreen(Hand.Find(key).Box.ScreenPosition);
            return (Maths.Round(place.X), Maths.Round(place.Y));
        }));
    }
}
