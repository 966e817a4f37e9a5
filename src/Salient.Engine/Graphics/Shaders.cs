namespace Salient.Engine;

/// <summary>
/// The shaders that a material can name, with their properties. A missing picture or colour counts as white. Lit
/// meshes and sprites multiply by the vertex colour, "_Color" and "_MainColor".
/// </summary>
public static class Shaders
{
    /// <summary>The ground: "_MainTex" over the whole map, with a fine tiling grain of strength "_Grain" (1).</summary>
    public const string Terrain = "normalTerrain";

    /// <summary>The same ground, with the shadows of moving things on it.</summary>
    public const string ShadowedTerrain = "normalTerrainShadow";

    /// <summary>
    /// Sunlit and opaque: "_MainTex" by the mesh's coordinates and the main tiling, which is how tracks run. Snow lies on
    /// upward faces with a "_SnowTex" or with "_SnowSwitch" at 1, as far as the vertex alpha allows.
    /// </summary>
    public const string Solid = "normal3dSimple";

    /// <summary>The same, see-through by "_Alpha" (0.35).</summary>
    public const string SeeThrough = "normal3dSimpleTrans";

    /// <summary>Like <see cref="Solid"/>, but blended by its picture's alpha, in the order of the mesh's triangles.</summary>
    public const string Tree = "tree";

    /// <summary>
    /// Sunlit paint with a sheen. Where the vertex alpha is 1 it takes "_MainColor" and the camouflage "_MainTex", at
    /// their full colour on a vertex of four fifths white. "_Color" darkens all of it, a "_MainColor" alpha below 1 lights it
    /// up, "_ndlFactor" (1) scales the shading, "_Light" (x, y) tilts the sun, and "_lightSwitch" at 0 turns it off.
    /// With "_SnowSwitch" at 1, snow lies on its unpainted greens and browns.
    /// </summary>
    public const string Vehicle = "vehShow";

    /// <summary>The same without the sheen.</summary>
    public const string SimpleVehicle = "vehShowSimp";

    /// <summary>
    /// An unlit, two-sided, blended picture: frame "_FrameIndex" of the sheet "_MainTex", faded by "_Alpha" and sorted as if
    /// it lay "_Offset" metres farther from the camera. "_Glow" (0 to 1) turns it from covering to adding, and "_Height" gives
    /// it the drop shadow of something that many metres tall. Particles use this and the next two.
    /// </summary>
    public const string Sprite = "sprite";

    /// <summary>A sprite that adds light.</summary>
    public const string AdditiveSprite = "spriteAdd";

    /// <summary>A sprite that lies on the ground whatever its height, under the shadows and all that stands.</summary>
    public const string Decal = "decal";

    /// <summary>A sprite whose "_Height" is a soldier's (0.7) unless given.</summary>
    public const string Soldier = "Unlit/displaySimple";

    /// <summary>The same, whose sheet "_TexSel" picks from "_MainTex", "_StandTex", "_CrouchTex" and "_ProneTex".</summary>
    public const string AnimatedSoldier = "Unlit/displaySimpleAni";

    /// <summary>An additive sprite that flickers.</summary>
    public const string JetBurner = "jetBurner";

    /// <summary>
    /// For a level wedge of radius 1 with its tip at the origin: the fire range out to the share "_Fire" and, with
    /// "_View_Fire" at 1, the view range out to "_View". Those hold along its forward edge; "_NextFire" and "_NextView"
    /// hold along the other. It is drawn over the whole scene.
    /// </summary>
    public const string RangeFan = "rangeFan";

    /// <summary>A flat black silhouette.</summary>
    public const string Silhouette = "Unlit/shadowCap";

    /// <summary>For a blit: "_MainTex", cut out where "_MainTex3" differs from its plain background, over "_MainTex2".</summary>
    public const string Thumbnail = "Unlit/thumbnailAdd";

    public static IReadOnlyList<string> All { get; } =
    [
        Terrain, ShadowedTerrain, Solid, SeeThrough, Tree, Vehicle, SimpleVehicle, Sprite, AdditiveSprite, Decal, Soldier,
        AnimatedSoldier, JetBurner, RangeFan, Silhouette, Thumbnail,
    ];
}
