/*
 * Runs a build step, or reads its earlier output back from disk when the step names its sources in
 * CachedBy. The cache file's name is a fingerprint of the format signature, the step's name and
 * those sources, so a change to one of them leads to another file and a fresh build. Old entries
 * are not removed here. Read and Write must agree on the binary layout.
 */
namespace Salient.Content;

/// <summary>Keeps the output of slow steps under the fingerprint of their sources.</summary>
internal sealed class StepCache(ContentProject project)
{
    private static readonly string Format = AssetWriter.FormatSignature;

    private readonly string folder =
        Environment.GetEnvironmentVariable("SALIENT_CONTENT_CACHE") ?? Path.Combine(project.Root, "artifacts", "content-cache");

    public List<PackedAsset> Run(ContentStep step)
    {
        // A step without sources has nothing to tell when its output is stale, so it is built
        // every time.
        if (step.CachedBy.Length == 0)
            return Build(step);

        var sources = step.CachedBy.Select(source => Path.Combine(project.SourceFolder, source));
        var file = Path.Combine(folder, ContentProject.Fingerprint(Format + step.Name, sources));
        if (File.Exists(file))
            return Read(file);

        var assets = Build(step);
        // The entry name of a node without a name serves as the prefix that marks trees. The check
        // comes before Write, so a refused output never becomes a cache hit.
        var trees = Bundle.EntryName(typeof(Node), "");
        if (assets.Find(packed => packed.Asset.Entry.StartsWith(trees, StringComparison.Ordinal)) is { } tree)
            throw new ContentException($"A cached step cannot make the tree \"{tree.Asset.Entry}\".");

        Write(file, assets);
        return assets;
    }

    private static List<PackedAsset> Build(ContentStep step)
    {
        var output = new ContentOutput();
        step.Build(output);
        return output.Store();
    }

    private static List<PackedAsset> Read(string file)
    {
        using var input = new BinaryReader(File.OpenRead(file));
        // Arguments are evaluated from left to right, which matches the order in Write: pack,
        // entry, byte count, bytes, links. Repeat reads its own count first, for the assets and
        // again for the links.
        return [.. Repeat(() => new PackedAsset(
            new Pack(input.ReadString()),
            new StoredAsset(input.ReadString(), input.ReadBytes(input.ReadInt32()), Repeat(input.ReadString))))];

        T[] Repeat<T>(Func<T> read) => [.. Enumerable.Range(0, input.ReadInt32()).Select(_ => read())];
    }

    private void Write(string file, List<PackedAsset> assets)
    {
        Directory.CreateDirectory(folder);
        // The process id keeps two builds from writing the same draft. The inner block closes the
        // draft before the move, so the final name appears only once the content is complete.
        var draft = $"{file}.{Environment.ProcessId}";
        using (var output = new BinaryWriter(File.Create(draft)))
        {
            output.Write(assets.Count);
            foreach (var (pack, asset) in assets)
            {
                output.Write(pack.File);
                output.Write(asset.Entry);
                output.Write(asset.Bytes.Length);
                output.Write(asset.Bytes);
                output.Write(asset.Links.Length);
                Array.ForEach(asset.Links, output.Write);
            }
        }

        File.Move(draft, file, overwrite: true);
    }
}
