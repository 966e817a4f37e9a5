/*
 * Runs two tests one after the other. Abuse lets a seeded Monkey play for a number of frames and
 * reports what it reached and how many errors it met. GoBackAndForth then repeats one fixed trip,
 * a battle followed by a visit to the workshop, and compares what is still held after an early
 * trip with what is held after the last. Each trip must end in the lobby, where the next begins.
 */
using System.CommandLine;
using Salient.Desktop;

namespace Salient.Bench;

/// <summary>Lets a monkey loose on the game, and then looks for what going in and out of battles leaves behind.</summary>
internal sealed class SoakBenchmark : Benchmark
{
    private const int FewTrips = 2, FightUnits = 20, FightFrames = 900, FramesBetweenDraws = 150;

    private readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<int> frames = new("--frames") { DefaultValueFactory = _ => 1_000_000 };
    private readonly Option<int> trips = new("--trips") { DefaultValueFactory = _ => 20 };

    public SoakBenchmark() : base("soak", "Sends random input through every screen, with no window, and looks for leaks.") =>
        Array.ForEach<Option>([seed, frames, trips], Add);

    protected override void Run(ParseResult arguments)
    {
        Abuse(arguments.GetValue(seed), arguments.GetValue(frames));
        // With two trips or fewer, the early and the late reading would be the same one or the
        // early one would not exist, so the leak test is left out.
        if (arguments.GetValue(trips) > FewTrips)
            GoBackAndForth(arguments.GetValue(seed), arguments.GetValue(trips));
    }

    private static void Abuse(int seed, int frames)
    {
        using var monkey = new Monkey(seed);
        // Taken before play, since only the difference tells how many decks the monkey added.
        var firstDecks = PlayerStats.data.decks.Count;
        monkey.Play(frames);
        monkey.Findings.ForEach(Console.Error.WriteLine);

        Report("frames", monkey.Frames);
        foreach (var (place, count) in monkey.FramesIn)
            Report($"frames_{place.ToString().ToLowerInvariant()}", count);
        Report("frames_of_running_battle", monkey.FramesFighting);
        Report("scene_changes", monkey.SceneChanges);
        Report("kinds_of_control_pressed", monkey.KindsOfControlPressed);
        Report("decks_saved", PlayerStats.data.decks.Count - firstDecks);
        Report("units_deployed", monkey.UnitsDeployed);
        Report("battles_finished", monkey.BattlesFinished);
        Report("errors", monkey.Errors);
    }

    /// <summary>The real renderer draws along offscreen, so that what the graphics card holds is counted too.</summary>
    private static void GoBackAndForth(int seed, int trips)
    {
        using var game = ShippedGame.InLobby(new HostOptions { Seed = seed, Width = 800, Height = 450 });
        using var display = new OffscreenDisplay();
        var afterTrip = new List<(double Bytes, double GpuAssets)>();
        while (afterTrip.Count < trips)
        {
            FightABattle(game, display);
            VisitTheWorkshop(game, display);
            // The forced full collection leaves garbage out of the reading, so growth means
            // objects that something still refers to.
            afterTrip.Add((GC.GetTotalMemory(forceFullCollection: true), display.AssetCount));
        }

        // With 20 trips this compares the readings after trips 2 and 20, so what the first two
        // load once and keep is not growth. A ratio of 1 means that nothing was added.
        var (early, late) = (afterTrip[FewTrips - 1], afterTrip[^1]);
        Report("live_mb", late.Bytes / Megabyte);
        Report("memory_growth", late.Bytes / early.Bytes);
        Report("gpu_assets", late.GpuAssets);
        Report("gpu_asset_growth", late.GpuAssets / early.GpuAssets);
    }

    private static void FightABattle(ShippedGame game, OffscreenDisplay display)
    {
        game.SwitchTo(new BattlePlan().Prepare());
        var player = new BattlePlayer(game);
        player.WaitForScreen();
        player.CloseBriefing();

        var fight = new Firefight(new FieldTrial(game), FightUnits) { IsKeptAtStrength = true };
        // Draws at frames 0, 150 and so on to 750, which is six times in a battle.
        for (var frame = 0; frame < FightFrames; frame++)
        {
            fight.Step();
            if (frame % FramesBetweenDraws == 0)
                display.Draw();
        }

        player.Pause();
        player.Click("menuPanel/Panel/choices/backBtn");
        game.WaitForScene(SceneManage.lobbyScene);
    }

    private static void VisitTheWorkshop(ShippedGame game, OffscreenDisplay display)
    {
        // The order matters: open the panel, choose a unit, then leave the inner panel before the
        // outer one, which brings the game back to where it started.
        foreach (var control in new[] { "resBtn", "Panther/Toggle", "resSingleUnitPanel/backBtn", "resPanel/backBtn" })
        {
            game.Hand.Click(control);
            game.Host.Run(0.5f);
            display.Draw();
        }
    }
}
