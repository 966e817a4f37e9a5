namespace Salient.Engine;

/// <summary>The drawing that can be asked for outside the frame's own. A world without a window has no backend.</summary>
public abstract class GraphicsBackend
{
    private static readonly Lock Gate = new();
    private static HashSet<Texture> wanted = [];

    public static GraphicsBackend? Current { get; protected set; }

    /// <summary>For the work that makes no sense without pictures.</summary>
    public static GraphicsBackend Required => Current ?? throw new InvalidOperationException("There is nothing to draw with.");

    /// <summary>
    /// The pictures that the scene, the one shown or the one being read, may show from now on. Their slow part is done on
    /// other threads, and they are ready before they are first drawn. A backend that opens later gets them too.
    /// </summary>
    /// <returns>Done once they are decoded; at once without a backend.</returns>
    public static Task Prepare(IEnumerable<Texture> textures)
    {
        List<Texture> fresh;
        lock (Gate)
            fresh = [.. textures.Where(texture => texture is not RenderTexture && wanted.Add(texture))];
        return fresh.Count == 0 ? Task.CompletedTask : Current?.Order(fresh) ?? Task.CompletedTask;
    }

    /// <summary>Draws a camera's view into a render texture now, whether the camera is enabled or not.</summary>
    public abstract void Render(Camera camera, RenderTexture target);

    /// <summary>Fills a render texture with a material, laid out flat over the whole of it.</summary>
    public abstract void Blit(Material material, RenderTexture target);

    /// <summary>Red, green, blue and straight alpha, row by row from the top.</summary>
    public abstract byte[] ReadPixels(RenderTexture source);

    /// <summary>A new scene is being read, and what the last one wanted may go once it is no longer shown.</summary>
    internal static void ForgetPrepared()
    {
        lock (Gate)
            wanted = [];
    }

    protected static bool IsWanted(Texture texture)
    {
        lock (Gate)
            return wanted.Contains(texture);
    }

    protected static List<Texture> Wanted()
    {
        lock (Gate)
            return [.. wanted];
    }

    /// <summary>Starts the slow part of getting pictures ready to be drawn. May be called on any thread.</summary>
    /// <returns>Done once that part is.</returns>
    protected abstract Task Order(IReadOnlyList<Texture> textures);
}
