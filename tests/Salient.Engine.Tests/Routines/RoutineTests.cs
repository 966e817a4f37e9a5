/*
 * Checks when routines start, resume, end and in what order, by stepping a host and reading what
 * the routines count or log. A routine runs at once to its first wait inside Run, so every count
 * and log begins before the first frame. Most tests run theirs on one shared owner, whose parent
 * node lets a test switch it off from above.
 */
namespace Salient.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in the order they are written, so the host is there before the first
    /// node is added.
    /// </summary>
    private readonly Host host = new();
    private readonly Probe owner = World.Add("root").AddChild("owner").Add<Probe>();
    private int ticks;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1, 1, 60)]
    [InlineData(1, 2, 30)]
    [InlineData(0, 1, 1)]
    [InlineData(-3, 0, 1)]
    public void A_routine_runs_to_its_first_wait_and_resumes_in_game_time(float seconds, float pace, int frames)
    {
        // A second lasts 60 frames at normal pace and 30 at double. A wait of zero or less still
        // takes one frame, even with the clock frozen by a pace of 0.
        Clock.Scale = pace;
        owner.Run(Tick(Wait.Seconds(seconds)));
        Assert.Equal(1, ticks);

        host.RunUntil(() => ticks == 2, seconds: 5);

        Assert.Equal(frames, Clock.Frame);
    }

    [Fact]
    public void Frozen_time_holds_timed_waits_and_long_frames_are_capped()
    {
        owner.Run(Tick(Wait.Seconds(0.5f)));
        Clock.Scale = 0;
        host.Run(2);
        Clock.Scale = 1;
        // The clock has stood still until now, so its time afterwards is that of this one frame,
        // cut from 30 s to the longest allowed. That is less than the half second awaited, so the
        // routine has not resumed.
        host.Step(30);

        Assert.Equal((1, Clock.LongestFrame), (ticks, Clock.Time));
    }

    [Theory]
    [InlineData("disable", true)]
    [InlineData("deactivate", false)]
    [InlineData("remove", false)]
    [InlineData("stop all", false)]
    public void A_routine_ends_with_its_owner_but_survives_its_disabling(string fate, bool survives)
    {
        var routine = owner.Run(Tick(Wait.Frame));
        switch (fate)
        {
            case "disable": owner.Enabled = false; break;
            // The tuple assigns from left to right: the parent goes off and comes back on at once,
            // which must not revive the routine.
            case "deactivate": (owner.Node.Parent!.Active, owner.Node.Parent.Active) = (false, true); break;
            case "remove": owner.Remove(); break;
            default: owner.StopRoutines(); break;
        }

        host.Run(1);

        Assert.Equal((survives, survives), (routine.IsRunning, ticks > 2));
    }

    [Fact]
    public void Stopping_a_routine_stops_what_it_awaits()
    {
        var inner = World.Add("other").Add<Probe>().Run(Tick(Wait.Frame));
        // The outer routine awaits a nested one that awaits the inner, which runs on another
        // owner, so the stop has to pass through two levels and across owners.
        var outer = owner.Run(Once(Wait.For(Once(Wait.For(inner)))));
        host.Step();

        outer.Stop();
        host.Run(1);

        // One tick came from Run and one from the step; a third would mean that the inner routine
        // outlived the stop.
        Assert.Equal((2, false), (ticks, inner.IsRunning));
    }

    [Fact]
    public void Routines_that_end_in_a_frame_drop_out_and_the_rest_keep_their_order()
    {
        var order = new List<string>();
        var first = owner.Run(Log("a"));
        var second = owner.Run(Ends());
        owner.Run(Log("c"));
        owner.Run(Takeover());

        for (var frame = 0; frame < 3; frame++)
        {
            order.Add("|");
            host.Step();
        }

        // In the first frame "e" comes before "d" because Run logs it at once, in the middle of
        // the takeover's turn. From then on it follows "d", since the takeover first waited
        // earlier.
        Assert.Equal("a b c | a b c e d | c d e | c d e", string.Join(" ", order));
        Assert.Equal((false, false), (first.IsRunning, second.IsRunning));

        IEnumerator<Wait> Log(string name)
        {
            while (true)
            {
                order.Add(name);
                yield return Wait.Frame;
            }
        }

        IEnumerator<Wait> Ends()
        {
            order.Add("b");
            yield return Wait.Frame;
            order.Add("b");
        }

        // Stops one that has had its turn in this frame, and starts one that waits for the next.
        IEnumerator<Wait> Takeover()
        {
            yield return Wait.Frame;
            first.Stop();
            owner.Run(Log("e"));
            while (true)
            {
                order.Add("d");
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void Sleepers_and_those_that_wait_a_frame_resume_in_the_order_they_first_waited()
    {
        // The third wakes before the first in the same frame, and must still come after it and after the second; the
        // fourth is started by the fifth, and first waits before it.
        var order = new List<string>();
        // In frames of 1/60 s, 0.045 s is 2.7 frames and 0.035 s is 2.1, so both wake in the
        // third; waking by due time alone would put "c" ahead of "a".
        owner.Run(Log("a", 0.045f));
        owner.Run(Log("b", 0));
        owner.Run(Log("c", 0.035f));
        owner.Run(Starter());

        for (var frame = 0; frame < 3; frame++)
        {
            order.Add("|");
            host.Step();
        }

        Assert.Equal("a b c d e | b d e | b d e | a b c d e", string.Join(" ", order));

        IEnumerator<Wait> Log(string name, float seconds)
        {
            while (true)
            {
                order.Add(name);
                yield return Wait.Seconds(seconds);
            }
        }

        IEnumerator<Wait> Starter()
        {
            owner.Run(Log("d", 1 / 60f));
            yield return Wait.For(Log("e", 1 / 60f));
        }
    }

    [Fact]
    public void Many_sleepers_each_wake_in_the_first_frame_their_time_has_come_and_in_the_order_they_first_waited()
    {
        // Enough of them, over enough spans, for the queue of sleepers to be many levels deep and to change all the time.
        const int Sleepers = 300;
        // A fixed seed gives the same spans in each run.
        var dice = new Random(7);
        var (due, late, order) = (new double[Sleepers], new List<string>(), new List<(long Frame, int Sleeper)>());
        for (var sleeper = 0; sleeper < Sleepers; sleeper++)
            owner.Run(Sleep(sleeper));

        host.Run(5);

        Assert.Empty(late);
        // Waits run from 1 to 39 frames, 20 on average, so 300 frames give each sleeper about 15
        // turns; this guards against checks that pass because little woke.
        Assert.True(order.Count > 10 * Sleepers);
        // Sleepers first waited in the order of their numbers, so within a frame the numbers must
        // rise. The strict comparison also catches one that wakes twice in a frame.
        for (var i = 1; i < order.Count; i++)
            Assert.True(order[i].Frame > order[i - 1].Frame || order[i].Sleeper > order[i - 1].Sleeper, $"sleeper {order[i].Sleeper} woke out of turn");

        IEnumerator<Wait> Sleep(int sleeper)
        {
            while (true)
            {
                order.Add((Clock.Frame, sleeper));
                var seconds = dice.Next(1, 40) / 60f;
                // Noted before the wait, so that the check after it compares with the time this
                // wait was due.
                due[sleeper] = Clock.Time + seconds;
                yield return Wait.Seconds(seconds);

                // Woken at the first frame that reaches its time, give or take the rounding of the frames.
                if (Clock.Time < due[sleeper] - 1e-4 || Clock.Time > due[sleeper] + 1 / 60f - 1e-4)
                    late.Add($"sleeper {sleeper} due at {due[sleeper]:F4} woke at {Clock.Time:F4}");
            }
        }
    }

    [Fact]
    public void Nested_steps_and_met_conditions_lose_no_frame()
    {
        var routine = owner.Run(Once(Wait.For(Once(Wait.Until(() => Clock.Frame == 3)))));

        // The condition is met in frame 3, and both levels above it must end in that same frame
        // rather than one frame later each.
        host.RunUntil(() => !routine.IsRunning, seconds: 1);

        Assert.Equal(3, Clock.Frame);
        // A condition already met does not wait at all: the routine is over when Run returns.
        Assert.False(owner.Run(Once(Wait.Until(() => true))).IsRunning);
    }

    [Fact]
    public void Waiting_allocates_nothing()
    {
        owner.Enabled = false;
        owner.Run(Tick(Wait.Seconds(0.05f)));
        // A first second lets one-time costs, such as compiling and growing buffers, fall before
        // the measurement.
        host.Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(1);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void An_exception_fails_a_test_but_in_play_ends_only_its_own_routine()
    {
        // With the host's default options the fault comes straight out of Run, wrapped as a
        // ComponentFault.
        Assert.Throws<ComponentFault>(() => owner.Run(Once(Wait.Until(() => throw new InvalidOperationException()))));

        var log = new List<string>();
        using var lenient = new Host(new HostOptions { FaultsAreFatal = false, Log = log.Add });
        var probe = World.Add("hull").AddChild("gun").Add<Probe>();
        // The condition throws in frame 1 rather than inside Run, so the fault arises while the
        // host steps its routines.
        probe.Run(Once(Wait.Until(() => Clock.Frame == 1 ? throw new InvalidOperationException() : false)));
        var healthy = probe.Run(Tick(Wait.Frame));
        lenient.Run(1);

        // The single entry names the node by its path, and the other routine of the same probe
        // goes on.
        Assert.Contains("hull/gun", Assert.Single(log));
        Assert.True(healthy.IsRunning);
    }

    private static IEnumerator<Wait> Once(Wait wait)
    {
        yield return wait;
    }

    /// <summary>
    /// Yields the same wait in each round, so the loop itself allocates nothing after its start;
    /// the count is one higher than the number of times it has resumed.
    /// </summary>
    private IEnumerator<Wait> Tick(Wait wait)
    {
        while (true)
        {
            ticks++;
            yield return wait;
        }
    }
}
