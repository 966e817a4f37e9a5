/*
 * Ends the battle a single time and shows its result. loadEndgamePanel freezes the game clock,
 * fills a new panel from the tallies of kills and losses and the medals still held, and hides the
 * other layers of the screen. A routine then keeps the camera drifting behind the panel. The order
 * of the steps matters, since the lists share one parent and the medals are moved out of the score
 * panel.
 */
namespace Salient.Game;

// The panel that ends a battle.
public sealed partial class dispUI
{
    private const float KillCardWidth = 1300;
    private const float KillCardHead = 90;
    private const float KillRowHeight = 50;
    private const int DriftCheckFrames = 60;
    private const int SovietCountry = 1;

    private static readonly Vector2 AwardedMedalSize = new(112.5f, 200);

    private bool isOver;

    /// <param name="country">The commander's side: 0 German, 1 Soviet.</param>
    public void loadEndgamePanel(bool victory, int country)
    {
        // isOver is also set on leaving for another scene, so a battle decided during the load
        // cannot freeze the clock again.
        if (isOver)
            return;

        isOver = true;
        var hub = Node.Parent!.At<UIManager>(BattleUILoader.controlPanel);
        Clock.Scale = 0;
        hub.orderPanel.onCancel();
        AudioManager.instance.stopAll();

        var panel = UiAssets.Clone("endgamePanel", Node.Parent);
        panel.At(victory ? "DefeatText" : "VicText").DestroyNow();
        if (country == SovietCountry)
        {
            var (first, second) = (panel.At("Team1"), panel.At("Team2"));
            (first.LocalPosition, second.LocalPosition) = (second.LocalPosition, first.LocalPosition);
        }

        var report = panel.At("ScrollView/Viewport/Content");
        listKills(report);
        listDeaths(report);
        // The medals are counted before awardMedals moves them away, after which the count would
        // be zero.
        panel.At("medalCase/noMedal").Active = checkMedal() == 0;
        awardMedals(panel.At("medalPanel"));
        panel.At<Button>("backBtn").Clicked.Listen(backToMain);
        panel.At<Button>("restartBtn").Clicked.Listen(restartRound);
        panel.Need<UIWindow>().Show();

        GlobalManager.destroyAllChild(hub.mainScrollContent);
        // The new panel shares this parent and must be left out. The layers only turn transparent,
        // because this component, which runs the drift, sits on one of them.
        foreach (var layer in Node.Parent.Children.Append(Node.Parent.Parent!.At("mapCover")).Where(layer => layer != panel))
            layer.Add<Fade>().Alpha = 0;
        Run(driftCamera(hub.sc));
    }

    /// <summary>Counts frames, because time is frozen; for the same reason a push lasts until the map's edge stops it.</summary>
    private static IEnumerator<Wait> driftCamera(StaticsContainer sc)
    {
        var (camera, push) = (sc.mainCam.Node, Vector2.UnitX);
        var lastX = camera.Position.X;
        while (true)
        {
            // X is unchanged on the first pass too, so the push is reversed at once and the first
            // drag goes towards negative X.
            if (camera.Position.X == lastX)
                sc.dragMap(push = -push);
            lastX = camera.Position.X;

            for (var frame = 0; frame < DriftCheckFrames; frame++)
                yield return Wait.Frame;
        }
    }

    /// <summary>The card's own text is the first row of its column, and the pattern of the others.</summary>
    private static void writeRow(Node column, int row, string text)
    {
        var first = column.At("Text");
        (row == 0 ? first : first.Clone(column)).Need<Label>().Text = text;
    }

    private void listKills(Node report)
    {
        report.At<Label>("killTitle/Text").Text = $"Kills ({killedPrice} pts)";
        foreach (var (shooter, weapons) in killSumDict)
        {
            var (card, rows) = (UiAssets.Clone("endgameKillFeed", report), 0);
            card.At<Label>("title").Text = shooter;
            foreach (var (weapon, victims) in weapons)
            {
                foreach (var (i, victim) in victims.Index())
                {
                    // Later victims of a weapon get an empty cell, which keeps the two columns
                    // level.
                    writeRow(card.At("projSV"), rows, i == 0 ? weapon : "");
                    writeRow(card.At("killSV"), rows++, victim);
                }
            }

            // Three victims, whatever the weapons, make a card 3 * 50 + 90 = 240 high.
            card.Box.Size = new Vector2(KillCardWidth, rows * KillRowHeight + KillCardHead);
        }
    }

    private void listDeaths(Node report)
    {
        report.At<Label>("deathTitle/Text").Text = $"Casualty ({casualtyPrice} pts)";
        // Moves the title below the kill cards, so listKills must have run. The cards cloned next
        // follow it.
        report.At("deathTitle").SiblingIndex = report.Children.Count - 1;
        foreach (var (killer, victims) in deadSumDict.Values.SelectMany(weapons => weapons))
        {
            foreach (var (i, victim) in victims.Index())
            {
                var card = UiAssets.Clone("endgameDeathFeed", report);
                card.At<Label>("title").Text = victim;
                card.At<Label>("title2").Text = i == 0 ? killer : "";
            }
        }
    }

    private void awardMedals(Node medalPanel)
    {
        // The list is a copy because AddChild takes each medal out of the children being read.
        foreach (var medal in medals.Children.Where(medal => medal.Active).ToList())
            medalPanel.AddChild(medal).Box.Size = AwardedMedalSize;
    }
}
