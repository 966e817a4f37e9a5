namespace Salient.Engine;

/// <summary>
/// A sideways list that comes to rest with one item in the middle of its content box. Only the items in view exist; one that
/// leaves is reused for the next that comes. It runs on real time.
/// </summary>
public sealed class RecyclingList : Widget, IDragHandler, IWheelHandler
{
    private const float SnapEasing = 11;

    /// <summary>How far, in items, a drag may pull past either end.</summary>
    private const float Overshoot = 0.3f;

    private readonly Dictionary<int, Node> shown = [];
    private readonly Stack<Node> spare = [];
    private readonly Swipe swipe = new();
    private Action<int, Node>? dress;
    private float scroll;
    private int target;

    /// <summary>The parent of the items.</summary>
    [Authored] public Box Content { get; set; } = null!;

    /// <summary>What the items are cloned from: an inactive child, or a template.</summary>
    [Authored] public Node Template { get; set; } = null!;

    [Authored] public float Spacing { get; set; }

    /// <summary>The scale and the opacity of an item one place or more from the middle.</summary>
    [Authored] public float SideScale { get; set; } = 1;

    [Authored] public float SideAlpha { get; set; } = 1;

    /// <summary>Another item has become the one nearest to the middle; it is shown by then.</summary>
    [Authored] public Signal<int> NearestChanged { get; set; } = new();

    /// <summary>A drag has ended. The list settles on the nearest item unless a listener snaps elsewhere.</summary>
    [Authored] public Signal DragEnded { get; set; } = new();

    public int Count { get; private set; }

    /// <summary>-1 while the list is empty.</summary>
    public int Nearest { get; private set; } = -1;

    /// <summary>Of the last drag, in canvas units per second; positive when the items move right.</summary>
    public float Velocity => swipe.Velocity.X;

    private float Pitch => Template.Box.Width + Spacing;

    /// <summary>Starts over at the first item. <paramref name="dressItem"/> fills a new or reused item for an index.</summary>
    public void Fill(int count, Action<int, Node> dressItem)
    {
        (Count, dress, scroll, target, Nearest) = (count, dressItem, 0, 0, -1);
        RetireOutside(0, -1);
        Refresh();
    }

    /// <summary>Glides to an item; an index beyond either end means that end.</summary>
    public void SnapTo(int index) => target = Held(index);

    /// <summary>The item of an index while it is in view.</summary>
    public Node? ItemAt(int index) => shown.GetValueOrDefault(index);

    /// <summary>How far to the right of its resting place in the middle an item is, in canvas units.</summary>
    public float OffsetOf(int index) => (index - scroll) * Pitch;

    public void OnDragStart(Pointer pointer) => swipe.Begin(pointer);

    public void OnDrag(Pointer pointer)
    {
        scroll = Math.Clamp(scroll - swipe.Follow(pointer, Box).X / Pitch, -Overshoot, Held(Count) + Overshoot);
        Refresh();
    }

    public void OnDragEnd(Pointer pointer)
    {
        if (!swipe.End(pointer))
            return;

        SnapTo(Nearest);
        DragEnded.Raise();
    }

    public void OnWheel(Pointer pointer) => SnapTo(target + MathF.Sign(pointer.Wheel.X - pointer.Wheel.Y));

    protected override void OnLateUpdate()
    {
        if (swipe.IsHeld)
            swipe.Sample();
        else
            scroll = Maths.Lerp(target, scroll, MathF.Exp(-SnapEasing * Clock.RealDelta));
        Refresh();
    }

    private int Held(int index) => Math.Max(Math.Min(index, Count - 1), 0);

    private void Refresh()
    {
        if (Count == 0)
            return;

        var reach = (Box.Width / Pitch + 1) / 2;
        var (first, last) = (Held((int)MathF.Ceiling(scroll - reach)), Held((int)MathF.Floor(scroll + reach)));
        RetireOutside(first, last);
        for (var index = first; index <= last; index++)
            Place(ItemAt(index) ?? Show(index), index);

        if (Nearest != Held(Maths.Round(scroll)))
            NearestChanged.Raise(Nearest = Held(Maths.Round(scroll)));
    }

    private void RetireOutside(int first, int last)
    {
        foreach (var (index, item) in shown)
        {
            if (index >= first && index <= last)
                continue;

            item.Active = false;
            spare.Push(item);
            shown.Remove(index);
        }
    }

    private Node Show(int index)
    {
        var item = shown[index] = spare.TryPop(out var used) ? used : Template.Clone(Content.Node);
        item.Active = true;
        dress?.Invoke(index, item);
        return item;
    }

    private void Place(Node item, int index)
    {
        var (aside, box) = (MathF.Abs(index - scroll), item.Box);
        box.Pivot = Anchor.Center;
        item.LocalPosition = new Vector3(Content.Rect.Center + new Vector2(OffsetOf(index), 0), 0);
        item.LocalScale = new Vector3(Maths.Lerp(1, SideScale, aside));
        (item.Get<Fade>() ?? item.Add<Fade>()).Alpha = Maths.Lerp(1, SideAlpha, aside);
    }
}
