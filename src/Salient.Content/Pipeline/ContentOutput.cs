namespace Salient.Content;

/// <summary>Collects what a step makes.</summary>
public sealed class ContentOutput
{
    private readonly List<(Pack Pack, Asset Asset)> assets = [];

    /// <summary>
    /// Publishes an asset under its name. Assets that it uses are stored with it unless they are published too.
    /// </summary>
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
