namespace Salient.Game;

public sealed partial class tutorialRules
{
    // The seconds for which a gliding hand rests on its start, travels, and rests on its end.
    private const float HandLeadIn = 1, HandTravel = 1, HandLinger = 2;

    /// <summary>How far the fingertip reaches above the point that the hand means at the top of its bob, as a share of its height.</summary>
    private const float FingerReach = 0.08f;

    /// <summary>
    /// Where the hand may lie around what it points at, in the order tried, with the turn that keeps its finger towards it:
    /// below, on the left, above and on the right. From above it is mirrored rather than turned right round, so that it is
    /// the same hand pointing down, with its thumb on the same side.
    /// </summary>
    private static readonly (Vector2 Away, float Turn, bool IsMirrored)[] Sides =
        [(-Vector2.UnitY, 0, false), (-Vector2.UnitX, -90, false), (Vector2.UnitY, 0, true), (Vector2.UnitX, 90, false)];

    private Node hand = null!;
    private Box handArrow = null!, handGlove = null!, handHalo = null!;

    /// <summary>The side of <see cref="Sides"/> that the hand points from.</summary>
    private int handSide;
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

        (handStart, handEnd, hand.Active, handSide) = (start, end, true, 0);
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
        (handGlove, handHalo) = (handBtn.Node.At("glove").Box, handBtn.Node.At("halo").Box);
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
    /// nothing of it. Where there is no room below, or the hand would hide a unit's name or badge, the lesson's own
    /// panel or another caption of the panel that holds the widget, it is turned to point from the left, from above or
    /// from the right. It goes back to a side earlier in that order only once there is room to spare there, so that it
    /// does not hop to and fro as names drift by or the mark moves. Where it is clear nowhere, it points from the first
    /// side where it stays on the screen and off the mark, or else at the mark itself. The bob follows the turn, so the
    /// fingertip always moves towards the mark.
    /// </summary>
    private void pointAt(LessonMark mark, Label[] captions)
    {
        var (area, point) = (mark.AreaIn(sc.mainCam), mark.PixelIn(sc.mainCam));
        var fallback = -1;
        for (var side = 0; side < Sides.Length; side++)
        {
            var sweep = layFrom(side, mark, area, point);
            if (side < handSide)
                sweep = Rect.Between(sweep.Min - new Vector2(tutorialHand.Bob), sweep.Max + new Vector2(tutorialHand.Bob));
            var isOnScreen = Vector2.Clamp(sweep.Min, Vector2.Zero, Screen.Size) == sweep.Min
                && Vector2.Clamp(sweep.Max, Vector2.Zero, Screen.Size) == sweep.Max;
            if (!isOnScreen || !handArea.Overlap(area).IsEmpty)
                continue;
            if (!hidesAny(captions, sweep) && !hidesTheLesson(sweep, mark.Unit))
            {
                handSide = side;
                return;
            }

            fallback = fallback < 0 ? side : fallback;
        }

        if (fallback >= 0)
            layFrom(handSide = fallback, mark, area, point);
        else
            lay(point, Sides[handSide = 0]);
    }

    /// <summary>Lays the hand to point from one side, and gives the ground its picture covers as far as it may bob either way.</summary>
    private Rect layFrom(int side, LessonMark mark, Rect area, Vector2 point)
    {
        var away = Sides[side].Away;
        var edge = away.Y < 0 ? point with { Y = MathF.Min(area.Min.Y, labelBottom(mark.Unit)) }
            : away.Y > 0 ? point with { Y = area.Max.Y }
            : point with { X = away.X < 0 ? area.Min.X : area.Max.X };
        lay(edge + FingerReach * handLength * away, Sides[side]);
        var covered = handArea;
        return Rect.Between(covered.Min - new Vector2(tutorialHand.Bob), covered.Max + new Vector2(tutorialHand.Bob));
    }

    /// <summary>What the hand's picture covers as it stands now: the glove, and the ring round it while it waits for a tap.</summary>
    private Rect handArea
    {
        get
        {
            var glove = handGlove.ScreenRect;
            if (!handHalo.Node.Active)
                return glove;

            var halo = handHalo.ScreenRect;
            return Rect.Between(Vector2.Min(glove.Min, halo.Min), Vector2.Max(glove.Max, halo.Max));
        }
    }

    /// <summary>
    /// The lesson's own panel, and the names and badges of the units on the field, are read as much as what is meant.
    /// The name of the unit that is meant is part of it: the hand points from past it, so only the glove keeps off it.
    /// </summary>
    private bool hidesTheLesson(Rect sweep, UnitContainer? meant) =>
        !sweep.Overlap(promptPanel.Box.ScreenRect).IsEmpty || _uim.unitLabelPanel.coversALabel(sweep, except: meant)
        || labelOf(meant) is { } label && !label.Box.ScreenRect.Overlap(handArea).IsEmpty;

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

    private void lay(Vector2 tip, (Vector2 Away, float Turn, bool IsMirrored) side)
    {
        hand.Box.ScreenPosition = tip;
        hand.LocalAngles = new Vector3(0, 0, side.Turn);
        hand.LocalScale = new Vector3(1, side.IsMirrored ? -1 : 1, 1);
    }

    /// <summary>A unit's name or badge is read as part of it: the player's hangs below the unit.</summary>
    private float labelBottom(UnitContainer? uc) => labelOf(uc)?.Box.ScreenRect.Min.Y ?? float.PositiveInfinity;

    private Node? labelOf(UnitContainer? uc)
    {
        if (uc is null || _uim.unitLabelPanel.overlaysOf(uc) is not { } overlays)
            return null;

        var label = overlays.tag is { Active: true } ? overlays.tag : overlays.badge;
        return label is { Active: true } ? label : null;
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

            lay(tip, Sides[0]);
            if (share > 0)
                DragArrow.lay(handArrow, from, tip);
            else
                DragArrow.hide(handArrow);
            yield return Wait.Frame;
        }
    }
}
