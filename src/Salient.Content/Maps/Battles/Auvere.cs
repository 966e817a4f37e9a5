/*
 * Describes the Auvere battle as data: land, season, objectives, fieldworks and starting units.
 * Reading Battle builds a new value, and the Fieldworks lambda runs only when its receiver hands
 * it a land. Bearings follow Compass, so West (270) looks towards lower x, where the start zone
 * lies.
 */
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>March 1944: a bridgehead in frozen forest, attacked down three corridors.</summary>
internal static class Auvere
{
    /// <summary>
    /// Units and works are tied only by matching numbers, so move them together: "Gvardiya" at
    /// (115, 105) is the midpoint of the trench (116, 98) to (114, 112), and "Zis3" repeats the
    /// place and bearing of its net.
    /// </summary>
    public static Battle Battle => new(nameof(Auvere), Backwoods.Land, Season.Winter)
    {
        CampaignKey = "camMap04",
        StartZone = ((0, 0), (52, 240)),
        Objectives =
        [
            new(Flag: (130, 128), Reinforcements: (133, 228), Assembly: (20, 119), Flank: (124, 190)),
            new(Flag: (234, 122), Reinforcements: (247, 12), Assembly: (20, 52), Flank: (240, 56)),
            new(Flag: (316, 134), Reinforcements: (368, 117), Assembly: (20, 192), Flank: (304, 190)),
        ],
        Fieldworks = land => land
            .Trench((116, 98), (114, 112))
            .Sandbags((140, 126), West)
            .Bunker((136, 146), 255)
            .Trench((142, 186), (144, 200))
            .Trench((206, 124), (206, 138))
            .CamouflageNet((218, 130), 265)
            .TankPit((208, 108), 280)
            .Sandbags((210, 58), West)
            .Sandbags((212, 188), West)
            .Trench((296, 100), (296, 114))
            .TankPit((302, 134), West)
            .CamouflageNet((330, 108), West)
            .Hedgehogs((100, 108), (102, 132))
            .Shelled((104, 120), radius: 26, shells: 20)
            .Shelled((210, 120), radius: 30, shells: 14)
            .Churned((4, 150), (30, 146), (48, 128)),
        PlayerUnits =
        [
            new("Gvardiya", (115, 105), West), new("Broneboi", (143, 193), West), new("M42", (140, 126), West),
            new("Zis3", (218, 130), 265),
        ],
    };
}
