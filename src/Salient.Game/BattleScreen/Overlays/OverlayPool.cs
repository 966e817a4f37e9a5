namespace Salient.Game;

/// <summary>Clones of one overlay. Up to <paramref name="cap"/> of those given back wait to be used again.</summary>
public sealed class OverlayPool(string templateName, Node layer, int cap)
{
    private readonly Node template = UiAssets.Prepared(templateName);
    private readonly Queue<Node> waiting = [];

    public int Count => waiting.Count;

    public Node Take() => waiting.TryDequeue(out var overlay) ? overlay : template.Clone(layer);

    /// <summary>Takes back whatever the holder has, and leaves it empty.</summary>
    public void Release(ref Node? overlay)
    {
        if (overlay is null)
            return;

        overlay.Active = false;
        if (waiting.Count < cap)
            waiting.Enqueue(overlay);
        else
            overlay.Destroy();
        overlay = null;
    }
}
