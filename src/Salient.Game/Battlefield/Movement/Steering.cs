namespace Salient.Game;

/// <summary>Turning in the ground plane.</summary>
public static class Steering
{
    /// <summary>The degrees by which a node must turn to face a direction: negative to its left, 0 for no direction.</summary>
    public static float Bearing(Node node, Vector3 direction) =>
        direction.Flat.IsNearZero ? 0 : Bearing(node, direction.Heading);

    /// <summary>The degrees by which a node must turn to face a compass heading, such as a direction's that many share.</summary>
    public static float Bearing(Node node, float heading) => GlobalManager.clampAngle(heading - node.Forward.Heading);

    /// <summary>Turns a node toward a direction by at most so many degrees.</summary>
    public static void TurnToward(Node node, Vector3 direction, float degrees) => Turn(node, Bearing(node, direction), degrees);

    /// <summary>Turns a node through a bearing already worked out, by at most so many degrees.</summary>
    public static void Turn(Node node, float bearing, float degrees) =>
        node.TurnInWorld(Vector3.Up, Math.Clamp(bearing, -degrees, degrees));
}
