namespace Salient.Game;

public sealed partial class LightTankBrain : UnitBrain
{
    [Authored] public Node? blackPlate;
    [Authored] public bool forceTracer;
}
