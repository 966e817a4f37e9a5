namespace Salient.Engine;

/// <summary>What a cell of the navigation grid is, or which kinds of cell an agent may use.</summary>
[Flags]
public enum NavArea : byte
{
    Blocked = 0,
    Ground = 1,
    Road = 2,
    AuxRoad = 4,
    City = 8,
    Water = 16,

    /// <summary>Rooms, trenches and thickets: for those on foot only.</summary>
    Footway = 32,

    Drivable = Ground | Road | AuxRoad | City,
    Amphibious = Drivable | Water,
    Walkable = Drivable | Footway,
    All = Walkable | Water,
}
