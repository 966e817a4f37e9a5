namespace Salient.Engine;

/// <summary>The streaming folder, and the open bundles that assets may refer into by name.</summary>
public static class Library
{
    /// <summary>The plain bundle that is open from the start: fonts, the theme and the like.</summary>
    public const string BuiltInFile = "builtin.zip";

    /// <summary>Scenes are read on another thread, and their links reach into every bundle.</summary>
    internal static readonly Lock Gate = new();

    private static readonly List<Bundle> Mounted = [];
    private static Bundle? builtIn;

    public static string StreamingFolder { get; private set; } = "";

    /// <summary>Closes every bundle and turns to another folder.</summary>
    public static void Reset(string streamingFolder)
    {
        lock (Gate)
        {
            StreamingFolder = streamingFolder;
            Mounted.ForEach(bundle => bundle.Dispose());
            Mounted.Clear();
            builtIn?.Dispose();
            builtIn = null;
        }

        GraphicsBackend.ForgetPrepared();
    }

    public static string SceneFile(string sceneName) => $"scenes/{sceneName}.zip";

    /// <summary>Lets other assets refer into a bundle from now on.</summary>
    public static Bundle Mount(Bundle bundle)
    {
        lock (Gate)
            Mounted.Add(bundle);
        bundle.StaysOpen = true;
        return bundle;
    }

    /// <summary>An asset of the built-in bundle, or none.</summary>
    public static T? BuiltIn<T>(string name) where T : Asset => OpenBuiltIn().Load<T>(name);

    /// <exception cref="AssetException">The file is missing or cannot be read.</exception>
    public static Stream OpenFile(string file)
    {
        var path = Path.Combine(StreamingFolder, file);
        try
        {
            return File.OpenRead(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new AssetException($"The file \"{file}\" {(File.Exists(path) ? "cannot be read" : "is missing")}.", error);
        }
    }

    /// <summary>A scene as a dormant tree whose children are its roots.</summary>
    /// <exception cref="AssetException">The scene's file is missing or damaged.</exception>
    public static Node ReadScene(string sceneName)
    {
        var file = SceneFile(sceneName);
        using var bundle = new Bundle(file, OpenFile(file)) { ReopensFrom = file };
        return bundle.Load<Node>(sceneName) ?? throw new AssetException($"The file \"{file}\" holds no scene.");
    }

    /// <summary>A new scene is being read: the open bundles keep only what it asks for, and what something still holds.</summary>
    internal static void LetGoOfUnasked()
    {
        lock (Gate)
            Mounted.ForEach(bundle => bundle.LetGoOfUnasked());
    }

    internal static Asset? Find(Type type, string name)
    {
        foreach (var bundle in Mounted)
            if (bundle.Load(type, name) is { } asset)
                return asset;
        return OpenBuiltIn().Load(type, name);
    }

    private static Bundle OpenBuiltIn()
    {
        lock (Gate)
            return builtIn ??= new Bundle(BuiltInFile, OpenFile(BuiltInFile)) { StaysOpen = true };
    }
}
