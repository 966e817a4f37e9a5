using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>
/// Turns the interface's many short batches into a few draws. A batch joins an earlier draw of the same look unless that would
/// take it under something that it overlaps, so the picture stays the same.
/// </summary>
internal sealed class BatchMerger
{
    private static readonly int[] QuadIndices = DrawQueue.Square.Indices;

    private readonly List<UiBatch> draws = [];
    private readonly List<(Vector2 Min, Vector2 Max, int Draw)> placed = [];
    private int[] indices = [];
    private int indexCount;

    /// <summary>Their quads are counted in <see cref="Indices"/>.</summary>
    public ReadOnlySpan<UiBatch> Draws => CollectionsMarshal.AsSpan(draws);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    /// <param name="batches">Those of the list's batches to merge; all of them by default.</param>
    public void Merge(DrawList list, Range? batches = null)
    {
        draws.Clear();
        placed.Clear();
        var merged = list.Batches[batches ?? Range.All];
        foreach (ref readonly var batch in merged)
            Place(batch, list.Vertices.Slice(4 * batch.FirstQuad, 4 * batch.QuadCount));
        WriteIndices(merged);
    }

    private void Place(in UiBatch batch, ReadOnlySpan<UiVertex> corners)
    {
        var (min, max) = (corners[0].Position, corners[0].Position);
        foreach (ref readonly var corner in corners)
            (min, max) = (Vector2.MinNative(min, corner.Position), Vector2.MaxNative(max, corner.Position));

        var beneath = 0;
        foreach (ref readonly var below in CollectionsMarshal.AsSpan(placed))
            if (below.Draw > beneath && below.Min.X < max.X && min.X < below.Max.X && below.Min.Y < max.Y && min.Y < below.Max.Y)
                beneath = below.Draw;

        var draw = beneath;
        while (draw < draws.Count && !LookAlike(draws[draw], batch))
            draw++;

        if (draw == draws.Count)
            Insert(batch, draw = Math.Min(beneath + 1, draws.Count));
        else
            draws[draw] = draws[draw] with { QuadCount = draws[draw].QuadCount + batch.QuadCount };
        placed.Add((min, max, draw));
    }

    /// <summary>A new draw goes as early as it may, so that what covers it can still join the later ones.</summary>
    private void Insert(in UiBatch batch, int draw)
    {
        draws.Insert(draw, batch);
        foreach (ref var other in CollectionsMarshal.AsSpan(placed))
            if (other.Draw >= draw)
                other.Draw++;
    }

    private static bool LookAlike(in UiBatch a, in UiBatch b) =>
        a.Texture == b.Texture && a.IsText == b.IsText && a.Clip == b.Clip;

    private void WriteIndices(ReadOnlySpan<UiBatch> merged)
    {
        indexCount = 0;
        foreach (ref readonly var batch in merged)
            indexCount += batch.QuadCount * QuadIndices.Length;
        if (indices.Length < indexCount)
            indices = new int[2 * indexCount];

        // Each draw gets its stretch of the indices, and is then counted up again as that fills.
        var quads = 0;
        for (var i = 0; i < draws.Count; i++)
            (draws[i], quads) = (draws[i] with { FirstQuad = quads, QuadCount = 0 }, quads + draws[i].QuadCount);

        for (var i = 0; i < placed.Count; i++)
        {
            var (batch, draw) = (merged[i], draws[placed[i].Draw]);
            var next = (draw.FirstQuad + draw.QuadCount) * QuadIndices.Length;
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
                foreach (var corner in QuadIndices)
                    indices[next++] = 4 * quad + corner;
            draws[placed[i].Draw] = draw with { QuadCount = draw.QuadCount + batch.QuadCount };
        }
    }
}
