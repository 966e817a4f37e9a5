/*
 * Edits one deck at a time, on the copy held in deck under the key curDeckKey. initLoad must run
 * first: it fills both, wires the window and opens the first catalogue tab. The back button goes
 * through leave, which closes at once or opens the save dialog, whose Save reaches
 * PlayerStats.modDeck through saveAs. Hiding the window runs returnToList, which rebuilds the list
 * of decks.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game;

// Its other parts: deckPanel.Catalogue.cs, deckPanel.Sheet.cs, deckPanel.Slots.cs.
/// <summary>The deck editor: slots above, the catalogue below. It works on a copy, which is stored only on saving.</summary>
public sealed partial class deckPanel : Component
{
    private string curDeckKey = "";
    private miniView miniViewPanel = null!;

    public PlayerStats.Deck deck { get; private set; } = null!;

    private static mainUIManager lobby => GlobalManager._mainUIManager;

    public void initLoad(string key)
    {
        curDeckKey = key;
        // A key that finds no stored deck starts a new one for the current side; the list's
        // new-deck button gets here that way.
        deck = PlayerStats.getDeckInfo(key) is { } stored
            ? GlobalManager.DeepClone(stored)
            : PlayerStats.initDeck(lobby.currentCountry);

        Node.Need<UIWindow>().onHideActions.Set(returnToList);
        mainUIManager.showOnce(Node);
        showHeading();
        miniViewPanel = mainUIManager.cloneLayout("miniViewPanel", Node).Need<miniView>();
        miniViewPanel.load(changeCamoBtnEnable: false);
        Node.At<Button>("backBtn").Clicked.Set(leave);
        switchTransport.Node.Need<Button>().Clicked.Set(switchSheet);

        upperAnchors = [.. Node.At("deckSlots").Children.Select(slot => slot.At("anchor"))];
        maxActPoint = DeckRules.MaxPoints(lobby.currentCountry);
        loadTransports();

        var tabs = Node.At("TypeSelect").GetAllBelow<Toggle>();
        // The enum's number picks the tab, so the toggles under TypeSelect must stand in the order
        // of DeckUnitType.
        foreach (var type in Enum.GetValues<DeckUnitType>())
            mainUIManager.bindTab(tabs[(int)type], () => loadUnitsByType(type));
        mainUIManager.openTab(tabs[0]);
    }

    public void loadSaveDialog()
    {
        var dialog = mainUIManager.cloneLayout("saveDeckDialog", Node);
        var name = dialog.At<TextField>("Panel/content");
        name.Text = deck.deckName ?? "";
        // The lambda reads the field when Save is pressed, so it gets the name as typed by then.
        dialog.Need<dialogUI>().load("Deck Name:", () => saveAs(name.Text), "Save", "Save Deck", close, "Don't Save");
        dialog.Need<UIWindow>().Show();
    }

    private static void returnToList()
    {
        // modifyDeck and the year chooser set the global year for the editor; hiding it puts back
        // 1943 before the list is rebuilt.
        GlobalManager.setYear(Year._1943);
        lobby.deckPanelLoad(mainUIManager.sameSide);
    }

    private void showHeading()
    {
        var warning = PlayerStats.isDefaultDeck(curDeckKey) ? "  ·  Default deck: changes are not kept" : "";
        Node.At<Image>("Flag").Sprite = mainUIManager.flagOf(deck.country);
        Node.At<Label>("Title").Text = string.IsNullOrEmpty(deck.deckName) ? "New Deck" : deck.deckName;
        Node.At<Label>("Year").Text = Constants.yearName[(int)deck.year] + warning;
    }

    private void leave()
    {
        // The default deck is tested first, so even a changed one closes with a notice and never
        // reaches the save dialog.
        if (PlayerStats.isDefaultDeck(curDeckKey))
        {
            close();
            lobby.loadNotice("Can't modify default deck");
        }
        else if (curActPoint <= 0)
        {
            close();
        }
        else
        {
            loadSaveDialog();
        }
    }

    private void saveAs(string name)
    {
        // A null refusal means that the name is accepted. Otherwise the editor stays open with its
        // copy intact.
        if (DeckRules.NameRefusal(name) is { } refusal)
        {
            lobby.loadNotice(refusal);
            return;
        }

        PlayerStats.modDeck(curDeckKey, deck, name);
        close();
    }

    private void close() => Node.Need<UIWindow>().Hide();
}
