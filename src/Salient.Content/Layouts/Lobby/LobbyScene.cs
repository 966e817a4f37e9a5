using Salient.Content.Pictures;

namespace Salient.Content.Layouts;

/// <summary>The scene between battles: the backdrop, and the panels of which the controller shows one at a time.</summary>
public sealed class LobbyScene : IContentSet
{
    private static readonly Kit Ui = Kit.Lobby;

    public IEnumerable<ContentStep> Steps(ContentProject project) => [new("Lobby scene", output => output.AddScene(Scene()))];

    private static Node Scene()
    {
        var lobby = new mainUIManager();
        var canvas = Ui.Canvas("Canvas",
            Ui.Image("backdrop", BackdropContent.Painting, ImageFit.Cover),
            MainMenu.Panel(),
            Overviews.TechTreePage(lobby),
            Overviews.WorkshopPage(lobby),

            DeckList.Panel(lobby),
            BattleChoice.Skirmish(lobby),
            BattleChoice.Campaign(lobby));
        return new Node(SceneManage.lobbyScene).Holding(canvas.With(lobby));
    }
}
