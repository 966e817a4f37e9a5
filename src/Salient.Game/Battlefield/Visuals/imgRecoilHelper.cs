namespace Salient.Game;

/// <summary>Animates the flat picture of a gun's crewman or muzzle, by swapping pictures or by frames of a sheet.</summary>
public sealed class imgRecoilHelper : Component
{
    public const float reloadInterval = 0.167f;

    private const int MainSheet = 0;
    private const int ReloadSheet = 1;

    // At rest, firing and reloading; then the same in winter dress.
    [Authored] public Texture? tex;
    [Authored] public Texture? substituteTex;
    [Authored] public Texture? reloadTex;
    [Authored] public Texture? winTex;
    [Authored] public Texture? winSubstituteTex;
    [Authored] public Texture? winReloadTex;

    /// <summary>Shows frames of the animation <see cref="newAnim"/> instead of swapping pictures.</summary>
    [Authored] public bool isNewAnim;
    [Authored] public string newAnim = "";

    private Material? infMat;
    private int fireStartIdx;
    private int reloadEndIdx;
    private int standShiftEndIdx;
    private Routine? co;
    private bool isReloading;

    /// <summary>Shows one shot, or shot after shot until <see cref="stopRecoil"/> while the fire is continuous.</summary>
    public void playRecoil(float interval, bool fireSoundIsContinuous)
    {
        isReloading = false;
        var canSwap = infMat?.MainTexture is not null && substituteTex is not null && co is not { IsRunning: true };
        if (isNewAnim || canSwap)
            Restart(ref co, recoil(interval, fireSoundIsContinuous));
    }

    /// <summary>A gun falls silent as soon as it is empty, which must not cut its reload short.</summary>
    public void stopRecoil()
    {
        if (isReloading)
            return;

        co?.Stop();
        showRest();
    }

    public void playReload()
    {
        isReloading = isNewAnim || (reloadTex is not null && tex is not null);
        if (isNewAnim)
        {
            Restart(ref co, playFrames(0, reloadEndIdx));
        }
        else if (isReloading)
        {
            co?.Stop();
            infMat?.MainTexture = reloadTex;
        }
    }

    public void releaseReload()
    {
        isReloading = false;
        stopRecoil();
    }

    protected override void OnStart()
    {
        infMat = Node.Need<Renderer>().OwnMaterial;
        if (StaticsContainer.current is { isWinter: true } && !SceneManage.inLobby)
        {
            if (winTex is not null)
                (tex, substituteTex) = (winTex, winSubstituteTex);
            reloadTex = winReloadTex ?? reloadTex;
        }

        if (isNewAnim)
        {
            var frames = GlobalManager.gameConfig.anim[newAnim];
            (fireStartIdx, reloadEndIdx, standShiftEndIdx) =
                (frames.runEndIdx, frames.standReloadEndIdx, frames.standShiftEndIdx);
        }

        showRest();
    }

    private IEnumerator<Wait> recoil(float interval, bool repeats)
    {
        while (true)
        {
            if (isNewAnim)
                setFrame(fireStartIdx + 1, MainSheet);
            else
                infMat?.MainTexture = substituteTex;
            yield return Wait.Seconds(interval);

            if (isNewAnim && standShiftEndIdx > 0)
                yield return Wait.For(playFrames(reloadEndIdx, standShiftEndIdx));
            showRest();
            if (!repeats)
                yield break;
            yield return Wait.Seconds(interval);
        }
    }

    private IEnumerator<Wait> playFrames(int first, int end)
    {
        for (var frame = first; frame < end; frame++)
        {
            setFrame(frame, ReloadSheet);
            yield return Wait.Seconds(reloadInterval);
        }
    }

    private void showRest()
    {
        if (isNewAnim)
            setFrame(fireStartIdx, MainSheet);
        else if (tex is not null)
            infMat?.MainTexture = tex;
    }

    private void setFrame(int index, int texsel) => infMat?.Set("_FrameIndex", index).Set("_TexSel", texsel);
}
