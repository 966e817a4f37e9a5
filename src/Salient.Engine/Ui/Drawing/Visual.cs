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

/// <summary>Shows a bare texture, such as one that a camera draws.</summary>
public sealed class TextureView : Visual
{
    [Authored] public Texture? Texture { get; set; }

    internal override void Paint(in Pen pen)
    {
        if (Texture is not null)
            pen.Quad(Texture, pen.Snap(Box.Rect), WholeTexture, pen.Color);
    }
}
