/*
 * Pins down the arithmetic of hits, penetration and damage with bare numbers, without a world or
 * units on a field. Fixed formulas are compared directly. Random ones are drawn 4000 times, and
 * either their frequency or their smallest and largest results are checked, the latter through
 * AssertSpans. Expected bounds are often written as products, so that each factor of the rule
 * stays visible.
 */
using static Salient.Game.Projectile;
using static Salient.Game.ProjectileProcessor;
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

public sealed class DamageArithmeticTests
{
    private const int Draws = 4000;

    /// <summary>
    /// The test class is constructed anew for each case, so each starts from the same sequence of
    /// dice whatever ran before it.
    /// </summary>
    public DamageArithmeticTests() => Dice.Seed(1);

    /// <summary>
    /// The chance is a percentage that isn't cut off at 100: it reaches 109 just short of the
    /// flank. Below 20 degrees it is 0, and past the flank it falls again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(19.9f, 0, false)]
    [InlineData(30, 33, false)]
    [InlineData(-45, 58, false)]
    [InlineData(60, 75, false)]
    [InlineData(80, 96, false)]
    [InlineData(89.9f, 109, false)]
    [InlineData(110, 85, true)]
    [InlineData(180, 0, true)]
    public void The_side_shows_more_as_the_shooter_moves_round_the_hull(float bearing, int chance, bool fromBehind)
    {
        // The ray runs from the shooter to the hull, so bearing 0 is a shot from straight ahead.
        // Down makes it fall steeply as well, which must not alter the chance.
        var ray = -Vector3.Forward.RotatedBy(Quaternion.Euler(0, bearing, 0)) + Vector3.Down;
        Assert.Equal((chance, fromBehind), (sidePb(ray, Vector3.Forward, out _, out var behind), behind));
    }

    /// <summary>
    /// Thickness is the plate divided by the cosine of the angle and rounded: 100 / cos 45° gives
    /// 141, and the side's 50 gives 71. A hit from behind uses the side's 50. At 89° the quotient
    /// would be about 5730 and is held at 1000; at 90° the plate counts as it is.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 100)]
    [InlineData(0, false, true, 50)]
    [InlineData(45, false, false, 141)]
    [InlineData(45, true, false, 71)]
    [InlineData(90, true, false, 50)]
    [InlineData(89, false, false, 1000)]
    public void A_slanted_plate_is_thicker(float angle, bool isSideHit, bool fromBehind, int thickness) =>
        Assert.Equal(thickness, effectiveArmor(front: 100, side: 50, angle, isSideHit, fromBehind));

    /// <summary>
    /// Against armour of 80 the chance climbs from 0 at AP 60 to 1 at AP 100, so AP 70 has 10 / 40
    /// = 0.25. Under half the range it gets better, to 0.46 at 0.49.
    /// </summary>
    [Theory]
    [InlineData(59, 1, 0)]
    [InlineData(70, 0.5f, 0.25)]
    [InlineData(70, 0.49f, 0.46)]
    [InlineData(70, 0.11f, 0.695)]
    [InlineData(100, 1, 1)]
    public void Penetration_grows_likelier_over_forty_millimetres_and_at_short_range(int ap, float distance, double share)
    {
        var through = Enumerable.Range(0, Draws).Count(_ => apPenEffect(ap, 10, armor: 80, 600, distance, isMiss: false) > 0);
        // Shares of 0 and 1 allow no stray draw; the others get about three standard deviations.
        Assert.Equal(share, (double)through / Draws, tolerance: share is 0 or 1 ? 0 : 0.025);
    }

    /// <summary>
    /// Equal bounds demand a fixed result, such as 170 for AP 100. At distance 0 even AP 82 must
    /// get through on every draw, since a failure would pull the least down to 0.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 600, 170, 170)]
    [InlineData(82, 10, 600, 50, 50)]
    [InlineData(95, 10, 600, 150, 150)]
    [InlineData(104, 10, 600, 200, 200)]
    [InlineData(500, 10, 1200, 230, 230)]
    [InlineData(500, 10, 499, 174, 224)]
    [InlineData(500, 10, 260, 195, 220)]
    [InlineData(500, 10, 200, 180, 219)]
    [InlineData(500, 30, 1000, 506, 506)]
    [InlineData(82, 30, 700, 140, 209)]
    [InlineData(82, 30, 400, 200, 239)]
    [InlineData(500, 30, 400, 400, 400)]
    public void A_penetration_hurts_by_its_overmatch_within_its_class_limits(int ap, int he, int hp, int least, int most) =>
        AssertSpans(least, most, () => apPenEffect(ap, he, armor: 80, hp, distancePercent: 0, isMiss: false));

