/*
 * Measures how evenly the maps are balanced by having a scripted player fight them without a
 * window. Run has two roles: with the worker flag it only answers matches from its input;
 * otherwise it builds the list with Schedule, passes it to Referee.PlayAll, which spreads it over
 * worker processes running this same command, and sums up the results. Idle matches travel in the
 * same list but stay out of the tables, the win rates and the median.
 */
using System.CommandLine;
using static Salient.Game.UnitStats;

namespace Salient.Bench;

/// <summary>
/// Whole battles by the scripted player. For each seed he fights every campaign map, and every skirmish map for both sides, on
/// easy and on hard; and he stands idle once on every defence map, on easy.
/// </summary>
/// <remarks>
/// The commander seldom waits for points, so a map's points tune the player alone. What the difficulty does change is the stock
/// of his cards: the last wave of a campaign strategy asks for more tanks than there are, and so gets all that is left.
/// </remarks>
internal sealed class BalanceBenchmark : Benchmark
{
    private const int Easy = 0, Hard = 2;

    private readonly Option<string[]> maps = new("--maps")
    { Description = "Only these map keys.", AllowMultipleArgumentsPerToken = true };
    private readonly Option<int[]> levels = new("--levels")
    { Description = "Difficulties, 0 to 2.", AllowMultipleArgumentsPerToken = true, DefaultValueFactory = _ => [Easy, Hard] };
    private readonly Option<int> seeds = new("--seeds") { Description = "How many.", DefaultValueFactory = _ => 8 };
    private readonly Option<int> firstSeed = new("--first-seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<int> processes = new("--processes") { DefaultValueFactory = _ => Environment.ProcessorCount };
    private readonly Option<int> fps = new("--fps") { DefaultValueFactory = _ => Match.ThriftyFrameRate };
    private readonly Option<bool> noIdle = new("--no-idle") { Description = "Leaves out the idle player." };
    private readonly Option<bool> each = new("--each") { Description = "Prints a line for every battle." };
    private readonly Option<bool> worker = new(Referee.WorkerFlag) { Hidden = true };

    public BalanceBenchmark() : base("balance", "Plays every map with no window, and counts wins and minutes.")
    {
        foreach (var option in (Option[])[maps, levels, seeds, firstSeed, processes, fps, noIdle, each, worker])
            Add(option);
    }

    protected override void Run(ParseResult arguments)
    {
        // A worker's output is the channel for its answers, one line each, so it must leave before
        // the tables and figures below are printed.
        if (arguments.GetValue(worker))
        {
            Referee.Serve();
            return;
        }

        var results = Referee.PlayAll(Schedule(arguments), arguments.GetValue(processes));
        // A battle with no winner is printed even without --each, as its remark may hold the fault
        // that stopped it.
        foreach (var result in results.Where(result => arguments.GetValue(each) || result.Outcome.Won is null))
            Console.WriteLine(result);

        var played = results.FindAll(result => !result.Match.IsIdle);
        PrintTable("map", played.GroupBy(result => result.Match.Map));
        PrintTable("strategy", played.GroupBy(result => result.Outcome.Strategy));
        PrintTable("side", played.GroupBy(result => result.Side));

        Report("battles", results.Count);
        Report("unfinished_battles", results.Count(result => result.Outcome.Won is null));
        Report("idle_defence_wins", results.Count(result => result.Match.IsIdle && result.IsWon));
        Report("win_rate_easy", WinRate(played.Where(result => result.Match.Difficulty == Easy)));
        Report("win_rate_hard", WinRate(played.Where(result => result.Match.Difficulty == Hard)));
        Report("median_minutes", Median(played, outcome => outcome.Seconds) / 60);
        // GroupBy forms no empty group, so a rate of 0 means that battles were fought and none
        // won, unfinished ones included.
        Report("maps_never_won_on_easy", played.Where(result => result.Match.Difficulty == Easy)
            .GroupBy(result => result.Match.Map).Count(map => WinRate(map) == 0));
        foreach (var side in played.GroupBy(result => result.Side))
            Report($"win_rate_{side.Key.ToLowerInvariant()}", WinRate(side));
    }

    private List<Match> Schedule(ParseResult arguments)
    {
        // The game is started only for its configuration, and is disposed when the finished list
        // is returned, before the first worker starts.
        using var game = ShippedGame.InLobby();
        var (config, only) = (GlobalManager.gameConfig, arguments.GetValue(maps) ?? []);
        List<Match> matches = [];
        // A map gets its number before the filter below, so choosing maps with --maps leaves their
        // seeds unchanged and a battle can be repeated alone.
        foreach (var (number, map) in config.skirmishMap.Values.Concat(config.campaignMap.Values).Index())
        {
            if (only.Length > 0 && !only.Contains(map.key))
                continue;

            var isSkirmish = config.skirmishMap.ContainsKey(map.key);
            foreach (var seed in Enumerable.Range(arguments.GetValue(firstSeed), arguments.GetValue(seeds)))
            {
                // Each map has dice of its own, or one seed would draw the same enemy on all of them.
                var year = isSkirmish ? (Year)((seed + number) % Constants.yearName.Length) : map.year;
                // Seeds stay distinct while map numbers are below 100: seed 3 on map number 7
                // gives 307. The copies below replace Easy, except the idle one, which keeps it
                // whatever --levels says.
                var match = new Match(map.key, map.country, year, Easy, Seed: 100 * seed + number)
                {
                    FrameRate = arguments.GetValue(fps),
                };
                // At the default levels a skirmish map gives two sides times two levels, four
                // matches for each seed, and a campaign map two. They share one seed, so only side
                // and level differ.
                matches.AddRange(
                    from country in isSkirmish ? [mainUIManager.germany, mainUIManager.ussr] : new[] { map.country }
                    from level in arguments.GetValue(levels)!
                    select match with { Country = country, Difficulty = level });
                if (!map.isAttack && !arguments.GetValue(noIdle))
                    matches.Add(match with { IsIdle = true, Country = isSkirmish ? seed % 2 : map.country });
            }
        }

        return matches;
    }

    /// <summary>Wins by difficulty, and the medians of everything else.</summary>
    private static void PrintTable(string heading, IEnumerable<IGrouping<string, Result>> rows)
    {
        // Header and rows share this format, since a string ignores a number format such as 0.0
        // and takes only the column width.
        const string Line = "{0,-20}{1,8}{2,8}{3,8}{4,9:0.0}{5,11:0}{6,8:0}{7,7:0}{8,8:0}";
        Console.WriteLine(Line, heading, "easy", "normal", "hard", "minutes", "contact s", "lull s", "kills", "losses");
        foreach (var row in rows)
            Console.WriteLine(Line, row.Key, Wins(row, Easy), Wins(row, Easy + 1), Wins(row, Hard),
                Median(row, outcome => outcome.Seconds) / 60, Median(row, outcome => outcome.Contact),
                Median(row, outcome => outcome.LongestLull), Median(row, outcome => outcome.Kills),
                Median(row, outcome => outcome.Casualties));
        Console.WriteLine();
    }

    /// <summary>
    /// Three wins in eight battles give 3/8, with unfinished ones counted in the eight; a level
    /// that was not played gives a dash.
    /// </summary>
    private static string Wins(IEnumerable<Result> results, int level) =>
        results.Where(result => result.Match.Difficulty == level).ToList() is [_, ..] played
            ? $"{played.Count(result => result.IsWon)}/{played.Count}"
            : "-";

    /// <summary>
    /// A level left out of the schedule gives NaN, where Average alone would throw on the empty
    /// sequence.
    /// </summary>
    private static double WinRate(IEnumerable<Result> results) =>
        results.Select(result => result.IsWon ? 1.0 : 0).DefaultIfEmpty(double.NaN).Average();

    private static double Median(IEnumerable<Result> results, Func<Outcome, double> figure) =>
        Percentile(results.Select(result => figure(result.Outcome)), 0.5);
}
