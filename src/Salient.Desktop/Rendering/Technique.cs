using System.Collections.Frozen;

namespace Salient.Desktop;

/// <summary>The layers of a camera's picture, in the order of drawing.</summary>
internal enum Pass { Ground, Decals, Shadows, Opaque, Blended, Overlay }

internal enum Finish { Ground, Shadow, Solid, Vehicle, Sprite, Silhouette, RangeFan, Thumbnail }

/// <summary>What a shader's name stands for, with the defaults that set it apart from its kin.</summary>
internal sealed record Technique(
    Pass Pass, Finish Finish, float Alpha = 1, float Glow = 0, float Height = 0, float Sheen = 0, bool Flickers = false)
{
    public static readonly Technique Shadow = new(Pass.Shadows, Finish.Shadow);

    private static readonly FrozenDictionary<string, Technique> ByShader = new Dictionary<string, Technique>
    {
        [Shaders.Terrain] = new(Pass.Ground, Finish.Ground),
        [Shaders.ShadowedTerrain] = new(Pass.Ground, Finish.Ground),
        [Shaders.Solid] = new(Pass.Opaque, Finish.Solid),
        [Shaders.SeeThrough] = new(Pass.Blended, Finish.Solid, Alpha: 0.35f),
        [Shaders.Tree] = new(Pass.Blended, Finish.Solid),
        [Shaders.Vehicle] = new(Pass.Opaque, Finish.Vehicle, Sheen: 0.09f),
        [Shaders.SimpleVehicle] = new(Pass.Opaque, Finish.Vehicle),
        [Shaders.Sprite] = new(Pass.Blended, Finish.Sprite),
        [Shaders.AdditiveSprite] = new(Pass.Blended, Finish.Sprite, Glow: 1),
        [Shaders.Decal] = new(Pass.Decals, Finish.Sprite),
        [Shaders.Soldier] = new(Pass.Blended, Finish.Sprite, Height: 0.7f),
        [Shaders.AnimatedSoldier] = new(Pass.Blended, Finish.Sprite, Height: 0.7f),
        [Shaders.JetBurner] = new(Pass.Blended, Finish.Sprite, Glow: 1, Flickers: true),
        [Shaders.RangeFan] = new(Pass.Overlay, Finish.RangeFan),
        [Shaders.Silhouette] = new(Pass.Overlay, Finish.Silhouette),
        [Shaders.Thumbnail] = new(Pass.Overlay, Finish.Thumbnail),
    }.ToFrozenDictionary();

    // The ground is painted, relief and all, so it needs no depth, and nothing that lies on it can flicker through it.
    public RenderState State => Pass switch
    {
        Pass.Ground => new RenderState(),
        Pass.Shadows => new RenderState(Blends: true, Culls: true, CoversOnce: true),
        Pass.Opaque => new RenderState(TestsDepth: true, Culls: true),
        Pass.Blended => new RenderState(Blends: true, TestsDepth: true, Culls: Finish != Finish.Sprite),
        _ => new RenderState(Blends: true),
    };

    public static Technique Of(Material material) => ByShader.TryGetValue(material.Shader, out var technique)
        ? technique
        : throw new InvalidOperationException($"The material \"{material.Name}\" has the unknown shader \"{material.Shader}\".");

    /// <summary>The material's straight colour with everything that tints or fades it.</summary>
    public Color Tint(Material material)
    {
        var tint = material.GetColor("_Color") * material.GetColor("_MainColor");
        var opacity = material.GetFloat("_Alpha", Alpha);

        // A soldier under cover is faded by half, but a figure so small must stay easier to find than that.
        return tint with { A = tint.A * (Height > 0 ? 1 - MathF.Pow(1 - opacity, 2) : opacity) };
    }
}
