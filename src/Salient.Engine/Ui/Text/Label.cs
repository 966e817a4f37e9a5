namespace Salient.Engine;

// Its other parts: Label.Painting.cs.
/// <summary>Text in a box. It is measured and broken into lines only when somebody asks, and again only after a change.</summary>
public sealed partial class Label : Visual, IMeasured
{
    /// <summary>Keeps rounding from breaking or shrinking a text in a box that was sized to it.</summary>
    private const float Tolerance = 0.05f;

    [Authored] private string text = "";
    [Authored] private float size = 28;
    [Authored] private float minSize;
    [Authored] private float tracking;
    [Authored] private float lineSpacing = 1;
    [Authored] private bool bold;
    [Authored] private bool wraps;
    [Authored] private bool isRich = true;

    private TextBlock? block;
    private bool isRead;
    private Vector2? fittedTo;

    /// <summary>Counts the times that the lines were laid out anew, so that a painting can tell whether it still holds.</summary>
    private int layouts;

    public string Text { get => text; set => Change(ref text, value ?? ""); }

    /// <summary>The em, in canvas units.</summary>
    public float Size { get => size; set => Change(ref size, value); }

    /// <summary>When set, a text too large for its box shrinks down to this size, and then ends in an ellipsis.</summary>
    public float MinSize { get => minSize; set => Change(ref minSize, value); }

    /// <summary>Extra room after each letter, in ems.</summary>
    public float Tracking { get => tracking; set => Change(ref tracking, value); }

    public float LineSpacing { get => lineSpacing; set => Change(ref lineSpacing, value); }

    public bool Bold { get => bold; set => Change(ref bold, value); }

    public bool Wraps { get => wraps; set => Change(ref wraps, value); }

    /// <summary>Colour, size and bold tags are obeyed. Switch it off for anything that a player has typed.</summary>
    public bool IsRich { get => isRich; set => Change(ref isRich, value); }

    /// <summary>At full size and without wrapping.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    public float PreferredHeight => Measure(WrapWidth).Y;

    /// <summary>The size that the text is drawn at, after any shrinking.</summary>
    public float ShownSize { get => Fitted().Letters.Count == 0 ? size : field; private set; }

    public bool IsCutShort { get => Fitted().Letters.Count > 0 && field; private set; }

    /// <summary>What the lines cover, in the node's own space.</summary>
    public Rect TextRect
    {
        get
        {
            var (extent, box) = (Fitted().Size, Box.Rect);
            var corner = box.Min + (box.Size - extent) * Align;
            return Rect.Between(corner, corner + extent);
        }
    }

    private float WrapWidth => wraps ? Box.Width + Tolerance : float.PositiveInfinity;

    /// <summary>The width of the first characters of a single line.</summary>
    internal float WidthOf(int count)
    {
        var (glyphs, width) = (Fitted().Glyphs, 0f);
        for (var i = 0; i < Math.Min(count, glyphs.Count); i++)
            width += glyphs[i].Advance;
        return width;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        (setting, isRead, fittedTo) = (value, false, null);
        Arranger.Invalidate(Node);
    }

    private TextBlock Read()
    {
        block ??= new TextBlock(Font.Default);
        if (!isRead)
        {
            Markup.Read(text, new Letter(default, size, bold, null), isRich, block.Letters);
            (block.Tracking, block.LineSpacing, isRead) = (tracking, lineSpacing, true);
            layouts++;
        }

        return block;
    }

    private Vector2 Measure(float wrapWidth)
    {
        var lines = Read();
        lines.Set(wrapWidth, 1, lines.Letters.Count);
        (fittedTo, layouts) = (null, layouts + 1);
        return lines.Size;
    }

    private TextBlock Fitted()
    {
        var (room, lines) = (Box.Size, Read());
        if (fittedTo == room)
            return lines;

        var (shown, count) = (size, lines.Letters.Count);
        while ((!Fits(lines, shown, count) || lines.SplitsWord) && minSize > 0 && shown > minSize)
            shown = MathF.Max(shown - 1, minSize);
        if (minSize > 0)
            while (!Fits(lines, shown, count) && count > 0)
                count--;

        (fittedTo, ShownSize, IsCutShort) = (room, shown, count < lines.Letters.Count);
        layouts++;
        return lines;
    }

    // A single line may be higher than its box: shrinking it would not be what the layout meant.
    private bool Fits(TextBlock lines, float shownSize, int count)
    {
        lines.Set(WrapWidth, shownSize / size, count);
        return lines.Size.X <= Box.Width + Tolerance && (lines.Lines.Count <= 1 || lines.Size.Y <= Box.Height + Tolerance);
    }
}
