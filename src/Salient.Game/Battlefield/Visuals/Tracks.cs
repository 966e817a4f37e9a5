namespace Salient.Game;

/// <summary>Runs the links of a track mesh along while its vehicle moves.</summary>
public sealed class Tracks : Component
{
    /// <summary>How often the picture repeats along the track; 0 leaves the material's own figure.</summary>
    [Authored] public float tile;
    [Authored] public bool vert;
    [Authored] public float speed = 1;

    private UnitContainer uc = null!;
    private Material? mat;
    private float offset;

    protected override void OnCreate() => Node.Get<MeshRenderer>()?.Enabled = false;

    protected override void OnStart()
    {
        if (Node.GetAbove<UnitContainer>() is { } owner)
            Run(fit(uc = owner));
        else
            Remove();
    }

    protected override void OnUpdate()
    {
        if (mat is null || uc.velocity.IsNearZero)
            return;

        offset = (offset + Clock.Delta * speed * uc.velocity.LengthSquared()) % 1;
        mat.MainTextureOffset = new Vector2(0, offset);
    }

    private IEnumerator<Wait> fit(UnitContainer owner)
    {
        yield return Wait.Until(() => owner.initialized);

        var renderer = Node.Need<MeshRenderer>();
        renderer.SharedMaterial = UnitAssets.Load<Material>(vert ? "tracksvert" : "tracks") ?? renderer.SharedMaterial;
        mat = renderer.OwnMaterial;
        if (tile > 0)
            mat.MainTextureScale = new Vector2(1, tile);

        // The tracks of an unseen enemy must not give it away.
        renderer.Enabled = owner.rendererVisible;
        if (owner.agent is null)
            Remove();
    }
}
