namespace Salient.Engine;

/// <summary>A switch, a tab or a row of a list.</summary>
public sealed class Toggle : Control
{
    [Authored] private bool isOn;
    [Authored] private ToggleGroup? group;

    /// <summary>Raised only by a change, and after the rest of the group has gone off.</summary>
    [Authored] public Signal<bool> Changed { get; set; } = new();

    /// <summary>Seen only while the toggle is on.</summary>
    [Authored] public Visual? Mark { get; set; }

    public bool IsOn { get => isOn; set => Set(value, silently: Node.Scene is null); }

    /// <summary>Joining a group switches nothing.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Leave(this);
            group = value;
            group?.Join(this);
        }
    }

    protected override bool IsSelected => isOn;

    /// <summary>Raises no event, here or in the rest of the group.</summary>
    public void SetSilently(bool on) => Set(on, silently: true);

    protected override void Act(Pointer pointer)
    {
        if (!isOn || group is not { AllowsNone: false })
            IsOn = !isOn;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        group?.Join(this);
    }

    protected override void OnDestroy() => group?.Leave(this);

    protected override void RefreshLooks()
    {
        base.RefreshLooks();
        Mark?.Tint = isOn ? Color.White : Color.Clear;
    }

    private void Set(bool on, bool silently)
    {
        if (on == isOn)
            return;

        isOn = on;
        RefreshLooks();
        if (on && group is not null)
            foreach (var other in group.Members.Where(member => member != this).ToList())
                other.Set(false, silently);
        if (!silently)
            Changed.Raise(on);
    }
}
