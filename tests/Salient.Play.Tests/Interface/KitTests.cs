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
        Gallery.Show(Kit.Battle).At("question").Active = true;

        Assert.Empty(LayoutAudit.Faults());
    }

    [Fact]
    public void The_audit_names_text_that_spills_is_cut_or_leaves_the_screen()
    {
        var ui = Kit.Battle;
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
        hand.Hover("hovered");
        var photo = photographer.Take().Save("gallery.png");

        Assert.True(Ground("hovered").G > Ground("plain").G);
        Assert.True(Ground("deck2").R > Ground("deck1").R + 0.05f);
        var list = Hand.Find("decks").Box.ScreenRect;
        Assert.True(photo.At(new Vector2(list.X + 1, list.Y - 4)).G < 0.15f);

        gallery.At("question").Active = true;
        photographer.Take().Save("gallery-dialog.png");

        Color Ground(string path) => photo.At(Hand.Find(path).Box.ScreenRect.Min + new Vector2(12, 20));
    }
}
