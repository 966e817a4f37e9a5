namespace Salient.Engine;

/// <summary>
/// A node's rectangle in the interface, in canvas units with y up. The node stands at the pivot, so moving, turning and
/// scaling the node does the same to the rectangle. What is read from a box is always up to date, layouts included.
/// </summary>
public sealed class Box : Component
{
    [Authored] private Vector2 anchorMin = Anchor.Center;
    [Authored] private Vector2 anchorMax = Anchor.Center;
    [Authored] private Vector2 pivot = Anchor.Center;
    [Authored] private Vector2 extra;

    // What the values above came to in the parent that the box was last fitted into.
    [Authored] private Vector2 anchorPoint;
    [Authored] private Vector2 size;

    private Node? lastParent;

    /// <summary>The corners of the parent's rectangle that this one follows, as shares of its size.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 Extra { get => Settled.extra; set => Change(ref extra, value); }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Offset
    {
        get => Settled.Node.LocalPosition.XY - anchorPoint;
        set => Node.LocalPosition = new Vector3(anchorPoint + value, 0);
    }

    public Vector2 Size { get => Settled.size; set => Extra = value - ParentRect.Size * (anchorMax - anchorMin); }

    public float Width { get => Size.X; set => Size = size with { X = value }; }

    public float Height { get => Size.Y; set => Size = size with { Y = value }; }

    /// <summary>In a stack: this box's share of the room that the others leave. With none it keeps its own length.</summary>
    [Authored] public float Grow { get; set; }

    /// <summary>The parent's layout leaves this box alone.</summary>
    [Authored] public bool Floats { get; set; }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect => Settled.OwnRect;

    /// <summary>The pivot, in pixels.</summary>
    public Vector2 ScreenPosition { get => Settled.Node.Position.XY; set => Node.Position = new Vector3(value, 0); }

    /// <summary>The upright bounds of the rectangle, in pixels.</summary>
    public Rect ScreenRect => Rect.Transformed(ToScreen);

    /// <summary>From the node's own space to pixels.</summary>
    public Matrix3x2 ToScreen
    {
        get
        {
            ref readonly var world = ref Node.Matrix;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    private Rect OwnRect => Rect.Between(-pivot * size, (Vector2.One - pivot) * size);

    private Rect ParentRect => Node.Parent?.BoxOrNone?.OwnRect ?? default;

    private Box Settled
    {
        get
        {
            if (Node.Scene is not null)
                Arranger.SettleAll();
            return this;
        }
    }

    /// <summary>A pixel in the node's own space; not a number while the node is scaled to nothing.</summary>
    public Vector2 FromScreen(Vector2 pixel)
    {
        Matrix3x2.Invert(Settled.ToScreen, out var inverse);
        return Vector2.Transform(pixel, inverse);
    }

    public bool Contains(Vector2 pixel) => Rect.Contains(FromScreen(pixel));

    /// <summary>Covers a rectangle of the parent's own space, and from then on follows only its top left corner.</summary>
    public void Cover(Rect area)
    {
        (anchorMin, anchorMax, extra) = (Anchor.TopLeft, Anchor.TopLeft, area.Size);
        Refit(reshaped: false);
        Node.LocalPosition = new Vector3(area.Min + pivot * area.Size, 0);
    }

    protected override void OnEnable() => Arranger.Invalidate(Node.Parent);

    protected override void OnDisable() => Arranger.Invalidate(Node.Parent);

    /// <summary>The box has been given to a node, or its node to another parent.</summary>
    internal void OnRelinked()
    {
        Node.BoxOrNone = this;
        Arranger.Invalidate(lastParent);
        Arranger.Invalidate(lastParent = Node.Parent);
        Refit(reshaped: true);
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        setting = value;
        Refit(reshaped: true);
    }

    private void Refit(bool reshaped)
    {
        var parent = ParentRect;
        var span = parent.Size * (anchorMax - anchorMin);
        var newAnchorPoint = parent.Min + parent.Size * anchorMin + span * pivot;
        if (newAnchorPoint != anchorPoint)
            Node.LocalPosition += new Vector3(newAnchorPoint - anchorPoint, 0);
        anchorPoint = newAnchorPoint;

        if (!reshaped && size == span + extra)
            return;

        size = span + extra;
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].BoxOrNone?.Refit(reshaped: false);
        Arranger.Invalidate(Node);
        Arranger.Invalidate(Node.Parent);
    }
}

public sealed partial class Node
{
    /// <summary>The node's rectangle in the interface, added at first use.</summary>
    public Box Box => BoxOrNone ?? Add<Box>();

    internal Box? BoxOrNone { get; set; }
}
