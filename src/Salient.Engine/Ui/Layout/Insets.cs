/*
 * Sums the insets per axis and takes them off a rectangle with y up, so the bottom inset raises
 * its origin while the top one only shortens it.
 */
namespace Salient.Engine;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);

    /// <summary>
    /// Insets 10, 20, 30, 40 turn a 100 by 100 rectangle at 0, 0 into 60 by 40 at 10, 40.
    /// </summary>
    public Rect Shrink(Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Total.X, rect.Height - Total.Y);
}
