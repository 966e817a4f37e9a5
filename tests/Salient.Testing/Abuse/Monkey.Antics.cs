/*
 * Chooses and performs the monkey's input. Fidget runs once a frame before the game is stepped: it
 * may give a free mouse a new antic, may cause a mishap, and then advances the mouse and both
 * fingers. An antic only hands a tap or stroke to its Paw, which plays it out over later frames,
 * while keys, wheel and window events go to the Host at once. Choices are drawn from the one
 * seeded chance, so an added or reordered draw changes the rest of a seed's run. Repeated entries
 * in a list of antics are their weights.
 */
namespace Salient.Testing;

// What the monkey does with its paws, and to the window.
public sealed partial class Monkey
{
    /// <summary>
    /// These are odds for each frame and not fixed intervals: a free mouse starts something with a
    /// chance of one in 6, so after about six frames on average.
    /// </summary>
    private const int FramesBetweenAntics = 6, FramesBetweenMishaps = 150;
    private const int LongPressFrames = 45;

    private static readonly (int Width, int Height)[] Windows =
        [(1280, 720), (1920, 1080), (1024, 768), (2520, 1080), (800, 450), (800, 1200), (3840, 450), (1365, 767)];

    /// <summary>
    /// Text likely to upset a field or label: blanks, broken markup and format braces, path
    /// characters, control characters, a number too large for an int, a surrogate pair with a
    /// combining accent, and a very long word.
    /// </summary>
    private static readonly string[] Words =
    [
        "a", "Kampfgruppe", "Ударная 3", " ", "", "<b>{0}</color", "<size=999>", "@|/\\\"", "default_deck_", "\U0001F600\u0301",
        "\t\n\0", "-1", "99999999999999", new('W', 200),
    ];

    private readonly Paw mouse;
    private readonly Paw[] fingers;

    private Vector2 Anywhere => Screen.Size * new Vector2(chance.NextSingle(), chance.NextSingle());

    /// <summary>
    /// One time in twelve the point is drawn from an area three screens wide and high with the real
    /// screen in its middle. At a width of 1280, X then runs from -1280 to 2560.
    /// </summary>
    private Vector2 AnywhereOrBeyond => OneIn(12) ? Anywhere * 3 - Screen.Size : Anywhere;

    /// <summary>The time of a long press, with some to spare.</summary>
    private int Holding => (int)(LongPressFrames * Host.DefaultFrame / frameTime);

    private void Fidget()
    {
        if (mouse.IsFree && OneIn(FramesBetweenAntics))
            Busy(mouse);
        if (OneIn(FramesBetweenMishaps))
            Pick<Action>([SecondFinger, SecondFinger, SecondFinger, Pinch, Wheel, Wheel, Wheel, TapKey, Upset])();
        if (Keyboard.WantsText && OneIn(FramesBetweenAntics))
            Pick<Action>([Type, Type, TapKey])();

        mouse.Advance();
        foreach (var finger in fingers)
            finger.Advance();
    }

    private void Busy(Paw paw)
    {
        // The second list uses Hub without a null check, so it may be offered only when a hub
        // exists. The first also serves when the way out is sought or time stands still, and
        // presses controls six times in eight.
        Action<Paw>[] antics = Hub is null || WantsOut || Clock.Scale == 0
            ? [PressControl, PressControl, PressControl, PressControl, PressControl, PressControl, TapAnywhere, DragAnywhere]
            : [PressControl, PressControl, TapAnywhere, DragAnywhere, PlayCard, PlayCard, FlySortie, Select, Order, Order, Obey];
        Pick(antics)(paw);
    }

    private void PressControl(Paw paw)
    {
        // With nothing selected the menu is all there is to press, and the battle would be paused for most of its time.
        var leavesBattleAlone = Hub is { commandPanel.isVisible: false } && StaticsContainer.gameStarted && Clock.Scale > 0;
        // Choose must come last: it records the control as pressed and as the one to blame for a
        // following load, so it may run only when a press will follow.
        if ((leavesBattleAlone && !WantsOut && !OneIn(10)) || curiosity.Choose(WantsOut) is not { } pixel)
            return;

        // A double click in one frame reaches what the first click has only begun to close.
        if (OneIn(15))
        {
            Host.PressMouse(pixel);
            Host.ReleaseMouse(pixel);
        }

        paw.Tap(pixel, OneIn(20) ? Holding : chance.Next(3));
    }

    private void TapAnywhere(Paw paw) => paw.Tap(Anywhere, OneIn(4) ? Holding : chance.Next(3));

    private void DragAnywhere(Paw paw) => Drag(paw, Anywhere, AnywhereOrBeyond);

