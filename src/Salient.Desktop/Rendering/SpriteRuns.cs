using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>
/// Reorders a blended layer so that sprites of one picture, or of one stack of sheets, follow each other and share a draw. A sprite moves ahead only past
/// things that it does not overlap on the screen, so the picture stays the same. Meshes never move past what they overlap.
/// </summary>
/// <param name="batchOf">What a sprite must share with others to be drawn together with them.</param>
internal sealed class SpriteRuns(View view, SpriteRuns.Batching batchOf)
{
    /// <summary>Across and up the screen, into so many strips that a thing is only compared with what lies near it.</summary>
    private const int Strips = 16;

    public delegate SpriteBatch Batching(in Drawable drawable);

    private readonly List<Item> items = [];
    private readonly List<Run> runs = [];
    private readonly List<int>[] cells = [.. Enumerable.Range(0, Strips * Strips).Select(_ => new List<int>())];

    /// <summary>Puts the drawables of one layer, given back to front, into the order of drawing.</summary>
    /// <param name="layer">Indices into <paramref name="drawables"/>.</param>
    public void Order(Span<int> layer, ReadOnlySpan<Drawable> drawables)
    {
        items.Clear();
        runs.Clear();
        foreach (var cell in cells)
            cell.Clear();
        foreach (var index in layer)
            Place(index, drawables[index]);

        // Within a run, things keep the order that they came in.
        items.Sort((a, b) => a.Run != b.Run ? a.Run - b.Run : a.Arrival - b.Arrival);
        for (var i = 0; i < layer.Length; i++)
            layer[i] = items[i].Index;
    }

    private void Place(int index, in Drawable drawable)
    {
        var (min, max) = ScreenBox(drawable);
        var beneath = RunBeneath(min, max);

        var isSprite = drawable.Technique.Finish == Finish.Sprite || drawable.Emitter is not null;
        var batch = isSprite ? batchOf(drawable) : default;
        var run = Math.Max(beneath, 0);
        while (isSprite && run < runs.Count && !(runs[run].IsSprite && runs[run].Batch == batch))
            run++;

        if (!isSprite || run == runs.Count)
            Insert(run = beneath + 1, new Run(isSprite, batch));
        var (first, last) = (CellOf(min), CellOf(max));
        for (var y = first.Y; y <= last.Y; y++)
            for (var x = first.X; x <= last.X; x++)
                cells[y * Strips + x].Add(items.Count);
        items.Add(new Item(index, items.Count, run, min, max));
    }

    /// <summary>The latest run that holds something which a box overlaps, or -1.</summary>
    private int RunBeneath(Vector2 min, Vector2 max)
    {
        var beneath = -1;
        var all = CollectionsMarshal.AsSpan(items);
        var (first, last) = (CellOf(min), CellOf(max));
        if (first.X > last.X || first.Y > last.Y)
        {
            foreach (ref readonly var below in all)
                Lift(ref beneath, below, min, max);
            return beneath;
        }

        for (var y = first.Y; y <= last.Y; y++)
            for (var x = first.X; x <= last.X; x++)
                foreach (var i in CollectionsMarshal.AsSpan(cells[y * Strips + x]))
                    Lift(ref beneath, all[i], min, max);
        return beneath;
    }

    private static void Lift(ref int beneath, in Item below, Vector2 min, Vector2 max)
    {
        if (below.Run > beneath && below.Min.X < max.X && min.X < below.Max.X && below.Min.Y < max.Y && min.Y < below.Max.Y)
            beneath = below.Run;
    }

    /// <summary>The cell of a point of the clip square; what lies beyond it counts as in the cells at its edge.</summary>
    private static (int X, int Y) CellOf(Vector2 point)
    {
        var cell = Vector2.Clamp((point + Vector2.One) / 2 * Strips, Vector2.Zero, new Vector2(Strips - 1));
        return ((int)cell.X, (int)cell.Y);
    }

    /// <summary>A new run goes as early as it may, so that what comes later can still join the runs after it.</summary>
    private void Insert(int place, Run run)
    {
        runs.Insert(place, run);
        foreach (ref var item in CollectionsMarshal.AsSpan(items))
            if (item.Run >= place)
                item.Run++;
    }

    /// <summary>Where on the screen a drawable may leave colour, in the clip square, drop shadows and particles included.</summary>
    private (Vector2 Min, Vector2 Max) ScreenBox(in Drawable drawable)
    {
        if (drawable.Emitter is { } emitter)
            return ParticleBox(emitter);

        var box = drawable.Mesh!.Bounds.Transformed(drawable.ToWorld * view.ToClip);
        var (min, max) = (box.Min.AsVector2(), box.Max.AsVector2());
        if (drawable.Technique.Finish == Finish.Sprite && SpritePainter.ShadowShift(drawable, view) is var shift)
            (min, max) = (Vector2.Min(min, min + shift), Vector2.Max(max, max + shift));
        return (min, max);
    }

    private (Vector2 Min, Vector2 Max) ParticleBox(ParticleEmitter emitter)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var perMetre = view.ClipPerMetre.AsVector2();
        for (var i = 0; i < emitter.Count; i++)
        {
            var particle = emitter.Look(i);
            var centre = Vector3.Transform(particle.Position, view.ToClip).AsVector2();
            var reach = (particle.Size + particle.Velocity.Length() * emitter.Style.Stretch) / 2 * perMetre;
            (min, max) = (Vector2.Min(min, centre - reach), Vector2.Max(max, centre + reach));
        }

        return (min, max);
    }

    private readonly record struct Run(bool IsSprite, SpriteBatch Batch);

    private record struct Item(int Index, int Arrival, int Run, Vector2 Min, Vector2 Max);
}
