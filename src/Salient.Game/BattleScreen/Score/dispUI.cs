using System.Globalization;

namespace Salient.Game;

// Its other parts: dispUI.Ending.cs, dispUI.Kills.cs.
/// <summary>The score panel: the player's points and medals, the enemy's waves, the notices and the pause menu.</summary>
public sealed partial class dispUI : Component
{
    private const float SlowedInterval = 4;
    private const float FirstHitPoll = 3;

    /// <summary>How many points the player earns in one <see cref="Constants.increaseInterval"/>.</summary>
    public static float _incPerSec = 1;

    [Authored] public Label mapPoint = null!;
    [Authored] public Button briefingBtn = null!;

    /// <summary>The bar of the waves that the enemy has left.</summary>
    public Image progress = null!;

    private Node medals = null!;
    private Routine? co_mapPointInc;
    private int launchStage;
    private bool isInit;

    public int curMapPoint { get; private set; }

    /// <summary>The tutorial has none.</summary>
    public UIWindow? breifingPanel
    {
        get;
        set
        {
            field = value;
            briefingBtn.Usable = value is not null;
        }
    }

    public void init()
    {
        if (isInit)
            return;

        (isInit, launchStage) = (true, StaticsContainer.stage);
        progress = Node.At<Image>("Progress");
        medals = Node.At("Medals");
        foreach (var medal in medals.Children)
            medal.Need<Image>().Sprite = UiAssets.Sprite(UIManager.playerIsGer ? "ironcross" : "Bronze_Star_medal");
    }

    public void setMapPointText(int pt) => (curMapPoint, mapPoint.Text) = (pt, pt.ToString(CultureInfo.InvariantCulture));

    public void setMapPointInc(float incPerSec) => _incPerSec = incPerSec;

    public void startIncMapPoint() => Restart(ref co_mapPointInc, earn());

    /// <summary>Halves the income of both sides.</summary>
    public void stopIncPts() => Constants.increaseInterval = SlowedInterval;

    public void addMedal() => medals.Children.FirstOrDefault(medal => !medal.Active)?.Active = true;

    public void loseMedal() => medals.Children.LastOrDefault(medal => medal.Active)?.Active = false;

    public int checkMedal() => medals.Children.Count(medal => medal.Active);

    public void setEnemyProgress(float progressRatio) => progress.FillAmount = progressRatio;

    public void loadNotice(string text, string panelName = "ingameNoticePanel")
    {
        if (ABManager.LoadBundleAsset<Node>(ABManager.abNames.ui, panelName)?.Clone(Node) is not { } notice)
            return;

        notice.Children[0].Need<Label>().Text = text;
        notice.Need<UIWindow>().Show();
    }

    /// <summary>Opens over the pause menu, so the battle stays frozen.</summary>
    public void openBriefing()
    {
        breifingPanel?.Show();
        Clock.Scale = 0;
    }

    public void backToMain() => leaveFor(SceneManage.lobbyScene);

    public void restartRound()
    {
        StaticsContainer.stage = launchStage;
        leaveFor(World.ActiveScene.Name);
    }

    private void leaveFor(string scene)
    {
        // The battle goes on behind the loading panel. Were it to end now, frozen time would hold the load for ever.
        isOver = true;
        Clock.Scale = 1;
        SceneManage.instance.switchSceneDefault(scene);
    }

    private IEnumerator<Wait> earn()
    {
        Constants.increaseInterval = Constants.defaultIncreaseInterval;

        // An attacker gains nothing by waiting on his start line.
        while (StaticsContainer.isAttackMap && GlobalManager.lastConflictTime == 0)
            yield return Wait.Seconds(FirstHitPoll);

        while (true)
        {
            yield return Wait.Seconds(Constants.increaseInterval / _incPerSec);
            if (Clock.Scale > 0)
                setMapPointText(curMapPoint + 1);
        }
    }
}
