namespace Salient.Game;

/// <summary>Passes drags and the wheel on to an outer scroll view, from a node that would otherwise swallow them.</summary>
public sealed class FixScrollRect : Widget, IDragHandler, IWheelHandler
{
    [Authored] public ScrollView? MainScroll;

    /// <summary>A drag that leaves the outer view was never meant to scroll it, and leaves it as it was.</summary>
    [Authored] public bool checkWithinRect;

    /// <summary>The drag has left the outer view, which has let go of it.</summary>
    private bool handedOff;

    private Vector2 startedAt;

    public void OnDragStart(Pointer pointer)
    {
        handedOff = false;
        if (MainScroll == null)
            return;

        startedAt = new Vector2(MainScroll.HorizontalPosition, MainScroll.VerticalPosition);
        MainScroll.OnDragStart(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        if (MainScroll == null || handedOff)
            return;

        if (!checkWithinRect || MainScroll.Box.Contains(pointer.Position))
        {
            MainScroll.OnDrag(pointer);
            return;
        }

        // A card lifted out onto the map at a slant has dragged the strip sideways on its way, and would throw it on too.
        handedOff = true;
        MainScroll.OnDragEnd(pointer);
        (MainScroll.HorizontalPosition, MainScroll.VerticalPosition) = (startedAt.X, startedAt.Y);
    }

    public void OnDragEnd(Pointer pointer)
    {
        if (!handedOff)
            MainScroll?.OnDragEnd(pointer);
        handedOff = false;
    }

    public void OnWheel(Pointer pointer) => MainScroll?.OnWheel(pointer);
}
