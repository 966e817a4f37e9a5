/*
 * Lets armed units fight for simulated seconds and checks how their brains turn, choose targets,
 * keep pace, reload and show their shots. Each test adjusts the shared weapon, arms a record with
 * it and spawns the unit, then lets Fight or Host.Run pass time and reads Shots, the armament's
 * target or the nodes' angles. xUnit builds a new instance for each case, so a changed weapon does
 * not reach the next one. Changes to a record or its mount come before Spawn, and what is observed
 * afterwards is taken from the spawned unit.
 */
using static Salient.Game.Projectile;
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

public sealed class GunTests : ArmedFixture
{
    private readonly armamentProfile weapon;

    public GunTests() => weapon = Weapon();

    [Fact]
    public void A_main_gun_turns_fires_at_its_pace_reloads_and_comes_back_to_rest()
    {
        weapon.magSize = 3;
        var target = Target(Gun("target"), Centre + At(40, 0));
        var gun = Spawn(Armed<NormalTankBrain>(Gun(), weapon), Centre);
        // With the hull kept from turning, the 90 degrees measured below are the turret's own
        // work.
        gun.isAutoFacing = false;
        var turret = gun.turrets[0]!.Node;

        Fight(0.9f);
        Assert.Empty(Shots);
        Fight(4.5f);
        // Three shots are one full magazine. The next four seconds must hold the reload and a
        // second magazine, which makes six.
        Assert.Equal(3, Shots.Count);
        Assert.Equal(90, turret.Angles.Y, 2f);
        Assert.True(gun.isSpotted);
        Fight(4);
        Assert.Equal(6, Shots.Count);

        target.dead();
        // With no target left the turret must swing back to within five degrees of the hull's
        // line.
        Fight(4);
        Assert.InRange(turret.LocalAngles.Y, -5, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_main_gun_leaves_infantry_for_a_vehicle_unless_it_is_artillery(bool isArty)
    {
        // The squad comes first and is also nearer, 30 against 50, so a switch to the tank can
        // come only from the preference for vehicles and not from distance or order of arrival.
        var squad = Target(Squad(), Centre + At(0, 30));
        var gun = Spawn(Armed<NormalTankBrain>(Tank("gun", 0, isArty ? SubUnitType.Arty : SubUnitType.Pak), weapon), Centre);
        Fight(1);
        var tank = Target(Tank(), Centre + At(0, 50));
        Fight(2);

        Assert.Same(isArty ? squad : tank, gun.arm[0].target);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gun_at_its_traverse_limit_fires_only_if_the_hull_may_turn(bool isAutoFacing)
    {
        var record = Tank();
        Arm<NormalTankBrain>(record, weapon).rotationLimit = 10;
        var stug = Spawn(record, Centre);
        Host.Run(1);
        stug.isAutoFacing = isAutoFacing;
        // The target stands 90 degrees to the side, far outside the 10 degrees of traverse. Only a
        // turning hull can bring it into the arc, so without auto facing twelve seconds pass
        // without a shot.
        Target(Gun("target"), Centre + At(40, 0));
        Fight(12);

        // Nothing here sets isStug: a mount with a narrow rotationLimit is enough to make the unit
        // count as one.
        Assert.True(stug.isStug);
        Assert.InRange(stug.turrets[0]!.Node.LocalAngles.Y, -10, 10);
        Assert.Equal(isAutoFacing, Shots.Count > 0);
    }

    [Fact]
    public void The_lowest_armament_with_a_target_holds_the_unit()
    {
        weapon.targetType = [UnitType.Vehicle];
        // The inner call arms first, so armament 0 is the weapon limited to vehicles and armament
        // 1 the unrestricted one.
        var tank = Spawn(Armed<LightTankBrain>(Armed<NormalTankBrain>(Tank(), weapon), Weapon()), Centre);
        int StopAfter(Action change)
        {
            change();
            Fight(3);
            return tank.unitStopIndex;
        }

        // The squad suits armament 1 alone, which gives 1. The gun that follows suits armament 0,
        // and the lower index takes over. Once that gun, the second entry in enemyList, is dead,
        // the hold falls back to 1. A unit that may not face its target by itself is not held at
        // all.
        Assert.Equal(1, StopAfter(() => Target(Squad(), Centre + At(0, 30))));
        Assert.Equal(0, StopAfter(() => Target(Gun(), Centre + At(0, 50))));
        Assert.Equal(1, StopAfter(() => Battle.enemyList[1].dead()));
        Assert.Equal(UnitBrain.NoStop, StopAfter(() => tank.isAutoFacing = false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_some_vehicles_fire_on_the_move(bool canFireOnMove)
    {
        var record = Armed<NormalTankBrain>(Tank(), weapon);
        record._vehS!.canFireonMove = canFireOnMove;
        var tank = Spawn(record, Centre);
        tank.move(Centre + At(0, 80));
        Host.Run(3);
        // Without attack move the tank keeps rolling past the target, which the first assert
        // confirms, so a shot can only have been fired on the move.
        tank.isAttackMove = false;
        Target(Gun(), Centre + At(20, 50));
        Fight(5);

        Assert.True(tank.isRolling);
        Assert.Equal(canFireOnMove, Shots.Count > 0);
    }

    [Fact]
    public void A_salvo_may_overdraw_the_magazine()
    {
        (weapon.salvo, weapon.magSize) = (true, 3);
        Target(Gun("target"), Centre + At(0, 40));
        var gun = Spawn(Armed<LightTankBrain>(Gun(), weapon, barrels: 2), Centre);

        Fight(4);
        // Each salvo takes one round per barrel without checking that enough are left: 3 goes to 1
        // and then to -1, so four shots leave a magazine of three before the reload.
        Assert.Equal((4, -1), (Shots.Count, gun.arm[0].curMag));
        Fight(4);
        Assert.Equal(8, Shots.Count);
    }

    [Theory]
    [InlineData(0.4f, 3, "s.s.s.")]
    [InlineData(0.25f, 5, "L..L..")]
    [InlineData(0.25f, 2, "......")]
    [InlineData(1, 5, "......")]
    public void Rapid_unseen_rounds_show_every_second_or_third_as_a_tracer(float shiftTime, int he, string pattern)
    {
        // The empty body makes the round itself invisible, and only such rounds are candidates for
        // a tracer. At a pace of 0.4 every second one is small, at 0.25 with he 5 every third is
        // large, and with he 2 or a pace of 1 none is shown.
        var cannon = Weapon(Round(ProjectileType.AP, he: he, body: Constants.projVoid));
        cannon.shiftTime = shiftTime;
        Spawn(Armed<LightTankBrain>(Gun(), cannon), Centre);
        // The target gets enough hit points to outlast the shots that the pattern needs.
        Target(Gun("target"), Centre + At(0, 40)).curHP = 10000;
        Fight(9);

        // Spawned nodes carry the template's name with "(Clone)" added, so the name tells which
        // body was used for the shot.
        Assert.StartsWith(pattern, string.Concat(Shots.Select(shot => shot.Node.Name switch
        {
            $"{Constants.projTracer}(Clone)" => 'L',
            $"{Constants.projTracerSmall}(Clone)" => 's',
            _ => '.',
        })), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Flak_drops_everything_for_a_plane_and_pure_flak_takes_nothing_else(bool isDualPurpose)
    {
        weapon.targetType = isDualPurpose ? [UnitType.Vehicle, UnitType.Plane] : [UnitType.Plane];
        var flak = Spawn(Armed<LightTankBrain>(Tank("flak", 0, SubUnitType.AntiAir), weapon), Centre);
        var tank = Target(Tank(), Centre + At(0, 30));
        Fight(2);
        // Before the plane comes, the dual weapon must already hold the tank, or the later switch
        // would prove nothing. The pure one must hold nothing.
        Assert.Same(isDualPurpose ? tank : null, flak.arm[0].target);

        var plane = Target(Plane(), Centre + new Vector3(0, 45, 50));
        Fight(2);
        Assert.Same(plane, Shots[^1].targetUC);
    }

    [Fact]
    public void Flak_raises_its_barrel_for_a_plane_and_lowers_it_for_a_tank()
    {
        weapon.targetType = [UnitType.Vehicle, UnitType.Plane];
        var record = Tank("flak", 0, SubUnitType.AntiAir);
        // Arm hands back the mount itself, which is needed here to rebuild its rig before the unit
        // is spawned.
        var mount = Arm<LightTankBrain>(record, weapon);
        mount.useBarrelParent = true;
        var barrel = mount.Node.Children[0];
        barrel.SetParent(mount.Node.AddChild(Constants.barrelRot).AddChild(Constants.barrelParent));
        mount.Node.AddChild(Constants.normalPos);
        mount.Node.AddChild(Constants.elevatedPos).LocalAngles = new(-60, 0, 0);
        var rotator = Spawn(record, Centre).turrets[0]!.Node.At(Constants.barrelRot);
        Target(Tank(), Centre + At(0, 30));

        var plane = Target(Plane(), Centre + new Vector3(0, 45, -10));
        Fight(2.2f);
        // The barrel takes the pitch of the elevatedPos mark: 60 degrees above level leaves 30 to
        // the vertical. With the plane dead it returns to normalPos, which is level and so 90 from
        // the vertical.
        Assert.Equal(30, rotator.Forward.AngleTo(Vector3.Up), 1f);

        plane.dead();
        Fight(3);
        Assert.Equal(90, rotator.Forward.AngleTo(Vector3.Up), 1f);
    }

    [Theory]
    [InlineData(false, null, "rest fire rest fire rest")]
    [InlineData(true, null, "rest fire rest reload")]
    [InlineData(true, "cont_burst", "rest fire rest fire reload")]
    public void The_crew_flinches_at_each_shot_and_is_seen_reloading_a_light_gun(bool isLight, string? sound, string opening)
    {
        (weapon.magSize, weapon.fireSound) = (2, sound);
        var record = Gun();
        UnitBrain brain = isLight ? Arm<LightTankBrain>(record, weapon) : Arm<NormalTankBrain>(record, weapon);
        var crewman = brain.Node.AddChild("crewman").Add(new MeshRenderer { SharedMaterial = new Material() }).Node;
        var poses = crewman.Add<imgRecoilHelper>();
        (poses.tex, poses.substituteTex, poses.reloadTex) = (Picture("rest"), Picture("fire"), Picture("reload"));
        Target(Gun("target"), Centre + At(0, 40));
        // The picture is read from the spawned unit's own material, since the template's material
        // does not follow the animation.
        var look = Spawn(record, Centre).Node.GetBelow<imgRecoilHelper>()!.Node.Need<Renderer>().OwnMaterial;

        var film = new List<string>();
        // A picture is noted only when it differs from the last one, so the film lists changes and
        // not frames. With two rounds in the magazine, the light gun shows its reload picture
        // after the first shot already, but with the "cont_burst" sound only after the second.
        for (var end = Clock.Time + 3; Clock.Time < end; Host.Step())
            if (look.MainTexture!.Name != film.LastOrDefault())
                film.Add(look.MainTexture.Name);
        Assert.Equal(opening, string.Join(' ', film));

        static Texture Picture(string name) => new() { Name = name };
    }

    [Fact]
    public void No_muzzle_flash_stays_lit_when_barrels_fire_in_quick_turns()
    {
        (weapon.shiftTime, weapon.magSize) = (0.2f, 4);
        var record = Gun();
        var brain = Arm<NormalTankBrain>(record, weapon, barrels: 2);
        brain.fireParticleImg = [.. Enumerable.Range(0, 2).Select(_ => brain.Node.AddChild("flash").Add<MeshRenderer>().Node)];
        Target(Gun("target"), Centre + At(0, 40));
        var flashes = Spawn(record, Centre).turrets[0]!.fireParticleImg;
        float Light() => flashes.Sum(flash => flash.Need<Renderer>().OwnMaterial.GetFloat(GlobalManager._Alpha));

        // Waiting for a lit flash first keeps the final zero from passing merely because nothing
        // was fired. The 0.2 second pace makes one barrel fire while the other's flash may still
        // be fading.
        Assert.True(Host.RunUntil(() => Light() >= 1, 1));
        Host.Run(2);
        Assert.Equal(0, Light());
    }

    [Fact]
    public void A_plane_attacks_what_lies_ahead_and_leaves_when_none_of_its_weapons_finds_anything()
    {
        var record = Armed<FighterPlaneBrain>(Armed<FighterPlaneBrain>(Plane(), weapon), Weapon());
        var target = Target(Gun("target"), Centre + At(0, 90));
        var plane = Battle.genUnit(record, null, isEnemy: false, Centre with { Y = 45 }, Templates[record.key],
            initTargetForPlane: target).Need<UnitContainer>();

        // The target is handed over at the start, yet the plane holds its fire for the first
        // second and must have fired by 2.3 seconds.
        Fight(1);
        Assert.Empty(Shots);
        Fight(1.3f);
        Assert.NotEmpty(Shots);
        Assert.False(plane.planeHelper!.evacing);

        // Both armaments lose their only target here. The plane must turn to leave within 0.7
        // seconds, although it was not leaving while one could still be found.
        target.dead();
        Fight(0.7f);
        Assert.True(plane.planeHelper.evacing);
    }
}
