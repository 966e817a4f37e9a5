using System.CommandLine;
using System.Diagnostics;
using Salient.Desktop;

namespace Salient.Bench;

/// <summary>
/// How long a player waits, and how much memory the game takes. The start is timed on the program itself. The rest needs a
/// hand on the game, so it is played in this process: cold, in a real window, by the wall clock and with the program's settings.
/// </summary>
internal sealed class LoadBenchmark()
    : Benchmark("load", "Times the start, the lobby and every map, and weighs a 60-unit battle.")
{
    private const int Starts = 3, Units = 60, FightFrames = 900, SettlingFrames = 60;
    private const string EntryIsLive = "In entryScene: ready.";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    protected override void Run(ParseResult arguments)
    {
        var starts = Enumerable.Range(0, Starts).Select(_ => StartTheProgram()).ToList();
        Report("entry_s", Percentile(starts.Select(start => start.Seconds), 0.5));
        Report("entry_cpu_s", Percentile(starts.Select(start => start.CpuSeconds), 0.5));

        using var game = new ShippedGame(new HostOptions { LoadsBlock = false });
        using var window = new GameWindow(game.Host);
        window.RunUntil(() => PlayerStats.internalDeckSum is not null);
        var (lobbySeconds, lobbyCpuSeconds) = TimeLoad(window, () => game.Hand.Click(ABManager.startButtonPath));
        Report("lobby_s", lobbySeconds);
        Report("lobby_cpu_s", lobbyCpuSeconds);
        Report("lobby_mb", Environment.WorkingSet / Megabyte);

        var maps = GlobalManager.gameConfig.skirmishMap.Keys.Concat(GlobalManager.gameConfig.campaignMap.Keys);
        var loads = maps.Select(map => VisitMap(window, map)).ToList();
        Report("map_s", loads.Max(load => load.Seconds));
        Report("map_cpu_s", loads.Max(load => load.CpuSeconds));

        var before = SettledMegabytes(window);
        Fight(game, window, new BattlePlan());
        Report("battle_mb", Environment.WorkingSet / Megabyte);
        Report("peak_mb", PeakMegabytes());
        TimeLoad(window, SceneManage.lobbyScene);
        Report("lobby_after_battle_mb", SettledMegabytes(window));
        Report("lobby_growth_mb", SettledMegabytes(window) - before);

        var largest = loads.MaxBy(load => load.Area).Map;
        Fight(game, window, new BattlePlan { Map = largest });
        Report("largest_map_peak_mb", PeakMegabytes());
    }

    /// <summary>The most that the process has held since the last time this was asked; first the most since it started.</summary>
    private static double PeakMegabytes()
    {
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;
        if (OperatingSystem.IsLinux())
            File.WriteAllText("/proc/self/clear_refs", "5");
        return peak;
    }

    /// <summary>What the game holds once a scene has had time to give back what it no longer shows.</summary>
    private static double SettledMegabytes(GameWindow window)
    {
        for (var frame = 0; frame < SettlingFrames; frame++)
            window.Step(Host.DefaultFrame);
        return Environment.WorkingSet / Megabyte;
    }

    /// <summary>A first start, which also has to make the save.</summary>
    private static Cost StartTheProgram()
    {
        using var data = new TempFolder();
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var start = new ProcessStartInfo(Path.Combine(Repository.Root, "artifacts", "bin", "Salient", configuration, "Salient"));
        start.Environment["SALIENT_DATA_DIR"] = data.Path;

        var clock = Stopwatch.StartNew();
        using var program = Process.Start(start)!;
        try
        {
            while (!ReadShared(data["salient.log"]).Contains(EntryIsLive))
                if (program.WaitForExit(milliseconds: 5) || clock.Elapsed > Patience)
                    throw new InvalidOperationException($"The program did not start. {ReadShared(data["salient.log"])}");
            return new Cost(clock.Elapsed.TotalSeconds, program.TotalProcessorTime.TotalSeconds);
        }
        finally
        {
            program.Kill();
            program.WaitForExit();
        }
    }

    private static string ReadShared(string file)
    {
        if (!File.Exists(file))
            return "";

        using var reader = new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    private static Visit VisitMap(GameWindow window, string map)
    {
        var (seconds, cpuSeconds) = TimeLoad(window, new BattlePlan { Map = map }.Prepare());
        var area = Terrain.Current!.Size.X * Terrain.Current.Size.Y;
        TimeLoad(window, SceneManage.lobbyScene);
        return new Visit(map, seconds, cpuSeconds, area);
    }

    private static Cost TimeLoad(GameWindow window, string scene) =>
        TimeLoad(window, () => SceneManage.instance.switchSceneDefault(scene));

    /// <summary>From the click to the first frame shown without the loading panel.</summary>
    private static Cost TimeLoad(GameWindow window, Action begin)
    {
        var (clock, cpu) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
        begin();
        window.RunUntil(() => !SceneManage.instance.loadingPanel.isVisible);
        if (GlobalManager._Manager.Need<Alerts>() is { window.isVisible: true } alert)
            throw new InvalidOperationException(alert.content.Text);
        return new Cost(clock.Elapsed.TotalSeconds, (Environment.CpuUsage.TotalTime - cpu).TotalSeconds);
    }

    private static void Fight(ShippedGame game, GameWindow window, BattlePlan plan)
    {
        PeakMegabytes();
        TimeLoad(window, plan.Prepare());
        var player = new BattlePlayer(game);
        player.WaitForScreen();
        player.CloseBriefing();

        var fight = new Firefight(new FieldTrial(game), Units) { IsKeptAtStrength = true, Stepper = window.Step };
        for (var frame = 0; frame < FightFrames; frame++)
            fight.Step(2 * Host.DefaultFrame);
    }

    /// <summary>The processor's time is that of all threads, those that draw in software included.</summary>
    private readonly record struct Cost(double Seconds, double CpuSeconds);

    private readonly record struct Visit(string Map, double Seconds, double CpuSeconds, float Area);
}
