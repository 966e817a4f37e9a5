using Salient.Content.Pictures;

namespace Salient.Content.Layouts;

/// <summary>What the lobby's full-screen pages have in common.</summary>
public static class Pages
{
    public const float BarHeight = 128;
    public const float Margin = 40;
    public const float Gutter = 24;

    /// <summary>The column at the right of an editor: a detail sheet above, and the preview window in its corner.</summary>
    public const float SheetWidth = 760;

    private static readonly Kit Ui = Kit.Lobby;

    /// <summary>The room under the top bar.</summary>
    public static Insets Body => new(Margin, BarHeight + Gutter, Margin, Margin);

    /// <summary>The part of <see cref="Body"/> to the left of the sheet's column.</summary>
    public static Insets BesideSheet => Body with { Right = Margin + SheetWidth + Gutter };

    /// <summary>A hidden window that dims the backdrop, with "backBtn" and "Title" on its top bar.</summary>
    public static Node Page(string name, string title, params Node[] children) => Ui.Cover(name,
            Ui.Panel("topBar", Skin.TopBar).Docked(Edge.Top, BarHeight),
            Ui.Button("backBtn", "Back", Icon.Back).Wide(250).Pinned(Anchor.TopLeft, Margin, -20),
            Ui.Heading("Title", title, 60).Verbatim().Sized(1100, BarHeight).Pinned(Anchor.TopLeft, 330))
        .Tinted(Palette.Ink with { A = 0.5f }).Holding(children).AsWindow();

    /// <summary>A page that opens over another one and hides it.</summary>
    public static Node Overlay(string name, string title, params Node[] children)
    {
        var page = Page(name, title, children).Tinted(Color.White.Shaded(0.42f));
        return page.Set<Image>(cover => (cover.Sprite, cover.Fit) = (BackdropContent.Painting, ImageFit.Cover));
    }

    /// <summary>"countryPanel" with the tabs "gerBtn" and "sovBtn", each taking half of its width.</summary>
    public static Node SideTabs() => Ui.Row("countryPanel",
            Ui.Tab("gerBtn", "Germany", Icon.Cross).Growing(),
            Ui.Tab("sovBtn", "USSR", Icon.Star).Growing())
        .Spaced(4).Exclusive().Sized(720, Ui.ControlHeight);

    /// <summary>"next", into which a detail sheet is cloned.</summary>
    public static Node SheetAnchor() =>
        Ui.Group("next").Docked(Edge.Right, SheetWidth, Body with { Bottom = Margin + miniView.smallSize + Gutter });
}
