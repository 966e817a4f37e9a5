/*
 * Runs particle emitters in a headless host and checks how many particles live, where they lie and
 * when an effect ends. Whether anybody watches is a static setting, GraphicsBackend.Current, which
 * each test sets through Onlooker before it makes an emitter and which Dispose clears again.
 */
namespace Salient.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly Host host = new();

    public void Dispose()
    {
        // Current is static and would outlast the host, leaving later tests watched.
        Onlooker.Attend(false);
        host.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_plays_until_its_last_particle_is_gone_and_leaves_the_dice_alone_watched_or_not(bool watched)
    {
        Onlooker.Attend(watched);
        var emitter = Playing(new ParticleStyle { Delay = 0.5f, Duration = 1, Bursts = [new(7), new(3, 0.5f)], Life = 2 });

        host.Run(0.4f);
        Assert.Equal(0, emitter.Count);
        host.Run(2);
        // At 2.4 s the burst of 7 from 0.5 s has 0.1 s left and the 3 from 1 s have 0.6 s.
        // Unwatched, the effect keeps its time but holds no particles.
        Assert.Equal((true, watched ? 10 : 0), (emitter.IsPlaying, emitter.Count));
        host.Run(0.7f);
        Assert.Equal((false, 0), (emitter.IsPlaying, emitter.Count));

        // This equals the first roll after a fresh seeding only if the effect drew nothing from
        // the shared dice.
        var roll = Dice.Float(0, 1);
        Dice.Seed(new HostOptions().Seed);
        Assert.Equal(Dice.Float(0, 1), roll);
    }

    [Fact]
    public void Play_and_stop_reach_active_children_whose_particles_live_on()
    {
        Onlooker.Attend(true);
        // Each half-second loop bursts at 0.1 s, so 2 s hold four bursts of 2; those 8 outlive the
        // 2 s after the stop.
        var style = new ParticleStyle { Loops = true, Duration = 0.5f, Bursts = [new(2, 0.1f)], Life = 9 };
        var parent = World.Add("effect").Add<ParticleEmitter>();
        var child = parent.Node.AddChild("smoke").Add(new ParticleEmitter { Style = style });
        var hidden = parent.Node.AddChild(new Node { Active = false }).Add(new ParticleEmitter { Style = style });

        parent.Play();
        host.Run(2);
        parent.Stop();
        host.Run(2);

        Assert.Equal((false, 8), (child.IsPlaying, child.Count));
        Assert.Equal(0, hidden.Count);
    }

    [Fact]
    public void A_trail_is_laid_evenly_along_a_fast_flight_and_stays_behind()
    {
        Onlooker.Attend(true);
        var emitter = Playing(new ParticleStyle { Loops = true, RateOverDistance = 0.5f });
        host.Step();

        // Half a particle a metre is one every 2 m, all four laid within a single frame.
        emitter.Node.Position = new Vector3(8, 0, 0);
        host.Step();
        emitter.Stop();
        emitter.Node.Position = new Vector3(50, 0, 0);

        Assert.Equal([2, 4, 6, 8], Enumerable.Range(0, emitter.Count).Select(i => emitter.Look(i).Position.X));
    }

    private static ParticleEmitter Playing(ParticleStyle style) =>
        World.Add("effect").Add(new ParticleEmitter { Style = style, PlaysOnEnable = true });

    private sealed class Onlooker : GraphicsBackend
    {
        public static void Attend(bool watches) => Current = watches ? new Onlooker() : null;

        public override void Render(Camera camera, RenderTexture target) => throw new NotSupportedException();

        public override void Blit(Material material, RenderTexture target) => throw new NotSupportedException();

        public override byte[] ReadPixels(RenderTexture source) => throw new NotSupportedException();

        protected override Task Order(IReadOnlyList<Texture> textures) => Task.CompletedTask;
    }
}
