namespace Salient.Game;

public sealed partial class MapScroll
{
    private const float NoPinch = -1;

    /// <summary>The seconds that a drag's speed is averaged over, so that a hand which stops first throws nothing.</summary>
    private const float SpeedMemory = 0.05f;

    /// <summary>The share of the hand's speed that the map keeps.</summary>
    private const float FlingShare = 0.5f;

    /// <summary>In screen heights a second.</summary>
    private const float SlowestFling = 0.1f, FastestFling = 1.5f;
    private const float ZoomPerNotch = 1.2f;
    private const float ZoomEaseSeconds = 0.06f;
    private const float NegligibleNotches = 0.002f;

    private bool commandUIIsDown;
    private Vector2 dragPos;
    private Vector2 dragVelocity;

    /// <summary>The gap between two fingers, as a share of the screen's width.</summary>
    private float pinchDistance = NoPinch;
    private float notchesOwed;
    private Vector2 wheelPos;

    private bool isPanning => _uim.commandPanel.isVisible
        ? commandUIIsDown
        : isDraggingMap != Grip.None && (isDraggingMap != Grip.Painting || selectedUnits.Count == 0);

    /// <summary>The order surface lies over this cover while it is open, and tells it of the presses that may pan.</summary>
    public void commandUIToggle(bool isDown)
    {
        commandUIIsDown = isDown;
        takeHold();
    }

    /// <summary>Ends a pan, and lets the map glide on.</summary>
    public void letGo()
    {
        followFingers();
        var speed = MathF.Min(FlingShare * dragVelocity.Length(), FastestFling * Screen.Height);
        if (speed >= SlowestFling * Screen.Height)
            sc.flingMap(speed * dragVelocity.Normalized);
    }

    public void OnWheel(Pointer pointer) => (notchesOwed, wheelPos) = (notchesOwed + pointer.Wheel.Y, pointer.Position);

    private void takeHold() => (dragPos, dragVelocity, pinchDistance) = (Touches.Position, default, NoPinch);

    private void followFingers()
    {
        if (Touches.Count == 1)
            pan();
        else if (Touches.Count == 2)
            pinch(Touches.All[0].Position, Touches.All[1].Position);
    }

    private void pan()
    {
        var moved = Touches.Position - dragPos;
        dragPos = Touches.Position;
        sc.holdMap(moved);
        if (Clock.RealDelta > 0)
            dragVelocity = Vector2.Lerp(moved / Clock.RealDelta, dragVelocity, MathF.Exp(-Clock.RealDelta / SpeedMemory));
    }

    private void pinch(Vector2 first, Vector2 second)
    {
        var distance = Vector2.Distance(first, second) / Screen.Width;
        if (pinchDistance != NoPinch)
            sc.pinchMapAt((first + second) / 2, distance - pinchDistance);
        pinchDistance = distance;
    }

    private void followWheel()
    {
        if (MathF.Abs(notchesOwed) < NegligibleNotches)
            return;

        var notches = notchesOwed * (1 - MathF.Exp(-Clock.RealDelta / ZoomEaseSeconds));
        notchesOwed -= notches;
        sc.pinchMapAt(wheelPos, sc.mainCam.Size * (1 - MathF.Pow(ZoomPerNotch, -notches)) / sc.pinchRate);
    }
}
