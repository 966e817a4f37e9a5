/*
 * Drives toggles, lists and text fields with simulated mouse, wheel and keys, then reads the
 * controls' own state back. Click and Drag step the host themselves, while typed text and key
 * presses sent through Host are followed by a Step or a later click before the result is read.
 * Expected numbers rest on the fixture's scale: 1000 pixels show 2000 units, so a drag of 100
 * pixels moves content by 200 units, and a letter of size 20 is 10 units wide.
 */
namespace Salient.Engine.Tests;

public sealed class ControlTests : UiFixture
{
    [Fact]
    public void Toggles_raise_their_event_only_on_a_change_and_the_old_one_first()
    {
        var (group, heard) = (Root.Add<ToggleGroup>(), new List<string>());
        // Both tabs lie in the middle of the canvas. The upper one is added later and covers the
        // lower, so clicks at Middle reach it.
        var (lower, upper) = (Tab("lower"), Tab("upper"));

        lower.IsOn = true;
        lower.IsOn = true;
        Click(Middle);
        // A second click on the tab that is on adds nothing to heard, since the group does not yet
        // allow none to be on.
        Click(Middle);
        Assert.Equal(["lower True", "lower False", "upper True"], heard);

        // The tuple below assigns from left to right, so code can turn the tab off, and then on
        // again, where a click could not.
        heard.Clear();
        (upper.IsOn, upper.IsOn) = (false, true);
        group.AllowsNone = true;
        Click(Middle);
        // Raises no event, yet the group still takes note of the new selection.
        lower.SetSilently(true);
        Assert.Equal(["upper False", "upper True", "upper False"], heard);
        Assert.Equal(lower, group.Selected);

        Toggle Tab(string name)
        {
            var toggle = Tile(Root).Add(new Toggle { Group = group });
            toggle.Changed.Listen(on => heard.Add($"{name} {on}"));
            return toggle;
        }
    }

    [Fact]
    public void A_drag_over_a_row_scrolls_the_list_and_clicks_nothing()
    {
        var view = ListOfRows();
        var row = view.Content.Node.Children[1].Add<Toggle>();

        // The 40 resting frames let the drag's speed die away before the release, so no glide
        // blurs the result. The list moves 200 units of the 1600 that lie beyond the viewport
        // (2000 - 400).
        Drag(row.Box.ScreenPosition, row.Box.ScreenPosition + new Vector2(0, 100), restingFrames: 40);
        Host.Run(1);

        Assert.False(row.IsOn);
        Assert.Equal(1 - 200f / 1600, view.VerticalPosition, 0.01f);
    }

    [Fact]
    public void A_flung_list_glides_to_its_end_even_while_time_is_frozen()
    {
        var view = ListOfRows();
        Clock.Scale = 0;

        // Released while still moving: the drag alone covers 480 of 1600 units and leaves the
        // position near 0.7, and the glide has to do the rest.
        Drag(Middle, Middle + new Vector2(0, 240), frames: 4);
        Assert.True(view.VerticalPosition > 0.5f);
        Host.Run(3);

        // Equal lower edges mean the content has come to rest exactly at its end, without
        // overshoot.
        Assert.Equal(view.Viewport.ScreenRect.Y, view.Content.ScreenRect.Y, 0.01f);
    }

    [Fact]
    public void A_list_takes_a_position_as_soon_as_it_is_filled_and_follows_the_wheel()
    {
        var view = ListOfRows();
        // No step has run since the rows were added, so the setter must work from an up-to-date
        // content height.
        view.VerticalPosition = 0.5f;
        AssertNear(Middle, view.Content.ScreenRect.Center);

        Host.MoveMouse(Middle);
        Host.TurnWheel(new Vector2(0, 20));
        Host.Run(1);
        Assert.Equal(1, view.VerticalPosition, 0.001f);
    }

    [Fact]
    public void A_recycling_list_reuses_its_items_and_rests_on_one_within_its_ends()
    {
        var node = Tile(Root, 1000);
        // The template hangs under a node of its own outside the world, so it is not itself seen
        // in the list.
        var list = node.Add(new RecyclingList { Content = Tile(node).Box, Template = Tile(new Node(), 400) });
        var nearest = new List<int>();
        list.NearestChanged.Listen(nearest.Add);
        list.Fill(50, (index, item) => item.Name = $"map {index}");

        // 140 pixels are 280 units, more than half of an item's 400, so item 1 becomes the
        // nearest.
        Drag(Middle, Middle - new Vector2(140, 0));
        Host.Run(2);
        Assert.Equal([0, 1], nearest);
        AssertNear(Middle, list.ItemAt(1)!.Box.ScreenPosition);

        // One past the last index of fifty items, so it must end on item 49.
        list.SnapTo(50);
        Host.Run(2);
        Assert.Equal("map 49", Canvas.Pick(Middle)?.Name);
        // A viewport of 1000 units shows about two and a half items of 400, so a few nodes serve
        // all fifty.
        Assert.InRange(list.Content.Node.Children.Count, 2, 4);
    }

