namespace Salient.Engine;

/// <summary>Lines the children up from left to right or from the top down. They keep their length unless they grow.</summary>
public sealed class StackLayout : Arranger, IMeasured
{
    [Authored] private float spacing;
    [Authored] private Insets padding;

    [Authored] public Axis Axis { get; set; }

    public float Spacing { get => spacing; set => Change(ref spacing, value); }

    public Insets Padding { get => padding; set => Change(ref padding, value); }

    /// <summary>Where the children gather when there is room to spare.</summary>
    [Authored] public Vector2 Align { get; set; } = Anchor.TopLeft;

    /// <summary>The children are as broad as the stack: as high as a row, as wide as a column.</summary>
    [Authored] public bool Stretches { get; set; }

    public float PreferredWidth => Measure(out _).X + padding.Total.X;

    public float PreferredHeight => Measure(out _).Y + padding.Total.Y;

    private int Along => (int)Axis;

    private int Across => 1 - Along;

    internal override bool Dictates(Box child, Axis axis) => axis == Axis ? child.Grow > 0 : Stretches;

    protected override void Arrange()
    {
        var room = padding.Shrink(Box.Rect);
        var spare = room.Size[Along] - Measure(out var shares)[Along];
        var lead = Axis == Axis.Horizontal ? Align.X : 1 - Align.Y;
        var travelled = shares > 0 ? 0 : spare * lead;

        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;

            var size = child.Size;
            if (child.Grow > 0)
                size[Along] = MathF.Max(spare, 0) * child.Grow / shares;
            if (Stretches)
                size[Across] = room.Size[Across];

            var corner = room.Min + (room.Size - size) * Align;
            corner[Along] = Axis == Axis.Horizontal ? room.X + travelled : room.Max.Y - travelled - size.Y;
            child.Cover(new Rect(corner.X, corner.Y, size.X, size.Y));
            travelled += size[Along] + spacing;
        }
    }

    /// <summary>The room that the gaps and the children that do not grow take up.</summary>
    private Vector2 Measure(out float shares)
    {
        var (total, count) = (Vector2.Zero, 0);
        shares = 0;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;

            total[Along] += (child.Grow > 0 ? 0 : child.Size[Along]) + (count++ > 0 ? spacing : 0);
            total[Across] = MathF.Max(total[Across], child.Size[Across]);
            shares += child.Grow;
        }

        return total;
    }
}
