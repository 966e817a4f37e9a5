/*
 * Follows a squad's soldiers as they fall, man a building and hold the squad for a target. The
 * tests move or damage the squad as a whole and then look at its individual soldiers, through
 * infHelper for places and stances and through turrets for who still stands.
 */
using static Salient.Game.NormalInfantryBrain;

namespace Salient.Game.Tests;

public sealed class SquadTests : BattleFixture
{
    /// <summary>
    /// The number standing is the health share times the men, rounded up: 0.61 of 5 is 3.05 and
    /// leaves 4, while 0.60 is exactly 3.
    /// </summary>
    [Theory]
    [InlineData(0.61f, 4)]
    [InlineData(0.60f, 3)]
    [InlineData(0.05f, 1)]
    [InlineData(0.00f, 0)]
    public void Soldiers_fall_from_the_back_as_the_squad_loses_health(float health, int standing)
    {
        var squad = Spawn(Squad(men: 5), Centre);

        squad.infHelper!.checkCasualty(health);

        Assert.Equal(Enumerable.Range(0, 5).Select(man => man < standing), squad.turrets.Select(soldier => soldier is not null));
    }

    [Fact]
    public void A_squad_mans_a_building_and_forms_up_again_when_it_leaves()
    {
        var building = Building(Centre, spots: ["c", "p", "s"]);
        var squad = Spawn(Squad(men: 4), Centre - At(20, 0));
        var soldiers = squad.infHelper!.soldiers;

        squad.move(Centre - At(6, 0));
        Host.Run(15);

        Assert.Equal(building, squad.inBuilding);
        // Three spots for four men: each spot takes one man in a different stance, and the fourth
        // stands at his usual place, which makes two standing.
        Assert.Equal([stance.stand, stance.stand, stance.crouch, stance.prone],
            soldiers.Select(soldier => soldier._stance).Order());
        Assert.All(building.getAnchor(isInf: true)!.Children, spot => Assert.Single(soldiers, soldier => IsAt(soldier, spot)));
        Assert.True(IsAt(soldiers[^1], soldiers[^1].Node.Parent!));

        squad.move(Centre + At(30, 0));
        Assert.True(new March(squad).Run(Host, 20));

        Assert.False(building.isOccupied);
        Assert.All(soldiers, soldier => Assert.True(IsAt(soldier, soldier.Node.Parent!) && soldier._stance == stance.stand));
    }

    [Fact]
    public void A_fallen_soldiers_target_does_not_hold_the_squad()
    {
        var (squad, foe) = (Spawn(Squad(), Centre), Spawn(Gun(), At(20, 20), isEnemy: true));
        squad.isAttackMove = true;
        squad.move(Centre + At(0, 10));
        Host.Run(1);

        // Without his routines the soldier keeps his target, as he would in a fight.
        squad.turrets[^1]!.StopRoutines();
        squad.arm[^1].target = foe;
        Host.Run(10);
        // The stop index is that of the last soldier's weapon slot, so his target alone is holding
        // all five.
        Assert.Equal((4, Vector3.Zero), (squad.unitStopIndex, squad.velocity));

        // Losing 15 of 50 hit points leaves 0.7 of the health, so 4 of 5 stand and the man who
        // falls is the one holding the squad.
        squad.damage(15, null);
        Assert.True(new March(squad).Run(Host, 10));
    }

    private static bool IsAt(NormalInfantryBrain soldier, Node place) =>
        Vector3.Distance(soldier.Node.Position, place.Position) < 0.01f;
}
