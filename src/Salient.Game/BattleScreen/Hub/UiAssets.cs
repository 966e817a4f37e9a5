namespace Salient.Game;

/// <summary>The layouts and pictures that the "ui" bundle is known to hold.</summary>
public static class UiAssets
{
    public static Node Clone(string layout, Node parent) => ABManager.NeedAsset<Node>(ABManager.abNames.ui, layout).Clone(parent);

    public static Sprite Sprite(string name) => ABManager.NeedAsset<Sprite>(ABManager.abNames.ui, name);

    /// <summary>A layout whose pictures are made ready now, for it is cloned later in the scene.</summary>
    public static Node Prepared(string layout)
    {
        var template = ABManager.NeedAsset<Node>(ABManager.abNames.ui, layout);
        GraphicsBackend.Prepare(Texture.ReachableFrom([template]));
        return template;
    }
}
