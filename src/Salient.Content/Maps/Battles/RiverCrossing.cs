/*
 * Describes the RiverCrossing battle without a campaign key or unit lists. The start zone and
 * Assembly points lie in the east, and the flags step westward from x 242 to 70, each with its own
 * group of works. The second and third flags match flags in Lysyanka, which uses the same land.
 */
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>A bridgehead that cannot be held for long, a village that can, and three places to get across in between.</summary>
internal static class RiverCrossing
{
    /// <summary>
    /// Bearings are chosen per place: the bunker at (192, 158) with 100 and the sandbags at (191,
    /// 114) with 80 point at each other's front, and their lines cross near (316, 136).
    /// </summary>
    public static Battle Battle => new(nameof(RiverCrossing), RiverValley.Land, Season.Summer)
    {
        StartZone = ((322, 0), (380, 250)),
        Objectives =
        [
            new(Flag: (242, 138), Reinforcements: (251, 12), Assembly: (358, 136), Flank: (246, 186)),
            new(Flag: (146, 131), Reinforcements: (114, 238), Assembly: (358, 80), Flank: (166, 46)),
            new(Flag: (70, 166), Reinforcements: (12, 106), Assembly: (358, 192), Flank: (104, 208)),
        ],
        Fieldworks = land => land
            .Trench((262, 157), (265, 143))
            .Trench((264, 126), (259, 113))
            .Sandbags((247, 150), East)
            .TankPit((258, 98), 70)
            .Bunker((192, 158), 100)
            .Sandbags((191, 114), 80)
            .CamouflageNet((194, 188), 65)
            .Sandbags((184, 54), 125)
            .Trench((94, 180), (92, 152))
            .TankPit((74, 182), East)
            .Bunker((76, 150), East)
            .CamouflageNet((54, 180), East)
            .Hedgehogs((274, 156), (272, 120))
            .Shelled((268, 138), radius: 26, shells: 16)
            .Shelled((186, 130), radius: 22, shells: 5)
            .Churned((330, 176), (300, 150), (280, 146), (276, 138)),
    };
}
