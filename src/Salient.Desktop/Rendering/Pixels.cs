using System.Runtime.CompilerServices;

namespace Salient.Desktop;

/// <summary>
/// A decoded picture, premultiplied, top row first. A map's ground is some fifty megabytes of this, so it lives outside the
/// managed heap and is given back the moment that it has been uploaded.
/// </summary>
internal sealed unsafe class Pixels : IDisposable
{
    private static readonly ConditionalWeakTable<Texture, Task<Pixels>> Coming = [];

    private SDL_Surface* surface;

    static Pixels() => NativeHeap.ReturnLargeBlocksPromptly();

    private Pixels(Texture texture)
    {
        fixed (byte* encoded = texture.Encoded)
            surface = SDL_LoadSurface_IO(SDL_IOFromConstMem((nint)encoded, (nuint)texture.Encoded.Length), closeio: true);
        if (surface is null)
            throw new AssetException($"The picture \"{texture.Name}\" cannot be read: {SDL_GetError()}");

        if (HasAlpha && surface->format != SDL_PIXELFORMAT_RGBA32)
        {
            var stored = surface;
            surface = SDL_ConvertSurface(stored, SDL_PIXELFORMAT_RGBA32);
            SDL_DestroySurface(stored);
        }

        if (HasAlpha)
            Alpha.Premultiply(Bytes);
    }

    ~Pixels() => SDL_DestroySurface(surface);

    /// <summary>Whether a pixel is four bytes rather than three. There are no gaps between the rows.</summary>
    public bool HasAlpha => surface->format != SDL_PixelFormat.SDL_PIXELFORMAT_RGB24 || surface->pitch != 3 * surface->w;

    public Span<byte> Bytes => new((void*)surface->pixels, surface->pitch * surface->h);

    /// <summary>Starts decoding a picture on another thread, to be taken later.</summary>
    public static Task Order(Texture texture) => Coming.GetValue(texture, wanted => Task.Run(() => new Pixels(wanted)));

    public static Pixels Take(Texture texture) =>
        Coming.Remove(texture, out var ordered) ? ordered.GetAwaiter().GetResult() : new Pixels(texture);

    public void Dispose()
    {
        SDL_DestroySurface(surface);
        surface = null;
        GC.SuppressFinalize(this);
    }
}
