namespace Salient.Engine;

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
