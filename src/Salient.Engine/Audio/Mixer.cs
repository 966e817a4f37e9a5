using System.Runtime.InteropServices;

namespace Salient.Engine;

/// <summary>Adds up what the sources play. A backend makes one current and pulls from it, on any thread.</summary>
public sealed class Mixer(int sampleRate)
{
    private const int MostVoices = 96;
    private const float Ceiling = 0.95f;
    private const float RecoverySeconds = 0.4f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = new(MostVoices);
    private float limiterGain = 1;

    /// <summary>None when there is nothing to hear the sound on.</summary>
    public static Mixer? Current { get; set; }

    /// <summary>Fills a buffer with the next samples, left and right taking turns.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(stereo, sampleRate);
            voices.RemoveAll(static voice => voice.IsOver);
        }

        Limit(MemoryMarshal.Cast<float, Vector2>(stereo));
    }

    internal Voice Add(Voice voice)
    {
        lock (gate)
        {
            if (voices.Count == MostVoices)
                voices.Remove(voices.MinBy(static other => other.Worth)!);
            voices.Add(voice);
        }

        return voice;
    }

    internal void Silence(SoundSource source)
    {
        lock (gate)
            foreach (var voice in voices)
                if (voice.Source == source)
                    voice.Stop();
    }

    // A barrage ducks the whole mix for a moment instead of clipping it.
    private void Limit(Span<Vector2> frames)
    {
        var recovery = 1 / (RecoverySeconds * sampleRate);
        foreach (ref var frame in frames)
        {
            var peak = Math.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            limiterGain = Math.Min(limiterGain + (1 - limiterGain) * recovery, Ceiling / peak);
            frame *= limiterGain;
        }
    }
}
