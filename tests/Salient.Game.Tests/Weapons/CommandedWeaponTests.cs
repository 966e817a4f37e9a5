/*
 * Checks how an AI role governs a unit's halting and turning while its weapons have a target. Each
 * test arms a record, spawns it through Commanded with a role, gives it an opponent and reads the
 * mover's state after some seconds.
 */
using static Salient.Game.AIPrimitives;

namespace Salient.Game.Tests;

/// <summary>What the weapons of the commander's units ask of their movers.</summary>
public sealed class CommandedWeaponTests : ArmedFixture
{
    [Theory]
    [InlineData(AIRole.Line, true, 0, true)]
    [InlineData(AIRole.Line, false, 0, true)]
    [InlineData(AIRole.Snipe, true, UnitBrain.NoStop, true)]
    [InlineData(AIRole.Snipe, false, UnitBrain.NoStop, false)]
    public void A_sniper_never_halts_and_turns_its_hull_for_a_main_gun_only(AIRole role, bool isMainGun, int stop, bool fires)
    {
        var record = Tank();
        UnitBrain gun = isMainGun ? Arm<NormalTankBrain>(record, Weapon()) : Arm<LightTankBrain>(record, Weapon());
        // The gun itself turns so little that firing at a target off to the side depends on the
        // hull.
        gun.rotationLimit = 10;
        var tank = Commanded(record, role);
        Target(Gun("target"), Centre + At(40, 0), isEnemy: false);
        Fight(12);

        Assert.Equal((stop, fires), (tank.unitStopIndex, Shots.Count > 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_squad_that_has_taken_up_its_role_stands_for_as_long_as_it_has_a_target(bool hasBegun)
    {
        var squad = Commanded(Riflemen(Weapon()), AIRole.Line);
        // Overrides the true that Commanded has set, to get a squad that hasn't begun.
        squad.startReport = hasBegun;
        var target = Target(Gun("target"), Centre + At(0, 40), isEnemy: false);
        Fight(3);
        Assert.Equal(hasBegun, squad.infHelper!.inSpecMove);

        target.dead();
        Fight(3);
        Assert.False(squad.infHelper.inSpecMove);
    }

    /// <summary>
    /// The commander's units are on the enemy side, so their targets are spawned with isEnemy
    /// false.
    /// </summary>
    private UnitContainer Commanded(UnitStats.Stats record, AIRole role)
    {
        var unit = Spawn(record, Centre, isEnemy: true);
        unit.Node.Add(new AIUnitHelper { aiRole = role });
        unit.startReport = true;
        return unit;
    }
}
