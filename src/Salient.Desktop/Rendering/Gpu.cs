using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>The graphics card: what it holds of the assets, and the state that it is in.</summary>
internal sealed class Gpu
{
    /// <summary>More than the places in a software driver's queue of jobs.</summary>
    private const int QueuePlaces = 64;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    private readonly AssetCache<Texture, GpuTexture> pictures;
    private readonly List<SheetStack> stacks = [];

    /// <summary>While ordered pictures go on the card: the frames of the sheets among them still to be stacked, by frame size.</summary>
    private readonly Dictionary<(int Width, int Height), int> framesToStack = [];
    private readonly GpuTexture white;
    private readonly GpuTexture?[] bound = new GpuTexture?[3];
    private readonly Lock awaitingGate = new();
    private readonly List<Texture> awaiting = [];
    private ShaderProgram? program;

    /// <summary>The most layers that a stack may have on this card.</summary>
    private readonly int mostLayers;

    public Gpu(GL gl)
    {
        Gl = gl;
        Name = gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareRenderers.Any(Name.Contains);
        mostLayers = Math.Min(SheetStack.MostLayers, gl.GetInteger(GetPName.MaxArrayTextureLayers));
        white = new GpuTexture(gl, 1, 1, [255, 255, 255, 255]);
        pictures = new AssetCache<Texture, GpuTexture>(Upload, Forget);
        Sheets = new AssetCache<Texture, StackedSheet>(Stack);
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

    /// <summary>The sheets whose frames are kept in stacks, by the picture; see <see cref="IsStacked"/>.</summary>
    public AssetCache<Texture, StackedSheet> Sheets { get; }

    public AssetCache<RenderTexture, RenderTarget> Targets { get; }

    public int AssetCount => pictures.Count + Sheets.Count + Meshes.Count + Targets.Count;

    /// <summary>How many pictures have been put on the card so far.</summary>
    public int Uploads { get; private set; }

    /// <summary>What the pictures on the card take up now.</summary>
    public long PictureBytes { get; private set; }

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

    /// <summary>A sheet that asks for it, and whose frames are all of a size, has its frames kept in a stack.</summary>
    public static bool IsStacked(Texture? texture) =>
        texture is { StacksFrames: true, Width: > 0, Height: > 0 } && texture.Width % texture.Columns == 0
        && texture.Height % texture.Rows == 0 && texture is not RenderTexture;

    /// <summary>A stack goes beside the flat picture of the first unit, which it leaves bound.</summary>
    public void Bind(SheetStack stack)
    {
        Gl.ActiveTexture(TextureUnit.Texture0);
        Gl.BindTexture(TextureTarget.Texture2DArray, stack.Handle);
    }

    /// <summary>Decodes pictures ahead of their first use, on any thread. They go on the card at the next frame after that.</summary>
    public Task Order(IEnumerable<Texture> textures)
    {
        var wanted = textures.Where(texture => !pictures.Holds(texture) && !Sheets.Holds(texture)).ToList();
        lock (awaitingGate)
            awaiting.AddRange(wanted);
        return Task.WhenAll(wanted.Select(Pixels.Order));
    }

    /// <summary>Puts the ordered pictures that are still wanted on the card: those decoded already, or all of them.</summary>
    public void UploadOrdered(Func<Texture, bool> isWanted, bool waitForAll)
    {
        lock (awaitingGate)
            if (awaiting.Count == 0)
                return;

        Upload(isWanted, waitForAll);
    }

    private void Upload(Func<Texture, bool> isWanted, bool waitForAll)
    {
        List<Texture> due;
        lock (awaitingGate)
        {
            due = [.. awaiting.Where(texture => waitForAll || Pixels.IsReady(texture) || !isWanted(texture))];
            awaiting.RemoveAll(due.Contains);
        }

        foreach (var sheet in due.Where(texture => IsStacked(texture) && isWanted(texture) && !Sheets.Holds(texture)))
            CollectionsMarshal.GetValueRefOrAddDefault(framesToStack, FrameSize(sheet), out _) += sheet.Columns * sheet.Rows;

        // The largest frames first, so that a stack made for them can take the smaller ones in its corners.
        foreach (var texture in due.OrderByDescending(texture => IsStacked(texture) ? FrameSize(texture).Width * FrameSize(texture).Height : 0))
            if (isWanted(texture) && IsStacked(texture))
            {
                if (!Sheets.Holds(texture))
                    framesToStack[FrameSize(texture)] -= texture.Columns * texture.Rows;
                _ = Sheets[texture];
            }
            else if (isWanted(texture))
                _ = pictures[texture];
        framesToStack.Clear();
    }

    /// <summary>
    /// A software driver keeps what a queued job drew with until that place in its queue is used again, which for a place far
    /// back, filled only in a busy moment, may be never: after a battle that held some sixty megabytes of freed pictures and
    /// buffers. A run of jobs that draw next to nothing goes through every place and lets them go.
    /// </summary>
    public void CycleQueue()
    {
        if (!IsSoftware)
            return;

        // The window is cleared whole before it is drawn, unlike a render texture, so a pixel of it can be spared.
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Gl.Enable(EnableCap.ScissorTest);
        Gl.Scissor(0, 0, 1, 1);
        for (var i = 0; i < QueuePlaces; i++)
        {
            Gl.Clear(ClearBufferMask.ColorBufferBit);
            Gl.Flush();
        }

        Gl.Disable(EnableCap.ScissorTest);
        Gl.Finish();
    }

    public void Draw(GpuBuffers buffers) => Draw(buffers, 0, buffers.IndexCount);

    /// <param name="firstVertex">Where the vertex that the indices number 0 lies in the buffer.</param>
    public void Draw(GpuBuffers buffers, int firstIndex, int indexCount, int firstVertex = 0)
    {
        DrawCalls++;
        buffers.Draw(firstIndex, indexCount, firstVertex);
    }

    public void BeginFrame()
    {
        DrawCalls = 0;
        pictures.BeginFrame();
        Sheets.BeginFrame();
        Meshes.BeginFrame();
    }

    /// <summary>Idle render textures always stay, since what has been drawn into them cannot be made again.</summary>
    /// <param name="keep">Pictures that stay even when idle.</param>
    /// <param name="latestFrameToo">Pictures that the latest frame showed count as idle, since its scene is gone.</param>
    public void Sweep(bool idleToo, Func<Texture, bool> keep, bool latestFrameToo = false)
    {
        pictures.Sweep(idleToo, keep, latestFrameToo);
        Sheets.Sweep(idleToo, keep, latestFrameToo);
        foreach (var stack in stacks.Where(stack => stack.Used == 0).ToList())
        {
            stacks.Remove(stack);
            PictureBytes -= stack.Bytes;
            stack.Dispose();
        }
        Meshes.Sweep(idleToo);
        Targets.Sweep();
    }

    private GpuTexture Upload(Texture texture)
    {
        using var pixels = Pixels.Take(texture);
        var uploaded = new GpuTexture(Gl, pixels, texture.Repeats, MipmapFilter);
        Uploads++;
        PictureBytes += uploaded.Bytes;
        return uploaded;
    }

    private StackedSheet Stack(Texture sheet)
    {
        using var pixels = Pixels.Take(sheet);
        var (shape, frames) = (FrameShape.Of(sheet, pixels), sheet.Columns * sheet.Rows);
        if (frames > mostLayers)
            throw new InvalidOperationException($"The sheet \"{sheet.Name}\" has more frames than a stack has layers.");

        foreach (var stack in stacks)
            if (stack.Shape.Takes(shape) && stack.Take(frames) is { } first)
                return Load(stack, first);

        // A new stack has room for the sheets that wait to be stacked with it, and little more.
        var waiting = framesToStack.Where(size => Fits(size.Key, shape)).Sum(size => size.Value);
        var layers = Math.Clamp(frames + waiting, Math.Max(frames, SheetStack.FewestLayers), mostLayers);
        var made = new SheetStack(Gl, shape, layers, MipmapFilter);
        stacks.Add(made);
        PictureBytes += made.Bytes;
        return Load(made, made.Take(frames)!.Value);

        StackedSheet Load(SheetStack stack, int first)
        {
            stack.Load(pixels, sheet.Columns, sheet.Rows, first, shape);
            Uploads++;
            return new StackedSheet(stack, first, frames, stack.Shape.ShareOf(shape), pixels.Extents);
        }
    }

    private static (int Width, int Height) FrameSize(Texture sheet) => (sheet.Width / sheet.Columns, sheet.Height / sheet.Rows);

    /// <summary>Whether frames of a size may go in the corners of a shape's layers, whatever their pixels.</summary>
    private static bool Fits((int Width, int Height) size, FrameShape shape) =>
        shape.Takes(shape with { Width = size.Width, Height = size.Height, Levels = Mipmaps.LevelCount(size.Width, size.Height) });

    private void Forget(GpuTexture texture)
    {
        PictureBytes -= texture.Bytes;
        texture.Dispose();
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
