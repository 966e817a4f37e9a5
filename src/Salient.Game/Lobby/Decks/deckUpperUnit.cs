namespace Salient.Game;

/// <summary>A card in one of the deck's slots. A click takes it out again.</summary>
public sealed class deckUpperUnit : Widget
{
    private const string StrayNote = "Unavailable";

    private static readonly Color StrayShade = new(0.55f, 0.55f, 0.55f);

    /// <summary>The catalogue's card that it was placed from; none for a stored card that the catalogue does not offer.</summary>
    public deckUnitLabel? refLowerDUL { get; private set; }

    /// <summary>The card as the deck stores it.</summary>
    public string entry { get; private set; } = "";

    public void load(deckUnitLabel card, Action<deckUnitLabel, deckUpperUnit> remove)
    {
        (refLowerDUL, entry) = (card, card.entry);
        card.universalLoad(Node);
        showAsPlaced(() => remove(card, this));
    }

    /// <summary>
    /// A stored card whose variant the player has since dismissed, or that the deck's side or year cannot field: it is
    /// shown as what it was, to be taken out.
    /// </summary>
    public void loadStray(string stored, Action<deckUpperUnit> remove)
    {
        entry = stored;
        var face = Node.At("Icon/unitPrefab");
        var unit = CardEntry.Parse(entry).Unit;
        if (GlobalManager.stats.ContainsKey(VariantKey.MainKeyOf(unit)))
            CardFace.dress(face, PlayerStats.GetUnitVariantByName(unit, out var variant), variant);
        else
            CardFace.dress(face, picture: null, entry);
        face.At<Image>("Img").Color = StrayShade;
        face.At<Label>("quanText").Text = face.At<Label>("priceText").Text = "";

        mainUIManager.cloneLayout("deckStrayNote", Node).At<Label>("plate/text").Text = StrayNote;
        showAsPlaced(() => remove(this));
    }

    private void showAsPlaced(Action remove)
    {
        Box.Size = Node.Parent!.Box.Size;
        Node.At("Icon/deckMultiplyText").Active = false;
        Node.At("Icon/addSign").Active = false;
        Node.At("Icon/removeSign").Active = true;
        mainUIManager.bindTab(Node.At<Toggle>(Constants.Toggle), remove);
    }
}
