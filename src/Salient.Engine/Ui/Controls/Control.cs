/*
 * Turns pointer events into two flags, from which State is worked out on each read. Changes to the
 * flags or to Usable, like creation, enabling and disabling, push State to the Looks. Clicks reach
 * the subclass through Act.
 */
namespace Salient.Engine;

/// <summary>
/// Look indexes its tables by these numeric values, so reordering them shifts the authored tints
/// and sprites.
/// </summary>
public enum ControlState { Normal, Hovered, Pressed, Selected, Disabled }

/// <summary>Something to click. The click may land on any catching visual of its subtree.</summary>
public abstract class Control : Widget, IPressHandler, IHoverHandler
{
    [Authored] private bool usable = true;

    private bool hovered;
    private bool pressed;

    /// <summary>An unusable control looks it, and swallows clicks without acting.</summary>
    public bool Usable
    {
        get => usable;
        set
        {
            usable = value;
            RefreshLooks();
        }
    }

    [Authored] public List<Look> Looks { get; set; } = [];

    /// <summary>
    /// The first match wins: a selected control that is also pressed and hovered stays Selected.
    /// </summary>
    public ControlState State =>
        !usable || !Enabled ? ControlState.Disabled
        : IsSelected ? ControlState.Selected
        : pressed ? ControlState.Pressed
        : hovered ? ControlState.Hovered
        : ControlState.Normal;

    /// <summary>
    /// Nothing here watches this, so an override must call RefreshLooks when its answer changes.
    /// </summary>
    protected virtual bool IsSelected => false;

    void IPressHandler.OnPress(Pointer pointer) => Change(ref pressed, true);

    void IPressHandler.OnRelease(Pointer pointer) => Change(ref pressed, false);

    void IPressHandler.OnClick(Pointer pointer)
    {
        if (usable)
            Act(pointer);
    }

    void IHoverHandler.OnHover(bool isOver) => Change(ref hovered, isOver);

    protected abstract void Act(Pointer pointer);

    protected override void OnCreate() => RefreshLooks();

    protected override void OnEnable() => RefreshLooks();

    protected override void OnDisable()
    {
        // Otherwise an interrupted press would show again on enabling.
        hovered = pressed = false;
        RefreshLooks();
    }

    protected virtual void RefreshLooks()
    {
        foreach (var look in Looks)
            look.Show(State);
    }

    private void Change(ref bool flag, bool value)
    {
        flag = value;
        RefreshLooks();
    }
}
