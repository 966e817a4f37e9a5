namespace Salient.Game;

/// <summary>
/// Keeps what a step is about clear of the panels, in a window of any shape. The player may look elsewhere: the view comes
/// back once he has left it alone for a while.
/// </summary>
public sealed class LessonView(UIManager hub)
{
    private const float Patience = 3;
    private const float EaseSeconds = 0.2f;

    // The open part of the window in shares of its size, by where the order buttons are.
    private static readonly Rect Open = Rect.Between(new(0.1f, 0.28f), new(0.8f, 0.85f));
    private static readonly Rect AboveOrders = Rect.Between(new(0.1f, 0.44f), new(0.8f, 0.85f));
    private static readonly Rect BelowOrders = Rect.Between(new(0.1f, 0.28f), new(0.8f, 0.7f));

    private (LessonMark? First, LessonMark? Second) subjects, shown;
    private (Vector3 Position, float Size) leftAt;
    private float resumeTime;

    private Camera camera => hub.sc.mainCam;

    private Rect openView => hub.orderPanel.inputUCs is null ? Open : hub.orderPanel.btnIsUp ? BelowOrders : AboveOrders;

    public void CutTo(Vector3 position, float? size = null)
    {
        hub.sc.pinchMap((camera.Size - (size ?? camera.Size)) / hub.sc.pinchRate);
        camera.Node.Position = hub.sc.clampCamPos(position);
    }

    public void Keep(LessonMark? first, LessonMark? second = null) => subjects = (first, second);

    public void Step()
    {
        // A new step does not wait for the player to finish looking around.
        if (subjects != shown)
            (shown, resumeTime) = (subjects, 0);
        else if (leftAt != (camera.Node.Position, camera.Size))
            resumeTime = Clock.Time + Patience;

        var (first, second) = (subjects.First?.Place, subjects.Second?.Place);
        if (Touches.Count == 0 && Clock.Time >= resumeTime && (first ?? second) is { } one)
            approach(camera.WorldToScreen(one), camera.WorldToScreen(second ?? one));
        leftAt = (camera.Node.Position, camera.Size);
    }

    private void approach(Vector2 one, Vector2 other)
    {
        var (low, high) = (Vector2.Min(one, other), Vector2.Max(one, other));
        var (openLow, openHigh) = (openView.Min * Screen.Size, openView.Max * Screen.Size);
        var share = 1 - MathF.Exp(-Clock.Delta / EaseSeconds);

        var excess = Vector2.Min(low - openLow, Vector2.Zero) + Vector2.Max(high - openHigh, Vector2.Zero);
        if (excess != Vector2.Zero)
            hub.sc.holdMap(-share * excess);

        var spread = (high - low) / (openHigh - openLow);
        if (MathF.Max(spread.X, spread.Y) is > 1 and var tooLarge)
            hub.sc.pinchMap(share * camera.Size * (1 - tooLarge) / hub.sc.pinchRate);
    }
}
