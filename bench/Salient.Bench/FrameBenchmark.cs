using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Salient.Desktop;

namespace Salient.Bench;

/// <summary>
/// The cost of a whole frame of a pitched battle, against that of the least that the same window can show. The two are timed
/// in alternating runs, so that whatever else the machine is doing weighs on both.
/// </summary>
internal sealed class FrameBenchmark()
    : Benchmark("frame", "Draws a 60-unit fight with the whole battle screen, and a bare frame.")
{
    private const int Units = 60;
    private const int WarmUpRounds = 10, Rounds = 20, FramesInRound = 20, Measured = Rounds * FramesInRound;

    /// <summary>In metres: the view's height, and how far south of the fight it is centred to clear the strip.</summary>
    private const float Span = 100, StripAllowance = 11;

    protected override void Run(ParseResult arguments)
    {
        using var player = BattlePlayer.Launch(options: new HostOptions { Width = 1280, Height = 720 });
        using var window = new GameWindow(player.Host, waitsForRefresh: false);
        player.CloseBriefing();
        var field = new FieldTrial(player.Game);
        var fight = new Firefight(field, Units) { IsKeptAtStrength = true, Stepper = window.Step };
        field.LookAt(Firefight.Centre - StripAllowance * Vector3.Forward, Span);
        var ground = Terrain.Current!.Node.Need<MeshRenderer>().SharedMaterial!.MainTexture;
        var bare = new Material("bare", Shaders.Terrain) { MainTexture = ground }.Set("_Grain", 0);

        // Made before the fight, so that what a frame allocates is the game's alone.
        var (frames, bareFrames, draws) = (new List<double>(Measured), new List<double>(Measured), new List<double>(Measured));
        Action fightFrame = () => fight.Step(), countDraws = () => draws.Add(window.DrawCalls);
        var mainThreadSeconds = 0.0;
        var (allocated, collections, fullCollections) = (0L, 0, 0);
        fight.Step();
        var uploadsBeforeBattle = window.PicturesUploaded;
        for (var round = -WarmUpRounds; round < Rounds; round++)
        {
            KeepATankSelected(player);
            var (busySince, allocatedSince) = (ThreadTime.Seconds, GC.GetAllocatedBytesForCurrentThread());
            var (collectedSince, fullySince) = (GC.CollectionCount(0), GC.CollectionCount(GC.MaxGeneration));
            Time(fightFrame, round >= 0 ? frames : [], round >= 0 ? countDraws : null);
            if (round >= 0)
            {
                mainThreadSeconds += ThreadTime.Seconds - busySince;
                allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedSince;
                collections += GC.CollectionCount(0) - collectedSince;
                fullCollections += GC.CollectionCount(GC.MaxGeneration) - fullySince;
            }

            Time(() => window.Show(bare), round >= 0 ? bareFrames : []);
        }

        var (median, bareMedian) = (Percentile(frames, 0.5), Percentile(bareFrames, 0.5));
        Report("frame_median_ms", median);
        Report("frame_p99_ms", Percentile(frames, 0.99));
        Report("bare_median_ms", bareMedian);
        Report("frame_over_bare", median / bareMedian);
        Report("draw_calls_per_frame", draws.Average());
        Report("main_thread_cpu_ms_per_frame", 1000 * mainThreadSeconds / frames.Count);
        Report("uploads_in_battle", window.PicturesUploaded - uploadsBeforeBattle);
        Report("allocated_kb_per_frame", allocated / 1024.0 / frames.Count);
        Report("collections_in_fight", collections);
        Report("full_collections_in_fight", fullCollections);
    }

    /// <summary>The order panel and the range fans belong to the screen too.</summary>
    private static void KeepATankSelected(BattlePlayer player)
    {
        if (player.Selection.Count > 0
            || player.Battle.friendlyList.Find(unit => unit.isVehicle && unit.isMobile) is not { } tank)
            return;

        tank.toSelectUnit();
        player.Orders.init([tank], Hand.Find("mapCover").Need<MapScroll>());
    }

    private static void Time(Action frame, List<double> times, Action? afterwards = null)
    {
        for (var i = 0; i < FramesInRound; i++)
        {
            var started = Stopwatch.GetTimestamp();
            frame();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            afterwards?.Invoke();
        }
    }

    /// <summary>
    /// The processor time of the calling thread. A software driver fills pixels on threads of its own, so this is the part
    /// of a frame that the game and the driver's setting-up cost, and waiting for the pixels does not count.
    /// </summary>
    private static class ThreadTime
    {
        private const int OfThisThread = 3;

        public static double Seconds => clock_gettime(OfThisThread, out var now) == 0
            ? now.Seconds + now.Nanoseconds * 1e-9
            : throw new PlatformNotSupportedException("This system does not tell a thread its processor time.");

        [DllImport("libc", SetLastError = true)]
        private static extern int clock_gettime(int clock, out TimeSpec time);

        [StructLayout(LayoutKind.Sequential)]
        private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
    }
}
