namespace Salient.Game;

/// <summary>Passes drags and the wheel on to an outer scroll view, from a node that would otherwise swallow them.</summary>
public sealed class FixScrollRect : Widget, IDragHandler, IWheelHandler
{
    [Authored] public ScrollView? MainScroll;

    /// <summary>A drag that leaves the outer view stops scrolling it.</summary>
    [Authored] public bool checkWithinRect;

    public void OnDragStart(Pointer pointer) => MainScroll?.OnDragStart(pointer);

    public void OnDrag(Pointer pointer)
    {
        if (MainScroll != null && (!checkWithinRect || MainScroll.Box.Contains(pointer.Position)))
            MainScroll.OnDrag(pointer);
    }

    public void OnDragEnd(Pointer pointer) => MainScroll?.OnDragEnd(pointer);

    public void OnWheel(Pointer pointer) => MainScroll?.OnWheel(pointer);
}
