using System.Runtime.InteropServices;

namespace Salient.Engine;

/// <param name="Position">Pixels from the bottom left.</param>
/// <param name="Uv">From the top left of the texture.</param>
/// <param name="Color">Packed, with straight alpha.</param>
/// <param name="Sharpness">For text: coverage is (the texel's alpha - 0.5) × this + 0.5.</param>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Color, float Sharpness);

/// <summary>A run of quads with one texture (plain white if none) and one clip rectangle in pixels.</summary>
public readonly record struct UiBatch(Texture? Texture, bool IsText, Rect Clip, int FirstQuad, int QuadCount);

/// <summary>The interface as a backend draws it: quads of four vertices, back to front. Keep one and reuse it.</summary>
public sealed class DrawList
{
    private readonly List<UiVertex> vertices = [];
    private readonly List<UiBatch> batches = [];
    private bool startsBatch;

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>
    /// How many of the first batches hold everything up to the end of the last <see cref="LiveLayer"/>. The batches after
    /// them change only when what they show does, so a backend may keep a picture of them.
    /// </summary>
    public int LiveBatches { get; private set; }

    /// <summary>Collects the canvases of the screen, or those bound to a camera.</summary>
    public void Build(Camera? camera = null)
    {
        vertices.Clear();
        batches.Clear();
        LiveBatches = 0;
        Canvas.LayOutAll();
        for (var i = 0; i < Canvas.All.Count; i++)
            if (Canvas.All[i] is var canvas && canvas.Camera == camera)
                Draw(canvas.Node, new Pen(this, Rect.Between(Vector2.Zero, canvas.PixelSize)));
        startsBatch = false;
    }

    internal void Add(Texture? texture, Rect clip, UiVertex a, UiVertex b, UiVertex c, UiVertex d)
    {
        var isText = a.Sharpness > 0;
        if (batches is [.., var last] && !startsBatch && last.Texture == texture && last.IsText == isText && last.Clip == clip)
            batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            batches.Add(new UiBatch(texture, isText, clip, vertices.Count / 4, 1));
        vertices.AddRange(a, b, c, d);
        startsBatch = false;
    }

    private void Draw(Node node, Pen pen)
    {
        var (components, isLive) = (node.Components, false);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Widget { IsWorking: true } widget)
            {
                widget.Affect(ref pen);
                isLive |= widget is LiveLayer;
            }

        if (pen.Alpha <= 0 || pen.Clip.IsEmpty)
            return;

        for (var i = 0; i < components.Count; i++)
            if (components[i] is Visual { IsWorking: true } visual && pen.Begin(visual))
                visual.Paint(pen);

        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i].Active)
                Draw(node.Children[i], pen);
        if (isLive)
            EndLiveLayer();
    }

    /// <summary>What comes after a live layer never shares a batch with it.</summary>
    private void EndLiveLayer()
    {
        LiveBatches = batches.Count;
        startsBatch = true;
    }
}
