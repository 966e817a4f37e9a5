/*
 * Keeps one AddOnChoice as the record of what is fitted, and redraws the tree tiles, slots, price,
 * sheet and previewed model from it. A page starts with open, whose initLoad sets mainKey before
 * anything reads it and then builds the tree. A click on a tree tile leads to moveUp and a click
 * on a fitted one to moveDown, and both end in updateRes. Saving stores the choice as a variant
 * and reloads the list on the unit page beneath, which must still stand under the same anchor,
 * since closing hands the stage back to it.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>The workshop's drawing board, where the player fits add-ons to a main unit and saves it under a name.</summary>
public sealed class resPanel : Component
{
    /// <summary>
    /// The count is compared before adding: with 6 fitted the seventh still goes in, and with 7 the
    /// next is refused.
    /// </summary>
    public const int MAX_ADDON = 7;
    public const string lockPath = "Icon/unitPrefab/lock";

    private const int LongestName = 30;
    private const int ResourceRowWidth = 400;
    private const float LockSize = 150;

    public static readonly Vector3 placeInSlot = new(0, -30, 0);
    private static readonly string[] TreeOnlyParts = ["quanText", "priceTab", "priceText", "lock"];

    public string mainKey = "";

    /// <summary>The usage that the player chose for a plane. Every other unit counts as anti-ground.</summary>
    public bool isAGPlane;

    private readonly AddOnChoice choice = new();
    private readonly List<techTreeUnitLabel> loadedPrefabs = [];
    /// <summary>
    /// Null until the first updateRes; the sheet and the save dialog read it, so it must be
    /// refreshed after each change of the choice.
    /// </summary>
    private Stats curStats = null!;

    /// <summary>
    /// The choice's own list rather than a copy, so its count and order change with each fitting.
    /// </summary>
    public IReadOnlyList<string> addonList => choice.Keys;

    private static mainUIManager lobby => GlobalManager._mainUIManager;

    /// <summary>
    /// Found by its layout's name, which works because cloneLayout names a clone after its layout.
    /// Opening the drawing board must therefore leave the anchor's other children in place.
    /// </summary>
    private static techTreeUnitPanel unitPanel => lobby.resAnchor.At<techTreeUnitPanel>(techTreeUnitPanel.workshopLayout);

    private Stats mainStats => GlobalManager.stats[mainKey];

    private bool isPlane => mainStats._unitType == UnitType.Plane;

    public static void open(string mainKey, bool isAG) =>
        mainUIManager.cloneLayout("resInfoPanel", lobby.resAnchor).Need<resPanel>().initLoad(mainKey, isAG);

    public void initLoad(string mainName, bool isAG)
    {
        (mainKey, isAGPlane) = (mainName, isAG);
        mainUIManager.showOnce(Node);
        Node.At<Button>("backBtn").Clicked.Set(leave);
        Node.At<Button>("saveBtn").Clicked.Set(loadSaveDialog);
        techTreeUnitPanel.addPreview(Node, mainStats);
        loadUnits();
    }

    public void loadUnits()
    {
        var statsList = AddOnTree.addOnsOf(mainKey);
        // An add-on filtered out here takes its descendants with it, because the tree asks for
        // children only of the keys that it places.
        new AddOnTree(Node, key => GlobalManager.findChildStats(key, statsList).Where(suitsUsage), addTile).build(mainKey);
        updateRes();
    }

    /// <summary>Puts an add-on into the next free slot, if there is one.</summary>
    public bool moveUp(string uName)
    {
        var hasRoom = addonList.Count < MAX_ADDON;
        if (hasRoom)
        {
            lobby.toggleUIBlocker(on: true);
            choice.Add(uName);
        }

        // Also after a refusal, since the click on the tile has put the add-on on the stage by itself.
        updateRes();
        return hasRoom;
    }

    public void moveDown(string uName)
    {
        // This may empty several slots: with A and B fitted, where B requires A, removing A drops
        // both.
        choice.Remove(uName);
        updateRes();
    }

    /// <summary>Brings everything on the page in line with the choice.</summary>
    public void updateRes()
    {
        foreach (var tile in loadedPrefabs)
        {
            // A fitted add-on is not allowed again, so its tile is barred as well as marked. Full
            // slots do not bar a tile, which is how a click can still bring up the notice about
            // them.
            setPrefabEnabled(tile, choice.Allows(tile.unit));
            tile.face.At("fitted").Active = addonList.Contains(tile.unit);
        }

        fillSlots();
        // Must precede loadDetailInfo, which shows the merged record made here.
        refreshCurStats();
        checkActivationPoint();
        loadDetailInfo();
        Node.At<Button>("saveBtn").Usable = addonList.Count > 0;
        lobby.loadResLabels(Node.At("resConsumeContainer"), mainKey, addonList, customWidth: ResourceRowWidth);
        lobby.loadActualUnit(mainKey, addonList);
    }

    /// <summary>
    /// Planes alone are checked, and the test on the type comes first because _planeS is read
    /// without a null check. A load equal to the limit passes.
    /// </summary>
    public bool isExceedLoadLimit() =>
        isPlane && GlobalManager.calConsumedLoad(mainKey, choice.Records(mainKey)) > mainStats._planeS!.loadLimit;

    public void loadSaveDialog()
    {
        var dialog = mainUIManager.cloneLayout("saveResDialog", Node);
        var name = dialog.At<TextField>("Panel/content");
        name.Text = curStats.shortName();
        dialog.Need<dialogUI>().load("Unit Name:", () => save(name.Text), "Save", "Save Unit", close, "Don't Save");
        dialog.Need<UIWindow>().Show();
    }

    private static void setPrefabEnabled(techTreeUnitLabel tile, bool on)
    {
        tile.Node.At<Image>(lockPath).Color = on ? Color.Clear : Color.White;
        tile.toggle.Usable = on;
        // Switched off again after each click, since a tile's action runs only when it is switched
        // on; left on, it could not be chosen a second time.
        tile.toggle.SetSilently(false);
    }

    private void refreshCurStats() => curStats = merged(mainStats, choice.Records(mainKey));

    private void checkActivationPoint() =>
        Node.At<Label>("Title").Text = $"Unit Price: {GlobalManager.getUnitPrice(mainKey, addonList)}";

    private void loadDetailInfo() =>
        lobby.showSheet(Node.At("next"), curStats.shortName(), curStats, mainStats, upgrades: choice.Records(mainKey));

    /// <summary>Of a plane's first add-ons, those with a weapon are offered only for that weapon's role.</summary>
    private bool suitsUsage(string key) => !isPlane
        || GlobalManager.stats[key].pus?.techTreeParent != mainKey
        || GlobalManager.firstAddedSlot(GlobalManager.stats[key]) is not { selKey: [_, ..] } weapon
        || GlobalManager.isAntiGroundForPlane(weapon) == isAGPlane;

    private techTreeUnitLabel addTile(string key, Node row)
    {
        var tile = mainUIManager.cloneLayout("TechTreeUnitSub", row).Need<techTreeUnitLabel>();
        tile.loadUnitInfo(key, () =>
        {
            if (!moveUp(key))
                lobby.loadNotice("Slot is full!");
        });
        // Shows the surcharge, prerequisites included: if the bare unit costs 100 and the unit
        // with them 130, the tile reads 30. It must follow loadUnitInfo, which writes the full
        // price.
        tile.showPrice(tile.price - GlobalManager.getUnitPrice(mainKey));

        var overlay = tile.Node.At<Image>(lockPath);
        (overlay.Sprite, overlay.Box.Size) = (UiAssets.Sprite("forbid"), new Vector2(LockSize));
        loadedPrefabs.Add(tile);
        return tile;
    }

    private void fillSlots()
    {
        foreach (var (index, slot) in Node.At("deckSlots").Children.Index())
        {
            // Emptied even when nothing follows, so that slots beyond the count lose the tiles of
            // removed add-ons.
            GlobalManager.destroyAllChild(slot.At("anchor"));
            if (index < addonList.Count)
                fillSlot(slot.At("anchor"), addonList[index]);
        }
    }

    private void fillSlot(Node anchor, string key)
    {
        var tile = mainUIManager.cloneLayout("TechTreeUnitSub", anchor).Need<techTreeUnitLabel>();
        tile.universalLoad(key);
        (tile.Node.Name, tile.Node.LocalPosition) = (key, placeInSlot);
        foreach (var part in TreeOnlyParts)
            tile.face.At(part).Active = false;
        tile.face.At("remove").Active = true;
        // Bound after universalLoad, which clears the toggle's actions.
        mainUIManager.bindTab(tile.toggle, () => moveDown(key));
    }

    /// <summary>
    /// With nothing fitted there is nothing to save, so the page closes without asking.
    /// </summary>
    private void leave()
    {
        if (addonList.Count == 0)
            close();
        else
            loadSaveDialog();
    }

    private void save(string name)
    {
        // The load is checked before the name, so only that notice appears when both are wrong. A
        // name of exactly 30 characters passes, and a refusal stores nothing and keeps the page
        // open.
        var refusal = isExceedLoadLimit() ? "Load limit exceeded!" : name.Length > LongestName ? "Unit name is too long!" : null;
        if (refusal is not null)
        {
            lobby.loadNotice(refusal);
            return;
        }

        PlayerStats.addUnitVariant(mainKey, addonList, isHigh: false, customName: name);
        PlayerStats.save();
        // The key is built from the same unit, add-ons and flag as were just stored, so the new
        // variant's tile is found. Selecting it before closing lets reselect show it instead of
        // the main unit.
        unitPanel.loadPlayerVariants(selectedKey: VariantKey.Build(mainKey, addonList, isHigh: false));
        close();
    }

    /// <summary>The page underneath shares the stage, and takes it back.</summary>
    private void close()
    {
        Node.Need<UIWindow>().Hide();
        unitPanel.reselect();
    }
}
