namespace Salient.Content.Pictures;

/// <summary>What every screen is made of. It is built in, because the entry screen shows before any bundle is open.</summary>
public sealed class InterfaceContent : IContentSet
{
    /// <summary>The texture that every skin and icon lies on.</summary>
    public const string AtlasName = "interfaceAtlas";

    private static readonly WindowClip[] Clips =
    [
        Eased("floatOpen", 0.2f, from: new(0, Alpha: 0, Shift: new(0, -28)), to: new(0, Alpha: 1)),
        Eased("popOpen", 0.18f, from: new(0, Alpha: 0, Scale: 0.9f), to: new(0, Alpha: 1)),
        Eased("popClose", 0.1f, from: new(0, Alpha: 1), to: new(0, Alpha: 0, Scale: 0.95f)),
    ];

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Glyph atlas", output => output.Add(Pack.BuiltIn, GlyphAtlas.Bake()))
        {
            CachedBy = ["Pictures/Interface/GlyphAtlas.cs"],
        },
        new("Theme", output =>
        {
            var (atlas, sprites) = SpriteAtlas.Pack(AtlasName, Skins.PaintAll().Concat(Icons.PaintAll()));
            output.Add(Pack.BuiltIn, atlas);
            foreach (var asset in sprites.Concat<Asset>(Clips))
                output.Add(Pack.BuiltIn, asset);
        }),
    ];

    /// <summary>A clip that sets off briskly and comes to rest gently.</summary>
    private static WindowClip Eased(string name, float seconds, WindowPose from, WindowPose to)
    {
        const int Steps = 8;
        var straight = new WindowClip { Poses = [from, to with { Time = 1 }] };
        var poses = Enumerable.Range(0, Steps + 1).Select(step => (float)step / Steps)
            .Select(t => straight.At(1 - (1 - t) * (1 - t)) with { Time = t * seconds });
        return new WindowClip { Name = name, Poses = [.. poses] };
    }
}
