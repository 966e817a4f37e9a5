/*
 * Tests the widget kit together with the tools that the other interface tests lean on: the layout
 * audit, the pointer and the photographer. Each test puts the gallery or a few labels in the
 * world, then reads back vertices, reported faults or pixels. The test framework makes a new
 * instance for each case, so each runs on its own host, which Dispose ends.
 */
using Salient.Content.Layouts;

namespace Salient.Play.Tests;

public sealed class KitTests : IDisposable
{
    private readonly Host host = new(new HostOptions { StreamingFolder = Repository.StreamingFolder });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void No_text_of_the_gallery_spills_on_any_screen(int width, int height)
    {
        host.Resize(width, height);
        // Show leaves the dialog hidden, so it is switched on to have its text audited with the
        // rest.
        Gallery.Show(Kit.Battle).At("question").Active = true;

        Assert.Empty(LayoutAudit.Faults());
    }

    [Theory]
    [InlineData("text")]
    [InlineData("colour")]
    [InlineData("shadow")]
    [InlineData("alignment")]
    [InlineData("place")]
    [InlineData("fade")]
    public void A_label_drawn_again_shows_at_once_what_changed_in_it_or_above_it(string change)
    {
        // One list is built before and after the change, the other only once, from a new label
        // with the same change. Equal vertices mean that the reused list kept nothing stale.
        var (again, fresh) = (new DrawList(), new DrawList());
        var shown = Tagged("shown");
        again.Build();
        var before = again.Vertices.ToArray();

        Change(shown, change);
        again.Build();
        // The first label must go before the second is drawn, or the fresh list would hold both.
        shown.Active = false;
        Change(Tagged("fresh"), change);
        fresh.Build();

        // Without this check a change that neither list picks up would pass.
        Assert.NotEqual(before, again.Vertices.ToArray());
        Assert.Equal(fresh.Vertices.ToArray(), again.Vertices.ToArray());

        static Node Tagged(string name) => World.Add(Kit.Battle.Canvas(name, Kit.Battle.Label("tag", "Tiger")));

        // The fade goes on the canvas above the label, while the other changes touch the label
        // itself.
        static void Change(Node canvas, string change)
        {
            var label = canvas.At<Label>("tag");
            switch (change)
            {
                case "text": label.Text = "Panther"; break;
                case "colour": label.Color = new Color(1, 0, 0); break;
                case "shadow": label.Shadow = new Color(0, 0, 0, 0.5f); break;
                case "alignment": label.Align = Anchor.Right; break;
                case "place": label.Node.Position += new Vector3(7.5f, 3, 0); break;
                case "fade": canvas.Add(new Fade { Alpha = 0.5f }); break;
            }
        }
    }

    [Fact]
    public void The_audit_names_text_that_spills_is_cut_or_leaves_the_screen()
    {
        var ui = Kit.Battle;
        // "wide" and "cut" share text and width and differ in MinSize: with 0 the text counts as a
        // fault, otherwise as cut short. "astray" is pushed 200 past the right edge and is
        // reported, but "parked", far off the screen, is not.
        World.Add(ui.Canvas("screen",
            ui.Label("fine", "Tiger"),
            ui.Label("wide", "Panzerkampfwagen").Wide(60).Set<Label>(label => label.MinSize = 0),
            ui.Label("cut", "Panzerkampfwagen").Wide(60),
            ui.Label("astray", "Panzerkampfwagen").Pinned(Anchor.Right, 200),
            ui.Label("parked", "Tiger").Pinned(Anchor.Center, -9999)));

        Assert.Equal(["screen/wide", "screen/astray"], LayoutAudit.Faults().Select(fault => fault.Path));
        Assert.Equal("screen/cut", Assert.Single(LayoutAudit.CutShort()).Path);
    }

    [Fact]
    public void The_driver_refuses_to_click_through_a_dialog_and_scrolls_to_a_hidden_row()
    {
        var (gallery, hand) = (Gallery.Show(Kit.Battle), new Hand(host));
        hand.Click("decks/Viewport/Content/deck20");
        Assert.Equal("deck20", Hand.Find("decks").Need<ToggleGroup>().Selected?.Node.Name);

        gallery.At("question").Active = true;
        Assert.Contains("gallery/question", Assert.Throws<InvalidOperationException>(() => hand.Click("go")).Message);
    }

    [Fact]
    public void The_gallery_is_drawn_with_its_states_and_its_list_is_clipped()
    {
        using var photographer = new Photographer();
        var (gallery, hand) = (Gallery.Show(Kit.Lobby), new Hand(host));
        hand.Click("deck2");
        hand.Click("Content/Gun");
        hand.Click("name");
        hand.Type("Kampfgruppe <b>Süd");
        // Hovering comes after the clicks, since each of them takes the pointer elsewhere.
        hand.Hover("hovered");
        var photo = photographer.Take().Save("gallery.png");

        Assert.True(Ground("hovered").G > Ground("plain").G);
        Assert.True(Ground("deck2").R > Ground("deck1").R + 0.05f);
        var list = Hand.Find("decks").Box.ScreenRect;
        // This point lies four pixels outside the list and must stay dark, which fails if rows are
        // drawn past its edge.
        Assert.True(photo.At(new Vector2(list.X + 1, list.Y - 4)).G < 0.15f);

        gallery.At("question").Active = true;
        photographer.Take().Save("gallery-dialog.png");

        // Reads the first photo, taken before the dialog opened.
        Color Ground(string path) => photo.At(Hand.Find(path).Box.ScreenRect.Min + new Vector2(12, 20));
    }
}
