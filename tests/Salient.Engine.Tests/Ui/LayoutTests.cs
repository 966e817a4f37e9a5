/*
 * Checks where boxes end up under anchors, rows, columns, grids and text. Most assertions follow a
 * change with no Host.Step between, so reading a box must bring its layout up to date first. Sizes
 * and offsets are in canvas units, while ScreenRect and ScreenPosition are in pixels, two units to
 * the pixel at the starting size. Letters are half their size wide, which makes text widths easy
 * to work out.
 */
namespace Salient.Engine.Tests;

public sealed class LayoutTests : UiFixture
{
    [Fact]
    public void A_box_follows_its_anchors_and_its_node_stands_at_its_pixel()
    {
        var box = Tile(Root).Box;
        (box.AnchorMin, box.AnchorMax, box.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        (box.Extra, box.Offset) = (new Vector2(-200, 100), new Vector2(0, -20));
        // The width is 2000 - 200 = 1800 units or 900 pixels, leaving 50 on either side. The top
        // edge lies 20 units or 10 pixels below 500, so the bottom is 490 - 50 = 440.
        Assert.Equal(new Rect(50, 440, 900, 50), box.ScreenRect);

        // The canvas now has one pixel to the unit: the scale follows the width, since going by
        // the height would give two.
        Host.Resize(2000, 2000);
        Assert.Equal(new Rect(100, 1880, 1800, 100), box.ScreenRect);

        box.Node.Position = new Vector3(1010, 1000, 0);
        // The anchor is the middle of the top edge, (1000, 2000), so the new place is 10 to the
        // right and 1000 down.
        AssertNear(new Vector2(10, -1000), box.Offset);
    }

    [Fact]
    public void A_clone_keeps_its_offset_in_a_new_parent_and_a_moved_node_its_pixel()
    {
        var original = Tile(Root).Box;
        (original.AnchorMin, original.AnchorMax, original.Offset) = (Anchor.TopRight, Anchor.TopRight, new Vector2(-5, -7));
        var (parent, pixel) = (Tile(Root, 400, 400), original.ScreenPosition);

        // The clone keeps its offset from the new parent's top right corner: 200 - 5 and 200 - 7
        // from its centre.
        AssertNear(new Vector2(195, 193), original.Node.Clone(parent).LocalPosition.XY);
        // Unlike cloning, reparenting keeps the pixel and lets the offset change.
        original.Node.SetParent(parent);
        AssertNear(pixel, original.ScreenPosition);
    }

    [Fact]
    public void A_row_shares_its_room_and_follows_its_children_at_once()
    {
        var row = Tile(Root, 1000, 120).Add(new StackLayout { Spacing = 10, Padding = 10, Stretches = true }).Node;
        var (first, grower, last) = (Tile(row).Box, Tile(row).Box, Tile(row).Box);
        grower.Grow = 1;
        // The grower gets what is left: 1000 less 20 padding, 20 spacing and two tiles of 200 is
        // 560. The height is 120 less the padding.
        AssertNear(new Vector2(560, 100), grower.Size);

        first.Node.Active = false;
        // With one tile and one gap gone: 1000 - 20 - 10 - 200.
        Assert.Equal(770, grower.Width);
        last.Node.SiblingIndex = 0;
        // First in the row now, so just the padding of 10 units, 5 pixels, lies before it.
        Assert.Equal(row.Box.ScreenRect.X + 5, last.ScreenRect.X);
        last.Node.DestroyNow();
        Assert.Equal(980, grower.Width);
    }

    [Fact]
    public void A_card_dragged_out_of_a_row_stays_out_until_the_layout_is_switched_on_again()
    {
        var row = Tile(Root, 1000).Add<StackLayout>();
        var card = Tile(row.Node).Box;
        var home = card.ScreenPosition;

        card.ScreenPosition = new Vector2(5, 5);
        // A whole frame passes to show that the row does not pull the card back by itself.
        Host.Step();
        AssertNear(new Vector2(5, 5), card.ScreenPosition);

        (row.Enabled, row.Enabled) = (false, true);
        AssertNear(home, card.ScreenPosition);
    }

    [Fact]
    public void A_fitted_column_grows_with_wrapped_text_and_wins_over_its_childrens_fitters()
    {
        var column = Tile(Root, 100).Add(new StackLayout { Axis = Axis.Vertical, Stretches = true }).Node;
        column.Add(new SizeFitter { FitsHeight = true });
        var label = Tile(column).Add(new Label { Text = "aaaa bbbb", Size = 20, Wraps = true });
        // This fitter asks for the text's own width, but the column stretches its children, so the
        // label stays 100 wide.
        label.Node.Add(new SizeFitter { FitsWidth = true, FitsHeight = true });
        AssertNear(new Vector2(100, 24), column.Box.Size);

        label.Text = "aaaa bbbb cccc\ndddddddddddd";
        // The first line is 140 units wide and wraps once. The run of twelve letters is 120 and
        // has to break inside the word. That makes four lines of 24.
        AssertNear(new Vector2(100, 4 * 24), column.Box.Size);
        Assert.Equal(100, label.Box.Width);
    }

    [Fact]
    public void A_grid_wraps_at_its_width()
    {
        var grid = Tile(Root, 320).Add(new GridLayout { Spacing = new Vector2(10) });
        grid.Node.Add(new SizeFitter { FitsHeight = true });
        var cells = Enumerable.Range(0, 4).Select(_ => Tile(grid.Node).Box).ToList();

        // Cells are 100 by 100 whatever the tile's size, so three and two gaps fill 320 exactly.
        // The fourth starts a second row: 2 * 100 + 10 = 210.
        Assert.Equal(210, grid.Box.Height);
        AssertNear(new Vector2(110, 0), cells[2].ScreenPosition - cells[0].ScreenPosition);
        AssertNear(new Vector2(0, -55), cells[3].ScreenPosition - cells[0].ScreenPosition);
    }

    /// <summary>
    /// In the second case the sizes nest and return: 20 + 5 + 20 + 10 = 55. In the third, neither
    /// tag is valid, so its 14 characters take 10 each. In the last, rich text is off and the tags
    /// count as letters.
    /// </summary>
    [Theory]
    [InlineData("a<color=red>b</color><color=#00ff00ff>c</color>", true, 30)]
    [InlineData("<size=40>a<size=10>b</size>c</size><b>d</b>", true, 55)]
    [InlineData("a<b <color=no>", true, 140)]
    [InlineData("<b>a</b>", false, 80)]
    public void Only_wellformed_tags_of_rich_text_take_no_room(string text, bool isRich, float width) =>
        Assert.Equal(width, Tile(Root).Add(new Label { Text = text, Size = 20, IsRich = isRich }).PreferredWidth);

    /// <summary>
    /// The tile is 200 wide. Ten letters fit at 40, sixteen need 200 / 16 * 2 = 25, and twenty-one
    /// would need less than the floor of 20, so the text is cut.
    /// </summary>
    [Theory]
    [InlineData(10, 40, false)]
    [InlineData(16, 25, false)]
    [InlineData(21, 20, true)]
    public void Text_shrinks_to_its_floor_and_is_then_cut_short(int letters, float size, bool isCut)
    {
        var label = Tile(Root).Add(new Label { Text = new string('a', letters), Size = 40, MinSize = 20 });

        Assert.Equal((size, isCut, 200), (label.ShownSize, label.IsCutShort, label.TextRect.Width));
    }
}
