/*
 * Receives what the battle reports to the player, such as progress as a ratio, point income per
 * second and the result; the calls return nothing and keep no state.
 */
namespace Salient.Game;

public partial class dispUI : Component
{
    public void setEnemyProgress(float progressRatio) { }

    public void addMedal() { }

    public void loseMedal() { }

    public void setMapPointInc(float incPerSec) { }

    public void stopIncPts() { }

    public void loadNotice(string text, string panelName) { }

    public void loadEndgamePanel(bool victory, int country) { }
}
