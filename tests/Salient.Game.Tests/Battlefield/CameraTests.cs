/*
 * Checks the battle camera's zoom limit, drag coasting, audio range and screen test by calling
 * Battle directly and reading back what it reports. The fixture supplies the battle, host and
 * clock, and camera movement shows only after the host has been stepped or run. Screen points
 * become world positions through mousePosToRayOrigin.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

public sealed class CameraTests : BattleFixture
{
    [Theory]
    [InlineData(1920, 1080, 70.66f)]
    [InlineData(1600, 1200, 98f)]
    [InlineData(2560, 1080, 52.49f)]
    public void The_view_stays_on_the_map_when_the_window_is_resized(int width, int height, float widest)
    {
        // A negative drag moves the camera toward larger X, so the resize is judged with the view
        // off centre.
        Battle.dragMap(new(-900, 0));
        Host.Run(1);

        Host.Resize(width, height);
        Host.Step();

        Assert.Equal(widest, Battle.maxCamSize, 0.01f);
        Assert.InRange(Battle.mousePosToRayOrigin(Vector2.Zero).X, -0.01f, Width);
        Assert.InRange(Battle.mousePosToRayOrigin(Screen.Size).X, 0, Width + 0.01f);
    }

    [Fact]
    public void A_drag_coasts_to_a_halt_but_drifts_on_while_time_is_frozen()
    {
        Battle.pinchMap(1);
        Battle.dragMap(new(2, 0));
        Host.Run(0.8f);
        var rest = Battle.mainCam.Node.Position;
        Host.Run(1);
        Assert.Equal((true, rest), (rest.X < Centre.X, Battle.mainCam.Node.Position));

        Clock.Scale = 0;
        Battle.dragMap(new(2, 0));
        Host.Run(2);
        // At time scale 0 the strength of the drag does not decay, so the same small drag carries
        // the camera over 10 units further.
        Assert.Equal(1, Battle.dragMapStrength);
        Assert.True(Battle.mainCam.Node.Position.X < rest.X - 10);
    }

    [Theory]
    [InlineData(0, AudioLevel._0, 0, true)]
    [InlineData(0, AudioLevel._0, -2, false)]
    [InlineData(0.1f, AudioLevel._1, 0, false)]
    [InlineData(0.6f, AudioLevel._4, -1, true)]
    [InlineData(1, AudioLevel._5, 1, false)]
    public void Lesser_sounds_are_heard_only_from_closer(float zoom, AudioLevel level, int offset, bool isHeard)
    {
        Battle.camPercent = zoom;
        Assert.Equal(isHeard, Battle.shouldPlayAudio(level, offset));
    }

    /// <summary>
    /// The share is a fraction of the screen size: 9% beyond the left edge still counts, 11% does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(-0.09f, true)]
    [InlineData(-0.11f, false)]
    public void A_point_just_off_the_screen_still_counts_as_on_it(float share, bool counts)
    {
        var point = Battle.mousePosToRayOrigin(Screen.Size * new Vector2(share, 0.5f));
        Assert.Equal(counts, StaticsContainer.isOnScreen(Battle.unitWithinScreen(point.Flat)));
    }
}
