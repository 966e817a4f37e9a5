/*
 * Renders a material into a square target and writes the result as one PNG, or as two for the
 * halves of a wide texture. Setting startCap makes the next OnUpdate start the bake coroutine,
 * which draws a flatCopy of the material for each part, reads the shared render target back and
 * saves it. isDone turns true after the last file, which is what a caller waits for.
 */
namespace Salient.Tools;

/// <summary>Lays the material of its node's renderer out flat and unlit, as a texture file.</summary>
public sealed class TextureBake : Component
{
    public enum texPos
    {
        single = 0,
        left = 1,
        right = 2,
    }

    /// <summary>Paint has its full colour on a vertex of this brightness, and a blit's vertices are white.</summary>
    private const float Primer = 0.8f;

    /// <summary>
    /// Indexed by the values of texPos, so the two must keep the same order. The left half of
    /// "desert_mat" becomes "desertandL_mat.png".
    /// </summary>
    private static readonly string[] Suffixes = ["", "andL", "andR"];
    private static readonly string[] CopiedTextures = ["_MainTex", "_MainTex2", "_MaskTex", "_MergeTex"];

    /// <summary>
    /// The main texture's own scale and offset are left out, because flatCopy uses them to select a
    /// half and copyMat runs after they are set.
    /// </summary>
    private static readonly string[] CopiedNumbers =
    [
        "_MergeTex_ST", "_MainColor", "_HValue", "_HValue2", "_HValue3", "_colorPickRange", "_colorPickRange2",
        "_colorPickRange3", "_exp", "_exp2", "_Saturation", "_Contrast",
    ];

    [Exposed("The file's name. Without it, the material's.")] public string texName = "";
    [Exposed("Bakes a wide texture whole. With false, each half becomes a square file.")] public bool byPassSeparateTex = true;
    [Exposed("The side of the render in pixels.")] public int photoSize = 2048;

    public string dataFolder = "";
    public bool startCap;

    private RenderTexture? rt;

    public bool isDone { get; private set; }

    private Material source => Node.Need<Renderer>().SharedMaterial!;

    /// <summary>The half's suffix goes before the name's first "_", or at its end.</summary>
    public static string fileName(string texName, texPos part) =>
        texName.Insert(texName.IndexOf('_') is var cut and >= 0 ? cut : texName.Length, Suffixes[(int)part]) + ".png";

    public static void copyMat(Material source, Material target)
    {
        // A property that the source lacks is skipped, and the target keeps its shader's default.
        foreach (var property in CopiedTextures.Where(source.Has))
            target.Set(property, source.GetTexture(property));
        foreach (var property in CopiedNumbers.Where(source.Has))
            target.Set(property, source.GetVector(property));
        target.Set("_lightSwitch", 0);
    }

    protected override void OnUpdate()
    {
        // Settled even before a bake is requested. A material called "desert (Instance)" gives
        // "desert".
        if (texName == "")
            texName = Node.Get<winterCamo>()?.mat ?? source.Name.Split(' ')[0];
        if (!startCap)
            return;

        // Cleared first, so that one request starts one bake and not another on each update.
        startCap = false;
        var texture = source.MainTexture ?? throw new ToolException($"The material \"{source.Name}\" has no texture to bake.");
        // Only a texture wider than high is ever split: 2048 x 1024 gives two files when
        // byPassSeparateTex is false, and a square one gives a single file.
        Run(bake(texture, texture.Width > texture.Height && !byPassSeparateTex ? [texPos.left, texPos.right] : [texPos.single]));
    }

    private IEnumerator<Wait> bake(Texture texture, texPos[] parts)
    {
        rt ??= new RenderTexture { Width = Snapshot.Side(photoSize), Height = photoSize };
        foreach (var part in parts)
        {
            var path = OutputFile.PathOf(Path.Combine(dataFolder, "camoLab", "synthTex"), fileName(texName, part));
            yield return Wait.Frame;

            GraphicsBackend.Required.Blit(flatCopy(part), rt);
            // A photoSize of 2048 makes halves of 1024 x 1024. A side of 1 would come to 0 here,
            // hence the command's minimum of 2.
            var half = Snapshot.Side(photoSize / 2);
            var (width, height) = part == texPos.single ? (texture.Width, texture.Height) : (half, half);
            // The target is square whatever the texture's shape, so rescaling restores the
            // proportions. It is read before the next part draws over it.
            OutputFile.Write(path, Snapshot.Of(rt).Rescaled(width, height).ToPng());
            Log.Info($"{path}: {width} x {height}");
        }

        isDone = true;
    }

    private Material flatCopy(texPos part)
    {
        // For the right half, scale 0.5 and offset 0.5 map 0..1 across the picture to 0.5..1
        // across the texture; the left half gets 0..0.5.
        var flat = new Material(texName, source.Shader)
        {
            MainTextureScale = new Vector2(part == texPos.single ? 1 : 0.5f, 1),
            MainTextureOffset = new Vector2(part == texPos.right ? 0.5f : 0, 0),
        };
        copyMat(source, flat);
        return flat.Set(GlobalManager._ColorVal, Color.White.Shaded(Primer));
    }
}
