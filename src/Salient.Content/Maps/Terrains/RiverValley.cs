/*
 * Sets out a map of 380 by 250 that a river divides from edge to edge. Land gives the river before
 * the routes that cross it, then adds woods, the village and the fields on both banks. No call
 * names a bridge or a ford: the crossings follow from where the routes meet the river's course.
 */
using static Salient.Content.Maps.Architecture;
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>A village behind a river, with a bridge at its gate, a second one downstream and a ford upstream.</summary>
internal static class RiverValley
{
    /// <summary>
    /// Two roads and a track cross the river, each near one of its points: (210, 125), (205, 35)
    /// and (222, 205). Moving the river or a route there moves the crossing too. Side routes begin
    /// on the line of a main one, as the track through (256, 47) does on the road from (204, 38) to
    /// (260, 48). Village lines run along the roads in the same way, and the birch avenue takes
    /// three points because it has to bend with its road, about 7 to one side.
    /// </summary>
    public static Landscape Land() => new Landscape(380, 250, seed: 3)
        .Hill((58, 172), radius: 48)
        .Hill((300, 40), radius: 55, rise: 1)
        .Hill((335, 205), radius: 45, rise: 1)
        .River(15, (228, -10), (205, 35), (196, 80), (210, 125), (204, 165), (222, 205), (216, 260))
        .Road((-10, 104), (60, 112), (130, 122), (180, 126), (235, 128), (300, 140), (390, 134))
        .Road((130, 122), (132, 82), (160, 48), (204, 38), (260, 48), (320, 76), (390, 84))
        .Road((138, 123), (136, 170), (118, 215), (112, 260))
        .Track((135, 178), (175, 200), (222, 204), (280, 196), (330, 190), (390, 200))
        .Track((60, 112), (62, 150), (44, 196), (-10, 218))
        .Track((250, -10), (256, 47), (250, 90), (248, 129))
        .Wood((262, 160), (300, 156), (312, 172), (292, 186), (258, 184))
        .Wood((272, 84), (300, 88), (306, 112), (280, 118), (266, 104))
        .Wood((140, 216), (186, 218), (200, 258), (128, 260))
        .Wood((-10, -10), (92, -10), (84, 26), (44, 48), (-10, 40))
        .Pinewood((-10, 228), (40, 216), (84, 232), (90, 260), (-10, 260))
        .Wood((286, -10), (390, -10), (390, 26), (330, 30))
        .Green((146, 124), radius: 17)
        .Green((242, 138), radius: 14)
        .Green((70, 166), radius: 16)
        .Building(Church, (158, 152), facing: 182)
        .Building(Windmill, (44, 166), facing: 120)
        .Building(Barn, (226, 104), facing: East)
        .Building(BrickHouse, (231, 157), facing: 170)
        .Building(LogHouse, (182, 24), facing: 10)
        .Village((72, 113), (192, 126), Cottage, Cottage, LogHouse, BrickHouse)
        .Village((131, 92), (150, 56), Cottage, LogHouse)
        .Village((137, 160), (130, 186), Cottage, LogHouse)
        .Farm((268, 219), facing: 185)
        .Orchard((180, 174), columns: 4, rows: 4, facing: 8)
        .Avenue(Species.Lime, (4, 113), (56, 119))
        .Avenue(Species.Birch, (268, 127), (300, 133), (350, 131))
        .Farmland(34, (-6, 46), (112, 24), (116, 108), (-6, 100))
        .Farmland(32, (100, -6), (196, -6), (190, 34), (96, 22))
        .Farmland(34, (76, 184), (126, 160), (112, 232), (52, 214))
        .Farmland(30, (-6, 112), (52, 118), (30, 192), (-6, 208))
        .Farmland(36, (306, 78), (386, 86), (386, 196), (316, 190))
        .Farmland(34, (232, 206), (386, 198), (386, 256), (230, 256))
        .Farmland(30, (258, 0), (386, 34), (386, 80), (260, 44))
        .Farmland(26, (212, 46), (254, 50), (248, 96), (208, 92));
}
