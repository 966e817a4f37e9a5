namespace Salient.Tools;

/// <summary>Looks up a projectile's record, and its template among those of the processor on the same node.</summary>
public sealed class projEditor : Component
{
    [Exposed("The projectile to look up. On the command line a key that the table lacks is refused; typed in the panel, " +
        "it finds \"projTest\".")]
    public string p_key = "";

    [Exposed("The record found.")] public Projectile.ProjectileSetup? _proj { get; private set; }

    [Exposed("Its template.")] public Node? prefab { get; private set; }

    [Exposed("Looks p_key up.")]
    public void createNew()
    {
        _proj = GlobalManager.projStats.GetValueOrDefault(p_key) ?? GlobalManager.projStats["projTest"];
        prefab = Node.Need<ProjectileProcessor>().proj_prefabs.Find(template => template.Name == _proj.prefabName);
    }
}
