namespace Salient.Engine;

/// <param name="Advance">In ems.</param>
/// <param name="Bounds">The quad, in ems from the pen on the baseline.</param>
/// <param name="Uv">Its place in the atlas.</param>
public readonly record struct Glyph(int Code, float Advance, Rect Bounds, Rect Uv);

/// <summary>A typeface in two weights, baked into one distance field. Lengths are in ems.</summary>
public sealed class Font : Asset
{
    public const string BuiltInName = "interface";

    private const char Unknown = '?';

    /// <summary>Stands in where there is no content, as in a test of rules: every letter is half an em wide and unseen.</summary>
    private static readonly Font Blank = new() { Regular = [new(Unknown, 0.5f, default, default)] };

    public static Font Default => Library.StreamingFolder.Length == 0 ? Blank : Library.BuiltIn<Font>(BuiltInName) ?? Blank;

    /// <summary>The alpha is 0.5 on a letter's edge and more inside.</summary>
    [Authored] public Texture? Atlas { get; set; }

    /// <summary>The distance over which the atlas's alpha runs from 0 to 1.</summary>
    [Authored] public float Range { get; set; } = 0.25f;

    /// <summary>The height of a line above its baseline, and its depth below. Together they centre the capitals.</summary>
    [Authored] public float Ascent { get; set; } = 0.95f;

    [Authored] public float Descent { get; set; } = 0.25f;

    /// <summary>In order of their codes.</summary>
    [Authored] public Glyph[] Regular { get; set; } = [];

    [Authored] public Glyph[] Bold { get; set; } = [];

    public bool Has(char letter) => this == Blank ? !char.IsControl(letter) : Search(Regular, letter) >= 0;

    internal Glyph Find(char letter, bool bold)
    {
        var glyphs = bold && Bold.Length > 0 ? Bold : Regular;
        var index = Search(glyphs, letter);
        return glyphs[index >= 0 ? index : Search(glyphs, Unknown)];
    }

    private static int Search(Glyph[] glyphs, char letter) => glyphs.AsSpan().BinarySearch(new ByCode(letter));

    private readonly struct ByCode(int code) : IComparable<Glyph>
    {
        public int CompareTo(Glyph other) => code - other.Code;
    }
}
