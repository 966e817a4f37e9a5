namespace Salient.Game;

public partial class unitLabelUI : Component
{
    public void addUnitTag(UnitContainer uc) { }

    public void addHpBar(UnitContainer uc) { }

    public void addRing(UnitContainer uc) { }
}
