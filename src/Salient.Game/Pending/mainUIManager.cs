/*
 * Takes the requests behind loadTechTreePanel and loadResPanel; neither call alters any state.
 */
namespace Salient.Game;

public partial class mainUIManager
{
    public void loadTechTreePanel() { }

    public void loadResPanel() { }
}
