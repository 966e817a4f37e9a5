namespace Salient.Desktop;

/// <summary>Premultiplied pixels on the graphics card, top row first.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL gl;

    /// <summary>Without pixels the texture is left to be drawn into.</summary>
    public GpuTexture(GL gl, int width, int height, ReadOnlySpan<byte> pixels, bool repeats = false,
        TextureMinFilter filter = TextureMinFilter.Linear, bool hasAlpha = true)
    {
        this.gl = gl;
        Handle = gl.GenTexture();

        // The last unit is never sampled, so a picture that arrives in mid-frame disturbs nothing.
        gl.ActiveTexture(TextureUnit.Texture7);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        var wrap = repeats ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)filter);

        // Told the filter first, a driver makes room for the mipmaps at once and need not move the picture later.
        fixed (byte* data = pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
                hasAlpha ? PixelFormat.Rgba : PixelFormat.Rgb, PixelType.UnsignedByte, data);
        if (filter != TextureMinFilter.Linear)
            gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.BindTexture(TextureTarget.Texture2D, 0);
    }

    public uint Handle { get; }

    public void Dispose() => gl.DeleteTexture(Handle);
}
