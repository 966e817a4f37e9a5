using System.IO.Compression;
using System.Text;

namespace Salient.Engine;

/// <summary>
/// A zip archive of assets. Each is read when it is first asked for and shared from then on, for as long as the scenes that ask
/// for it last (see <see cref="LetGoOfUnasked"/>).
/// </summary>
public sealed class Bundle : IDisposable
{
    private static readonly DateTimeOffset FixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];

    /// <summary>About six seconds of stereo; only music is longer.</summary>
    private const int LongRecording = 1 << 19;

    private readonly ZipArchive archive;
    private readonly Dictionary<(Type, string), Asset?> loaded = [];
    private readonly Dictionary<(Type, string), WeakReference<Asset>> lent = [];

    /// <param name="name">What error messages call the bundle: its file name.</param>
    /// <param name="source">The archive, which the bundle keeps open and owns.</param>
    /// <exception cref="AssetException">It is not a bundle.</exception>
    public Bundle(string name, Stream source)
    {
        Name = name;
        try
        {
            archive = new ZipArchive(source);
            _ = archive.Entries;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            source.Dispose();
            throw new AssetException($"The file \"{name}\" is damaged.", error);
        }
    }

    public Bundle(string name, byte[] bytes) : this(name, new MemoryStream(bytes)) { }

    public string Name { get; }

    /// <summary>Open for as long as its assets are used, so that its pictures may read their bytes again.</summary>
    internal bool StaysOpen { get; set; }

    /// <summary>
    /// The file in the streaming folder that a bundle closed after reading came from, such as a scene's: its pictures read
    /// their bytes again from a new opening of it.
    /// </summary>
    internal string? ReopensFrom { get; init; }

    /// <summary>A text is an entry under its own name; other assets sit in a folder for their class.</summary>
    public static string EntryName(Type type, string name) => type == typeof(TextAsset) ? name : $"{type.Name}/{name}";

    /// <summary>Makes an archive whose bytes depend on nothing but the assets.</summary>
    public static byte[] Pack(IEnumerable<StoredAsset> assets)
    {
        using var stream = new MemoryStream();
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var asset in assets.OrderBy(asset => asset.Entry, StringComparer.Ordinal))
            {
                var isCompressedAlready = asset.Entry.StartsWith(nameof(Texture), StringComparison.Ordinal);
                var level = isCompressedAlready ? CompressionLevel.NoCompression : CompressionLevel.Fastest;
                var entry = archive.CreateEntry(asset.Entry, level);
                entry.LastWriteTime = FixedDate;
                using var contents = entry.Open();
                contents.Write(asset.Bytes);
            }

        return stream.ToArray();
    }

    /// <summary>The names of all assets of a class.</summary>
    public IEnumerable<string> Names<T>() where T : Asset
    {
        var folder = EntryName(typeof(T), "");
        return archive.Entries
            .Where(entry => folder == ""
                ? !entry.FullName.Contains('/')
                : entry.FullName.StartsWith(folder, StringComparison.Ordinal))
            .Select(entry => entry.FullName[folder.Length..]);
    }

    /// <summary>The asset of that class and name, or none.</summary>
    /// <exception cref="AssetException">The entry is damaged.</exception>
    public T? Load<T>(string name) where T : Asset => (T?)Load(typeof(T), name);

    public void Dispose() => archive.Dispose();

    /// <summary>
    /// A long recording is kept only for as long as something holds it, and read again when it is next asked for: the lobby's
    /// music alone is some ten megabytes, of no use in a battle.
    /// </summary>
    internal Asset? Load(Type type, string name)
    {
        lock (Library.Gate)
        {
            if (loaded.TryGetValue((type, name), out var asset))
                return asset;
            if (lent.TryGetValue((type, name), out var held) && held.TryGetTarget(out asset))
                return Keep((type, name), asset);

            return Keep((type, name), archive.GetEntry(EntryName(type, name)) is { } entry ? Read(entry, type) : null);
        }
    }

    /// <summary>
    /// From now on keeps what was asked for before only for as long as something else holds it. A new scene is being read,
    /// and the last one's templates, meshes and sounds, which a battle on another map may never ask for, need not stay for
    /// the rest of the game. What the new scene asks for is kept again, the very same asset while anything still holds it.
    /// </summary>
    internal void LetGoOfUnasked()
    {
        lock (Library.Gate)
        {
            foreach (var (key, asset) in loaded)
                if (asset is not null)
                    lent[key] = new WeakReference<Asset>(asset);
            loaded.Clear();
            foreach (var (key, _) in lent.Where(pair => !pair.Value.TryGetTarget(out _)).ToList())
                lent.Remove(key);
        }
    }

    private Asset? Keep((Type, string) key, Asset? asset)
    {
        if (asset is SoundClip { Samples.Length: > LongRecording })
            lent[key] = new WeakReference<Asset>(asset!);
        else
        {
            loaded[key] = asset;
            lent.Remove(key);
        }

        return asset;
    }

    private byte[] EncodedOf(string entryName)
    {
        lock (Library.Gate)
            return ((Texture)Read(archive.GetEntry(entryName)!, typeof(Texture))).Encoded;
    }

    private static uint CrcOfByte(int value) =>
        Enumerable.Range(0, 8).Aggregate((uint)value, (crc, _) => crc >> 1 ^ (crc & 1) * 0xEDB88320);

    // The zip reader does not verify checksums, and a flipped bit would otherwise surface far from its cause.
    private static uint Crc(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
            crc = CrcTable[(byte)(crc ^ value)] ^ crc >> 8;
        return ~crc;
    }

    private Asset Read(ZipArchiveEntry entry, Type type)
    {
        try
        {
            var bytes = new byte[entry.Length];
            using (var contents = entry.Open())
                contents.ReadExactly(bytes);
            if (Crc(bytes) != entry.Crc32)
                throw new InvalidDataException("The checksum does not match.");

            if (type == typeof(TextAsset))
                return new TextAsset { Name = entry.FullName, Text = Encoding.UTF8.GetString(bytes) };

            var asset = new AssetReader(bytes, ResolveLink).Read();
            if (asset is Texture texture && StaysOpen)
                texture.RereadsFrom(() => EncodedOf(entry.FullName));
            else if (asset is Texture picture && ReopensFrom is { } file)
                picture.RereadsFrom(() =>
                {
                    using var again = new Bundle(Name, Library.OpenFile(file));
                    return again.EncodedOf(entry.FullName);
                });
            return asset;
        }
        catch (Exception error) when (error is not AssetException)
        {
            throw new AssetException($"The file \"{Name}\" is damaged: \"{entry.FullName}\" cannot be read.", error);
        }
    }

    private Asset ResolveLink(Type type, string name) =>
        Load(type, name) ?? Library.Find(type, name)
        ?? throw new AssetException($"The file \"{Name}\" needs \"{EntryName(type, name)}\", which no open bundle holds.");
}
