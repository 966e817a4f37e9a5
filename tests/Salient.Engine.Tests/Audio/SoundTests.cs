/*
 * Tests sound sources by their mixed samples: a test plays the clip Level on a source, steps the
 * host where needed, and has Listen pull samples straight from the mixer, with no sound device.
 * Mixer.Current is shared by the whole process, so each case sets its own and Dispose clears it.
 */
namespace Salient.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    private const int Rate = 8000;

    /// <summary>A second at half of full scale, recorded at another rate than the mixer's.</summary>
    private static readonly SoundClip Level =
        new() { SampleRate = Rate / 2, Samples = [.. Enumerable.Repeat((short)16384, Rate / 2)] };

    private readonly Host host = new();
    private readonly Mixer mixer = Mixer.Current = new Mixer(Rate);
    private readonly SoundSource source = World.Add("speaker").Add(new SoundSource { Clip = Level });

    public void Dispose()
    {
        host.Dispose();
        Mixer.Current = null;
    }

    [Theory]
    [InlineData(false, 1, 0.9f, true)]
    [InlineData(false, 1, 1.1f, false)]
    [InlineData(false, 2, 0.6f, false)]
    [InlineData(true, 1, 3.5f, true)]
    public void A_source_reports_what_is_heard_even_while_time_is_frozen(bool loops, float pitch, float seconds, bool plays)
    {
        (source.Loops, source.Pitch, Clock.Scale) = (loops, pitch, 0);
        source.Play();
        host.Run(seconds);

        Assert.Equal(plays, source.IsPlaying);
        // Level is 16384 / 32768 = 0.5 and lasts 1 s. At pitch 2 it ends after 0.5 s, so at 0.6 s
        // there is silence.
        Assert.Equal(plays ? 0.5f : 0, Listen(seconds)[^1], 0.001f);
    }

    [Fact]
    public void A_one_shot_keeps_the_levels_that_it_started_with()
    {
        (source.Pan, source.Volume, source.Group) = (-1, 0.5f, new SoundGroup { Volume = 0.5f });
        source.PlayOnce(Level);
        (source.Pan, source.Volume) = (1, 1);
        host.Step();

        var heard = Listen(0.5f);

        // Clip, source and group give 0.5 * 0.5 * 0.5 = 0.125, and a full pan to the left raises
        // that side by the root of 2, to about 0.177.
        Assert.Equal(0.125f * MathF.Sqrt(2), heard[^2], 0.001f);
        Assert.Equal(0, heard[^1]);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_barrage_never_clips_and_a_destroyed_source_fades_without_a_click()
    {
        for (var i = 0; i < 300; i++)
            source.PlayOnce(Level);
        // Simply added, 300 sounds at 0.5 would reach 150.
        Assert.InRange(Listen(0.2f).Max(), 0.9f, 1);

        source.Node.DestroyNow();
        var tail = Listen(0.2f);

        // Samples alternate left and right, so skipping two compares neighbours on one side. The
        // lower bound proves that there was a sound to fade.
        Assert.InRange(tail.Zip(tail.Skip(2), (before, after) => Math.Abs(after - before)).Max(), 0.001f, 0.05f);
        Assert.Equal(0, tail[^1], 0.001f);
    }

    private float[] Listen(float seconds)
    {
        var samples = new float[2 * (int)(seconds * Rate)];
        mixer.Mix(samples);
        return samples;
    }
}
