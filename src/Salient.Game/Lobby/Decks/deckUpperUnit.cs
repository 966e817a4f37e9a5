namespace Salient.Game;

/// <summary>A card in one of the deck's slots. A click takes it out again.</summary>
public sealed class deckUpperUnit : Widget
{
    public deckUnitLabel refLowerDUL { get; private set; } = null!;

    public void load(deckUnitLabel card, Action<deckUnitLabel, deckUpperUnit> remove)
    {
        refLowerDUL = card;
        card.universalLoad(Node);
        Box.Size = Node.Parent!.Box.Size;
        Node.At("Icon/deckMultiplyText").Active = false;
        Node.At("Icon/addSign").Active = false;
        Node.At("Icon/removeSign").Active = true;
        mainUIManager.bindTab(Node.At<Toggle>(Constants.Toggle), () => remove(card, this));
    }
}
