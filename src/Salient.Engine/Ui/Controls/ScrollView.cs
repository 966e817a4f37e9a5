namespace Salient.Engine;

/// <summary>Slides a content box behind its parent, the viewport, by drag and wheel. It runs on real time.</summary>
public sealed class ScrollView : Widget, IDragHandler, IWheelHandler
{
    private const float WheelStep = 140;
    private const float WheelEasing = 18;
    private const float Friction = 3.5f;
    private const float RestingSpeed = 5;

    private readonly Swipe swipe = new();
    private Vector2 wheelToGo;

    /// <summary>While it is smaller than the viewport, its pivot says where it rests.</summary>
    [Authored] public Box Content { get; set; } = null!;

    [Authored] public bool Horizontal { get; set; }

    [Authored] public bool Vertical { get; set; } = true;

    public Box Viewport => Content.Node.Parent!.Box;

    /// <summary>0 shows the left end, 1 the right.</summary>
    public float HorizontalPosition { get => PositionAlong(Axis.Horizontal); set => ScrollTo(Axis.Horizontal, value); }

    /// <summary>0 shows the bottom, 1 the top.</summary>
    public float VerticalPosition { get => PositionAlong(Axis.Vertical); set => ScrollTo(Axis.Vertical, value); }

    /// <summary>By how much the content is larger than the viewport.</summary>
    internal Vector2 Slack => Content.Size - Viewport.Size;

    /// <summary>How much of the content lies to the left of the viewport and below it.</summary>
    private Vector2 Hidden
    {
        get => Viewport.Rect.Min - Content.Rect.Min - Content.Node.LocalPosition.XY;
        set
        {
            var (slack, now) = (Slack, Hidden);
            var allowed = Vector2.Clamp(value, Vector2.Zero, Vector2.Max(slack, Vector2.Zero))
                + Vector2.Min(slack, Vector2.Zero) * Content.Pivot;
            var shift = (now - allowed) * new Vector2(Horizontal ? 1 : 0, Vertical ? 1 : 0);
            if (shift != Vector2.Zero)
                Content.Node.LocalPosition += new Vector3(shift, 0);
        }
    }

    public void OnDragStart(Pointer pointer)
    {
        swipe.Begin(pointer);
        wheelToGo = default;
    }

    public void OnDrag(Pointer pointer) => Hidden -= swipe.Follow(pointer, Viewport);

    public void OnDragEnd(Pointer pointer) => swipe.End(pointer);

    public void OnWheel(Pointer pointer)
    {
        // A plain wheel also drives a sideways list, unless that is a row of a list which the player means to move.
        var sideways = !Vertical && Node.Parent?.GetAbove<ScrollView>() is not { Vertical: true };
        wheelToGo += WheelStep * (sideways ? new Vector2(pointer.Wheel.X - pointer.Wheel.Y, 0) : pointer.Wheel);
        swipe.Velocity = default;
    }

    internal float PositionAlong(Axis axis) =>
        Slack[(int)axis] > 0 ? Maths.Clamp01(Hidden[(int)axis] / Slack[(int)axis]) : Content.Pivot[(int)axis];

    internal void ScrollTo(Axis axis, float position)
    {
        Hidden = Hidden.WithElement((int)axis, position * Slack[(int)axis]);
        swipe.Velocity = wheelToGo = default;
    }

    protected override void OnLateUpdate()
    {
        if (swipe.IsHeld)
        {
            swipe.Sample();
            return;
        }

        var wheeled = wheelToGo * (1 - MathF.Exp(-WheelEasing * Clock.RealDelta));
        wheelToGo -= wheeled;
        Hidden += wheeled - swipe.Velocity * Clock.RealDelta;
        swipe.Velocity *= swipe.Velocity.Length() < RestingSpeed ? 0 : MathF.Exp(-Friction * Clock.RealDelta);
    }

    protected override void OnDisable() => swipe.Velocity = wheelToGo = default;
}
