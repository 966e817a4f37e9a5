/*
 * Walks each bundle and the built-in pack twice: once over the materials, whose shader must be in
 * Shaders.All, and once over the renderers of each node tree, whose shader must suit their kind.
 */
namespace Salient.Content;

/// <summary>Every material in the bundles names a shader that exists, and particles name one that can draw them.</summary>
internal sealed class ShaderCheck : IContentCheck
{
    private static readonly string[] ForParticles = [Shaders.Sprite, Shaders.AdditiveSprite, Shaders.Decal, Shaders.JetBurner];

    public IEnumerable<string> Problems(BuiltContent content)
    {
        foreach (var pack in Pack.Bundles.Append(Pack.BuiltIn))
        {
            foreach (var material in All<Material>(content[pack]).Where(material => !Shaders.All.Contains(material.Shader)))
                yield return $"{pack.File}: the material \"{material.Name}\" names the unknown shader \"{material.Shader}\".";

            var renderers = All<Node>(content[pack]).SelectMany(tree => tree.GetAllBelow<Renderer>(includeInactive: true));
            // A renderer without a material is skipped. A shader that the first loop reported as
            // unknown can be reported here again, this time with the path of the node that uses
            // it.
            foreach (var renderer in renderers)
                if (renderer.SharedMaterial is { Shader: var shader } && !ShadersFor(renderer).Contains(shader))
                    yield return $"{pack.File}: \"{renderer.Node.Path}\" cannot be drawn with the shader \"{shader}\".";
        }
    }

    private static IReadOnlyList<string> ShadersFor(Renderer renderer) =>
        renderer is ParticleEmitter ? ForParticles : Shaders.All;

    private static IEnumerable<T> All<T>(Bundle bundle) where T : Asset =>
        bundle.Names<T>().Select(name => bundle.Load<T>(name)!);
}
