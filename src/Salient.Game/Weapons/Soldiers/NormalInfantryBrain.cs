namespace Salient.Game;

public sealed partial class NormalInfantryBrain : UnitBrain
{
}
