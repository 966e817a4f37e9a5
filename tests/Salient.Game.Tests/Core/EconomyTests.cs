/*
 * Checks the sums that GlobalManager and PlayerStats make over unit records: units per card,
 * resources, load and price of a variant, stage limits, and the effect of year and difficulty. The
 * records T, T_turret, T_gun and T_Skirt come from the fixture. Each test overwrites the fields it
 * needs, or sets the global year, mode or difficulty, before it calls the calculation. Variants
 * are named by a main key with its add-ons.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

public class EconomyTests : VariantFixture
{
    /// <summary>
    /// From 1943 to early 1944 the count grows by half, with 4.5 rounded up to 5, and by 1945 it
    /// has doubled. A unit newer than the current year keeps its plain count.
    /// </summary>
    [Theory]
    [InlineData(3, Year._1943, Year._Early1944, 5)]
    [InlineData(4, Year._1943, Year._Early1944, 6)]
    [InlineData(4, Year._1943, Year._1945, 8)]
    [InlineData(4, Year._1945, Year._1943, 4)]
    public void Older_units_come_in_greater_numbers(int perCard, Year built, Year now, int expected)
    {
        (Tank.pus!.unitPerCard, Tank.pus.year, Tank.pus.growWithYear) = (perCard, built, true);
        GlobalManager.setYear(now);

        Assert.Equal(expected, GlobalManager.getUnitPerCard(Tank));
        Assert.Equal(expected, PlayerStats.constructUnitVariantStat("T_gun").pus!.unitPerCard);
    }

    [Fact]
    public void A_new_gun_gives_the_old_one_back()
    {
        Tank.pus!.consume = new() { ["_Gun"] = 2, ["Steel"] = 3 };
        Gun.pus!.consume = new() { ["Munitions"] = 1, ["Steel"] = 1 };
        Skirt.pus!.consume = new() { ["Steel"] = 1 };
        // The add-on arms the turret, and that is what makes it a replacement for the tank's gun
        // rather than an addition to it.
        Gun.addOns!.addArmamentSel = [new() { armKey = Constants.turret }];
        (Tank.pus.consumeLoad, Gun.pus.consumeLoad, Skirt.pus.consumeLoad) = (5, 7, 1);

        Assert.Equal([new("_Gun", 2), new("Steel", 4)], GlobalManager.getFinalRes("T", ["T_Skirt"]).ToList());
        // The tank's _Gun is no longer charged, while the steel of both records still adds up to 3
        // + 1. The skirt above replaces nothing, so there the _Gun stays.
        Assert.Equal([new("Steel", 4), new("Munitions", 1)], GlobalManager.getFinalRes("T", ["T_gun"]).ToList());
        // 8 is the gun's 7 plus the skirt's 1; the tank's own load of 5 is not in it.
        Assert.Equal(8, GlobalManager.calConsumedLoad("T", [Gun, Skirt]));
        Assert.Equal((70, 60), (GlobalManager.getUnitPrice("T", ["T_gun", "T_Skirt"]), GlobalManager.getUnitPriceFast("T_gun")));
    }

    /// <summary>
    /// The player's two S|Lorry cards count as lorries: 2 x 2 x 1.2 = 4.8, rounded to 5. The three
    /// tank cards give 3 x 4 x 1.2 = 14.4, rounded to 14. For the commander the squad and its lorry
    /// become separate records with 12 and 4.
    /// </summary>
    [Theory]
    [InlineData(false, 1.2f, "S|Lorry:5 T:14")]
    [InlineData(true, 1f, "S:12 Lorry:4 T:12")]
    public void A_decks_cards_add_up_and_only_the_commander_parts_squad_and_transport(bool isAI, float multiplier, string stock)
    {
        MainUnit("S", UnitType.Infantry, perCard: 6);
        MainUnit("Lorry", UnitType.Vehicle, perCard: 2);
        var deck = new PlayerStats.Deck
        {
            info = { [DeckUnitType.Tank] = ["T", "T", "T"], [DeckUnitType.Infantry] = ["S|Lorry", "S|Lorry"] },
        };

        var records = PlayerStats.constructUnitVariantStatsForDeck(deck, multiplier, isAI);

        Assert.Equal(stock, string.Join(' ', records.Select(card => $"{card.Key}:{card.Value.pus!.unitPerCard}")));
    }

    /// <summary>
    /// An add-on with 0 sets no limit, so the main unit's 1 stands when both have 0. A first add-on
    /// with -1 does decide and gives 0, even though the second says 3.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 2)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(2, -1, 3, 0)]
    public void The_first_add_on_with_a_stage_limit_decides(int main, int first, int second, int expected)
    {
        (Tank.pus!.stageLimit, Turret.pus!.stageLimit, Gun.pus!.stageLimit) = (main, first, second);
        Assert.Equal(expected, PlayerStats.calcStageLimit("T", ["T_turret", "T_gun"]));
    }

    [Theory]
    [InlineData(0, Year._1943, "0")]
    [InlineData(0, Year._1945, "12")]
    [InlineData(1, Year._Late1944, "12")]
    [InlineData(2, Year._Late1944, "2")]
    public void An_easier_enemy_brings_older_decks(int difficulty, Year now, string years)
    {
        GlobalManager.enemyDifficulty = difficulty;
        GlobalManager.setYear(now);
        var allowed = Enum.GetValues<Year>().Where(GlobalManager.isDeckAvailabilityForDifficulty);
        // The expected text is the numbers of the allowed years run together, so "12" means years
        // 1 and 2, not twelve.
        Assert.Equal(years, string.Concat(allowed.Cast<int>()));
    }

    /// <summary>
    /// The campaign row shows that the year has no effect there; only the fraction is dropped, from
    /// 10.5 to 10.
    /// </summary>
    [Theory]
    [InlineData(GlobalManager.skirmishMode, Year._Early1944, 100, 115)]
    [InlineData(GlobalManager.skirmishMode, Year._1945, 10, 14)]
    [InlineData(GlobalManager.campaignMode, Year._1945, 10.5f, 10)]
    public void Skirmish_points_rise_with_the_year(int mode, Year now, float points, int expected)
    {
        GlobalManager.gamemode = mode;
        GlobalManager.setYear(now);
        Assert.Equal(expected, GlobalManager.getInflateYearPoint(points));
    }
}
