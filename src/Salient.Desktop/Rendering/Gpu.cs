namespace Salient.Desktop;

/// <summary>The graphics card: what it holds of the assets, and the state that it is in.</summary>
internal sealed class Gpu
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    private readonly AssetCache<Texture, GpuTexture> pictures;
    private readonly GpuTexture white;
    private readonly GpuTexture?[] bound = new GpuTexture?[3];
    private ShaderProgram? program;

    public Gpu(GL gl)
    {
        Gl = gl;
        Name = gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareRenderers.Any(Name.Contains);
        white = new GpuTexture(gl, 1, 1, [255, 255, 255, 255]);
        pictures = new AssetCache<Texture, GpuTexture>(Upload);
        Meshes = new AssetCache<Mesh, GpuBuffers>(mesh => GpuBuffers.Of(gl, mesh));
        Targets = new AssetCache<RenderTexture, RenderTarget>(
            texture => new RenderTarget(gl, texture.Width, texture.Height, texture.Samples));
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
    }

    public GL Gl { get; }

    public string Name { get; }

    /// <summary>The processor does the drawing, and pays for every sample.</summary>
    public bool IsSoftware { get; }

    public AssetCache<Mesh, GpuBuffers> Meshes { get; }

    public AssetCache<RenderTexture, RenderTarget> Targets { get; }

    public int AssetCount => pictures.Count + Meshes.Count + Targets.Count;

    /// <summary>The draws handed to the driver since the frame began: each costs it a setting-up, whatever its size.</summary>
    public int DrawCalls { get; private set; }

    // Blending between two mipmaps doubles the samples.
    private TextureMinFilter MipmapFilter =>
        IsSoftware ? TextureMinFilter.LinearMipmapNearest : TextureMinFilter.LinearMipmapLinear;

    public void Begin(Surface surface)
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface.Framebuffer);
        Gl.Viewport(0, 0, (uint)surface.Width, (uint)surface.Height);
    }

    public void Clear(Color background)
    {
        var color = background.Premultiplied();
        Gl.ClearColor(color.X, color.Y, color.Z, color.W);
        Gl.DepthMask(true);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    public void SetState(RenderState state)
    {
        Switch(EnableCap.Blend, state.Blends);
        Switch(EnableCap.DepthTest, state.TestsDepth);
        Switch(EnableCap.CullFace, state.Culls);
        Switch(EnableCap.StencilTest, state.CoversOnce);
        Gl.DepthMask(!state.Blends);
        Gl.StencilFunc(StencilFunction.Notequal, 1, 1);
        Gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
    }

    public ShaderProgram Use(ShaderProgram wanted)
    {
        if (program != wanted)
            Gl.UseProgram(wanted.Handle);
        return program = wanted;
    }

    /// <summary>No texture shows as white.</summary>
    public void Bind(Texture? texture, int unit = 0) =>
        Bind(texture switch { null => white, RenderTexture target => Targets[target].Picture, _ => pictures[texture] }, unit);

    public void Bind(GpuTexture texture, int unit)
    {
        if (bound[unit] == texture)
            return;

        bound[unit] = texture;
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Gl.BindTexture(TextureTarget.Texture2D, texture.Handle);
    }

    /// <summary>Decodes pictures ahead of their first use, on any thread.</summary>
    public void Prepare(IEnumerable<Texture> textures) =>
        Task.WhenAll(textures.Where(texture => !pictures.Holds(texture)).Select(Pixels.Order)).GetAwaiter().GetResult();

    public void Draw(GpuBuffers buffers) => Draw(buffers, 0, buffers.IndexCount);

    public void Draw(GpuBuffers buffers, int firstIndex, int indexCount)
    {
        DrawCalls++;
        buffers.Draw(firstIndex, indexCount);
    }

    public void BeginFrame()
    {
        DrawCalls = 0;
        pictures.BeginFrame();
        Meshes.BeginFrame();
    }

    /// <summary>Idle render textures always stay, since what has been drawn into them cannot be made again.</summary>
    public void Sweep(bool idleToo)
    {
        pictures.Sweep(idleToo);
        Meshes.Sweep(idleToo);
        Targets.Sweep();
    }

    private GpuTexture Upload(Texture texture)
    {
        using var pixels = Pixels.Take(texture);

        // A software driver keeps what a queued job drew with until that place in its queue is used again, which for a place
        // far back may be never. Making mipmaps queues a dozen jobs, so they must start at the front.
        if (IsSoftware)
            Gl.Finish();

        var filter = texture.HasMipmaps ? MipmapFilter : TextureMinFilter.Linear;
        return new GpuTexture(Gl, texture.Width, texture.Height, pixels.Bytes, texture.Repeats, filter, pixels.HasAlpha);
    }

    private void Switch(EnableCap feature, bool on)
    {
        if (on)
            Gl.Enable(feature);
        else
            Gl.Disable(feature);
    }
}

/// <summary>How triangles meet what is already drawn. Only those that do not blend leave their depth behind.</summary>
internal readonly record struct RenderState(
    bool Blends = false, bool TestsDepth = false, bool Culls = false, bool CoversOnce = false);
