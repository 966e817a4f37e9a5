namespace Salient.Game;

/// <summary>A position that one unit at a time may occupy: a house, a bunker, sandbags, a net or a trench.</summary>
public sealed class BuildingInfo : Component
{
    /// <summary>The child where a squad stands. Its own children are the soldiers' firing spots.</summary>
    public const string infStr = "inf";

    /// <summary>The child where a vehicle or gun stands, facing the way that the child's underside does.</summary>
    public const string vehStr = "veh";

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

    public void leaveBuilding(UnitContainer uc)
    {
        if (uc.inBuilding != this)
            return;

        isOccupied = false;
        uc.inBuilding = null;
        _transManager?.dec();
    }

    /// <summary>Lets lines of sight through, so that a building does not hide its own occupant.</summary>
    public void toggleCollider(bool on) => Node.Get<Collider>()?.Enabled = on;
}
