namespace Salient.Content;

/// <summary>A family of content. The builder finds every class that implements this.</summary>
public interface IContentSet
{
    IEnumerable<ContentStep> Steps(ContentProject project);
}

/// <summary>
/// A piece of the build. Steps run side by side in any order, so one refers to another's assets through
/// <see cref="Asset.Link{T}"/> and must make the same bytes every time.
/// </summary>
public sealed record ContentStep(string Name, Action<ContentOutput> Build)
{
    /// <summary>
    /// Makes a slow step cached: it runs again only when one of these files or folders changes. Paths start at
    /// src/Salient.Content. A cached step cannot make trees of nodes, whose stored form follows the game's code.
    /// </summary>
    public string[] CachedBy { get; init; } = [];
}

/// <summary>Collects what a step makes.</summary>
public sealed class ContentOutput
{
    private readonly List<(Pack Pack, Asset Asset)> assets = [];

    /// <summary>Publishes an asset under its name. Assets that it uses are stored with it unless they are published too.</summary>
    public T Add<T>(Pack pack, T asset) where T : Asset
    {
        if (asset.Name == "")
            throw new ContentException($"A {typeof(T).Name} for \"{pack.File}\" has no name.");

        lock (assets)
            assets.Add((pack, asset));
        return asset;
    }

    /// <summary>Publishes a scene: a tree named after it, whose children are its roots.</summary>
    public void AddScene(Node scene) => Add(Pack.Scene(scene.Name), scene);

    internal List<PackedAsset> Store()
    {
        var published = assets.Select(entry => entry.Asset).ToHashSet();
        return [.. assets.Select(entry => new PackedAsset(entry.Pack, AssetWriter.Write(entry.Asset, published.Contains)))];
    }
}

internal sealed record PackedAsset(Pack Pack, StoredAsset Asset);

/// <summary>Content that the builder refuses. The message says where the fault is.</summary>
public sealed class ContentException(string message) : Exception(message);
