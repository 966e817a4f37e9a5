/*
 * Questions the Seeker directly about which unit a weapon should engage, which ones get marked as
 * seen and what hides them. The constructor places one passive gun at Centre, the tests set up
 * enemies and walls around it, and Chosen repeats the search on each read. Changes between two
 * reads therefore show their effect at once. Other tests cover planes' first targets, control
 * points and flanking positions.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

public sealed class TargetingTests : ArmedFixture
{
    private readonly armamentProfile weapon;
    private readonly UnitContainer gun;

    public TargetingTests()
    {
        weapon = Weapon();
        gun = Passive(Armed<NormalTankBrain>(Gun(), weapon), Centre);
    }

    /// <summary>
    /// Reading this runs a real search that can change the gun: a preferred target that is no
    /// longer spotted is dropped on the way.
    /// </summary>
    private UnitContainer? Chosen => Seeker.getNormalTarget(gun, 0, report: true);

    /// <summary>
    /// The limit itself is still in reach: 60 is found and 60.1 is not.
    /// </summary>
    [Theory]
    [InlineData(60, true)]
    [InlineData(60.1f, false)]
    public void A_weapon_reaches_half_its_table_range(float distance, bool isFound)
    {
        Target(Tank(), Centre + At(distance, 0));
        Assert.Equal(isFound, Chosen is not null);
    }

    [Fact]
    public void Priorities_come_first_then_the_last_listed_type_and_the_nearest_of_it()
    {
        var hunters = Squad("hunters");
        hunters._subType = [SubUnitType.AtInfantry];
        var (farSquad, nearSquad) = (Target(hunters, Centre + At(0, 50)), Target(Squad(), Centre + At(0, 10)));
        Target(Tank(), Centre + At(40, 0));
        var nearTank = Target(Tank(), Centre + At(-30, 0));
        Target(Tank(), Centre + At(0, -30));

        // The squad at 10 is nearer, but vehicles are listed last and win. Two tanks tie at 30,
        // and the one placed first is taken.
        Assert.Same(nearTank, Chosen);
        weapon.targetType!.Reverse();
        Assert.Same(nearSquad, Chosen);
        weapon.prioritizedType = [SubUnitType.Pak, SubUnitType.AtInfantry];
        // Nothing here answers to Pak, so the second priority decides and picks the hunters at 50
        // over everything nearer. Once they are excluded, the choice falls back to type and
        // distance.
        Assert.Same(farSquad, Chosen);
        weapon.excludeType = [SubUnitType.AtInfantry];
        Assert.Same(nearSquad, Chosen);
    }

    [Fact]
    public void A_fire_order_or_an_assault_guns_nose_moves_the_ranking_but_not_the_range()
    {
        var (behind, ahead) = (Target(Tank(), Centre + At(0, -15)), Target(Tank(), Centre + At(0, 45)));
        var (aside, beyond) = (Target(Tank(), Centre + At(55, 0)), Target(Tank(), Centre + At(70, 0)));

        Assert.Same(behind, Chosen);
        gun.isStug = true;
        // For an assault gun the tank ahead at 45 beats the one behind at 15.
        Assert.Same(ahead, Chosen);
        gun.fireAtPos = beyond.Node.Position;
        // The ranking is now by distance from the ordered spot. The tank there is at 70, out of
        // reach, so the one at 55 wins, being 15 from the spot.
        Assert.Same(aside, Chosen);
    }

    [Fact]
    public void The_players_choice_wins_within_a_square_and_is_forgotten_once_unseen()
    {
        var near = Target(Tank(), Centre + At(0, 20));
        var corner = gun.preferredTarget = Target(Tank(), Centre + At(55, 55));

        // The corner is about 78 metres away, beyond the circle of 60, but each axis is only 55.
        // The player's choice is thus tested per axis.
        Assert.Same(corner, Chosen);
        corner.isSpotted = false;
        Assert.Same(near, Chosen);
        Assert.Null(gun.preferredTarget);
    }

    [Fact]
    public void An_enemy_is_marked_first_and_engaged_only_after_its_next_tick()
    {
        var enemy = Spawn(Tank(), Centre + At(0, 40), isEnemy: true);

        Assert.Null(Chosen);
        Host.Run(1);
        Assert.Same(enemy, Chosen);
    }

    [Fact]
    public void A_house_hides_what_is_behind_it_from_all_but_artillery()
    {
        Wall(Centre + At(0, 20));
        var enemy = Target(Tank(), Centre + At(0, 40));

        Seeker.spotAround(gun, 0);
        Assert.Null(Chosen);
        // canSpot stays true as long as a unit has not been marked, so true here means that the
        // house kept it hidden.
        Assert.True(enemy.canSpot());
        Assert.False(Seeker.isValidTarget(gun, enemy, 60, doRaycast: true));
        Assert.Same(enemy, Seeker.getArtyTarget(gun, 0));
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(31, false)]
    public void A_house_does_not_hide_its_own_garrison_but_shortens_the_range_it_is_noticed_at(float distance, bool isMarked)
    {
        var squad = Target(Squad(), Centre + At(0, distance));
        var house = squad.inBuilding = Wall(Centre + At(0, distance - 4.5f));

        // The house's conceal of 0.5 halves the 60 metres to 30, so the squad is noticed at 29 and
        // not at 31. Being engaged is a separate matter: its own house does not block the shot at
        // either distance.
        Seeker.spotAround(gun, 0);
        Assert.Equal(isMarked, !squad.canSpot());
        Assert.Same(squad, Chosen);
        // The house must be left with its collider on, or later sight checks would pass through
        // it.
        Assert.True(house.Node.Need<Collider>().Enabled);
    }

    [Fact]
    public void A_plane_looks_for_the_other_sides_unit_under_its_target_point()
    {
        var plane = Passive(Armed<FighterPlaneBrain>(Plane(), Weapon()), At(10, 10), isEnemy: true);
        var place = Centre + At(80, 0);
        var (enemy, ours) = (Target(Tank(), place), Target(Gun("ours"), place, isEnemy: false));

        // The search is centred on the given place and not on the plane, which is far away. The
        // side comes from the plane, and null counts as friendly. Five metres beside the units
        // nothing is found.
        Assert.Same(ours, Seeker.getPlaneInitTarget(plane, 0, place, isAG: true, 40));
        Assert.Same(enemy, Seeker.getPlaneInitTarget(null, 0, place, isAG: true, 40));
        Assert.Null(Seeker.getPlaneInitTarget(null, 0, place + At(5, 0), isAG: true, 40));
    }

    [Fact]
    public void A_control_point_changes_hands_only_when_its_holder_is_outnumbered()
    {
        Target(Squad(), Centre + At(8, 0));
        // One squad against the one gun is a tie, which changes nothing. The tank makes it two to
        // one within the 15 metres, and only the friendly holder loses the point.
        Assert.False(Seeker.cpIsCaptured(Centre, 15, isFriendlyCp: true));
        Assert.False(Seeker.cpIsCaptured(Centre, 15, isFriendlyCp: false));

        Target(Tank(), Centre + At(-8, 0));
        Assert.True(Seeker.cpIsCaptured(Centre, 15, isFriendlyCp: true));
        Assert.False(Seeker.cpIsCaptured(Centre, 15, isFriendlyCp: false));
    }

    [Fact]
    public void A_flanking_point_lies_beside_the_target_and_short_of_whatever_blocks_the_view()
    {
        var target = World.Add(new Node("target") { Position = Centre + new Vector3(0, 1, 40) });
        Vector3 Flank(float range, int index) => Seeker.getSideAttackRange(target, gun.Node, range, index);

        Assert.InRange(Flank(90, 1).X - target.Position.X, 44, 64);
        Assert.InRange(Flank(90, 2).X - target.Position.X, -64, -44);
        // Zero stands for no position: index 3 has no side to try, and a range of 8 is too short
        // for the target 40 metres away.
        Assert.Equal(Vector3.Zero, Flank(90, 3));
        Assert.Equal(Vector3.Zero, Flank(8, 1));

        Wall(target.Position + At(26, 0)).Node.LocalScale = new(1, 1, 10);
        // The wall stands 26 metres to the side, so the point is drawn in from 44 or more to at
        // most 33.
        Assert.InRange(Flank(90, 1).X - target.Position.X, 7, 33);
    }

    private static BuildingInfo Wall(Vector3 place) => Building(place + Vector3.Up * 2, new() { conceal = 0.5f });
}