    [Fact]
    public void Blasts_among_infantry_are_capped_by_the_soldiers_they_can_reach()
    {
        // The least is 0.9 × 0.9 of the most: 50 × 0.81 = 40.5, and with HE 4 it is 12 × 0.81 =
        // 9.72.
        AssertSpans(40.5, 50, () => heEffectOnInf(20, 10, 0, false, 0));
        AssertSpans(9.72, 12, () => heEffectOnInf(4, 10, 0, false, 0));
        AssertSpans(50 * 0.45 * 0.45, 50 * 0.55 * 0.55, () => heEffectOnInf(20, 10, 3, false, 1));
        AssertSpans(40.5 * 0.4, 35, () => heEffectOnInf(20, 10, 0, true, 0));
        AssertSpans(65 * 0.81, 65, () => artyEffectOnInf(70, 10, 0, false, 0));
        AssertSpans(20 * 0.81 * 0.2, 12, () => artyEffectOnInf(20, 10, 0, true, 0));
        AssertSpans(60 * 0.55 * 0.9, 45, () => bombEffectOnInf(500, 10, 0, 1));
    }

    [Fact]
    public void Bullets_wound_and_solid_shot_kills_one_man()
    {
        AssertSpans(2.7, 3, () => bulletEffectOnInf(2, 60, 6, 0));
        // 60 / 6 = 10 for one man, and the bounds are 0.45 and 0.55 of that.
        AssertSpans(4.5, 5.5, () => bulletEffectOnInf(6, 60, 6, 1));
    }

    /// <summary>
    /// HE 20 against armour 4 does 20 × 18.5 = 370 to 20 × 22.5 = 450, and armour 5 lowers only the
    /// least, to 333. HE 30 does nothing to armour 60, while HE 41 still does. The last row is
    /// bounded by hit points: 1000 / 6.5 × 0.7 is about 108.
    /// </summary>
    [Theory]
    [InlineData(30, 60, 0, 0)]
    [InlineData(41, 60, 41 * 10.5 * 0.45, 41 * 12.5 * 0.55)]
    [InlineData(30, 24, 30 * 15.5 * 0.7, 30 * 17.5 * 0.8)]
    [InlineData(20, 5, 20 * 18.5 * 0.9, 20 * 22.5)]
    [InlineData(20, 4, 20 * 18.5, 20 * 22.5)]
    [InlineData(5, 4, 1000 / 6.5 * 0.7, 1000 / 5.5 * 0.8)]
    public void High_explosive_hurts_only_armour_of_its_own_class_or_less(int he, int armor, double least, double most) =>
        AssertSpans(least, most, () => heEffectOnVeh(he, 1000, 0, armor, false, 0));

    /// <summary>
    /// The target has 800 hit points in all rows, and the result may exceed them: HE 250 on armour
    /// 10 reaches 1600. On armour 100 it does 229 to 320.
    /// </summary>
    [Theory]
    [InlineData(500, 45, 500, 500)]
    [InlineData(250, 10, 800 / 1.2, 1600)]
    [InlineData(250, 100, 800 / 3.5, 800 / 2.5)]
    [InlineData(400, 50, 960, 960)]
    [InlineData(2000, 20, 2000, 2000)]
    public void Bombs_go_by_their_class_and_the_armours(int he, int armor, double least, double most) =>
        AssertSpans(least, most, () => bombEffectOnVeh(he, 800, 0, armor, false, 0));

    [Theory]
    [InlineData(16, 10, 16, 16)]
    [InlineData(16, 34, 0, 16)]
    [InlineData(20, 40, 800 / 10.0, 800 / 8.0)]
    [InlineData(40, 40, 180, 260)]
    [InlineData(60, 10, 330, 450)]
    public void Artillery_goes_by_how_far_the_armour_outclasses_it(int he, int armor, double least, double most) =>
        AssertSpans(least, most, () => artyEffectOnVeh(he, 800, 0, armor, false, 0));

