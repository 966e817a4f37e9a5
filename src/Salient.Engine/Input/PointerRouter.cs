/*
 * Keeps one lasting pointer for the mouse and one per finger press, and sends their events to
 * components in the node tree under them. A press picks a node and climbs from it to the nearest
 * press and drag handlers; those two stay the targets until the release, wherever the pointer
 * goes. Release first runs Move, so the last stretch can still start or continue a drag. Pressed
 * pointers live in the shared list of Touches, where lifted ones stay until BeginFrame drops them.
 * Hover is worked out separately by RefreshHover from the mouse's last position.
 */
namespace Salient.Engine;

/// <summary>Turns the raw movements of mouse and fingers into the events of the interface.</summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// Reserved: a finger with this id would be taken for the mouse.
    /// </summary>
    public const long MouseId = long.MinValue;

    /// <summary>Pixels that a press may wander and still be a tap.</summary>
    private const float DragThreshold = 8;

    private readonly Pointer mouse = new(MouseId);
    private bool mouseInWindow;
    private Node? hovered;

    /// <summary>
    /// Touches is static and outlives a router, so a new one starts by emptying it.
    /// </summary>
    public PointerRouter()
    {
        Touches.Listed.Clear();
        Touches.Position = default;
    }

    /// <summary>Calls a handler so that an exception ends that call alone.</summary>
    public static void Guard<THandler, TValue>(THandler handler, TValue value, Action<THandler, TValue> call)
    {
        // An exception is logged only when the handler is a component; from any other handler it
        // passes on to the caller.
        try
        {
            call(handler, value);
        }
        catch (Exception error) when (handler is Component component)
        {
            Log.Fault(component, error);
        }
    }

    public void BeginFrame() => Touches.Listed.RemoveAll(static touch => !touch.IsDown);

    public void Press(long id, Vector2 position)
    {
        // An id pressed again ends its earlier press without a click, and leaves the list so that
        // it is not listed twice.
        if (Find(id) is { } earlier)
        {
            Release(id, earlier.Position, isInterrupted: true);
            Touches.Listed.Remove(earlier);
        }

        var pointer = id == MouseId ? mouse : new Pointer(id);
        Touches.Listed.Add(pointer);
        Place(pointer, position);

        var hit = Canvas.Pick(position);
        (pointer.IsDown, pointer.IsDragging, pointer.PressPosition, pointer.Delta) = (true, false, position, default);
        // The mouse's pointer is reused, so the mark of an earlier interruption must go.
        pointer.IsInterrupted = false;
        (pointer.Pressed, pointer.Dragged) = (Climb<IPressHandler>(hit), Climb<IDragHandler>(hit));
        // The focus is dropped before OnPress goes out, so one that a handler sets there is kept.
        if (Keyboard.Focus?.Node != pointer.Pressed)
            Keyboard.Focus = null;
        Send<IPressHandler, Pointer>(pointer.Pressed, pointer, static (handler, pointer) => handler.OnPress(pointer));
    }

    public void Move(long id, Vector2 position)
    {
        if (Find(id) is not { } pointer)
            return;

        var from = pointer.Position;
        Place(pointer, position);
        if (!pointer.IsDown || position == from)
            return;

        if (!pointer.IsDragging)
        {
            if (Vector2.Distance(position, pointer.PressPosition) < DragThreshold)
                return;
            // Set even when no node takes the drag. Pressed at x 0 and moved to 5, then 9, the
            // pointer starts its drag at 9 with a first Delta of 4, not 9.
            pointer.IsDragging = true;
            Send<IDragHandler, Pointer>(pointer.Dragged, pointer, static (handler, pointer) => handler.OnDragStart(pointer));
        }

        pointer.Delta = position - from;
        Send<IDragHandler, Pointer>(pointer.Dragged, pointer, static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void Release(long id, Vector2 position, bool isInterrupted = false)
    {
        Move(id, position);
        if (Find(id) is not { IsDown: true } pointer)
            return;

        (pointer.IsDown, pointer.IsInterrupted) = (false, isInterrupted);
        // A drag taken by another node, such as a parent of the pressed one, rules out the click;
        // one on the pressed node itself does not.
        var takenAsDrag = pointer is { IsDragging: true, Dragged: not null } && pointer.Dragged != pointer.Pressed;
        // Decided before OnRelease, whose handlers may change what lies under the pointer.
        var clicks = !isInterrupted && !takenAsDrag && Climb<IPressHandler>(Canvas.Pick(position)) == pointer.Pressed;

        Send<IPressHandler, Pointer>(pointer.Pressed, pointer, static (handler, pointer) => handler.OnRelease(pointer));
        if (clicks)
            Send<IPressHandler, Pointer>(pointer.Pressed, pointer, static (handler, pointer) => handler.OnClick(pointer));
        if (pointer.IsDragging)
            Send<IDragHandler, Pointer>(pointer.Dragged, pointer, static (handler, pointer) => handler.OnDragEnd(pointer));
        (pointer.IsDragging, pointer.Pressed, pointer.Dragged) = (false, null, null);
    }

    public void ReleaseAll()
    {
        // Release only marks a pointer as up and leaves the list itself unchanged, so it can be
        // walked here.
        foreach (var touch in Touches.Listed)
            Release(touch.Id, touch.Position, isInterrupted: true);
    }

    public void TurnWheel(Vector2 notches)
    {
        mouse.Wheel = notches;
        var target = Climb<IWheelHandler>(Canvas.Pick(mouse.Position));
        Send<IWheelHandler, Pointer>(target, mouse, static (handler, pointer) => handler.OnWheel(pointer));
        mouse.Wheel = default;
    }

    public void LeaveWindow() => mouseInWindow = false;

    /// <summary>Runs every frame, because windows also open and lists scroll under a resting mouse.</summary>
    public void RefreshHover()
    {
        var over = mouseInWindow ? Climb<IHoverHandler>(Canvas.Pick(mouse.Position)) : null;
        // While the button is held, only the pressed node can count as hovered.
        if (mouse.IsDown && over != mouse.Pressed)
            over = null;
        if (over == hovered)
            return;

        Send<IHoverHandler, bool>(hovered, false, static (handler, isOver) => handler.OnHover(isOver));
        hovered = over;
        Send<IHoverHandler, bool>(hovered, true, static (handler, isOver) => handler.OnHover(isOver));
    }

    private static Node? Climb<THandler>(Node? node)
    {
        for (; node is not null; node = node.Parent)
            for (var i = 0; i < node.Components.Count; i++)
                if (node.Components[i] is { IsWorking: true } and THandler)
                    return node;
        return null;
    }

    private static void Send<THandler, TValue>(Node? node, TValue value, Action<THandler, TValue> call)
    {
        // The count is read anew at each step, since a handler may change the components.
        for (var i = 0; i < node?.Components.Count; i++)
            if (node.Components[i] is { IsWorking: true } and THandler handler)
                Guard(handler, value, call);
    }

    private Pointer? Find(long id)
    {
        foreach (var touch in Touches.Listed)
            if (touch.Id == id)
                return touch;
        // The mouse is found even when not pressed, so its plain movement is tracked; an unknown
        // finger is ignored.
        return id == MouseId ? mouse : null;
    }

    private void Place(Pointer pointer, Vector2 position)
    {
        pointer.Position = position;
        // A finger's movement ends the mouse's hover until the mouse is placed again.
        mouseInWindow = pointer == mouse;
        Touches.Position = Touches.Count > 0 ? Touches.All[0].Position : position;
    }
}
