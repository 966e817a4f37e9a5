/*
 * Checks the detail sheet that the lobby fills for a unit: which rows are green, how a squad's
 * weapons are grouped, which accuracy a plane shows, and which picture an add-on borrows. Most
 * tests take a cloned unit from Armed and give it guns that differ only in name. The sheet is then
 * written into a fresh column and its rows are compared by title and label colour.
 */
using static Salient.Game.UnitStats;

namespace Salient.Play.Tests;

public sealed class SheetTests : UnitPagesFixture
{
    private static readonly Color Green = new(0, 1, 0);

    [Fact]
    public void Only_what_differs_from_the_reference_is_green()
    {
        var plain = Armed("Tiger", "A");
        var variant = Armed("Tiger", "A", "B");
        // One more hit point makes the health row green. The other three green rows come from gun
        // B, which the reference lacks, while gun A matches and stays plain.
        variant.HP++;
        // A unit compared with itself is the baseline, with no green at all.
        Assert.DoesNotContain(RowsOf(plain, plain), IsGreen);
        Assert.Equal(["Health:", "Range:", "Accuracy:", "Reload Time:"], RowsOf(variant, plain).Where(IsGreen).Select(TitleOf));

        static bool IsGreen(Node row) => row.GetAllBelow<Label>().Any(label => label.Color == Green);
    }

    [Fact]
    public void A_squad_lists_runs_of_like_weapons_with_the_extra_ones_after_their_bearers()
    {
        // Six weapons for three bearers. The first three go to the gunner and the two riflemen in
        // order, and the rest are extras: the pistol, last in the list, falls to the gunner, and
        // the two grenades to the riflemen. Neighbours with the same load share one heading and a
        // count.
        var squad = Armed("Grenadier", "MG", "Rifle", "Rifle", "Grenade", "Grenade", "Pistol");
        squad._infS!.spriteSet = ["gunner", "rifleman", "rifleman"];
        Assert.Equal(
            ["Squad Member", Group("MG", 1), Group("Pistol", 1), "Squad Member", Group("Rifle", 2), Group("Grenade", 2)],
            RowsOf(squad, squad).Select(TitleOf).Where(title => title == "Squad Member" || title.Contains("(X")));

        static string Group(string weapon, int count) => $"{weapon} <color=#ffa500ff>(X{count})</color>";
    }

    [Theory]
    [InlineData(false, false, "Accuracy:")]
    [InlineData(false, true, "Accuracy(High Alt):")]
    [InlineData(true, false, "Accuracy:", "Accuracy(High Alt):")]
    public void A_plane_shows_the_accuracy_of_its_height(bool showBoth, bool isHigh, params string[] expected)
    {
        var (plane, column) = (Armed("Ju88", "Bomb"), Lobby.Node.AddChild("column"));
        // With showBoth the height no longer matters and both rows appear; without it isHigh picks
        // one of the two.
        Lobby.loadPlaneDetailInfo(column, null, null, plane, plane, showBoth: showBoth, isHigh: isHigh);
        Assert.Equal(expected, column.Children.Select(TitleOf).Where(title => title.Contains("Accuracy")));
    }

    [Fact]
    public void An_add_on_without_a_picture_borrows_one_only_when_asked_to()
    {
        // Neither add-on has a picture of its own. The search from b climbs to its parent a, and
        // from there to hpBar, the first name that has one.
        AddOn($"{BareUnit}_a", parent: "hpBar");
        AddOn($"{BareUnit}_b", parent: $"{BareUnit}_a");
        Assert.Equal("hpBar", Lobby.findImg($"{BareUnit}_b")?.Name);
        Assert.Null(Lobby.findImg($"{BareUnit}_b", recursive: false));
    }

    /// <summary>A copy of a shipped unit with one made-up gun, which goes by each of the names.</summary>
    private static Stats Armed(string key, params string[] weapons)
    {
        // Any shipped projectile will do, since both sides of a comparison use the same gun.
        var round = GlobalManager.projStats.Keys.First();
        GlobalManager.armaments["gun"] = new armamentProfile { projectile = [round], range = 100, agAccuracyHigh = 20 };
        // The tests change the record they get, so it must be a copy and not the shared one.
        var record = GlobalManager.DeepClone(GlobalManager.stats[key]);
        record.armamentSel = [.. weapons.Select(name => new armamentProfileSelection { selKey = "gun", armNameOverride = name })];
        return record;
    }

    /// <summary>
    /// Each call fills a column of its own, so rows from an earlier sheet never mix with the new
    /// ones.
    /// </summary>
    private static IReadOnlyList<Node> RowsOf(Stats shown, Stats reference)
    {
        var column = Lobby.Node.AddChild("column");
        Lobby.loadSheet(column, shown, reference);
        return column.Children;
    }

    private static string TitleOf(Node row) => row.At<Label>("title").Text;
}
