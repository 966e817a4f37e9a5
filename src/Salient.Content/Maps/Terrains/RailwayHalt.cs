/*
 * Composes a map around a railway line and its siding in one chained expression. Relief and rails
 * come first, then the roads and tracks that meet or cross them, then the station, villages and
 * fields set beside those lines. Positions are absolute, so whatever stands beside the rails or a
 * road must be moved by hand when they move.
 */
using static Salient.Content.Maps.Architecture;
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>
/// A country station: sidings, a school and a tractor depot in brick, a long village, and rye fields before it.
/// </summary>
internal static class RailwayHalt
{
    /// <summary>
    /// The second railway is the siding: it leaves the main line at their shared point (150, 150),
    /// runs at y = 155.5 and comes back to within about 1 of the main line at x = 292. Both trains
    /// stand at y = 156, on the siding, which leaves the main line clear. The square is only 9
    /// deep, to fit between the station buildings near y = 130 and the rails near y = 149. Crates
    /// and barrels at y = 140 stand on it.
    /// </summary>
    public static Landscape Land() => new Landscape(380, 240, seed: 14)
        .Hill((134, 66), radius: 40)
        .Hill((312, 76), radius: 48, rise: 1.5f)
        .Gully(18, (96, 250), (108, 214), (98, 178))
        .Pond((262, 196), (288, 192), (296, 208), (270, 216))
        .Railway((-10, 142), (150, 150), (390, 146))
        .Railway((150, 150), (186, 155.5f), (256, 155.5f), (292, 148.6f))
        .Road((-10, 100), (90, 104), (170, 112), (250, 110), (320, 104), (390, 112))
        .Road((236, -10), (230, 60), (226, 111))
        .Road((172, 112), (168, 150), (176, 196), (226, 204), (232, 250))
        .Track((136, -10), (140, 50), (150, 109))
        .Track((176, 196), (110, 204), (40, 194), (-10, 200))
        .Track((300, 106), (306, 146), (320, 200), (390, 214))
        .Wood((62, 116), (92, 116), (96, 134), (64, 134))
        .Wood((330, 160), (390, 158), (390, 196), (340, 192))
        .Wood((-10, -10), (70, -10), (60, 20), (-10, 28))
        .Square((222, 141), width: 62, depth: 9)
        .Building(TownHouse, (220, 130), facing: North)
        .Building(Barn, (248, 128), facing: West)
        .Building(Ruin, (198, 131), facing: North)
        .Building(TownHouse, (204, 176), facing: South)
        .Building(Ruin, (228, 178), facing: South)
        .Building(Barn, (158, 82), facing: West)
        .Building(BrickHouse, (160, 62), facing: West)
        .Place(Clutter.Crates, (240, 140))
        .Place(Clutter.Barrels, (204, 140))
        .Train((196, 156), wagons: 2)
        .Train((236, 156), wagons: 3)
        .Green((134, 72), radius: 22)
        .Green((220, 118), radius: 12)
        .Green((312, 80), radius: 22)
        .Village((182, 112), (290, 107), Cottage, LogHouse, LogHouse)
        .Village((233, 20), (229, 66), Cottage, LogHouse)
        .Village((190, 200), (228, 212), Cottage, LogHouse)
        .Avenue(Species.Birch, (4, 150), (140, 157))
        .Orchard((282, 176), columns: 4, rows: 3)
        .Farmland(44, (-6, 26), (114, 0), (112, 100), (-6, 96))
        .Farmland(38, (-6, 104), (162, 116), (160, 146), (-6, 138))
        .Farmland(40, (-6, 154), (164, 160), (166, 246), (-6, 246))
        .Farmland(30, (144, -6), (198, -6), (196, 76), (170, 50))
        .Farmland(38, (268, -6), (386, -6), (386, 142), (282, 140))
        .Farmland(30, (240, 216), (386, 204), (386, 246), (240, 246));
}
