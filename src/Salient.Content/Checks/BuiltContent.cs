namespace Salient.Content;

/// <summary>The packs, opened as the game will open them. Their trees are dormant.</summary>
public sealed class BuiltContent
{
    private readonly Dictionary<Pack, Bundle> bundles;

    public BuiltContent(ContentProject project, IReadOnlyDictionary<Pack, byte[]> archives)
    {
        Project = project;
        bundles = archives.ToDictionary(pair => pair.Key, pair => new Bundle(pair.Key.File, pair.Value));
        Tables.Install();
        Library.Reset("");
        foreach (var pack in Pack.Bundles.Append(Pack.BuiltIn))
            Library.Mount(bundles[pack]);
    }

    public ContentProject Project { get; }

    /// <summary>They are also the game's registry, so its variant arithmetic works in a check.</summary>
    public Tables Tables => Project.Tables;

    public Bundle this[Pack pack] => bundles[pack];

    public Node? Scene(string name) => bundles.GetValueOrDefault(Pack.Scene(name))?.Load<Node>(name);
}
