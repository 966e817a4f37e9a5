/*
 * Checks the infantry brain: when a soldier fires, how he walks and dies, and which picture he
 * shows at each moment. The constructor registers a small animation set under "man", and Soldier
 * spawns a squad, lets it settle for three seconds and returns its first man. Film then steps the
 * simulation and records each change of picture as text, such as "m7 m8", which is compared with
 * the expected sequence. The config entries must be changed before the action that reads them, in
 * most tests before the soldier is spawned.
 */
using static Salient.Game.NormalInfantryBrain;

namespace Salient.Game.Tests;

public sealed class SoldierTests : ArmedFixture
{
    private readonly UnitStats.armamentProfile rifle;

    /// <summary>
    /// The end indexes are exclusive. On the main sheet frames 0 and 1 start the run, 2 to 4 are
    /// its stride, 5 and 6 run it out, and 7 is the standing pose. On the standing sheet 0 and 1
    /// are the reload and 2 and 3 the handling between shots.
    /// </summary>
    private readonly GameConfig.AnimData sheets = new()
    {
        runStage1Idx = 2,
        runStage2Idx = 5,
        runEndIdx = 7,
        standReloadEndIdx = 2,
        standShiftEndIdx = 4,
        crouchReloadStartIdx = 2,
        crouchReloadEndIdx = 4,
        proneReloadStartIdx = 3,
        proneReloadEndIdx = 5,
    };

    public SoldierTests() => (rifle, GlobalManager.gameConfig.anim["man"]) = (Weapon(), sheets);

    [Fact]
    public void A_soldier_holds_his_fire_while_he_runs()
    {
        var soldier = Soldier();
        // Prone is set first so that revertStance has something other than the usual stance to
        // return to.
        soldier.setStance(stance.prone);
        soldier.setStance(stance.run);
        Target(Squad(), Centre + At(30, 0));
        Fight(3);
        Assert.Empty(Shots);

        soldier.revertStance();
        Fight(3);
        Assert.NotEmpty(Shots);
        Assert.Equal(stance.prone, soldier._stance);
        Assert.Equal(90, soldier.Node.Angles.Y, 2f);
    }

    [Fact]
    public void He_checks_his_line_of_sight_only_after_a_reload()
    {
        rifle.magSize = 5;
        Soldier();
        Target(Squad(), Centre + At(0, 40));
        Fight(1.5f);
        // The house is put between them, halfway along the 40 metres, once the magazine is begun.
        // The remaining rounds are still fired, five in all, and the check after the reload stops
        // the sixth.
        Building(Centre + new Vector3(0, 2, 20));
        Fight(15);

        Assert.Equal(5, Shots.Count);
    }

    [Fact]
    public void A_grenade_is_thrown_as_at_point_blank_and_dies_with_its_bearer()
    {
        var record = Squad("grenadiers", men: 2);
        var grenade = Arm<FragInfantryBrain>(record, Weapon());
        // The grenade is hung on the first man, so that it belongs to him and not to the squad.
        grenade.Node.SetParent(Templates[record.key].At("man1/man1"));
        var squad = Spawn(record, Centre);
        Target(Squad(), Centre + At(0, 50));
        Fight(3);
        // The target is 50 metres off, yet the throw is rated at a distance of 0, as if it were
        // right in front.
        Assert.Equal(0, Shots[0].distancePercent);

        squad.damage(11, null);
        // A moment passes before the count is taken, so a throw already under way does not spoil
        // the comparison.
        Fight(0.1f);
        var thrown = Shots.Count;
        Fight(3);
        Assert.Equal(thrown, Shots.Count);
    }

