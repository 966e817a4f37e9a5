/*
 * Describes the VillageCrossroads battle on the plain crossroads land, without a campaign key or
 * unit lists. The start zone lies in the east, and the Assembly points drop from 190 to 42 in the
 * second coordinate as the flags drop from 180 to 70.
 */
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>The flags lie on a diagonal, so each is attacked from a new side and the defence has to move.</summary>
internal static class VillageCrossroads
{
    /// <summary>
    /// Works also cover the Flank points: the bunker at (240, 64) stands under five metres from the
    /// second one, (236, 66), so moving either calls for a look at the other.
    /// </summary>
    public static Battle Battle => new(nameof(VillageCrossroads), Crossroads.Land, Season.Summer)
    {
        StartZone = ((306, 0), (360, 240)),
        Objectives =
        [
            new(Flag: (232, 180), Reinforcements: (247, 226), Assembly: (338, 190), Flank: (256, 140)),
            new(Flag: (170, 122), Reinforcements: (184, 228), Assembly: (338, 116), Flank: (236, 66)),
            new(Flag: (105, 70), Reinforcements: (12, 55), Assembly: (338, 42), Flank: (130, 106)),
        ],
        Fieldworks = land => land
            .Trench((258, 206), (260, 192))
            .Trench((256, 172), (252, 158))
            .Sandbags((243, 188), 85)
            .CamouflageNet((222, 162), 100)
            .Sandbags((196, 108), 95)
            .TankPit((246, 86), 80)
            .Bunker((240, 64), 95)
            .Trench((140, 76), (138, 62))
            .TankPit((114, 46), East)
            .Sandbags((104, 86), 70)
            .Hedgehogs((258, 136), (256, 108))
            .Shelled((268, 188), radius: 26, shells: 12)
            .Shelled((226, 122), radius: 26, shells: 7),
    };
}
