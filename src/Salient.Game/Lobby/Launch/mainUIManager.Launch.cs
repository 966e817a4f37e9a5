using static Salient.Game.UnitStats;

namespace Salient.Game;

// The skirmish and campaign panels, where a deck and a map are chosen.
public sealed partial class mainUIManager
{
    [Authored] public Node skirmishDeckContent = null!;
    [Authored] public Node campaignDeckContent = null!;
    [Authored] public Label campaignBriefing = null!;

    /// <summary>The key of the deck for the next battle; null while the list to choose from is empty.</summary>
    public string? mainUICurDeck { get; private set; }

    public void setMainUICurDeck(string? key) => mainUICurDeck = key;

    public void loadSkirmishPanel()
    {
        GlobalManager.gamemode = GlobalManager.skirmishMode;
        openYearTabs(skirmishPanel, year =>
        {
            GlobalManager.setYear(year);
            loadSkirmishDeckPanel(sameSide);
        });
        skirmishPanel.Node.At<mapSuperScroll>("mapSR").fillMapScrollItem(mapSuperScroll.skirmish);
        openSideTabs(skirmishPanel, loadSkirmishDeckPanel);
    }

    public void loadSkirmishDeckPanel(int country)
    {
        turnToSide(country);
        var decks = decksOf(currentCountry).Where(deck => deck.Value.year <= GlobalManager.year);
        offerDecks(skirmishDeckContent, decks).FirstOrDefault()?.IsOn = true;
    }

    public void loadCampaignPanel()
    {
        GlobalManager.gamemode = GlobalManager.campaignMode;
        openYearTabs(campaignPanel, year =>
        {
            offerDecks(campaignDeckContent, []);
            campaignBriefing.Text = "";
            var anchor = campaignPanel.Node.At("mapSR");
            GlobalManager.destroyAllChild(anchor);
            cloneLayout("campaignMapSR", anchor).Need<mapSuperScroll>().fillMapScrollItem(mapSuperScroll.campaign, year);
        });
    }

    public void loadCampaignMapPanel(GameConfig.MapData map)
    {
        GlobalManager.setYear(map.year);
        campaignBriefing.Text = map.briefing ?? "";
        var decks = PlayerStats.internalDeckSum.Where(deck => BuiltInDecks.IsPlayers(deck.Key, map));
        offerDecks(campaignDeckContent, decks).LastOrDefault()?.IsOn = true;
    }

    /// <summary>Opens the battle-start dialog, on the side of the chosen deck. Without a deck there is no battle.</summary>
    public void loadDifficultyPanel(GameConfig.MapData map)
    {
        if (PlayerStats.findDeck(mainUICurDeck) is not { } deck)
            return;

        turnToSide(deck.country);
        cloneLayout("difficultyPanel", Node).Need<difficultyUI>().load(map);
    }

    /// <summary>Binds a panel's four year tabs and opens the first.</summary>
    private static void openYearTabs(UIWindow panel, Action<Year> loadYear)
    {
        var tabs = panel.Node.At("yearPanel").GetAllBelow<Toggle>();
        foreach (var year in Enum.GetValues<Year>())
            bindTab(tabs[(int)year], () => loadYear(year));
        openTab(tabs[0]);
    }

    private List<Toggle> offerDecks(Node content, IEnumerable<KeyValuePair<string, PlayerStats.Deck>> decks)
    {
        mainUICurDeck = null;
        DeckRows.Clear(content);
        return DeckRows.Add(content, DeckRows.Narrow, decks, setMainUICurDeck);
    }
}
