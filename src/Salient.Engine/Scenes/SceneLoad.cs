namespace Salient.Engine;

/// <summary>
/// A scene being read on another thread. It replaces the active scene at the start of a frame, once allowed to.
/// </summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a scene that is read and waits only for <see cref="AllowActivation"/>.</summary>
    public const float Ready = 0.9f;

    private const float CreepPerSecond = 2.5f;

    private readonly Task<Node> reading;

    internal SceneLoad(string name, bool allowActivation)
    {
        AllowActivation = allowActivation;
        GraphicsBackend.ForgetPrepared();
        Library.LetGoOfUnasked();
        reading = Task.Run(() => Read(name));
    }

    public bool AllowActivation { get; set; }

    public float Progress { get; private set; }

    /// <summary>The scene is active, or could not be read.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the scene could not be read. The old scene is then still active.</summary>
    public AssetException? Error { get; private set; }

    internal void Advance(bool block)
    {
        if (!block && !reading.IsCompleted)
        {
            // The reading reports no progress of its own, so the bar closes in on its goal without reaching it.
            Progress = Maths.Lerp(Progress, Ready * 0.95f, CreepPerSecond * Clock.RealDelta);
            return;
        }

        Node tree;
        try
        {
            tree = reading.GetAwaiter().GetResult();
        }
        catch (AssetException error)
        {
            (Error, IsDone) = (error, true);
            return;
        }

        (Progress, IsDone) = (AllowActivation ? 1 : Ready, AllowActivation);
        if (IsDone)
            World.Enter(tree);
    }

    private static Node Read(string name)
    {
        var tree = Library.ReadScene(name);
        GraphicsBackend.Prepare(Texture.ReachableFrom([tree])).GetAwaiter().GetResult();
        return tree;
    }
}
