/*
 * Builds the chart of main units for each side, and the two lobby pages in which such charts are
 * shown. Steps filters the project's units and hands each side's list to Chart, which splits it by
 * class into bands, and each band splits its units by year into grids of tiles. The pages hold no
 * units themselves: they give the lobby the nodes for the content and the unit pages through out
 * parameters. Charts and the pages' year headings take their column widths from WidthOf, so they
 * stay aligned.
 */
using static Salient.Game.UnitStats;

namespace Salient.Content.Layouts;

/// <summary>Each side's main units as a chart, with a band for each class and a column for each year.</summary>
public sealed class Overviews : IContentSet
{
    /// <summary>The first year has the most units, and so the most room.</summary>
    private static readonly int[] TilesAcross = [5, 1, 2, 1];

    private const float TileGap = 8;
    private const float CellPadding = 10;
    private const float CellGap = 6;
    private const float ClassWidth = 130;
    private const float HeaderHeight = 60;

    private static readonly Kit Ui = Kit.Lobby;
    private static readonly Color CellShade = Palette.Ink with { A = 0.55f };

    private static readonly (DeckUnitType Type, string Name, Icon Icon)[] Classes =
    [
        (DeckUnitType.Infantry, "Infantry", Icon.Infantry),
        (DeckUnitType.StaticGun, "Guns", Icon.Gun),
        (DeckUnitType.Vehicle, "Vehicles", Icon.Vehicle),
        (DeckUnitType.Tank, "Tanks", Icon.Tank),
        (DeckUnitType.Plane, "Aircraft", Icon.Plane),
    ];

    private static IEnumerable<Year> Years => Enum.GetValues<Year>();

    /// <summary>
    /// Every year brings its own gap, since the class heading stands before the first. For the four
    /// entries of TilesAcross this gives 130 + 1258 + 266 + 514 + 266 = 2434.
    /// </summary>
    private static float ChartWidth => ClassWidth + Years.Sum(year => CellGap + WidthOf(year));

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Tech-tree overviews", output =>
        {
            // Add-ons and the depot get no tile. A unit whose pus is null matches no side below,
            // and ClassBand relies on that when it reads the year without a check.
            var units = project.Tables.Stats.Values.Where(unit => !unit.isAddOn() && unit.key != FobBrain.DepotKey);
            foreach (var (side, name) in mainUIManager.overviewLayouts.Index())
                output.Add(Pack.Ui, Chart(name, [.. units.Where(unit => unit.pus?.team == side)]));
        }),
    ];

    public static Node TechTreePage(mainUIManager lobby) => Page("techTreePanel", "Tech Tree",
        "Choose a unit to see its add-ons and successors", out lobby.techTreeContent, out lobby.techTreeSingleUnitPanelParent);

    public static Node WorkshopPage(mainUIManager lobby) => Page("resPanel", "Workshop",
        "Choose a unit to design your own variant of it", out lobby.resTechtreeContent, out lobby.resAnchor);

    /// <summary>The years stay in place while the chart scrolls beneath them.</summary>
    private static Node Page(string name, string title, string hint, out Node content, out Node unitPages)
    {
        content = Ui.Grid("Content", 0, 0).Aligned(Anchor.Top).Exclusive(allowsNone: true);
        var scroll = Ui.Scroll("Scroll View", Axis.Vertical, content).Stretched(new Insets(0, HeaderHeight + CellGap, 0, 0));
        // The strip is narrowed on the right by what the scroll's viewport gives up, so that the
        // centred headings stand over the centred columns. The scroll must therefore be built
        // first.
        var years = Band("years", Ui.Space(ClassWidth), Years.Select(YearHeading)).Centered()
            .Docked(Edge.Top, HeaderHeight, new Insets(0, 0, -scroll.At("Viewport").Box.Extra.X, 0));
        var page = Pages.Page(name, title,
            Ui.Label("hint", hint).Muted().Sized(1000, Pages.BarHeight).Pinned(Anchor.TopLeft, 720, -4),
            Pages.SideTabs().Pinned(Anchor.TopRight, -Pages.Margin, -20),
            Ui.Group("chart", years, scroll).Stretched(Pages.Body with { Left = 16, Right = 12, Bottom = Pages.Gutter }),
            unitPages = Ui.Group("unitPages"));
        return page.Tinted(Palette.Ink with { A = 0.78f });
    }

    /// <summary>
    /// The year's number is the index into TilesAcross, so a new year needs an entry there or this
    /// throws.
    /// </summary>
    private static float WidthOf(Year year) => LengthOf(TilesAcross[(int)year], Tiles.Width);

    /// <summary>
    /// There is one gap fewer than there are tiles, and padding at both ends: five tiles of 240
    /// take 5 * 248 - 8 + 20 = 1252.
    /// </summary>
    private static float LengthOf(int tiles, float tileLength) => tiles * (tileLength + TileGap) - TileGap + 2 * CellPadding;

    private static Node YearHeading(Year year) => Ui.Panel($"{year}",
            Ui.Heading("Text", Constants.yearName[(int)year], Ui.Body).Tinted(Palette.Brass).Centered().Stretched())
        .Wide(WidthOf(year));

    private static Node Band(string name, Node heading, IEnumerable<Node> cells) =>
        Ui.Row(name, [heading, .. cells]).Spaced(CellGap);

    private static Node Chart(string name, List<Stats> units)
    {
        // A class without units yields an empty sequence and still gets its band, while units of a
        // type missing from Classes are left out of the chart.
        var byClass = units.ToLookup(getDeckUnitType);
        Node[] bands = [.. Classes.Select(kind => ClassBand(kind.Name, kind.Icon, byClass[kind.Type]))];
        return Ui.Column(name, bands).Spaced(CellGap).Sized(ChartWidth, bands.Sum(band => band.Box.Height + CellGap) - CellGap);
    }

    private static Node ClassBand(string name, Icon icon, IEnumerable<Stats> units)
    {
        var byYear = units.ToLookup(unit => unit.pus!.year);
        // The fullest year sets the height of the whole band. Eleven units at five across make
        // 2.2, so three lines; the cast to float keeps the division from dropping the remainder.
        var lines = Years.Max(year => (int)MathF.Ceiling((float)byYear[year].Count() / TilesAcross[(int)year]));
        var heading = Ui.Panel("class",
            Ui.Icon("sign", icon, 76).Tinted(Palette.Brass).Pinned(Anchor.Center, 0, 24),
            Ui.Label("Text", name, Ui.Small).Bold().Centered().Wide(ClassWidth - 10).Pinned(Anchor.Center, 0, -42));
        var cells = Years.Select(year =>
            Ui.Grid($"{year}", Tiles.Width, Tiles.Height, [.. byYear[year].Select(unit => Tiles.Tile(unit.key, icon, unit.key))])
                .Spaced(TileGap).Padded(CellPadding).Wide(WidthOf(year)).With(new Image { Color = CellShade }));
        return Band(name, heading.Wide(ClassWidth), cells).High(LengthOf(lines, Tiles.Height));
    }
}
