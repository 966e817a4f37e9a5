namespace Salient.Game;

/// <summary>Bobs the picture of the hand below the point that it means.</summary>
public sealed class tutorialHand : Component
{
    /// <summary>How far the hand bobs, in pixels.</summary>
    public const int Bob = ceiling;

    private const int ceiling = 10;
    private const int ratio = 30;
    private const int yOffset = 50;

    private int pingpong = 1;

    protected override void OnUpdate()
    {
        var height = Node.LocalPosition.Y;
        pingpong = height > ceiling - yOffset ? -1 : height < -yOffset ? 1 : pingpong;
        Node.LocalPosition += pingpong * ratio * Clock.Delta * Vector3.Up;
    }
}
