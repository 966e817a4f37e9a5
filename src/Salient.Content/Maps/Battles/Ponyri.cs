/*
 * Describes the Ponyri battle on the railway halt land, with the player's units facing west
 * towards the start zone. The first belt of works, around x 102 to 156, holds those units, and a
 * second group around the last flag, x 288 to 328, has none listed. The Fieldworks lambda lays out
 * both when it is called with a land.
 */
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>July 1943: belt after belt of trenches before the station.</summary>
internal static class Ponyri
{
    /// <summary>
    /// The obstacles follow the trenches at a fixed offset: the second wire, (116, 114) to (118,
    /// 142), is its trench moved 10 metres west, so a moved trench needs its wire moved too.
    /// "Broneboi" at (127, 121) stands a quarter of the way along that trench rather than at its
    /// middle, as does the "Strelki" at (139, 173) in the next.
    /// </summary>
    public static Battle Battle => new(nameof(Ponyri), RailwayHalt.Land, Season.HighSummer)
    {
        CampaignKey = "camMap01",
        StartZone = ((0, 0), (54, 240)),
        Objectives =
        [
            new(Flag: (134, 72), Reinforcements: (137, 12), Assembly: (20, 84), Flank: (116, 124)),
            new(Flag: (220, 116), Reinforcements: (230, 228), Assembly: (20, 126), Flank: (176, 190)),
            new(Flag: (312, 80), Reinforcements: (368, 109), Assembly: (20, 192), Flank: (304, 150)),
        ],
        Fieldworks = land => land
            .Trench((116, 50), (112, 92))
            .Trench((126, 114), (128, 142))
            .Trench((138, 166), (140, 194))
            .Bunker((128, 56), West)
            .Sandbags((130, 90), West)
            .CamouflageNet((154, 128), West)
            .TankPit((156, 176), West)
            .Sandbags((180, 122), 265)
            .Trench((290, 58), (288, 86))
            .TankPit((306, 62), West)
            .Bunker((306, 94), 285)
            .CamouflageNet((328, 78), West)
            .Fence(Fencing.Wire, (106, 46), (102, 70), (103, 96))
            .Fence(Fencing.Wire, (116, 114), (118, 142))
            .Hedgehogs((128, 162), (130, 198))
            .Shelled((110, 80), radius: 40, shells: 44)
            .Shelled((140, 160), radius: 40, shells: 26)
            .Shelled((210, 140), radius: 34, shells: 16)
            .Churned((10, 60), (50, 66), (84, 58), (98, 66))
            .Churned((6, 176), (50, 170), (84, 164), (118, 170)),
        PlayerUnits =
        [
            new("Strelki", (114, 71), West), new("Broneboi", (127, 121), West), new("Strelki", (139, 173), West),
            new("M42", (130, 90), West), new("Zis3", (154, 128), West), new("T3476", (156, 176), West),
        ],
    };
}
