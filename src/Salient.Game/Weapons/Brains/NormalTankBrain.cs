namespace Salient.Game;

public sealed partial class NormalTankBrain : UnitBrain
{
}
