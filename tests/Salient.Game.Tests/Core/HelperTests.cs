/*
 * Pins down the edge cases of small GlobalManager helpers: weapon overrides, the enemy's share of
 * special rounds, angles, bins, chances and the search for the nearest node.
 */
using static Salient.Game.GlobalManager;

namespace Salient.Game.Tests;

public class HelperTests : GameFixture
{
    [Fact]
    public void An_override_of_zero_counts_only_for_the_traverse()
    {
        AddWeapon("gun", new() { angleLimit = 20, range = 150 });
        var slot = new UnitStats.armamentProfileSelection { selKey = "gun", spAmmoCntOverride = 0, angleLimitOverride = 0 };
        // The ammunition count ignores its override of 0 and gives 3, while the angle limit takes
        // its 0 in place of the weapon's 20. The range has no override and comes from the weapon.
        Assert.Equal((3, 0, 150), (getSpAmmoCnt(slot), getAngleLimit(slot), getRange(slot)));
    }

    [Theory]
    [InlineData(0, new[] { 5 })]
    [InlineData(-1, new[] { 0 })]
    [InlineData(0.5f, new[] { 0, 1, 2 })]
    public void The_enemy_gets_a_share_of_the_special_rounds(float ratio, int[] possible)
    {
        enemySpAmmoRatio = ratio;
        // The count is drawn at random, so 200 draws are made to let each possible value turn up.
        Assert.Equal(possible, Enumerable.Range(0, 200).Select(_ => modEnemySpAmmoCnt(5)).Distinct().Order());
    }

    [Fact]
    public void Boundaries_fall_on_the_right_side()
    {
        Assert.Equal([-170, 170, 180, -180, 10], new float[] { 190, -190, 180, -180, 730 }.Select(clampAngle));
        // A value equal to a bound belongs to the bin above it: 10 falls in bin 1, and 30 in bin
        // 3, past the last bound.
        Assert.Equal([0, 1, 2, 3], new[] { 5, 10, 29, 30 }.Select(value => findCatofInt(value, [10, 20, 30])));
        Assert.All(Enumerable.Range(0, 1000), _ => Assert.True(getRandom(100) && !getRandom(0)));
    }

    [Fact]
    public void The_closest_node_is_the_first_of_equals_that_still_exists()
    {
        var row = World.Add("row");
        Node?[] nodes = [null, .. new[] { 1, 9, 4, -4 }.Select(x => row.AddChild("node", new Vector3(x, 0, 0)))];
        nodes[1]!.DestroyNow();
        // Index 1 is destroyed and index 0 is null, so 4 and -4 tie at the same distance and the
        // earlier one, index 3, wins.
        Assert.Equal(3, findClosest(Vector3.Zero, nodes));

        destroyAllChild(row);
        Assert.Empty(row.Children);
        Host.Step();
        // With no node left the result is 0, an index that by itself does not tell a caller
        // whether anything was found.
        Assert.Equal(0, findClosest(Vector3.Zero, nodes));
    }
}
