/*
 * Checks the battle's score panel: income, restart, the kill feed and the end panel. Each test
 * launches its own player and reaches the panel through Score, then moves time on with the host
 * and reads points or label texts back. Points stand still while the game is paused, so a test has
 * to close the briefing or resume before it expects income.
 */
namespace Salient.Play.Tests;

public sealed class ScoreTests
{
    /// <summary>
    /// Looked up on every use, so it follows the manager of the game that is running now; a player
    /// must have been launched before.
    /// </summary>
    private static dispUI Score => GlobalManager._uiManager!.dispUIPanel;

    [Fact]
    public void Points_come_in_by_the_rate_and_stand_still_under_the_menu_and_its_briefing()
    {
        using var player = BattlePlayer.Launch();
        player.CloseBriefing();
        Score.setMapPointInc(1.5f);
        Score.startIncMapPoint();
        Assert.InRange(EarnedIn(seconds: 40), 29, 30);
        Score.stopIncPts();
        // stopIncPts does not end all income: about 15 points still arrive in 40 seconds. The zero
        // under the menu therefore comes from the pause.
        Assert.InRange(EarnedIn(seconds: 40), 14, 16);

        player.Pause();
        player.Click("menuPanel/Panel/choices/briefingBtn");
        Assert.StartsWith("Objective: Keep at least one", Hand.Find("mapBriefingPanel/Panel/content").Need<Label>().Text);
        player.CloseBriefing();
        // Closing the briefing that was opened from the menu must not set the battle going again;
        // that is left to the resume button.
        Assert.Equal(0, EarnedIn(seconds: 10));

        player.Click("resumeBtn");
        Assert.NotEqual(0, EarnedIn(seconds: 10));

        int EarnedIn(float seconds)
        {
            var before = player.Points;
            player.Host.Run(seconds);
            return player.Points - before;
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -1)]
    public void A_restart_restores_the_stage_of_the_launch(bool inArena, int stage)
    {
        using var player = new BattlePlayer(ShippedGame.InLobby());
        var map = inArena ? GlobalManager.gameConfig.ArenaMap.key : "riverCrossing";
        player.Game.SwitchTo(new BattlePlan { Map = map }.Prepare());
        player.WaitForScreen();
        player.CloseBriefing();
        var funds = player.Points;
        // Points and stage are both changed, so they can match the values of the launch only if
        // the restart puts them back.
        Score.setMapPointText(1);
        StaticsContainer.stage++;

        player.Pause();
        player.Click("restartBtn");

        // The old battle ends behind the loading panel.
        Score.loadEndgamePanel(victory: false, country: 1);
        player.WaitForScreen();
        // A scale of 1 shows that the pause from before the restart has not been carried over.
        Assert.Equal((stage, funds, 1), (StaticsContainer.stage, player.Points, Clock.Scale));
    }

    [Fact]
    public void A_full_feed_reuses_its_oldest_line_with_a_fresh_timer()
    {
        using var player = BattlePlayer.Launch();
        for (var kill = 1; kill <= 8; kill++)
            Report("Tiger", "88", $"victim {kill}");
        player.Host.Run(5);
        Report("Tiger", "88", "victim 9");
        // Eight lines fill the feed, so the ninth pushes out victim 1 and leaves 2 to 9.
        Assert.Equal(Enumerable.Range(2, 8).Select(kill => $"Tiger [88] victim {kill}"), Texts(Score.killMsgContent));

        player.Host.Run(5);
        // Ten seconds after the first reports their lines have expired, while the ninth is just
        // five seconds old. Had it kept the timer of the line it reuses, it would be gone too.
        Assert.Equal(["Tiger [88] victim 9"], Texts(Score.killMsgContent));
    }

    [Fact]
    public void The_end_panel_reports_the_battle_while_the_view_drifts_to_and_fro()
    {
        using var player = BattlePlayer.Launch();
        Report("Tiger", "88", "T-34");
        Report("Tiger", "MG", "Strelki");
        Report("Tiger", "88", "KV-1");
        Report("SU-85", "85", "StuG", isLoss: true);
        Report("SU-85", "85", "Tiger", isLoss: true);
        Score.loseMedal();
        Score.loadEndgamePanel(victory: true, country: 1);
        player.Host.Run(0.5f);

        var (panel, card) = (Hand.Find("endgamePanel"), Hand.Find("endgameKillFeed"));
        Assert.True(player.HasWon);
        Assert.True(panel.At("Team2").Position.X < panel.At("Team1").Position.X);
        // Two medals remain of three after the one loss above.
        Assert.Equal(2, panel.At("medalPanel").Children.Count);
        Assert.False(panel.At("medalCase/noMedal").Active);
        // Three kills at 10 points each make 30, and the two losses make 20.
        Assert.Equal(["Kills (30 pts)"], Texts(Hand.Find("killTitle")));
        Assert.Contains("Casualty (20 pts)", Texts(Hand.Find("deathTitle")));
        // Kills are grouped by weapon: KV-1 moves up beside T-34 although the MG kill was reported
        // between them, and the repeated 88 is left blank.
        Assert.Equal(["88", "", "MG"], Texts(card.At("projSV")));
        Assert.Equal(["T-34", "KV-1", "Strelki"], Texts(card.At("killSV")).Select(victim => victim.Split(' ')[0]));
        Assert.Equal(240, card.Box.Height);
        // Both losses fell to one killer, so its name stands on the first line only.
        Assert.Equal([true, false], Hand.FindAll("endgameDeathFeed/title2").Select(killer => killer.Need<Label>().Text != ""));
        Assert.Empty(LayoutAudit.Faults());

        var camera = player.Battle.mainCam.Node;
        var middle = player.Battle.terrainSize.X / 2;
        // The view has to pass 5 metres west of the middle and then 5 metres east of it, which
        // proves that it turns round.
        player.Game.WaitUntil(() => camera.Position.X < middle - 5, "the view to drift west", seconds: 120);
        player.Game.WaitUntil(() => camera.Position.X > middle + 5, "the view to drift east", seconds: 120);

        player.Click("endgamePanel/restartBtn");
        player.WaitForScreen();
        Assert.Null(player.HasWon);
        Assert.Equal(3, Score.checkMedal());
    }

    /// <summary>
    /// Blank labels are included, which lets a test check where a repeated heading is left out.
    /// </summary>
    private static IEnumerable<string> Texts(Node node) => node.GetAllBelow<Label>().Select(label => label.Text);

    private static void Report(string shooter, string weapon, string victim, bool isLoss = false) => Score.addKillMsg(
        new Projectile.ProjectileAddon { from = shooter, fromName = "Hans", projName = weapon, to = victim, toName = "Ivan" },
        isLoss, price: 10);
}
