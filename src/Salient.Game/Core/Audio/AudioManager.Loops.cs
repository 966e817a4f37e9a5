using static Salient.Game.UnitStats;

namespace Salient.Game;

// A loop belongs to a clip and not to a unit: a column of like tanks makes one engine sound, from its middle.
public sealed partial class AudioManager
{
    public enum aType
    {
        run = 0,
        fire = 1,
    }

    public const int MAX_RUN_AS = 15;
    public const int MAX_FIRE_AS = 20;

    /// <summary>Seconds that a loop takes to fade once its units are out of hearing.</summary>
    public const float LERP_TIME = 0.3f;

    /// <summary>Seconds that a new engine loop takes to reach its volume, under the sound of the starter.</summary>
    public const float ENGINE_START_TIME = 2;

    private const float UntilStopped = 9999;

    /// <summary>An engine loop that ends sooner than this has been told to stop.</summary>
    private const float StoppingWithin = 10;

    /// <summary>Bridges the gap between one shot and the next.</summary>
    private const float FireOverlap = 0.2f;

    private readonly LoopBank runLoops = new(aType.run, MAX_RUN_AS);
    private readonly LoopBank fireLoops = new(aType.fire, MAX_FIRE_AS);

    /// <summary>One looping clip and the units that make it.</summary>
    public sealed class auStats(string key, AudioLevel al, float maxVol, SoundClip? clip = null)
    {
        public readonly string key = key;
        public readonly AudioLevel al = al;
        public readonly float maxVol = maxVol;
        public readonly SoundClip? clip = clip;
        public readonly List<UnitContainer> ucs = [];
        public SoundSource? aSrc;
        public float actualVol = maxVol;

        /// <summary>The mean screen x of the units that are heard.</summary>
        public float screenPos;

        /// <summary>When a new engine loop reaches its volume.</summary>
        public float startTime;

        /// <summary>When the fade ends; 0 while the loop is heard, -1 before it first is.</summary>
        public float unloadTime = -1;
        public float disappearTime = -1;
    }

    public IReadOnlyDictionary<string, auStats> inUseRunAS => runLoops.inUse;

    public IReadOnlyDictionary<string, auStats> inUseFireAS => fireLoops.inUse;

    /// <summary>Starts a unit's engine. <paramref name="onScreen"/> goes with the start clip, if the unit is in view.</summary>
    public void scheduleRun(
        string? clipName, UnitContainer uc, AudioLevel level, string? startClip = null, float volume = 1, Action? onScreen = null)
    {
        if (string.IsNullOrEmpty(clipName) || !sc.Exists() || !SettingsManager.musicOn)
            return;

        var loop = runLoops.loopOf(clipName, level, volume);
        if (loop.ucs.Count == 1 && loop.disappearTime - curTime < StoppingWithin)
            loop.ucs.Clear();
        if (!loop.ucs.Contains(uc))
            loop.ucs.Add(uc);
        if (loop.ucs.Count == 1)
            loop.startTime = Clock.Time + ENGINE_START_TIME;
        loop.disappearTime = curTime + UntilStopped;

        if (string.IsNullOrEmpty(startClip))
            return;

        var inView = isInView(uc);
        if (inView)
            onScreen?.Invoke();
        if (level == AudioLevel._0 || (inView && shouldPlayAudio(level)))
            playEngine(startClip, uc, level, volume);
    }

    /// <summary>Stops a unit's engine. The last unit of a loop keeps it going for <paramref name="duration"/>.</summary>
    public void unscheduleRun(
        string? clipName, UnitContainer uc, AudioLevel level, string? stopClip = null, float volume = 1, float duration = 0)
    {
        if (string.IsNullOrEmpty(clipName) || !SettingsManager.musicOn || !runLoops.inUse.TryGetValue(clipName, out var loop))
            return;

        if (loop.ucs is [var only] && only == uc)
            loop.unloadTime = loop.disappearTime = curTime + (duration == 0 ? LERP_TIME : duration);
        else
            loop.ucs.Remove(uc);

        if (!string.IsNullOrEmpty(stopClip) && isInView(uc) && shouldPlayAudio(level))
            playEngine(stopClip, uc, level, volume);
    }

    /// <summary>Keeps an automatic weapon's loop going until its next shot is due.</summary>
    public void scheduleFire(
        string clipName, SoundClip? clip, float reloadTime, UnitContainer uc, AudioLevel level, float volume = 1)
    {
        var loop = fireLoops.loopOf(clipName, level, volume, clip);
        if (!loop.ucs.Contains(uc))
            loop.ucs.Add(uc);
        loop.disappearTime = curTime + reloadTime + FireOverlap;
    }

    /// <summary>Ends every loop by the next frame, even while time is frozen.</summary>
    public void stopAll()
    {
        foreach (var loop in fireLoops.inUse.Values.Concat(runLoops.inUse.Values))
            loop.ucs.Clear();
    }
}
