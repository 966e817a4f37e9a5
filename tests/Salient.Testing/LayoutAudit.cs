namespace Salient.Testing;

public sealed record LayoutFault(string Path, string Text, string Problem);

/// <summary>Looks over the text that is on the screen now.</summary>
public static class LayoutAudit
{
    /// <summary>A line's box is higher than its letters, so this share of the em may stand out above and below.</summary>
    private const float Leading = 0.2f;

    /// <summary>Texts that spill out of their box or over the screen's edge. Those parked off it don't count.</summary>
    public static List<LayoutFault> Faults() =>
    [
        .. from label in ShownLabels()
           let problem = Spills(label) ? "spills out of its box" : LeavesScreen(label) ? "leaves the screen" : null
           where problem is not null
           select Fault(label, problem),
    ];

    /// <summary>Texts that end in an ellipsis, which is right for a long typed name and wrong for a caption.</summary>
    public static List<LayoutFault> CutShort() =>
        [.. ShownLabels().Where(label => label.IsCutShort).Select(label => Fault(label, "is cut short"))];

    /// <summary>The labels that a player can see at least a part of, unless something is drawn over them.</summary>
    public static IEnumerable<Label> ShownLabels() => Canvas.All.Where(canvas => canvas.Camera is null)
        .SelectMany(canvas => canvas.Node.GetAllBelow<Label>())
        .Where(label => label is { IsWorking: true, Text.Length: > 0, Color.A: > 0 } && !IsFadedOut(label.Node))
        .Where(label => !Unclipped(label).Overlap(Rect.Between(default, Screen.Size)).IsEmpty);

    private static LayoutFault Fault(Label label, string problem) => new(label.Node.Path, label.Text, problem);

    private static bool IsFadedOut(Node? node) =>
        node is not null && (node.Get<Fade>() is { Alpha: <= 0 } || IsFadedOut(node.Parent));

    private static bool Spills(Label label)
    {
        var excess = label.TextRect.Size - label.Box.Size;
        var slides = label.Node.GetAbove<TextField>() is not null;
        return (excess.X > 1 && !slides) || excess.Y > 2 * Leading * label.ShownSize;
    }

    private static bool LeavesScreen(Label label)
    {
        var area = Unclipped(label);
        return area.X < -1 || area.Y < -1 || area.Max.X > Screen.Width + 1 || area.Max.Y > Screen.Height + 1;
    }

    /// <summary>The pixels of the text that its scroll views leave.</summary>
    private static Rect Unclipped(Label label)
    {
        var area = label.TextRect.Transformed(label.Box.ToScreen);
        for (var node = label.Node; node is not null; node = node.Parent)
            if (node.Get<Clipper>() is { IsWorking: true } || node.Get<ScrollView>() is not null)
                area = area.Overlap(node.Box.ScreenRect);
        return area;
    }
}
