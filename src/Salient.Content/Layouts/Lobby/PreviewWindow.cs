namespace Salient.Content.Layouts;

/// <summary>"miniViewPanel" covers its page. The preview rests in the bottom right corner, beside its buttons.</summary>
public sealed class PreviewWindow : IContentSet
{
    /// <summary>The room between the preview and the left edge of the sheet's column.</summary>
    public const float SideWidth = Pages.SheetWidth - miniView.smallSize - Pages.Gutter;

    private const float EnlargeSize = 56;

    private static readonly Kit Ui = Kit.Lobby;

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
        [new("Preview window", output => output.Add(Pack.Ui, Panel()))];

    /// <summary>Puts a widget to the left of the resting preview, at a height above its lower edge.</summary>
    public static Node Beside(Node widget, float height = 0) => widget.Wide(SideWidth)
        .Pinned(Anchor.BottomRight, -Pages.Margin - miniView.smallSize - Pages.Gutter, Pages.Margin + height);

    private static Node Panel()
    {
        var view = new miniView();
        var close = Ui.Button("viewBackBtn", "Close", Icon.Close).Wide(300)
            .Pinned(Anchor.TopRight, -Pages.Margin, -Pages.Margin);
        var enlarge = Ui.IconButton("enlargeBtn", Icon.Expand).Sized(EnlargeSize)
            .Pinned(Anchor.BottomRight, -Pages.Margin - 8, Pages.Margin + miniView.smallSize - EnlargeSize - 8);
        var veil = Ui.Cover("bg").Tinted(PreviewStage.Darkness).With(new Button());
        return Ui.Group("miniViewPanel",
                veil.OnClick(view, nameof(miniView.diminishView)).AsWindow().Keep(out view.bg),
                Beside(Ui.Button("winterBtn", "Camouflage", Icon.Brush)).AsWindow().Keep(out view.camoBtn),
                Frame(view),
                enlarge.OnClick(view, nameof(miniView.enlargeView)).Keep(out view.enlargeBtn),
                close.OnClick(view, nameof(miniView.diminishView)).AsWindow().Keep(out view.viewBackBtn))
            .With(view);
    }

    private static Node Frame(miniView view)
    {
        const float Inset = Pages.Margin + miniView.smallSize / 2;
        var button = Ui.Cover("miniViewBtn", Ui.Panel("border", Skin.Frame).Tinted(Palette.Line))
            .With(new Button()).Keep(out view.miniViewBtn).OnClick(view, nameof(miniView.enlargeView));
        return Ui.Group("miniView", button).With(new TextureView()).Sized(miniView.smallSize)
            .Pinned(Anchor.BottomRight, -Inset, Inset).Set<Box>(box => box.Pivot = Anchor.Center);
    }
}
