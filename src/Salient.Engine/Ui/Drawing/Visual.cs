namespace Salient.Engine;

/// <summary>Something that is drawn in its box. A disabled one is neither seen nor hit.</summary>
public abstract class Visual : Widget
{
    internal static readonly Rect WholeTexture = new(0, 0, 1, 1);

    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>The pointer stops at this box, however transparent it is.</summary>
    [Authored] public bool CatchesPointer { get; set; }

    /// <summary>What a control's state does to the colour.</summary>
    internal Color Tint { get; set; } = Color.White;

    internal abstract void Paint(in Pen pen);
}
