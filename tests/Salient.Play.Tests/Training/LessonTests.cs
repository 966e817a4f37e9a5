/*
 * Plays the training lessons from the lobby onwards through a Pupil, who copies what the hand
 * shows, and checks what the lesson does on the way. FollowUntil advances the game until the
 * prompt begins with the given text, and fails after 900 seconds of game time, so a lesson that
 * hangs fails its test. Between two such calls a test may act through pupil.Player to disturb the
 * lesson, then follow on to see it recover. OnLook runs after each wait and before the pupil acts,
 * so checks hung there must be set before FollowUntil is called.
 */
namespace Salient.Play.Tests;

public sealed class LessonTests
{
    private const string Congratulation = "Congratulations";

    /// <summary>
    /// Four lessons by three sittings make twelve rows. Each sitting changes seed and width
    /// together, and the clumsy pupil gets both the narrowest screen, 960, and the widest, 1680.
    /// </summary>
    public static TheoryData<string, int, int, bool> Sittings()
    {
        var sittings = new TheoryData<string, int, int, bool>();
        foreach (var lesson in new[] { "infantryBtn", "vehBtn", "planeBtn", "skirmishBtn" })
        {
            sittings.Add(lesson, 1, 1280, false);
            sittings.Add(lesson, 2, 960, true);
            sittings.Add(lesson, 3, 1680, true);
        }

        return sittings;
    }

    [Theory]
    [MemberData(nameof(Sittings))]
    public void Whoever_copies_the_hand_is_congratulated(string lesson, int seed, int width, bool isClumsy)
    {
        using var pupil = new Pupil(lesson, new HostOptions { Seed = seed, Width = width }) { IsClumsy = isClumsy };
        // The text is measured at each look, since each new prompt may overflow at one width and
        // fit at another. The prompt is passed as the failure message to tell which one was cut.
        pupil.OnLook = () => Assert.False(Hand.Find("tutorialInfoPanel/Text").Need<Label>().IsCutShort, pupil.Director.prompt);
        pupil.FollowUntil(Congratulation);

        Assert.False(StaticsContainer.gameStarted);
        Assert.Empty(pupil.Player.Cards);
    }

    /// <summary>
    /// The second argument is the start of a prompt that comes once the lesson has put a unit of
    /// the player's on the field, which the checks on friendlyList need.
    /// </summary>
    [Theory]
    [InlineData("infantryBtn", "Long press", mainUIManager.germany)]
    [InlineData("vehBtn", "Long press", mainUIManager.ussr)]
    [InlineData("planeBtn", "If your plane", mainUIManager.germany)]
    [InlineData("skirmishBtn", "Deploy cost", mainUIManager.ussr)]
    public void A_lesson_is_played_on_the_side_of_its_units_whichever_side_the_lobby_shows(
        string lesson, string afterFirstUnit, int side)
    {
        // The lobby is set to the opposite side, so a lesson that merely inherited the lobby's
        // choice would fail here.
        using var pupil = new Pupil(lesson, new HostOptions(), lobbySide: 1 - side);
        pupil.FollowUntil(afterFirstUnit);
        var (player, isGerman, config) = (pupil.Player, side == mainUIManager.germany, GlobalManager.gameConfig);

        Assert.Equal((side, isGerman), (player.Hub.deck.curDeck.country, UIManager.playerIsGer));
        var names = isGerman ? config.solName_ger1st : config.solName_ru1st;
        // Without this the loop below would pass on an empty list.
        Assert.NotEmpty(player.Battle.friendlyList);
        foreach (var unit in player.Battle.friendlyList)
        {
            Assert.Equal(side, unit._stats.pus!.team);
            Assert.Contains(names, name => unit.solName.StartsWith(name, StringComparison.Ordinal));
        }

        var medal = player.Hub.dispUIPanel.Node.At("Medals").Children[0].Need<Image>().Sprite!;
        Assert.Equal(isGerman ? "ironcross" : "Bronze_Star_medal", medal.Name);
        // Single also fails a point that carries no flag or more than one, so a flag of the other
        // side left beside the right one is caught.
        Assert.All(player.Hub.commander.AIW.CPs.Values, point => Assert.Equal($"flag{side}", point.Children.Single().Name));
    }

