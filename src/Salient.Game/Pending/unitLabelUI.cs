/*
 * Takes requests to mark a unit with a tag, bar, ring or icon; none returns a handle by which the
 * mark could be removed.
 */
namespace Salient.Game;

public partial class unitLabelUI : Component
{
    public void addUnitTag(UnitContainer uc) { }

    public void addHpBar(UnitContainer uc) { }

    public void addRing(UnitContainer uc) { }

    public void addMissTag(UnitContainer uc) { }

    public void addReloadIcon(UnitContainer uc, float totalTime) { }
}
