namespace Salient.Engine;

/// <summary>Something that a bundle holds under a name. Loaded assets are shared: copy one before changing it.</summary>
public abstract class Asset
{
    [Authored] public string Name { get; set; } = "";

    internal bool IsLink { get; private init; }

    /// <summary>For authoring: stands for an asset that is made elsewhere, and becomes that asset when it is loaded.</summary>
    public static T Link<T>(string name) where T : Asset, new() => new() { Name = name, IsLink = true };
}

public sealed class TextAsset : Asset
{
    [Authored] public string Text { get; set; } = "";
}
