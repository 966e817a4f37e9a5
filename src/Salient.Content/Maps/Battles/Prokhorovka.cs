/*
 * Describes the Prokhorovka battle, in which the player attacks eastward over the steppe land. The
 * enemy waits in works from x 218 onward, with its Assembly points far behind at x 378. The flags
 * run the other way, from x 148 back to x 52, so the later ones lie ever deeper on the player's
 * side. OpenSteppe shares this land but keeps its own works and objectives.
 */
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>July 1943: from the hill just taken, across the ravines and into a dug-in state farm.</summary>
internal static class Prokhorovka
{
    /// <summary>
    /// Works and enemy units must be edited together, since only their numbers join them: "Strelki"
    /// at (220, 107) is the midpoint of the trench (218, 98) to (222, 116), and "Zis3" at (240, 64)
    /// repeats its net's bearing of 280. The trench at x 164 to 166 and the sandbags at (128, 82)
    /// have no listed unit; they lie near the first and second flags.
    /// </summary>
    public static Battle Battle => new(nameof(Prokhorovka), Steppe.Land, Season.HighSummer)
    {
        CampaignKey = "camMap02",
        PlayerAttacks = true,
        StartZone = ((0, 0), (90, 260)),
        OpeningView = ((156, 122), 70),
        Objectives =
        [
            new(Flag: (148, 144), Reinforcements: (169, 248), Assembly: (378, 134), Flank: (190, 200)),
            new(Flag: (116, 78), Reinforcements: (99, 12), Assembly: (378, 70), Flank: (166, 22)),
            new(Flag: (52, 150), Reinforcements: (12, 117), Assembly: (378, 216), Flank: (128, 214)),
        ],
        Fieldworks = land => land
            .Trench((218, 98), (222, 116))
            .Trench((230, 168), (234, 182))
            .Trench((238, 196), (240, 224))
            .Sandbags((240, 108), West)
            .CamouflageNet((240, 64), 280)
            .TankPit((256, 202), 260)
            .TankPit((290, 118), West)
            .Bunker((310, 96), West)
            .CamouflageNet((330, 104), West)
            .Sandbags((326, 78), West)
            .Trench((164, 156), (166, 128))
            .Sandbags((128, 82), East)
            .Fence(Fencing.Wire, (210, 100), (213, 114))
            .Hedgehogs((224, 136), (222, 164))
            .Shelled((150, 142), radius: 32, shells: 30)
            .Shelled((222, 130), radius: 44, shells: 30)
            .Churned((4, 140), (60, 132), (110, 126), (134, 136))
            .Churned((4, 96), (60, 98), (100, 92), (140, 88))
            .Churned((390, 200), (330, 210), (280, 214), (262, 204)),
        PlayerUnits =
        [
            new("Tiger", (104, 116), East), new("PzIVH", (96, 128), East), new("PzIVH", (94, 102), East),
            new("Grenadier|sd251", (80, 112), East),
        ],
        EnemyUnits =
        [
            new("Strelki", (220, 107), West), new("Strelki", (232, 175), West), new("Broneboi", (239, 204), West),
            new("Avtomatchiki", (244, 94), West), new("Maxim", (240, 108), West), new("Zis3", (240, 64), 280),
            new("T3476", (256, 202), 260), new("T3476", (290, 118), West), new("T70", (262, 124), West),
            new("Zis3", (326, 78), West), new("K61", (330, 104), West),
        ],
    };
}
