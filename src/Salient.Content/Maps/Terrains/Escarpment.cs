/*
 * Lays out a map of 400 by 240 whose main feature is one long slope between high and low ground.
 * Land describes the plateau and the gullies that cut its edge first, then the river, routes,
 * woods, town and fields. It reads no state, and the routes and houses are tied to one another
 * only by their coordinates.
 */
using static Salient.Content.Maps.Architecture;
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>A flat, drained flood plain with a canal, and above it a wooded escarpment with a small town on top.</summary>
internal static class Escarpment
{
    /// <summary>
    /// Three sides of the plateau outline lie 90 beyond the ground, so only the edge between x =
    /// 158 and x = 192 falls inside the map. Each gully passes through a notch in that edge, near
    /// (158, 78) and (166, 168), and has to move with it. The square sits on (80, 120), the point
    /// both streets share, and the terraces follow those two streets. The lime avenues flank the
    /// eastern road about 7 to either side: at x = 306 the road is near y = 120 and the rows at 113
    /// and 127.
    /// </summary>
    public static Landscape Land() => new Landscape(400, 240, seed: 21)
        .Plateau(slope: 22, (-90, -90), (176, -90), (186, 30), (158, 78), (190, 116), (166, 168), (192, 214),
            (180, 330), (-90, 330))
        .Gully(16, (196, 74), (170, 80), (140, 72))
        .Gully(16, (202, 172), (176, 166), (150, 176))
        .River(9, (300, -10), (292, 80), (296, 160), (286, 250))
        .Road((128, 122), (200, 128), (294, 120), (410, 124))
        .Street((-10, 118), (70, 120), (136, 123))
        .Street((78, 58), (80, 120), (84, 180))
        .Road((83, 168), (92, 188), (130, 204), (210, 208), (290, 200), (410, 206))
        .Road((78, 70), (86, 52), (130, 44), (210, 40), (296, 44), (410, 36))
        .Track((244, 250), (248, 204), (244, 124))
        .Track((150, -10), (146, 42), (140, 122))
        .Wood((176, 88), (200, 86), (206, 108), (180, 112))
        .Wood((176, 142), (204, 142), (206, 158), (176, 156))
        .Pinewood((166, -10), (214, -10), (208, 26), (170, 30))
        .Pinewood((150, 222), (208, 222), (212, 250), (146, 250))
        .Wood((-10, -10), (90, -10), (70, 28), (-10, 40))
        .Square((80, 120), width: 34, depth: 32)
        .Green((250, 134), radius: 14)
        .Green((156, 132), radius: 16)
        .Building(BrickChurch, (56, 146), facing: South)
        .Building(Windmill, (150, 156), facing: 100)
        .Building(BrickHouse, (232, 140), facing: South)
        .Building(Barn, (232, 108), facing: North)
        .Building(Ruin, (258, 108), facing: North)
        .Place(Clutter.Monument, (70, 110))
        .Terraces((20, 119), (122, 122), ruined: 0.3f)
        .Terraces((78, 70), (84, 168), ruined: 0.3f)
        .Farm((236, 62), facing: South, BrickHouse)
        .Avenue(Species.Lime, (306, 127), (396, 131))
        .Avenue(Species.Lime, (306, 113), (396, 117))
        .Avenue(Species.Willow, (214, 213), (278, 208))
        .Orchard((122, 172), columns: 3, rows: 3)
        .Farmland(34, (304, -6), (406, -6), (406, 246), (298, 246))
        .Farmland(30, (214, -6), (290, -6), (284, 102), (212, 100))
        .Farmland(30, (214, 152), (286, 152), (280, 246), (216, 246))
        .Farmland(30, (-6, 156), (60, 166), (140, 246), (-6, 246))
        .Farmland(26, (84, -6), (146, -6), (138, 94), (104, 90))
        .Farmland(26, (-6, 44), (56, 36), (54, 92), (-6, 92));
}
