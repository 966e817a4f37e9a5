using System.Runtime.CompilerServices;

namespace Salient.Desktop;

/// <summary>What the graphics card holds for each asset: made at first use, and freed once the asset itself is gone.</summary>
internal sealed class AssetCache<TAsset, TResource>(Func<TAsset, TResource> create)
    where TAsset : Asset
    where TResource : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, TResource> resources = [];
    private readonly List<(WeakReference Asset, TResource Resource)> owners = [];

    public int Count => owners.Count;

    public TResource this[TAsset asset]
    {
        get
        {
            if (!resources.TryGetValue(asset, out var resource))
            {
                resources.Add(asset, resource = create(asset));
                owners.Add((new WeakReference(asset), resource));
            }

            return resource;
        }
    }

    /// <summary>May be asked on any thread.</summary>
    public bool Holds(TAsset asset) => resources.TryGetValue(asset, out _);

    public void Sweep()
    {
        for (var i = owners.Count - 1; i >= 0; i--)
            if (!owners[i].Asset.IsAlive)
            {
                owners[i].Resource.Dispose();
                owners.RemoveAt(i);
            }
    }
}
