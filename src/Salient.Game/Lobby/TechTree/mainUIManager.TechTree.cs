namespace Salient.Game;

// The overview of a side's units, with which both the tech tree and the workshop open.
public sealed partial class mainUIManager
{
    private const float ScrolledToTop = 1;

    /// <summary>By side.</summary>
    public static readonly string[] overviewLayouts = ["gerMainUnitPanelFull", "sovMainUnitPanelFull"];

    /// <summary>Where a unit's panel opens in the tech tree.</summary>
    [Authored] public Node techTreeSingleUnitPanelParent = null!;

    /// <summary>Where a unit's panel opens in the workshop, and the drawing board over it.</summary>
    [Authored] public Node resAnchor = null!;

    public void loadTechTreePanel() => openSideTabs(techTreePanel, side => loadOverview(techTreeContent, side, ScrolledToTop));

    public void loadResPanel() => openSideTabs(resPanel, side => loadOverview(resTechtreeContent, side, ScrolledToTop));

    public void refreshTechTree() => refreshOverview(techTreeContent);

    public void refreshResTree() => refreshOverview(resTechtreeContent);

    private static ScrollView scrollViewOf(Node content) => content.GetAbove<ScrollView>()!;

    private void refreshOverview(Node content) => loadOverview(content, currentCountry, scrollViewOf(content).VerticalPosition);

    private void loadOverview(Node content, int side, float scrollPosition)
    {
        GlobalManager.destroyAllChild(content);
        content.Need<GridLayout>().CellSize = ABManager.NeedAsset<Node>(ABManager.abNames.ui, overviewLayouts[side]).Box.Size;
        foreach (var tile in cloneLayout(overviewLayouts[side], content).GetAllBelow<techTreeUnitLabel>())
        {
            if (content == techTreeContent)
                tile.loadBaseUnitInfo();
            else
                tile.loadResUnitInfo();
            tile.toggle.Group = content.Need<ToggleGroup>();
        }

        scrollViewOf(content).VerticalPosition = scrollPosition;
        turnToSide(side);
    }
}
