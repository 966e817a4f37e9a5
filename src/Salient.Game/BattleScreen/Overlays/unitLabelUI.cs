/*
 * Keeps the overlays of living units on the screen. The add methods go through track, which makes
 * a unit's entry in inUse on first need, and most then only set a time at which a mark disappears.
 * OnLateUpdate does the drawing: once a frame it places the overlays of each living unit, hands
 * those of dead ones back to their pools, and then sorts out names and badges. init has to run
 * first, because it creates the pools, and until then OnLateUpdate does nothing.
 */
namespace Salient.Game;

// Its other parts: unitLabelUI.Tags.cs, unitLabelUI.Crowds.cs and unitLabelUI.Landmarks.cs.
/// <summary>Everything that the screen draws over units: name tags, health bars, misses, reloads and selection rings.</summary>
public sealed partial class unitLabelUI : Component
{
    private const float HpBarSeconds = 7;
    private const float MissSeconds = 1;

    /// <summary>The width of a unit that the rings fit as they are drawn.</summary>
    private const float RingWidth = 3;

    private const float SmallestScale = 0.6f, LargestScale = 1.4f, GrowsFromZoom = 0.4f;

    /// <summary>
    /// These starting values last only until init replaces them with limits that suit the quality
    /// setting.
    /// </summary>
    public static int MAX_UNIT_TAG = 20, MAX_MISS_TAG = 10, MAX_HP_BAR = 10;

    /// <summary>Where the overlays of unspotted enemies are kept.</summary>
    public static readonly Vector2 invalidPos = new(-9999);

    private static readonly Vector3 missTagOffset = new(2, 0, 4);
    private static readonly Vector3 reloadOffset = new(-2, 0, 4);
    private static readonly Vector3 HpBarOffset = new(0, 0, 4);

    /// <summary>
    /// Only track adds entries and only OnLateUpdate removes them, after release has given back
    /// what they hold.
    /// </summary>
    private readonly OrderedDictionary<UnitContainer, UnitOverlays> inUse = [];
    private StaticsContainer sc = null!;
    private bool isInit;

    public OverlayPool poolUnitTag { get; private set; } = null!;
    public OverlayPool poolBadge { get; private set; } = null!;
    public OverlayPool poolMissTag { get; private set; } = null!;
    public OverlayPool poolReloadIcon { get; private set; } = null!;
    public OverlayPool poolHpBarFriendly { get; private set; } = null!;
    public OverlayPool poolHpBarEnemy { get; private set; } = null!;

    public Vector3 camScale { get; private set; } = Vector3.One;

    private Node t1Trans => Node.Children[0];

    /// <summary>The first child of <see cref="t1Trans"/>, so that health bars, reload dials and misses hide no name.</summary>
    public const string markLayer = "marks";

    /// <summary>The second child of <see cref="t1Trans"/>, so that a badge never hides a name.</summary>
    public const string badgeLayer = "badges";

    /// <summary>Screen pixels to a canvas unit.</summary>
    private float canvasScale => t1Trans.Scale.Y;

    /// <summary>The layer of the front rings, above all else.</summary>
    private Node t2Trans => Node.Children[1];

    public void init()
    {
        if (isInit)
            return;

        isInit = true;
        sc = StaticsContainer.current!;
        (MAX_UNIT_TAG, MAX_MISS_TAG, MAX_HP_BAR) =
            SettingsManager.settingsLv == SettingsManager.lowQuality ? (15, 7, 7) : (25, 15, 15);
        // The limits are set above because each pool is given its own as it is created.
        poolUnitTag = new("screenUnitTag", t1Trans, MAX_UNIT_TAG);
        poolBadge = new("screenUnitBadge", t1Trans.At(badgeLayer), MAX_UNIT_TAG);
        var marks = t1Trans.At(markLayer);
        poolMissTag = new("missTag", marks, MAX_MISS_TAG);
        poolReloadIcon = new("screenReloadTag", marks, MAX_MISS_TAG);
        poolHpBarFriendly = new("screenHpBar", marks, MAX_HP_BAR);
        poolHpBarEnemy = new("screenHpBarEnemy", marks, MAX_HP_BAR);
    }

    public UnitOverlays? overlaysOf(UnitContainer uc) => inUse.GetValueOrDefault(uc);

    /// <summary>Whether an area of the screen lies on a unit's name or badge as they were last placed, but for one unit's.</summary>
    public bool coversALabel(Rect area, UnitContainer? except = null)
    {
        foreach (var (uc, overlays) in inUse)
            if (uc != except && (covers(overlays.tag, area) || covers(overlays.badge, area)))
                return true;
        return false;

        static bool covers(Node? label, Rect area) => label is { Active: true } && !label.Box.ScreenRect.Overlap(area).IsEmpty;
    }

    public void addUnitTag(UnitContainer? uc) => track(uc);

    /// <summary>
    /// A further call starts the seconds afresh. For a unit that is not alive track returns null,
    /// and nothing is set.
    /// </summary>
    public void addHpBar(UnitContainer? uc) => track(uc)?.hpBar.disappearTime = Clock.Time + HpBarSeconds;

    public void addMissTag(UnitContainer? uc) => track(uc)?.missTag.disappearTime = Clock.Time + MissSeconds;

    public void addReloadIcon(UnitContainer? uc, float totalTime)
    {
        // A reload that is already running keeps its dial, so a repeated call neither restarts nor
        // lengthens it.
        if (track(uc) is { reloadIcon.isRunning: false } overlays)
            (overlays.reloadIcon.disappearTime, overlays.reloadTime) = (Clock.Time + totalTime, totalTime);
    }

