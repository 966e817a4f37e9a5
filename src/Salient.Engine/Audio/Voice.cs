using System.Runtime.InteropServices;

namespace Salient.Engine;

/// <summary>One clip under way. The main thread sets its levels; the mixer glides to them so that nothing clicks.</summary>
internal sealed class Voice
{
    private const float GlideSeconds = 0.006f;
    private const float Inaudible = 1e-4f;
    private const float SampleScale = 1f / 32768;

    private readonly SoundClip clip;
    private readonly bool loops;
    private Vector2 wantedGain;
    private Vector2 gain;
    private float pitch;
    private double position;
    private bool isStopping;

    public Voice(SoundSource source, SoundClip clip, bool loops)
    {
        (Source, this.clip, this.loops) = (source, clip, loops);
        FollowSource();

        // A shot keeps its attack, but a loop may begin anywhere on a wave.
        gain = loops ? Vector2.Zero : wantedGain;
    }

    public SoundSource Source { get; }

    public bool IsOver => (!loops && position >= clip.Frames) || clip.Frames == 0 || (isStopping && gain.Length() < Inaudible);

    /// <summary>What would be lost by cutting it off; a loop is never worth cutting.</summary>
    public float Worth => loops ? float.MaxValue : wantedGain.Length() * (1 - (float)position / clip.Frames);

    public void FollowSource()
    {
        var pan = Math.Clamp(Source.Pan, -1, 1);
        var volume = Maths.Clamp01(Source.Volume) * (Source.Group?.Volume ?? 1);
        wantedGain = Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan)) * volume;
        pitch = Math.Max(Source.Pitch, 0);
    }

    public void Stop() => isStopping = true;

    public void AddTo(Span<float> stereo, int sampleRate)
    {
        var (frames, goal) = (clip.Frames, isStopping ? Vector2.Zero : wantedGain);
        var (step, glide) = ((double)pitch * clip.SampleRate / sampleRate, 1 / (GlideSeconds * sampleRate));
        foreach (ref var output in MemoryMarshal.Cast<float, Vector2>(stereo))
        {
            if (position >= frames)
                return;

            var index = (int)position;
            var next = index + 1 < frames ? Frame(index + 1) : loops ? Frame(0) : Vector2.Zero;
            gain += (goal - gain) * glide;
            output += Vector2.Lerp(Frame(index), next, (float)(position - index)) * gain * SampleScale;

            position += step;
            if (loops && position >= frames)
                position %= frames;
        }
    }

    private Vector2 Frame(int index) => new(clip.Samples[index * clip.Channels], clip.Samples[(index + 1) * clip.Channels - 1]);
}
