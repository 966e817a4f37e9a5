namespace Salient.Game;

/// <summary>Serves one armament of a unit.</summary>
public partial class UnitBrain : Component
{
    [Authored] public float maxVol = 1;
    [Authored] public Node? fireParticle;
    [Authored] public List<Node> fireParticleImg = [];
    [Authored] public bool useBarrelParent;
    [Authored] public int maxBarrelCnt = 2;
    [Authored] public int rotationLimit = -1;
}
