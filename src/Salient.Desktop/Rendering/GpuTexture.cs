namespace Salient.Desktop;

/// <summary>Premultiplied pixels on the graphics card, top row first.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL gl;

    /// <summary>Without pixels the texture is left to be drawn into.</summary>
    public GpuTexture(GL gl, int width, int height, ReadOnlySpan<byte> pixels, bool repeats = false)
    {
        this.gl = gl;
        Handle = Begin(repeats, TextureMinFilter.Linear, levels: 1);
        Load(0, width, height, pixels, bytesPerPixel: 4);
        Bytes = 4L * width * height;
        gl.BindTexture(TextureTarget.Texture2D, 0);
    }

    /// <summary>A decoded picture and all of its mipmaps, which the driver only has to copy.</summary>
    public GpuTexture(GL gl, Pixels pixels, bool repeats, TextureMinFilter filter)
    {
        this.gl = gl;
        Handle = Begin(repeats, pixels.Levels > 1 ? filter : TextureMinFilter.Linear, pixels.Levels);
        for (var level = 0; level < pixels.Levels; level++)
        {
            var (width, height) = Mipmaps.Size(pixels.Width, pixels.Height, level);
            Load(level, width, height, pixels.Level(level), pixels.BytesPerPixel);
            Bytes += StoredBytesPerPixel(pixels.BytesPerPixel) * (long)width * height;
        }

        if (pixels.IsWhite)
            ShowCoverageOnly(gl, TextureTarget.Texture2D);

        gl.BindTexture(TextureTarget.Texture2D, 0);
    }

    public uint Handle { get; }

    /// <summary>What the card keeps of it: four bytes a pixel, two for a compact picture and one for a white one.</summary>
    public long Bytes { get; }

    public void Dispose() => gl.DeleteTexture(Handle);

    /// <summary>A card has no room for pixels of three bytes and gives them four.</summary>
    public static int StoredBytesPerPixel(int given) => given == 3 ? 4 : given;

    /// <summary>How pixels of so many bytes are kept on the card, and how they are handed to it.</summary>
    public static (InternalFormat Inside, PixelFormat Outside, PixelType Type) FormatOf(int bytesPerPixel) => bytesPerPixel switch
    {
        1 => (InternalFormat.R8, PixelFormat.Red, PixelType.UnsignedByte),
        2 => (InternalFormat.Rgb565, PixelFormat.Rgb, PixelType.UnsignedShort565),
        3 => (InternalFormat.Rgba8, PixelFormat.Rgb, PixelType.UnsignedByte),
        _ => (InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte),
    };

    /// <summary>A white picture is kept as its coverage alone, which stands for all four of a premultiplied pixel's channels.</summary>
    public static void ShowCoverageOnly(GL gl, TextureTarget target)
    {
        foreach (var channel in (TextureParameterName[])[TextureParameterName.TextureSwizzleR,
            TextureParameterName.TextureSwizzleG, TextureParameterName.TextureSwizzleB, TextureParameterName.TextureSwizzleA])
            gl.TexParameter(target, channel, (int)GLEnum.Red);
    }

    private uint Begin(bool repeats, TextureMinFilter filter, int levels)
    {
        var handle = gl.GenTexture();

        // The last unit is never sampled, so a picture that arrives in mid-frame disturbs nothing.
        gl.ActiveTexture(TextureUnit.Texture7);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        var wrap = repeats ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, levels - 1);
        return handle;
    }

    private void Load(int level, int width, int height, ReadOnlySpan<byte> pixels, int bytesPerPixel)
    {
        var (inside, outside, type) = FormatOf(bytesPerPixel);
        fixed (byte* data = pixels)
            gl.TexImage2D(TextureTarget.Texture2D, level, inside, (uint)width, (uint)height, 0, outside, type,
                pixels.IsEmpty ? null : data);
    }
}
