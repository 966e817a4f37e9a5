namespace Salient.Game;

public sealed partial class tutorialRules
{
    // The seconds for which a gliding hand rests on its start, travels, and rests on its end.
    private const float HandLeadIn = 1, HandTravel = 1, HandLinger = 2;

    /// <summary>How far the fingertip reaches above the point that the hand means at the top of its bob, as a share of its height.</summary>
    private const float FingerReach = 0.08f;

    private Node hand = null!;
    private Box handArrow = null!;
    private Routine? handCo;
    private bool proceedToNext;

    public Button handBtn { get; private set; } = null!;

    /// <summary>What the hand points at; none while it is hidden.</summary>
    public LessonMark? handStart { get; private set; }

    /// <summary>Where the hand glides to, when it shows a drag.</summary>
    public LessonMark? handEnd { get; private set; }

    /// <summary>Points at something, or shows a drag from there. Asking for the same again does not start it over.</summary>
    public void handAni(LessonMark start, LessonMark? end = null)
    {
        if ((handStart, handEnd) == (start, end))
            return;

        (handStart, handEnd, hand.Active) = (start, end, true);
        Restart(ref handCo, co_handAni(start, end));
    }

    public void toggleHandBtn(bool on)
    {
        proceedToNext = false;
        handBtn.Node.Need<Image>().CatchesPointer = on;
        handBtn.Node.At("halo").Active = on;
        if (on)
            handBtn.Clicked.Set(proceed);
    }

    public void proceed() => proceedToNext = true;

    /// <summary>In front of the score panel, which it points at too, but behind the pause menu.</summary>
    private void raiseHand()
    {
        var score = _uim.dispUIPanel.Node;
        hand = UiAssets.Clone("tutorialHand", score);
        hand.SiblingIndex = score.At("menuPanel").SiblingIndex;
        (handArrow, handBtn) = (hand.At("arrow").Box, hand.At<Button>("img"));
        toggleHandBtn(false);
        hideHand();
    }

    /// <summary>Shows a gesture, names it, and keeps its places in view.</summary>
    private void demonstrate(string gesture, LessonMark start, LessonMark? end = null)
    {
        hint = gesture;
        handAni(start, end);
        view.Keep(start, end);
    }

    /// <summary>Leaves the player to look on, at what is given.</summary>
    private void hideHand(LessonMark? watching = null, LessonMark? and = null)
    {
        handCo?.Stop();
        (handStart, handEnd, hand.Active, hint) = (null, null, false, "");
        view.Keep(watching, and);
    }

    /// <summary>
    /// The hand hangs below its fingertip, so it points at a widget or a unit from just below it, where it hides
    /// nothing of it; where the screen ends too soon below, it points at the mark itself. A drag takes hold of its
    /// start, and ends with the fingertip just over the edge of its goal, where a copied drop still lands on it.
    /// </summary>
    private Vector2 restingOn(LessonMark mark, bool isDrop = false)
    {
        var (point, height) = (mark.PixelIn(sc.mainCam), handBtn.Node.Box.ScreenRect.Height);
        var foot = MathF.Min(mark.AreaIn(sc.mainCam).Min.Y, labelBottom(mark.Unit)) - (isDrop ? 0 : FingerReach * height);
        return foot - height >= 0 ? point with { Y = foot } : point;
    }

    /// <summary>A unit's name or badge is read as part of it: the player's hangs below the unit.</summary>
    private float labelBottom(UnitContainer? uc)
    {
        if (uc is null || _uim.unitLabelPanel.overlaysOf(uc) is not { } overlays)
            return float.PositiveInfinity;

        var label = overlays.tag is { Active: true } ? overlays.tag : overlays.badge;
        return label is { Active: true } ? label.Box.ScreenRect.Min.Y : float.PositiveInfinity;
    }

    private IEnumerator<Wait> co_handAni(LessonMark start, LessonMark? end)
    {
        for (var time = 0f; ; time = (time + Clock.Delta) % (HandLeadIn + HandTravel + HandLinger))
        {
            var share = end is null ? 0 : Math.Clamp((time - HandLeadIn) / HandTravel, 0, 1);
            var from = end is null ? restingOn(start) : start.PixelIn(sc.mainCam);
            var tip = end is null ? from : Vector2.Lerp(from, restingOn(end, isDrop: true), share);

            hand.Box.ScreenPosition = tip;
            if (share > 0)
                DragArrow.lay(handArrow, from, tip);
            else
                DragArrow.hide(handArrow);
            yield return Wait.Frame;
        }
    }
}
