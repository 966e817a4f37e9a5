using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>
/// Tells, square by square of the screen, where a kept picture of the interface no longer matches what the interface now
/// draws, and where it holds anything at all. Each square keeps a fingerprint of the quads that reach it, in their order,
/// so a quad that moves, changes colour, shows another picture or goes changes the squares under it and no others.
/// </summary>
internal sealed class InterfaceTiles
{
    /// <summary>In pixels. Smaller squares redraw less around a change and cost more to keep.</summary>
    public const int Size = 32;

    /// <summary>Past this many rectangles of change, one that holds them all costs fewer draws.</summary>
    private const int MostChanges = 8;

    private readonly List<Rect> changed = [];
    private readonly List<Rect> covered = [];
    private ulong[] prints = [], lastPrints = [];
    private int columns, rows;
    private bool isNew = true;

    /// <summary>After <see cref="End"/>: where the kept picture must be drawn again.</summary>
    public ReadOnlySpan<Rect> Changed => CollectionsMarshal.AsSpan(changed);

    /// <summary>After <see cref="End"/>: where the kept picture holds something, which is all that has to be shown.</summary>
    public ReadOnlySpan<Rect> Covered => CollectionsMarshal.AsSpan(covered);

    public void Begin(Vector2 pixelSize)
    {
        var (newColumns, newRows) = ((int)MathF.Ceiling(pixelSize.X / Size), (int)MathF.Ceiling(pixelSize.Y / Size));
        if (newColumns != columns || newRows != rows)
        {
            (columns, rows, isNew) = (newColumns, newRows, true);
            (prints, lastPrints) = (new ulong[columns * rows], new ulong[columns * rows]);
        }

        (prints, lastPrints) = (lastPrints, prints);
        Array.Clear(prints);
    }

    /// <summary>Marks the squares that a quad reaches with its fingerprint, given in pixels and already clipped.</summary>
    public void Add(Rect area, ulong print)
    {
        if (area.IsEmpty)
            return;

        var (left, bottom) = (Math.Max((int)(area.X / Size), 0), Math.Max((int)(area.Y / Size), 0));
        var (right, top) = (Math.Min((int)MathF.Ceiling(area.Max.X / Size), columns), Math.Min((int)MathF.Ceiling(area.Max.Y / Size), rows));
        for (var row = bottom; row < top; row++)
            for (var column = left; column < right; column++)
            {
                ref var mark = ref prints[row * columns + column];
                mark = Mix(mark + print) | 1;
            }
    }

    /// <summary>A fingerprint of anything that can be read as words.</summary>
    public static ulong Print<T>(ReadOnlySpan<T> values, ulong seed = 0) where T : unmanaged
    {
        var print = seed;
        foreach (var word in MemoryMarshal.Cast<T, ulong>(values))
            print = Mix(print + word);
        return print;
    }

    public void End()
    {
        changed.Clear();
        covered.Clear();
        Join(changed, isChange: true);
        Join(covered, isChange: false);
        isNew = false;
        if (changed.Count > MostChanges)
        {
            var all = changed[0];
            foreach (var area in changed)
                all = Rect.Between(Vector2.Min(all.Min, area.Min), Vector2.Max(all.Max, area.Max));
            changed.Clear();
            changed.Add(all);
        }
    }

    /// <summary>Lets every later <see cref="End"/> find the whole screen changed, until the picture is drawn again.</summary>
    public void Forget() => isNew = true;

    /// <summary>
    /// Stands for a <see cref="Begin"/> and <see cref="End"/> over the very quads of the last time: nothing changed, and the
    /// same squares hold something. Not after <see cref="Forget"/>.
    /// </summary>
    public void Repeat()
    {
        if (isNew)
            throw new InvalidOperationException("A forgotten picture must be fingerprinted again.");
        changed.Clear();
    }

    /// <summary>Whether the next <see cref="End"/> finds the whole screen changed.</summary>
    public bool IsForgotten => isNew;

    // A multiply and a shift spread every bit of the input over the whole word.
    private static ulong Mix(ulong value)
    {
        value *= 0x9E3779B97F4A7C15;
        return value ^ (value >> 29);
    }

    /// <summary>Runs of marked squares along each row, each joined to the same run of the row below when there is one.</summary>
    /// <param name="isChange">Marks the squares that changed; otherwise those that hold anything.</param>
    private void Join(List<Rect> into, bool isChange)
    {
        for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
            {
                if (!IsMarked(row * columns + column, isChange))
                    continue;

                var first = column;
                while (column + 1 < columns && IsMarked(row * columns + column + 1, isChange))
                    column++;
                var run = new Rect(first * Size, row * Size, (column + 1 - first) * Size, Size);
                var below = 0;
                while (below < into.Count && !(into[below].X == run.X && into[below].Width == run.Width && into[below].Max.Y == run.Y))
                    below++;
                if (below < into.Count)
                    into[below] = into[below] with { Height = into[below].Height + Size };
                else
                    into.Add(run);
            }
    }

    private bool IsMarked(int square, bool isChange) =>
        isChange ? isNew || prints[square] != lastPrints[square] : prints[square] != 0;
}
