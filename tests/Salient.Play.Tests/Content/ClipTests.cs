/*
 * Every vehicle and firing sound is decoded and tested for samples at full scale and for a jump
 * between its last and first frames, which would be heard as a click.
 */
namespace Salient.Play.Tests;

public sealed class ClipTests
{
    [Theory]
    [InlineData(ABManager.abNames.vehsound)]
    [InlineData(ABManager.abNames.firesound)]
    public void No_clip_is_clipped_and_none_clicks_where_it_ends_or_repeats(ABManager.abNames name)
    {
        using var game = ShippedGame.InLobby();
        var bundle = ABManager.bundle(name)!;
        var clips = bundle.Names<SoundClip>().Select(clip => bundle.Load<SoundClip>(clip)!).ToList();

        Assert.NotEmpty(clips);
        Assert.All(clips, clip =>
        {
            var samples = clip.Samples;

            // An engine's loop may well end on a firing pulse, so the seam is held against the clip's own steep slopes.
            var steps = samples.Zip(samples.Skip(clip.Channels), (a, b) => Math.Abs(a - b)).Order().ToList();
            // The limit is the step that about one in 500 reaches: of 1000 sorted steps it is the
            // second largest. A clip needs at least 500 steps for the index to be valid.
            var steepStep = steps[^(steps.Count / 500)];
            var seam = Math.Abs(samples[0] - samples[^clip.Channels]);

            // The cast to int matters, as Math.Abs throws for the lowest short.
            Assert.True(samples.Max(sample => Math.Abs((int)sample)) < short.MaxValue, $"{clip.Name} is clipped.");
            Assert.True(seam <= steepStep, $"{clip.Name} jumps by {seam}; its own steep slopes are {steepStep}.");
        });
    }
}
