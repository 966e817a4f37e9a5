namespace Salient.Engine;

/// <summary>The drawing that can be asked for outside the frame's own. A world without a window has no backend.</summary>
public abstract class GraphicsBackend
{
    public static GraphicsBackend? Current { get; protected set; }

    /// <summary>For the work that makes no sense without pictures.</summary>
    public static GraphicsBackend Required => Current ?? throw new InvalidOperationException("There is nothing to draw with.");

    /// <summary>Draws a camera's view into a render texture now, whether the camera is enabled or not.</summary>
    public abstract void Render(Camera camera, RenderTexture target);

    /// <summary>Fills a render texture with a material, laid out flat over the whole of it.</summary>
    public abstract void Blit(Material material, RenderTexture target);

    /// <summary>Red, green, blue and straight alpha, row by row from the top.</summary>
    public abstract byte[] ReadPixels(RenderTexture source);

    /// <summary>Does the slow part of getting pictures ready to be drawn, on the thread that reads a scene.</summary>
    protected internal abstract void Prepare(IEnumerable<Texture> textures);
}
