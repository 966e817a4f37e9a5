namespace Salient.Game;

/// <summary>
/// Lays out what derives from a main unit in a panel's "upgrades". A tile's first child follows it on its row; each further
/// one starts a row below it, after an arrow. Each branch of the main unit is a block, which scrolls sideways if it must.
/// </summary>
/// <param name="childrenOf">The keys that hang directly under a key, in the order in which they are placed.</param>
/// <param name="addTile">Makes the tile of a key at the end of a row.</param>
public sealed class AddOnTree(
    Node panel, Func<string, IEnumerable<string>> childrenOf, Func<string, Node, techTreeUnitLabel> addTile)
{
    public const float CellWidth = 300;
    public const float RowHeight = 220;

    /// <summary>An arrow row starts within the row above it, so that its arrow reaches up to that row's tile.</summary>
    public const float StepBeforeArrow = 130;
    public const float StepAfterArrow = 170;

    private const string ArrowRow = "techTreeSingleUnitPanelMidArrow";

    private readonly Node tempPanel = panel.At("tempPanel");
    private readonly ScrollView upgrades = panel.At<ScrollView>("upgrades");

    /// <summary>The main unit's add-ons, in the table's order.</summary>
    public static List<string> addOnsOf(string mainKey) =>
        [.. GlobalManager.stats.Values.Where(record => record.addOns?.mainStatsKey == mainKey).Select(record => record.key)];

    public void build(string mainKey)
    {
        GlobalManager.destroyAllChild(upgrades.Content.Node);
        foreach (var key in childrenOf(mainKey))
        {
            processPanel(key, newRow(indent: 0));
            transferUpgradeTrans([.. tempPanel.Children]);
        }

        upgrades.Node.At("none").Active = upgrades.Content.Node.Children.Count == 0;
    }

    private void processPanel(string key, Node row)
    {
        var column = row.Children.Count;
        var tile = addTile(key, row);
        tile.Node.Name = key;
        tile.toggle.Group = tempPanel.Need<ToggleGroup>();

        var children = childrenOf(key).ToList();
        tile.activateArrow(children.Count > 0);
        foreach (var child in children)
        {
            if (child != children[0])
            {
                indented(mainUIManager.cloneLayout(ArrowRow, tempPanel), column);
                row = newRow(column);
            }

            processPanel(child, row);
        }
    }

    private Node newRow(int indent) => indented(mainUIManager.cloneLayout("techTreeSingleUnitPanelChild", tempPanel), indent);

    private static Node indented(Node row, int cells)
    {
        for (var cell = 0; cell < cells; cell++)
            mainUIManager.cloneLayout("blankPanel", row).SiblingIndex = 0;
        return row;
    }

    /// <summary>Gathers the rows of one branch into a block.</summary>
    private void transferUpgradeTrans(List<Node> rows)
    {
        var block = mainUIManager.cloneLayout("techTreeSingleUnitGrid", upgrades.Content.Node).Need<ScrollView>();
        var size = Vector2.Zero;
        foreach (var (index, row) in rows.Index())
        {
            row.SetParent(block.Content.Node.At("Panel"), keepWorldPlace: false);
            row.Box.Offset = new Vector2(0, -size.Y);
            size.X = MathF.Max(size.X, row.Children.Count * CellWidth);
            size.Y += row.Name == ArrowRow ? StepAfterArrow
                : rows.ElementAtOrDefault(index + 1)?.Name == ArrowRow ? StepBeforeArrow
                : RowHeight;
        }

        fixGrid(block, size);
    }

    private void fixGrid(ScrollView block, Vector2 size)
    {
        (block.Content.Size, block.Box.Height) = (size, size.Y);
        block.HorizontalPosition = 1;
        block.Enabled = size.X > block.Box.Width;
        if (block.Enabled)
            block.Node.Add(new FixScrollRect { MainScroll = upgrades });
    }
}
