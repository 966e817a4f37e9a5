/*
 * Takes the lobby's requests for the deck, skirmish and campaign panels, without arguments or
 * results.
 */
namespace Salient.Game;

public partial class mainUIManager
{
    public void loadDeckPanel() { }

    public void loadSkirmishPanel() { }

    public void loadCampaignPanel() { }
}
