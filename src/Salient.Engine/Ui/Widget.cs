namespace Salient.Engine;

/// <summary>A component of the interface, which has a rectangle.</summary>
public abstract class Widget : Component
{
    public Box Box => Node.Box;

    /// <summary>Changes how this node and everything below it is drawn.</summary>
    internal virtual void Affect(ref Pen pen) { }

    /// <summary>Whether this node and everything below it can be hit at a pixel.</summary>
    internal virtual bool LetsThrough(Vector2 pixel) => true;
}

/// <summary>Makes a whole subtree see-through.</summary>
public sealed class Fade : Widget
{
    [Authored] public float Alpha { get; set; } = 1;

    internal override void Affect(ref Pen pen) => pen.Alpha *= Alpha;
}

/// <summary>Cuts a subtree off at this node's rectangle, for the eye and for the pointer.</summary>
public sealed class Clipper : Widget
{
    internal override void Affect(ref Pen pen) => pen.Clip = pen.Clip.Overlap(Box.Rect.Transformed(Box.ToScreen * pen.Motion));

    internal override bool LetsThrough(Vector2 pixel) => Box.Contains(pixel);
}
