/*
 * Lists the decks of one side and leads from there to the editor. deckPanelLoad fills the rows,
 * whose selection keeps curDeck current for the modify and delete buttons. Both buttons that lead
 * to the editor set the global year, then call loadDeckDetail with a key: a stored one to modify,
 * a fresh one for a new deck. After a deletion, or when the editor hides, deckPanelLoad builds the
 * list again.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game;

// The list of the player's decks, from which the editor opens.
public sealed partial class mainUIManager
{
    private const string EditorLayout = "deckInfoPanel";
    private const string YearChooserLayout = "deckYearPanel";

    /// <summary>The key of the selected row; null while the list is empty.</summary>
    public string? curDeck { get; private set; }

    public void loadDeckPanel()
    {
        openSideTabs(deckPanel, deckPanelLoad);
        deckPanel.Node.At<Button>("countryPanel/newBtn").Clicked.Set(chooseNewDeckYear);
        deckPanel.Node.At<Button>("countryPanel/modBtn").Clicked.Set(modifyDeck);
        deckPanel.Node.At<Button>("countryPanel/delBtn").Clicked.Set(askToDeleteDeck);
    }

    public void deckPanelLoad(int country)
    {
        turnToSide(country);
        // Cleared before the rows are added; switching on the first row then sets it through the
        // row's callback. A side without decks leaves it null, and modify and delete do nothing.
        curDeck = null;
        DeckRows.Clear(deckContent);
        var rows = DeckRows.Add(deckContent, DeckRows.Wide, decksOf(currentCountry), key => curDeck = key);
        rows.FirstOrDefault()?.IsOn = true;
    }

    /// <summary>Opens the editor on a stored deck, or on a new one of the current side and year.</summary>
    public void loadDeckDetail(string key)
    {
        // An earlier editor still under the panel goes first, so that two working copies don't
        // stand side by side.
        deckPanel.Node.Find(EditorLayout)?.Destroy();
        cloneLayout(EditorLayout, deckPanel.Node).Need<deckPanel>().initLoad(key);
    }

    public static IEnumerable<KeyValuePair<string, PlayerStats.Deck>> decksOf(int country) =>
        pd.decks.Where(deck => deck.Value.country == country);

    private void chooseNewDeckYear()
    {
        deckPanel.Node.Find(YearChooserLayout)?.Destroy();
        var chooser = cloneLayout(YearChooserLayout, deckPanel.Node);
        foreach (var year in Enum.GetValues<Year>())
        {
            var button = chooser.At("Panel/TypeSelect").Children[(int)year];
            button.At<Image>("Flag").Sprite = flagOf(currentCountry);
            button.At<Label>("Text").Text = Constants.yearName[(int)year];
            button.Need<Button>().Clicked.Set(() =>
            {
                // The year comes first because a new deck takes the current one. The key is the
                // time stamp, an underscore and currentIsGer, formatted alike under every culture.
                GlobalManager.setYear(year);
                loadDeckDetail(FormattableString.Invariant($"{GlobalManager.getTimeStamp()}_{currentIsGer}"));
                chooser.Need<UIWindow>().Hide();
            });
        }

        showOnce(chooser);
    }

    private void modifyDeck()
    {
        if (curDeck is null)
            return;

        GlobalManager.setYear(pd.decks[curDeck].year);
        loadDeckDetail(curDeck);
    }

    private void askToDeleteDeck()
    {
        // The copy in key ties the deletion to the deck named in the question, even if curDeck
        // changes while the dialog is open.
        if (curDeck is not { } key)
            return;

        if (PlayerStats.isDefaultDeck(key))
        {
            loadNotice("Cannot delete default deck.");
            return;
        }

        var question = $"Confirm deleting deck: {DeckRows.NameOf(key, pd.decks[key])}";
        loadDialog(question, delete, "Yes", titleText: "Confirm", backBtnText: "No");

        void delete()
        {
            PlayerStats.deleteDeck(key);
            deckPanelLoad(sameSide);
        }
    }
}
