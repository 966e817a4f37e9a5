namespace Salient.Game;

/// <summary>The templates, materials and pictures that units are made of. What a bundle lacks comes back as none.</summary>
public static class UnitAssets
{
    public static T? Load<T>(string name) where T : Asset => GlobalManager.abm.LoadAsset<T>(ABManager.abNames.sprites, name);

    public static Node? Wreck(string name) => GlobalManager.abm.LoadAsset<Node>(ABManager.abNames.dead, name);

    /// <summary>Clones a template under a parent, where it goes by the template's own name.</summary>
    public static Node? Attach(string name, Node parent)
    {
        var part = Load<Node>(name)?.Clone(parent);
        part?.Name = name;
        return part;
    }
}
