namespace Salient.Engine;

// Its other parts: Input/Host.Input.cs.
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
