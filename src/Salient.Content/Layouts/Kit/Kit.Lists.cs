namespace Salient.Content.Layouts;

public sealed partial class Kit
{
    /// <summary>Children from left to right, each as high as the row. It fills its parent until it is sized.</summary>
    public Node Row(string name, params Node[] children) => Group(name, children)
        .With(new StackLayout { Axis = Axis.Horizontal, Spacing = Gap, Stretches = true, Align = Anchor.Left });

    /// <summary>Children from the top down, each as wide as the column. It fills its parent until it is sized.</summary>
    public Node Column(string name, params Node[] children) =>
        Group(name, children).With(new StackLayout { Axis = Axis.Vertical, Spacing = Gap, Stretches = true });

    public Node Grid(string name, float cellWidth, float cellHeight, params Node[] children) =>
        Group(name, children).With(new GridLayout { CellSize = new Vector2(cellWidth, cellHeight), Spacing = new Vector2(Gap) });

    /// <summary>A column that scrolls, as "Viewport/Content".</summary>
    public Node List(string name, params Node[] rows) => Scroll(name, Axis.Vertical, Column("Content", rows).Spaced(Units(6)));

    /// <summary>
    /// Scrolls any node as "Viewport/Content", with a "Bar" beside it. A row, column, grid or paragraph grows with what it
    /// holds; anything else keeps the length that it is given.
    /// </summary>
    public Node Scroll(string name, Axis axis, Node content)
    {
        var (vertical, barWidth) = (axis == Axis.Vertical, Units(10));
        content.Named("Content").Docked(vertical ? Edge.Top : Edge.Left, content.Box.Size[(int)axis]);
        content.Box.Pivot = Anchor.TopLeft;
        if (content.Get<IMeasured>() is not null)
            content.Fitted(width: !vertical, height: vertical);

        var view = new ScrollView { Content = content.Box, Vertical = vertical, Horizontal = !vertical };
        var thumb = Panel("Thumb", Skin.Chip).Tinted(Palette.Muted with { A = 0.6f });
        var bar = Panel("Bar", Skin.Chip, thumb).Tinted(Color.Black with { A = 0.35f })
            .Docked(vertical ? Edge.Right : Edge.Bottom, barWidth)
            .With(new ScrollBar { View = view, Axis = axis, Thumb = thumb.Box });
        var lane = barWidth + Units(6);
        var viewport = Group("Viewport", content).Stretched(vertical ? new Insets(0, 0, lane, 0) : new Insets(0, 0, 0, lane));
        return Cover(name, viewport.With(new Clipper()), bar).With(view);
    }

    /// <summary>A recycling list of clones of a sized item, which live in "Viewport/Content".</summary>
    public Node Carousel(string name, Node item)
    {
        var content = Group("Content");
        return Cover(name, Group("Viewport", content).With(new Clipper()), item.Hidden())
            .With(new RecyclingList { Content = content.Box, Template = item, SideScale = 0.84f, SideAlpha = 0.55f });
    }
}
