/*
 * Checks which deck units the commander lists for each sub-type a strategy asks for, and how card
 * stock limits what a wave costs. Each test registers records and then hands a strategy and a deck
 * to the commander, mostly through Brief, so the cards must be in the deck before that call.
 * Results are read from Commander.sTypeMapping through Listed, or from the price that
 * prepareNextWave gives out.
 */
using static Salient.Game.UnitStats;
using static Salient.Game.UnitStats.SubUnitType;

namespace Salient.Game.Tests;

public sealed class DeckMappingTests : CommanderFixture
{
    [Theory]
    [InlineData(1, "t1", "t1", "t1")]
    [InlineData(2, "t1", "t2", "")]
    [InlineData(5, "t1", "t2 t3", "t4 t5")]
    public void Tanks_are_superheavy_heavy_or_medium_by_rank_in_price(int tanks, string superheavy, string heavy, string mid)
    {
        // The cheapest card goes in first: with five tanks t5 costs 95 and t1, added last, costs
        // 99. The expected order is thus the reverse of the order of adding, and only the price
        // can produce it.
        for (var rank = tanks; rank >= 1; rank--)
            Card(Tank($"t{rank}", 4, Armor), price: 100 - rank);
        Brief(Wave(0, Package(role_Armor_mid), Package(role_Armor_heavy), Package(role_Armor_superheavy)));

        Assert.Equal([superheavy, heavy, mid], [Listed(role_Armor_superheavy), Listed(role_Armor_heavy), Listed(role_Armor_mid)]);
    }

    [Fact]
    public void A_role_falls_back_from_its_own_kind_to_stand_ins_and_spares_the_artillery()
    {
        Card(Light("scout", LightArmor));
        Card(Light("flak", LightArmor, AntiAir));
        Card(Light("rockets", LightArmor, Arty));
        Card(Light("hunter", Pak));
        Card(Squad());
        Brief(Wave(0, Package(LightArmor)));

        // The index is the fallback priority: the scout comes first, the hunter second, and the
        // flak and the squad share the third list. The rockets, tagged Arty, must not turn up in
        // these lists.
        Assert.Equal(["scout", "hunter", "flak squad"], [Listed(LightArmor, 0), Listed(LightArmor, 1), Listed(LightArmor, 2)]);
    }

    [Fact]
    public void Vehicles_run_out_but_line_infantry_does_not()
    {
        Card(Tank("a", 4, Armor), price: 50, stock: 2);
        // Both tanks cost 50, so the price does not depend on which is drawn first; together they
        // give a stock of 6.
        Card(Tank("b", 4, Armor), price: 50, stock: 4);
        var squad = Squad();
        squad._subType = [NormalInfantry];
        Card(squad, price: 1, stock: 3);
        var wave = Wave(0, Package(Armor, 5), Package(NormalInfantry, 10));
        Brief(wave);

        int[] prices = [Price(), Price(), Price()];

        // The first wave takes 5 of the 6 tanks and 10 infantry at 1 each, 260 in all. The second
        // finds one tank left, the third none, yet the 10 infantry are charged every time although
        // their card holds 3.
        Assert.Equal([5 * 50 + 10, 50 + 10, 10], prices);

        int Price()
        {
            // The same wave is prepared each time, so the falling price shows that the commander
            // keeps count of the spent stock between calls.
            Commander.prepareNextWave(wave, out var price);
            return price;
        }
    }

    [Fact]
    public void A_bomber_stays_a_bomber_when_its_add_ons_bring_no_weapon()
    {
        AddProjectile(new() { key = "bomb", _type = Projectile.ProjectileType.HE });
        AddWeapon("rack", new() { projectile = ["bomb"] });
        var bomber = Plane("bomber");
        bomber.armamentSel = [new() { selKey = "rack" }];
        Card(bomber);
        // Neither add-on has an armament, so the bomb rack on the main record is the only weapon
        // from which the variant's role can be told.
        foreach (var key in new[] { "bomber_armour", "bomber_engine" })
            AddUnit(new Stats { key = key, addOns = new() { mainStatsKey = "bomber" }, pus = new() });
        const string variant = "bomber_armour@bomber_engine";

        Commander.fillStrategyWithDeck(
            [Wave(0, Package(role_MPlane_AG_heavy))], new PlayerStats.Deck { info = { [DeckUnitType.Plane] = [variant] } });

        Assert.Equal(variant, Listed(role_MPlane_AG_heavy));
    }

    private Stats Light(string key, params SubUnitType[] tags)
    {
        var vehicle = Tank(key, 6, tags);
        vehicle._vehS!.armor = 10;
        return vehicle;
    }

    private string Listed(SubUnitType role, int priority = 0) => string.Join(' ', Commander.sTypeMapping[role][priority]);
}
