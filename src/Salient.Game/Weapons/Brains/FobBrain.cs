namespace Salient.Game;

public sealed partial class FobBrain : UnitBrain
{
}
