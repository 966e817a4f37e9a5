/*
 * Drives AudioManager's engine loops, gunfire loops, single shots and music, and checks which
 * sources sound, how loudly and for how long. A test schedules a sound for a unit, steps or runs
 * the host so that the manager can act on it, and then mostly reads Playing. The units and the
 * battle's StaticsContainer hang on a node outside the world, so their screen position and zoom
 * change only when a test sets them.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

public class AudioTests : GameFixture
{
    private static readonly Vector2 OffScreen = new(-1000, 0);

    private readonly AudioManager audio;
    private readonly Node dormant = new();
    private readonly StaticsContainer battle;

    public AudioTests()
    {
        var camera = World.Add("camera").Add<Camera>();
        audio = AudioManager.instance;
        audio.sc = battle = dormant.Add(new StaticsContainer { mainCam = camera, camPercent = 1 });
        AddAssets(ABManager.abNames.vehsound, Clip("tank"), Clip("mainMusic"));
    }

    /// <summary>
    /// The tree is searched anew at each read, so two reads around a Host.Step can give different
    /// sources.
    /// </summary>
    private static IEnumerable<SoundSource> Playing => GlobalManager._Manager.GetAllBelow<SoundSource>().Where(s => s.IsPlaying);

    [Fact]
    public void Like_engines_share_one_loop_that_fades_in_at_their_middle()
    {
        foreach (var x in new[] { 100, 200, 600 })
            audio.scheduleRun("tank", Unit(x), AudioLevel._3);

        Host.Run(1);
        var source = Assert.Single(Playing);
        Assert.Equal(0.5, source.Volume, 0.02);
        // The middle of 100, 200 and 600 is 300, which lies 340 left of the centre of a screen
        // 1280 wide: -340 / 1920 gives a pan of about -0.18. The volume is halfway after one
        // second.
        Assert.Equal((300 - 640) / (1280 * 1.5f), source.Pan);

        audio.stopAll();
        Host.Step();
        Assert.Empty(Playing);
    }

    [Fact]
    public void An_engine_that_starts_takes_over_the_loop_of_one_that_is_stopping()
    {
        var (first, second) = (Unit(), Unit());
        audio.scheduleRun("tank", first, AudioLevel._1);
        Host.Run(3);
        audio.unscheduleRun("tank", first, AudioLevel._1);
        audio.scheduleRun("tank", second, AudioLevel._1);
        Host.Run(1);
        // Only the second unit may remain listed on the loop, and a single source may sound.
        // Otherwise the stopping engine and the starting one would be heard together.
        Assert.Equal([second], audio.inUseRunAS["tank"].ucs);
        Assert.Equal(0.5, Assert.Single(Playing).Volume, 0.02);

        audio.unscheduleRun("tank", second, AudioLevel._1);
        // Fading out is quicker than fading in: 0.4 seconds end a loop that took a second to reach
        // half its volume.
        Host.Run(0.4f);
        Assert.Empty(Playing);
    }

    /// <summary>
    /// Level _0 is still heard off screen and at zoom 0, whereas _1 is silent at zoom 0 and _3
    /// falls silent off screen.
    /// </summary>
    [Theory]
    [InlineData(AudioLevel._0, 0, true, 0.2f)]
    [InlineData(AudioLevel._0, 1, false, 0.5f)]
    [InlineData(AudioLevel._1, 0, true, 0)]
    [InlineData(AudioLevel._3, 0.6f, true, 0.6f)]
    [InlineData(AudioLevel._3, 1, false, 0)]
    public void Zoom_and_view_decide_how_loud_a_loop_is(AudioLevel level, float zoom, bool onScreen, float volume)
    {
        var gunner = Unit();
        (battle.camPercent, gunner.screenPos) = (zoom, onScreen ? gunner.screenPos : OffScreen);
        audio.scheduleFire("mg", Clip("mg"), 5, gunner, level);
        Host.Step();
        // The sum is 0 when nothing plays, so silent and audible rows share one assertion.
        Assert.Equal(volume, Playing.Sum(source => source.Volume), 0.001);
    }

    [Fact]
    public void A_burst_is_silent_for_as_long_as_the_battle_is_paused()
    {
        audio.scheduleFire("mg", Clip("mg"), 5, Unit(), AudioLevel._3);
        Host.Step();
        Clock.Scale = 0;
        Host.Step();
        Assert.Empty(Playing);

        // The burst is not scheduled again: the manager must have kept it through the pause.
        Clock.Scale = 1;
        Host.Step();
        Assert.Single(Playing);
    }

    [Fact]
    public void A_loop_that_leaves_the_screen_fades_and_stops()
    {
        var gunner = Unit();
        audio.scheduleFire("mg", Clip("mg"), 5, gunner, AudioLevel._3);
        Host.Step();
        gunner.screenPos = OffScreen;

        // Half the volume is gone after 0.16 seconds and the source has stopped by 0.36, so
        // leaving the screen fades a loop instead of cutting it off.
        Host.Run(0.16f);
        Assert.Equal(0.5, Assert.Single(Playing).Volume, 0.05);
        Host.Run(0.2f);
        Assert.Empty(Playing);
    }

    [Fact]
    public void The_sources_go_to_the_lowest_levels_and_then_to_the_oldest_loops()
    {
        for (var i = 0; i < 25; i++)
            audio.scheduleFire($"mg{i}", Clip($"mg{i}"), 5, Unit(), AudioLevel._2);
        Host.Step();
        audio.scheduleFire("cannon", Clip("cannon"), 5, Unit(), AudioLevel._1);
        Host.Step();

        // Twenty loops sound at most. The cannon comes last but has the lower level, so it gets a
        // source and mg19, next in age after the 19 that play, goes without.
        Assert.Equal([.. Enumerable.Range(0, 19).Select(i => $"mg{i}"), "cannon"], Playing.Select(source => source.Clip!.Name));
    }

    [Fact]
    public void A_cry_is_heard_once_in_three_frames_and_a_missing_clip_not_at_all()
    {
        AddAssets(ABManager.abNames.firesound, Clip("cry"));
        (audio.infDeadAudioClips, audio.bigExpAudioClips) = (["cry"], ["absent"]);
        var started = 0;
        audio.fireAS.Started += _ => started++;

        for (var frame = 0; frame < 6; frame++)
        {
            audio.playInfDeadSound(0, 1);
            audio.playInfDeadSound(0, 1);
            audio.playExpSound(0, 1, isBig: true);
            Host.Step();
        }

        // Twelve calls in six frames start two cries: a second call in the same frame and calls in
        // the next two frames are dropped. The missing explosion clip adds no start and throws
        // nothing.
        Assert.Equal(2, started);
    }

    [Fact]
    public void The_sound_setting_silences_engines_but_not_the_music()
    {
        // Despite its name, this setting silences the engine loop and leaves the music playing.
        SettingsManager.musicOn = false;
        audio.scheduleRun("tank", Unit(), AudioLevel._0);
        audio.startMusic();
        Host.Run(1.1f);
        Assert.Equal("mainMusic", Assert.Single(Playing).Clip!.Name);

        audio.startMusic();
        audio.stopMusic();
        Host.Run(1.1f);
        Assert.Empty(Playing);
    }

    private static SoundClip Clip(string name) => new() { Name = name, Samples = new short[100] };

    /// <summary>No hook runs on a dormant node, so the unit stays where the test says it is.</summary>
    private UnitContainer Unit(float screenX = 640) =>
        dormant.Add(new UnitContainer { curHP = 1, screenPos = new(screenX, 300) });
}
