namespace Salient.Game;

public sealed partial class ProjectileProcessor : Component
{
    [Authored] public List<Node> proj_prefabs = [];
    [Authored] public List<Node> smallExp_prefabs = [];
    [Authored] public List<Node> midExp_prefabs = [];
    [Authored] public List<Node> artyExp_prefabs = [];
    [Authored] public List<Node> bombExp_prefabs = [];
    [Authored] public List<Node> aaExp_prefabs = [];
}
