namespace Salient.Desktop;

/// <summary>Draws whole frames, and is the engine's graphics backend for as long as it lives.</summary>
internal sealed class FrameRenderer : GraphicsBackend, IDisposable
{
    private const int SmoothSamples = 4;
    private const int FramesBetweenSweeps = 300;

    private readonly ScenePainter scene;
    private RenderTarget? smoothTarget;
    private Scene? shownScene;
    private int frames;

    public FrameRenderer(GL gl)
    {
        Gpu = new Gpu(gl);
        scene = new ScenePainter(Gpu);
        Current = this;
    }

    public Gpu Gpu { get; }

    public void DrawFrame(Surface screen)
    {
        Camera? main = null;
        for (var i = 0; i < Camera.All.Count; i++)
            if (Camera.All[i].Target is not { } target)
                main = Camera.All[i];
            else
                Render(Camera.All[i], target);

        DrawBackdrop(main, screen);
        FreeForgottenAssets();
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

    protected override void Prepare(Texture texture) => Gpu.Prepare(texture);

    private void DrawBackdrop(Camera? camera, Surface screen)
    {
        if (camera is null)
        {
            Gpu.Begin(screen);
            Gpu.Clear(Color.Black);
        }
        else if (Screen.SmoothsEdges && !Gpu.IsSoftware)
        {
            if (smoothTarget is null || (smoothTarget.Surface.Width, smoothTarget.Surface.Height) != (screen.Width, screen.Height))
            {
                smoothTarget?.Dispose();
                smoothTarget = new RenderTarget(Gpu.Gl, screen.Width, screen.Height, SmoothSamples);
            }

            Render(camera, smoothTarget);
            smoothTarget.CopyTo(screen);
        }
        else
            Render(camera, screen);
    }

    private void Render(Camera camera, RenderTarget target)
    {
        Render(camera, target.Surface);
        target.Resolve();
    }

    private void Render(Camera camera, Surface surface)
    {
        scene.Draw(camera, surface);
    }

    private void FreeForgottenAssets()
    {
        // A map's ground is too large to wait for a collection that a frugal battle may never cause.
        var isNewScene = shownScene != World.ActiveScene;
        shownScene = World.ActiveScene;
        if (isNewScene)
            GC.Collect();
        if (isNewScene || ++frames % FramesBetweenSweeps == 0)
            Gpu.Sweep();
    }
}
