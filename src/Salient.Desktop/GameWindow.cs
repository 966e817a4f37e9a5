using System.Diagnostics;

namespace Salient.Desktop;

/// <summary>The game's window and its sound: it feeds a host with events, steps it by the wall clock and shows it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Salient";

    private const int SmallestWidth = 800;
    private const int SmallestHeight = 450;
    private const int FrameRateWhenHidden = 10;

    private readonly Host host;
    private readonly GlContext context;
    private readonly FrameRenderer renderer;
    private readonly EventPump events;
    private readonly Speakers speakers;

    /// <summary><see cref="ShowDrawn"/>, made once: a frame is meant to allocate nothing.</summary>
    private readonly Action showDrawn;

    /// <summary>A frame has been drawn and handed to the driver, and is not yet shown.</summary>
    private bool isDrawn;

    /// <summary>Opens the window at the size that the host was given.</summary>
    /// <exception cref="UnfitMachineException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(Host host, bool waitsForRefresh = true)
    {
        this.host = host;
        showDrawn = ShowDrawn;
        EventPump.Configure();

        // Before the driver makes its first blocks.
        NativeHeap.StopHoarding();
        context = new GlContext(Title, Screen.Width, Screen.Height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowMinimumSize(context.Window, SmallestWidth, SmallestHeight);
        SDL_GL_SetSwapInterval(waitsForRefresh ? 1 : 0);

        renderer = new FrameRenderer(context.Gl);
        Log.Info($"Drawing with {renderer.Gpu.Name}.");
        events = new EventPump(context.Window, host);
        events.FitScreen();
        speakers = new Speakers();
    }

    public event Action? FrameShown;

    /// <summary>How many pictures have been put on the graphics card so far.</summary>
    public int PicturesUploaded => renderer.Gpu.Uploads;

    /// <summary>How many draws the latest frame took.</summary>
    public int DrawCalls => renderer.Gpu.DrawCalls;

    /// <summary>Reads the first scene and decodes its pictures on other threads, so that a window can open meanwhile.</summary>
    public static Task<Node> ReadAhead(string sceneName) => Task.Run(() =>
    {
        var scene = Library.ReadScene(sceneName);
        GraphicsBackend.Prepare(Texture.ShownBy(scene));
        foreach (var picture in Texture.ShownBy(scene))
            Pixels.Order(picture);
        return scene;
    });

    /// <summary>Plays until the window is closed or the game asks to quit.</summary>
    public void Run() => RunUntil(() => Device.Current.QuitRequested);

    public void RunUntil(Func<bool> isDone)
    {
        var clock = Stopwatch.StartNew();
        var (lastFrame, due) = (TimeSpan.Zero, TimeSpan.Zero);
        while (!isDone())
        {
            var now = clock.Elapsed;
            Step((float)(now - lastFrame).TotalSeconds);
            lastFrame = now;

            // Each frame is due a period after the last was due, so that oversleeping does not add up.
            var period = TimeSpan.FromSeconds(1.0 / (events.IsMinimised ? FrameRateWhenHidden : Device.Current.TargetFrameRate));
            due = now - due > period ? now + period : due + period;
            if (due - clock.Elapsed is { Ticks: > 0 })
            {
                // With time to spare, the frame is shown as soon as it is finished; without, the next one is worked out meanwhile.
                ShowDrawn();
                if (due - clock.Elapsed is { Ticks: > 0 } rest)
                    SDL_DelayNS((ulong)rest.TotalNanoseconds);
            }
        }
    }

    /// <summary>
    /// One whole frame, with no waiting of its own. The frame before is shown on the way, and this one is shown by the next
    /// step or by <see cref="ShowDrawn"/>.
    /// </summary>
    public void Step(float seconds)
    {
        events.Deliver();
        host.Step(seconds);
        if (events.IsMinimised)
        {
            ShowDrawn();
            return;
        }

        renderer.DrawFrame(Surface.Window, showDrawn);
        isDrawn = true;
    }

    /// <summary>Shows the frame drawn last, once the driver has finished it, unless it is shown already.</summary>
    public void ShowDrawn()
    {
        if (!isDrawn)
            return;

        isDrawn = false;
        SDL_GL_SwapWindow(context.Window);
        FrameShown?.Invoke();
    }

    /// <summary>Shows nothing but one material over the whole window: the least that a frame can cost.</summary>
    public void Show(Material material)
    {
        ShowDrawn();
        renderer.Fill(material, Surface.Window);
        SDL_GL_SwapWindow(context.Window);
    }

    public void Dispose()
    {
        speakers.Dispose();
        renderer.Dispose();
        context.Dispose();
    }
}
