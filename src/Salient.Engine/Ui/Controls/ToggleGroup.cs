namespace Salient.Engine;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    [Authored] private List<Toggle> members = [];

    /// <summary>A click may switch off the one that is on. Code always may.</summary>
    [Authored] public bool AllowsNone { get; set; }

    // The list of a cloned group still names any toggles that were not cloned with it.
    public IEnumerable<Toggle> Members => members.Where(member => member.Group == this);

    public Toggle? Selected => Members.FirstOrDefault(member => member.IsOn);

    internal void Join(Toggle toggle)
    {
        if (!members.Contains(toggle))
            members.Add(toggle);
    }

    internal void Leave(Toggle toggle) => members.Remove(toggle);
}
