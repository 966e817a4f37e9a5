namespace Salient.Engine;

/// <summary>Sizes its box to the label or layout on the same node, except where the parent's layout sets the size.</summary>
public class SizeFitter : Arranger
{
    [Authored] public bool FitsWidth { get; set; }

    [Authored] public bool FitsHeight { get; set; }

    /// <summary>Added to what is measured.</summary>
    [Authored] public Vector2 Margin { get; set; }

    protected override void Arrange()
    {
        if (Node.Get<IMeasured>() is not { } content)
            return;

        if (FitsWidth && IsFree(Axis.Horizontal))
            Box.Width = content.PreferredWidth + Margin.X;
        if (FitsHeight && IsFree(Axis.Vertical))
            Box.Height = content.PreferredHeight + Margin.Y;
    }

    private bool IsFree(Axis axis)
    {
        for (var i = 0; i < Node.Parent?.Components.Count && !Box.Floats; i++)
            if (Node.Parent.Components[i] is Arranger { IsWorking: true } layout && layout.Dictates(Box, axis))
                return false;
        return true;
    }
}
