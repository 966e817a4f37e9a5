/*
 * Covers the rules that belong to single units: damage and death, choice of ammunition, how long
 * an enemy stays visible, and the occupation of buildings. Most cases spawn a gun or tank beside
 * or inside a building, act on it directly and step the host so that the effect can be read. A
 * unit spawned close enough to a building enters it by itself, which several tests rely on.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

public sealed class UnitTests : BattleFixture
{
    /// <summary>
    /// Fractions are carried over until they exceed one point: four hits of 0.3 make 1.2 and cost
    /// 1, while exactly 1 costs nothing yet. A cap of 0.1 limits a hit of 50 to 10 for the player's
    /// gun, but the enemy's takes it in full.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, new[] { 0.3f, 0.3f, 0.3f, 0.3f }, 99)]
    [InlineData(false, 1f, new[] { 1f }, 100)]
    [InlineData(false, 0.1f, new[] { 50f }, 90)]
    [InlineData(true, 0.1f, new[] { 50f }, 50)]
    public void Damage_adds_up_to_whole_hit_points_under_the_opening_cap(bool isEnemy, float cap, float[] hits, int left)
    {
        Commander.dmgRatio = cap;
        var gun = Spawn(Gun(), Centre, isEnemy);
        foreach (var hit in hits)
            gun.damage(hit, null);
        Host.Step();

        Assert.Equal(left, gun.curHP);
    }

    [Fact]
    public void Two_lethal_hits_make_one_death_which_frees_the_building()
    {
        var building = Building(Centre);
        var (gun, deaths) = (Spawn(Gun(), Centre), 0);
        gun.onDead = () => deaths++;

        // Both hits land before the host steps, so the second strikes a unit that is already dying
        // and must not raise onDead again.
        gun.damage(500, null);
        gun.damage(500, null);
        Host.Run(0.1f);

        Assert.Equal((1, false), (deaths, building.isOccupied));
        Assert.Empty(Battle.friendlyList);
    }

    /// <summary>
    /// The gun is on the side opposite the target. The player's gun uses its special round only
    /// when ordered, even against armour of 60. The computer's uses it unasked when armour is above
    /// 50, provided it has a round left.
    /// </summary>
    [Theory]
    [InlineData(true, true, 40, 1, UnitContainer.SpecialSlot)]
    [InlineData(true, false, 60, 1, UnitContainer.StandardSlot)]
    [InlineData(false, false, 51, 1, UnitContainer.SpecialSlot)]
    [InlineData(false, false, 50, 1, UnitContainer.StandardSlot)]
    [InlineData(false, true, 60, 0, UnitContainer.StandardSlot)]
    public void Special_rounds_go_to_armour_on_order_or_unasked_to_the_players_tanks(
        bool targetIsEnemy, bool isOrdered, int armour, int rounds, int slot)
    {
        var record = Tank("target", tags: SubUnitType.Armor);
        record._vehS!.armor = armour;
        var (target, gun) = (Spawn(record, At(20, 20), targetIsEnemy), Spawn(Gun(), Centre, !targetIsEnemy));
        gun.arm.Add(new() { spAmmoCnt = rounds });
        gun.useSPAmmo = isOrdered;

        Assert.Equal(slot, gun.projectileSelection(0, target, ["ap", "he", "apcr"]));
        // Choosing the special slot spends the round, and the order is cleared in each case, even
        // when there was no round to fire.
        Assert.Equal((slot == UnitContainer.SpecialSlot ? 0 : rounds, false), (gun.arm[0].spAmmoCnt, gun.useSPAmmo));
    }

    [Theory]
    [InlineData(new SubUnitType[0], 0, 5)]
    [InlineData(new[] { SubUnitType.LightArmor }, 0, 10)]
    [InlineData(new[] { SubUnitType.Armor, SubUnitType.Arty }, 0, 25)]
    [InlineData(new[] { SubUnitType.Armor }, 1, 6)]
    public void One_mark_shows_an_enemy_for_its_period(SubUnitType[] tags, float concealment, int seconds)
    {
        var enemy = Spawn(Tank(tags: tags), Centre, isEnemy: true);
        // The enemy is put into the building explicitly so that the building's concealment applies
        // to it.
        Building(Centre, new() { conceal = concealment }).enterBuilding(enemy);
        var hull = enemy.Node.GetBelow<Renderer>()!;
        Assert.False(hull.Enabled);

        enemy.spotThis(warnAA: false);
        // The hull does not appear at the instant of the mark, so the period is timed from the
        // moment it is first drawn.
        Assert.True(Host.RunUntil(() => hull.Enabled, 1));
        var shownAt = Clock.Time;
        Host.RunUntil(() => !hull.Enabled, 30);

        Assert.Equal(seconds, Clock.Time - shownAt, 0.05f);
    }

    [Fact]
    public void The_tracks_of_an_unseen_enemy_are_hidden_with_it()
    {
        var record = Tank();
        var tracks = Templates["tank"].AddChild("tracks");
        tracks.Add<MeshRenderer>();
        tracks.Add<Tracks>();

        var (own, enemy) = (Spawn(record, At(20, 20)), Spawn(record, Centre, isEnemy: true));

        Assert.Equal((true, false), (own.Node.At<Renderer>("tracks").Enabled, enemy.Node.At<Renderer>("tracks").Enabled));
    }

    /// <summary>
    /// The entry limit lies between 5 and 7 units. A gun that moves in is also turned to a heading
    /// of 90 degrees, while one that stays out keeps 0.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(7, false)]
    public void A_gun_moves_into_a_position_only_when_it_is_right_beside_it(float distance, bool movedIn)
    {
        var building = Building(Centre);
        var gun = Spawn(Gun(), Centre + At(distance, 0));

        Assert.Equal(movedIn ? building : null, gun.inBuilding);
        Assert.Equal(movedIn ? 90 : 0, gun.Node.Forward.Heading, 0.1f);
    }

    [Fact]
    public void A_roof_is_see_through_while_anybody_is_under_it()
    {
        var (west, east, elsewhere) = (Building(At(20, 20)), Building(At(40, 20)), Building(At(60, 20)));
        var block = World.Add("block");
        west.Node.SetParent(block);
        east.Node.SetParent(block);
        // The roof is given the see-through shader, yet the check before anyone enters expects it
        // not to be, so BuildingTransparency has to swap the material while the block is empty.
        var roof = block.Add(new MeshRenderer { SharedMaterial = new Material("roof", BuildingTransparency.TRANS_SHADER) });
        block.Add<BuildingTransparency>();
        var (first, second) = (Spawn(Gun(), Centre), Spawn(Gun(), Centre));
        Assert.False(IsSeeThrough());

        west.enterBuilding(first);
        east.enterBuilding(second);
        // One building under the roof empties while the other is still held, so the roof must
        // depend on the whole block and not on the last event.
        west.leaveBuilding(first);
        Assert.True(IsSeeThrough());

        // The second gun goes straight from east to elsewhere. Entering a building must release
        // the one left behind, or the roof would stay see-through.
        elsewhere.enterBuilding(second);
        Assert.Equal((false, false), (IsSeeThrough(), east.isOccupied));

        bool IsSeeThrough() => roof.SharedMaterial!.Shader == BuildingTransparency.TRANS_SHADER;
    }
}
