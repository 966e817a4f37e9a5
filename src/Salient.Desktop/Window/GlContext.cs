namespace Salient.Desktop;

/// <summary>The machine lacks something that the game cannot do without. The message is one sentence for the player.</summary>
public sealed class UnfitMachineException(string message) : Exception(message);

/// <summary>A native window with a current OpenGL 3.3 context.</summary>
internal sealed unsafe class GlContext : IDisposable
{
    private const int DepthBits = 24;
    private const int StencilBits = 8;

    private readonly SDL_GLContextState* context;

    /// <exception cref="UnfitMachineException">There is no display, or no OpenGL 3.3.</exception>
    public GlContext(string title, int width, int height, SDL_WindowFlags flags)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || FellBackToNoDisplay())
            throw Unfit($"{title} needs a display to open its window on, and found none.");

        FillThreads.LeaveACore();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, DepthBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        Window = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Window is null ? null : SDL_GL_CreateContext(Window);
        if (context is null)
            throw Unfit($"{title} needs OpenGL 3.3, which this machine's graphics driver does not offer.");

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Window { get; }

    public GL Gl { get; }

    public void Dispose()
    {
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (Window is not null)
            SDL_DestroyWindow(Window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    // Left to choose, the library takes a driver that shows nothing rather than fail.
    private static bool FellBackToNoDisplay() =>
        SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));

    private UnfitMachineException Unfit(string message)
    {
        Log.Info($"No window: {SDL_GetError()}");
        Dispose();
        return new UnfitMachineException(message);
    }
}
