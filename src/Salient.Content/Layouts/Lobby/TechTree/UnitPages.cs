/*
 * Builds three full pages about a single unit: the tech tree's page, the workshop's page with a
 * strip of variants, and the drawing board with a strip of slots for add-ons. All are put together
 * from the same pieces, Tree at the left, Stage in the middle and Sheet at the right. Most pieces
 * are returned as arrays of siblings that are laid directly on the page, so their insets are
 * measured from the page's edges and not from the frame they appear to lie in. A change to a
 * shared width or height therefore moves several pieces at once.
 */
namespace Salient.Content.Layouts;

/// <summary>The three pages about one unit: its tree at the left, the model in the middle and the sheet at the right.</summary>
public sealed class UnitPages : IContentSet
{
    private const float TreeWidth = 664;
    private const float SheetWidth = 700;
    private const float Padding = 20;
    private const float CaptionHeight = 64;
    private const float BasicHeight = Tiles.Height + 2 * Padding;
    private const float CostHeight = 200;
    /// <summary>
    /// A caption of 64, a tile of 200 and a padding of 20 fill the strip exactly, so it has to grow
    /// if any of them does.
    /// </summary>
    private const float StripHeight = 284;
    private const float SlotGap = 6;
    private const float ActionHeight = 96;

    private static readonly Kit Ui = Kit.Lobby;

    /// <summary>The room between the tree and the sheet.</summary>
    private static Insets Middle => Pages.Body with
    {
        Left = Pages.Margin + TreeWidth + Pages.Gutter,
        Right = Pages.Margin + SheetWidth + Pages.Gutter,
    };

