namespace Salient.Content.Maps;

/// <summary>Directions on the map. A bearing is in degrees clockwise from north, which is also a node's yaw.</summary>
internal static class Compass
{
    public const float North = 0, East = 90, South = 180, West = 270;

    /// <summary>Where the top of a pole one metre high throws its shadow.</summary>
    public static readonly Vector2 Shadow = Sun.ShadowPerMetre;

    public static readonly Vector2 Sunward = Vector2.Normalize(-Shadow);

    public static Vector2 Heading(float bearing)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));
        return new Vector2(sin, cos);
    }

    public static float Bearing(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Y));

    public static Vector2 RightOf(Vector2 direction) => new(direction.Y, -direction.X);
}
