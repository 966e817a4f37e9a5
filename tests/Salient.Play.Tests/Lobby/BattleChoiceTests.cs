/*
 * Goes through the lobby's pages for a skirmish or a campaign battle and checks what the choices
 * leave behind. Clicks go through LobbyPlayer, which lets the game run after each one, and Launch
 * goes on to the battle's briefing. The results are then read from static state in deckLoader,
 * GlobalManager, StaticsContainer and Lobby. Two more tests cover a side without decks and the
 * dragging of the map carousel.
 */
using static Salient.Game.UnitStats;
using static Salient.Play.Tests.LobbyPlayer;

namespace Salient.Play.Tests;

public sealed class BattleChoiceTests : IDisposable
{
    private readonly ShippedGame game = ShippedGame.InLobby();

    /// <summary>
    /// A new player for each use is enough, as it holds nothing but the game.
    /// </summary>
    private LobbyPlayer Player => new(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_skirmish_takes_the_chosen_year_side_map_enemy_and_difficulty()
    {
        Player.Click("skirmishBtn");
        Assert.Single(Lobby.skirmishDeckContent.Children);
        Player.Click("sovBtn", "year2", "nextBtn");
        Assert.Equal(3, Lobby.skirmishDeckContent.Children.Count);
        // The middle row is the deck of year1, older than the chosen year2, yet the battle below
        // must still be set in the chosen year.
        Player.Click(Lobby.skirmishDeckContent.Children[1]);

        // The difficulty buttons count from one and the stored value from zero, so d3Btn gives 2.
        Player.Launch("difficultyPanel/Panel/decks/Viewport/Content/deckNamePanelSkir", "d3Btn");
        Assert.Equal("default_deck_country1_year1", deckLoader.curDeckKey);
        Assert.Equal("default_deck_country0_year3", deckLoader.enemyDeckKey);
        Assert.Equal("riverCrossing", GlobalManager.currentMap);
        Assert.Equal((Year._Late1944, 2), (GlobalManager.year, GlobalManager.enemyDifficulty));
        Assert.Equal((false, false, 0), (Lobby.currentIsGer, StaticsContainer.isAttackMap, StaticsContainer.stage));

        game.SwitchTo(SceneManage.lobbyScene);
        Assert.Equal((0, true), (GlobalManager.enemyDifficulty, Lobby.currentIsGer));
    }

    [Theory]
    [InlineData("camMap04", false, 0, "DEFENSE MAP")]
    [InlineData("camMap03", true, -1, "ATTACK MAP")]
    public void A_campaign_battle_is_fought_on_the_side_of_the_map_s_deck(string map, bool isGerman, int stage, string kind)
    {
        // Starts on the opposite side, so the test passes only if the map's deck sets it.
        Lobby.currentIsGer = !isGerman;
        Player.Click("campaignBtn", "year1", "nextBtn");
        // The pages before end on camMap04, and one step back leads to camMap03.
        if (isGerman)
            Player.Click("prevBtn");
        var carousel = Hand.Find("campaignPanel/mapSR").GetBelow<mapSuperScroll>()!.list;
        var shown = carousel.ItemAt(carousel.Nearest)!;
        Assert.StartsWith($"{kind}  ·  ", shown.At<Label>("Mission").Text);

        Player.Launch("d1Btn");
        Assert.Equal($"internalDeck_{map}_player", deckLoader.curDeckKey);
        Assert.Equal($"internalDeck_{map}_enemy", deckLoader.enemyDeckKey);
        Assert.Equal((isGerman, stage, Year._Early1944), (Lobby.currentIsGer, StaticsContainer.stage, GlobalManager.year));
        Assert.Equal(GlobalManager.noSpAmmo, GlobalManager.enemySpAmmoRatio);
    }

    [Fact]
    public void An_empty_list_selects_nothing()
    {
        // The keys are copied first, so that deleting cannot disturb the enumeration.
        foreach (var key in mainUIManager.decksOf(mainUIManager.ussr).Select(deck => deck.Key).ToList())
            PlayerStats.deleteDeck(key);

        Player.Click("deckBtn", "sovBtn", "modBtn", "delBtn");
        Assert.Empty(Hand.FindAll("deckInfoPanel"));
        Assert.Null(Notice);

        Player.Click("backBtn", "skirmishBtn", "sovBtn", "battleBtn");
        Assert.Empty(Hand.FindAll("difficultyPanel"));
    }

    [Fact]
    public void The_carousel_follows_a_fling_but_not_a_slow_release_and_stops_at_its_ends()
    {
        Player.Click("skirmishBtn");
        var carousel = Hand.Find("mapSR").Need<mapSuperScroll>();
        Assert.Equal(0, After(pixels: 80, hold: 0));
        Assert.Equal(0, After(pixels: -80, hold: 0.5f));
        // The same 80 pixels to the left move one map on when released at once, but not after half
        // a second's rest.
        Assert.Equal(1, After(pixels: -80, hold: 0));

        Player.Click("nextBtn", "nextBtn", "nextBtn");
        // The tuple is evaluated from the left, so the button is read after the fling.
        Assert.Equal((carousel.list.Count - 1, false), (After(pixels: -80, hold: 0), carousel.nextBtn.Usable));
        Assert.Empty(Hand.FindAll("difficultyPanel"));

        // Drags for a tenth of a second, rests for the given time, lets go, and allows a second
        // for the carousel to settle before reading its index.
        int After(float pixels, float hold)
        {
            var middle = carousel.Node.Box.ScreenRect.Center;
            game.Hand.Press(middle);
            game.Hand.MoveTo(middle + new Vector2(pixels, 0), seconds: 0.1f);
            game.Host.Run(hold);
            game.Hand.Release();
            game.Host.Run(1);
            return carousel.list.Nearest;
        }
    }
}
