/*
 * Flies a plane's sortie from entry to departure and checks the lead calculation for moving
 * targets. Sortie spawns the plane over the map with an enemy gun as its first target, and the
 * tests then redirect or damage it and run the host until it is gone. How it left is read from a
 * field that the departure callback fills.
 */
namespace Salient.Game.Tests;

public sealed class FlightTests : BattleFixture
{
    /// <summary>
    /// Stays null until the onEvac callback runs, so null after the plane is gone means it died
    /// without leaving.
    /// </summary>
    private bool? leftHavingFired;

    [Fact]
    public void A_plane_banks_toward_its_target_breaks_off_short_of_it_and_leaves()
    {
        var plane = Sortie();
        var height = plane.Node.Position.Y;
        plane.planeHelper!.targetPosition = plane.Node.Position + At(150, 0);

        Host.Run(1);
        Assert.Equal(45, plane.Node.Angles.Y, 5f);
        Assert.Equal(-PlaneUnitContainerHelper.maxRotate, plane.Node.Angles.Z, 0.1f);

        Assert.True(Host.RunUntil(() => plane.planeHelper.evacing, 10));
        Assert.Equal(20, (plane.planeHelper.targetPosition - plane.Node.Position).XZ.Length(), 0.5f);
        Assert.Equal(height, plane.Node.Position.Y, 0.01f);

        Host.Run(3.1f);
        Assert.Equal((false, false), (plane.Exists(), leftHavingFired));
    }

    [Theory]
    [InlineData(0, 28, false)]
    [InlineData(81, 3, true)]
    [InlineData(200, 7, null)]
    public void A_sortie_ends_by_the_clock_by_damage_or_by_death(float damage, float goneAfter, bool? reported)
    {
        var plane = Sortie();
        // A target this far off is not reached in the time, so only the clock or the damage can
        // end the sortie.
        plane.planeHelper!.targetPosition = At(0, 9000);
        plane.damage(damage, null);

        Host.RunUntil(() => !plane.Exists(), 40);

        Assert.Equal(goneAfter, Clock.Time, 0.3f);
        Assert.Equal(reported, leftHavingFired);
    }

    /// <summary>
    /// With the shooter 40 units to the side, a target at speed 30 and a shot at 50 meet after one
    /// second at z 30, since 40, 30 and 50 form a right triangle. Equal speeds give the target's
    /// own position, and a faster target gives null.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 30f)]
    [InlineData(50, 50, 0f)]
    [InlineData(60, 50, null)]
    public void The_lead_point_is_where_shot_and_target_meet(float targetSpeed, float shotSpeed, float? lead)
    {
        var point = Lead.Point(At(-40, 0), Vector3.Zero, Vector3.Forward, targetSpeed, shotSpeed);
        Assert.Equal(lead, point is null ? null : MathF.Round(point.Value.Z));
    }

    private UnitContainer Sortie() => Battle.genUnit(Plane(), null, false, At(100, 20) with { Y = 45 }, Templates["plane"],
        initTargetForPlane: Spawn(Gun(), At(100, 190), isEnemy: true), onEvac: fired => leftHavingFired = fired)
        .Need<UnitContainer>();
}
