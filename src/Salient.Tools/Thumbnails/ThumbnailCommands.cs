/*
 * Builds three commands that differ in name, description and the pass they give to GetThumbnail.
 * The shared body starts a Studio, enters a small hand-made lobby scene that holds the tool, and
 * steps frames until the tool reports isDone. With delayCapture it opens a window with a panel of
 * buttons instead. startCapture is set before the scene is entered, so the pass begins at the
 * tool's first update.
 */
using System.CommandLine;
using Salient.Content.Layouts;

namespace Salient.Tools;

/// <summary>The three passes of <see cref="GetThumbnail"/>, and their work scene.</summary>
internal static class ThumbnailCommands
{
    /// <summary>
    /// Sitter puts the camera at the unit's own position, so the near plane has to lie behind the
    /// camera or the nearer half of the unit would be cut off.
    /// </summary>
    private const float ViewDepth = 60;

    private static readonly Option<int> PhotoSize = new("--photoSize")
    {
        Description = "The side of a picture in pixels.", DefaultValueFactory = _ => 256,
    };

    public static Command Units() =>
        Pass("thumbnails", "Photographs the vehicles, aircraft and add-ons that have no file yet.", tool => tool.takePhotoSum());

    public static Command Squads() =>
        Pass("squad-thumbnails", "Photographs the squads that have no picture in the bundle.", tool => tool.takeInfPhotoSum());

    public static Command Shadows() => Pass("shadows", "Takes every aircraft's shadow anew.", tool => tool.takeShadowPhotoSum());

    private static Command Pass(string name, string description, Func<GetThumbnail, IEnumerator<Wait>> pass) =>
        new ToolCommand<GetThumbnail>(name, description, (tool, arguments) =>
        {
            // A photo size of 256 gives renders of 768. The upper limit is divided by the same
            // factor, so that the enlarged side stays within LongestSide.
            var side = GetThumbnail.Oversampling * Snapshot.Side(
                arguments.GetValue(PhotoSize), PhotoSize.Name, most: Snapshot.LongestSide / GetThumbnail.Oversampling);
            (tool.dataFolder, tool.pass, tool.startCapture) = (arguments.GetRequiredValue(Checkout.DataFolderOption), pass, true);

            using var studio = new Studio();
            // Needs the running Studio, which has opened the bundles and read the tables.
            EnterWorkScene(tool, side);
            if (!tool.delayCapture)
            {
                studio.RunUntil(() => tool.isDone);
                return;
            }

            // The desk also ends the run: it quits the device once the pass is done, and
            // RunInWindow then returns.
            FieldPanel.Open(World.Find("Canvas")!, tool.Node.Add(new PosingDesk(tool)));
            studio.RunInWindow();
        }, PhotoSize, Checkout.DataFolderOption);

    /// <summary>It goes by the lobby's name, so that units dress and behave as they do there.</summary>
    private static void EnterWorkScene(GetThumbnail tool, int side)
    {
        // The controller lends only its stage and its lookups: started, it would look for the lobby's panels.
        var lobby = GlobalManager._mainUIManager = new mainUIManager { Enabled = false };
        var camera = new Camera
        {
            Near = -ViewDepth, Far = ViewDepth, Target = new RenderTexture { Width = side, Height = side, Samples = 4 },
        };

        // The node names are a contract: GetThumbnail finds "Canvas" and "PostProcessingVolume" by
        // name in the world, and "Camera" below its own node.
        World.Enter(new Node(SceneManage.lobbyScene).Holding(
            Kit.Battle.Canvas("Canvas").With(lobby),
            new Node("PostProcessingVolume").With(new Grading { Enabled = false, Contrast = 1.05f }),
            new Node("Thumbnails").Holding(new Node("Camera").With(camera)).With(tool)));
        lobby.prepareLoadActualUnit();
        // A visible floor would be rendered along with the unit and spoil its outline.
        lobby.actualUnitAnchor!.Parent!.At("floor").Active = false;
    }
}
