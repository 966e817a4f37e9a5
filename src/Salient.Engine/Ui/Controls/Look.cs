namespace Salient.Engine;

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
