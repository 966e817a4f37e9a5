using static Salient.Game.UnitStats;

namespace Salient.Game;

public sealed partial class unitLabelUI
{
    /// <summary>Canvas units between the middle of a health bar and the tag above it.</summary>
    private const float BarClearance = 11;

    /// <summary>Canvas units between a unit's outline, or its rings, and its label, before the zoom's scale.</summary>
    private const float LabelGap = 4;

    /// <summary>How far down the ring's picture its ticks reach, as a share of the picture's height.</summary>
    private const float RingReachShare = 0.46f;

    private readonly List<ShownName> namedThisFrame = [];
    private readonly List<UnitOverlays> badgedThisFrame = [];

    private static readonly Color transBlack = new(0, 0, 0, 0.5f);
    private static readonly Color transWhite = new(1, 1, 1, 0.8f);
    private static readonly Color transRed = new(1, 0.254f, 0.274f, 0.8f);
    private static readonly Color transPurple = new(0.35f, 0.16f, 0.59f, 0.8f);

    /// <summary>The badges of the player's units and of the enemy's, by <see cref="DeckUnitType"/>.</summary>
    [Authored] public Sprite[] friendlyBadges = [], enemyBadges = [];

    /// <summary>The zoom share above which a unit's name is shown.</summary>
    private static float namedAbove(UnitContainer uc) => uc._stats._unitType switch
    {
        UnitType.Infantry => 0.95f,
        UnitType.Vehicle => uc._stats.hasSubType(SubUnitType.Armor) ? 0.25f : 0.5f,
        _ => float.NegativeInfinity,
    };

    /// <summary>Special ammunition shows: as a warning on an enemy, and as a slow pulse while the player spends it.</summary>
    private static Color tagColor(UnitContainer uc) =>
        uc.isEnemy ? (uc.isVehicle && uc.spAmmoLeft > 0 ? transPurple : transBlack)
        : uc.useSPAmmo ? Color.Lerp(transWhite, transRed, (MathF.Sin(Clock.Time) + 1) / 2)
        : transWhite;

    private Node dressTag(UnitContainer uc)
    {
        var tag = takeForSide(poolUnitTag, uc);
        var (label, name) = (tag.Children[0].Need<Label>(), uc._stats.shortName());
        label.Text = uc.isPlane ? name.Split(' ')[0] : name;
        label.Color = uc.isEnemy ? Color.White : Color.Black;
        label.Node.Need<contentSizeFitterExt>().Enabled = true;
        return tag;
    }

    private Node dressBadge(UnitContainer uc)
    {
        var badge = takeForSide(poolBadge, uc);
        var kind = uc._stats.key == FobBrain.DepotKey ? ^1 : (int)getDeckUnitType(uc._stats);
        badge.Need<Image>().Sprite = (uc.isEnemy ? enemyBadges : friendlyBadges)[kind];
        return badge;
    }

    /// <summary>An enemy's label stands above its place and the player's hangs below, clear of the unit at any zoom.</summary>
    private static Node takeForSide(OverlayPool pool, UnitContainer uc)
    {
        var label = pool.Take();
        label.Active = false;
        label.Box.Pivot = uc.isEnemy ? Anchor.Bottom : Anchor.Top;
        return label;
    }

    private void placeTag(UnitOverlays overlays)
    {
        var uc = overlays.uc;
        var isNamed = overlays.rings is not null || sc.camPercent > namedAbove(uc);
        var (shown, other) = isNamed ? (overlays.tag!, overlays.badge!) : (overlays.badge!, overlays.tag!);
        other.Active = false;
        if (!uc.isOnScreen || !uc.checkVisible())
        {
            shown.Active = false;
            return;
        }

        setPos(shown, labelPoint(overlays));
        if (isNamed)
            shown.Need<Image>().Color = tagColor(uc);
        else
            shown.LocalScale = Vector3.One;

        // Only what the player can see takes part: an unspotted enemy's label waits off the screen.
        if (uc.isEnemy && !uc.isSpotted)
            return;
        if (isNamed)
            namedThisFrame.Add(new ShownName(overlays, shown.Box.ScreenRect));
        else
            badgedThisFrame.Add(overlays);
        if (!uc.isInfantry && !uc.isPlane && uc.Node.Get<BoxCollider>() is not null)
            hulledThisFrame.Add(overlays);
    }

