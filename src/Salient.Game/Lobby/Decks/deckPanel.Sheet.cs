namespace Salient.Game;

// What is shown of the selected card: its sheet, its resources and its model.
public sealed partial class deckPanel
{
    private const int ResourceRowWidth = 300;

    [Authored] public UIWindow switchTransport = null!;
    [Authored] public Node resPanel = null!;

    private deckUnitLabel? currentDul;

    /// <summary>The sheet shows the selected squad's transport in place of the squad.</summary>
    public bool isShowTransport { get; private set; }

    public void loadDetailInfo(deckUnitLabel card)
    {
        currentDul = card;
        isShowTransport &= card.transport != null;
        switchTransport.Node.Need<Button>().Usable = card.transport != null;
        switchTransport.Node.At<Label>("Text").Text = isShowTransport ? "Show Squad" : "Show Transport";

        var shown = isShowTransport ? card.transport! : card.unit;
        lobby.loadActualUnit(shown.MainKey, shown.Variant.mods);
        lobby.loadResLabels(resPanel, card.unit.MainKey, card.unit.Variant.mods, null, ResourceRowWidth);
        lobby.showSheet(Node.At("next"), shown.Variant.displayName, shown.Stats, isHigh: shown.Variant.isHigh);
    }

    private void switchSheet()
    {
        if (!currentDul.Exists())
            return;

        isShowTransport = !isShowTransport;
        loadDetailInfo(currentDul);
    }
}
