namespace Salient.Tools;

/// <summary>Saves what the camera on its node sees whenever P is pressed.</summary>
public sealed class CameraTakePhoto : Component
{
    [Exposed("The start of each file's name.")] public string prefix = "ScreenShots_";

    /// <summary>Screenshots go to the folder above it.</summary>
    public string dataFolder = "";

    /// <summary>A second one within a second gets "_2", and so on.</summary>
    public string nextPath()
    {
        var stem = $"{prefix}{Device.Current.LocalTime:yyyyMMddHHmmss}";
        for (var count = 1; ; count++)
        {
            var path = OutputFile.PathOf(Path.Combine(dataFolder, ".."), count == 1 ? $"{stem}.png" : $"{stem}_{count}.png");
            if (!File.Exists(path))
                return path;
        }
    }

    public Snapshot CaptureCamera(Camera camera, int width, int height)
    {
        var path = nextPath();
        Log.Info($"(0, 0, {width}, {height})");
        var target = new RenderTexture { Width = width, Height = height, Samples = 8 };
        GraphicsBackend.Required.Render(camera, target);

        var picture = Snapshot.Of(target);
        OutputFile.Write(path, picture.ToPng());
        Log.Info($"截屏了一张照片: {path}");
        return picture;
    }

    // Not in the fixed step, of which a frame may have none or several: a press would be lost, or count twice.
    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(Key.P))
            CaptureCamera(Node.Need<Camera>(), Screen.Width, Screen.Height);
    }
}
