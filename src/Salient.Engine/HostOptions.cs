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
