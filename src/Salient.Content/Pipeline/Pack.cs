namespace Salient.Content;

/// <summary>One file of the streaming folder.</summary>
public sealed record Pack(string File)
{
    public static readonly Pack BuiltIn = new(Library.BuiltInFile);
    public static readonly Pack VehicleSounds = new("vehsoundAb");
    public static readonly Pack FireSounds = new("firesoundAb");
    public static readonly Pack Sprites = new("spritesAb");
    public static readonly Pack Dead = new("deadAb");
    public static readonly Pack Ui = new("uiAb");

    /// <summary>The five that the entry scene opens.</summary>
    public static readonly Pack[] Bundles = [VehicleSounds, FireSounds, Sprites, Dead, Ui];

    /// <summary>A scene's own file, for its tree and for assets that nothing else uses.</summary>
    public static Pack Scene(string sceneName) => new(Library.SceneFile(sceneName));
}
