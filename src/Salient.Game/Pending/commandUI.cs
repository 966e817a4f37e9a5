/*
 * Takes a unit's stats with the calling node, and a cancel; neither call changes any state.
 */
namespace Salient.Game;

public partial class commandUI : Component
{
    public void initBottom(UnitStats.Stats stats, Node callerTrans) { }

    public void onCancel() { }
}
