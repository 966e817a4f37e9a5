/*
 * Pairs a framebuffer with its size, and gives offscreen drawing a texture to end up in. Drawing
 * goes to the target's `Surface`. With several samples a pixel that is a framebuffer of
 * renderbuffers alone, so `Resolve` has to run before `Picture`, `CopyTo` or `ReadPixels` show
 * what was drawn; otherwise it already draws into the texture. Resolving and copying share one
 * blit, which leaves its two framebuffers bound.
 */
namespace Salient.Desktop;

/// <summary>Somewhere to draw. Textures are drawn upside down, so that their top row comes first like any picture's.</summary>
internal readonly record struct Surface(uint Framebuffer, int Width, int Height)
{
    public static Surface Window => new(0, Screen.Width, Screen.Height);

    public bool IsFlipped => Framebuffer != 0;

    /// <summary>The last step of every projection.</summary>
    public Matrix4x4 Flip => Matrix4x4.CreateScale(1, IsFlipped ? -1 : 1, 1);
}

/// <summary>A texture that can be drawn into, with depth, stencil and perhaps several samples a pixel.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly uint resolved;
    private readonly List<uint> storage = [];

    public RenderTarget(GL gl, int width, int height, int samples)
    {
        this.gl = gl;
        // One sample or fewer becomes 0, which asks for ordinary storage; 8 where the driver
        // allows 4 becomes 4.
        samples = samples > 1 ? Math.Min(samples, gl.GetInteger((GetPName)GLEnum.MaxSamples)) : 0;
        var previous = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);

        Picture = new GpuTexture(gl, width, height, []);
        resolved = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Picture.Handle, 0);
        // Keeps the picture transparent, not undefined, if it is used before the first resolve.
        gl.ClearBuffer(BufferKind.Color, 0, [0f, 0f, 0f, 0f]);

        // Has to be set before `Attach`, which takes the storage's size from it.
        Surface = new Surface(samples > 0 ? gl.GenFramebuffer() : resolved, width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Surface.Framebuffer);
        Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8, samples);
        if (samples > 0)
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
    }

    public GpuTexture Picture { get; }

    public Surface Surface { get; }

    private Surface Resolved => Surface with { Framebuffer = resolved };

    /// <summary>Brings <see cref="Picture"/> up to date with what was drawn.</summary>
    public void Resolve()
    {
        // Equal only when there is no multisampling, and then there is nothing to copy.
        if (Surface != Resolved)
            Copy(Surface, Resolved);
    }

    /// <summary>
    /// Starts from the single-sampled framebuffer because OpenGL refuses to scale a blit from a
    /// multisampled one.
    /// </summary>
    public void CopyTo(Surface other) => Copy(Resolved, other);

    public byte[] ReadPixels()
    {
        var pixels = new byte[Surface.Width * Surface.Height * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolved);
        gl.ReadPixels(0, 0, (uint)Surface.Width, (uint)Surface.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return Alpha.Straighten(pixels);
    }

    public void Dispose()
    {
        // Without multisampling both names are the same; OpenGL ignores the second, already
        // deleted.
        gl.DeleteFramebuffers([resolved, Surface.Framebuffer]);
        storage.ForEach(gl.DeleteRenderbuffer);
        Picture.Dispose();
    }

    private void Attach(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        storage.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, storage[^1]);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Surface.Width, (uint)Surface.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, storage[^1]);
    }

    private void Copy(Surface from, Surface to)
    {
        // Swapped ends turn the picture over: from a texture to a window 600 high, the rows run
        // from 600 down to 0.
        var (start, end) = from.IsFlipped == to.IsFlipped ? (0, to.Height) : (to.Height, 0);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to.Framebuffer);
        gl.BlitFramebuffer(0, 0, from.Width, from.Height, 0, start, to.Width, end,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }
}
