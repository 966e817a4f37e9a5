namespace Salient.Game;

public sealed partial class FighterPlaneBrain : UnitBrain
{
    [Authored] public int deviation = 5;
}
