namespace Salient.Game;

/// <summary>Turning in the ground plane.</summary>
public static class Steering
{
    /// <summary>The degrees by which a node must turn to face a direction: negative to its left, 0 for no direction.</summary>
    public static float Bearing(Node node, Vector3 direction) =>
        direction.Flat.IsNearZero ? 0 : GlobalManager.clampAngle(direction.Heading - node.Forward.Heading);

    /// <summary>Turns a node toward a direction by at most so many degrees.</summary>
    public static void TurnToward(Node node, Vector3 direction, float degrees) =>
        node.TurnInWorld(Vector3.Up, Math.Clamp(Bearing(node, direction), -degrees, degrees));
}
