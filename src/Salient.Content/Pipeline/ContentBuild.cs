using System.Collections.Concurrent;
using System.Diagnostics;

namespace Salient.Content;

/// <summary>Runs every step, checks the result, and only then writes the streaming folder.</summary>
internal sealed class ContentBuild(ContentProject project, string streamingFolder)
{
    // Beside the folder rather than in it, so that it is not shipped.
    private readonly string stampFile = Path.TrimEndingDirectorySeparator(streamingFolder) + ".stamp";

    /// <returns>What is wrong with the content; nothing is written unless that is nothing.</returns>
    public IReadOnlyList<string> Run()
    {
        if (File.Exists(stampFile) && File.ReadAllText(stampFile) == Stamp())
            return [];

        var problems = new ConcurrentQueue<string>();
        var assets = RunSteps(problems).ToLookup(packed => packed.Pack, packed => packed.Asset);
        if (!problems.IsEmpty)
            return [.. problems];
        if (LinkCheck.Problems(assets).ToList() is { Count: > 0 } brokenLinks)
            return brokenLinks;

        var archives = Pack.Bundles.Append(Pack.BuiltIn).Union(assets.Select(group => group.Key))
            .AsParallel().ToDictionary(pack => pack, pack => Bundle.Pack(assets[pack]));
        var built = new BuiltContent(project, archives);
        if (All<IContentCheck>().SelectMany(check => check.Problems(built)).ToList() is { Count: > 0 } refusals)
            return refusals;

        Write(archives);
        return [];
    }

    private static IEnumerable<T> All<T>() =>
        from type in typeof(ContentBuild).Assembly.GetTypes()
        where type.IsAssignableTo(typeof(T)) && !type.IsAbstract
        orderby type.FullName
        select (T)Activator.CreateInstance(type)!;

    /// <summary>Stands for everything that the output depends on, and for the output still being there.</summary>
    private string Stamp()
    {
        var written = Directory.Exists(streamingFolder)
            ? new DirectoryInfo(streamingFolder).GetFiles("*", SearchOption.AllDirectories)
            : [];
        Type[] code = [typeof(ContentBuild), typeof(Node)];
        return ContentProject.Fingerprint(
            $"{written.Length} files of {written.Sum(file => file.Length)} bytes",
            [.. code.Select(type => type.Assembly.Location), Path.Combine(AppContext.BaseDirectory, "Salient.Game.dll"),
                project.DataFolder, project.SettingsFile]);
    }

    private List<PackedAsset> RunSteps(ConcurrentQueue<string> problems)
    {
        // Cached steps are the slow ones: starting them first keeps every core busy to the end.
        var steps = All<IContentSet>().SelectMany(set => set.Steps(project)).OrderBy(step => step.CachedBy.Length == 0).ToList();
        var cache = new StepCache(project);
        using var progress = new ProgressDisplay(steps.Count);
        var assets = new ConcurrentBag<List<PackedAsset>>();

        var oneByOne = Partitioner.Create(steps, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, step =>
        {
            var started = Stopwatch.GetTimestamp();
            try
            {
                assets.Add(cache.Run(step));
            }
            catch (Exception error)
            {
                problems.Enqueue($"{step.Name}: {(error is ContentException or GameFileException ? error.Message : error)}");
            }

            progress.Finished(step.Name, Stopwatch.GetElapsedTime(started));
        });
        return [.. assets.SelectMany(list => list)];
    }

    private void Write(Dictionary<Pack, byte[]> archives)
    {
        var files = archives.ToDictionary(
            pair => Path.GetFullPath(Path.Combine(streamingFolder, pair.Key.File)),
            pair => Pack.Bundles.Contains(pair.Key) ? BundleFile.Encipher(pair.Value) : pair.Value);
        foreach (var (path, bytes) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                continue;

            // A game that is running reads its bundles as it goes, and keeps the old file if this is a new one.
            File.Delete(path);
            File.WriteAllBytes(path, bytes);
        }

        var scenes = Directory.CreateDirectory(Path.Combine(streamingFolder, "scenes"));
        foreach (var leftover in Directory.GetFiles(scenes.FullName, "*.zip").Except(files.Keys))
            File.Delete(leftover);
        File.WriteAllText(stampFile, Stamp());
    }
}
