namespace Salient.Game;

// Its other parts: mainUIManager.Dialogs.cs, Lobby/Decks/mainUIManager.Decks.cs, Lobby/Launch/mainUIManager.Launch.cs,
//    Lobby/Preview/mainUIManager.Stage.cs, Lobby/Sheets/mainUIManager.Lookups.cs,
//    Lobby/Sheets/mainUIManager.SheetRows.cs, Lobby/Sheets/mainUIManager.Sheets.cs,
//    Lobby/Sheets/mainUIManager.WeaponBlock.cs, Lobby/TechTree/mainUIManager.TechTree.cs.
/// <summary>
/// The lobby's controller, on its canvas. Each visit has a new one, and the last one outlives its scene: battles ask it
/// for the player's side, for pictures and for detail sheets.
/// </summary>
public sealed partial class mainUIManager : Component
{
    public const int germany = 0;
    public const int ussr = 1;

    /// <summary>In place of a side: whichever the lobby shows now.</summary>
    public const int sameSide = -1;

    public const string noBrowser = "No web browser could be opened for the videos.";

    [Authored] public Node techTreeContent = null!;
    [Authored] public Node deckContent = null!;
    [Authored] public Node resTechtreeContent = null!;

    public UIWindow mainPanel = null!;
    public UIWindow techTreePanel = null!;
    public UIWindow deckPanel = null!;
    public UIWindow resPanel = null!;
    public UIWindow skirmishPanel = null!;
    public UIWindow campaignPanel = null!;
    public UIWindow settingsPanel = null!;

    /// <summary>The side that the lobby shows, which a battle takes as the player's.</summary>
    public bool currentIsGer = true;

    private readonly List<UIWindow> exclusiveUI = [];

    public static PlayerStats.PlayerData pd => PlayerStats.data;

    public int currentCountry => currentIsGer ? germany : ussr;

    public int enemyCountry => currentIsGer ? ussr : germany;

    /// <summary>Clones a layout of the "ui" bundle, under the layout's own name.</summary>
    public static Node cloneLayout(string name, Node parent)
    {
        var clone = UiAssets.Clone(name, parent);
        clone.Name = name;
        return clone;
    }

    public static Sprite flagOf(int country) =>
        UiAssets.Sprite(country == germany ? Constants.countryFlag0 : Constants.countryFlag1);

    /// <summary>Makes a tab run an action whenever it is switched on.</summary>
    public static void bindTab(Toggle tab, Action onSelect) => tab.Changed.Set(on =>
    {
        if (on)
            onSelect();
    });

    /// <summary>Switches a tab on and runs its action, even when it was on already.</summary>
    public static void openTab(Toggle tab)
    {
        tab.SetSilently(false);
        tab.IsOn = true;
    }

    /// <summary>Shows one of the exclusive panels in place of the others. Showing it again rebuilds it.</summary>
    public void activatePanel(UIWindow panel)
    {
        foreach (var window in exclusiveUI)
        {
            if (window == panel)
                window.Show();
            else if (window.isVisible)
                window.Hide();
        }
    }

    public void activateMain() => activatePanel(mainPanel);

    protected override void OnStart()
    {
        GlobalManager._mainUIManager = this;
        GlobalManager.enemyDifficulty = 0;
        GlobalManager.enemySpAmmoRatio = 0;
        raycaster = Node.GetAbove<Canvas>()!;

        bindPanels();
        settingsPanel = cloneLayout("settingsPanel", Node).Need<UIWindow>();
        settingsPanel.Node.Need<SettingsManager>().Init();
        bindMenu(Node.At("mainPanel/Home"));
        prepareLoadActualUnit();
        activateMain();
    }

    private void bindPanels()
    {
        mainPanel = bindPanel("mainPanel");
        techTreePanel = bindPanel("techTreePanel", loadTechTreePanel, techTreeContent);
        deckPanel = bindPanel("deckPanel", loadDeckPanel, deckContent);
        resPanel = bindPanel("resPanel", loadResPanel, resTechtreeContent);
        skirmishPanel = bindPanel("skirmishPanel", loadSkirmishPanel);
        campaignPanel = bindPanel("campaignPanel", loadCampaignPanel);
    }

    private UIWindow bindPanel(string name, Action? onShow = null, Node? emptiedOnHide = null)
    {
        var panel = Node.At<UIWindow>(name);
        if (onShow != null)
            panel.onShowActions.Set(onShow);
        if (emptiedOnHide != null)
            panel.onHideActions.Set(() => GlobalManager.destroyAllChild(emptiedOnHide));
        panel.Node.Find("backBtn")?.Need<Button>().Clicked.Set(activateMain);
        exclusiveUI.Add(panel);
        return panel;
    }

    private void bindMenu(Node home)
    {
        bind("settingsBtn", settingsPanel.Show);
        bind("ytbBtn", openVideos);
        bind("techTreeBtn", () => activatePanel(techTreePanel));
        bind("ButtonList/deckBtn", () => activatePanel(deckPanel));
        bind("ButtonList/resBtn", () => activatePanel(resPanel));
        bind("ButtonList/skirmishBtn", () => activatePanel(skirmishPanel));
        bind("ButtonList/campaignBtn", () => activatePanel(campaignPanel));
        bind("ButtonList/tutorialBtn", () => showOnce(cloneLayout("tutorialSelPanel", Node)));

        void bind(string path, Action action) => home.At<Button>(path).Clicked.Set(action);
    }

    private void openVideos()
    {
        if (!Device.Current.OpenLink(Constants.youtube))
            loadNotice(noBrowser);
    }

    /// <summary>Binds a panel's two side tabs and opens Germany's.</summary>
    private static void openSideTabs(UIWindow panel, Action<int> loadSide)
    {
        var germanTab = panel.Node.At<Toggle>("countryPanel/gerBtn");
        bindTab(germanTab, () => loadSide(germany));
        bindTab(panel.Node.At<Toggle>("countryPanel/sovBtn"), () => loadSide(ussr));
        openTab(germanTab);
    }

    private void turnToSide(int country)
    {
        if (country != sameSide)
            currentIsGer = country == germany;
    }
}
