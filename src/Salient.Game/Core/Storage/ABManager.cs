namespace Salient.Game;

/// <summary>Opens the five bundles at start-up and serves their assets for as long as the process runs.</summary>
public sealed class ABManager : Component
{
    /// <summary>In the order in which they are opened.</summary>
    public enum abNames
    {
        vehsound = 0,
        firesound = 1,
        sprites = 2,
        deadPrefabs = 3,
        ui = 4,
    }

    public const string startButtonPath = "safeArea/mainPanel/loginBtn";

    /// <summary>The bundles' file stems, by <see cref="abNames"/>.</summary>
    public static readonly string[] abStrs = ["vehsound", "firesound", "sprites", "dead", "ui"];

    private static readonly Dictionary<abNames, Bundle> abDict = [];

    public static bool isInit { get; private set; }

    /// <summary>Null until it has been opened.</summary>
    public static Bundle? bundle(abNames abName) => abDict.GetValueOrDefault(abName);

    public static void mount(abNames abName, Bundle opened) => abDict[abName] = Library.Mount(opened);

    /// <summary>Null when the bundle is not open or holds no such asset. The asset is shared: clone or copy it.</summary>
    public static T? LoadBundleAsset<T>(abNames abName, string? assetName) where T : Asset
    {
        try
        {
            return string.IsNullOrEmpty(assetName) ? null : bundle(abName)?.Load<T>(assetName);
        }
        catch (AssetException error)
        {
            // Damage beyond a bundle's head shows only when the asset in it is first needed.
            Alerts.showFatal(error);
            throw;
        }
    }

    /// <summary>An asset that the content is known to hold.</summary>
    public static T NeedAsset<T>(abNames abName, string assetName) where T : Asset =>
        LoadBundleAsset<T>(abName, assetName)
        ?? throw new AssetException($"The bundle \"{abStrs[(int)abName]}\" holds no {typeof(T).Name} \"{assetName}\".");

    /// <inheritdoc cref="LoadBundleAsset"/>
    public T? LoadAsset<T>(abNames abName, string? assetName) where T : Asset => LoadBundleAsset<T>(abName, assetName);

    protected override void OnCreate() => Run(openBundles());

    private static IEnumerator<Wait> openBundles()
    {
        try
        {
            foreach (var abName in Enum.GetValues<abNames>().Except(abDict.Keys))
                mount(abName, JsonHandler.decAbs(abStrs[(int)abName]));
        }
        catch (GameFileException error)
        {
            Alerts.showFatal(error);
            yield break;
        }

        yield return Wait.Frame;
        isInit = true;
        World.Find("Canvas")?.At<Button>(startButtonPath).Usable = true;

        // While the player looks at the start button, so that no first wreck or sortie of a battle waits to be compiled.
        _ = CodeWarmer.Warm(typeof(ABManager).Assembly, typeof(Host).Assembly);
    }
}
