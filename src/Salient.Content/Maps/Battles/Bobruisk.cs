/*
 * Describes the Bobruisk battle, in which the player attacks from the east. The start zone covers
 * x 290 to 380 and holds the listed player units, while the Assembly points lie at the opposite
 * edge, at x 20. Enemy units stand in or near the works between x 44 and 164, and the Fieldworks
 * lambda lays those works out once it is given a land.
 */
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>
/// June 1944: out of the marshes, where nobody expected tanks, against the road that an army needs to get away.
/// </summary>
internal static class Bobruisk
{
    /// <summary>
    /// Nothing links an enemy unit to its cover except equal coordinates. "Grenadier" at (164, 133)
    /// is the middle of the trench (164, 140) to (164, 126), and "StugIIIG" copies both the place
    /// and the bearing 80 of its tank pit. The flags run from x 236 to 316, away from the Assembly
    /// points, and the last one lies inside StartZone.
    /// </summary>
    public static Battle Battle => new(nameof(Bobruisk), Backwoods.Land, Season.Summer)
    {
        CampaignKey = "camMap05",
        PlayerAttacks = true,
        StartZone = ((290, 0), (380, 240)),
        OpeningView = ((244, 116), 70),
        Objectives =
        [
            new(Flag: (236, 122), Reinforcements: (247, 12), Assembly: (20, 119), Flank: (240, 56)),
            new(Flag: (262, 190), Reinforcements: (368, 189), Assembly: (20, 192), Flank: (236, 150)),
            new(Flag: (316, 134), Reinforcements: (368, 117), Assembly: (20, 52), Flank: (330, 60)),
        ],
        Fieldworks = land => land
            .Trench((164, 140), (164, 126))
            .Bunker((160, 109), 80)
            .CamouflageNet((140, 128), 95)
            .TankPit((116, 104), 80)
            .Trench((160, 200), (160, 186))
            .Sandbags((140, 192), East)
            .Trench((158, 62), (158, 50))
            .Sandbags((136, 58), 100)
            .Sandbags((44, 140), East)
            .Sandbags((224, 128), West)
            .Fence(Fencing.Wire, (172, 138), (172, 127))
            .Shelled((150, 120), radius: 34, shells: 40)
            .Shelled((150, 194), radius: 18, shells: 9)
            .Churned((378, 92), (340, 100), (320, 116)),
        PlayerUnits =
        [
            new("T3476", (300, 120), West), new("T3476", (316, 122), West), new("Su76", (332, 121), West),
            new("Avtomatchiki", (292, 110), West), new("pt23tb", (306, 160), West),
        ],
        EnemyUnits =
        [
            new("Grenadier", (164, 133), East), new("Panzerknacker", (154, 108), East), new("Sicherung", (160, 193), East),
            new("Sicherung", (158, 56), East), new("Jager44", (112, 126), East), new("Pak40", (140, 128), 95),
            new("Mg42", (140, 192), East), new("Pak38", (136, 58), 100), new("StugIIIG", (116, 104), 80),
            new("Marder3", (84, 122), East), new("Flak38", (44, 140), East),
        ],
    };
}