    [Fact]
    public void A_text_field_edits_at_its_caret_while_it_has_the_focus()
    {
        var node = Tile(Root, 400);
        var label = Tile(node, 400).Add(new Label { Size = 20 });
        var field = node.Add(new TextField { Label = label, Text = "abcd", MaxLength = 6 });
        Host.TypeText("lost");

        // Ten pixels are 20 units or two letters, so the caret lands between b and c. Backspace
        // leaves "acd", and typing gives "a<b>cd": the newline is dropped and "long" does not fit
        // into six characters. Delete then removes the c.
        Click(node.Box.ScreenRect.Min + new Vector2(10, 10));
        Host.PressKey(Key.Backspace);
        Host.TypeText("<\nb>long");
        Host.PressKey(Key.Delete);
        Click(Vector2.Zero);
        Host.TypeText("lost");
        Host.Step();

        // Five letters of 10 units make 50, so the field's label measures "<b>" as plain text and
        // not as a tag.
        Assert.Equal(("a<b>d", 50, false), (field.Text, field.Label.PreferredWidth, Keyboard.WantsText));
    }

    /// <summary>"^" holds the shortcut key, "+" Shift, and "'" types what follows, "_" for a blank.</summary>
    [Theory]
    [InlineData("^A 'x", "x|", "copied")]
    [InlineData("+Left +Left ^C End ^V", "red armymy|", "my")]
    [InlineData("Home +Right +Right +Right +Right ^X", "|army", "red ")]
    [InlineData("^+Left Delete", "red |", "copied")]
    [InlineData("^Backspace ^Backspace", "|", "copied")]
    [InlineData("+Home Left 'the_", "the |red army", "copied")]
    [InlineData("+Left +Left Right ^V", "red armycopi|", "copied")]
    [InlineData("Home ^Right +End ^C ^A ^V", " army|", " army")]
    public void A_text_field_takes_the_keys_of_a_desktop(string keys, string shown, string clipboard)
    {
        var node = Tile(Root, 400);
        var label = Tile(node, 400).Add(new Label { Size = 20 });
        var field = node.Add(new TextField { Label = label, Text = "red army", MaxLength = 12 });
        Device.Current.Clipboard = "copied";
        // The click lands far to the right of the 80 units of text, so every case starts with the
        // caret at the end.
        Click(node.Box.ScreenRect.Max - new Vector2(10, 10));

        foreach (var step in keys.Split(' '))
        {
            if (step.StartsWith('\''))
            {
                Host.TypeText(step[1..].Replace('_', ' '));
                continue;
            }

            var modifiers = (step.Contains('^') ? KeyModifiers.Shortcut : 0) | (step.Contains('+') ? KeyModifiers.Shift : 0);
            // What remains after the marks must be the exact name of a Key member, or Parse
            // throws.
            Host.PressKey(Enum.Parse<Key>(step.TrimStart('^', '+')), modifiers);
        }

        Host.Step();
        // Puts the caret into the text as a bar, so one string checks both. "+Left +Left Right ^V"
        // shows "red armycopi|" because 8 letters leave room for 4 of "copied".
        Assert.Equal((shown, clipboard), (field.Text.Insert(field.CaretIndex, "|"), Device.Current.Clipboard));
    }

    [Fact]
    public void A_drag_over_a_text_field_selects_what_it_passes()
    {
        var node = Tile(Root, 400);
        var label = Tile(node, 400).Add(new Label { Size = 20 });
        var field = node.Add(new TextField { Label = label, Text = "red army" });
        var left = node.Box.ScreenRect.Min + new Vector2(1, 10);

        var word = Tile(Root).Add(new Label { Size = 20, Text = "red" }).PreferredWidth;
        // Turns the word's width from units into pixels: 30 * 200 / 400 = 15. The drag thus runs
        // from 401 to 416 and stays clear of the measuring tile, which covers 450 to 550.
        Drag(left, left + new Vector2(word * label.Box.ScreenRect.Width / label.Box.Width, 0), restingFrames: 2);
        Host.Step();
        Assert.Equal(("red", true), (field.SelectedText, field.HasFocus));
    }

    /// <summary>Twenty rows of 100 behind a viewport of 400.</summary>
    private ScrollView ListOfRows()
    {
        var viewport = Tile(Root, 400, 400);
        var content = Tile(viewport).Add(new StackLayout { Axis = Axis.Vertical }).Box;
        // The fitter makes the content 20 * 100 = 2000 high. With its pivot at the top, the offset
        // of 200, half the viewport's height, then lays its top edge on the viewport's.
        content.Node.Add(new SizeFitter { FitsHeight = true });
        (content.Pivot, content.Offset) = (Anchor.Top, new Vector2(0, 200));
        for (var row = 0; row < 20; row++)
            Tile(content.Node);
        return viewport.Add(new ScrollView { Content = content });
    }
}