    /// <summary>
    /// Where a unit's label meets it: just past the unit's outline on the screen, or past its rings, so that the label
    /// keeps to its own unit at every zoom.
    /// </summary>
    private Vector2 labelPoint(UnitOverlays overlays)
    {
        var uc = overlays.uc;
        if (uc.isEnemy && !uc.isSpotted)
            return invalidPos;

        // The unit's own screen position is from before the camera moved in this frame, and would trail a pan.
        var centre = sc.mainCam.WorldToScreen(uc.Node.Position);
        var reach = MathF.Max(outlineReach(uc, centre), ringReach(overlays)) + LabelGap * camScale.Y * canvasScale;
        if (!uc.isEnemy)
            return centre - new Vector2(0, reach);

        var pos = centre + new Vector2(0, reach);
        if (overlays.hpBar.uiGo is { } bar)
            pos.Y = MathF.Max(pos.Y, bar.Position.Y + BarClearance * bar.Scale.Y);
        return pos;
    }

    /// <summary>Pixels from the unit's middle to the top or bottom of its hull as it lies now.</summary>
    private float outlineReach(UnitContainer uc, Vector2 centre)
    {
        if (uc.Node.Get<BoxCollider>() is not { } hull)
            return 0;

        var forward = uc.Node.Forward;
        var north = MathF.Abs(forward.Z) * hull.Size.Z / 2 + MathF.Abs(forward.X) * hull.Size.X / 2;
        return MathF.Abs(sc.mainCam.WorldToScreen(uc.Node.Position + new Vector3(0, 0, north)).Y - centre.Y);
    }

    private static float ringReach(UnitOverlays overlays) =>
        overlays.rings is var (_, front) ? front.Children[0].Box.ScreenRect.Height * RingReachShare : 0;

    /// <summary>
    /// A badge that would hide another unit's name, hull or marks, its own marks, a flag or a depot's gauge goes to the
    /// other side of its own unit, past its own marks, unless it would hide something there too; one that stands on a
    /// landmark either way moves on past it. Once across, it comes back only when its own place is clear by a margin, so
    /// a badge on the edge of something does not flit from side to side as the units shift a little.
    /// </summary>
    private void keepBadgesOffNames()
    {
        if (badgedThisFrame.Count > 0)
            outlineHulls();
        foreach (var badged in badgedThisFrame)
        {
            var badge = badged.badge!;
            var home = badge.Box.ScreenRect;
            var across = acrossItsUnit(badged, home);
            var hidesHome = hidesSomething(home, badged);
            badged.isBadgeAcross = badged.isBadgeAcross
                ? hidesSomething(grown(home, 2 * clearSpacing), badged) && (hidesHome || !hidesSomething(across, badged))
                : hidesHome && !hidesSomething(across, badged);
            if (badged.isBadgeAcross)
                badge.Position += new Vector3(0, across.Y - home.Y, 0);
            else if (coversALandmark(home))
                badge.Position += new Vector3(0, movedPast([], home, upwards: badged.uc.isEnemy, clearSpacing).Y - home.Y, 0);
        }

        namedThisFrame.Clear();
        badgedThisFrame.Clear();
    }

    /// <summary>The badge mirrored through its unit's middle on the screen, and on past the unit's own marks there.</summary>
    private Rect acrossItsUnit(UnitOverlays badged, Rect home)
    {
        var centre = sc.mainCam.WorldToScreen(badged.uc.Node.Position).Y;
        var area = home with { Y = 2 * centre - home.Max.Y };
        var upwards = area.Center.Y > centre;
        for (var i = 0; i < markedThisFrame.Count; i++)
        {
            var (owner, mark) = markedThisFrame[i];
            if (owner != badged || !isAhead(area, mark, upwards, clearSpacing))
                continue;

            area = area with { Y = upwards ? mark.Max.Y + clearSpacing : mark.Y - clearSpacing - area.Height };
            i = -1;
        }

        return area;
    }

    private static Rect grown(Rect area, float margin) =>
        Rect.Between(area.Min - new Vector2(margin), area.Max + new Vector2(margin));

    private bool hidesSomething(Rect area, UnitOverlays badged) =>
        coversAName(area, badged) || coversAMark(area) || coversAHull(area, badged) || coversALandmark(area);

    private bool coversAName(Rect area, UnitOverlays badged)
    {
        foreach (var (owner, name) in namedThisFrame)
            if (owner != badged && !name.Overlap(area).IsEmpty)
                return true;
        return false;
    }
}
