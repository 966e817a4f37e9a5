using static System.FormattableString;
using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>A sortie in the plane panel: it flies when dragged onto a target, and again after a rest, until shot down.</summary>
public sealed class IconHandlerPlane : Widget, IDragHandler
{
    private const int GroundSearchRange = 30;
    private const int AirSearchRange = 70;
    private const float PointsPerSecondOfRest = 1.5f;

    private UIManager _uim = null!;
    private Stats mainStats = null!;
    private List<Stats> addStats = [];
    private string solName = "";
    private bool isHigh;
    private bool _isAG;
    private bool canDrag;
    private UnitContainer? vibratePrey;
    private UIWindow? coolDownUIW;
    private Routine? coolDownCO;

    public string _variantName { get; private set; } = "";

    private StaticsContainer sc => _uim.sc;

    private crosshairFollow crosshair => _uim.crossHair.Node.Need<crosshairFollow>();

    public int _price { get; private set; }

    public void init(UIManager uim, string variantName, int price)
    {
        (_uim, _variantName, _price) = (uim, variantName, price);
        (mainStats, addStats, isHigh) = VariantKey.Parse(variantName);
        solName = sc.getSolName(isRu: !UIManager.playerIsGer, isSquad: false);

        var firstWeapon = uim.deck.unitVariantStats[variantName].armamentSel![0];
        _isAG = GlobalManager.GetArmamentProfile(firstWeapon.selKey).targetType?.Contains(UnitType.Plane) != true;
    }

    public bool isAG() => _isAG;

    public bool inCoolDown() => coolDownUIW is { isVisible: true };

    public void speedCoolDown() => coolDownUIW?.Hide();

    /// <summary>What a sortie dropped at a point goes for: the nearest enemy in sight, on the ground or in the air.</summary>
    public UnitContainer? findPrey(Vector3 pos) =>
        _isAG ? groundPreyNear(pos) : sc.Node.Need<TargetSeeker>().getPlaneTarget(null, 0, pos, AirSearchRange);

    /// <summary>Sends the plane in from a usable entry point. Without one nothing flies, and the sortie stays ready.</summary>
    public UnitContainer? spawnPlane(int spawnSelection, UnitContainer prey)
    {
        if (sc.actualPlaneSpawns.ElementAtOrDefault(spawnSelection) is not { } entry)
            return null;

        var plane = sc.genUnit(mainStats, addStats, isEnemy: false, entry.Position, anchor: entry, initTargetForPlane: prey,
            onEvac: onReturn, onDead: () => _uim.removePlane(Node), solName: solName, isHigh: isHigh || prey.isHigh);
        Restart(ref coolDownCO, coolDown(_price / PointsPerSecondOfRest));
        return plane.Need<UnitContainer>();
    }

    public void OnDragStart(Pointer pointer)
    {
        // A second finger is refused by the hub, which must not make the sortie forget the first.
        if (canDrag)
            return;

        canDrag = !inCoolDown() && _uim.changeState(UIManager.uiState.planeDeploy);
        if (!canDrag)
            return;

        vibratePrey = null;
        showAsCrosshair(true);
    }

    public void OnDrag(Pointer pointer)
    {
        if (!canDrag)
            return;

        if (findMission(pointer.Position) is var (entry, prey))
        {
            if (prey != vibratePrey)
                GlobalManager.vibratePop();
            vibratePrey = prey;
            _uim.drawArrow(sc.actualPlaneSpawns[entry], pointer.Position);
            crosshair.follow(prey);
        }
        else
        {
            vibratePrey = null;
            DragArrow.hide(_uim.deployArrow.Box);
            crosshair.endFollow();
            crosshair.Box.ScreenPosition = pointer.Position;
        }
    }

    public void OnDragEnd(Pointer pointer)
    {
        // A fighter may have been scrambled out of the player's hand.
        var mayFly = canDrag && !pointer.IsInterrupted && !inCoolDown() && !_uim.planePanel.Contains(pointer.Position);
        onCancel();
        if (mayFly && findMission(pointer.Position) is var (entry, prey) && spawnPlane(entry, prey) is { } plane)
            _uim.commander.usePlane(plane, retaliate: true);
    }

    public void onCancel()
    {
        if (!canDrag || !_uim.Exists())
            return;

        canDrag = false;
        _uim.changeState(UIManager.uiState.idle);
        DragArrow.hide(_uim.deployArrow.Box);
        crosshair.endFollow();
        showAsCrosshair(false);
    }

    protected override void OnPause(bool paused) => onCancel();

    protected override void OnQuit() => onCancel();

    protected override void OnDestroy() => onCancel();

    private void showAsCrosshair(bool aiming) => (_uim.crossHair.Enabled, Node.Need<Fade>().Alpha) = (aiming, aiming ? 0 : 1);

    /// <summary>The target that a pixel means, and the index of the entry point to come from.</summary>
    private (int Entry, UnitContainer Prey)? findMission(Vector2 pixel) =>
        sc.actualPlaneSpawns.Count > 0 && _uim.groundAt(pixel) is { } spot && findPrey(spot) is { } prey
            ? (GlobalManager.findClosest(spot, sc.actualPlaneSpawns), prey)
            : null;

    /// <summary>The player drops a bomber beside a tank, not on it, so the search is a circle about the drop.</summary>
    private UnitContainer? groundPreyNear(Vector3 pos)
    {
        UnitContainer? nearest = null;
        var nearestGapSq = float.MaxValue;
        foreach (var enemy in sc.enemyList.Living())
        {
            var gapSq = GlobalManager.getXZRangeSq(pos, enemy.Node.Position);
            if (enemy.isSpotted && gapSq <= GroundSearchRange * GroundSearchRange && gapSq < nearestGapSq)
                (nearest, nearestGapSq) = (enemy, gapSq);
        }

        return nearest;
    }

    private void onReturn(bool hasFired)
    {
        if (!hasFired && this.Exists())
            speedCoolDown();
    }

    private IEnumerator<Wait> coolDown(float seconds)
    {
        coolDownUIW ??= UiAssets.Clone("planeCountDown", Node).Need<UIWindow>();
        var (dial, text) = (coolDownUIW.Node.Need<Image>(), coolDownUIW.Node.At<Label>("Text"));
        coolDownUIW.Show();

        var written = float.NaN;
        for (var left = seconds; left >= 0; left -= Clock.Delta)
        {
            dial.FillAmount = left / seconds;
            if (MathF.Round(left, digits: 1) is var tenths && tenths != written)
                text.Text = Invariant($"{written = tenths:##.0}s");
            yield return Wait.Frame;
        }

        coolDownUIW.Hide();
    }
}
