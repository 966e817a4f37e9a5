/*
 * Tests the deck editor and the stored decks behind it: costs, allowances, refusals, saving,
 * deleting and the unit preview. Most tests first change GlobalManager.stats or PlayerStats
 * directly, then open the editor and act through LobbyPlayer. They compare what the screen shows,
 * read through Slots, Catalogue and Notice, with what PlayerStats holds. Such changes are made
 * before the editor opens, so that it starts from them.
 */
using static Salient.Game.UnitStats;
using static Salient.Play.Tests.LobbyPlayer;

namespace Salient.Play.Tests;

public sealed class DeckEditorTests : IDisposable
{
    private readonly ShippedGame game = ShippedGame.InLobby();

    private LobbyPlayer Player => new(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Cards_cost_by_their_slot_and_close_ranks_when_one_leaves()
    {
        Player.NewDeck(year: 0);
        Player.Click("TypeSelect/Tank");
        Player.Add("PzIII", "PzIVH", "StugIIIG", "PzIII");
        Assert.Equal("8/40", Text("activationPointText"));

        Player.Remove(slot: 0);
        // The cost belongs to the slot and not to the card. Four tanks cost 8 and three cost 5, so
        // emptying slot 0 frees the 3 points of the fourth slot, because the others move up.
        Assert.Equal("5/40", Text("activationPointText"));
        Assert.Equal(["PzIVH", "StugIIIG", "PzIII"], Editor.deck.info[DeckUnitType.Tank]);
        Assert.Equal("PzIVH", Hand.Find("slot0").GetBelow<deckUpperUnit>()!.entry);

        // Going to another tab and back shows the slots anew, so the closed-up order has to hold
        // beyond the first redraw.
        Player.Click("TypeSelect/Plane", "TypeSelect/Tank");
        Assert.Equal(["PzIVH", "StugIIIG", "PzIII"], Slots);
    }

    [Fact]
    public void Variants_share_their_unit_s_allowance_and_squads_that_of_their_transport()
    {
        (GlobalManager.stats["PzIVH"].pus!.cardNum, GlobalManager.stats["sd251"].pus!.cardNum) = (2, 1);
        Player.NewDeck(year: 0);
        // This uses up the one sd251 allowed above, so squads riding in it leave the catalogue
        // while those in a Blitz stay.
        Player.Add("Grenadier|sd251");
        Assert.DoesNotContain(Catalogue, entry => CardEntry.Parse(entry).Transport == "sd251");
        Assert.Contains("Grenadier|Blitz", Catalogue);

        Player.Click("TypeSelect/Tank");
        // The row is held from before the adds, because it is expected to be hidden after them.
        var row = Card("PzIVH").row;
        Player.Add("PzIVH", "PzIVH_skirt");
        // The unit and its variant draw on one allowance of 2, so one card of each uses it up and
        // hides the row.
        Assert.False(row.Active);

        Player.Remove(slot: 1);
        // Taking out the variant gives one back, and both cards of the row show the same
        // remainder: 2 - 1 = 1.
        var allowances = row.GetAllBelow<deckUnitLabel>().Select(card => card.Node.At<Label>("Icon/deckMultiplyText").Text);
        Assert.Equal(["x1", "x1"], allowances);
    }

    [Fact]
    public void The_catalogue_offers_only_what_the_side_can_field_that_year()
    {
        // The limit is set to exactly the squad's size, to check that a squad that just fits is
        // offered.
        GlobalManager.stats["Blitz"]._vehS!.loadLimit = GlobalManager.stats["Panzerknacker"]._infS!.spriteSet!.Count;
        PlayerStats.addUnitVariant("sd251", ["sd251_Pak36"], isHigh: false);
        PlayerStats.addUnitVariant("sd251", ["sd251_Drilling"], isHigh: false);
        PlayerStats.addUnitVariant("sd251", ["sd251_Pak36", "sd251_Stummel"], isHigh: false);
        Player.NewDeck(year: 0);

        // Of the three variants added above only the one with the Pak36 alone may appear. The
        // comparison covers order too: on foot first, then the plain transport, then its variant.
        Assert.Equal(["Grenadier", "Grenadier|sd251", "Grenadier|sd251_Pak36"], Catalogue.Where(IsCardOf("Grenadier")));
        Assert.Contains("Panzerknacker|Blitz", Catalogue);
        Assert.DoesNotContain("Jager44", Catalogue);
        Assert.DoesNotContain("Strelki", Catalogue);

        // A single click only selects the card, which is enough for the transport button to show
        // its vehicle.
        Player.Click(Card("Grenadier|sd251_Pak36").Node);
        Player.Click("TransportBtn");
        Assert.Equal("Sd.Kfz. 251/10", Hand.Find("next").Children[0].At<Label>("title").Text);

        Player.Click("TypeSelect/Vehicle");
        Assert.DoesNotContain("sd251", Catalogue);

        // Compares the parsed unit and not the whole entry, so "Grenadier" and "Grenadier|sd251"
        // both count.
        static Func<string, bool> IsCardOf(string squad) => entry => CardEntry.Parse(entry).Unit == squad;
    }

    [Fact]
    public void A_refused_card_changes_nothing_and_the_player_is_told_why()
    {
        // The deck is stored directly, at 38 of 40 points, so that each tab meets a different
        // limit: heavy tanks, full plane slots, and a ninth gun that would cost more than the 2
        // points left.
        PlayerStats.modDeck("full", new PlayerStats.Deck
        {
            year = Year._Late1944,
            info = new()
            {
                [DeckUnitType.StaticGun] = ["Mg42", "Mg42", "Pak38", "Pak38", "Pak40", "Pak40", "Flak38", "Flak38"],
                [DeckUnitType.Tank] = ["Tiger", "Tiger", "Elephant"],
                [DeckUnitType.Plane] = ["Bf109", "Bf109", "Fw190", "Ju87", "Ju87"],
            },
        });
        Player.Click("deckBtn");
        Player.ChooseDeck(Lobby.deckContent, "full");
        Player.Click("modBtn");

        Assert.Equal("Reached heavy armor limit!", Refusal("Tank", "Tiger2"));
        Assert.Equal("Slot is full!", Refusal("Plane", "Bf110"));
        Assert.Equal("Not enough activation points", Refusal("StaticGun", "GrW34"));

        // The points are checked after each refusal, as a card let in by mistake would raise them.
        // Earlier notices are not closed, and Notice reads the last one found.
        string? Refusal(string tab, string entry)
        {
            Player.Click($"TypeSelect/{tab}");
            Player.Add(entry);
            Assert.Equal("38/40", Text("activationPointText"));
            return Notice;
        }
    }

    [Fact]
    public void A_card_reserves_its_resources_until_it_is_taken_out()
    {
        GlobalManager.stats["Tiger"].pus!.consume = new() { ["Armour_plate"] = 2 };
        PlayerStats.data.resources["Armour_plate"] = 3;
        Player.NewDeck(year: 0);
        Player.Click("TypeSelect/Tank");
        Player.Add("Tiger", "Tiger");
        // Of 3 plates the first Tiger reserves 2 and leaves 1, too few for the second, so the
        // dialog tells of 1 left out of 3.
        Assert.Equal("Armour plate x1  |  Total:3", Text("resSnippetNoRes/Text"));

        Player.Click("deckHasNoResDialog/Panel/backBtn");
        // Taking the Tiger out frees its 2 plates, so the next add succeeds.
        Player.Remove(slot: 0);
        Player.Add("Tiger");
        Assert.Equal(["Tiger"], Slots);
    }

    [Fact]
    public void A_deck_is_stored_only_under_a_legal_name_which_is_shown_as_typed()
    {
        // Markup, a format placeholder and Cyrillic in one name, padded to exactly the longest
        // length, so that a single "!" more is refused.
        var name = "<color=red>{0}</b> Ж".PadRight(DeckRules.LongestName, '!');
        Player.NewDeck(year: 2);
        Player.Add("Grenadier");
        Player.Click("backBtn");
        (string Name, string Notice)[] refusals =
        [
            ("", "Deck name cannot be empty!"),
            (name + "!", "Deck name is too long!"),
            ("internalDeck_1", "Deck name is not legal!"),
        ];
        foreach (var refusal in refusals)
        {
            Player.SaveAs(refusal.Name);
            Assert.Equal(refusal.Notice, Notice);
            // The dialog must stay open with the field in focus after a refusal, ready for the
            // next name.
            Assert.True(Hand.Find("Panel/content").Need<TextField>().HasFocus);
        }

        // The field passes over letters that the font lacks.
        Player.SaveAs(name + "戦");
        // The deck keeps the year it was made for, while the game's current year stays as it was.
        Assert.Equal((Year._Late1944, Year._1943), (PlayerStats.data.decks.Values.Last().year, GlobalManager.year));
        Player.ChooseDeck(Lobby.deckContent, name);
        // The name holds colour tags, so its row must not treat the text as rich.
        Assert.False(Lobby.deckContent.Children[^1].At<Label>("Text").IsRich);

        Player.Click("modBtn");
        Player.Add("Grenadier");
        // Leaving the save dialog by backBtn2 drops the second Grenadier, so the stored deck still
        // has one.
        Player.Click("backBtn", "backBtn2");
        Assert.Single(PlayerStats.data.decks.Values.Last().info[DeckUnitType.Infantry]);

        Player.ChooseDeck(Lobby.deckContent, name);
        Player.Click("delBtn");
        Assert.Equal($"Confirm deleting deck: {name}", Text("dialogPanel/Panel/content"));
        Player.Click("goBtn");
        Assert.DoesNotContain(name, DeckNames(Lobby.deckContent));
    }

    [Fact]
    public void A_default_deck_cannot_be_deleted_or_changed_even_by_dismissing_its_variant()
    {
        Player.Click("deckBtn", "delBtn");
        Assert.Equal("Cannot delete default deck.", Notice);
        // A copy is needed here, since a deck changed in place would otherwise be compared with
        // itself.
        var before = RecordJson.Copy(PlayerStats.data.decks[Lobby.curDeck!]).info;

        Player.Click("modBtn");
        Player.Remove(slot: 0);
        Player.Click("backBtn");
        // The editor lets the card be taken out and refuses only on the way out.
        Assert.Equal("Can't modify default deck", Notice);

        PlayerStats.dismissVariant("PzIVH", "PzIVH_skirt");
        Assert.Equal(before, PlayerStats.data.decks[Lobby.curDeck!].info);
    }

    [Fact]
    public void A_dismissed_variant_leaves_the_decks_and_a_card_that_an_old_save_kept_of_it_can_be_taken_out()
    {
        PlayerStats.addUnitVariant("sd251", ["sd251_Pak36"], isHigh: false);
        PlayerStats.modDeck("mine", new() { info = { [DeckUnitType.Infantry] = ["Grenadier|sd251_Pak36", "Grenadier"] } }, "Mine");
        PlayerStats.dismissVariant("sd251", "sd251_Pak36");
        Assert.Equal(["Grenadier"], PlayerStats.data.decks["mine"].info[DeckUnitType.Infantry]);

        // As an older game left them, beside a card of a unit that the game no longer has.
        PlayerStats.data.decks["mine"].info[DeckUnitType.Infantry] = ["Grenadier", "Grenadier|sd251_Pak36", "Nothing"];
        Player.Click("deckBtn");
        Player.ChooseDeck(Lobby.deckContent, "Mine");
        Player.Click("modBtn");
        // Cards of a dismissed variant and of an unknown unit still get slots and cost points, or
        // the player could not remove them.
        Assert.Equal(["Grenadier", "Grenadier|sd251_Pak36", "Nothing"], Slots);
        Assert.Equal("3/40", Text("activationPointText"));
        // With no unit to take a name from, the card shows its entry.
        Assert.Equal("Nothing", Hand.Find("deckSlots/slot2").GetBelow<deckUpperUnit>()!.Node.At<Label>("Icon/unitPrefab/Text").Text);

        Player.Remove(slot: 1);
        // Slot 1 again, because "Nothing" moved up when the variant's card left.
        Player.Remove(slot: 1);
        Assert.Equal(["Grenadier"], Slots);
        Assert.Equal("1/40", Text("activationPointText"));
        Assert.True(Hand.Find("deckSlots/slot1").At("Text").Active);

        Player.Click("backBtn");
        Player.SaveAs("Mine");
        // Saving under the old name writes to the same key, "mine".
        Assert.Equal(["Grenadier"], PlayerStats.data.decks["mine"].info[DeckUnitType.Infantry]);
    }

    [Fact]
    public void The_preview_grows_and_returns_to_its_corner_when_shrunk_half_way()
    {
        Player.NewDeck(year: 0);
        var frame = Hand.Find("miniView").Box;
        var resting = frame.ScreenRect;
        // Clicks by the hand itself, because Player.Click would wait until the growing is over.
        game.Hand.Click("miniViewBtn");
        game.Host.Run(0.25f);
        // After a quarter of a second the frame is still on its way, but already counts as shown.
        Assert.InRange(frame.Height, 750, 890);
        Assert.True(miniView.isShown);

        Player.Click("viewBackBtn");
        // Shrinking from half way must end exactly at the resting place, not at one reckoned from
        // where it turned back.
        Assert.Equal((resting, false), (frame.ScreenRect, miniView.isShown));

        Player.Click("miniViewBtn");
        Assert.Equal((miniView.largeSize, miniView.largePos), (frame.Height, frame.Node.LocalPosition.XY));
    }
}
