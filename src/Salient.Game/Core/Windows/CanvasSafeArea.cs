namespace Salient.Game;

/// <summary>Fits a canvas into the screen's safe area and, in battle, sizes the deck strip along its bottom.</summary>
public sealed class CanvasSafeArea : Component
{
    // The deck strip is 150 units high on a canvas that is scaled to fit 1920 by 1080.
    private const float StripShare = 150f / 1080;
    private const float CanvasAspect = 1920f / 1080;

    [Authored] public Box? SafeAreaRect;

    private (Vector2 Size, Rect SafeArea) fittedTo;

    /// <summary>The share of the screen's height that the deck strip takes.</summary>
    public static float stripShare => StripShare * MathF.Min(Screen.Aspect / CanvasAspect, 1);

    public void init()
    {
        fittedTo = (Screen.Size, Screen.SafeArea);
        if (SafeAreaRect is null)
            return;

        SafeAreaRect.AnchorMin = Screen.SafeArea.Min / Screen.Size;
        SafeAreaRect.AnchorMax = Screen.SafeArea.Max / Screen.Size;
        if (StaticsContainer.current is not { } battle)
            return;

        var strip = stripShare + (Screen.Height - Screen.SafeArea.Height) / Screen.Height;
        var deck = Node.Find("safeArea/controlPanel/bottomScroll");
        deck?.Box.AnchorMax = new Vector2(1, strip);
        Node.Find("safeArea/dispPanel")?.Box.AnchorMin = new Vector2(0, strip);
        battle.setSafeAreaPercent(deck is { Active: false } ? 0 : strip);
    }

    protected override void OnStart() => init();

    protected override void OnUpdate()
    {
        if (fittedTo != (Screen.Size, Screen.SafeArea))
            init();
    }
}
