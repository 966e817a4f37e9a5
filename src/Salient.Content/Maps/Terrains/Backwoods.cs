/*
 * Describes one battle map as a single chain of calls on a new Landscape. The chain gives relief
 * and water first, then the road and tracks, then marsh and trees, and last the clearings,
 * buildings and fields. The class has no fields, so each call of Land starts again from the same
 * size, seed and coordinates.
 */
using static Salient.Content.Maps.Architecture;
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>Spruce and bog, threaded by one road and two logging tracks. The fighting is for the clearings.</summary>
internal static class Backwoods
{
    /// <summary>
    /// Lines that leave the map start or end 10 beyond the 380 by 240 ground, as at x = -10 and x =
    /// 390, so that none stops short of the border. Routes join by sharing points: (130, 204) is in
    /// two tracks, and (246, 112) and (312, 122) are in the road and in a track, so move such
    /// points together. The road and both long tracks cross the river close to one of their own
    /// points, for example (186, 122) beside the river's (182, 118).
    /// </summary>
    public static Landscape Land() => new Landscape(380, 240, seed: 17)
        .Hill((130, 128), radius: 36, rise: 1)
        .Hill((312, 130), radius: 40, rise: 1)
        .River(9, (196, 250), (184, 200), (196, 160), (182, 118), (192, 76), (176, 36), (184, -10))
        .Road((-10, 116), (60, 124), (130, 116), (186, 122), (246, 112), (312, 122), (390, 116))
        .Track((-10, 196), (60, 190), (130, 204), (188, 198), (250, 186), (320, 194), (390, 188))
        .Track((-10, 48), (70, 54), (130, 44), (180, 48), (250, 56), (320, 44), (390, 52))
        .Track((134, 250), (130, 204), (122, 160), (130, 117))
        .Track((246, 112), (252, 56), (246, -10))
        .Track((312, 122), (306, 160), (320, 194))
        .Marsh((150, 140), (180, 134), (222, 140), (226, 172), (184, 182), (148, 176))
        .Marsh((152, 66), (212, 66), (220, 96), (186, 106), (156, 98))
        .Marsh((262, 208), (330, 212), (336, 250), (256, 250))
        .Pinewood((56, 138), (100, 140), (106, 176), (62, 178))
        .Pinewood((58, 68), (120, 60), (126, 88), (92, 106), (60, 104))
        .Pinewood((-10, 212), (60, 206), (116, 218), (116, 250), (-10, 250))
        .Pinewood((148, 218), (172, 214), (180, 250), (148, 250))
        .Pinewood((204, 212), (250, 204), (250, 250), (208, 250))
        .Pinewood((-10, -10), (166, -10), (160, 28), (80, 36), (-10, 30))
        .Pinewood((196, -10), (234, -10), (236, 38), (196, 32))
        .Pinewood((264, -10), (390, -10), (390, 32), (320, 28), (266, 38))
        .Wood((270, 68), (318, 62), (324, 92), (276, 96))
        .Pinewood((246, 148), (288, 144), (292, 172), (246, 172))
        .Pinewood((344, 208), (390, 204), (390, 250), (344, 250))
        .Green((130, 126), radius: 14)
        .Green((234, 122), radius: 14)
        .Green((316, 134), radius: 14)
        .Building(LogHouse, (110, 134), facing: 175)
        .Building(LogHouse, (142, 102), facing: 0)
        .Building(Barn, (232, 96), facing: 10)
        .Building(LogHouse, (256, 130), facing: South)
        .Building(LogHouse, (278, 131), facing: 172)
        .Building(Ruin, (268, 103), facing: North)
        .Building(LogHouse, (228, 200), facing: 190)
        .Place(Clutter.Woodpile, (222, 106), facing: 80)
        .Place(Clutter.Woodpile, (243, 92), facing: 10)
        .Place(Clutter.Woodpile, (138, 52), facing: 95)
        .Farm((336, 146), facing: 185, LogHouse)
        .Farmland(26, (-6, 60), (50, 62), (50, 184), (-6, 188))
        .Farmland(26, (330, 54), (386, 58), (386, 184), (350, 186));
}
