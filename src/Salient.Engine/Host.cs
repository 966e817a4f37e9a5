namespace Salient.Engine;

/// <summary>The defaults suit a test: no window, no files, and faults that fail it.</summary>
public sealed record HostOptions
{
    public int Seed { get; init; } = 1;

    public Device Device { get; init; } = new();

    public string StreamingFolder { get; init; } = "";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>The seconds of a step whose caller names none.</summary>
    public float Frame { get; init; } = Host.DefaultFrame;

    public Action<string>? Log { get; init; }

    /// <summary>An exception in a hook or routine leaves the frame instead of being logged.</summary>
    public bool FaultsAreFatal { get; init; } = true;

    /// <summary>A frame waits for the scene being read, so that a run does not depend on the disk's speed.</summary>
    public bool LoadsBlock { get; init; } = true;
}

/// <summary>
/// Runs the world, a frame at a time, on whatever clock its caller keeps. It needs no window: a backend feeds it events
/// before a step and draws after it. The world is static, so a process has one host at a time.
/// </summary>
public sealed partial class Host : IDisposable
{
    public const float DefaultFrame = 1f / 60;

    private readonly HostOptions options;
    private float unsteppedTime;

    public Host(HostOptions? options = null)
    {
        this.options = options ??= new HostOptions();
        EmptyWorld();
        Log.Reset(options.Log, options.FaultsAreFatal);
        Device.Current = options.Device;
        Preferences.Reset();
        Keyboard.ReleaseAll();
        Library.Reset(options.StreamingFolder);
        Clock.Reset();
        Dice.Seed(options.Seed);
        Resize(options.Width, options.Height);
    }

    public float Frame => options.Frame;

    public void Resize(int width, int height, Rect? safeArea = null)
    {
        Screen.Resize(width, height, safeArea);
        Canvas.LayOutAll();
    }

    public void Step() => Step(Frame);

    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        World.AdvanceLoading(options.LoadsBlock);
        DeliverInput();

        for (unsteppedTime += Clock.Delta; unsteppedTime >= Clock.FixedStep; unsteppedTime -= Clock.FixedStep)
            Lifecycle.FixedSteps.CallAll();

        Lifecycle.StartNewcomers();
        Lifecycle.Updates.CallAll();
        Routine.ResumeDue();
        NavAgent.CarryAll();

        // Whatever this frame has made is started before it is first drawn.
        Lifecycle.StartNewcomers();
        Lifecycle.LateUpdates.CallAll();
        Lifecycle.DestroyDoomed();
        ColliderIndex.Settle();
        Canvas.LayOutAll();
    }

    /// <summary>Steps through a span of real time.</summary>
    public void Run(float seconds, float? frame = null)
    {
        for (var left = Maths.Round(seconds / (frame ?? Frame)); left > 0; left--)
            Step(frame ?? Frame);
    }

    /// <summary>Steps until a condition holds, and tells whether it did in time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds, float? frame = null)
    {
        for (var left = Maths.Round(seconds / (frame ?? Frame)); left > 0 && !condition(); left--)
            Step(frame ?? Frame);
        return condition();
    }

    public void SetPaused(bool paused) => World.Broadcast(paused ? Hook.Pause : Hook.Resume);

    /// <summary>Tells the components that the game quits, then destroys them and closes the bundles.</summary>
    public void Dispose()
    {
        World.Broadcast(Hook.Quit);
        EmptyWorld();
        Library.Reset(options.StreamingFolder);
    }

    private static void EmptyWorld()
    {
        World.Reset();
        Lifecycle.Reset();
        Routine.Reset();
    }
}
