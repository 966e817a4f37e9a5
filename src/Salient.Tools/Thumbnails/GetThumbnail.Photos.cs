/*
 * Takes the photos as routines that span several frames, because units need time to settle and the
 * scene changes between renders. takePhoto poses a unit, lets a Sitter freeze it and place the
 * camera, renders into three textures, and blends them through one material into the fourth.
 * takePlaneShadowPhoto needs a single render of a blackened plane. Both use the same camera and
 * textures, so photos have to be taken one after the other.
 */
using Salient.Content;

namespace Salient.Tools;

// One photo is three renders, laid over each other: the lit unit, its outline and the framed backdrop.
public sealed partial class GetThumbnail
{
    /// <summary>The renders are this much larger than the picture, which keeps barrels and aerials whole.</summary>
    public const int Oversampling = 3;

    private const float FacingWest = -90;
    private const float ShadowRadius = 12.3f;
    private const float SettleSeconds = 1, PassSeconds = 0.1f, ShadowSeconds = 0.5f;
    /// <summary>
    /// For units with a sphere collider: a radius of 5 gives a view size of 6.
    /// </summary>
    private const float ViewPerRadius = 1.2f;

    /// <summary>By the number of men, from one. A larger squad keeps the stage's view.</summary>
    private static readonly float[] SquadViewSizes = [2.7f, 2.7f, 3.6f, 3.6f, 4.3f];

    private static readonly Color Sky = Color.Hex(0x59636B);

    private Camera camera = null!;
    private RenderTexture rt = null!, rtFrame = null!, rtAlpha = null!, rtOut = null!;
    private Material inputMat = null!;

    /// <summary>The unit being photographed.</summary>
    public Sitter? sitter { get; private set; }

    /// <summary>
    /// Looked up by node name, which the work scene has to keep.
    /// </summary>
    private static Grading postProcessing => World.Find("PostProcessingVolume")!.Need<Grading>();

    private static float stageViewSize => lobby.actualUnitAnchor!.Parent!.At<Camera>("Camera").Size;

    public IEnumerator<Wait> takePhoto(string uName, bool isAddon)
    {
        var file = fileOf(uName);
        var unit = pose(uName, isAddon);
        // Hidden until the unit is gone, or the backdrop would count as part of the outline in the
        // trial and alpha renders.
        bgCanvas.Active = false;
        yield return Wait.Seconds(SettleSeconds);

        // Made only after the wait, because its constructor stops the unit's routines and disables
        // most of its components.
        sitter = new Sitter(unit, camera);
        // rtAlpha is only borrowed for the trial render here; the real outline overwrites it
        // below. On the other branch the exposure keeps its default of 1.
        if (fitToOutline && orthoSizeOverride <= 0)
            sitter.FillTheView(rtAlpha);
        else
            camera.Size = viewSizeOf(unit, isAddon);

        (postProcessing.Enabled, postProcessing.Tint) = (true, Color.White.Shaded(sitter.Exposure));
        if (delayCapture)
            yield return Wait.For(waitForTheAuthor());

        render(rt, Sky);
        // The grading is meant for the lit unit alone; the outline and the backdrop are rendered
        // without it.
        postProcessing.Enabled = false;
        yield return Wait.Seconds(PassSeconds);
        render(rtAlpha, Color.Clear);

        // Removed before the canvas returns, so that the last render holds the backdrop and frame
        // only.
        unit.DestroyNow();
        bgCanvas.Active = true;
        yield return Wait.Seconds(PassSeconds);
        render(rtFrame, Sky);

        // inputMat has held rt, rtFrame and rtAlpha since OnStart, so all three must be filled by
        // now.
        GraphicsBackend.Required.Blit(inputMat, rtOut);
        OutputFile.Write(file, develop(rtOut).ToPng());
    }

