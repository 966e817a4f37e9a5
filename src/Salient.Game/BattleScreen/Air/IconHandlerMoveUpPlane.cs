namespace Salient.Game;

/// <summary>The card of an aircraft. Dropped on the plane panel, it buys a sortie.</summary>
public sealed class IconHandlerMoveUpPlane : DeckCard
{
    /// <summary>What a card shows and a sortie does not.</summary>
    private static readonly string[] ShopSigns = ["lock", "quanText", "priceText", "stageSign(Clone)", "Checkmark(Clone)"];

    public void init(UIManager uim, string variantName, int quantity, int price) => setUp(uim, variantName, quantity, price);

    /// <summary>Seats a likeness of the card in the first free slot.</summary>
    public void buyPlane()
    {
        var sortie = Node.Copy();
        foreach (var sign in ShopSigns)
            sortie.Find(sign)?.DestroyNow();
        sortie.Need<IconHandlerMoveUpPlane>().RemoveNow();
        sortie.Need<FixScrollRect>().RemoveNow();
        sortie.Box.AnchorMin = sortie.Box.AnchorMax = Anchor.Center;

        sortie.Add<IconHandlerPlane>().init(_uim, entry, _price);
        _uim.addPlane(sortie);
    }

    protected override void carry(Vector2 finger) => Box.ScreenPosition = finger;

    protected override void drop(Vector2 finger)
    {
        if (!_uim.planePanel.Contains(finger) || !_uim.canAddPlane() || !pay())
            return;

        buyPlane();
        setQuanText(dec: true);
    }
}
