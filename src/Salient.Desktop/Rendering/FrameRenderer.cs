namespace Salient.Desktop;

/// <summary>Draws whole frames, and is the engine's graphics backend for as long as it lives.</summary>
internal sealed class FrameRenderer : GraphicsBackend, IDisposable
{
    private const int SmoothSamples = 4;
    private const int FramesBetweenSweeps = 300;
    private const int FramesToSettle = 30;

    /// <summary>A scene's screen deals its cards in its first frames, and their pictures are put on the card before they end.</summary>
    private const int LastFrameOfLoad = 1;

    private readonly ScenePainter scene;
    private readonly InterfacePainter interfaces;
    private readonly DrawList screenList = new();
    private readonly DrawList cameraList = new();
    private ScenePainter? gradedScene;
    private RenderTarget? smoothTarget;
    private Scene? shownScene;
    private int framesOfScene;

    public FrameRenderer(GL gl)
    {
        Gpu = new Gpu(gl);
        scene = new ScenePainter(Gpu, isGraded: false);
        interfaces = new InterfacePainter(Gpu);
        Current = this;
        Gpu.Order(Wanted());
    }

    public Gpu Gpu { get; }

    /// <summary>
    /// Draws a frame and hands all of it to the driver. <paramref name="showLast"/> shows the frame before, and is called only
    /// once this one has been worked out as far as it can be without drawing: a software driver's fill threads finish the last
    /// passes of the one while this thread works out the next, where they would otherwise wait for each other.
    /// </summary>
    public void DrawFrame(Surface screen, Action? showLast = null)
    {
        var cyclesQueue = FreeForgottenAssets();
        Gpu.UploadOrdered(IsWanted, waitForAll: framesOfScene <= LastFrameOfLoad);
        Gpu.BeginFrame();
        screenList.Build();
        interfaces.KeepAhead(screenList, screen, Screen.Size);
        var (camera, painter, backdrop) = (ScreenCamera(), Painter(), default(Surface));
        if (camera is not null)
            painter.Prepare(camera, backdrop = Backdrop(screen));

        showLast?.Invoke();
        if (cyclesQueue)
        {
            Gpu.CycleQueue();
            NativeHeap.Trim();
        }

        DrawBackdrop(camera, painter, backdrop, screen);
        for (var i = 0; i < Camera.All.Count; i++)
            if (Camera.All[i].Target is { } target && IsOnScreen(target))
                Render(Camera.All[i], target);

        interfaces.DrawScreen(screenList, screen, Screen.Size);
        Gpu.Gl.Flush();
    }

    public void Fill(Material material, Surface surface) => scene.Fill(material, surface);

    public override void Render(Camera camera, RenderTexture target) => Render(camera, Gpu.Targets[target]);

    public override void Blit(Material material, RenderTexture target)
    {
        Fill(material, Gpu.Targets[target].Surface);
        Gpu.Targets[target].Resolve();
    }

    public override byte[] ReadPixels(RenderTexture source) => Gpu.Targets[source].ReadPixels();

    // What the graphics card holds goes with its context.
    public void Dispose()
    {
        if (Current == this)
            Current = null;
    }

    protected override Task Order(IReadOnlyList<Texture> textures) => Gpu.Order(textures);

    /// <summary>A camera clears what it draws on, so only the newest of the screen's can be seen.</summary>
    private static Camera? ScreenCamera()
    {
        for (var i = Camera.All.Count - 1; i >= 0; i--)
            if (Camera.All[i].Target is null)
                return Camera.All[i];
        return null;
    }

    private bool IsOnScreen(RenderTexture texture)
    {
        foreach (ref readonly var batch in screenList.Batches)
            if (batch.Texture == texture)
                return true;
        return false;
    }

    /// <summary>Where the screen's camera draws: the screen, or a picture with smoothed edges that is then copied to it.</summary>
    private Surface Backdrop(Surface screen)
    {
        if (!Screen.SmoothsEdges || Gpu.IsSoftware)
            return screen;

        if (smoothTarget?.Surface.Width != screen.Width || smoothTarget.Surface.Height != screen.Height)
        {
            smoothTarget?.Dispose();
            smoothTarget = new RenderTarget(Gpu.Gl, screen.Width, screen.Height, SmoothSamples);
        }

        return smoothTarget.Surface;
    }

    /// <summary>Paints what <see cref="ScenePainter.Prepare"/> made ready for the screen's camera.</summary>
    private void DrawBackdrop(Camera? camera, ScenePainter painter, Surface backdrop, Surface screen)
    {
        if (camera is null)
        {
            Gpu.Begin(screen);
            Gpu.Clear(Color.Black);
            return;
        }

        painter.Paint(camera);
        DrawCameraInterface(camera, backdrop);
        if (backdrop != screen)
        {
            smoothTarget!.Resolve();
            smoothTarget.CopyTo(screen);
        }
    }

    private void Render(Camera camera, RenderTarget target)
    {
        Painter().Draw(camera, target.Surface);
        DrawCameraInterface(camera, target.Surface);
        target.Resolve();
    }

    private void DrawCameraInterface(Camera camera, Surface surface)
    {
        cameraList.Build(camera);
        interfaces.Draw(cameraList, surface, camera.PixelSize);
    }

    // Even a grading that changes nothing costs a software driver a tenth of the frame, so it has programs of its own.
    private ScenePainter Painter() => Grading.Current is null ? scene : gradedScene ??= new ScenePainter(Gpu, isGraded: true);

    /// <summary>
    /// A frugal battle may never cause a collection, so a change of scene clears the card: before the first frame of what
    /// neither the new scene prepared nor anything in the world shows, so that the old scene's pictures are gone before the
    /// new one's go on, then of what the first frames did not draw, and a little later of the loading picture. What was
    /// decoded for the old scene and never shown goes too.
    /// </summary>
    /// <returns>Whether the driver's queue is to be run through once the last frame is shown.</returns>
    private bool FreeForgottenAssets()
    {
        framesOfScene = shownScene == World.ActiveScene ? framesOfScene + 1 : 0;
        shownScene = World.ActiveScene;
        if (framesOfScene == 0)
            Pixels.Forget(IsWanted);

        // Once more when the cards are dealt, for what the bundles' pictures were encoded in goes once they are decoded.
        if (framesOfScene is 0 or LastFrameOfLoad + 1)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);

        if (framesOfScene == 0)
        {
            var shown = World.Roots.SelectMany(Texture.ShownBy).ToHashSet();
            Gpu.Sweep(idleToo: true, texture => IsWanted(texture) || shown.Contains(texture), latestFrameToo: true);
            return true;
        }

        if (framesOfScene is 1 or FramesToSettle)
        {
            Gpu.Sweep(idleToo: true, IsWanted);
            return true;
        }

        if (framesOfScene % FramesBetweenSweeps == 0)
            Gpu.Sweep(idleToo: false, IsWanted);
        return false;
    }
}
