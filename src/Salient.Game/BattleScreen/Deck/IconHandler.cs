using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>The card of a squad, gun, vehicle or supply depot, which is deployed by dropping it on the map.</summary>
public sealed class IconHandler : DeckCard
{
    private const float RefusedAlpha = 0.5f;

    /// <summary>In pixels: the card keeps clear of the spot that the player is choosing.</summary>
    private static readonly Vector2 offsetV2 = new(80, 80);

    /// <summary>The units drive in from the reinforcement point even before the start.</summary>
    public bool forceUseSpawnPoint;

    private readonly NavPath path = new();
    private List<Stats> addStats = [];
    private string? _spawnName;
    private Vector3 _spawnPos;

    /// <summary>The ghost that tries the ground for units of this kind.</summary>
    private NavAgent standardNMA = null!;

    /// <summary>Of the unit that enters the map: the transport's, when the squad rides one.</summary>
    public Stats mainStats { get; private set; } = null!;

    public bool isDepot => mainStats.key == FobBrain.DepotKey;

    private bool moves => mainStats.speed > 0;

    private StaticsContainer sc => _uim.sc;

    /// <param name="spawnPos">Where the units go wherever the card is dropped; zero for none.</param>
    public void init(UIManager uim, string variantName, int quantity, int price, Vector3 spawnPos = default)
    {
        setUp(uim, variantName, quantity, price);
        var card = CardEntry.Parse(variantName);
        (mainStats, addStats, _) = VariantKey.Parse(card.Spawned);
        (_spawnName, _spawnPos) = (card.Carried, spawnPos);
        standardNMA = sc.ghostOf(mainStats).Need<NavAgent>();
        if (card.Transport is not null)
            nameTransport(card.Transport);
    }

    public override void onInfo()
    {
        // A card with a set destination belongs to a lesson, which a sheet would only interrupt.
        if (!_spawnPos.IsNearZero)
            return;

        if (isDepot)
            _uim.orderPanel.initBottom(mainStats, Node);
        else
            base.onInfo();
    }

    protected override void carry(Vector2 finger)
    {
        Box.ScreenPosition = finger + offsetV2;
        var spawnSelection = findSpawn(finger);
        alpha = spawnSelection is null ? RefusedAlpha : 1;
        if (moves && spawnSelection is { } chosen)
            _uim.drawArrow(sc.spawns[chosen], finger);
        else
            DragArrow.hide(_uim.deployArrow.Box);
    }

    protected override void drop(Vector2 finger)
    {
        if (findSpawn(finger) is not { } spawnSelection || !pay())
            return;

        GlobalManager.vibratePop();
        if (!_spawnPos.IsNearZero)
            standardNMA.Warp(_spawnPos);
        spawn(spawnSelection);
        setQuanText(dec: true);
    }

    /// <summary>A defender keeps out of the enemy's start zone; an attacker stays in his own until the start.</summary>
    private bool mayDeployAt(Vector3 place) => StaticsContainer.isAttackMap
        ? StaticsContainer.gameStarted || sc.inForbidZone(place)
        : !sc.inForbidZone(place);

    /// <summary>Puts the ghost where a pixel points, and gives the index of the reinforcement point for it.</summary>
    private int? findSpawn(Vector2 pixel)
    {
        if (_uim.inStrip(pixel) || sc.realTimeSpawns.Count == 0 || _uim.groundAt(pixel) is not { } spot || !mayDeployAt(spot))
            return null;

        standardNMA.Node.Active = true;
        standardNMA.Warp(spot);
        var chosen = GlobalManager.findClosest(spot, sc.realTimeSpawns) - 1;

        // What cannot move is never set up on ground whose own reinforcement point has been lost.
        if (!moves && chosen != GlobalManager.findClosest(spot, sc.spawns))
            return null;
        return standardNMA.FindPath(sc.spawns[chosen].Position, path) ? chosen : null;
    }

    private void spawn(int spawnSelection)
    {
        var (ghost, started, entry) = (standardNMA.Node, StaticsContainer.gameStarted, sc.spawns[spawnSelection]);
        var drivesIn = forceUseSpawnPoint || (started && moves);
        var facing = !isDepot && !(started && moves) ? _uim.commander.AIW.ASs[spawnSelection + 1].Position : Vector3.Zero;

        // One that drives in parks where it finds room round the spot; one that is put on the spot must be given room.
        if (!drivesIn)
        {
            var forward = facing.IsNearZero || mainStats._unitType == UnitType.Infantry ? ghost.Forward : facing - ghost.Position;
            standardNMA.Warp(sc.roomFor(mainStats, ghost.Position, forward, standardNMA.Areas, entry.Position));
        }

        sc.genUnit(mainStats, addStats, isEnemy: false, ghost.Position, anchor: drivesIn ? entry : ghost,
            destRotOverride: facing, spawnInf: _spawnName);
    }

    private void nameTransport(string transportKey)
    {
        PlayerStats.GetUnitVariantByName(transportKey, out var transport);
        var badge = UiAssets.Clone("transportText", Node);
        (badge.Name, badge.At<Label>("text").Text) = ("transportText", transport.displayName);
    }
}
