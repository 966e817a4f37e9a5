using static Salient.Game.UnitStats;

namespace Salient.Game;

// Single sounds. Each is varied a little, and none starts again within a few frames.
public sealed partial class AudioManager
{
    private const float lowPitch = 0.9f;
    private const float highPitch = 1.1f;
    private const float lowVol = 0.8f;
    private const float highVol = 1.2f;
    private const float WreckVolume = 0.5f;
    private const int LongLock = 3;
    private const int ShortLock = 1;

    [Authored] public SoundSource fireAS = null!;
    [Authored] public SoundSource fire2AS = null!;
    [Authored] public SoundSource vehAS = null!;

    // Names of clips in the "firesound" bundle, which is not open yet when the entry scene is read.
    [Authored] public string[] vehDeadAudioClips = [];
    [Authored] public string[] planeDeadAudioClips = [];
    [Authored] public string[] infDeadAudioClips = [];
    [Authored] public string[] apPenAudioClips = [];
    [Authored] public string[] apBounceAudioClips = [];
    [Authored] public string[] bigExpAudioClips = [];
    [Authored] public string[] smallExpAudioClips = [];
    [Authored] public string apMissAudioClip = "";

    /// <summary>By clip or lock name, the first frame in which it may be played again.</summary>
    private readonly Dictionary<string, long> oneShotDict = [];

    /// <summary>Not the world's dice, or where the camera looks would change the course of a battle.</summary>
    private readonly Random variety = new(0);

    /// <summary>
    /// Reads the battle's deaths, hits and bursts before its first frame. A clip is unpacked when it is first asked for, which
    /// for the first wreck of a fight would stop that frame for some milliseconds.
    /// </summary>
    public void prepareBattleSounds()
    {
        foreach (var clips in (ReadOnlySpan<string[]>)[vehDeadAudioClips, planeDeadAudioClips, infDeadAudioClips,
                     apPenAudioClips, apBounceAudioClips, bigExpAudioClips, smallExpAudioClips, [apMissAudioClip]])
            foreach (var name in clips)
                _ = loadClip(aType.fire, name);
    }

    /// <summary>One shot of a weapon that is not automatic.</summary>
    public void playFire(string clipName, SoundClip? clip, UnitContainer uc, AudioLevel level, float volume = 1, int source = 1)
    {
        if (shouldPlayAudio(level) && isOnScreen(uc) && takeLock(clipName, ShortLock))
            playVaried(source == 1 ? fireAS : fire2AS, clip, panAt(uc.screenPos.X), getCamPercent(level) * volume);
    }

    public void playVehDeadSound(float pan, float volume, bool isPlane = false) =>
        playOneOf(isPlane ? planeDeadAudioClips : vehDeadAudioClips, pan, volume * WreckVolume);

    public void playInfDeadSound(float pan, float volume)
    {
        if (takeLock("infDead", LongLock))
            playOneOf(infDeadAudioClips, pan, volume);
    }

    public void playApImpactSound(float pan, float volume, bool isPen)
    {
        if (takeLock("apImp", ShortLock))
            playOneOf(isPen ? apPenAudioClips : apBounceAudioClips, pan, volume);
    }

    public void playExpSound(float pan, float volume, bool isBig)
    {
        if (takeLock("expSound", ShortLock))
            playOneOf(isBig ? bigExpAudioClips : smallExpAudioClips, pan, volume);
    }

    public void playAPMissSound(float pan, float volume)
    {
        if (takeLock("missSound", ShortLock))
            playOneOf([apMissAudioClip], pan, volume);
    }

    private void playEngine(string clipName, UnitContainer uc, AudioLevel level, float volume)
    {
        if (!takeLock(clipName, LongLock))
            return;

        var pitch = vary(Constants.runLowPitch, Constants.runHighPitch);
        var pan = uc.isOnScreen ? panAt(uc.screenPos.X) : 0;
        playOnce(vehAS, loadClip(aType.run, clipName), pan, getCamPercent(level) * volume, pitch);
    }

    private void playOneOf(ReadOnlySpan<string> clipNames, float pan, float volume)
    {
        if (!clipNames.IsEmpty)
            playVaried(fireAS, loadClip(aType.fire, clipNames[variety.Next(clipNames.Length)]), pan, volume);
    }

    private void playVaried(SoundSource source, SoundClip? clip, float pan, float volume) =>
        playOnce(source, clip, pan, volume * vary(lowVol, highVol), vary(lowPitch, highPitch));

    private static void playOnce(SoundSource source, SoundClip? clip, float pan, float volume, float pitch)
    {
        (source.Pan, source.Volume, source.Pitch) = (pan, volume, pitch);
        source.PlayOnce(clip);
    }

    private float vary(float low, float high) => float.Lerp(low, high, variety.NextSingle());

    private bool takeLock(string name, int frames)
    {
        if (Clock.Frame < oneShotDict.GetValueOrDefault(name))
            return false;

        oneShotDict[name] = Clock.Frame + frames;
        return true;
    }
}
