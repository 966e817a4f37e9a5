namespace Salient.Play.Tests;

/// <summary>Does in the lobby what a player does, by the pointer and the keyboard.</summary>
internal sealed class LobbyPlayer(ShippedGame game)
{
    /// <summary>Long enough for a window to open or close, and for the carousel to come to rest.</summary>
    private const float Pause = 0.6f;

    public static mainUIManager Lobby => GlobalManager._mainUIManager;

    public static deckPanel Editor => Hand.Find("deckInfoPanel").Need<deckPanel>();

    public static string? Notice => Hand.FindAll("noticePanel/content").LastOrDefault()?.Need<Label>().Text;

    /// <summary>The entries of the cards in the editor's slots, from the left.</summary>
    public static List<string> Slots =>
        [.. Hand.Find("deckSlots").GetAllBelow<deckUpperUnit>().Select(card => card.entry)];

    /// <summary>The entries of the cards that the catalogue offers now.</summary>
    public static List<string> Catalogue => [.. Editor.upgradeTrans.GetAllBelow<deckUnitLabel>().Select(card => card.entry)];

    public static string Text(string path) => Hand.Find(path).Need<Label>().Text;

    public static List<string> DeckNames(Node list) => [.. list.Children.Select(row => row.At<Label>("Text").Text)];

    public static deckUnitLabel Card(string entry) =>
        Editor.upgradeTrans.GetAllBelow<deckUnitLabel>().Single(card => card.entry == entry);

    public void Click(params string[] paths)
    {
        foreach (var path in paths)
            Click(Hand.Find(path));
    }

    public void Click(Node node)
    {
        game.Hand.Click(node);
        game.Host.Run(Pause);
    }

    public void ChooseDeck(Node list, string name) => Click(list.Children[DeckNames(list).IndexOf(name)]);

    public void NewDeck(int year) => Click("deckBtn", "gerBtn", "newBtn", $"TypeSelect/year{year}");

    /// <summary>Goes on from the map in the middle of the carousel, and waits for the battle's briefing.</summary>
    public BattlePlayer Launch(params string[] choices)
    {
        Click(["battleBtn", .. choices, "goBtn"]);
        var battle = new BattlePlayer(game);
        battle.WaitForScreen();
        return battle;
    }

    /// <summary>Selects each card unless it is selected, and clicks it again.</summary>
    public void Add(params string[] entries)
    {
        foreach (var toggle in entries.Select(entry => Card(entry).toggle))
        {
            if (!toggle.IsOn)
                Click(toggle.Node);
            Click(toggle.Node);
        }
    }

    public void Remove(int slot) => Click($"deckSlots/slot{slot}");

    /// <summary>Types a name into the open save dialog and presses its button.</summary>
    public void SaveAs(string name)
    {
        game.Hand.Retype("Panel/content", name);
        Click("Panel/goBtn");
    }
}
