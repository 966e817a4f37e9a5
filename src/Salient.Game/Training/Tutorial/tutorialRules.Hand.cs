namespace Salient.Game;

public sealed partial class tutorialRules
{
    // The seconds for which a gliding hand rests on its start, travels, and rests on its end.
    private const float HandLeadIn = 1, HandTravel = 1, HandLinger = 2;

    /// <summary>How far the fingertip reaches above the point that the hand means at the top of its bob, as a share of its height.</summary>
    private const float FingerReach = 0.08f;

    /// <summary>
    /// Where the hand may lie around what it points at, in the order tried, with the turn that keeps its finger towards it:
    /// below, on the left, above and on the right.
    /// </summary>
    private static readonly (Vector2 Away, float Turn)[] Sides =
        [(-Vector2.UnitY, 0), (-Vector2.UnitX, -90), (Vector2.UnitY, 180), (Vector2.UnitX, 90)];

    private Node hand = null!;
    private Box handArrow = null!, handGlove = null!;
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
        handGlove = handBtn.Node.At("glove").Box;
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
    /// nothing of it. Where there is no room below, or the hand would hide another caption of the panel that holds the
    /// widget, it is turned to point from the left, from above or from the right; where it is clear nowhere, it points
    /// at the mark itself. The bob follows the turn, so the fingertip always moves towards the mark.
    /// </summary>
    private void pointAt(LessonMark mark, Label[] captions)
    {
        var (area, point, gap) = (mark.AreaIn(sc.mainCam), mark.PixelIn(sc.mainCam), FingerReach * handLength);
        foreach (var (away, turn) in Sides)
        {
            var edge = away.Y < 0 ? point with { Y = MathF.Min(area.Min.Y, labelBottom(mark.Unit)) }
                : away.Y > 0 ? point with { Y = area.Max.Y }
                : point with { X = away.X < 0 ? area.Min.X : area.Max.X };
            lay(edge + gap * away, turn);
            // The glove as it stands now, and as far as it may bob either way.
            var glove = handGlove.ScreenRect;
            var sweep = Rect.Between(glove.Min - new Vector2(tutorialHand.Bob), glove.Max + new Vector2(tutorialHand.Bob));
            var isOnScreen = Vector2.Clamp(sweep.Min, Vector2.Zero, Screen.Size) == sweep.Min
                && Vector2.Clamp(sweep.Max, Vector2.Zero, Screen.Size) == sweep.Max;
            if (isOnScreen && glove.Overlap(area).IsEmpty && !hidesAny(captions, sweep))
                return;
        }

        lay(point, 0);
    }

    /// <summary>
    /// A drag takes hold of its start, and ends with the fingertip just over the edge of its goal, where a copied drop
    /// still lands on it; where the screen ends too soon below, on the goal itself.
    /// </summary>
    private Vector2 droppingOn(LessonMark mark)
    {
        var point = mark.PixelIn(sc.mainCam);
        var foot = MathF.Min(mark.AreaIn(sc.mainCam).Min.Y, labelBottom(mark.Unit));
        return foot - handLength >= 0 ? point with { Y = foot } : point;
    }

    /// <summary>The texts of the panel that holds what is meant, besides its own, which the hand should not hide either.</summary>
    private static Label[] captionsOf(LessonMark mark) =>
        (mark.Panel, mark.Widget) is ({ } panel, { } widget)
            ? [.. panel.GetAllBelow<Label>().Except(widget.GetAllBelow<Label>())]
            : [];

    private static bool hidesAny(Label[] captions, Rect sweep)
    {
        foreach (var caption in captions)
            if (caption.Text.Length > 0 && !sweep.Overlap(caption.Node.Box.ScreenRect).IsEmpty)
                return true;
        return false;
    }

    /// <summary>The length of the hand from its fingertip to its cuff, whichever way it is turned.</summary>
    private float handLength => handBtn.Node.Box.Height * handBtn.Node.Box.ToScreen.Y.Length();

    private void lay(Vector2 tip, float turn)
    {
        hand.Box.ScreenPosition = tip;
        hand.LocalAngles = new Vector3(0, 0, turn);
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
        // Found once: the hand is laid anew in every frame, and the panel's texts change only in what they say.
        var captions = end is null ? captionsOf(start) : [];
        for (var time = 0f; ; time = (time + Clock.Delta) % (HandLeadIn + HandTravel + HandLinger))
        {
            if (end is null)
            {
                pointAt(start, captions);
                DragArrow.hide(handArrow);
                yield return Wait.Frame;
                continue;
            }

            var share = Math.Clamp((time - HandLeadIn) / HandTravel, 0, 1);
            var from = start.PixelIn(sc.mainCam);
            var tip = Vector2.Lerp(from, droppingOn(end), share);

            lay(tip, 0);
            if (share > 0)
                DragArrow.lay(handArrow, from, tip);
            else
                DragArrow.hide(handArrow);
            yield return Wait.Frame;
        }
    }
}
