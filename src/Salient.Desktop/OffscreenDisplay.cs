namespace Salient.Desktop;

/// <summary>
/// The real renderer without a window, for tests and tools. Particles exist only while there is a display, so make it
/// before the effects play. Use it on the thread that made it.
/// </summary>
public sealed class OffscreenDisplay : IDisposable
{
    private readonly GlContext context;
    private readonly FrameRenderer renderer;
    private RenderTexture? screen;

    /// <exception cref="UnfitMachineException">There is no OpenGL 3.3.</exception>
    public OffscreenDisplay()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        context = new GlContext(GameWindow.Title, 1, 1, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        renderer = new FrameRenderer(context.Gl);
    }

    /// <summary>How many pictures, meshes and render textures the graphics card holds.</summary>
    public int AssetCount => renderer.Gpu.AssetCount;

    /// <summary>How many pictures have been put on the graphics card so far.</summary>
    public int PicturesUploaded => renderer.Gpu.Uploads;

    /// <summary>How many draws the latest frame took.</summary>
    public int DrawCalls => renderer.Gpu.DrawCalls;

    /// <summary>Draws the frame that a window of the screen's size would show. Its pixels can be read back.</summary>
    public RenderTexture Draw()
    {
        if (screen is null || (screen.Width, screen.Height) != (Screen.Width, Screen.Height))
            screen = new RenderTexture { Width = Screen.Width, Height = Screen.Height };
        renderer.DrawFrame(renderer.Gpu.Targets[screen].Surface);
        return screen;
    }

    public void Dispose()
    {
        renderer.Dispose();
        context.Dispose();
    }
}