    [Theory]
    [InlineData("infantryBtn")]
    [InlineData("vehBtn")]
    [InlineData("planeBtn")]
    [InlineData("skirmishBtn")]
    public void The_hand_points_at_a_unit_or_a_panel_from_beside_it(string lesson)
    {
        using var pupil = new Pupil(lesson, new HostOptions());
        var (director, camera, looks, atUnits, fromBelow) = (pupil.Director, pupil.Player.Battle.mainCam, 0, 0, 0);
        var screen = Rect.Between(Vector2.Zero, Screen.Size);
        pupil.OnLook = () =>
        {
            // A mark with an end is a drag, during which the hand travels, so only the hand
            // resting at one mark is judged.
            if (director.handStart is not { } mark || director.handEnd is not null)
                return;

            var (glove, meant) = (director.handBtn.Node.At("glove").Box, mark.AreaIn(camera));
            if (meant.IsEmpty)
                return;

            looks++;
            atUnits += mark.Unit is null ? 0 : 1;
            // Screen Y grows upwards: the glove is below the unit when its top edge is no higher
            // than the unit's bottom edge. A glove from 100 to 180 under a unit that starts at 200
            // counts.
            fromBelow += mark.Unit is not null && glove.ScreenRect.Max.Y <= meant.Min.Y ? 1 : 0;
            var at = $"At \"{director.prompt}\" the hand {glove.ScreenRect}";
            var halo = director.handBtn.Node.At("halo");
            Assert.True(glove.ScreenRect.Overlap(meant).IsEmpty, $"{at} hides {meant}");
            Assert.True(!halo.Active || halo.Box.ScreenRect.Overlap(meant).IsEmpty, $"{at} rings {meant}");
            // The overlap equals the glove's own rectangle only when no part of it sticks out of
            // the screen.
            Assert.True(glove.ScreenRect.Overlap(screen) == glove.ScreenRect, $"{at} leaves the screen");
            // M11 carries the cosine of the turn, which falls to 0 at a quarter turn and below it
            // beyond that. The margin of 0.01 lets an exact quarter turn pass despite rounding.
            Assert.True(glove.ToScreen.M11 > -0.01f, $"{at} is turned upside down, its thumb on the wrong side");

            // Whatever else the player reads: the lesson's prompt, the names and badges on the field, the panel's captions.
            var captions = (mark.Panel, mark.Widget) is ({ } panel, { } widget) ? panel.GetAllBelow<Label>().Except(widget.GetAllBelow<Label>()) : [];
            // A unit may have no overlays, or lack a tag or badge; OfType drops those nulls, and
            // hidden labels cover nothing worth reading.
            var labels = pupil.Player.Battle.friendlyList.Concat(pupil.Player.Battle.enemyList)
                .Select(unit => pupil.Player.Hub.unitLabelPanel.overlaysOf(unit))
                .SelectMany(overlays => new[] { overlays?.tag, overlays?.badge }).OfType<Node>().Where(label => label.Active);
            var read = captions.Where(label => label.Text.Length > 0).Select(label => (label.Text, label.Node.Box.ScreenRect))
                .Concat(labels.Select(label => (label.Name, label.Box.ScreenRect)))
                .Append(("the prompt", Hand.Find("tutorialInfoPanel").Box.ScreenRect));
            foreach (var (what, area) in read)
                Assert.True(glove.ScreenRect.Overlap(area).IsEmpty, $"{at} hides \"{what}\" at {area}");
        };
        pupil.FollowUntil(Congratulation);
        // The callback returns early for many prompts, so this proves that its checks ran at least
        // once.
        Assert.True(looks > 0);

        // A unit's own name is part of what is meant, and does not keep the hand from pointing at it from below.
        Assert.True(atUnits == 0 || fromBelow > 0, $"Of {atUnits} looks at a unit, none from below");
    }

    /// <summary>
    /// The half-track is deployed before the lesson asks for it. The lesson must accept it and
    /// still reach the step that teaches unloading.
    /// </summary>
    [Fact]
    public void A_half_track_played_early_still_counts_and_waits_to_be_unloaded()
    {
        using var pupil = new Pupil("infantryBtn", new HostOptions());
        pupil.FollowUntil("Buildings, trenches");
        Assert.NotNull(pupil.Player.Deploy("Jager44|sd251", new Vector3(240, 0, 100)));

        pupil.FollowUntil("You can also choose");
        // Done ends with the step the pupil acted on last, so this is the order that brought up
        // the prompt just reached.
        Assert.Equal(tutorialRules.OrderHint, pupil.Done[^1].Hint);
        Assert.Contains("'unload'", pupil.Done[^1].Prompt);
        // The fallback is the opposite of the expected value here and at the end: 0 cannot come
        // from the default 1, nor the later 1 from the default 0. Both must be stored, which shows
        // that automatic unloading is off during the lesson and on again after it.
        Assert.Equal(0, Preferences.Get(SettingsManager.settings_autoUnload, 1));
        pupil.FollowUntil(Congratulation);
        Assert.Equal(1, Preferences.Get(SettingsManager.settings_autoUnload, 0));
    }

