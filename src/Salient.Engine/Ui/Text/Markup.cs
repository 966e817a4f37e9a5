/*
 * Turns a text into a list of styled letters. Read walks the characters and hands what stands
 * between two angle brackets to Apply, which returns the changed style, or null if it knows no
 * such tag; the opening bracket then becomes a letter and the scan goes on right behind it. The
 * stacks hold the outer colours and sizes that closing tags bring back.
 */
using System.Globalization;

namespace Salient.Engine;

/// <summary>A character with its style. Without a colour of its own it takes the label's.</summary>
internal readonly record struct Letter(char Code, float Size, bool Bold, Color? Color);

/// <summary>Reads the tags of rich text: color (a name, #rrggbb or #rrggbbaa), size and b. Anything else is plain text.</summary>
internal static class Markup
{
    /// <summary>Lighter than the pure colours, which are hard to read on a dark panel.</summary>
    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> Named = new Dictionary<string, Color>
    {
        ["red"] = Color.Hex(0xF0594A),
        ["green"] = Color.Hex(0x7FD66A),
        ["blue"] = Color.Hex(0x6FA8F0),
        ["yellow"] = Color.Hex(0xF5D547),
        ["orange"] = Color.Hex(0xFFA53A),
        ["grey"] = Color.Hex(0xA3A595),
        ["white"] = Color.White,
        ["black"] = Color.Black,
    }.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// Shared by all calls, so Read empties them first, and two reads must not overlap.
    /// </summary>
    private static readonly Stack<Color?> OuterColors = [];
    private static readonly Stack<float> OuterSizes = [];

    public static void Read(ReadOnlySpan<char> text, Letter style, bool isRich, List<Letter> letters)
    {
        letters.Clear();
        OuterColors.Clear();
        OuterSizes.Clear();
        var plain = style;
        for (var i = 0; i < text.Length; i++)
        {
            var tagLength = isRich && text[i] == '<' ? text[i..].IndexOf('>') : -1;
            // For a bold tag tagLength is 2: the slice is the one letter between the brackets, and
            // i lands on the closing bracket, which the loop then steps over.
            if (tagLength > 0 && Apply(text.Slice(i + 1, tagLength - 1), style, plain) is { } changed)
                (style, i) = (changed, i + tagLength);
            else if (text[i] != '\r')
                letters.Add(style with { Code = text[i] == '\t' ? ' ' : text[i] });
        }
    }

    private static Letter? Apply(ReadOnlySpan<char> tag, Letter style, Letter plain)
    {
        var value = tag[(tag.IndexOf('=') + 1)..];
        if (tag.StartsWith("color=") && ReadColor(value) is { } color)
        {
            OuterColors.Push(style.Color);
            return style with { Color = color };
        }

        // Digits only: a sign, a space, a point or an overflow leaves the tag as plain text.
        if (tag.StartsWith("size=") && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var size))
        {
            OuterSizes.Push(style.Size);
            return style with { Size = size };
        }

        // Bold has no stack, so one closing tag ends all nested ones. A closing tag without an
        // opening one falls back to the label's own style.
        return tag switch
        {
            "b" => style with { Bold = true },
            "/b" => style with { Bold = plain.Bold },
            "/color" => style with { Color = OuterColors.TryPop(out var outer) ? outer : null },
            "/size" => style with { Size = OuterSizes.TryPop(out var outer) ? outer : plain.Size },
            _ => null,
        };
    }

    private static Color? ReadColor(ReadOnlySpan<char> value)
    {
        // With eight digits the lowest byte is the alpha: #FF000080 gives FF0000 at 128 / 255,
        // about 0.5.
        if (value is ['#', .. { Length: 6 or 8 } digits]
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var hex))
            return digits.Length == 6 ? Color.Hex(hex) : Color.Hex(hex >> 8, (hex & 255) / 255f);
        return Named.TryGetValue(value, out var named) ? named : null;
    }
}
