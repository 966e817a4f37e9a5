namespace Salient.Game;

// Its other parts: UIManager.Opening.cs, UIManager.Room.cs, UIManager.Sorties.cs.
/// <summary>
/// The hub of the battle screen, on "controlPanel". The battlefield, the commander and the tutorial reach the screen through
/// it, and it sees to it that the player's hand does one thing at a time.
/// </summary>
public sealed partial class UIManager : Widget
{
    public enum uiState
    {
        idle = 0,

        /// <summary>A card of the strip is pressed or dragged.</summary>
        newUnitDeploy = 1,

        /// <summary>A sortie is dragged towards its target.</summary>
        planeDeploy = 2,

        /// <summary>A long press is painting a selection.</summary>
        inMapUnitSelection = 3,
        unitOrder = 4,

        /// <summary>A finger is down on the map, and may yet become a long press.</summary>
        mapCtrlStart = 5,
        mapCtrl = 6,
    }

    /// <summary>Its children are the cards of the deck strip, in their order.</summary>
    [Authored] public Node mainScrollContent = null!;
    [Authored] public UIWindow commandPanel = null!;

    /// <summary>The order surface, which carries <see cref="orderPanel"/>.</summary>
    [Authored] public Node commandUI = null!;

    public StaticsContainer sc = null!;

    private uiState _state;

    /// <summary>The side that the lobby showed last is the side that the player leads.</summary>
    public static bool playerIsGer => GlobalManager._mainUIManager.currentIsGer;

    public Image deployArrow { get; set; } = null!;

    /// <summary>Shown by enabling it.</summary>
    public Image crossHair { get; set; } = null!;

    public dispUI dispUIPanel { get; set; } = null!;

    public unitLabelUI unitLabelPanel { get; set; } = null!;

    public commandUI orderPanel => commandUI.Need<commandUI>();

    public deckLoader deck => Node.Need<deckLoader>();

    public AIHub commander => sc.Node.Need<AIHub>();

    /// <summary>The size of the screen in canvas units, which follows the window.</summary>
    public Vector2 uiResolution => canvas.Box.Size;

    /// <summary>The top of the deck strip, in pixels.</summary>
    public float scrollY => mainScrollContent.Box.ScreenRect.Max.Y;

    private Canvas canvas => field ??= Node.GetAbove<Canvas>()!;

    public void init()
    {
        GlobalManager._uiManager = this;
        sc = GlobalManager.GameplayManager.Need<StaticsContainer>();
        deployArrow = canvas.Node.At<Image>("deployArrow");
        crossHair = Node.Parent!.At<Image>("crossHair");
        canvas.Node.Need<CanvasSafeArea>().init();
        StaticsContainer.gameStarted = false;
        setUpMapDisplay();
    }

    /// <summary>Outside a battle the handle is null, so that it holds on to no battle that is over.</summary>
    protected override void OnDestroy()
    {
        if (GlobalManager._uiManager == this)
            GlobalManager._uiManager = null;
    }

    public uiState getCurState() => _state;

    /// <summary>Enters a state, unless another interaction is in progress.</summary>
    public bool changeState(uiState state)
    {
        var allowed = (_state, state) is (_, uiState.idle) or (uiState.idle, _)
            or (uiState.mapCtrlStart, uiState.mapCtrl or uiState.inMapUnitSelection);
        if (allowed)
            _state = state;
        return allowed;
    }

    public Vector2 screenPos2ScreenCoor(Vector2 screenPos) => screenPos * uiResolution.Y / Screen.Height;

    public Vector2 worldPos2ScreenCoor(Vector3 pos) => screenPos2ScreenCoor(sc.mainCam.WorldToScreen(pos));

    public bool inStrip(Vector2 pixel) => pixel.Y <= scrollY;

    /// <summary>The point of the terrain or of a roof that a pixel shows, if it shows one.</summary>
    public Vector3? groundAt(Vector2 pixel) => sc.hitUnder(pixel, MapRay.terrainLayers)?.Point;

    /// <summary>Lays the drag arrow from something on the map to a pixel.</summary>
    public void drawArrow(Node from, Vector2 to) => DragArrow.lay(deployArrow.Box, sc.mainCam.WorldToScreen(from.Position), to);

    /// <summary>Pays a price if the player can.</summary>
    public bool decMapPoint(int pt)
    {
        var rest = dispUIPanel.curMapPoint - pt;
        if (rest >= 0)
            dispUIPanel.setMapPointText(rest);
        return rest >= 0;
    }

    /// <summary>Grants the bonus that consoles the player for a control point, counted from 0.</summary>
    public void addMapPoint(int cpIndex)
    {
        if (deckLoader.map.cpPoints is { } bonuses && cpIndex < bonuses.Count)
            dispUIPanel.setMapPointText(dispUIPanel.curMapPoint + GlobalManager.getInflateYearPoint(bonuses[cpIndex]));
    }

    /// <inheritdoc cref="dispUI.addKillMsg"/>
    public void addKillMsg(Projectile.ProjectileAddon pa, bool isEnemy, int price) => dispUIPanel.addKillMsg(pa, isEnemy, price);

    public void notify(string text) => dispUIPanel.loadNotice(text);
}
