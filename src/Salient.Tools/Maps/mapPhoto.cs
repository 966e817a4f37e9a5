/*
 * Renders one picture of the active scene when takePhoto is set, and writes it as a JPEG named
 * after that scene. The flag is both the request and the sign of completion, which the caller
 * polls between frames.
 */
using Salient.Content;

namespace Salient.Tools;

/// <summary>Photographs a map for the carousel, through the camera on its own node.</summary>
public sealed class mapPhoto : Component
{
    [Exposed("The picture's width in pixels.")] public int sizeX = 1500;
    [Exposed("The picture's height in pixels.")] public int sizeY = 1000;

    public string dataFolder = "";
    public bool takePhoto;

    private Camera _camera = null!;

    protected override void OnStart() => _camera = Node.Need<Camera>();

    protected override void OnLateUpdate()
    {
        if (!takePhoto)
            return;

        // Cleared first, so one request gives one picture even if the render or the write throws.
        takePhoto = false;
        var path = OutputFile.PathOf(Path.Combine(dataFolder, AuthoredPictures.MapFolder), $"{World.ActiveScene.Name}.jpg");
        _camera.Target = new RenderTexture { Width = Snapshot.Side(sizeX), Height = Snapshot.Side(sizeY), Samples = 4 };
        GraphicsBackend.Required.Render(_camera, _camera.Target);

        var jpg = Snapshot.Of(_camera.Target).ToJpg();
        OutputFile.Write(path, jpg);
        Log.Info($"{path}: {jpg.Length} bytes");
    }
}
