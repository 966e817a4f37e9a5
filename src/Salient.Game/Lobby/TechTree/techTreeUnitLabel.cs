using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>The tile of a unit, an add-on or a saved variant. How it is loaded decides what a click on it does.</summary>
public sealed class techTreeUnitLabel : Component
{
    public const string resConsumePath = "resSingleUnitPanel/resConsumeContainer";

    private const int WideResourceRows = 550;

    /// <summary>The key of the record that the tile stands for.</summary>
    [Authored] public string unit = "";

    public string mainStatsKey = "";

    /// <summary>An add-on's prerequisites and then the add-on itself; empty for a main unit.</summary>
    public List<string> addKeys = [];

    public Toggle toggle => Node.At<Toggle>(Constants.Toggle);

    public Node face => Node.At("Icon/unitPrefab");

    public int price => GlobalManager.getUnitPrice(mainStatsKey, addKeys);

    private static mainUIManager lobby => GlobalManager._mainUIManager;

    /// <summary>A tile of the tech tree's overview, which opens its unit's panel.</summary>
    public void loadBaseUnitInfo() => loadOverviewTile(loadTechTreeSingleUnitPanel);

    /// <summary>A tile of the workshop's overview, which opens its unit's panel.</summary>
    public void loadResUnitInfo() => loadOverviewTile(loadResSingleUnitPanel);

    /// <summary>A saved variant.</summary>
    public void loadVariantUnitInfo(string uName, PlayerStats.UnitVariant variant, Action onClick)
    {
        variantUniversalLoad(uName, variant);
        mainUIManager.bindTab(toggle, () =>
        {
            lobby.loadActualUnit(unit, variant.mods);
            lobby.loadResLabels(lobby.resAnchor, unit, variant.mods, resConsumePath);
            onClick();
        });
    }

    /// <summary>A main unit in a tree: the page's own, a successor or a dug-in turret.</summary>
    /// <inheritdoc cref="loadUnitInfo"/>
    public void loadUpgradableUnitInfo(string uName, Action onClick, Node? resTrans) => loadUnitInfo(uName, onClick, resTrans);

    /// <summary>An add-on in a tree.</summary>
    /// <param name="resTrans">Where its resources are listed; by default on the workshop's unit panel.</param>
    public void loadUnitInfo(string uName, Action onClick, Node? resTrans = null)
    {
        universalLoad(uName);
        mainUIManager.bindTab(toggle, () =>
        {
            lobby.loadActualUnit(mainStatsKey, addKeys.TakeLast(1));
            if (resTrans is null)
                lobby.loadResLabels(lobby.resAnchor, unit, null, resConsumePath);
            else
                lobby.loadResLabels(resTrans, unit, null, customWidth: WideResourceRows);
            onClick();
        });
    }

    /// <summary>Fills the tile from its record. Returns false, and leaves it as it is drawn, when there is none.</summary>
    public bool universalLoad(string? key = null)
    {
        unit = key ?? unit;
        toggle.Changed.Clear();
        if (!GlobalManager.stats.TryGetValue(unit, out var record))
            return false;

        mainStatsKey = GlobalManager.getMainStatsName(unit);
        addKeys = record.isAddOn() ? GlobalManager.findRequiredAddOns([unit]) : [];
        dress(lobby.findImg(unit), mainUIManager.findDispName(record));
        face.Need<Image>().Enabled = !isGroundAttackAddOn(record);
        face.At<Label>("quanText").Text = $"x{GlobalManager.getUnitPerCard(record)}";
        showPrice(price);
        return true;
    }

    public void variantUniversalLoad(string mainKey, PlayerStats.UnitVariant variant)
    {
        (unit, mainStatsKey) = (mainKey, mainKey);
        dress(CardFace.picture(mainKey, variant), variant.displayName);
        showPrice(GlobalManager.getUnitPrice(mainKey, variant.mods));
    }

    public void showPrice(int points) => face.At<Label>("priceText").Text = $"{points}";

    public void activateArrow(bool on) => Node.At("arrow").Active = on;

    private static void loadTechTreeSingleUnitPanel(string key) => techTreeUnitPanel.open(key, isTechtree: true);

    private static void loadResSingleUnitPanel(string key) => techTreeUnitPanel.open(key, isTechtree: false);

    private void dress(Sprite? picture, string name)
    {
        CardFace.dress(face, picture, name);

        // One long word is better shrunk than broken.
        face.At<Label>("Text").Wraps = name.Contains(' ');
    }

    private void loadOverviewTile(Action<string> openPanel)
    {
        if (!universalLoad())
            return;

        // The panel opens with its main unit selected, which puts that on the stage and lists its resources.
        mainUIManager.bindTab(toggle, () =>
        {
            openPanel(unit);
            toggle.IsOn = false;
        });
    }

    private bool isGroundAttackAddOn(Stats record) => GlobalManager.stats[mainStatsKey]._unitType == UnitType.Plane
        && GlobalManager.firstAddedSlot(record) is { selKey: [_, ..] } weapon && GlobalManager.isAntiGroundForPlane(weapon);
}
