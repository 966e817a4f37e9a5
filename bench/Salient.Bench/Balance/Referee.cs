using System.Diagnostics;
using System.Text.Json;

namespace Salient.Bench;

/// <summary>
/// Shares matches out among copies of this program, since a process holds one world. A worker reads a match from each line of
/// its input, and answers with a line that holds the outcome.
/// </summary>
internal static class Referee
{
    public const string WorkerFlag = "--worker";

    public static List<Result> PlayAll(List<Match> matches, int processes)
    {
        var results = new Result[matches.Count];
        var taken = -1;
        var threads = Enumerable.Range(0, Math.Clamp(matches.Count, 1, Math.Max(processes, 1)))
            .Select(_ => Task.Factory.StartNew(KeepWorkerBusy, TaskCreationOptions.LongRunning));
        Task.WaitAll(threads);
        return [.. results];

        void KeepWorkerBusy()
        {
            using var worker = StartWorker();
            for (int next; (next = Interlocked.Increment(ref taken)) < matches.Count;)
            {
                worker.StandardInput.WriteLine(JsonSerializer.Serialize(matches[next]));
                var answer = worker.StandardOutput.ReadLine() ?? throw new IOException($"A worker died in {matches[next]}.");
                results[next] = new Result(matches[next], JsonSerializer.Deserialize<Outcome>(answer)!);
            }

            worker.StandardInput.Close();
            worker.WaitForExit();
        }
    }

    public static void Serve()
    {
        while (Console.ReadLine() is { } line)
            Console.WriteLine(JsonSerializer.Serialize(Play(JsonSerializer.Deserialize<Match>(line)!)));
    }

    /// <summary>A fault leaves its battle unfinished, and the others go on.</summary>
    private static Outcome Play(Match match)
    {
        try
        {
            return match.Play();
        }
        catch (Exception fault)
        {
            return new Outcome { Remark = fault.ToString() };
        }
    }

    private static Process StartWorker()
    {
        var program = Path.Combine(AppContext.BaseDirectory, typeof(Referee).Assembly.GetName().Name!);
        return Process.Start(new ProcessStartInfo(program, ["balance", WorkerFlag])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_gcConcurrent"] = "0" },
        })!;
    }
}
