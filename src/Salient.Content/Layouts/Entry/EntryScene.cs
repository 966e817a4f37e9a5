/*
 * Builds the title scene from a root node with two children, the manager object and a canvas. The
 * manager is made first, because the start button calls its GlobalManager. On the canvas, the
 * backdrop comes first, then the shade, then the group with title and button.
 */
using Salient.Content.Pictures;

namespace Salient.Content.Layouts;

/// <summary>The title screen, which also brings the manager object into the world.</summary>
public sealed class EntryScene : IContentSet
{
    private static readonly Kit Ui = Kit.Lobby;

    public IEnumerable<ContentStep> Steps(ContentProject project) => [new("Entry scene", output => output.AddScene(Scene()))];

    private static Node Scene()
    {
        var manager = ManagerObject.Make();
        var safeArea = Ui.Group("safeArea", Ui.Group("mainPanel", Title(), StartButton(manager.Need<GlobalManager>())));
        // Only the safe area's box is given to CanvasSafeArea, so the backdrop and the shade can
        // still run to the screen's edges.
        var canvas = Ui.Canvas("Canvas", Ui.Image("backdrop", BackdropContent.Painting, ImageFit.Cover), Dusk(), safeArea)
            .With(new CanvasSafeArea { SafeAreaRect = safeArea.Box });
        return new Node(SceneManage.entryScene).Holding(manager, canvas);
    }

    /// <summary>Darkens the sky behind the title.</summary>
    private static Node Dusk()
    {
        var shade = Ui.Image("dusk", Skin.FadeUp.Sprite(), ImageFit.Stretch).Tinted(Color.Hex(0x080C12, 0.72f));
        // Turned half round, so that the dark end is at the top and the shade fades out downwards,
        // at 0.4 of the height.
        shade.Turn(Vector3.Forward, 180);
        return shade.Spanning(new Vector2(0, 0.4f), Vector2.One);
    }

    /// <summary>
    /// The emblem starts at 272, inside the name's box of 310, so the gap looks smaller than the
    /// boxes suggest. The subtitle ends at 394 + 70 = 464, within the group's 470.
    /// </summary>
    private static Node Title() => Ui.Group("title",
            Spaced(Ui.Label("name", "SALIENT", 250), 0.16f).Sized(1800, 310).Pinned(Anchor.Top),
            Ui.Image("emblem", BackdropContent.Emblem).Tinted(Palette.Brass).Sized(1400, 100).Pinned(Anchor.Top, 0, -272),
            Spaced(Ui.Label("subtitle", "THE EASTERN FRONT  1943–1945", 44), 0.3f).Sized(1800, 70).Pinned(Anchor.Top, 0, -394))
        .Sized(1800, 470).Pinned(Anchor.Top, 0, -90);

    /// <summary>It stays unusable until the bundles are open.</summary>
    private static Node StartButton(GlobalManager manager)
    {
        var button = Ui.Button("loginBtn", "START", tone: Tone.Primary).Sized(520, 120).Pinned(Anchor.Bottom, 0, 84);
        button.At("Text").Set<Label>(label => (label.Size, label.Tracking) = (Ui.Large, 0.2f));
        // The click is wired now, but has no effect until Usable is set.
        return button.Set<Button>(control => control.Usable = false).OnClick(manager, nameof(GlobalManager.onLogin));
    }

    /// <summary>
    /// Changes the given node and returns that same node, so size and place can be chained on.
    /// </summary>
    private static Node Spaced(Node text, float tracking) =>
        text.Bold().Centered().Shadowed().Set<Label>(label => label.Tracking = tracking);
}