    private void PlayCard(Paw paw)
    {
        var cards = Hub!.mainScrollContent.Children.Where(Canvas.CanHit).ToList();
        if (cards.Count == 0)
            return;

        var card = OneIn(3) ? cards[0] : Pick(cards);
        var from = card.Box.ScreenRect.Center;
        // One drag in eight ends where it began. A card without an IconHandler goes to the plane
        // panel, and others are dropped anywhere, even off the screen.
        Drag(paw, from, OneIn(8) ? from : card.Get<IconHandler>() is null ? Hub.planePanel.ScreenRect.Center : AnywhereOrBeyond);
    }

    private void FlySortie(Paw paw)
    {
        if (Hub!.sorties.ToList() is [_, ..] sorties)
            Drag(paw, Pick(sorties).Box.ScreenRect.Center, UnitOf(Hub.sc.enemyList.Concat(Hub.sc.enemyPlanes)));
    }

    /// <summary>
    /// A long press on one friendly unit followed by a sweep to another, possibly the same one.
    /// With no unit in view both ends are random pixels.
    /// </summary>
    private void Select(Paw paw) =>
        paw.Stroke(UnitOf(Hub!.sc.friendlyList), UnitOf(Hub.sc.friendlyList), Holding, travelFrames: chance.Next(12));

    private void Order(Paw paw)
    {
        var goal = OneIn(2) ? UnitOf(Hub!.sc.enemyList) : AnywhereOrBeyond;
        // One time in three the stroke starts and ends at the goal, which makes it a click.
        // Otherwise it starts at a selected unit, or at a random pixel when nothing is selected.
        Drag(paw, OneIn(3) ? goal : UnitOf(Hub!.orderPanel.inputUCs ?? []), goal);
    }

    /// <summary>Does roughly what a lesson's hand shows.</summary>
    private void Obey(Paw paw)
    {
        if (Hub!.Node.Get<tutorialRules>() is not { handStart: { } start } lesson)
            return;

        var from = start.PixelIn(Hub.sc.mainCam);
        var to = lesson.handEnd?.PixelIn(Hub.sc.mainCam) ?? (OneIn(3) ? Anywhere : from);
        paw.Stroke(from, to, OneIn(2) ? Holding : 0, travelFrames: 6);
    }

    private void Drag(Paw paw, Vector2 from, Vector2 to) => paw.Stroke(from, to, chance.Next(2), chance.Next(1, 12));

    /// <summary>The pixel of one of the units that are in view, or any pixel when none is.</summary>
    private Vector2 UnitOf(IEnumerable<UnitContainer> units) =>
        units.Where(unit => unit.Exists() && unit.isOnScreen).ToList() is [_, ..] shown
            ? Hub!.sc.mainCam.WorldToScreen(Pick(shown).Node.Position)
            : Anywhere;

    private void SecondFinger() => Busy(Pick(fingers));

    private void Pinch()
    {
        // Both fingers share one travel time, so strokes begun together also end together.
        var frames = chance.Next(2, 20);
        foreach (var finger in fingers)
            finger.Stroke(Anywhere, OneIn(10) ? Screen.Size / 2 : Anywhere, restFrames: chance.Next(2), frames);
    }

    private void Wheel()
    {
        // A busy mouse is left where it is, or the jump would spoil the tap or drag it is in.
        if (mouse.IsFree)
            Host.MoveMouse(Anywhere);
        Host.TurnWheel(new Vector2(OneIn(5) ? chance.Next(-3, 4) : 0, chance.Next(-12, 9)));
    }

    private void Type() => Host.TypeText(Pick(Words));

    private void TapKey()
    {
        var key = Pick(OneIn(2) ? Enum.GetValues<Key>() : [Key.Enter, Key.Escape, Key.Backspace, Key.Left]);
        // The loop runs once more than repeats, so 0 gives a single press and 29 gives thirty. One
        // release follows them all, as when a held key repeats.
        for (var repeats = OneIn(3) ? chance.Next(30) : 0; repeats >= 0; repeats--)
            Host.PressKey(key);
        Host.ReleaseKey(key);
    }

    /// <summary>What a desktop does to a window, whatever the player is in the middle of.</summary>
    private void Upset() => Pick<Action>([Resize, Host.ReleaseAll, Host.LeaveWindow, Minimise])();

    private void Resize()
    {
        var (width, height) = Pick(Windows);
        // One time in six a smaller rectangle goes with the size: 1280 by 720 comes with one of
        // 1200 by 708, set in by 40 and 12.
        Host.Resize(width, height, OneIn(6) ? new Rect(40, 12, width - 80, height - 12) : null);
    }

    /// <summary>
    /// Both calls fall within one frame, so the game is paused and resumed without a step between.
    /// </summary>
    private void Minimise()
    {
        Host.SetPaused(true);
        Host.SetPaused(false);
    }
}
