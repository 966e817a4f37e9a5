/*
 * Describes the Gumbinnen battle on the Prussian variant of the crossroads land. The start zone
 * and its three Assembly points lie in the east, so works and units face roughly East (90), and
 * the flags step westward from x 236 to 90. The Fieldworks lambda passes the land along a chain of
 * calls when it is invoked.
 */
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>October 1944: a crossroads in East Prussia, held with whatever was at hand.</summary>
internal static class Gumbinnen
{
    /// <summary>
    /// A bearing below 90 turns towards higher second coordinates and one above 90 towards lower:
    /// "Hetzer" at 80 looks slightly up the map, "Flak36" at 95 slightly down. Both repeat the
    /// numbers of their pit and net, so edit them in pairs.
    /// </summary>
    public static Battle Battle => new(nameof(Gumbinnen), Crossroads.Prussian, Season.Autumn)
    {
        CampaignKey = "camMap06",
        StartZone = ((306, 0), (360, 240)),
        Objectives =
        [
            new(Flag: (236, 60), Reinforcements: (176, 12), Assembly: (338, 42), Flank: (246, 108)),
            new(Flag: (184, 126), Reinforcements: (184, 228), Assembly: (338, 116), Flank: (226, 172)),
            new(Flag: (90, 170), Reinforcements: (12, 130), Assembly: (338, 190), Flank: (100, 116)),
        ],
        Fieldworks = land => land
            .Trench((254, 44), (252, 30))
            .Sandbags((246, 62), 100)
            .CamouflageNet((216, 60), 95)
            .Trench((256, 120), (254, 104))
            .Sandbags((196, 108), 85)
            .TankPit((238, 182), 80)
            .Trench((256, 172), (254, 158))
            .Bunker((104, 160), 110)
            .TankPit((102, 184), East)
            .Hedgehogs((264, 60), (264, 30))
            .Shelled((262, 52), radius: 30, shells: 22)
            .Shelled((236, 124), radius: 36, shells: 16)
            .Churned((356, 76), (320, 70), (302, 54), (276, 52))
            .Churned((356, 160), (320, 170), (296, 180), (268, 176)),
        PlayerUnits =
        [
            new("Volkssturm", (253, 37), East), new("Volkssturm", (255, 112), East), new("Flak36", (216, 60), 95),
            new("Pak40", (196, 108), 85), new("Hetzer", (238, 182), 80),
        ],
    };
}