    public void addRing(UnitContainer? uc)
    {
        // This one pattern turns away both a unit that is not alive and one that already has its
        // rings.
        if (track(uc) is not { rings: null } overlays)
            return;

        // A collider 4.5 wide gives 4.5 / 3, so rings drawn at one and a half times their size.
        var scale = overlays.uc.Node.Need<BoxCollider>().Size.X / RingWidth;
        overlays.rings = (ring("selectRingBack", t1Trans, scale), ring("selectRingFront", t2Trans, scale));
        // As the first sibling the back ring is drawn beneath the marks, badges and names of the
        // same canvas.
        overlays.rings.Value.Back.SiblingIndex = 0;
        addHpBar(uc);
    }

    public void removeRings()
    {
        foreach (var (_, overlays) in inUse)
            removeRings(overlays);
    }

    public void setPos(Node trans, Vector2 pos)
    {
        trans.Active = true;
        trans.Position = new Vector3(pos, 0);
        trans.LocalScale = camScale;
    }

    protected override void OnLateUpdate()
    {
        if (!isInit)
            return;

        // At a camPercent of 0.7 the inner call gives 0.5, halfway from 0.6 to 1.4, so overlays
        // have a scale of 1.
        camScale = new Vector3(Maths.Lerp(SmallestScale, LargestScale, Maths.InverseLerp(GrowsFromZoom, 1, sc.camPercent)));
        // Comes before the loop because place moves marks off the landmarks.
        findLandmarks();
        // Runs backwards because RemoveAt shifts the later entries down, and those have been dealt
        // with already.
        for (var i = inUse.Count - 1; i >= 0; i--)
        {
            var (uc, overlays) = inUse.GetAt(i);
            if (uc.isAlive())
            {
                place(overlays);
                continue;
            }

            release(overlays);
            inUse.RemoveAt(i);
        }

        // Both steps wait for the end of the loop, when the living units' overlays are in place
        // and the dead ones' are gone.
        makeRoomForNames();
        keepBadgesOffNames();
    }

    private static Node ring(string template, Node layer, float scale)
    {
        var ring = UiAssets.Clone(template, layer);
        // The width goes on the child because setPos overwrites the scale of the ring itself with
        // camScale each frame.
        ring.Children[0].LocalScale = new Vector3(scale);
        return ring;
    }

    private static void removeRings(UnitOverlays overlays)
    {
        // Without rings there is nothing to undo, so the unit is not deselected either.
        if (overlays.rings is not var (back, front))
            return;

        overlays.uc.deSelectUnit();
        overlays.rings = null;
        back.Destroy();
        front.Destroy();
    }

    private UnitOverlays? track(UnitContainer? uc)
    {
        if (!uc.isAlive())
            return null;

        if (inUse.TryGetValue(uc, out var overlays))
            return overlays;

        inUse.Add(uc, overlays = new UnitOverlays(uc, dressTag(uc), dressBadge(uc)));
        // Depots are listed a second time, and release takes them off that list again.
        if (uc._stats.key == FobBrain.DepotKey)
            depots.Add(overlays);
        return overlays;
    }

    private void place(UnitOverlays overlays)
    {
        var uc = overlays.uc;
        if (overlays.rings is var (back, front))
        {
            var centre = sc.mainCam.WorldToScreen(uc.Node.Position);
            setPos(back, centre);
            setPos(front, centre);
        }

        place(overlays, overlays.missTag, poolMissTag, missTagOffset);
        // The dial fills as the reload goes on: with 4 of 10 seconds left it stands at 1 - 4 / 10
        // = 0.6.
        if (place(overlays, overlays.reloadIcon, poolReloadIcon, reloadOffset) is { } dial)
            dial.At<Image>("dial").FillAmount = 1 - (overlays.reloadIcon.disappearTime - Clock.Time) / overlays.reloadTime;
        // The cast makes this a division of floats, so 45 of 60 points fill 0.75 of the bar.
        if (place(overlays, overlays.hpBar, barPool(uc), HpBarOffset) is { } bar)
            bar.Children[0].Need<Image>().FillAmount = (float)uc.curHP / uc._stats.HP;
        placeTag(overlays);
    }

    /// <summary>An overlay has a screen object only while its time runs and its unit is on the screen.</summary>
    private Node? place(UnitOverlays overlays, TimedOverlay overlay, OverlayPool pool, Vector3 offset)
    {
        var uc = overlays.uc;
        // Leaving the screen gives the object back but leaves disappearTime alone, so a unit that
        // returns in time gets its mark again.
        if (!overlay.isRunning || !uc.isOnScreen)
        {
            pool.Release(ref overlay.uiGo);
            return null;
        }

        var mark = overlay.uiGo ??= pool.Take();
        setPos(mark, screenPoint(uc, offset));
        // The mark of an unspotted enemy lies at invalidPos, where there is no landmark to avoid.
        if (!uc.isEnemy || uc.isSpotted)
            keepOffLandmarks(mark, overlays);
        return mark;
    }

    private Vector2 screenPoint(UnitContainer uc, Vector3 offset) =>
        uc.isEnemy && !uc.isSpotted ? invalidPos : sc.unitWithinScreen(uc.Node.Position + offset);

    /// <summary>
    /// Both place and release ask here, so that a bar goes back to the pool it was taken from.
    /// </summary>
    private OverlayPool barPool(UnitContainer uc) => uc.isEnemy ? poolHpBarEnemy : poolHpBarFriendly;

    private void release(UnitOverlays overlays)
    {
        depots.Remove(overlays);
        removeRings(overlays);
        poolUnitTag.Release(ref overlays.tag);
        poolBadge.Release(ref overlays.badge);
        poolMissTag.Release(ref overlays.missTag.uiGo);
        poolReloadIcon.Release(ref overlays.reloadIcon.uiGo);
        barPool(overlays.uc).Release(ref overlays.hpBar.uiGo);
    }
}
