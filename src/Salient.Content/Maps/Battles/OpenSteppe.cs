/*
 * Describes the OpenSteppe battle with no campaign key and no unit lists, only zones, objectives
 * and works. The start zone and Assembly points lie in the west, and the flags step away from
 * them, from x 148 to 328. Prokhorovka uses the same land and the same first flag.
 */
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>A gunner's battle: the long ranges favour whoever digs in on the hills.</summary>
internal static class OpenSteppe
{
    /// <summary>
    /// The wire is given as a path of three points, 10 to 14 metres west of the first trench, so
    /// shift both together. The tank pits behind it fan out: bearing 280 turns ten degrees north of
    /// West, 260 ten degrees south.
    /// </summary>
    public static Battle Battle => new(nameof(OpenSteppe), Steppe.Land, Season.HighSummer)
    {
        StartZone = ((0, 0), (60, 260)),
        Objectives =
        [
            new(Flag: (148, 144), Reinforcements: (169, 248), Assembly: (22, 134), Flank: (124, 200)),
            new(Flag: (244, 113), Reinforcements: (253, 12), Assembly: (22, 90), Flank: (200, 52)),
            new(Flag: (328, 92), Reinforcements: (388, 133), Assembly: (22, 196), Flank: (272, 196)),
        ],
        Fieldworks = land => land
            .Trench((130, 122), (126, 164))
            .TankPit((142, 162), 280)
            .TankPit((146, 126), 260)
            .Sandbags((162, 150), West)
            .CamouflageNet((186, 128), West)
            .Trench((214, 102), (216, 116))
            .Sandbags((228, 110), West)
            .TankPit((252, 200), 255)
            .CamouflageNet((270, 210), 255)
            .Trench((306, 74), (304, 116))
            .Bunker((322, 74), West)
            .TankPit((324, 110), 280)
            .Sandbags((342, 98), West)
            .Fence(Fencing.Wire, (118, 120), (114, 142), (116, 166))
            .Shelled((118, 142), radius: 34, shells: 24)
            .Shelled((206, 122), radius: 30, shells: 9)
            .Churned((20, 160), (60, 150), (92, 128), (112, 124))
            .Churned((10, 84), (70, 92), (120, 84), (160, 92)),
    };
}
