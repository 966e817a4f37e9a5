/*
 * Checks how a unit and its add-ons combine into a variant: the key that names it, the merged
 * record, its prerequisites, its name and its place in saved decks. Tests change the fixture's
 * records first, then call VariantKey, PlayerStats or GlobalManager, which read the same static
 * tables. A changed record therefore takes effect without being registered again.
 */
using System.Globalization;
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

public class VariantTests : VariantFixture
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Keys_and_stored_records_are_the_same_in_every_locale(string locale)
    {
        var usual = CultureInfo.CurrentCulture;
        // German writes 2.5 with a comma and Turkish lowers "I" to a dotless letter, so number and
        // name handling that followed the locale would fail here. The finally block puts the old
        // culture back even when an assertion throws.
        CultureInfo.CurrentCulture = new CultureInfo(locale);
        try
        {
            // Add-ons are sorted by character code: "I" (73), "Z" (90), "i" (105). A dictionary
            // order would put "T_ia" first.
            Assert.Equal("T_Ib@T_Z@T_ia@High", VariantKey.Build("T", ["T_ia", "T_Z", "T_Ib"], isHigh: true));
            Assert.Contains("\"speed\":2.5,", RecordJson.Write(RecordJson.Read<Stats>("""{ "speed": 2.5 }""")));
            var deck = RecordJson.Read<PlayerStats.Deck>("""{ "info": { "Infantry": [] } }""");
            Assert.Equal([DeckUnitType.Infantry], deck.info.Keys);
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }

    /// <summary>
    /// The third key names an add-on of another unit, one that is in no table, and "T_gun" twice; a
    /// single "T_gun" is left. "T_Turm" has the form of an add-on key but is a main unit.
    /// </summary>
    [Theory]
    [InlineData("T", "T", "", false)]
    [InlineData("T_Skirt@T_gun@T_turret", "T", "T_turret T_gun T_Skirt", false)]
    [InlineData("T_gun@U_gun@T_gone@T_gun@High", "T", "T_gun", true)]
    [InlineData("T_Turm", "T_Turm", "", false)]
    public void A_key_comes_apart_into_its_own_add_ons_in_table_order(string key, string main, string addOns, bool high)
    {
        AddOn("U_gun");
        MainUnit("T_Turm", UnitType.Vehicle);

        var parts = VariantKey.Parse(key);

        Assert.Equal((main, addOns, high), (parts.Main.key, string.Join(' ', parts.AddOnKeys()), parts.IsHigh));
    }

    [Fact]
    public void An_add_on_changes_only_what_it_sets_and_only_in_the_copy()
    {
        (Tank.pus!.stageLimit, Gun.pus!.stageLimit, Gun.pus.year, Gun.pus.unitPerCard) = (2, -1, Year._Late1944, 2);
        (Gun.addOns!.hpMod, Gun.addOns.speedMod, Gun.addOns.addSubTypes) = (30, -1, [SubUnitType.Pak]);
        Gun._vehS = new VehicleSetup { sideArmor = 60, topArmor = 0, canFireonMove = false };
        Gun.addOns.addArmamentSel = [new() { armKey = "turret", selKey = "gun85" }, new() { armKey = "mg", selKey = "dt" }];
        // The whole table is kept as text, so a merge that wrote into a stored record, even into a
        // nested list, would show in the last assertion.
        var before = RecordJson.Write(GlobalManager.stats);

        var unit = PlayerStats.constructUnitVariantStat("T_Skirt@T_gun");

        Assert.Equal((130, 4f, "Medium tank"), (unit.HP, unit.speed, unit.detailDispName));
        // The add-on leaves armor unset, so the tank's 45 stays, but its topArmor of 0 counts as
        // set and replaces 20.
        Assert.Equal((45, 60, 0), (unit._vehS!.armor, unit._vehS.sideArmor, unit._vehS.topArmor));
        Assert.False(unit._vehS.canFireonMove);
        // "gun85" takes over the turret slot whole, so the old gun's rangeOverride of 150 goes
        // with it. The tank has no "mg" slot, so "dt" is appended.
        Assert.Equal([("gun85", 0), ("dt", 0)], unit.armamentSel!.Select(slot => (slot.selKey, slot.rangeOverride)));
        // A stageLimit of -1 turns the tank's 2 into 0. unitPerCard comes from the add-on, yet
        // cardNum stays at the tank's 3 although the add-on has 9.
        Assert.Equal((0, Year._Late1944, 2, 3), (unit.pus!.stageLimit, unit.pus.year, unit.pus.unitPerCard, unit.pus.cardNum));
        Assert.Equal([SubUnitType.Pak], unit._subType!);
        Assert.Equal(before, RecordJson.Write(GlobalManager.stats));
    }

    [Fact]
    public void A_squads_add_on_replaces_the_soldiers_it_names_and_adds_the_rest()
    {
        MainUnit("S", UnitType.Infantry)._infS = new InfantrySetup { spriteSet = ["rifle", "rifle"] };
        // Sprites are matched by position: "mg" replaces the second rifle, and "loader", past the
        // end of the squad, lengthens it.
        AddOn("S_mg")._infS = new InfantrySetup { spriteSet = ["", "mg", "loader"] };

        Assert.Equal(["rifle", "mg", "loader"], PlayerStats.constructUnitVariantStat("S_mg")._infS!.spriteSet!);
    }

    /// <summary>
    /// In the third row no "mgAG" is in the weapon table, so the guns stay as they are.
    /// </summary>
    [Theory]
    [InlineData("mgAA", "mgAG", "mgAG")]
    [InlineData("mg", "mgAG", "mgAG")]
    [InlineData("mgAA", "unrelated", "mgAA")]
    public void Bombs_turn_a_fighters_guns_on_the_ground_if_they_have_a_counterpart(string guns, string other, string expected)
    {
        AddProjectile(new() { key = "bullet", _type = Projectile.ProjectileType.AA });
        AddProjectile(new() { key = "bomb", _type = Projectile.ProjectileType.BOMB });
        AddWeapon(guns, new() { projectile = ["", "bullet"] });
        AddWeapon(other, new() { projectile = ["bomb"] });
        MainUnit("P", UnitType.Plane).armamentSel = [new() { armKey = "nose", selKey = guns }];
        AddOn("P_bomb").addOns!.addArmamentSel = [new() { armKey = "rack", selKey = other }];

        Assert.Equal(expected, PlayerStats.constructUnitVariantStat("P_bomb").armamentSel![0].selKey);
        // The plane counts as a ground attacker only with the bomb rack, also in the row where its
        // guns don't change.
        Assert.Equal([false, true], new[] { "P", "P_bomb" }.Select(key => Describe(key).isAG));
    }

    [Fact]
    public void Prerequisites_come_deepest_first_and_a_cycle_is_cut()
    {
        (Skirt.addOns!.requiredAddOnKey, Gun.addOns!.requiredAddOnKey) = ("T_gun", "T_turret");
        Turret.addOns!.requiredAddOnKey = "_T_roof";
        Assert.Equal(["_T_roof", "T_turret", "T_gun"], GlobalManager.findRequiredAddOns("T_Skirt")!);
        // Given a list, the result includes the chosen keys, leaves out "_T_roof" though it was
        // passed in, and holds "T_turret" twice, which both the skirt and the gun need.
        Assert.Equal(
            ["T_turret", "T_gun", "T_Skirt", "T_turret"], GlobalManager.findRequiredAddOns(["T_Skirt", "_T_roof", "T_gun"]));

        // Turret and gun now need each other. The walk stops at a key it has met, and the key
        // asked about is not listed as its own prerequisite.
        Turret.addOns.requiredAddOnKey = "T_gun";
        Assert.Equal(["T_turret", "T_gun"], GlobalManager.findRequiredAddOns("T_Skirt")!);
        Assert.Equal(["T_turret"], GlobalManager.findRequiredAddOns("T_gun")!);
    }

    [Fact]
    public void A_variant_goes_by_its_last_named_add_on_until_the_player_names_it()
    {
        (Turret.displayName, Skirt.detailDispName) = ("Big turret", "Skirts");
        (Gun.detailDispName, Gun.useDispName) = ("Long gun", true);
        // "Skirts" is ignored because useDispName is not set on that add-on.
        Assert.Equal("Medium tank", Describe("T_Skirt").displayName);
        Assert.Equal("Long gun", Describe("T_gun@T_turret").displayName);

        PlayerStats.addUnitVariant("T", ["T_turret", "T_gun"], isHigh: false, customName: "Anna");
        // The same add-ons in another order make the same variant, and adding it without a name
        // keeps "Anna".
        PlayerStats.addUnitVariant("T", ["T_gun", "T_turret"], isHigh: false);

        Assert.Equal("Anna", Describe("T_gun@T_turret").displayName);
    }

    [Fact]
    public void A_dismissed_variant_leaves_all_decks_but_the_default_ones()
    {
        PlayerStats.addUnitVariant("T", ["T_gun"], isHigh: false);
        foreach (var name in new[] { "default_deck_1", null })
        {
            // A new list for each deck, so that removing cards from one can't shorten the other.
            var cards = new List<string> { "T_gun", "S|T_gun", "T", "T_gun|S", "S|T", "T_gun" };
            PlayerStats.modDeck(name ?? "mine", new() { info = { [DeckUnitType.Tank] = cards } }, name);
        }

        Assert.False(PlayerStats.dismissVariant("T", "T"));
        Assert.True(PlayerStats.dismissVariant("T", "T_gun"));

        // Reading the save file back shows that the dismissal reached the disk. In "mine", a
        // paired card goes if either half is the variant.
        var saved = JsonHandler.ReadString<PlayerStats.PlayerData>(PlayerStats.saveFile, ec: true, useAbm: false)!;
        Assert.Equal([6, 2], saved.decks.Values.Select(deck => deck.info[DeckUnitType.Tank].Count));
        Assert.Equal(["T", "S|T"], saved.decks["mine"].info[DeckUnitType.Tank]);
        Assert.Empty(saved.unitVariants["T"]);
    }

    private static PlayerStats.UnitVariant Describe(string key)
    {
        PlayerStats.GetUnitVariantByName(key, out var variant);
        return variant;
    }
}
