namespace Salient.Game;

/// <summary>
/// Something for the hand to point at. It is looked up anew in every frame, since units, the view and the window all move.
/// </summary>
public sealed class LessonMark
{
    /// <summary>Low on a widget, so that the hand hides nothing of its caption.</summary>
    private static readonly Vector2 Foot = new(0.5f, 0.12f);

    private readonly Func<Vector3>? place;
    private readonly Func<Vector2>? pixel;
    private readonly Node? thing;
    private readonly Func<Node>? widget, panel;

    private LessonMark(Func<Vector3> place, Node? thing = null) => (this.place, this.thing) = (place, thing);

    private LessonMark(Func<Vector2> pixel, Func<Node>? widget = null, Func<Node>? panel = null) =>
        (this.pixel, this.widget, this.panel) = (pixel, widget, panel);

    /// <summary>Where on the map it is; none for a part of the screen.</summary>
    public Vector3? Place => place?.Invoke();

    public static LessonMark At(Vector3 point) => new(() => point);

    /// <summary>Follows something on the map, and stays where that was last when it is gone.</summary>
    public static LessonMark On(Node thing)
    {
        var last = thing.Position;
        return new LessonMark(() => last = thing.Exists() ? thing.Position : last, thing);
    }

    /// <summary>The middle of whichever widget is meant at the moment, in the panel that holds it (by default its parent).</summary>
    public static LessonMark Over(Func<Node> widget, Func<Node>? panel = null) =>
        new(() => widget().Box.ScreenRect.Center, widget, panel ?? (() => widget().Parent ?? widget()));

    public static LessonMark Under(Node widget) => new(() => widget.Box.ScreenRect.Min + Foot * widget.Box.ScreenRect.Size);

    /// <summary>The whole widget that is meant, if it is one.</summary>
    public Node? Widget => widget?.Invoke();

    /// <summary>What holds the widget, whose other captions are read with it and should not be hidden either.</summary>
    public Node? Panel => panel?.Invoke();

    /// <summary>The unit that is meant, while it lives.</summary>
    public UnitContainer? Unit => thing is { } unit && unit.Exists() ? unit.Get<UnitContainer>() : null;

    public Vector2 PixelIn(Camera camera) => place is null ? pixel!() : camera.WorldToScreen(place());

    /// <summary>
    /// What the mark covers on the screen: a whole widget, or a unit's hull as the camera sees it; nothing more than its
    /// point for a place on the map or a spot on a widget.
    /// </summary>
    public Rect AreaIn(Camera camera)
    {
        if (widget is not null)
            return widget().Box.ScreenRect;
        if (thing is not { } unit || !unit.Exists() || unit.Get<BoxCollider>() is not { } hull)
            return new Rect(PixelIn(camera).X, PixelIn(camera).Y, 0, 0);

        var (half, min, max) = (hull.Size / 2, new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var side = new Vector3((corner & 1) == 0 ? -half.X : half.X, 0, (corner & 2) == 0 ? -half.Z : half.Z);
            var pixel = camera.WorldToScreen(unit.Position + side.RotatedBy(unit.Rotation));
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        return Rect.Between(min, max);
    }
}
