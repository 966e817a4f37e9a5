using Salient.Content.Pictures;

namespace Salient.Content.Layouts;

/// <summary>The scene between battles.</summary>
public sealed class LobbyScene : IContentSet
{
    private static readonly Kit Ui = Kit.Lobby;

    public IEnumerable<ContentStep> Steps(ContentProject project) => [new("Lobby scene", output => output.AddScene(Scene()))];

    private static Node Scene() =>
        new Node(SceneManage.lobbyScene).Holding(
            Ui.Canvas("Canvas", Ui.Image("backdrop", BackdropContent.Painting, ImageFit.Cover)));
}