    [Fact]
    public void Distance_cover_and_a_miss_each_spare_a_vehicle()
    {
        // 370 and 450 are the bounds of the same shell without these reductions, which bring them
        // down to about 31 and 76. The bomb's 500 and the artillery's 16 are likewise the full
        // results of the tests above.
        AssertSpans(370 * 0.4 * 0.7 * 0.3, 450 * 0.4 * 0.7 * 0.6, () => heEffectOnVeh(20, 1000, 2, 4, true, 0.5f));
        AssertSpans(500 * 0.5 * 0.6 * 0.1, 500 * 0.5 * 0.6 * 0.4, () => bombEffectOnVeh(500, 800, 2, 45, true, 0.5f));
        AssertSpans(16 * 0.2 * 0.55 * 0.3, 16 * 0.2 * 0.55 * 0.5, () => artyEffectOnVeh(16, 800, 2, 10, true, 0.5f));
    }

    [Fact]
    public void Heavy_flak_does_far_more_to_a_plane() =>
        Assert.Equal([16, 13, 34, 120], new[] { 8, 9, 23, 24 }.Select(effectOnPlane));

    /// <summary>
    /// The chance for the vehicle is worked out first and then adjusted for distance. The cast
    /// drops the fraction, so a value just under a whole number counts as the lower one.
    /// </summary>
    [Theory]
    [InlineData(60, false, false, 0.1f, 85)]
    [InlineData(60, true, false, 0.3f, 57)]
    [InlineData(50, false, false, 0.4f, 50)]
    [InlineData(49, false, true, 1, 24)]
    public void Size_cover_and_distance_change_the_odds(int size, bool isIndirect, bool dugIn, float distance, int chance) =>
        Assert.Equal(chance, (int)accuracyAtDistance(accuracyOnVehicle(50, size, isIndirect, dugIn), distance));

    /// <summary>
    /// A lead of 20 in maneuver lifts 60 to 78, but the same lag costs only 12. Accuracy 0 still
    /// leaves a chance of 1.
    /// </summary>
    [Theory]
    [InlineData(60, 90, 70, 78)]
    [InlineData(60, 70, 90, 48)]
    [InlineData(60, 70, 0, 101)]
    [InlineData(0, 70, 70, 1)]
    public void Agility_decides_hits_on_planes(float accuracy, int maneuver, int targetManeuver, float chance) =>
        Assert.Equal(chance, UnitBrain.accuracyOnPlane(accuracy, maneuver, targetManeuver), 0.001f);

    /// <summary>
    /// The rows fit several rules at once, so they fix the order: a plane as target comes before a
    /// bomb, and a bomb before an artillery shooter.
    /// </summary>
    [Theory]
    [InlineData(ProjectileType.BOMB, UnitType.Vehicle, true, UnitType.Plane, damageCalSelection.allApHe2p)]
    [InlineData(ProjectileType.BOMB, UnitType.Vehicle, true, UnitType.Infantry, damageCalSelection.pBo2all)]
    [InlineData(ProjectileType.AP, UnitType.Vehicle, true, UnitType.Infantry, damageCalSelection.arHe2all)]
    [InlineData(ProjectileType.HE, UnitType.Plane, false, UnitType.Vehicle, damageCalSelection.pHe2v)]
    [InlineData(ProjectileType.HE, UnitType.Plane, false, UnitType.Infantry, damageCalSelection.vipApHe2i)]
    [InlineData(ProjectileType.AA, UnitType.Vehicle, false, UnitType.Vehicle, damageCalSelection.viAp2v)]
    public void The_first_rule_that_fits_picks_the_damage(
        ProjectileType round, UnitType shooter, bool isArty, UnitType target, damageCalSelection routine)
    {
        var record = new Stats { _unitType = shooter, _subType = isArty ? [SubUnitType.Arty] : null };
        Assert.Equal(routine, selectDamage(round, record, target));
    }

    /// <summary>The draws stay within both bounds, and come within a tenth of the span of each.</summary>
    private static void AssertSpans(double least, double most, Func<float> draw)
    {
        const double rounding = 0.01;
        var drawn = Enumerable.Range(0, Draws).Select(_ => (double)draw()).ToList();
        // A tenth of the span plus the rounding, so that equal bounds still leave room for float
        // error. For 40.5 to 50 the smallest draw must be no more than 41.46 and the largest at
        // least 49.04.
        var slack = (most - least) / 10 + rounding;
        Assert.InRange(drawn.Min(), least - rounding, least + slack);
        Assert.InRange(drawn.Max(), most - slack, most + rounding);
    }
}
