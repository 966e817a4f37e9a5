using static Salient.Game.UnitStats;

namespace Salient.Game;

public sealed partial class unitLabelUI
{
    /// <summary>Canvas units between the middle of a health bar and the tag above it.</summary>
    private const float BarClearance = 11;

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

        // The unit's own screen position is from before the camera moved in this frame, and would trail a pan.
        var pos = screenPoint(uc, uc.labelOffset);
        if (uc.isEnemy && overlays.hpBar.uiGo is { } bar)
            pos.Y = MathF.Max(pos.Y, bar.Position.Y + BarClearance * bar.Scale.Y);
        setPos(shown, pos);
        if (isNamed)
            shown.Need<Image>().Color = tagColor(uc);
        else
            shown.LocalScale = Vector3.One;
    }
}
