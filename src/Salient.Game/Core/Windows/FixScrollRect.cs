namespace Salient.Game;

/// <summary>Passes drags and the wheel on to an outer scroll view, from a node that would otherwise swallow them.</summary>
public sealed class FixScrollRect : Widget, IDragHandler, IWheelHandler
{
    [Authored] public ScrollView? MainScroll;

    /// <summary>A drag that leaves the outer view stops scrolling it.</summary>
    [Authored] public bool checkWithinRect;

    /// <summary>The drag has left the outer view, which has let go of it.</summary>
    private bool handedOff;

    public void OnDragStart(Pointer pointer)
    {
        handedOff = false;
        MainScroll?.OnDragStart(pointer);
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

        // Ended here, and without its speed: a card swung out onto the map must not throw the strip on when it lands.
        handedOff = true;
        MainScroll.OnDragEnd(pointer);
        MainScroll.Stop();
    }

    public void OnDragEnd(Pointer pointer)
    {
        if (!handedOff)
            MainScroll?.OnDragEnd(pointer);
        handedOff = false;
    }

    public void OnWheel(Pointer pointer) => MainScroll?.OnWheel(pointer);
}
