namespace Salient.Engine;

// An event starts at the topmost visual that catches the pointer and climbs to the first node with a working handler of its
// kind. Every such handler on that node gets it.

public interface IPressHandler
{
    void OnPress(Pointer pointer);

    /// <summary>Goes where the press went, wherever the pointer is by now.</summary>
    void OnRelease(Pointer pointer) { }

    /// <summary>Follows a release over the pressed node, unless another node took the press as a drag.</summary>
    void OnClick(Pointer pointer) { }
}

/// <summary>Is chosen at the press, and hears of it once the pointer has left the spot. At most one drag event a frame.</summary>
public interface IDragHandler
{
    void OnDragStart(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer) { }
}

public interface IWheelHandler
{
    void OnWheel(Pointer pointer);
}

public interface IHoverHandler
{
    void OnHover(bool isOver);
}
