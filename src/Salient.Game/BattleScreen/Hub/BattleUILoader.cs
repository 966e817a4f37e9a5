namespace Salient.Game;

/// <summary>Raises the battle screen in a battle scene, and posts the units that a campaign map begins with.</summary>
public sealed class BattleUILoader : Component
{
    public const string controlPanel = "controlPanel";

    private const string CampaignPrefix = "camMap";
    private const float GarrisonReach = 10;

    /// <summary>What the screen clones as the battle goes on, to be made ready with the screen itself.</summary>
    private static readonly string[] laterLayouts =
    [
        "selectRingBack", "selectRingFront", "killMsgText", "transportText", "stageSign", "Checkmark", "planeCountDown",
        "unitDetailInfoPanel", "unitDetailInfoPanelUp", "ingameNoticePanel",
    ];

    protected override void OnStart()
    {
        if (Node.Find(controlPanel) is not null)
            return;

        var hub = raiseScreen();
        if (GlobalManager.currentMap is { } map && map.StartsWith(CampaignPrefix, StringComparison.Ordinal))
        {
            postUnits(hub.sc, map, isEnemy: false);
            postUnits(hub.sc, $"{map}_enemy", isEnemy: true);
        }

        if (SceneManage.inTraining)
            hub.Node.Add<tutorialRules>().Init();
    }

    private UIManager raiseScreen()
    {
        var hub = UiAssets.Clone(controlPanel, Node).Need<UIManager>();
        GraphicsBackend.Prepare(Texture.ReachableFrom([hub.Node]));
        foreach (var layout in laterLayouts)
            UiAssets.Prepared(layout);
        hub.Node.Name = controlPanel;
        hub.init();
        Node.Parent!.At<MapScroll>("mapCover")._uim = hub;
        hub.Node.SiblingIndex = Node.At("unitLabelPanel").SiblingIndex + 1;
        return hub;
    }

    /// <summary>Each child of the template stands where a unit is to, and is named as its card would be.</summary>
    private static void postUnits(StaticsContainer sc, string template, bool isEnemy)
    {
        if (ABManager.LoadBundleAsset<Node>(ABManager.abNames.sprites, template) is not { } postings)
            return;

        UnitPictures.prepare(postings.Children.Select(post => post.Name));
        var posts = postings.Clone(Vector3.Zero, Quaternion.Identity);
        foreach (var post in posts.Children)
        {
            var card = CardEntry.Parse(post.Name);
            var (main, addOns, _) = VariantKey.Parse(card.Spawned);
            var unit = sc.genUnit(main, addOns, isEnemy, post.Position, anchor: post, spawnInf: card.Carried)
                .Need<UnitContainer>();
            if (isEnemy && unit.infHelper is { } squad)
                unit.Restart(ref unit.moveCo, squad.garrison(GarrisonReach));
        }

        posts.Destroy();
    }
}