    [Fact]
    public void He_walks_four_metres_a_second_while_the_squad_waits()
    {
        var soldier = Soldier();
        var anchor = World.Add(new Node("anchor") { Position = soldier.Node.Position + At(0, 30) });
        var arrived = false;

        soldier.unitMoveToAnchor(anchor, () => arrived = true);
        // Thirty metres at four a second take 7.5 seconds, so he is still walking at 7.4 and has
        // arrived at 7.6. He must end exactly on the anchor, with the callback run and the move
        // flag cleared.
        Host.Run(7.4f);
        Assert.Equal((false, true), (arrived, soldier.ih!.inSpecMove));
        Host.Run(0.2f);
        Assert.Equal((true, false, anchor.Position), (arrived, soldier.ih.inSpecMove, soldier.Node.Position));
    }

    [Fact]
    public void He_falls_once_lies_five_seconds_and_keeps_nobody_waiting()
    {
        var soldier = Soldier();
        soldier.unitMoveToAnchor(World.Add("faraway"));
        var height = soldier.Node.Position.Y;

        soldier.setDead();
        // The second call must change nothing: the body drops by 4.81 once, not twice.
        soldier.setDead();

        Assert.Equal(height - 4.81f, soldier.Node.Position.Y, 0.001f);
        // He dies in the middle of a walk. The flag has to be cleared at once, or whoever waits
        // for the move would wait for ever.
        Assert.False(soldier.ih!.inSpecMove);
        Host.Run(4.9f);
        Assert.True(soldier.Exists());
        Host.Run(0.2f);
        Assert.False(soldier.Exists());
    }

    [Theory]
    [InlineData(stance.stand, stance.crouch, 0, "c0 c1 m9")]
    [InlineData(stance.stand, stance.crouch, 3, "m13 m14 m15 m9")]
    [InlineData(stance.crouch, stance.stand, 0, "c1 c0 m7")]
    [InlineData(stance.crouch, stance.prone, 0, "p0 p1 p2 m11")]
    [InlineData(stance.prone, stance.stand, 0, "p2 p1 p0 m7")]
    [InlineData(stance.stand, stance.run, 0, "m7 m0 m1 m2 m3 m4 m3 m2 m3 m4")]
    public void A_change_of_stance_plays_its_frames(stance from, stance to, int toCrouchOverride, string expected)
    {
        sheets.toCrouchOverride = toCrouchOverride;
        var soldier = Soldier();
        soldier.setStance(from);
        // The change into the first stance is played out before filming, so its frames do not mix
        // with the second.
        Host.Run(1);

        soldier.setStance(to);
        // Going down plays a sheet forward and getting up plays it backward before the resting
        // frame. An override of 3 replaces the crouch sheet with three frames of the main sheet,
        // from 13 on. The run swings between frames 2 and 4.
        Assert.StartsWith(expected, Film(soldier, 2), StringComparison.Ordinal);
    }

    [Fact]
    public void A_runner_finishes_his_stride_before_he_stops()
    {
        var soldier = Soldier();
        soldier.setStance(stance.run);
        Host.RunUntil(() => Frame(soldier) == "m4", 2);

        soldier.setStance(stance.stand);
        // Stopped at the top of the stride, he goes back to frame 2 and up to 4 again before the
        // closing frames 5 and 6 lead to standing.
        Assert.Equal("m3 m2 m3 m4 m5 m6 m7", Film(soldier, 2));
    }

    [Fact]
    public void A_shot_and_the_reload_after_the_last_play_their_frames()
    {
        (rifle.magSize, rifle.shiftTime) = (2, 1);
        var soldier = Soldier();
        Target(Squad(), Centre + At(0, 30));

        // The first shot shows m8 and then the handling frames s2 and s3. The second empties the
        // magazine, so the reload s0 s1 follows directly from m7.
        Assert.Equal("m7 m8 s2 s3 m7 s0 s1", Film(soldier, 4));
    }

    [Fact]
    public void A_death_animation_may_run_backward_and_its_last_frame_stays()
    {
        sheets.dead = "man";
        foreach (var name in new[] { "mandie1", "mandie2" })
            GlobalManager.gameConfig.animDead[name] = new() { endIdx = 3, isBackward = true };
        var soldier = Soldier();

        soldier.setDead();
        // Backward with an end index of 3 means frames 2, 1, 0, and the last must stay for the
        // rest of the film.
        Assert.Equal("m2 m1 m0", Film(soldier, 2));
    }

