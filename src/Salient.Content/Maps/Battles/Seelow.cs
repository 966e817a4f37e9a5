/*
 * Describes the Seelow battle, with the start zone and Assembly points in the east and the
 * player's units facing them. Works form three groups, one near each flag, from x 250 back to x
 * 82. The listed units occupy the first two groups, and the Fieldworks lambda builds all the works
 * when called with a land.
 */
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>April 1945: an outpost on the plain, the main line on the crest, and the town behind it.</summary>
internal static class Seelow
{
    /// <summary>
    /// Both bombardments have 70 shells, but radius 70 covers about 2.5 times the area of radius
    /// 44, so the craters near the first flag are denser. The pit at bearing 95 and the net at 85
    /// aim inward, their lines crossing near (345, 128), inside StartZone. Units there repeat those
    /// numbers.
    /// </summary>
    public static Battle Battle => new(nameof(Seelow), Escarpment.Land, Season.Spring)
    {
        CampaignKey = "camMap07",
        StartZone = ((336, 0), (400, 240)),
        Objectives =
        [
            new(Flag: (250, 134), Reinforcements: (245, 228), Assembly: (378, 123), Flank: (262, 196)),
            new(Flag: (156, 132), Reinforcements: (149, 12), Assembly: (378, 42), Flank: (150, 52)),
            new(Flag: (82, 122), Reinforcements: (12, 118), Assembly: (378, 202), Flank: (96, 184)),
        ],
        Fieldworks = land => land
            .Trench((272, 156), (272, 128))
            .Trench((274, 114), (274, 100))
            .Sandbags((260, 146), East)
            .Trench((174, 198), (178, 184))
            .Trench((174, 66), (178, 52))
            .Bunker((182, 136), 95)
            .Sandbags((180, 118), East)
            .CamouflageNet((160, 112), 85)
            .TankPit((164, 144), 95)
            .TankPit((160, 194), 80)
            .CamouflageNet((160, 56), 100)
            .Sandbags((92, 110), East)
            .Hedgehogs((282, 158), (282, 96))
            .Fence(Fencing.Wire, (188, 200), (190, 182))
            .Fence(Fencing.Wire, (186, 66), (190, 48))
            .Shelled((262, 128), radius: 44, shells: 70)
            .Shelled((186, 128), radius: 70, shells: 70)
            .Churned((398, 160), (350, 156), (320, 140), (304, 124))
            .Churned((398, 80), (350, 86), (322, 70), (306, 48)),
        PlayerUnits =
        [
            new("Volkssturm", (272, 135), East), new("Panzerknacker", (274, 107), East), new("Mg42", (260, 146), East),
            new("Flak36", (160, 112), 85), new("Fallschirmjager", (176, 191), East), new("StugIIIG", (164, 144), 95),
        ],
    };
}
