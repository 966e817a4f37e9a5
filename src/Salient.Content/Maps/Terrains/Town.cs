/*
 * Builds a dense town map from a grid of streets. Land gives the streets and railways first, then
 * puts squares on crossings, rows of houses along the streets and yards and trains by the rails.
 * The grid exists only as matching coordinates in these calls, so a street cannot be moved alone.
 */
using static Salient.Content.Maps.Architecture;
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>Three streets crossed by three more, around a market. Walled yards funnel the tanks under its windows.</summary>
internal static class Town
{
    /// <summary>
    /// Each of the six streets has its own Terraces call with nearly the same line, such as (108,
    /// 52) to (232, 54) for the street at y = 50 to 54. The three rows that run along y also set
    /// how much is ruined, 0.3 or 0.5. Two squares lie on crossings, at (170, 114) and (241, 112).
    /// The railways run side by side 6 apart, and each train stands within about 1 of its own
    /// track: at y = 126 the second one passes x = 35.75 and its train is at 36.
    /// </summary>
    public static Landscape Land() => new Landscape(350, 230, seed: 11)
        .Hill((310, 200), radius: 40, rise: 0.8f)
        .Pond((196, 196), (220, 194), (226, 212), (204, 220), (190, 210))
        .Street((-10, 108), (100, 112), (170, 114), (240, 112), (360, 118))
        .Street((58, 176), (104, 174), (172, 176), (252, 172))
        .Street((92, 52), (170, 50), (246, 54))
        .Street((96, -10), (99, 52), (101, 112), (104, 181))
        .Street((168, -10), (170, 114), (172, 176), (170, 240))
        .Street((238, 46), (240, 112), (244, 180))
        .Road((242, 172), (290, 184), (360, 180))
        .Road((236, 54), (290, 44), (360, 52))
        .Road((244, 170), (250, 205), (248, 240))
        .Railway((34, -10), (42, 110), (40, 240))
        .Railway((28, -10), (36, 110), (34, 240))
        .Wood((262, 206), (310, 204), (330, 240), (260, 240))
        .Pinewood((256, -10), (360, -10), (360, 26), (290, 26), (260, 18))
        .Square((170, 114), width: 46, depth: 40)
        .Square((241, 112), width: 30, depth: 30)
        .Square((72, 150), width: 30, depth: 56)
        .Place(Clutter.Monument, (158, 124))
        .Building(BrickChurch, (204, 140), facing: West)
        .Building(TownHouse, (54, 150), facing: East)
        .Building(Barn, (54, 128), facing: East)
        .Building(Barn, (62, 76), facing: East)
        .Building(Barn, (62, 58), facing: East)
        .Yard((76, 66), width: 24, depth: 40)
        .Place(Clutter.Crates, (78, 80))
        .Place(Clutter.Barrels, (74, 50))
        .Train((36, 126), wagons: 5)
        .Train((39, 48), wagons: 4)
        .Green((208, 204), radius: 24)
        .Terraces((70, 111), (266, 113))
        .Terraces((110, 174), (236, 173))
        .Terraces((108, 52), (232, 54))
        .Terraces((97, 12), (103, 168), ruined: 0.3f)
        .Terraces((168, 12), (171, 220), ruined: 0.3f)
        .Terraces((238, 62), (244, 166), ruined: 0.5f)
        .Avenue(Species.Lime, (184, 186), (184, 224))
        .Avenue(Species.Lime, (190, 186), (236, 184), (238, 222))
        .Avenue(Species.Birch, (278, 122), (346, 126))
        .Orchard((128, 216), columns: 6, rows: 3)
        .Orchard((206, 14), columns: 6, rows: 3)
        .Farmland(28, (276, 50), (356, 54), (356, 176), (278, 178))
        .Farmland(22, (-6, -6), (26, -6), (30, 236), (-6, 236))
        .Farmland(22, (46, 186), (104, 190), (104, 236), (46, 236));
}
