namespace Salient.Testing;

public sealed partial class BattlePlayer
{
    private const int MostWheelTurns = 30;

    /// <summary>Long enough for a hand to count as still, so that the map does not coast when it lets go.</summary>
    private const float RestSeconds = 0.25f;

    /// <summary>Where to take hold of the map, best first, in shares of the window.</summary>
    private static readonly Vector2[] Grips =
        [new(0.5f, 0.5f), new(0.4f, 0.6f), new(0.3f, 0.45f), new(0.55f, 0.7f), new(0.15f, 0.6f), new(0.1f, 0.4f)];

    public commandUI Orders => Hub.orderPanel;

    public IReadOnlyList<UnitContainer> Selection => Orders.inputUCs ?? [];

    public Vector2 PixelOf(UnitContainer unit) => PixelOf(unit.Node.Position);

    /// <summary>Drags the ground by so many pixels, or as far as one stroke goes. An open order panel stays open.</summary>
    public void Pan(Vector2 by)
    {
        var grip = Grips.Select(share => share * Screen.Size)
            .First(pixel => IsOpenGround(pixel) && !Selection.Contains(Battle.unitNear(pixel)));
        Hand.Press(grip);
        Hand.MoveTo(Vector2.Clamp(grip + by, Vector2.One, Screen.Size - Vector2.One), seconds: 0.1f);
        Host.Run(RestSeconds);
        Hand.Release();
    }

    /// <summary>Pans until a place is about in the middle of the window, or the map's edge stops it.</summary>
    public void Centre(Vector3 place) => PanTowards(place, Rect.Between(new Vector2(0.45f), new Vector2(0.55f)));

    /// <summary>Turns the wheel until the zoom is about a share: 0 the farthest, 1 the closest.</summary>
    public void Zoom(float share)
    {
        var wanted = Maths.Lerp(Battle.maxCamSize, Battle.minCamSize, share);
        var notch = MathF.Sign(Battle.mainCam.Size - wanted);
        for (var turn = 0; turn < MostWheelTurns && (Battle.mainCam.Size - wanted) * notch > 0.01f; turn++)
            Hand.Wheel(Screen.Size / 2, notch);
    }

    /// <summary>
    /// Holds on the first unit and sweeps over the others, which must fit on the screen with it. Tells whether the panel has
    /// opened for just these.
    /// </summary>
    public bool Select(params UnitContainer[] units)
    {
        Deselect();
        if (!units.All(unit => IsOpenGround(PixelOf(unit))))
            Centre(units.Aggregate(Vector3.Zero, (sum, unit) => sum + unit.Node.Position) / units.Length);
        if (!IsOpenGround(PixelOf(units[0])))
            return false;

        // The hand must rest through the long press, but a painting may follow a unit that drives on.
        Hand.Press(PixelOf(units[0]));
        Host.RunUntil(() => Hub.getCurState() == UIManager.uiState.inMapUnitSelection, seconds: 1);
        foreach (var unit in units)
            for (var frame = 0; frame < 30 && unit.isAlive() && !unit.getUnitSel(); frame++)
                Hand.MoveTo(PixelOf(unit));
        Hand.Release();
        return Selection.SequenceEqual(units);
    }

    public void Deselect()
    {
        if (Orders.cancelBtn.IsWorking)
            Use(Orders.cancelBtn);
    }

    /// <summary>Clicks a control of the order panel.</summary>
    public void Use(Control control) => Hand.Click(control.Node);

    /// <summary>Sends the selection to a place: by a drag where both ends are in view, otherwise by "Move" and a click.</summary>
    public void Move(Vector3 place)
    {
        if (Orders.firstUc is { } lead && IsOpenGround(PixelOf(lead)) && IsOnScreen(PixelOf(place)))
            Hand.Drag(PixelOf(lead), PixelOf(place));
        else
            PointAt(Orders.moveTg, place);
    }

    /// <summary>Drags from the selection, which must hold a vehicle or a gun, onto an enemy.</summary>
    public void Attack(UnitContainer enemy)
    {
        while (Orders.firstUc is { } far && !(IsOpenGround(PixelOf(far)) && IsOnScreen(PixelOf(enemy))))
        {
            var size = Battle.mainCam.Size;
            Hand.Wheel(Screen.Size / 2, -2);
            Centre(Vector3.Lerp(far.Node.Position, enemy.Node.Position, 0.3f));
            if (Battle.mainCam.Size == size)
                break;
        }

        if (Orders.firstUc is not { } lead)
            return;

        Use(Orders.fireTg);
        Hand.Press(PixelOf(lead));
        Hand.MoveTo(PixelOf(enemy), seconds: 0.2f);
        Hand.MoveTo(PixelOf(enemy));
        Hand.Release();
    }

    public void FireAt(Vector3 place) => PointAt(Orders.fireTg, place);

    public void Face(Vector3 place) => PointAt(Orders.facingTg, place);

    private static bool IsOnScreen(Vector2 pixel) => Rect.Between(Vector2.Zero, Screen.Size).Contains(pixel);

    private static bool IsOpenGround(Vector2 pixel) =>
        IsOnScreen(pixel) && Canvas.Pick(pixel) is { } hit
        && (hit.Get<MapScroll>() is not null || hit.Get<commandUI>() is not null);

    private void PanTowards(Vector3 place, Rect view)
    {
        for (var pan = 0; pan < MostPans && !view.Contains(PixelOf(place) / Screen.Size); pan++)
        {
            var before = PixelOf(place);
            Pan(Screen.Size / 2 - before);
            if (Vector2.Distance(PixelOf(place), before) < 1)
                break;
        }
    }

    private void PointAt(Toggle order, Vector3 place)
    {
        if (!IsOpenGround(PixelOf(place)))
            Centre(place);
        if (!order.IsWorking || !IsOpenGround(PixelOf(place)))
            return;

        if (!order.IsOn)
            Use(order);
        Hand.Click(PixelOf(place));
    }
}
