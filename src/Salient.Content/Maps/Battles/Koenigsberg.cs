/*
 * Describes the Koenigsberg battle, in which the player attacks westward through the town. Player
 * units begin inside the start zone, x 270 to 350, and the Assembly points lie far to the west,
 * between x 16 and 70. Enemy units are placed in depth from x 204 back to x 74, and the flags lie
 * between the two sides, the last on the zone's edge.
 */
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>April 1945: from the town gate to the station, street by street.</summary>
internal static class Koenigsberg
{
    /// <summary>
    /// Six enemy units copy the place and bearing of a work, such as "Panther" at (74, 132) with
    /// bearing 110 in its tank pit, so changing one means changing the other. OpeningView centres
    /// on (240, 108), eight metres from the first flag. The hedgehogs and most points of the two
    /// churned tracks also appear in WinterTown, as separate copies on the same land.
    /// </summary>
    public static Battle Battle => new(nameof(Koenigsberg), Town.Land, Season.Spring)
    {
        CampaignKey = "camMap08",
        PlayerAttacks = true,
        StartZone = ((270, 0), (350, 230)),
        OpeningView = ((240, 108), 60),
        Objectives =
        [
            new(Flag: (241, 116), Reinforcements: (338, 117), Assembly: (16, 109), Flank: (236, 56)),
            new(Flag: (252, 182), Reinforcements: (248, 218), Assembly: (70, 206), Flank: (240, 140)),
            new(Flag: (270, 50), Reinforcements: (338, 50), Assembly: (66, 24), Flank: (242, 96)),
        ],
        Fieldworks = land => land
            .Bunker((184, 127), 95)
            .Sandbags((184, 101), 85)
            .CamouflageNet((154, 102), East)
            .Sandbags((178, 176), East)
            .Sandbags((172, 52), East)
            .TankPit((74, 132), 110)
            .Sandbags((74, 166), East)
            .Trench((272, 92), (272, 106))
            .Trench((274, 123), (274, 137))
            .Hedgehogs((282, 140), (280, 92))
            .Shelled((250, 114), radius: 40, shells: 40)
            .Shelled((170, 114), radius: 70, shells: 70)
            .Churned((345, 150), (310, 140), (290, 146), (284, 170))
            .Churned((345, 84), (310, 92), (286, 84), (280, 54)),
        PlayerUnits =
        [
            new("Isu152", (304, 115), West), new("Is2M44", (318, 116), West), new("Sapery", (290, 106), West),
            new("Ognemetchiki", (290, 124), West),
        ],
        EnemyUnits =
        [
            new("Grenadier", (178, 126), East), new("Volkssturm", (204, 112), East), new("Panzerknacker", (190, 140), East),
            new("Volkssturm", (196, 175), East), new("Volkssturm", (196, 52), East), new("Jager44", (134, 113), East),
            new("Pak40", (184, 101), 85), new("Flak36", (154, 102), East), new("Mg42", (178, 176), East),
            new("Pak40", (172, 52), East), new("Hetzer", (120, 112), East), new("Panther", (74, 132), 110),
            new("Flak38", (74, 166), East),
        ],
    };
}
