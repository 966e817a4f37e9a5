/*
 * Starting decks and the player's first belongings are spoilt one rule at a time, and DeckCheck
 * must answer each with the right complaint. The test reads fresh tables for each fault, breaks
 * and installs them, and then searches the joined report for the expected words.
 */
using Salient.Content;
using static Salient.Game.UnitStats;

namespace Salient.Play.Tests;

public sealed class DeckCheckTests
{
    /// <summary>
    /// A deck can become wrong without being touched: lowering the Blitz's loadLimit to 2 spoils
    /// the card "Grenadier|Blitz", and a cardNum of 1 makes two PzIVH too many.
    /// </summary>
    private static readonly (string Complaint, Action<Tables> Break)[] Faults =
    [
        ("costs 44 activation points", tables => Row(tables, DeckUnitType.Tank).Add("PzIII")),
        ("\"Tiger_wings\", which is no variant's key", tables => Row(tables, DeckUnitType.Tank)[0] = "Tiger_wings"),
        ("\"Tiger\", which is no card of Plane", tables => Row(tables, DeckUnitType.Plane)[0] = "Tiger"),
        ("\"Kv1\", which is of the other side", tables => Row(tables, DeckUnitType.Tank)[0] = "Kv1"),
        ("\"Hetzer\", which is of the other side or of a later year", tables => Row(tables, DeckUnitType.Tank)[0] = "Hetzer"),
        ("\"Grenadier|Blitz\", which is no card", tables => tables.Stats["Blitz"]._vehS!.loadLimit = 2),
        ("\"PzIVH\" 2 times", tables => tables.Stats["PzIVH"].pus!.cardNum = 1),
        ("too much heavy armour", tables => Row(tables, DeckUnitType.Tank).AddRange("Tiger", "Tiger", "Elephant")),
        ("of \"Steel\", more than resources holds", tables => tables.NewPlayer.resources["Steel"] = 1),
        ("lacks the plain \"Luchs\"", tables => tables.NewPlayer.unitVariants.Remove("Luchs")),
        ("no deck \"internalDeck_country1_year2\"", tables => tables.InternalDecks.Remove("internalDeck_country1_year2")),
        ("is for training", tables => tables.InternalDecks["internalDeck_training1"].skipPick = false),
    ];

    [Fact]
    public void A_deck_that_breaks_the_rules_or_is_missing_is_refused()
    {
        using var game = ShippedGame.InLobby();
        Assert.All(Faults, fault =>
        {
            var tables = new ContentProject(Repository.Root).Tables;
            fault.Break(tables);
            tables.Install();
            Assert.Contains(fault.Complaint, string.Join('\n', DeckCheck.Problems(tables)));
        });
    }

    /// <summary>
    /// This hands out the deck's own list, not a copy, so that Add or an assignment to [0] in
    /// Faults changes the tables themselves.
    /// </summary>
    private static List<string> Row(Tables tables, DeckUnitType type) =>
        tables.NewPlayer.decks["default_deck_country0_year0"].info[type];
}