    [Fact]
    public void An_older_set_swaps_single_pictures()
    {
        // With no sheet data for the man, the brain falls back to separate textures, so this must
        // happen before he is spawned.
        GlobalManager.gameConfig.anim.Clear();
        var names = Enumerable.Range(1, 10).Select(number => $"man-{number}").Append("fallen");
        AddAssets(ABManager.abNames.sprites, [.. names.Select(name => new Texture { Name = name })]);
        var soldier = Soldier();
        string Shown(Action change)
        {
            change();
            return Film(soldier, 0.9f, man => Sprite(man).MainTexture!.Name);
        }

        Assert.Equal("man-6", Shown(() => soldier.setStance(stance.crouch)));
        Assert.Equal("man-7 man-6", Shown(soldier.playFireAnim));
        Assert.StartsWith("man-6 man-3 man-4 man-5 man-3", Shown(() => soldier.setStance(stance.run)), StringComparison.Ordinal);
        Assert.Equal("fallen", Shown(soldier.setDead));
    }

    [Fact]
    public void In_the_lobby_he_drills_within_his_limit_and_fires_nothing()
    {
        var record = Riflemen(rifle);
        Templates[record.key].GetBelow<NormalInfantryBrain>()!.rotationLimit = 5;
        // These nodes are needed after the scene change, so they are made persistent before
        // World.Enter.
        World.Persist(Battle.Node);
        World.Persist(Battle.mainCam.Node);
        World.Persist(GlobalManager._Manager);
        World.Enter(new Node(SceneManage.lobbyScene));
        var squad = Battle.genUnit(record, null, isEnemy: false, Centre, Templates[record.key], isUnitEditing: true);
        var soldier = squad.GetBelow<NormalInfantryBrain>()!;

        var yaws = new List<float>();
        var film = Film(soldier, 600, man =>
        {
            yaws.Add(man.Node.LocalAngles.Y);
            return Frame(man);
        });

        // He turns a little past his limit of 5 before he swings back, hence the allowance of 1.6
        // degrees.
        Assert.InRange(yaws.Max(), 5, 6.6);
        Assert.InRange(yaws.Min(), -6.6, -5);
        Assert.All(["m4 m3", "m7 m8", "m9 m10", "s0 s1"], exercise => Assert.Contains(exercise, film, StringComparison.Ordinal));
        // Ten minutes of drill show the firing frames but must not use up a round.
        Assert.Equal(rifle.magSize, soldier.uc.arm[0].curMag);
    }

    private static Material Sprite(NormalInfantryBrain soldier) => soldier.Node.GetBelow<Renderer>()!.OwnMaterial;

    /// <summary>The initial of the sheet (main, stand, crouch, prone) and the frame on it.</summary>
    private static string Frame(NormalInfantryBrain soldier) =>
        $"{"mscp"[(int)Sprite(soldier).GetFloat(SheetProperty)]}{Sprite(soldier).GetFloat(FrameProperty)}";

    private string Film(NormalInfantryBrain soldier, float seconds, Func<NormalInfantryBrain, string>? look = null)
    {
        var film = new List<string>();
        Host.RunUntil(() =>
        {
            if ((look ?? Frame)(soldier) is var shown && shown != film.LastOrDefault())
                film.Add(shown);
            // The condition is never met on purpose, so the clock runs for the full time while
            // each step is sampled.
            return false;
        }, seconds);
        return string.Join(' ', film);
    }

    private NormalInfantryBrain Soldier()
    {
        var squad = Spawn(Riflemen(rifle), Centre);
        Host.Run(3);
        return (NormalInfantryBrain)squad.turrets[0]!;
    }
}
