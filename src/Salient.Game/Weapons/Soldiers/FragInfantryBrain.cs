namespace Salient.Game;

public sealed partial class FragInfantryBrain : UnitBrain
{
}
