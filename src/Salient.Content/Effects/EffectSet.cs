/*
 * Gathers the effects into bundles. One step packs the shared materials, then the templates of
 * projectiles, explosions and exhausts, then the wrecks and the range fan, each to its own pack.
 * ProjectileProcessor runs apart from that step and refers to templates only by name.
 */
namespace Salient.Content.Effects;

public sealed class EffectSet : IContentSet
{
    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Effects", output =>
        {
            foreach (var look in EffectKit.Looks)
                output.Add(Pack.Sprites, look);
            foreach (var template in (Node[])[.. Projectiles.Templates(), .. Explosions.Templates(), .. Exhausts.Templates()])
                output.Add(Pack.Sprites, template);
            foreach (var wreck in Wrecks.Templates())
                output.Add(Pack.Dead, wreck);
            output.Add(Pack.BuiltIn, RangeFan.Template());
        }),
    ];

    /// <summary>The battle's shot service, knowing every projectile and explosion.</summary>
    public static ProjectileProcessor ProjectileProcessor() => new()
    {
        proj_prefabs = Links(Projectiles.Templates().Select(template => template.Name)),
        smallExp_prefabs = Links(Explosions.Small),
        midExp_prefabs = Links(Explosions.Medium),
        artyExp_prefabs = Links(Explosions.Artillery),
        bombExp_prefabs = Links(Explosions.Bombs),
        aaExp_prefabs = Links(Explosions.AntiAir),
    };

    /// <summary>
    /// Makes links, not copies, so each name must belong to a template that the step above packs.
    /// </summary>
    private static List<Node> Links(IEnumerable<string> names) => [.. names.Select(Asset.Link<Node>)];
}
