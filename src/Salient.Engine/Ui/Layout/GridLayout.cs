namespace Salient.Engine;

/// <summary>Puts the children into equal cells, row by row from the top left, with as many in a row as fit.</summary>
public sealed class GridLayout : Arranger, IMeasured
{
    /// <summary>Keeps rounding from costing a column that fits exactly.</summary>
    private const float Tolerance = 0.01f;

    [Authored] private Vector2 cellSize = new(100, 100);

    public Vector2 CellSize { get => cellSize; set => Change(ref cellSize, value); }

    [Authored] public Vector2 Spacing { get; set; }

    [Authored] public Insets Padding { get; set; }

    /// <summary>Where the block of cells goes when there is room to spare.</summary>
    [Authored] public Vector2 Align { get; set; } = Anchor.TopLeft;

    public float PreferredWidth => Measure().X + Padding.Total.X;

    public float PreferredHeight => Measure().Y + Padding.Total.Y;

    private Vector2 Pitch => cellSize + Spacing;

    private int CellsPerRow => Math.Max(1, (int)((Box.Width - Padding.Total.X + Spacing.X + Tolerance) / Pitch.X));

    internal override bool Dictates(Box child, Axis axis) => true;

    protected override void Arrange()
    {
        var (room, block, perRow) = (Padding.Shrink(Box.Rect), Measure(), CellsPerRow);
        var first = room.Min + (room.Size - block) * Align + new Vector2(0, block.Y - cellSize.Y);
        for (int i = 0, cell = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;

            var corner = first + new Vector2(cell % perRow, -(cell / perRow)) * Pitch;
            child.Cover(new Rect(corner.X, corner.Y, cellSize.X, cellSize.Y));
            cell++;
        }
    }

    private Vector2 Measure()
    {
        var (count, perRow) = (0, CellsPerRow);
        for (var i = 0; i < Node.Children.Count; i++)
            count += Member(i) is null ? 0 : 1;
        return count == 0 ? default : new Vector2(Math.Min(count, perRow), (count + perRow - 1) / perRow) * Pitch - Spacing;
    }
}
