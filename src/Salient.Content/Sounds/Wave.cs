using NWaves.Filters.BiQuad;

namespace Salient.Content.Sounds;

/// <summary>A mono sound in the making. Every operation gives a new one; times are seconds and pitches are hertz.</summary>
internal sealed class Wave(float[] samples)
{
    public const int Rate = 32000;

    private const double FlatQ = 0.707;

    public float[] Samples { get; } = samples;

    public double Seconds => (double)Samples.Length / Rate;

    public static Wave Of(double seconds, Func<double, double> at)
    {
        var samples = new float[Count(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)at((double)i / Rate);
        return new Wave(samples);
    }

    public static Wave Noise(double seconds, Random chance) => Of(seconds, _ => chance.NextDouble() * 2 - 1);

    /// <summary>A shape, given over cycles counted from 0, played at a pitch that may change with time.</summary>
    public static Wave Cycles(double seconds, Func<double, double> pitch, Func<double, double> shape)
    {
        var cycles = 0.0;
        return Of(seconds, time => shape(cycles += pitch(time) / Rate));
    }

    public static Wave Sine(double seconds, Func<double, double> pitch) =>
        Cycles(seconds, pitch, cycles => Math.Sin(Math.Tau * cycles));

    public static Wave Sum(params IEnumerable<Wave> waves) => Sequence(waves.Select(wave => (0.0, wave)));

    /// <summary>Several sounds, each starting at its own time.</summary>
    public static Wave Sequence(IEnumerable<(double Start, Wave Wave)> events)
    {
        var all = events.ToList();
        var mix = new float[all.Max(one => Count(one.Start) + one.Wave.Samples.Length)];
        foreach (var (start, wave) in all)
            for (int i = 0, offset = Count(start); i < wave.Samples.Length; i++)
                mix[offset + i] += wave.Samples[i];
        return new Wave(mix);
    }

    public static Wave operator +(Wave a, Wave b) => Sum(a, b);

    public static Wave operator *(Wave wave, double gain) => wave.Shaped(_ => gain);

    public static Wave operator *(Wave wave, Wave envelope) => new([.. wave.Samples.Zip(envelope.Samples, (a, b) => a * b)]);

    public Wave Delayed(double seconds) => Sequence([(seconds, this)]);

    public Wave Shaped(Func<double, double> gainAt) =>
        new([.. Samples.Select((sample, i) => (float)(sample * gainAt((double)i / Rate)))]);

    /// <summary>Rises, then dies away by a factor of e in each <paramref name="decay"/>, and ends in silence.</summary>
    public Wave Struck(double decay, double attack = 0.001) => Shaped(time => Math.Exp(-time / decay)).Faded(attack, Seconds / 4);

    public Wave Faded(double rise, double fall) => Shaped(time => Ease(time / rise) * Ease((Seconds - time - 1.0 / Rate) / fall));

    public Wave Below(double pitch) => Filtered(new LowPassFilter(pitch / Rate, FlatQ));

    public Wave Above(double pitch) => Filtered(new HighPassFilter(pitch / Rate, FlatQ));

    public Wave Around(double pitch, double sharpness = 1) => Filtered(new BandPassFilter(pitch / Rate, sharpness));

    /// <summary>A low-pass whose edge moves: a blast darkens as it dies.</summary>
    public Wave Below(Func<double, double> pitchAt)
    {
        var (first, second) = (0.0, 0.0);
        return new Wave([.. Samples.Select((sample, i) =>
        {
            var follow = 1 - Math.Exp(-Math.Tau * pitchAt((double)i / Rate) / Rate);
            first += follow * (sample - first);
            return (float)(second += follow * (first - second));
        })]);
    }

    public Wave Overdriven(double drive) => new([.. Peaking(drive).Samples.Select(MathF.Tanh)]);

    public Wave Peaking(double level) => this * (level / Samples.Max(MathF.Abs));

    /// <summary>Adds the sound of a wide space: feedback echoes whose delays share no rhythm.</summary>
    public Wave Reverberant(double tail, double wet, double size = 1)
    {
        var dry = Sum(this, Of(Seconds + tail, _ => 0)).Samples;
        var room = Sum(((double[])[0.0297, 0.0371, 0.0411, 0.0437, 0.0533, 0.0619]).Select(delay =>
        {
            var (echo, lag, feedback, dull) =
                (new float[dry.Length], Count(delay * size), (float)Math.Pow(0.001, delay * size / tail), 0f);
            for (var i = lag; i < echo.Length; i++)
                echo[i] = feedback * (dull += 0.45f * (dry[i - lag] + echo[i - lag] - dull));
            return new Wave(echo);
        }));
        return this + room.Diffused(0.0051).Diffused(0.0126) * (wet / 4);
    }

    /// <summary>Folds everything past a length back onto the start, so that the sound repeats without a seam.</summary>
    public Wave Wrapped(double seconds) => Sum(Samples.Chunk(Count(seconds)).Select(lap => new Wave(lap)));

    /// <summary>Makes a steady sound repeat, by fading its surplus end into its start at even loudness.</summary>
    public Wave Looped(double seconds) =>
        Shaped(time => Math.Sqrt(Math.Clamp(Math.Min(time, Seconds - time) / (Seconds - seconds), 0, 1))).Wrapped(seconds);

    public SoundClip ToClip(string name, double peak) => new() { Name = name, SampleRate = Rate, Samples = Quantised(peak) };

    public short[] Quantised(double peak) =>
        [.. Peaking(peak * short.MaxValue).Samples.Select(sample => (short)MathF.Round(sample))];

    private static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    private static double Ease(double share) => Maths.SmoothStep(0, 1, (float)share);

    private Wave Filtered(BiQuadFilter filter) => new([.. Samples.Select(filter.Process)]);

    private Wave Diffused(double delay)
    {
        const float gain = 0.65f;
        var (output, lag) = (new float[Samples.Length], Count(delay));
        for (var i = 0; i < output.Length; i++)
            output[i] = -gain * Samples[i] + (i < lag ? 0 : Samples[i - lag] + gain * output[i - lag]);
        return new Wave(output);
    }
}
