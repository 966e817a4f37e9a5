/*
 * Plays one long session through the menus. A first game designs a variant in the workshop and
 * builds a deck with it, and is then disposed. A second game starts on the same data folder, takes
 * the deck into a skirmish, deploys the variant, and goes back to the lobby to look at the deck
 * again. The two helper methods each begin and end at the lobby's main menu, so they can be called
 * one after the other.
 */
using static Salient.Play.Tests.LobbyPlayer;

namespace Salient.Play.Tests;

public sealed class NewPlayerRoadTests
{
    private const string Variant = "Panther_skirt";
    /// <summary>
    /// Looks like markup, and must reach the battle card letter for letter.
    /// </summary>
    private const string VariantName = "Black <b>Cat";
    private const string Riders = "Grenadier|sd251";
    /// <summary>
    /// Looks like a format string. The deck is looked up by this exact name in the skirmish menu
    /// and in the deck menu.
    /// </summary>
    private const string DeckName = "First {0} Battalion";

    private static readonly Vector3 Village = new(100, 0, 120);

    [Fact]
    public void A_variant_goes_from_the_workshop_into_a_deck_through_a_restart_and_onto_the_field()
    {
        using var data = new TempFolder();
        // Both games get these options, so what the first one saves is there for the second to
        // load.
        var samePlayer = new HostOptions { Device = new Device { DataFolder = data.Path } };
        using (var firstEvening = ShippedGame.InLobby(samePlayer))
        {
            DesignVariant(new LobbyPlayer(firstEvening));
            BuildDeck(new LobbyPlayer(firstEvening));
        }

        using var game = ShippedGame.InLobby(samePlayer);
        var player = new LobbyPlayer(game);
        player.Click("skirmishBtn", "nextBtn");
        player.ChooseDeck(Lobby.skirmishDeckContent, DeckName);
        var battle = player.Launch("d1Btn");
        battle.CloseBriefing();
        // The depot comes first although BuildDeck never adds it, and the rest keep the order in
        // which they were added.
        Assert.Equal([FobBrain.DepotKey, Riders, Variant], battle.Cards.Select(card => card.entry));
        Assert.Equal(VariantName, battle.Card(Variant)!.Node.At<Label>("Text").Text);

        var tank = battle.Deploy(Variant, Village)!;
        Assert.Contains(tank.Node.Subtree(), part => part.Name.StartsWith(Variant, StringComparison.Ordinal));

        battle.Pause();
        battle.Click("choices/backBtn");
        game.WaitForScene(SceneManage.lobbyScene);
        player.Click("deckBtn");
        player.ChooseDeck(Lobby.deckContent, DeckName);
        player.Click("modBtn");
        // The slots list one unit type at a time, so the tank shows only after its tab is clicked.
        Assert.Equal([Riders], Slots);
        player.Click("TypeSelect/Tank");
        Assert.Equal([Variant], Slots);
    }

    private static void DesignVariant(LobbyPlayer player)
    {
        player.Click("resBtn", "Panther/Toggle", "nextBtn");
        player.Click(Hand.Find("resInfoPanel/upgrades").Subtree().First(tile => tile.Name == Variant).At("Toggle"));
        player.Click("resInfoPanel/backBtn");
        player.SaveAs(VariantName);
        player.Click("backBtn", "resPanel/backBtn");
    }

    private static void BuildDeck(LobbyPlayer player)
    {
        player.NewDeck(year: 0);
        player.Add(Riders);
        // The variant is offered on the tank tab, so the tab has to change before it can be added.
        player.Click("TypeSelect/Tank");
        player.Add(Variant);
        player.Click("backBtn");
        player.SaveAs(DeckName);
    }
}
