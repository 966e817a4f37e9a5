namespace Salient.Game;

// The steps that lessons are made of. Each watches the player's state in every frame, so one who strays is led back.
public sealed partial class tutorialRules
{
    public const string DeployHint = "Drag the card onto the map.";
    public const string BuyHint = "Drag the card onto the air support panel.";
    public const string SelectHint = "Hold the mouse button down on the unit for a moment, then let go.";
    public const string SweepHint = "Hold the mouse button down on one tank, sweep on over the other, then let go.";
    public const string ReselectHint = "First select the unit: hold the mouse button down on it for a moment, then let go.";
    public const string OrderHint = "Click the button that the hand points at.";
    public const string AimHint = "Now click on the map.";
    public const string MoveHint = "Drag from the unit to where the hand goes.";
    public const string LaunchHint = "Drag the aircraft from the panel onto its target.";
    public const string ProceedHint = "Click the hand to continue.";

    private const string SelectPrompt = "Long press the unit to select it.";

    /// <summary>Within this many metres, two units on the training ground find each other without help.</summary>
    private const float FightingDistance = 30;

    private LessonMark firstCard => field ??= LessonMark.Over(() => _uim.mainScrollContent is { Children: [var card, ..] }
        ? card
        : _uim.mainScrollContent);

    private static bool isUnderWay(UnitContainer uc) => uc.moveCo is { IsRunning: true };

    private static bool isWithin(UnitContainer uc, Vector3 place, float reach) =>
        GlobalManager.getXZRangeSq(uc.Node.Position, place) < reach * reach;

    private bool isSelected(UnitContainer uc) => cmd.inputUCs?.Contains(uc) == true;

    /// <summary>While the player has slid the plane panel aside, its handle stands in for the slot.</summary>
    private LessonMark planeSlot(int index) => LessonMark.Over(() => _uim.planePanel.Node.Need<planePanelToggle>().isOn
        ? _uim.planeContent.Children[index]
        : _uim.planePanel.Node.At("toggle"), () => _uim.planePanel.Node);

    /// <summary>A lesson deals each kind of unit once, so a card that was played before its prompt counts too.</summary>
    private IEnumerator<Wait> promptUnitSpawnAndWait(string unitName, string text, Vector3 pos, Action<UnitContainer> setUc)
    {
        var watched = VariantKey.MainKeyOf(CardEntry.Parse(unitName).Spawned);
        Predicate<UnitContainer> isWatched = unit => unit._stats.key.StartsWith(watched, StringComparison.Ordinal);
        yield return Wait.Frame;

        say(text);
        demonstrate(DeployHint, firstCard, LessonMark.At(pos));
        yield return Wait.Until(() => sc.friendlyList.Exists(isWatched));
        setUc(sc.friendlyList.FindLast(isWatched)!);
    }

    private Wait dealAndDeploy(string key, Vector3 pos, string text, Action<UnitContainer> setUc)
    {
        loadUnit(key, pos);
        return Wait.For(promptUnitSpawnAndWait(key, text, pos, setUc));
    }

    private IEnumerator<Wait> promptPlaneSpawnAndWait(string unitName, string text, Action<IconHandlerPlane>? setIhp = null)
    {
        var slot = getPlaneIconCnt();
        var card = loadUnit(unitName);
        yield return Wait.Frame;

        say(text);
        demonstrate(BuyHint, firstCard, planeSlot(slot));
        yield return Wait.Until(() => !card.Exists());
        setIhp?.Invoke(_uim.sorties.Last());
    }

    /// <param name="beside">Another unit that the player will need to see.</param>
    private IEnumerator<Wait> waitUcSelection(UnitContainer uc, string text, int minUnitAmount = 1, UnitContainer? beside = null)
    {
        say(text);
        demonstrate(minUnitAmount > 1 ? SweepHint : SelectHint, LessonMark.On(uc.Node));
        view.Keep(handStart, beside is null ? null : LessonMark.On(beside.Node));
        while (!isSelected(uc) || cmd.inputUCs!.Count < minUnitAmount)
        {
            // An open panel would take the long press for an order.
            if (_uim.commandPanel.isVisible && Touches.Count == 0)
                cmd.onCancel();
            yield return Wait.Frame;
        }

        yield return Wait.Frame;
    }

    /// <summary>Points at a control of the order panel until its order has been given.</summary>
    /// <param name="aim">What the order is about. The hand goes on to it while a toggle waits for a click.</param>
    private IEnumerator<Wait> waitOrder(UnitContainer uc, Control control, Func<bool> isGiven, LessonMark? aim = null)
    {
        var (unit, button) = (LessonMark.On(uc.Node), LessonMark.Under(control.Node));
        while (!isGiven())
        {
            if (!isSelected(uc))
                demonstrate(ReselectHint, unit);
            else if (aim is not null && control is Toggle { IsOn: true })
                demonstrate(AimHint, aim);
            else
                demonstrate(OrderHint, button);
            view.Keep(unit, aim);
            yield return Wait.Frame;
        }
    }

    /// <summary>Shows the drag that sends a selected unit somewhere, until the order panel closes.</summary>
    private IEnumerator<Wait> waitUcDeselection(UnitContainer uc, string text, Node goal)
    {
        say(text);
        demonstrate(MoveHint, LessonMark.On(uc.Node), LessonMark.On(goal));
        yield return Wait.Until(() => cmd.inputUCs is null or []);
        hideHand(handStart, handEnd);
    }

    /// <summary>Waits until the unit is within a share of its present distance from a point; with 0, within a metre.</summary>
    private Wait waitUcPos(UnitContainer uc, Vector3 targetPos, float distPercent)
    {
        var reach = distPercent == 0 ? 1 : distPercent * MathF.Sqrt(GlobalManager.getXZRangeSq(uc.Node.Position, targetPos));
        return Wait.For(shepherd(uc, LessonMark.At(targetPos), reach, () => reach < 1 || isWithin(uc, targetPos, reach)));
    }

    /// <summary>Waits until the enemy is destroyed, or the unit is.</summary>
    private Wait waitFight(UnitContainer uc, UnitContainer enemy) =>
        Wait.For(shepherd(uc, LessonMark.On(enemy.Node), FightingDistance, () => !stillStands(enemy)));

    /// <summary>Keeps a target in plain sight for as long as it is asked after.</summary>
    private static bool stillStands(UnitContainer enemy)
    {
        enemy.spotThis(warnAA: false);
        return enemy.isAlive();
    }

    /// <summary>Looks on while a unit does its part, and shows the way again whenever it stands short of its goal.</summary>
    private IEnumerator<Wait> shepherd(UnitContainer uc, LessonMark goal, float reach, Func<bool> isDone)
    {
        var unit = LessonMark.On(uc.Node);
        while (uc.isAlive() && !isDone())
        {
            if (isUnderWay(uc) || isWithin(uc, goal.Place!.Value, reach))
                hideHand();
            else if (isSelected(uc))
                demonstrate(MoveHint, unit, goal);
            else
                demonstrate(ReselectHint, unit);
            view.Keep(unit, goal);
            yield return Wait.Frame;
        }

        hideHand();
    }

    private IEnumerator<Wait> waitStaticHandProceedNext(string text, LessonMark mark)
    {
        say(text);
        demonstrate(ProceedHint, mark);
        toggleHandBtn(true);
        yield return Wait.Until(() => proceedToNext);
        toggleHandBtn(false);
    }

    private Wait explain(LessonMark mark, string text) => Wait.For(waitStaticHandProceedNext(text, mark));
}
