namespace Salient.Engine;

/// <summary>Letters broken into lines. Positions run right and down from the block's top left.</summary>
internal sealed class TextBlock(Font font)
{
    private const char Ellipsis = '…';

    public Font Font => font;

    public List<Letter> Letters { get; } = [];

    public List<Placed> Glyphs { get; } = [];

    public List<Line> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>A word was longer than a line.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>Extra room after each letter, in ems.</summary>
    public float Tracking { get; set; }

    public float LineSpacing { get; set; } = 1;

    /// <summary>Sets the first letters at a share of their sizes; when some are left out, an ellipsis stands for them.</summary>
    public void Set(float wrapWidth, float scale, int count)
    {
        Glyphs.Clear();
        Lines.Clear();
        (Size, SplitsWord) = (default, false);
        for (var i = 0; i < count; i++)
            Append(Letters[i], scale);
        if (count < Letters.Count)
            Append(Letters[Math.Max(count - 1, 0)] with { Code = Ellipsis }, scale);

        for (var start = 0; start < Glyphs.Count;)
        {
            var end = FindBreak(start, wrapWidth);
            AddLine(start, end);
            start = end;
        }
    }

    private void Append(Letter letter, float scale)
    {
        var (glyph, size) = (font.Find(letter.Code == '\n' ? ' ' : letter.Code, letter.Bold), letter.Size * scale);
        Glyphs.Add(new Placed(letter with { Size = size }, glyph, (glyph.Advance + Tracking) * size));
    }

    /// <summary>Lines break after a blank or a hyphen, and inside a word only when it is longer than a line.</summary>
    private int FindBreak(int start, float wrapWidth)
    {
        var (width, lastChance) = (0f, start);
        for (var i = start; i < Glyphs.Count; i++)
        {
            var code = Glyphs[i].Letter.Code;
            width += Glyphs[i].Advance;
            if (code == '\n')
                return i + 1;
            if (code != ' ' && width > wrapWidth && i > start)
            {
                SplitsWord |= lastChance == start;
                return lastChance > start ? lastChance : i;
            }

            if (code is ' ' or '-')
                lastChance = i + 1;
        }

        return Glyphs.Count;
    }

    private void AddLine(int start, int end)
    {
        var (pen, width, size) = (0f, 0f, 0f);
        for (var i = start; i < end; i++)
        {
            pen += Glyphs[i].Advance;
            size = MathF.Max(size, Glyphs[i].Letter.Size);
            if (Glyphs[i].Letter.Code is not (' ' or '\n'))
                width = pen;
        }

        var height = (font.Ascent + font.Descent) * size;
        var top = Lines.Count == 0 ? 0 : Size.Y + height * (LineSpacing - 1);
        Lines.Add(new Line(start, end, width, top + font.Ascent * size));
        Size = new Vector2(MathF.Max(Size.X, width), top + height);
    }

    public readonly record struct Placed(Letter Letter, Glyph Glyph, float Advance);

    public readonly record struct Line(int Start, int End, float Width, float Baseline);
}
