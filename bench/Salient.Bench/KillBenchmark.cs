/*
 * Tests whether a save survives the sudden death of the process that writes it. The same command
 * plays both parts: with the hidden folder option it is the victim and saves without end, and
 * without it Run starts victims, kills each one, then opens the game on the same folder and
 * compares the version found with the last one reported. All kills share one folder, so each
 * victim carries on from what the one before left.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Salient.Bench;

/// <summary>
/// Kills a process that does nothing but save, again and again. It numbers its saves and reports each when it is done, so what
/// it leaves must be the last one reported or the one after.
/// </summary>
internal sealed class KillBenchmark : Benchmark
{
    private const int SavesBeforeTheKill = 3, LongestReprieveMs = 20;

    private readonly Option<int> kills = new("--kills") { DefaultValueFactory = _ => 100 };
    private readonly Option<string> victimsFolder = new("--victim") { Hidden = true };

    public KillBenchmark() : base("kill", "Kills the game while it saves, and reads what is left.") =>
        Array.ForEach<Option>([kills, victimsFolder], Add);

    protected override void Run(ParseResult arguments)
    {
        // SaveForEver does not return, so a victim never reaches the code below.
        if (arguments.GetValue(victimsFolder) is { } folder)
            SaveForEver(folder);

        using var data = new TempFolder();
        // The fixed seed draws the same series of delays on every run, though where a kill lands
        // still depends on the machine.
        var (chance, old, fresh, midWrite, damaged) = (new Random(1), 0, 0, 0, 0);
        for (var kill = 0; kill < arguments.GetValue(kills); kill++)
        {
            var reported = KillAVictim(data.Path, TimeSpan.FromMilliseconds(chance.NextDouble() * LongestReprieveMs));
            // Counted before the game is started on this folder, while it is still as the kill
            // left it.
            midWrite += Directory.GetFiles(data.Path, "*.tmp").Length;

            using var game = Start(data.Path);
            // If 41 was reported, finding 41 is an old save and 42 a new one that was killed
            // before its report. An alert, or any other distance, counts as damaged.
            var ahead = game.Alert is null ? PlayerStats.data.version - reported : -1;
            _ = ahead switch { 0 => old++, 1 => fresh++, _ => damaged++ };
        }

        Report("kills", old + fresh + damaged);
        Report("kills_in_mid_write", midWrite);
        Report("old_saves", old);
        Report("new_saves", fresh);
        Report("damaged_saves", damaged);
    }

    private static ShippedGame Start(string folder)
    {
        var game = new ShippedGame(new HostOptions { Device = new Device { DataFolder = folder } });
        game.WaitUntil(() => PlayerStats.internalDeckSum is not null, "the save to be read");
        return game;
    }

    private static void SaveForEver(string folder)
    {
        using var game = Start(folder);
        while (true)
        {
            // The order carries the test: a number is printed only after its save has returned, so
            // the file can be at most one ahead of the reports.
            PlayerStats.data.version++;
            PlayerStats.save();
            Console.WriteLine(PlayerStats.data.version);
        }
    }

    /// <summary>The number of the last save that the victim reported.</summary>
    private int KillAVictim(string folder, TimeSpan reprieve)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, [Name, victimsFolder.Name, folder]);
        start.RedirectStandardOutput = true;
        using var victim = Process.Start(start)!;
        // ToList makes the reads happen here, so the delay starts only once the victim has
        // reported three saves.
        var reports = Enumerable.Range(0, SavesBeforeTheKill).Select(_ => victim.StandardOutput.ReadLine()!).ToList();
        Thread.Sleep(reprieve);
        victim.Kill();

        // The victim went on saving during the delay, so its later reports still wait in the pipe.
        // Without them the number returned would be too low and good saves would count as damaged.
        reports.AddRange(victim.StandardOutput.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        victim.WaitForExit();
        return int.Parse(reports[^1]);
    }
}
