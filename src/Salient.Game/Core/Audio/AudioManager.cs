using static Salient.Game.UnitStats;

namespace Salient.Game;

// Its other parts: AudioManager.Loops.cs, AudioManager.Mixing.cs, AudioManager.OneShots.cs.
/// <summary>
/// Plays every sound of the game. What is heard depends on the zoom and on what is on screen, and however many units
/// fight, only a fixed number of loops and one start of a clip per frame get through. A clip that is missing is silent.
/// </summary>
public sealed partial class AudioManager : Component
{
    /// <summary>The least that the zoom leaves of a level-0 sound's volume.</summary>
    public const float MIN_PLANE_VOL = 0.2f;

    private const string MusicClip = "mainMusic";
    private const float MusicDelay = 1;
    private const float PanWidth = 1.5f;

    [Authored] public SoundGroup? fireMG;
    [Authored] public SoundGroup? vehMG;
    [Authored] public SoundSource mainMusic = null!;

    /// <summary>The battle whose camera listens. It is absent or destroyed in the lobby.</summary>
    public StaticsContainer? sc;

    private Routine? musicCo;
    private float curTime;

    public static AudioManager instance => GlobalManager._Manager.Need<AudioManager>();

    public bool isInit { get; private set; }

    /// <summary>The stereo position of a sound at that screen x; the middle of the screen is between the ears.</summary>
    public static float panAt(float screenX) => (screenX - Screen.Width / 2f) / (Screen.Width * PanWidth);

    public void init() => isInit = true;

    public bool shouldPlayAudio(AudioLevel level, int offset = 0) => !sc.Exists() || sc.shouldPlayAudio(level, offset);

    /// <summary>The share of its volume that a sound keeps at the present zoom.</summary>
    public float getCamPercent(AudioLevel level)
    {
        var zoom = sc.Exists() ? sc.camPercent : 1;
        return level == AudioLevel._0 ? MathF.Max(zoom, MIN_PLANE_VOL) : zoom;
    }

    /// <summary>The music is read as the way to the lobby begins, where a pause goes unseen, and heard a second later.</summary>
    public void startMusic()
    {
        mainMusic.Clip = loadClip(aType.run, MusicClip);
        Restart(ref musicCo, playMusic());
    }

    /// <summary>Lets go of the music too, so that a battle does not keep it.</summary>
    public void stopMusic()
    {
        musicCo?.Stop();
        mainMusic.Stop();
        mainMusic.Clip = null;
    }

    protected override void OnUpdate()
    {
        if (!isInit)
            return;

        curTime = Clock.Time;
        process(fireLoops);
        process(runLoops);
    }

    private static SoundClip? loadClip(aType kind, string? name) =>
        ABManager.LoadBundleAsset<SoundClip>(kind == aType.run ? ABManager.abNames.vehsound : ABManager.abNames.firesound, name);

    /// <summary>A unit's screen position is zero until its first frame.</summary>
    private static bool isOnScreen(UnitContainer uc) => uc.isOnScreen && !uc.screenPos.AtHeight(0).IsNearZero;

    /// <summary>Asks the camera, for the moments when the unit's own screen position may not be known yet.</summary>
    private bool isInView(UnitContainer uc) => sc.Exists() && StaticsContainer.isOnScreen(sc.unitWithinScreen(uc.Node.Position));

    private IEnumerator<Wait> playMusic()
    {
        yield return Wait.Seconds(MusicDelay);
        mainMusic.Volume = 1;
        mainMusic.Loops = true;
        mainMusic.Play();
    }
}
