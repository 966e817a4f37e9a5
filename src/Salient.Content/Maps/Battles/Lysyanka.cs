/*
 * Describes the Lysyanka battle, in which the player attacks eastward over the river valley land.
 * Player units start inside the zone that ends at x 110, the enemy holds works from x 228 onward,
 * and the Assembly points lie behind them at x 358. RiverCrossing builds on the same land, so a
 * change to that land shifts the ground under both battles.
 */
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>February 1944: the relief column has the village and needs the far bank.</summary>
internal static class Lysyanka
{
    /// <summary>
    /// The player's column is spaced 16 metres apart in x: 92, 76, 60 and 44. Enemy guns and
    /// vehicles in cover repeat the numbers of that cover, as "Su85" does with the pit at (292,
    /// 150), bearing 260, and "Strelki" at (240, 187) is the midpoint of its trench. The third
    /// flag, at x 70, lies inside the player's own StartZone.
    /// </summary>
    public static Battle Battle => new(nameof(Lysyanka), RiverValley.Land, Season.Winter)
    {
        CampaignKey = "camMap03",
        PlayerAttacks = true,
        StartZone = ((0, 0), (110, 250)),
        OpeningView = ((148, 120), 70),
        Objectives =
        [
            new(Flag: (146, 131), Reinforcements: (114, 238), Assembly: (358, 136), Flank: (176, 198)),
            new(Flag: (166, 38), Reinforcements: (140, 10), Assembly: (358, 80), Flank: (232, 100)),
            new(Flag: (70, 166), Reinforcements: (12, 106), Assembly: (358, 192), Flank: (112, 208)),
        ],
        Fieldworks = land => land
            .Trench((228, 134), (228, 148))
            .Sandbags((240, 118), 280)
            .CamouflageNet((254, 146), 255)
            .Trench((238, 180), (242, 194))
            .Bunker((240, 62), 250)
            .TankPit((268, 62), 255)
            .TankPit((292, 150), 260)
            .Sandbags((316, 120), West)
            .Sandbags((150, 112), East)
            .Hedgehogs((222, 28), (218, 60))
            .Shelled((236, 130), radius: 34, shells: 22)
            .Shelled((160, 124), radius: 40, shells: 14)
            .Churned((2, 84), (50, 74), (100, 60), (140, 40))
            .Churned((10, 140), (44, 132), (64, 118))
            .Churned((376, 110), (330, 104), (312, 126), (296, 148)),
        PlayerUnits =
        [
            new("Panther", (92, 117), East), new("Panther", (76, 114), East), new("Tiger", (60, 112), East),
            new("Jager44|sd251", (44, 110), East),
        ],
        EnemyUnits =
        [
            new("Gvardiya", (228, 141), West), new("Avtomatchiki", (232, 150), West), new("Strelki", (240, 187), West),
            new("Broneboi", (246, 64), West), new("Zis3", (240, 118), 280), new("Zis3", (254, 146), 255),
            new("T3476", (268, 62), 255), new("Su85", (292, 150), 260), new("Is2M44", (312, 140), West),
            new("Pm38", (316, 120), West),
        ],
    };
}
