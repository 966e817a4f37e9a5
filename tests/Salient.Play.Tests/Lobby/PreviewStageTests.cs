/*
 * Checks the lobby's preview stage, where a chosen unit is shown with its turret sweeping, its
 * squad firing and its seasonal paint. The tests load units straight through the lobby's manager
 * instead of clicking tiles, then let the host run and watch the result.
 */
namespace Salient.Play.Tests;

public sealed class PreviewStageTests : UnitPagesFixture
{
    [Theory]
    [InlineData("Tiger")]
    [InlineData("StugIIIG")]
    public void A_gun_sweeps_to_both_sides_within_its_limit(string key)
    {
        var sweeper = Lobby.loadActualUnit(key).Need<UnitContainer>().turrets[0]!.Node.Need<lobbyBrain>();
        var yaws = new List<float>();
        // The condition never comes true, so the host runs for the whole limit of 60 and the
        // turret's heading is recorded each time it is asked.
        Game.Host.RunUntil(() =>
        {
            yaws.Add(Vector3.Forward.RotatedBy(sweeper.Node.LocalRotation).Heading);
            return false;
        }, 60);

        // A limit of zero or less stands for 90 degrees. Each side must be swept by at least 10
        // degrees, or by the whole limit if that is smaller, with one degree of tolerance: a limit
        // of 5 wants 5 to 6, and no limit wants 10 to 91.
        var widest = sweeper.rotationLimit > 0 ? sweeper.rotationLimit : 90;
        Assert.InRange(yaws.Max(), Math.Min(widest, 10), widest + 1);
        Assert.InRange(-yaws.Min(), Math.Min(widest, 10), widest + 1);
        Assert.Null(sweeper.Node.Get<UnitBrain>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_squads_drill_is_heard_only_while_the_preview_is_enlarged(bool isEnlarged)
    {
        var isHeard = false;
        // The handler is attached before the unit is loaded, so that the first shot counts too.
        AudioManager.instance.fireAS.Started += _ => isHeard = true;
        Lobby.loadActualUnit("Grenadier");
        miniView.isShown = isEnlarged;

        // With the small preview the wait has to run out without a shot, and with the enlarged one
        // it has to end early.
        Assert.Equal(isEnlarged, Game.Host.RunUntil(() => isHeard, 90));
    }

    [Fact]
    public void The_stage_holds_one_unit_and_keeps_its_season_for_the_next()
    {
        var summer = PaintOf(Lobby.loadActualUnit("Tiger"));
        Lobby.changeCamo();
        var winter = PaintOf(Lobby.spawnedUnit!);
        Lobby.prepareLoadActualUnit();
        Lobby.loadActualUnit("Tiger");
        Game.Host.Step();

        Assert.NotEqual(summer, winter);
        // The second Tiger must wear the paint that the first was changed to, and stand alone on
        // the stage.
        Assert.Equal(winter, PaintOf(Assert.Single(Lobby.actualUnitAnchor!.Children)));

        static string PaintOf(Node unit) => unit.GetBelow<winterCamo>()!.Node.Need<Renderer>().SharedMaterial!.Name;
    }
}
