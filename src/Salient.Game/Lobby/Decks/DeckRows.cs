namespace Salient.Game;

/// <summary>The rows by which decks are listed and chosen, under a node with a toggle group.</summary>
public static class DeckRows
{
    public const string Wide = "deckNamePanel";
    public const string Narrow = "deckNamePanelSkir";

    public static string NameOf(string key, PlayerStats.Deck deck) => string.IsNullOrEmpty(deck.deckName) ? key : deck.deckName;

    /// <summary>Adds a row for each deck. Switching one on hands its key to <paramref name="choose"/>.</summary>
    public static List<Toggle> Add(
        Node content, string layout, IEnumerable<KeyValuePair<string, PlayerStats.Deck>> decks, Action<string> choose) =>
        [.. decks.Select(deck => Add(content, layout, NameOf(deck.Key, deck.Value), deck.Value, () => choose(deck.Key)))];

    /// <summary>A row that stands for no deck has neither year nor flag.</summary>
    public static Toggle Add(Node content, string layout, string name, PlayerStats.Deck? deck, Action choose)
    {
        var row = mainUIManager.cloneLayout(layout, content);
        row.At<Label>("Text").Text = name;
        row.At<Label>("Year").Text = deck is null ? "" : Constants.yearName[(int)deck.year];
        if (deck != null)
            row.At<Image>("Flag").Sprite = mainUIManager.flagOf(deck.country);

        var toggle = row.Need<Toggle>();
        toggle.Group = content.Need<ToggleGroup>();
        mainUIManager.bindTab(toggle, choose);
        return toggle;
    }

    public static void Clear(Node content)
    {
        GlobalManager.destroyAllChild(content);
        content.GetAbove<ScrollView>()?.VerticalPosition = 1;
    }
}
