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

    private LessonMark(Func<Vector3> place) => this.place = place;

    private LessonMark(Func<Vector2> pixel) => this.pixel = pixel;

    /// <summary>Where on the map it is; none for a part of the screen.</summary>
    public Vector3? Place => place?.Invoke();

    public static LessonMark At(Vector3 point) => new(() => point);

    /// <summary>Follows something on the map, and stays where that was last when it is gone.</summary>
    public static LessonMark On(Node thing)
    {
        var last = thing.Position;
        return new LessonMark(() => last = thing.Exists() ? thing.Position : last);
    }

    /// <summary>The middle of whichever widget is meant at the moment.</summary>
    public static LessonMark Over(Func<Node> widget) => new(() => widget().Box.ScreenRect.Center);

    public static LessonMark Under(Node widget) => new(() => widget.Box.ScreenRect.Min + Foot * widget.Box.ScreenRect.Size);

    public Vector2 PixelIn(Camera camera) => place is null ? pixel!() : camera.WorldToScreen(place());
}
