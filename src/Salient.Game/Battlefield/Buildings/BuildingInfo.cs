namespace Salient.Game;

/// <summary>A position that one unit at a time may occupy: a house, a bunker, sandbags, a net or a trench.</summary>
public sealed class BuildingInfo : Component
{
    /// <summary>The child where a squad stands. Its own children are the soldiers' firing spots.</summary>
    public const string infStr = "inf";

    /// <summary>The child where a vehicle or gun stands, facing the way that the child's underside does.</summary>
    public const string vehStr = "veh";

    /// <summary>Metres beyond a fieldwork's ground that a hull rolling off it leaves for the men at its edge.</summary>
    private const float ManRoom = 0.5f;

    [Authored] public BuildingType buildingType;

    public BuildingTransparency? _transManager;

    /// <summary>The names are the keys of "building.json".</summary>
    public enum BuildingType
    {
        Bunker = 0,
        House = 1,
        HouseVeh = 2,
        Sandbag = 3,
        Camo = 4,
        Trench = 5,
        TrenchVeh = 6,
    }

    public bool isOccupied { get; private set; }

    /// <summary>
    /// A fieldwork's men stand all along it, far wider than their squad's middle, and in the open: a house's or a
    /// bunker's walls keep hulls off them already.
    /// </summary>
    private bool isOpen => buildingType is not (BuildingType.House or BuildingType.HouseVeh or BuildingType.Bunker);

    /// <summary>The hulls that roll off the fieldwork's ground for the squad that last claimed it.</summary>
    private readonly List<VehUnitContainerHelper> rollingOff = [];

    /// <summary>The ground of the fieldwork while a squad's men stand in it, which hulls keep off as they keep off a parked unit.</summary>
    private NavObstacle? manned;

    /// <summary>The ground where the men of a squad in this fieldwork stand, or will once they are in; none for a house or bunker.</summary>
    public Outline? mannedGround => isOpen && Node.Get<BoxCollider>() is { } box
        ? new Outline(Node.ToWorld(box.Center).XZ, Node.Forward.XZ.Normalized, box.Size.XZ / 2)
        : null;

    public static Vector3 facingOf(Node vehicleAnchor) => -vehicleAnchor.Up.Flat;

    public UnitStats.BuildingProperty getBuildingStats() => GlobalManager.buildingStats[buildingType.ToString()];

    public bool canEnter(UnitContainer uc) => !isOccupied && (uc.isInfantry || !getBuildingStats().infOnly);

    public Node? getAnchor(bool isInf) => Node.Find(isInf ? infStr : vehStr);

    public void enterBuilding(UnitContainer uc)
    {
        uc.inBuilding?.leaveBuilding(uc);
        isOccupied = true;
        uc.inBuilding = this;
        _transManager?.inc();
    }

    /// <summary>
    /// A squad has claimed the fieldwork and is on its way in from where it stands: the parked hulls that stand on its
    /// ground roll off it, so that its men do not take their spots under them.
    /// </summary>
    public void clearForMen(StaticsContainer battle, Vector3 menAt)
    {
        rollingOff.Clear();
        if (mannedGround is not { } ground)
            return;

        var room = ground with { Half = ground.Half + new Vector2(ManRoom) };
        foreach (var side in (ReadOnlySpan<List<UnitContainer>>)[battle.friendlyList, battle.enemyList])
            foreach (var unit in side)
                if (unit is { isVehicle: true, vehHelper: { } hull, obstacle: { Enabled: true } parked } && unit.isAlive()
                    && new Outline(unit.Node.ToWorld(parked.Center).XZ, unit.Node.Forward.XZ.Normalized, parked.Footprint).Depth(room) > 0
                    && hull.rollOff(room, menAt))
                    rollingOff.Add(hull);
    }

    /// <summary>No hull is still rolling off the fieldwork for the squad that claimed it.</summary>
    public bool isClearForMen => rollingOff.TrueForAll(static hull => !hull.Exists() || !hull.isRollingOff);

    /// <summary>The squad inside has manned its firing spots: from now on its men stand all over the fieldwork.</summary>
    public void manGround()
    {
        if (mannedGround is not { } ground || Node.Get<BoxCollider>() is not { } box)
            return;

        manned ??= Node.Add(new NavObstacle { Enabled = false, Center = box.Center, Size = box.Size, Footprint = ground.Half });
        manned.Enabled = true;
    }

    public void leaveBuilding(UnitContainer uc)
    {
        if (uc.inBuilding != this)
            return;

        manned?.Enabled = false;
        isOccupied = false;
        uc.inBuilding = null;
        _transManager?.dec();
    }

    /// <summary>Lets lines of sight through, so that a building does not hide its own occupant.</summary>
    public void toggleCollider(bool on) => Node.Get<Collider>()?.Enabled = on;
}
