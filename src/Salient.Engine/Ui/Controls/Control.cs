namespace Salient.Engine;

public enum ControlState { Normal, Hovered, Pressed, Selected, Disabled }

/// <summary>How one visual answers to the state of a control. Both tables have one entry for each state.</summary>
public sealed class Look
{
    [Authored] public Visual Target { get; set; } = null!;

    /// <summary>Multiplied with the visual's own colour.</summary>
    [Authored] public Color[]? Tints { get; set; }

    /// <summary>Shown in place of a picture's own sprite, where there is one.</summary>
    [Authored] public Sprite?[]? Sprites { get; set; }

    internal void Show(ControlState state)
    {
        if (Tints is not null)
            Target.Tint = Tints[(int)state];
        if (Sprites is not null && Target is Image image)
            image.Substitute = Sprites[(int)state];
    }
}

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

    public ControlState State =>
        !usable || !Enabled ? ControlState.Disabled
        : IsSelected ? ControlState.Selected
        : pressed ? ControlState.Pressed
        : hovered ? ControlState.Hovered
        : ControlState.Normal;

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

public sealed class Button : Control
{
    [Authored] public Signal Clicked { get; set; } = new();

    /// <summary>Does what a click does, whether or not a player could click now.</summary>
    public void Click() => Clicked.Raise();

    protected override void Act(Pointer pointer) => Click();
}
