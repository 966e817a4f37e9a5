/*
 * Turns a unit record into the rows of a detail sheet. showSheet clears the parent, clones the
 * panel and hands its column of rows to loadSheet, which picks the infantry, vehicle or plane
 * layout by unit type. Each layout adds general figures first, then walks the record's weapons and
 * lets a WeaponBlock list each one against the reference's weapon at the same index. Rows are only
 * appended, so the order of calls is the order on the sheet, and loadSheet by itself doesn't clear
 * earlier rows.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game;

// The detail sheets. Each compares a record with a reference, so that what a variant changes stands out.
public sealed partial class mainUIManager
{
    public const string sheetRowsPath = "Scroll View/Viewport/Content";

    private const int GroundKmhPerSpeed = 10;
    private const int AirKmhPerSpeed = 30;
    private const int NoTurret = -1;
    private const float RoleRowHeight = 0.8f;
    private const int RoleFontSize = 40;

    public static readonly string[] weaponNumName = ["Main Weapon", "Secondary Weapon", "Addon Weapon"];

    /// <summary>Replaces whatever is under <paramref name="parent"/> by a whole sheet, with its title and tags.</summary>
    /// <inheritdoc cref="loadSheet"/>
    public Node showSheet(Node parent, string title, Stats stats, Stats? refStats = null, bool isHigh = false,
        List<Stats>? upgrades = null)
    {
        GlobalManager.destroyAllChild(parent);
        var sheet = UiAssets.Clone("unitDetailInfoPanel", parent);
        var rows = sheet.At(sheetRowsPath);
        sheet.At<Label>("title").Text = title;
        loadSubTypeTag(stats._unitType, stats._subType, rows.At<Label>("type"));
        loadSheet(rows, stats, refStats, liveUnit: null, isHigh, upgrades);
        return sheet;
    }

    /// <summary>Adds the rows of the sheet that suits the record's type.</summary>
    /// <param name="refStats">By default the record is its own reference.</param>
    /// <param name="upgrades">The add-ons of a variant on the drawing board, whose sheet shows a plane's load.</param>
    public void loadSheet(Node anchor, Stats stats, Stats? refStats = null, UnitContainer? liveUnit = null,
        bool isHigh = false, List<Stats>? upgrades = null)
    {
        // With the record as its own reference, the compared figures match and stay unpainted.
        refStats ??= stats;
        // An empty list counts as being on the drawing board too; only null means a plain sheet.
        var isInUpgrade = upgrades is not null;
        if (stats._unitType == UnitType.Infantry)
            loadInfDetailInfo(anchor, stats, refStats);
        else if (stats._unitType == UnitType.Vehicle)
            loadVehDetailInfo(anchor, stats, refStats, liveUnit);
        else
            loadPlaneDetailInfo(anchor, refStats.key, upgrades, stats, refStats, isInUpgrade, showBoth: isInUpgrade, isHigh);
    }

    public void loadInfDetailInfo(Node anchor, Stats stats, Stats refStats)
    {
        // HP belongs to the whole squad, and the division drops the remainder: 100 among 6
        // soldiers shows 16.
        loadDetailSnippet(anchor, "Health", stats.HP / squadSize(stats), refStats.HP / squadSize(refStats));
        loadSpeedAndYear(anchor, stats, refStats, GroundKmhPerSpeed);
        loadDetailSnippet(anchor, "Squad Size", squadSize(stats), squadSize(refStats));

        foreach (var (first, count) in weaponGroups(stats))
        {
            if (first == 0)
                loadViewRange(anchor, stats, refStats);
            // Groups that start beyond the squad's size are extra weapons. They get no heading,
            // and so fall under the soldiers who carry them.
            if (first < squadSize(stats))
                loadSeperationSnippet(anchor, "Squad Member");

            var weapon = new WeaponBlock(anchor, stats, refStats, first);
            loadSubTitleSnippet(anchor, counted(weapon.Name, count));
            weapon.ListForGround();
        }
    }

    /// <param name="realtimeUC">The unit on the battlefield, whose present health and skirts are shown.</param>
    public void loadVehDetailInfo(Node anchor, Stats stats, Stats refStats, UnitContainer? realtimeUC = null)
    {
        var health = loadDetailSnippet(anchor, "Health", stats.HP, refStats.HP);
        // Overwrites the text of the row just made. The bar is full at the reference's HP, not at
        // that of the shown record.
        if (realtimeUC is not null)
            showLiveHealth(health, realtimeUC.curHP, refStats.HP);
        loadSpeedAndYear(anchor, stats, refStats, GroundKmhPerSpeed);
        loadStageSnippet(anchor, stats.pus?.stageLimit ?? 0);
        if (realtimeUC is not null && refStats._vehS is { } fitted && hasSkirts(fitted))
            loadAddonDetailSnippet(anchor, fitted.chasisSkirt, fitted.turretSkirt, realtimeUC);

        for (var index = 0; index < stats.armamentSel?.Count; index++)
        {
            // View range and armor come once, ahead of the first weapon, so a vehicle without
            // weapons shows neither. One with weapons needs _vehS in both records.
            if (index == 0)
            {
                loadViewRange(anchor, stats, refStats);
                loadArmor(anchor, stats._vehS!, refStats._vehS!);
            }

            var weapon = new WeaponBlock(anchor, stats, refStats, index);
            loadWeaponHeading(anchor, index);
            loadSubTitleSnippet(anchor, weapon.Name);
            weapon.ListForGround();
        }
    }

    /// <param name="isInUpgrade">Shows the load of <paramref name="unitName"/> and its add-ons against the limit.</param>
    /// <param name="showBoth">Shows the accuracy both from low and from high.</param>
    public void loadPlaneDetailInfo(Node anchor, string? unitName, List<Stats>? addStatsList, Stats stats, Stats refStats,
        bool isInUpgrade = false, bool showBoth = false, bool isHigh = false)
    {
        loadDetailSnippet(anchor, "Health", stats.HP, refStats.HP);
        loadSpeedAndYear(anchor, stats, refStats, AirKmhPerSpeed);
        loadStageSnippet(anchor, stats.pus?.stageLimit ?? 0);
        // The shown record must have a plane setup; a reference without one falls back to
        // NoReference, and the value is painted.
        loadDetailSnippet(anchor, "Agility", stats._planeS!.maneuver, refStats._planeS?.maneuver);

        var limit = stats._planeS.loadLimit;
        var load = unitName is [_, ..]
            ? GlobalManager.calConsumedLoad(GlobalManager.getMainStatsName(unitName), addStatsList)
            : 0;
        // The empty reference never equals the text, so this row counts as changed even when a
        // record is compared with itself.
        loadDetailSnippet(anchor, "Load Limit", isInUpgrade ? outOf(load, limit) : $"<color=red>{limit}</color>", "");

        foreach (var (index, slot) in (stats.armamentSel ?? []).Index())
        {
            var weapon = new WeaponBlock(anchor, stats, refStats, index);
            var role = GlobalManager.isAntiGroundForPlane(slot) ? "Anti Ground" : "Anti Air";
            loadWeaponHeading(anchor, index);
            loadSeperationSnippet(anchor, role, RoleRowHeight, RoleFontSize);
            loadSubTitleSnippet(anchor, weapon.Name);
            weapon.ListForPlane(showBoth, isHigh);
        }
    }

    /// <summary>
    /// At least 1, even without a sprite set, because HP is divided by it.
    /// </summary>
    private static int squadSize(Stats squad) => Math.Max(squad._infS?.spriteSet?.Count ?? 0, 1);

    private static bool hasSkirts(VehicleSetup vehicle) => vehicle.chasisSkirt > 0 || vehicle.turretSkirt > 0;

    /// <summary>Runs of soldiers with the same weapon. Extra weapons follow their bearers, from the back.</summary>
    private static List<(int First, int Count)> weaponGroups(Stats squad)
    {
        // With four soldiers and the weapons A A B B C C D D, the first loop finds A at 0 and B at
        // 2, each with a count of 2, and stops at index 4.
        var names = (squad.armamentSel ?? []).ConvertAll(GlobalManager.getArmName);
        var groups = new List<(int First, int Count)>();
        var index = 0;
        for (; index < Math.Min(squadSize(squad), names.Count); index++)
            if (index == 0 || names[index] != names[index - 1])
                groups.Add((index, names.Skip(index).TakeWhile(name => name == names[index]).Count()));

        // In the same example C goes in after B, then D after A, so the groups start at 0, 6, 2
        // and 4. An extra group takes its bearers' count instead of measuring a run of names.
        // Working from the back keeps the positions still to be visited from shifting.
        for (var bearers = groups.Count - 1; bearers >= 0 && index < names.Count; bearers--)
        {
            groups.Insert(bearers + 1, (index, groups[bearers].Count));
            index += groups[bearers].Count;
        }

        return groups;
    }

    private static void loadSpeedAndYear(Node anchor, Stats stats, Stats refStats, int kmhPerSpeed)
    {
        // The casts cut off fractions on both sides, so ground speeds of 4.51 and 4.58 both read
        // 45 km/h and show no change.
        loadDetailSnippet(anchor, "Speed", (int)(stats.speed * kmhPerSpeed), (int)(refStats.speed * kmhPerSpeed), " km/h");
        loadDetailSnippet(anchor, "Available At", yearOf(stats), yearOf(refStats));

        // The enum's number is the index into yearName; a record without pus counts as 1943.
        static string yearOf(Stats record) => Constants.yearName[(int)(record.pus?.year ?? Year._1943)];
    }

    private static void loadViewRange(Node anchor, Stats stats, Stats refStats)
    {
        loadDetailSnippet(anchor, "View Range", sightOf(stats), sightOf(refStats));

        // A viewRange above 0 wins over the range of the first weapon. The layouts come here only
        // when the shown record has a weapon, so NoReference can arise only for the reference.
        static int sightOf(Stats record) => record.armamentSel is not [var first, ..] ? NoReference
            : record.viewRange > 0 ? record.viewRange : GlobalManager.getRange(first);
    }

    /// <summary>
    /// From the fourth weapon on, the last name repeats.
    /// </summary>
    private static void loadWeaponHeading(Node anchor, int index) =>
        loadSeperationSnippet(anchor, weaponNumName[Math.Min(index, weaponNumName.Length - 1)]);

    private void loadArmor(Node anchor, VehicleSetup shown, VehicleSetup reference)
    {
        loadSeperationSnippet(anchor, "Armor Protection");
        loadDetailSnippet(anchor, "Front Armor", shown.armor, reference.armor);
        // A negative figure leaves its row out, while 0 is listed. The shown record alone decides
        // this, whatever the reference holds.
        if (shown.sideArmor >= 0)
            loadDetailSnippet(anchor, "Side Armor", shown.sideArmor, reference.sideArmor);
        if (shown.topArmor >= 0)
            loadDetailSnippet(anchor, "Top Armor", shown.topArmor, reference.topArmor);

        if (shown.turretArmor != NoTurret)
        {
            loadSeperationSnippet(anchor, "Turret Armor");
            loadDetailSnippet(anchor, "Turret Front", shown.turretArmor, reference.turretArmor);
            loadDetailSnippet(anchor, "Turret Side", shown.turretSideArmor, reference.turretSideArmor);
        }

        var skirtName = currentIsGer ? Constants.gerAddArmor : Constants.sovAddArmor;
        if (hasSkirts(shown))
            loadDetailSnippet(anchor, "Additional", skirtName, "", hasBg: false);
    }
}
