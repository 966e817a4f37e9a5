/*
 * Serves both the tech tree and the workshop, with _isTechtree deciding the layout, the resource
 * list, the button's offer and whether saved variants are listed. Control runs from open to load,
 * which sets up the main unit's tile, has AddOnTree place the derived ones through derivativesOf
 * and addTile, and finally calls reselect. Selecting a tile puts its unit on the stage, lists its
 * resources and calls one of the two detail methods, which fill the sheet and set the button. The
 * tiles share one toggle group, from which reselect learns what to show again after the drawing
 * board closes.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>The page of one main unit: what derives from it and, in the workshop, the player's variants of it.</summary>
public sealed class techTreeUnitPanel : Component
{
    public const string workshopLayout = "resSingleUnitPanel";

    /// <summary>A successor's tile is drawn larger than the add-ons', as a unit of its own.</summary>
    public const float SuccessorScale = 1.3f;

    private const string LargeTile = "TechTreeUnitMain";

    public bool _isTechtree;
    public string mainStatsName = "";

    private static mainUIManager lobby => GlobalManager._mainUIManager;

    private techTreeUnitLabel basicTile => Node.At("basic").Children[0].Need<techTreeUnitLabel>();

    /// <summary>
    /// The same group that AddOnTree gives its tiles, so the main unit, its derivatives and its
    /// variants compete for one selection.
    /// </summary>
    private ToggleGroup tiles => Node.At<ToggleGroup>("tempPanel");

    private UIWindow goNextMainBtn => Node.At<UIWindow>("nextBtn");

    /// <summary>
    /// Null in the workshop, which makes a tile list its resources in the workshop page's own
    /// container.
    /// </summary>
    private Node? wideResourceList => _isTechtree ? Node.At("resConsumeContainer") : null;

    /// <summary>Opens a unit's page in the tech tree or in the workshop, in place of the one that is there.</summary>
    public static void open(string mainKey, bool isTechtree)
    {
        var (layout, parent) = isTechtree
            ? ("techTreeSingleUnitPanel", lobby.techTreeSingleUnitPanelParent)
            : (workshopLayout, lobby.resAnchor);
        // In the workshop this also clears a drawing board, which opens under the same anchor.
        GlobalManager.destroyAllChild(parent);
        mainUIManager.cloneLayout(layout, parent).Need<techTreeUnitPanel>().load(mainKey, isTechtree);
    }

    /// <summary>Gives a page its preview window, in the room that the page keeps for it.</summary>
    public static void addPreview(Node page, Stats unit)
    {
        // The page's layout must hold the three place nodes used below. Infantry gets no
        // camouflage button.
        var preview = mainUIManager.cloneLayout("miniViewPanel", page).Need<miniView>();
        preview.restAt(page.At("previewPlace").Box, page.At("camoPlace").Box, page.At("enlargePlace").Box);
        preview.load(changeCamoBtnEnable: unit._unitType != UnitType.Infantry);
    }

    public void load(string mainUnitName, bool isTechtree)
    {
        (mainStatsName, _isTechtree) = (mainUnitName, isTechtree);
        var window = Node.Need<UIWindow>();
        // Hiding the page rebuilds the overview that belongs to it, at the scroll position it had.
        window.onHideActions.Set(isTechtree ? lobby.refreshTechTree : lobby.refreshResTree);
        window.Show();

        Node.At<Label>("Title").Text = mainUIManager.findDispName(mainUnitName);
        basicTile.loadUpgradableUnitInfo(mainUnitName, () => loadDetailInfo(mainUnitName, isNextMain: false), wideResourceList);
        basicTile.toggle.Group = tiles;
        new AddOnTree(Node, derivativesOf, addTile).build(mainUnitName);
        if (!isTechtree)
            loadPlayerVariants();
        addPreview(Node, GlobalManager.stats[mainUnitName]);
        // Comes last because it runs a tile's action, which fills the sheet, the resource list and
        // the stage.
        reselect();
    }

    /// <summary>
    /// Keeps the current mode, so in the workshop it opens the workshop's page. This page is
    /// destroyed on the way.
    /// </summary>
    public void loadTechTreeSingleUnitPanel(string mainKey) => open(mainKey, _isTechtree);

    /// <summary>Lists the saved variants. The one with the given key is selected and brought into view.</summary>
    public void loadPlayerVariants(string? selectedKey = null)
    {
        var list = Node.At<ScrollView>("slots");
        // A unit without saved variants has no entry, which counts as an empty list.
        var owned = PlayerStats.data.unitVariants.GetValueOrDefault(mainStatsName) ?? [];
        GlobalManager.destroyAllChild(list.Content.Node);
        foreach (var variantKey in owned.Keys)
        {
            PlayerStats.GetUnitVariantByName(variantKey, out var variant);
            var tile = mainUIManager.cloneLayout(LargeTile, list.Content.Node).Need<techTreeUnitLabel>();
            tile.Node.Name = variantKey;
            tile.loadVariantUnitInfo(mainStatsName, variant, () => loadDetailInfoForVariant(mainStatsName, variantKey));
            tile.toggle.Group = tiles;
            // Set after the group, so that the group's selection is this tile when reselect asks
            // for it. Without a selectedKey no variant is switched on.
            tile.toggle.IsOn = variantKey == selectedKey;
        }

        // Turns the index into a share of the scroll range: the third of five variants gives 2 / 4
        // = 0.5, the last one 1.
        if (selectedKey is not null)
            list.HorizontalPosition = Maths.InverseLerp(0, owned.Count - 1, owned.IndexOf(selectedKey));
    }

    /// <summary>Shows the selected tile's unit again, or the main unit when no tile is selected.</summary>
    public void reselect() => mainUIManager.openTab(tiles.Selected ?? basicTile.toggle);

    public void loadDetailInfo(string uName, bool isNextMain)
    {
        var main = GlobalManager.stats[GlobalManager.getMainStatsName(uName)];
        // An add-on's record is no whole unit, so it is merged onto the main unit together with
        // its prerequisites. If B requires A, B's sheet shows the unit with both.
        var addOns = GlobalManager.addOnsInTableOrder(main.key, GlobalManager.findRequiredAddOns([uName]));
        lobby.showSheet(Node.At("next"), GlobalManager.stats[uName].fullName(), merged(main, addOns), main, upgrades: addOns);

        // A successor offers its own page in either mode. Otherwise the tech tree has nothing to
        // offer, and the workshop offers a new variant, which starts with empty slots even when an
        // add-on's tile is selected.
        if (isNextMain)
            offer("Go To", () => loadTechTreeSingleUnitPanel(uName));
        else if (_isTechtree)
            goNextMainBtn.Hide();
        else
            offer("Create Unit", () => createUnit(main));
    }

    public void loadDetailInfoForVariant(string mainKey, string variantKey)
    {
        PlayerStats.GetUnitVariantByName(variantKey, out var variant);
        var record = PlayerStats.constructUnitVariantStat(variantKey);
        // A variant with an empty display name is titled with the short name of its merged record.
        lobby.showSheet(Node.At("next"), variant.displayName is [_, ..] name ? name : record.shortName(), record,
            GlobalManager.stats[mainKey], upgrades: GlobalManager.getAddonStatsFromStr(variant.mods) ?? []);
        offer("Dismiss Unit", () =>
            lobby.loadDialog("Dismiss unit?", () => dismiss(mainKey, variantKey), "Confirm", titleText: "Dismiss Unit"));
    }

    /// <summary>
    /// Decided by the key's text alone, case included, so a successor whose key contains it would
    /// be sorted and drawn as a turret.
    /// </summary>
    private static bool isDugInTurret(string key) => key.Contains("Turm");

    private static void createUnit(Stats main)
    {
        if (main._unitType != UnitType.Plane)
        {
            resPanel.open(main.key, isAG: true);
            return;
        }

        // The back button is a choice here and not a way out: both buttons open the drawing board,
        // differing only in the plane's usage.
        lobby.loadDialog("", () => resPanel.open(main.key, isAG: false), "Anti Air", titleText: "Plane usage:",
            backAct: () => resPanel.open(main.key, isAG: true), backBtnText: "Anti Ground", panelGoName: "groundPlaneSelPanel");
    }

    private bool isOwnAddOn(string key) => GlobalManager.stats[key].addOns?.mainStatsKey == mainStatsName;

    /// <summary>Successors, the latest first; then add-ons; then dug-in turrets. Their own trees are not shown.</summary>
    private IEnumerable<string> derivativesOf(string key)
    {
        // Ends the recursion of AddOnTree at successors and turrets, which get a tile but no
        // branch of their own.
        if (key != mainStatsName && !isOwnAddOn(key))
            return [];

        var children = GlobalManager.findChildStats(key);
        var addOns = children.FindAll(isOwnAddOn);
        var turrets = key == mainStatsName ? children.FindAll(isDugInTurret) : [];
        // For example, successors S1 and S2, add-on A and turret T come out as S2, S1, A, T.
        return [.. children.Except(addOns).Except(turrets).Reverse(), .. addOns, .. turrets];
    }

    private techTreeUnitLabel addTile(string key, Node row)
    {
        var tile = mainUIManager.cloneLayout(isOwnAddOn(key) ? "TechTreeUnitSub" : LargeTile, row).Need<techTreeUnitLabel>();
        if (isOwnAddOn(key))
        {
            tile.loadUnitInfo(key, () => loadDetailInfo(key, isNextMain: false), wideResourceList);
            return tile;
        }

        // A turret shares the large tile but keeps its normal scale, and gets no button to a page
        // of its own.
        var isSuccessor = !isDugInTurret(key);
        tile.loadUpgradableUnitInfo(key, () => loadDetailInfo(key, isSuccessor), wideResourceList);
        if (isSuccessor)
            tile.Node.LocalScale = new Vector3(SuccessorScale);
        return tile;
    }

    /// <summary>
    /// One button serves all offers, so caption and action change together; a leftover action would
    /// apply to the tile selected before.
    /// </summary>
    private void offer(string caption, Action action)
    {
        goNextMainBtn.Node.At<Label>("Text").Text = caption;
        goNextMainBtn.Node.Need<Button>().Clicked.Set(action);
        goNextMainBtn.Show();
    }

    private void dismiss(string mainKey, string variantKey)
    {
        if (!PlayerStats.dismissVariant(mainKey, variantKey))
        {
            lobby.loadNotice("Cannot unlock base unit!");
            return;
        }

        loadPlayerVariants();
        // The dismissed variant's tile is gone, so the main unit is opened to replace its sheet,
        // model and button.
        mainUIManager.openTab(basicTile.toggle);
    }
}
