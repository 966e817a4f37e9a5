namespace Salient.Engine;

/// <summary>What a routine yields to pause itself.</summary>
public readonly struct Wait
{
    private Wait(float duration, object? subject) => (Duration, Subject) = (duration, subject);

    internal float Duration { get; }
    internal object? Subject { get; }

    /// <summary>Until the next frame, even while time is frozen.</summary>
    public static Wait Frame => default;

    /// <summary>A span of game time. Zero or less lasts a frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds, null);

    /// <summary>Until a condition holds. It is tested at once, then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);

    /// <summary>Runs further steps as part of this routine, which goes on the moment they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(0, steps);

    /// <summary>Until another routine has ended, and a frame at least. Stopping the waiter stops that routine too.</summary>
    public static Wait For(Routine routine) => new(0, routine);
}
