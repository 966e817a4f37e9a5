namespace Salient.Engine;

/// <summary>Follows a drag in a box's own units and keeps its speed, for whatever glides on after the release.</summary>
internal sealed class Swipe
{
    /// <summary>The seconds that the speed is averaged over, so a finger that rests before it lifts throws nothing.</summary>
    private const float Memory = 0.05f;

    private Pointer? pointer;
    private Vector2 movedThisFrame;

    public Vector2 Velocity { get; set; }

    public bool IsHeld => pointer is { IsDragging: true };

    public void Begin(Pointer dragging) => (pointer, Velocity, movedThisFrame) = (dragging, default, default);

    /// <summary>How far a drag event moves things; another finger's moves nothing.</summary>
    public Vector2 Follow(Pointer dragging, Box space)
    {
        if (dragging != pointer)
            return default;

        var moved = space.FromScreen(dragging.Position) - space.FromScreen(dragging.Position - dragging.Delta);
        movedThisFrame += moved;
        return moved;
    }

    /// <summary>Tells whether it was this pointer that held the swipe.</summary>
    public bool End(Pointer dragging)
    {
        if (dragging != pointer)
            return false;

        pointer = null;
        return true;
    }

    /// <summary>Call once a frame while the swipe is held.</summary>
    public void Sample()
    {
        if (Clock.RealDelta > 0)
            Velocity = Vector2.Lerp(movedThisFrame / Clock.RealDelta, Velocity, MathF.Exp(-Clock.RealDelta / Memory));
        movedThisFrame = default;
    }
}
