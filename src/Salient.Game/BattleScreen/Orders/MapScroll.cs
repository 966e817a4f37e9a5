/*
 * Turns presses, drags and the wheel on the map into panning, zooming or a painted selection. A
 * press on an idle screen claims the hub's state and starts a countdown; if the finger rests near
 * its start when that ends, the grip becomes Painting and OnUpdate collects units under it.
 * Release hands the list to the order panel, or returns the hub to idle.
 */
namespace Salient.Game;

// Its other parts: MapScroll.View.cs.
/// <summary>The cover behind the battle screen's controls. A drag moves the view; a long press paints a selection.</summary>
public sealed partial class MapScroll : Component, IPressHandler, IWheelHandler
{
    /// <summary>Pixels that a finger may wander while it counts as resting.</summary>
    public const float RestRadius = 10;

    private const float LongPressSeconds = 0.5f;
    private const float selectUnitInterval = 0.3f;

    public UIManager _uim = null!;
    public readonly List<UnitContainer> selectedUnits = [];

    private Routine? countdownCo;
    private float selectUnitTimer;

    /// <summary>
    /// PanOnly is a press that came while the hub was busy: it can move the view but never becomes
    /// a painting.
    /// </summary>
    public enum Grip { None = 0, PanOnly = 1, CountingDown = 2, Painting = 3 }

    public Grip isDraggingMap { get; private set; }

    private StaticsContainer sc => _uim.sc;

    void IPressHandler.OnPress(Pointer pointer)
    {
        isDraggingMap = Grip.PanOnly;
        takeHold();
        if (_uim.getCurState() != UIManager.uiState.idle)
        {
            // A second finger has broken off a painting, which no release will now finish.
            if (_uim.getCurState() == UIManager.uiState.inMapUnitSelection && !_uim.commandPanel.isVisible)
                dropSelection();
            return;
        }

        _uim.changeState(UIManager.uiState.mapCtrlStart);
        isDraggingMap = Grip.CountingDown;
        selectedUnits.Clear();
        Restart(ref countdownCo, countdown(pointer.Position));
    }

    void IPressHandler.OnRelease(Pointer pointer)
    {
        if (isDraggingMap == Grip.None)
            return;

        // Must come before endPress, because isPanning reads the grip that endPress clears.
        if (isPanning)
            letGo();
        if (isDraggingMap == Grip.Painting)
            _uim.orderPanel.init(selectedUnits, this);
        else
            _uim.changeState(UIManager.uiState.idle);
        endPress();
    }

    protected override void OnUpdate()
    {
        if (!_uim.Exists())
            return;

        if (isDraggingMap == Grip.Painting && Touches.Count == 1)
            paint();
        if (isPanning)
            followFingers();
        followWheel();
    }

    protected override void OnQuit() => endPress();

    private void endPress()
    {
        isDraggingMap = Grip.None;
        countdownCo?.Stop();
    }

    /// <summary>
    /// Checks grip and state again after the wait, since a second press may have changed both. Only
    /// the distance at the end counts: 9 pixels away starts a painting, 10 or more leaves the press
    /// a pan.
    /// </summary>
    private IEnumerator<Wait> countdown(Vector2 pressPos)
    {
        yield return Wait.Seconds(LongPressSeconds);
        if (isDraggingMap == Grip.CountingDown && _uim.getCurState() == UIManager.uiState.mapCtrlStart
            && Vector2.Distance(Touches.Position, pressPos) < RestRadius)
        {
            isDraggingMap = Grip.Painting;
            _uim.changeState(UIManager.uiState.inMapUnitSelection);
        }
    }

    private void paint()
    {
        // Counted from the last unit added, so a miss is tried again on the next frame.
        if (Clock.Time - selectUnitTimer < selectUnitInterval)
            return;

        // The first pick also accepts a unit close by; later ones need an exact hit. Until one is
        // found the finger still pans, and from then on the view holds still.
        var unit = selectedUnits.Count == 0 ? sc.unitNear(Touches.Position) : sc.unitUnder(Touches.Position);
        if (!unit.isAlive() || unit.isEnemy || unit._stats.key == FobBrain.DepotKey || selectedUnits.Contains(unit))
            return;

        GlobalManager.vibratePop();
        selectedUnits.Add(unit);
        unit.toSelectUnit();
        selectUnitTimer = Clock.Time;
    }

    /// <summary>
    /// Leaves the hub's state alone: the release that follows finds PanOnly and returns it to idle.
    /// </summary>
    private void dropSelection()
    {
        selectedUnits.Clear();
        _uim.unitLabelPanel.removeRings();
    }
}
