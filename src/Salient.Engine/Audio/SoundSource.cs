namespace Salient.Engine;

/// <summary>
/// Plays one clip of its own, and any number of one-shots beside it, in real time. What it reports follows the host's clock,
/// so it is the same with and without a sound device. It falls silent when it stops working.
/// </summary>
public sealed class SoundSource : Component
{
    private Voice? voice;
    private float endsAt = float.NegativeInfinity;

    [Authored] public SoundClip? Clip { get; set; }

    [Authored] public SoundGroup? Group { get; set; }

    [Authored] public bool Loops { get; set; }

    /// <summary>Held within 0 and 1 when it is heard.</summary>
    [Authored] public float Volume { get; set; } = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    [Authored] public float Pan { get; set; }

    /// <summary>A factor on the speed of playing.</summary>
    [Authored] public float Pitch { get; set; } = 1;

    /// <summary>The source's own clip is running; one-shots do not count.</summary>
    public bool IsPlaying => Clock.RealTime < endsAt;

    /// <summary>Raised for every clip that starts, a one-shot or the source's own.</summary>
    public event Action<SoundClip>? Started;

    /// <summary>Plays <see cref="Clip"/> from its start. Later changes of volume, pan and pitch apply to it.</summary>
    public void Play()
    {
        voice?.Stop();
        if (Clip is null || !IsWorking)
            return;

        endsAt = Loops ? float.PositiveInfinity : Clock.RealTime + Clip.Seconds / Pitch;
        voice = Start(Clip, Loops);
    }

    /// <summary>Plays a clip to its end with the volume, pan and pitch that the source has now.</summary>
    public void PlayOnce(SoundClip? clip)
    {
        if (clip is not null && IsWorking)
            Start(clip, loops: false);
    }

    /// <summary>Ends the source's own clip and its one-shots.</summary>
    public void Stop()
    {
        (voice, endsAt) = (null, float.NegativeInfinity);
        Mixer.Current?.Silence(this);
    }

    protected override void OnLateUpdate() => voice?.FollowSource();

    protected override void OnDisable() => Stop();

    private Voice? Start(SoundClip clip, bool loops)
    {
        Started?.Invoke(clip);
        return Mixer.Current?.Add(new Voice(this, clip, loops));
    }
}
