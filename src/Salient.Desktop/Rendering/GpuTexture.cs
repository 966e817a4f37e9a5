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
        Load(0, width, height, pixels, hasAlpha: true);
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
            Load(level, width, height, pixels.Level(level), pixels.HasAlpha);
            Bytes += 4L * width * height;
        }

        gl.BindTexture(TextureTarget.Texture2D, 0);
    }

    public uint Handle { get; }

    /// <summary>What the card keeps of it, at four bytes a pixel.</summary>
    public long Bytes { get; }

    public void Dispose() => gl.DeleteTexture(Handle);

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

    private void Load(int level, int width, int height, ReadOnlySpan<byte> pixels, bool hasAlpha)
    {
        fixed (byte* data = pixels)
            gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
                hasAlpha ? PixelFormat.Rgba : PixelFormat.Rgb, PixelType.UnsignedByte, pixels.IsEmpty ? null : data);
    }
}
