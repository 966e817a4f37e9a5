namespace Salient.Content.Layouts;

/// <summary>The tiles of the tech tree and the workshop, and the rows and blocks in which a unit's tree is laid out.</summary>
public sealed class Tiles : IContentSet
{
    public const float Width = 240;
    public const float Height = 200;

    private const float Rim = 5;
    private const float NameHeight = 64;
    private const float SmallestName = 26;
    private const float FigureWidth = 66;
    private const float FigureHeight = 38;

    private static readonly Kit Ui = Kit.Lobby;
    private static readonly Color Backing = Palette.Ink with { A = 0.88f };
    private static readonly Vector2 Cell = new(AddOnTree.CellWidth, AddOnTree.RowHeight);

    /// <summary>Smaller than the others, because it is scaled up to fill a cell when it shows a successor.</summary>
    private static readonly Vector2 ScalableSize = new(224, 164);

    /// <summary>
    /// What a large tile holds is drawn smaller by as much as a successor's tile is scaled up, so that a successor shows
    /// its name, figures and picture as the add-ons beside it do, rather than a name and a price that bury its picture.
    /// </summary>
    private const float LargeFurniture = 1 / techTreeUnitPanel.SuccessorScale;

    /// <summary>Normal, hovered, pressed, selected, disabled.</summary>
    private static readonly Color[] PictureTints =
        [Color.White.Shaded(0.92f), Color.White, Color.White, Color.White, Color.White.Shaded(0.45f)];

    public IEnumerable<ContentStep> Steps(ContentProject project) => [new("Tech-tree tiles", Build)];

    /// <param name="emblem">It shows where the unit has no picture to cover it.</param>
    /// <param name="furniture">The scale of everything that the tile holds, from its name to its signs.</param>
    public static Node Tile(string name, Icon emblem, string unit = "", float furniture = 1)
    {
        var (rim, nameHeight, figure) = (Rim * furniture, NameHeight * furniture, new Vector2(FigureWidth, FigureHeight) * furniture);
        var picture = Ui.Image("Img", fit: ImageFit.Cover).Stretched(new Insets(0, 0, 0, nameHeight / 4));
        var face = Ui.Swatch("unitPrefab", Palette.Charcoal).Stretched(rim).Holding(
            Ui.Icon("emblem", emblem, 72 * furniture).Tinted(Palette.Muted with { A = 0.3f })
                .Pinned(Anchor.Center, 0, nameHeight / 3),
            picture,
            Ui.Image("lock").Sized(96 * furniture).Tinted(Color.Clear).Pinned(Anchor.Center, 0, nameHeight / 2),
            Ui.Swatch("namePlate", Backing).Docked(Edge.Bottom, nameHeight),
            Ui.Label("Text", "", 27 * furniture).Bold().Verbatim().Centered()
                .Docked(Edge.Bottom, nameHeight, new Insets(3 * furniture, 0))
                .Set<Label>(label => (label.MinSize, label.LineSpacing) = (SmallestName * furniture, 0.92f)),
            Ui.Swatch("priceTab", Backing).Sized(figure.X, figure.Y).Pinned(Anchor.TopLeft),
            Figure("priceText", 30 * furniture, figure).Centered().Tinted(Palette.Brass).Pinned(Anchor.TopLeft),
            Figure("quanText", 28 * furniture, figure).Aligned(Anchor.Right).Pinned(Anchor.TopRight, -8 * furniture),
            Ui.Image("fitted", Icon.Disc.Sprite()).Holding(Ui.Icon("sign", Icon.Check, 64 * furniture).Tinted(Palette.Ink))
                .Tinted(Palette.Brass).Sized(120 * furniture).Pinned(Anchor.Center, 0, nameHeight / 2).Hidden(),
            Ui.Panel("remove", Skin.Red, Ui.Icon("sign", Icon.Close, 26 * furniture)).Sized(44 * furniture)
                .Pinned(Anchor.TopRight, -4 * furniture, -4 * furniture).Hidden());

        var toggle = Ui.Card<Toggle>(Constants.Toggle).Stretched().Set<Toggle>(control =>
            control.Looks.Add(new Look { Target = picture.Need<Image>(), Tints = PictureTints }));
        var arrow = Ui.Icon("arrow", Icon.Next, 44 * furniture).Tinted(Palette.Brass).Pinned(Anchor.Right, 22 * furniture).Hidden();
        return Ui.Group(name, toggle, Ui.Group("Icon", face.Passive()), arrow).Sized(Width, Height)
            .With(new techTreeUnitLabel { unit = unit });
    }

    private static void Build(ContentOutput output)
    {
        Node[] templates =
        [
            InCell(Tile("TechTreeUnitSub", Icon.Wrench), new Vector2(Width, Height)),
            InCell(Tile("TechTreeUnitMain", Icon.Shield, furniture: LargeFurniture), ScalableSize),
            Ui.Group("blankPanel").Sized(Cell.X, Cell.Y),
            TreeRow("techTreeSingleUnitPanelChild"),
            TreeRow("techTreeSingleUnitPanelMidArrow", DownArrow()),
            Block(),
        ];
        foreach (var template in templates)
            output.Add(Pack.Ui, template);
        output.Add(Pack.Ui, new Sketch().In(Palette.Red, Palette.Red.Shaded(0.8f))
            .Line(Sketch.Circle(12, 12, 6.5), 1.7f).Line("M7.4 7.4 L16.6 16.6", 1.7f).ToSprite("forbid", 192));
    }

    private static Node Figure(string name, float size, Vector2 box) => Ui.Label(name, "", size).Bold().Shadowed().Sized(box.X, box.Y);

    /// <summary>The tile keeps its size in the middle of a root that a row or a list may stretch.</summary>
    private static Node InCell(Node tile, Vector2 size)
    {
        tile.At(Constants.Toggle).Sized(size.X, size.Y);
        tile.At("Icon").Sized(size.X, size.Y);
        return tile.Sized(Cell.X, Cell.Y);
    }

    private static Node TreeRow(string name, params Node[] cells) =>
        Ui.Row(name, cells).Spaced(0).Sized(Cell.X, Cell.Y).Pinned(Anchor.TopLeft);

    /// <summary>It stands in the gap between the rows above and below.</summary>
    private static Node DownArrow()
    {
        var middleOfGap = (AddOnTree.RowHeight - AddOnTree.StepBeforeArrow + AddOnTree.StepAfterArrow) / 2;
        var sign = Ui.Icon("sign", Icon.Next, 44).Tinted(Palette.Brass).Pinned(Anchor.Center, 0, Cell.Y / 2 - middleOfGap);
        sign.LocalAngles = new Vector3(0, 0, -90);
        return Ui.Group("arrow", sign).Sized(Cell.X, Cell.Y);
    }

    /// <summary>Its bar lies in the margin under the last row, and tells of tiles that are out of view.</summary>
    private static Node Block()
    {
        var block = Ui.Scroll("techTreeSingleUnitGrid", Axis.Horizontal, Ui.Group("Content", Ui.Group("Panel")));
        block.At("Viewport").Stretched();
        block.At("Viewport/Content").Sized(0).Pinned(Anchor.TopLeft);
        block.At("Bar").Docked(Edge.Bottom, 10);
        return block.Tinted(Color.White with { A = 0.04f }).Sized(Cell.X, Cell.Y);
    }
}
