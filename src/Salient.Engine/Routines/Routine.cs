namespace Salient.Engine;

/// <summary>
/// A running iterator of waits. It ends when its steps do, when it is stopped, when it throws, or when its owner is
/// destroyed or deactivated; disabling the owner leaves it running. A stopped routine's finally blocks do not run.
/// </summary>
public sealed class Routine
{
    // Sixty steps of a sixtieth must add up to a second.
    private const double Slack = 1e-5;

    private static readonly List<Routine> Running = [];

    private readonly Component owner;
    private readonly int ownerEpoch;
    private IEnumerator<Wait>? steps;
    private Stack<IEnumerator<Wait>>? callers;
    private object? awaited;
    private double wakeTime;
    private long pausedInFrame;

    private Routine(Component owner, IEnumerator<Wait>? steps)
    {
        this.owner = owner;
        this.steps = steps;
        ownerEpoch = owner.RoutineEpoch;
    }

    public bool IsRunning => steps is not null && ownerEpoch == owner.RoutineEpoch;

    /// <summary>Ends the routine and the one it waits for. Stopping an ended routine does nothing.</summary>
    public void Stop()
    {
        var other = awaited as Routine;
        (steps, callers, awaited) = (null, null, null);
        other?.Stop();
    }

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        if (!owner.Exists() || !owner.Node.IsActiveInWorld)
            return new Routine(owner, null);

        var routine = new Routine(owner, steps);
        routine.Resume();
        if (routine.steps is not null)
            Running.Add(routine);
        return routine;
    }

    internal static void ResumeDue()
    {
        // Those that end are dropped in the same pass, which closes the gaps as it goes. One that a later one stops stays
        // in the list until the next frame, which only stops it again.
        var kept = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            var routine = Running[i];
            if (!routine.IsRunning)
                routine.Stop();
            else if (routine.pausedInFrame != Clock.Frame && routine.wakeTime <= Clock.Total)
                routine.Resume();

            // A routine that ends the scene clears the list, and then there is nothing left to keep.
            if (routine.steps is null || kept >= Running.Count)
                continue;
            if (kept != i)
                Running[kept] = routine;
            kept++;
        }

        if (kept < Running.Count)
            Running.RemoveRange(kept, Running.Count - kept);
    }

    internal static void Reset() => Running.Clear();

    private void Resume()
    {
        try
        {
            if (IsStillWaiting())
                return;

            awaited = null;
            while (IsRunning && Advance())
            {
            }
        }
        catch (Exception error)
        {
            Stop();
            Log.Fault(owner, error);
        }
    }

    private bool IsStillWaiting() => awaited switch
    {
        Func<bool> condition => !condition(),
        Routine other => other.IsRunning,
        _ => false,
    };

    /// <summary>Runs to the next yield, and tells whether the routine can go straight on.</summary>
    private bool Advance()
    {
        var current = steps!;
        if (!current.MoveNext())
        {
            steps = callers is { Count: > 0 } ? callers.Pop() : null;
            return true;
        }

        // The steps may have stopped their own routine.
        if (steps is null)
            return false;

        var wait = current.Current;
        switch (wait.Subject)
        {
            case IEnumerator<Wait> inner:
                (callers ??= new()).Push(current);
                steps = inner;
                return true;
            case Func<bool> condition when condition():
                return true;
            default:
                awaited = wait.Subject;
                wakeTime = wait.Duration > 0 ? Clock.Total + wait.Duration - Slack : 0;
                pausedInFrame = Clock.Frame;
                return false;
        }
    }
}
