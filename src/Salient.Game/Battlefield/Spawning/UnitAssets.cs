namespace Salient.Game;

/// <summary>The templates, materials and pictures that units are made of. What a bundle lacks comes back as none.</summary>
public static class UnitAssets
{
    public static T? Load<T>(string name) where T : Asset => ABManager.LoadBundleAsset<T>(ABManager.abNames.sprites, name);

    public static Node? Wreck(string name) => ABManager.LoadBundleAsset<Node>(ABManager.abNames.deadPrefabs, name);

    /// <summary>Clones a template under a parent, where it goes by the template's own name.</summary>
    public static Node? Attach(string name, Node parent)
    {
        var part = Load<Node>(name)?.Clone(parent);
        part?.Name = name;
        return part;
    }

    /// <summary>Clones an engine effect, whose emitter is its first child, under a parent.</summary>
    public static ParticleEmitter? AttachEffect(Node? template, Node parent) =>
        template?.Clone(parent).Children is [var first, ..] ? first.Get<ParticleEmitter>() : null;
}
