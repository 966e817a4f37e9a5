namespace Salient.Content.Layouts;

public enum Edge { Left, Top, Right, Bottom }

/// <summary>Where a widget goes and how large it is, in canvas units with y up. Each call gives its node back.</summary>
public static class Placing
{
    extension(Node node)
    {
        public Node Sized(float width, float height) => node.Wide(width).High(height);

        public Node Sized(float side) => node.Sized(side, side);

        public Node Wide(float width) => node.WithLength(Axis.Horizontal, width);

        public Node High(float height) => node.WithLength(Axis.Vertical, height);

        /// <summary>Puts a point of a sized widget at an offset from the same point of its parent.</summary>
        public Node Pinned(Vector2 anchor, float x = 0, float y = 0) =>
            node.Placed(anchor, anchor, anchor, node.Box.Extra, new(x, y));

        /// <summary>Fills the parent but for a margin.</summary>
        public Node Stretched(Insets margin = default) => node.Spanning(Vector2.Zero, Vector2.One, margin);

        /// <summary>Fills a part of the parent, given as shares of its size, but for a margin.</summary>
        public Node Spanning(Vector2 min, Vector2 max, Insets margin = default) => node.Placed(
            min, max, Anchor.Center, -margin.Total, new Vector2(margin.Left - margin.Right, margin.Bottom - margin.Top) / 2);

        /// <summary>Runs along one edge of the parent, inside a margin.</summary>
        public Node Docked(Edge edge, float thickness, Insets margin = default)
        {
            var (middle, inner) = (new Vector2(margin.Left - margin.Right, margin.Bottom - margin.Top) / 2, -margin.Total);
            var (upright, level) = (inner with { X = thickness }, inner with { Y = thickness });
            return edge switch
            {
                Edge.Left => node.Placed(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left, upright, new(margin.Left, middle.Y)),
                Edge.Right =>
                    node.Placed(Anchor.BottomRight, Anchor.TopRight, Anchor.Right, upright, new(-margin.Right, middle.Y)),
                Edge.Top => node.Placed(Anchor.TopLeft, Anchor.TopRight, Anchor.Top, level, new(middle.X, -margin.Top)),
                _ => node.Placed(Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom, level, new(middle.X, margin.Bottom)),
            };
        }

        /// <summary>Takes a share of the room that is left in its row or column.</summary>
        public Node Growing(float share = 1) => node.Set<Box>(box => box.Grow = share);

        /// <summary>Keeps its own place inside a row, column or grid.</summary>
        public Node Floating() => node.Set<Box>(box => box.Floats = true);

        /// <summary>A label, row, column or grid takes the size of what it holds.</summary>
        public Node Fitted(bool width = true, bool height = true) =>
            node.With(new SizeFitter { FitsWidth = width, FitsHeight = height });

        public Node Spaced(float gap)
        {
            node.Get<StackLayout>()?.Spacing = gap;
            node.Get<GridLayout>()?.Spacing = new Vector2(gap);
            return node;
        }

        public Node Padded(Insets padding)
        {
            node.Get<StackLayout>()?.Padding = padding;
            node.Get<GridLayout>()?.Padding = padding;
            return node;
        }

        /// <summary>Where a label's text or a layout's children gather.</summary>
        public Node Aligned(Vector2 anchor)
        {
            node.Get<Label>()?.Align = anchor;
            node.Get<StackLayout>()?.Align = anchor;
            node.Get<GridLayout>()?.Align = anchor;
            return node;
        }

        public Node Centered() => node.Aligned(Anchor.Center);

        /// <summary>The children of a row or column keep their own breadth.</summary>
        public Node Loose() => node.Set<StackLayout>(stack => stack.Stretches = false);

        private Node WithLength(Axis axis, float length)
        {
            var (box, along) = (node.Box, (int)axis);
            var anchor = float.Lerp(box.AnchorMin[along], box.AnchorMax[along], box.Pivot[along]);
            return node.Placed(box.AnchorMin.WithElement(along, anchor), box.AnchorMax.WithElement(along, anchor), box.Pivot,
                box.Extra.WithElement(along, length), box.Offset);
        }

        private Node Placed(Vector2 min, Vector2 max, Vector2 pivot, Vector2 extra, Vector2 offset)
        {
            var box = node.Box;
            (box.AnchorMin, box.AnchorMax, box.Pivot, box.Extra, box.Offset) = (min, max, pivot, extra, offset);
            return node;
        }
    }
}