    /// <summary>
    /// The test moves the squad itself, to a place other than the one shown. The reselect hint
    /// among the pupil's steps proves that the lesson noticed and guided him back.
    /// </summary>
    [Fact]
    public void A_squad_sent_the_wrong_way_is_led_back()
    {
        using var pupil = new Pupil("infantryBtn", new HostOptions());
        pupil.FollowUntil("Move unit to blockhouse");
        pupil.Player.Move(new Vector3(172, 0, 92));
        pupil.FollowUntil("Buildings, trenches");
        Assert.Contains(pupil.Done, step => step.Hint == tutorialRules.ReselectHint);
    }

    [Fact]
    public void A_heavy_tank_that_is_lost_is_replaced()
    {
        using var pupil = new Pupil("skirmishBtn", new HostOptions());
        pupil.FollowUntil("After your first flag");
        pupil.Player.Deploy(pupil.Player.Cards.Single().entry, new Vector3(184, 0, 168));
        pupil.Player.Host.Run(0.1f);
        // Single demands that the tank just deployed is the player's one unit, so another friendly
        // unit at this point of the lesson would break the test.
        pupil.Player.Battle.friendlyList.Single().dead();
        pupil.FollowUntil(Congratulation);
    }

    /// <summary>
    /// The Tiger is the enemy's lone unit at this prompt. Killing it early takes away what the
    /// lesson waits for, so reaching the congratulation shows that another came.
    /// </summary>
    [Fact]
    public void A_Tiger_that_dies_before_it_takes_the_flag_is_replaced()
    {
        using var pupil = new Pupil("skirmishBtn", new HostOptions());
        pupil.FollowUntil("When enemy has more units");
        pupil.Player.Battle.enemyList.Single().dead();
        pupil.FollowUntil(Congratulation);
    }

    [Fact]
    public void An_aircraft_whose_target_survives_may_fly_again()
    {
        using var pupil = new Pupil("planeBtn", new HostOptions());
        pupil.FollowUntil("Use Bf-110");
        var target = pupil.Player.Battle.enemyList.Single();
        target.curHP = 100_000;
        // Until two launches are done the health is left alone, and 100,000 outlasts the first
        // strike. From then on it is capped at 1, so the next hit kills. Min never raises it, so a
        // target already at 0 is not revived.
        pupil.OnLook = () => target.curHP = Launches() < 2 ? target.curHP : Math.Min(target.curHP, 1);
        pupil.FollowUntil(Congratulation);
        Assert.True(Launches() >= 2);

        // The pupil records a step just before he copies it, so at a look this counts the launches
        // he has already made.
        int Launches() => pupil.Done.Count(step => step.Hint == tutorialRules.LaunchHint);
    }

    [Fact]
    public void An_aircraft_is_spawned_only_with_a_target_and_a_way_in()
    {
        using var pupil = new Pupil("planeBtn", new HostOptions());
        var (director, battle) = (pupil.Director, pupil.Player.Battle);
        // Neither side has a unit to attack yet, so a plane of either side is refused.
        Assert.Null(director.spawnUnit("Ju87", default, isEnemy: false));
        Assert.Null(director.spawnUnit("Il2", default, isEnemy: true));

        director.spawnUnit("Su76", new Vector3(120, 5, 56), isEnemy: true);
        var entry = director.spawnUnit("Ju87", default, isEnemy: false)!.Node.Position;
        // The plane must enter within 25 of one of the map's plane spawns, measured on the ground
        // plane so that its height does not matter.
        Assert.Contains(battle.planeSpawns, way => GlobalManager.withinXZRange(25, way.Position, entry));
        pupil.Player.Host.Run(2);

        // A target was placed above, so the refusal now comes from the emptied list of ways in.
        battle.actualPlaneSpawns.Clear();
        Assert.Null(director.spawnUnit("Ju87", default, isEnemy: false));
    }
}
