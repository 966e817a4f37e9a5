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
