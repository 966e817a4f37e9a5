namespace Salient.Engine;

/// <summary>A finger, or the mouse, whose left button counts as one. Positions are pixels from the bottom left.</summary>
public sealed class Pointer
{
    internal Pointer(long id) => Id = id;

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The way since the previous drag event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The notches of a wheel event; a positive y is away from the user.</summary>
    public Vector2 Wheel { get; internal set; }

    public bool IsDown { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The player did not let go: the press was taken from him, as when the window loses the focus.</summary>
    public bool IsInterrupted { get; internal set; }

    internal long Id { get; }

    internal Node? Pressed { get; set; }

    internal Node? Dragged { get; set; }
}
