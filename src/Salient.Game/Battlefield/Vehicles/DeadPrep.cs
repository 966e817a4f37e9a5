namespace Salient.Game;

/// <summary>Says how one part of a vehicle looks on the wreck.</summary>
public sealed class DeadPrep : Component
{
    /// <summary>Pieces that change their picture instead of charring, each to the entry of <see cref="deadsprites"/>.</summary>
    [Authored] public List<Node> deadPrepEntities = [];
    [Authored] public List<Texture> deadsprites = [];

    /// <summary>The whole part vanishes.</summary>
    [Authored] public bool disableOnDead;
    [Authored] public List<Node> explicitDisable = [];

    /// <summary>The property that tints a material, if it has one.</summary>
    public static string? tintOf(Material? material) =>
        material?.Has(GlobalManager._ColorVal) == true ? GlobalManager._ColorVal
        : material?.Has(GlobalManager._MainColorVal) == true ? GlobalManager._MainColorVal
        : null;

    /// <summary>Wrecks the part, and adds the materials that are to char.</summary>
    public void prepDeadChange(List<Material> matsCollection)
    {
        if (disableOnDead)
        {
            Node.Active = false;
            return;
        }

        foreach (var hidden in explicitDisable)
            hidden.Active = false;
        foreach (var (entity, picture) in deadPrepEntities.Zip(deadsprites))
            entity.Get<Renderer>()?.OwnMaterial.MainTexture = picture;
        foreach (var renderer in Node.GetAllBelow<MeshRenderer>())
            prepUnitChange(renderer, matsCollection);
    }

    private void prepUnitChange(Renderer entity, List<Material> matsCollection)
    {
        if (!entity.Node.IsActiveInWorld || deadPrepEntities.Contains(entity.Node) || tintOf(entity.SharedMaterial) is null)
            return;

        if (!matsCollection.Contains(entity.OwnMaterial))
            matsCollection.Add(entity.OwnMaterial);
    }
}