    private static float AboveStrip => Pages.Margin + StripHeight + Pages.Gutter;

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Unit pages", output =>
        {
            // Without a strip the stage reaches down to the page's margin, which leaves room for a
            // preview 304 larger than on the other two pages.
            output.Add(Pack.Ui, UnitPage("techTreeSingleUnitPanel", [.. Stage(Pages.Margin, previewSize: 1036), WorkshopHint()]));
            output.Add(Pack.Ui, UnitPage(techTreeUnitPanel.workshopLayout,
                [.. Stage(AboveStrip, previewSize: 732), .. Variants()]));
            output.Add(Pack.Ui, DrawingBoard());
        }),
    ];

    private static Node UnitPage(string name, Node[] middle)
    {
        var basic = Ui.Panel("basic",
                Tiles.Tile("tile", Icon.Shield).Pinned(Anchor.Left, 50),
                Ui.Caption("caption", "Base model").Pinned(Anchor.TopLeft, 320, -44),
                Ui.Paragraph("hint", "Select any tile to see the model and its figures. Changes are green.", Ui.Tiny + 2).Muted()
                    .Stretched(new Insets(320, 92, Padding, 0)))
            .Sized(TreeWidth, BasicHeight).Pinned(Anchor.TopLeft, Pages.Margin, -Pages.Body.Top);
        // The tree's room starts one gutter below the base model's box, which is 240 high.
        var tree = Tree("Successors and add-ons", Pages.Body with { Top = Pages.Body.Top + BasicHeight + Pages.Gutter });
        var action = Action("nextBtn", "", SheetWidth).AsWindow();

        var page = Pages.Overlay(name, "", [basic, .. tree, .. middle, Sheet(), action]).With(new techTreeUnitPanel());
        page.At("Title").Wide(2000);
        page.At("backBtn").OnClick(page.Need<UIWindow>(), nameof(UIWindow.Hide));
        return page;
    }

    private static Node DrawingBoard()
    {
        const float SaveWidth = 300;
        var page = Pages.Overlay("resInfoPanel", "Design a Variant");
        // The page's own title gives up its name, because the price below is called Title. Without
        // this, two nodes of the page would answer to that name.
        page.At("Title").Named("heading");

        // The price and the save button together are as wide as the sheet above them: 700 less 300
        // and a gutter is left for the price, and its right edge is moved past the button by the
        // same 300 and gutter.
        var price = Ui.Heading("Title").Tinted(Palette.Brass).Sized(SheetWidth - SaveWidth - Pages.Gutter, ActionHeight)
            .Pinned(Anchor.BottomRight, -Pages.Margin - SaveWidth - Pages.Gutter, Pages.Margin);
        return page.Holding(Tree("Click an add-on to fit it", Pages.Body with { Bottom = AboveStrip }))
            .Holding(Stage(AboveStrip, previewSize: 732)).Holding(Slots())
            .Holding(Sheet(), price, Action("saveBtn", "Save Unit", SaveWidth)).With(new resPanel());
    }

    /// <summary>
    /// It ends a gutter above the action button, whose place is kept free on every page.
    /// </summary>
    private static Node Sheet() =>
        Ui.Group("next").Docked(Edge.Right, SheetWidth, Pages.Body with { Bottom = Pages.Margin + ActionHeight + Pages.Gutter });

    private static Node Action(string name, string caption, float width) =>
        Ui.Button(name, caption, tone: Tone.Primary).Sized(width, ActionHeight)
            .Pinned(Anchor.BottomRight, -Pages.Margin, Pages.Margin);

    /// <summary>It fills the place of the action button, which in the tech tree only a successor has.</summary>
    private static Node WorkshopHint() =>
        Ui.Panel("workshopHint", Ui.Label("Text", "Add-ons are fitted in the Workshop", Ui.Small).Muted().Centered().Stretched())
            .Sized(SheetWidth, ActionHeight).Pinned(Anchor.BottomRight, -Pages.Margin, Pages.Margin);

    private static Node Captioned(string name, string caption) =>
        Ui.Panel(name, Ui.Caption("caption", caption).Docked(Edge.Top, CaptionHeight, new Insets(Padding + 4, 0)));

    /// <summary>
    /// The frame and the list are siblings given the same room. The list starts 20 inside the frame
    /// and under its caption, and is 664 - 28 = 636 wide, so it ends 8 short of the frame's right
    /// edge.
    /// </summary>
    private static Node[] Tree(string caption, Insets room) =>
    [
        Captioned("treeFrame", caption).Docked(Edge.Left, TreeWidth, room),
        Ui.List("upgrades")
            .Holding(Ui.Label("none", "Nothing derives from this unit.", Ui.Small).Muted().Centered().Docked(Edge.Top, 160))
            .Docked(Edge.Left, TreeWidth - Padding - 8,
                new Insets(room.Left + Padding, room.Top + CaptionHeight, 0, room.Bottom + Padding)),
        Ui.Group("tempPanel").Exclusive(),
    ];

    /// <summary>A dark box with a place for the preview window, above the list of resources.</summary>
    private static Node[] Stage(float bottom, float previewSize)
    {
        const float CamoWidth = 330;
        // This is the offset from the page's centre to the centre of the free part of the stage,
        // above the costs. Margins and gutters cancel out across, leaving (664 - 700) / 2 = -18;
        // upwards is positive.
        var middle = new Vector2(Middle.Left - Middle.Right, bottom + CostHeight - Middle.Top) / 2;
        // The left inset repeats the Padding + 4 of Captioned, so the resources start directly
        // under their caption.
        var costs = new Insets(Middle.Left + Padding + 4, 0, Middle.Right + Padding, bottom + 8);
        return
        [
            Ui.Swatch("stage", PreviewStage.Darkness).Stretched(Middle with { Bottom = bottom }).Holding(
                Captioned("costs", "Resources").Docked(Edge.Bottom, CostHeight),
                Ui.Panel("rim", Skin.Frame).Tinted(Palette.Line)),
            Ui.Grid("resConsumeContainer", 0, 0).Spaced(2).Docked(Edge.Bottom, CostHeight - CaptionHeight, costs),
            Ui.Group("previewPlace").Sized(previewSize).Pinned(Anchor.Center, middle.X, middle.Y),
            Ui.Group("camoPlace").Sized(CamoWidth, 72).Pinned(Anchor.TopLeft, Middle.Left + Padding, -Middle.Top - Padding),
            Ui.Group("enlargePlace").Sized(72).Pinned(Anchor.TopRight, -Middle.Right - Padding, -Middle.Top - Padding),
        ];
    }

    /// <summary>
    /// The spacing makes up the difference between a tree cell and a tile, so items as wide as a
    /// cell follow each other at a pitch of 240, whatever the cell's width.
    /// </summary>
    private static Node[] Variants() =>
    [
        Captioned("variantsFrame", "Your variants").Docked(Edge.Bottom, StripHeight, Middle),
        Ui.Scroll("slots", Axis.Horizontal, Ui.Row("Content").Spaced(Tiles.Width - AddOnTree.CellWidth))
            .Docked(Edge.Bottom, StripHeight - CaptionHeight,
                new Insets(Middle.Left + 8, 0, Middle.Right + 8, Middle.Bottom + 8)),
    ];

    private static Node[] Slots()
    {
        // The slots have no tree beside them, since the drawing board's tree stops above the
        // strip, so the room begins at the page's left margin.
        var room = Middle with { Left = Pages.Margin };
        return
        [
            Captioned("slotsFrame", "Fitted add-ons").Docked(Edge.Bottom, StripHeight, room),
            Ui.Row("deckSlots", [.. Enumerable.Range(1, resPanel.MAX_ADDON).Select(Slot)]).Spaced(SlotGap).Centered()
                .Docked(Edge.Bottom, Tiles.Height, room with { Bottom = room.Bottom + Padding }),
        ];

        // A tile hangs a little below its anchor.
        static Node Slot(int number) => Ui.Panel($"slot{number}", Skin.Well,
                Ui.Heading("number", $"{number}", Ui.Huge).Tinted(Palette.Muted with { A = 0.22f }).Centered().Stretched(),
                Ui.Group("anchor").Sized(0).Pinned(Anchor.Center, 0, -resPanel.placeInSlot.Y))
            .Wide(Tiles.Width);
    }
}
