/*
 * Checks which decks may serve as an enemy's and how often each is drawn. The first test asks
 * checkValidEnemyDeck about single decks around its limit. The second fills the built-in and the
 * player's decks, draws many times and compares the shares.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

public sealed class EnemyDeckTests : GameFixture
{
    private const int Draws = 4000;

    /// <summary>
    /// The first deck fails for want of a plane. At 40 the third squad tips the balance; at 44 a
    /// sixth tank, worth four points more, outweighs three squads fewer.
    /// </summary>
    [Theory]
    [InlineData("mine", 7, 5, 0, 40, false)]
    [InlineData("mine", 2, 5, 1, 40, false)]
    [InlineData("mine", 3, 5, 1, 40, true)]
    [InlineData("mine", 4, 5, 1, 44, false)]
    [InlineData("mine", 1, 6, 1, 44, true)]
    [InlineData("default_deck_1", 0, 0, 0, 44, true)]
    public void A_player_s_deck_is_an_opponent_when_it_is_well_filled_and_has_every_arm(
        string key, int squads, int tanks, int planes, int maximum, bool isValid)
    {
        // Seven guns cost 14 points, five tanks 11 and six 15.
        var deck = Deck(Year._1943, squads, guns: 7, tanks, planes);
        Assert.Equal(isValid, difficultyUI.checkValidEnemyDeck(key, deck, maximum));
    }

    [Theory]
    [InlineData(0, "internalDeck_country1_year0", "internalDeck_old", "old")]
    [InlineData(2, "internalDeck_country1_year1", "internalDeck_new", "new")]
    public void The_draw_keeps_to_the_side_and_to_the_years_of_the_difficulty(
        int difficulty, string fallback, string builtIn, string players)
    {
        GlobalManager.setYear(Year._Early1944);
        GlobalManager.enemyDifficulty = difficulty;
        // The last two entries must not be drawn: one is not of country 1, the other has skipPick.
        PlayerStats.internalDeckSum = new()
        {
            ["internalDeck_old"] = Deck(Year._1943),
            ["internalDeck_new"] = Deck(Year._Early1944),
            ["internalDeck_german"] = new() { year = Year._Early1944 },
            ["internalDeck_skipped"] = new() { country = 1, skipPick = true },
        };
        PlayerStats.data.decks = new()
        {
            ["old"] = Deck(Year._1943),
            ["new"] = Deck(Year._Early1944),
            ["thin"] = Deck(Year._1943, guns: 0),
        };

        var drawn = Enumerable.Range(0, Draws).CountBy(_ => difficultyUI.getRandomEnemyDeck(country: 1))
            .ToDictionary(count => count.Key, count => (float)count.Value / Draws);
        // Exactly three outcomes prove that decks of the wrong year or side, and "thin" with its
        // missing guns, were not drawn once.
        Assert.Equal(3, drawn.Count);
        // With 4000 draws a share near 7/16 has a standard deviation of about 0.008, so the
        // tolerance is nearly four of them.
        Assert.Equal(7 / 16f, drawn[fallback], tolerance: 0.03f);
        Assert.Equal(6 / 16f, drawn[players], tolerance: 0.03f);
        Assert.Equal(3 / 16f, drawn[builtIn], tolerance: 0.03f);
    }

    private static PlayerStats.Deck Deck(Year year, int squads = 5, int guns = 7, int tanks = 5, int planes = 1) => new()
    {
        country = 1,
        year = year,
        info = new()
        {
            [DeckUnitType.Infantry] = [.. Enumerable.Repeat("squad", squads)],
            [DeckUnitType.StaticGun] = [.. Enumerable.Repeat("gun", guns)],
            [DeckUnitType.Tank] = [.. Enumerable.Repeat("tank", tanks)],
            [DeckUnitType.Plane] = [.. Enumerable.Repeat("plane", planes)],
        },
    };
}
