namespace Salient.Game;

/// <summary>The arrow of every drag: of a card, a sortie, an order and the tutorial's hand. Its picture points right.</summary>
public static class DragArrow
{
    private const float Breadth = 100;

    /// <summary>Stretches an arrow from one pixel to another.</summary>
    public static void lay(Box arrow, Vector2 from, Vector2 to)
    {
        var way = to - from;
        arrow.Size = new Vector2(way.Length() / arrow.Node.Scale.X, Breadth);
        arrow.ScreenPosition = (from + to) / 2;
        arrow.Node.LocalAngles = new Vector3(0, 0, MathF.Atan2(way.Y, way.X) * Maths.ToDegrees);
    }

    public static void hide(Box arrow) => arrow.Size = Vector2.Zero;
}
