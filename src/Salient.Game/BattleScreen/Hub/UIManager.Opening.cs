/*
 * Sets up the battle screen before the fighting and starts the battle. UIManager.init calls
 * setUpMapDisplay once gameStarted is false; it finds the panels, wires the start button and,
 * outside training, shows the briefing. The player's press and, on an attack map, the timed
 * startAttack both arrive at startBattle through the button's click. startBattle refuses while a
 * depot card leads the strip, and otherwise starts the income, the commander and the collisions.
 */
namespace Salient.Game;

// The opening of a battle: the first points, the briefing and the start button.
public sealed partial class UIManager
{
    public const string depotsFirst = "Deploy your supply depots!";

    private const float AttackStartDelay = 1;

    private Button startBtn = null!;

    /// <summary>
    /// Stands in for the briefing of a map that has no text of its own.
    /// </summary>
    private static string objective => GlobalManager.enemyDifficulty == GlobalManager.hardestDifficulty
        ? "Objective: Keep at least 2 control point at the end."
        : "Objective: Keep at least one control point at the end.";

    /// <summary>Only a defence unlocks cards as its points fall; an attack deals its whole deck at once.</summary>
    public static string briefingFootnote(bool isAttackMap) =>
        "The flags are your control points, and the medals count those that you hold.\n"
        + "Turn the wheel over the strip for more cards." + (isAttackMap ? "" : " Locked cards open as flags fall.");

    /// <summary>
    /// Looks at the first card only, so it relies on depots standing at the head of the strip. An
    /// empty strip, or a first card without an IconHandler, counts as no depots left.
    /// </summary>
    private bool depotsRemain =>
        mainScrollContent.Children is [var first, ..] && first.Get<IconHandler>() is { isDepot: true };

    private void setUpMapDisplay()
    {
        GlobalManager.lastConflictTime = 0;
        unitLabelPanel = Node.Parent!.GetBelow<unitLabelUI>()!;
        unitLabelPanel.init();
        dispUIPanel = Node.Parent.GetBelow<dispUI>()!;
        dispUIPanel.init();
        dispUIPanel.setMapPointText(GlobalManager.getInflateYearPoint(deckLoader.map.basePoint));

        startBtn = dispUIPanel.Node.At<Button>("startBtn");
        startBtn.Clicked.Set(startBattle);
        // Needs dispUIPanel, because it records where that panel's kill feeds rest before any
        // order rows can push them aside.
        giveWayToOrders(startBtn.Node.At("advice"));
        if (StaticsContainer.isAttackMap)
            Run(startAttack());

        if (!SceneManage.inTraining)
            addBriefing(deckLoader.map);

        var menu = dispUIPanel.Node.At<UIWindow>("menuPanel");
        // Closing the menu sets the scale to 1, not to whatever it was before the menu opened.
        menu.onShowActions.Set(() => Clock.Scale = 0);
        menu.onHideActions.Set(() => Clock.Scale = 1);
    }

    private void addBriefing(GameConfig.MapData map)
    {
        var briefing = UiAssets.Clone("mapBriefingPanel", dispUIPanel.Node.Parent!);
        var emblem = playerIsGer ? Constants.countryFlag0 : Constants.countryFlag1;
        writeOrders(briefing.At("Panel"), string.IsNullOrEmpty(map.briefing) ? objective : map.briefing);
        briefing.At<Image>("Panel/country").Sprite = UiAssets.Sprite(emblem);
        briefing.At<Label>("Panel/mapName").Text = map.mapName;
        briefing.At<Label>("Panel/mapType").Text = Constants.mapTypeName(map.isAttack);
        briefing.At<Label>("Panel/more").Text = briefingFootnote(map.isAttack);

        dispUIPanel.breifingPanel = briefing.Need<UIWindow>();
        dispUIPanel.breifingPanel.Show();
    }

    /// <summary>Makes room for the whole text first, so that nothing moves while it is typed.</summary>
    private static void writeOrders(Node panel, string orders)
    {
        var content = panel.At<Label>("content");
        content.Text = orders;
        // The panel grows by the full height of the text, so its authored height covers everything
        // but the text. A second call on the same panel would add the height again.
        content.Box.Height = MathF.Ceiling(content.PreferredHeight);
        panel.Box.Height += content.Box.Height;
        content.Node.Need<TextAppearOneByOne>().init(orders, reset: false);
    }

    /// <summary>
    /// Clicks the button rather than calling startBattle, so the same depot check applies. It tries
    /// once: if depots remain after the delay, the start is left to the player's own press.
    /// </summary>
    private IEnumerator<Wait> startAttack()
    {
        yield return Wait.Seconds(AttackStartDelay);

        // A quick player has pressed the button himself, and the commander must not start twice.
        if (!StaticsContainer.gameStarted)
            startBtn.Click();
    }

    private void startBattle()
    {
        // Returns before anything has changed, so the button stays active and can be pressed again
        // once the depots are placed.
        if (depotsRemain)
        {
            notify(depotsFirst);
            return;
        }

        dispUIPanel.setMapPointInc(deckLoader.map.incPoint);
        dispUIPanel.startIncMapPoint();
        StaticsContainer.gameStarted = true;
        commander.startGame();
        sc.startCollision();
        startBtn.Node.Active = false;
    }
}
