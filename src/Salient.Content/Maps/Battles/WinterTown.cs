/*
 * Describes the WinterTown battle on the same town land as Koenigsberg, but with the start zone
 * and Assembly points in the east and no unit lists. The flags step westward from x 241 to 74,
 * with works facing roughly East before them.
 */
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>An infantryman's battle: short lines of sight, a house for every squad, and side streets to be watched.</summary>
internal static class WinterTown
{
    /// <summary>
    /// The hedgehogs and the first churned track repeat Koenigsberg's numbers as separate copies,
    /// so a change to the town's streets has to be followed in both. StartZone stops at 230 in the
    /// second coordinate, as it does there.
    /// </summary>
    public static Battle Battle => new(nameof(WinterTown), Town.Land, Season.Winter)
    {
        StartZone = ((296, 0), (350, 230)),
        Objectives =
        [
            new(Flag: (241, 116), Reinforcements: (248, 218), Assembly: (328, 116), Flank: (250, 174)),
            new(Flag: (172, 110), Reinforcements: (168, 12), Assembly: (328, 52), Flank: (170, 54)),
            new(Flag: (74, 148), Reinforcements: (12, 109), Assembly: (328, 178), Flank: (104, 174)),
        ],
        Fieldworks = land => land
            .Sandbags((250, 122), East)
            .Sandbags((250, 102), East)
            .Bunker((276, 160), 80)
            .Trench((278, 74), (276, 60))
            .Sandbags((185, 126), East)
            .Sandbags((185, 101), East)
            .CamouflageNet((155, 102), East)
            .TankPit((232, 192), 100)
            .Sandbags((80, 166), East)
            .Sandbags((80, 132), 110)
            .Hedgehogs((282, 140), (280, 92))
            .Shelled((262, 114), radius: 34, shells: 18)
            .Shelled((170, 114), radius: 24, shells: 6)
            .Churned((345, 150), (310, 140), (290, 146), (284, 170))
            .Churned((345, 84), (310, 92), (286, 84)),
    };
}
