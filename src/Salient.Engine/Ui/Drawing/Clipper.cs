namespace Salient.Engine;

/// <summary>Cuts a subtree off at this node's rectangle, for the eye and for the pointer.</summary>
public sealed class Clipper : Widget
{
    internal override void Affect(ref Pen pen) => pen.Clip = pen.Clip.Overlap(Box.Rect.Transformed(Box.ToScreen * pen.Motion));

    internal override bool LetsThrough(Vector2 pixel) => Box.Contains(pixel);
}
