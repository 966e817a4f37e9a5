namespace Salient.Engine;

/// <summary>A track whose thumb shows and sets the position of a scroll view. It hides while everything is in view.</summary>
public sealed class ScrollBar : Widget, IPressHandler, IDragHandler
{
    private const float SmallestThumb = 0.08f;

    private float grip;

    [Authored] public ScrollView View { get; set; } = null!;

    [Authored] public Axis Axis { get; set; } = Axis.Vertical;

    /// <summary>A child that stretches over the track; its anchors are moved along the axis.</summary>
    [Authored] public Box Thumb { get; set; } = null!;

    private int Along => (int)Axis;

    private bool IsNeeded => View.IsWorking && View.Slack[Along] > 1;

    private float ThumbShare => MathF.Max(View.Viewport.Size[Along] / View.Content.Size[Along], SmallestThumb);

    public void OnPress(Pointer pointer)
    {
        var onThumb = (ShareAt(pointer) - Thumb.AnchorMin[Along]) / ThumbShare;
        grip = onThumb is >= 0 and <= 1 ? onThumb : 0.5f;
        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        if (IsNeeded)
            View.ScrollTo(Axis, (ShareAt(pointer) - grip * ThumbShare) / (1 - ThumbShare));
    }

    internal override void Affect(ref Pen pen) => pen.Alpha *= IsNeeded ? 1 : 0;

    internal override bool LetsThrough(Vector2 pixel) => IsNeeded;

    protected override void OnLateUpdate()
    {
        if (!IsNeeded)
            return;

        var start = View.PositionAlong(Axis) * (1 - ThumbShare);
        Thumb.AnchorMin = Thumb.AnchorMin.WithElement(Along, start);
        Thumb.AnchorMax = Thumb.AnchorMax.WithElement(Along, start + ThumbShare);
    }

    private float ShareAt(Pointer pointer) => ((Box.FromScreen(pointer.Position) - Box.Rect.Min) / Box.Size)[Along];
}
