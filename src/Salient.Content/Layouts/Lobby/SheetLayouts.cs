/*
 * Builds the templates of the detail sheet for the UI pack: the sheet itself, rows of a title and
 * a value, rows for projectiles, a small resource line and the sprite of a health bar. The rows
 * are made from cells that span a share of the row's width, so the projectile header and the
 * projectile rows line up by using the same column shares. Names of nodes and most texts are left
 * for whoever fills the clones.
 */
using Salient.Content.Pictures;

namespace Salient.Content.Layouts;

/// <summary>The detail sheet and its rows, which are drawn large and scaled down to the canvas that shows them.</summary>
public sealed class SheetLayouts : IContentSet
{
    private const float RowHeight = 64;
    private const float TextSize = 39;
    private const float SmallestText = 32;
    private const float Inset = 14;
    private const float TitleHeight = 76;

    // Where the columns of a projectile's figures begin, as shares of the row.
    private const float ApColumn = 0.75f, HeColumn = 0.87f;

    private static readonly Kit Ui = Kit.Lobby;
    private static readonly Color RowShade = Color.White with { A = 0.055f };

    public IEnumerable<ContentStep> Steps(ContentProject project) => [new("Detail sheets", Build)];

    private static void Build(ContentOutput output)
    {
        Node[] templates =
        [
            Sheet(),
            Row("unitDetailInfoSnippet", Cell("title").Muted(), Value()),
            Row("unitDetailInfoSnippetAddonArmor", Cell("title", "Skirts:").Muted(), Value()),
            ProjectileHeader(),
            ProjectileRow(),
            Ui.Group("resSnippet", Ui.Label("Text", "", Ui.Units(20)).Pinned(Anchor.Left)).Sized(300, 30),
        ];
        foreach (var template in templates)
            output.Add(Pack.Ui, template);
        output.Add(Pack.Ui, new Plate(Color.White, Color.White.Shaded(0.7f)).ToSprite("hpBar"));
    }

    /// <summary>
    /// The title takes 4 to 80 from the top, the rule 80 to 82, and the list starts at 92. The last
    /// two are derived from TitleHeight, so they move with it.
    /// </summary>
    internal static Node Sheet() =>
        Ui.Panel("unitDetailInfoPanel",
            Ui.Heading("title", "", Ui.Units(30)).Verbatim().Centered().Docked(Edge.Top, TitleHeight, new Insets(20, 4, 20, 0)),
            Ui.Rule().Docked(Edge.Top, 2, new Insets(20, TitleHeight + 4, 20, 0)),
            Ui.List("Scroll View", Ui.Label("type", "", Ui.Small).Centered().Tinted(Palette.Brass))
                .Stretched(new Insets(20, TitleHeight + 16, 8, 16)));

    private static Node Row(string name, params Node[] cells) => Ui.Swatch(name, RowShade).Sized(800, RowHeight).Holding(cells);

    private static Node Text(string name, string text = "") =>
        Ui.Label(name, text, TextSize).Set<Label>(label => label.MinSize = SmallestText);

    /// <summary>
    /// Only a cell that touches an end of the row is inset there, so neighbouring columns meet
    /// exactly. In a row 800 wide, apVal runs from 600 to 696 and heVal from 696 to 786, which is
    /// 800 less the inset of 14.
    /// </summary>
    private static Node Cell(string name, string text = "", float from = 0, float to = 1) =>
        Text(name, text).Spanning(new(from, 0), new(to, 1), new Insets(from == 0 ? Inset : 0, 0, to == 1 ? Inset : 0, 0));

    private static Node Value() => Cell("value").Bold().Aligned(Anchor.Right);

    private static Node[] Figures(string ap, string he) =>
        [Cell("apVal", ap, ApColumn, HeColumn).Aligned(Anchor.Right), Cell("heVal", he, HeColumn).Aligned(Anchor.Right)];

    /// <summary>
    /// The second tint replaces the pale shade that Row gives its swatch, and the cells' own brass
    /// is set before they go in.
    /// </summary>
    private static Node ProjectileHeader() => Row("unitProjectileTitleInfoSnippet",
        [.. Figures("AP", "HE").Prepend(Cell("title", "Ammunition", to: ApColumn)).Select(cell => cell.Tinted(Palette.Brass))])
        .Tinted(Color.Black with { A = 0.3f });

    /// <summary>The name and the kind get their widths when the row is filled.</summary>
    private static Node ProjectileRow()
    {
        var kind = Ui.Label("add", "", SmallestText).Muted().Docked(Edge.Left, 0, new Insets(Inset + 8, 0));
        return Row("unitProjectileDetailInfoSnippet",
            [Text("title").Docked(Edge.Left, 0, new Insets(Inset, 0)), .. Figures("", "").Select(cell => cell.Bold()), kind]);
    }
}
