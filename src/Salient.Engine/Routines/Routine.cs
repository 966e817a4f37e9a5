namespace Salient.Engine;

/// <summary>
/// A running iterator of waits. It ends when its steps do, when it is stopped, when it throws, or when its owner is
/// destroyed or deactivated; disabling the owner leaves it running. A stopped routine's finally blocks do not run.
/// </summary>
public sealed class Routine
{
    // Sixty steps of a sixtieth must add up to a second.
    private const double Slack = 1e-5;

    /// <summary>
    /// Those that look at their wait in every frame (a frame, a condition, another routine), in the order they first waited.
    /// </summary>
    private static List<Routine> polled = [];

    /// <summary>Those that sleep for a span of game time, soonest first: most routines wait so, and most of them for a while.</summary>
    private static readonly Sleepers Sleeping = new();

    /// <summary>The sleepers whose time has come in this frame, and those started while the frame's routines run.</summary>
    private static readonly List<Routine> Woken = [], Newcomers = [];

    /// <summary>The polled routines kept for the next frame, in the same order.</summary>
    private static List<Routine> stillPolled = [];

    /// <summary>
    /// How many routines have reached their first wait, so that each frame runs them in that order. It may wrap round:
    /// orders are told apart by their difference, and no routine lives for two thousand million starts.
    /// </summary>
    private static int started;

    /// <summary>Changes when the routines are cleared, which a routine that ends the scene does in the middle of a frame.</summary>
    private static int clearings;
    private static bool isResuming;

    private readonly Component owner;
    private readonly int ownerEpoch;
    private IEnumerator<Wait>? steps;
    private Stack<IEnumerator<Wait>>? callers;
    private object? awaited;
    private double wakeTime;
    private long pausedInFrame;

    /// <summary>An int, which fits beside the epoch: every shot starts a routine, and must not make it larger.</summary>
    private int order;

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

        // One that its first steps start comes before it, for it has reached its first wait sooner.
        var routine = new Routine(owner, steps);
        routine.Resume();
        if (routine.steps is null)
            return routine;

        routine.order = unchecked(++started);

        if (isResuming)
            Newcomers.Add(routine);
        else
            routine.File(polled);
        return routine;
    }

    /// <summary>
    /// Runs every routine whose wait is over, in the order they first waited, as if each frame looked at them all in turn: a
    /// routine started in this frame waits for the next, and one that a routine stops is dropped when its turn comes.
    /// </summary>
    internal static void ResumeDue()
    {
        Woken.Clear();
        while (Sleeping.Count > 0 && Sleeping.SoonestTime <= Clock.Total)
            Woken.Add(Sleeping.Take());
        Woken.Sort(ByOrder);

        var (clearing, waiting, next) = (clearings, polled.Count, stillPolled);
        isResuming = true;
        next.Clear();
        for (int p = 0, w = 0; p < waiting || w < Woken.Count;)
        {
            var routine = w == Woken.Count || (p < waiting && polled[p].order - Woken[w].order < 0) ? polled[p++] : Woken[w++];
            if (!routine.IsRunning)
                routine.Stop();
            else if (routine.pausedInFrame != Clock.Frame && routine.wakeTime <= Clock.Total)
                routine.Resume();

            // A routine that ends the scene clears them all, and then there is nothing left to keep.
            if (clearings != clearing)
                return;
            routine.File(next);
        }

        isResuming = false;
        (stillPolled, polled) = (polled, next);
        foreach (var newcomer in Newcomers)
            newcomer.File(polled);
        Newcomers.Clear();
    }

    internal static void Reset()
    {
        clearings++;
        isResuming = false;
        polled.Clear();
        stillPolled.Clear();
        Woken.Clear();
        Newcomers.Clear();
        Sleeping.Clear();
    }

    private static int ByOrder(Routine a, Routine b) => a.order - b.order;

    /// <summary>Keeps a routine that has not ended, among the sleepers or else at the end of the polled ones given.</summary>
    private void File(List<Routine> into)
    {
        if (steps is null)
            return;
        if (wakeTime > 0)
            Sleeping.Add(this);
        else
            into.Add(this);
    }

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

    /// <summary>
    /// A heap of sleeping routines by the time they wake, four children to a parent, each kept beside its time: the heap
    /// compares times at every step, and a routine read for its own would be a trip to memory each time. A sleeper's time
    /// does not change until it is taken, and those taken in a frame are put in order after, so the shape of the heap
    /// decides nothing.
    /// </summary>
    private sealed class Sleepers
    {
        private (double WakeTime, Routine Routine)[] heap = new (double, Routine)[256];

        public int Count { get; private set; }

        public double SoonestTime => heap[0].WakeTime;

        public void Add(Routine routine)
        {
            if (Count == heap.Length)
                Array.Resize(ref heap, 2 * Count);

            var (index, time) = (Count++, routine.wakeTime);
            for (int parent; index > 0 && heap[parent = (index - 1) >> 2].WakeTime > time; index = parent)
                heap[index] = heap[parent];
            heap[index] = (time, routine);
        }

        public Routine Take()
        {
            var soonest = heap[0].Routine;
            var last = heap[--Count];
            heap[Count] = default;
            if (Count == 0)
                return soonest;

            var index = 0;
            for (int child; (child = (index << 2) + 1) < Count; index = child)
            {
                for (int other = child + 1, end = Math.Min(child + 4, Count); other < end; other++)
                    if (heap[other].WakeTime < heap[child].WakeTime)
                        child = other;
                if (heap[child].WakeTime >= last.WakeTime)
                    break;
                heap[index] = heap[child];
            }

            heap[index] = last;
            return soonest;
        }

        public void Clear()
        {
            Array.Clear(heap, 0, Count);
            Count = 0;
        }
    }
}