    public IEnumerator<Wait> takePlaneShadowPhoto(string uName)
    {
        var file = fileOf(uName + AuthoredPictures.ShadowSuffix);
        var plane = lobby.loadActualUnit(uName, radius: ShadowRadius, angle: 0, isShadowCap: true);
        bgCanvas.Active = false;
        yield return Wait.Seconds(ShadowSeconds);

        sitter = new Sitter(plane, camera);
        sitter.ShowAsSilhouette(stageViewSize);
        render(rt, Color.Clear);
        // The transparency is kept, since the clear background around the silhouette has to
        // survive in the file.
        OutputFile.Write(file, develop(rt).ToPng(keepsAlpha: true));
    }

    protected override void OnStart()
    {
        camera = Node.At<Camera>("Camera");
        (rt, rtFrame, rtAlpha, rtOut) = (likeTarget(), likeTarget(), likeTarget(), likeTarget());
        inputMat = new Material("thumbnail", Shaders.Thumbnail) { MainTexture = rt }
            .Set("_MainTex2", rtFrame).Set("_MainTex3", rtAlpha);

        // Copies the size and sample count of the camera's own target, which must therefore be
        // assigned before this component starts.
        RenderTexture likeTarget() =>
            new() { Width = camera.Target!.Width, Height = camera.Target.Height, Samples = camera.Target.Samples };
    }

    private static Node pose(string uName, bool isAddon)
    {
        var main = GlobalManager.stats[GlobalManager.getMainStatsName(uName)];
        // An add-on is photographed mounted on its main unit, so the main key is loaded and the
        // add-on passed in a list.
        var unit = lobby.loadActualUnit(main.key, isAddon ? [uName] : null, angle: FacingWest, turretInitAngle: isAddon);

        // Left to themselves the turrets would sweep, and the soldiers drill, while the picture is being taken.
        unit.GetAllBelow<lobbyBrain>().ForEach(sweep => sweep.RemoveNow());
        foreach (var soldier in unit.GetAllBelow<NormalInfantryBrain>())
            soldier.setStance((NormalInfantryBrain.stance)Dice.Int(0, 2));
        return unit;
    }

    /// <summary>
    /// Scales a render down to the final picture: 768 pixels a side become 256.
    /// </summary>
    private static Snapshot develop(RenderTexture render) =>
        Snapshot.Of(render).Rescaled(render.Width / Oversampling, render.Height / Oversampling);

    private float viewSizeOf(Node unit, bool isAddon)
    {
        // Three men take entry 2, a size of 3.6; six are beyond the table and take the stage's
        // size. An override does not apply to squads.
        if (!isAddon && unit.GetAllBelow<NormalInfantryBrain>().Count is > 0 and var men)
            return men <= SquadViewSizes.Length ? SquadViewSizes[men - 1] : stageViewSize;

        // A box counts by its length along Z, a sphere by its radius. With an override of 2, a box
        // 6 long gives 12.
        return unit.Get<BoxCollider>() is { } box
            ? box.Size.Z * factorOr(1)
            : unit.Need<SphereCollider>().Radius * factorOr(ViewPerRadius);

        float factorOr(float usual) => orthoSizeOverride > 0 ? orthoSizeOverride : usual;
    }

    private IEnumerator<Wait> waitForTheAuthor()
    {
        var canvas = World.Find("Canvas")!;
        // Cloned for the first photo and found again for later ones.
        var overlay = canvas.Find("unitShowDev") ?? mainUIManager.cloneLayout("unitShowDev", canvas);
        overlay.At<TextureView>("view").Texture = camera.Target;
        camera.Background = Sky;

        // Cleared before the wait, so that an earlier press does not take this photo, and after
        // it, so that the next photo waits for its own.
        delayStartCapture = false;
        yield return Wait.Until(() => delayStartCapture);
        delayStartCapture = false;
    }

    private void render(RenderTexture target, Color background)
    {
        camera.Background = background;
        GraphicsBackend.Required.Render(camera, target);
    }
}
