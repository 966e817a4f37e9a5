using static Salient.Game.UnitStats;

namespace Salient.Game;

// Pictures, names, tags and costs of units. Battles ask for these too, so nothing here may touch the lobby's scene.
public sealed partial class mainUIManager
{
    private const int ResourceRowHeight = 30;
    private const int WidestRowWithoutStock = 300;

    private static readonly (UnitType Type, SubUnitType SubType, string Tag)[] SubTypeTags =
    [
        (UnitType.Plane, SubUnitType.AgilePlane, "[Light Plane] "),
        (UnitType.Plane, SubUnitType.MediumPlane, "[Medium Plane] "),
        (UnitType.Plane, SubUnitType.LargePlane, "[Large Plane] "),
        (UnitType.Plane, SubUnitType.Transport, "[Transport] "),
        (UnitType.Vehicle, SubUnitType.AntiAir, "[Anti Air] "),
        (UnitType.Vehicle, SubUnitType.Amphibious, "[Amphibious] "),
        (UnitType.Vehicle, SubUnitType.Armor, "[Armor] "),
        (UnitType.Vehicle, SubUnitType.LightArmor, "[Light Armor] "),
        (UnitType.Vehicle, SubUnitType.Arty, "[Artillery] "),
        (UnitType.Vehicle, SubUnitType.Transport, "[Transport] "),
        (UnitType.Vehicle, SubUnitType.HeavyArmor, "[Heavy] "),
        (UnitType.Infantry, SubUnitType.AaInfantry, "[Anti Air] "),
        (UnitType.Infantry, SubUnitType.AtInfantry, "[Anti Armor] "),
        (UnitType.Infantry, SubUnitType.MalitiaInfantry, "[Malitia] "),
        (UnitType.Infantry, SubUnitType.NormalInfantry, "[Line Infantry] "),
        (UnitType.Infantry, SubUnitType.StrenghthenedInfantry, "[Shock Troop] "),
        (UnitType.Infantry, SubUnitType.EliteInfantry, "[Elite Troop] "),
    ];

    public static string findDispName(string name) => findDispName(GlobalManager.stats[name]);

    /// <summary>A record without a name goes by that of its parent in the tech tree.</summary>
    public static string findDispName(Stats stats) =>
        stats.fullName() is "" && stats.pus?.techTreeParent is [_, ..] parent ? findDispName(parent) : stats.fullName();

    /// <summary>The picture of a unit or add-on, or null when it has none.</summary>
    /// <param name="recursive">The nearest ancestor in the tech tree may lend its picture.</param>
    /// <param name="useDetailDispName">Add-ons of the same name, on whatever unit, may share a picture of that name.</param>
    public Sprite? findImg(string name, bool recursive = true, bool useDetailDispName = true)
    {
        var record = GlobalManager.stats.GetValueOrDefault(name);
        var sharedName = useDetailDispName && record?.isAddOn() == true ? record.detailDispName : null;
        return optionalSprite(sharedName) ?? optionalSprite(name)
            ?? (recursive && record?.pus?.techTreeParent is [_, ..] parent ? findImg(parent, true, useDetailDispName) : null);
    }

    /// <summary>The ancestor directly below the main unit, or the top of a chain that never meets it.</summary>
    public string findAtPlaneParent(string name, string mainKey)
    {
        while (GlobalManager.stats[name].pus?.techTreeParent is [_, ..] parent && parent != mainKey)
            name = parent;
        return name;
    }

    public void loadSubTypeTag(UnitType type, List<SubUnitType>? subTypes, Label t) => t.Text = string.Concat(
        SubTypeTags.Where(row => row.Type == type && subTypes?.Contains(row.SubType) == true).Select(row => row.Tag));

    /// <summary>Fills a grid with what a variant consumes. Wide rows show the player's stock as well.</summary>
    public void loadResLabels(Node anchor, string mainStatsKey, IEnumerable<string>? addStatsKey, string? altFindPath = null,
        int customWidth = WidestRowWithoutStock)
    {
        if ((string.IsNullOrEmpty(altFindPath) ? anchor : anchor.Find(altFindPath)) is not { } grid)
            return;

        var rowSize = grid.Need<GridLayout>().CellSize = new Vector2(customWidth, ResourceRowHeight);
        GlobalManager.destroyAllChild(grid);
        foreach (var (resource, amount) in GlobalManager.getFinalRes(mainStatsKey, addStatsKey))
        {
            var label = UiAssets.Clone("resSnippet", grid).At<Label>("Text");
            label.Box.Size = rowSize;
            label.Text = resourceLine(resource, amount, showsStock: customWidth > WidestRowWithoutStock);
        }
    }

    private static string resourceLine(string resource, int amount, bool showsStock) =>
        $"{resource.Replace('_', ' ').TrimStart()} x{amount}"
        + (showsStock ? $"  |  Total:{pd.resources.GetValueOrDefault(resource)}" : "");

    private static Sprite? optionalSprite(string? name) => ABManager.LoadBundleAsset<Sprite>(ABManager.abNames.ui, name);
}
