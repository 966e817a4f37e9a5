using System.Runtime.CompilerServices;

namespace Salient.Desktop;

/// <summary>What the graphics card holds for each asset: made at first use, and freed once the asset itself is gone.</summary>
/// <param name="free">How a resource is given back; by default it is disposed of.</param>
internal sealed class AssetCache<TAsset, TResource>(Func<TAsset, TResource> create, Action<TResource>? free = null)
    where TAsset : Asset
    where TResource : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, Entry> byAsset = [];
    private readonly List<Entry> entries = [];
    private int frame;

    public int Count => entries.Count;

    public TResource this[TAsset asset]
    {
        get
        {
            if (!byAsset.TryGetValue(asset, out var entry))
            {
                byAsset.Add(asset, entry = new Entry(new WeakReference<TAsset>(asset), create(asset)));
                entries.Add(entry);
            }

            entry.LastUse = frame;
            return entry.Resource;
        }
    }

    /// <summary>May be asked on any thread.</summary>
    public bool Holds(TAsset asset) => byAsset.TryGetValue(asset, out _);

    public void BeginFrame() => frame++;

    /// <param name="idleToo">Also frees what the latest frame did not use. It is made again if it is ever needed.</param>
    /// <param name="keep">What stays even when idle.</param>
    /// <param name="latestFrameToo">Counts what the latest frame used as idle too, for that frame showed a scene that is gone.</param>
    public void Sweep(bool idleToo = false, Func<TAsset, bool>? keep = null, bool latestFrameToo = false)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var isAlive = entries[i].Owner.TryGetTarget(out var asset);
            var isIdle = idleToo && (latestFrameToo || entries[i].LastUse < frame) && keep?.Invoke(asset!) != true;
            if (isAlive && !isIdle)
                continue;

            if (asset is not null)
                byAsset.Remove(asset);
            (free ?? (resource => resource.Dispose()))(entries[i].Resource);
            entries.RemoveAt(i);
        }
    }

    private sealed record Entry(WeakReference<TAsset> Owner, TResource Resource)
    {
        public int LastUse { get; set; }
    }
}
