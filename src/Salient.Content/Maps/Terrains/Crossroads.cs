/*
 * Builds one village map in two sets of house styles. Both public methods pass a church and a list
 * of styles to the private Land overload, which holds all the coordinates, so a change to the
 * ground there reaches both versions. Nothing is stored between calls.
 */
using static Salient.Content.Maps.Architecture;
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>A village where four roads meet, among hedged fields, orchards and copses that let an attacker come close.</summary>
internal static class Crossroads
{
    /// <summary>
    /// Four styles go in, three of them Cottage. The repeats reach only the Village calls, which
    /// take the whole list; single houses use the first entry.
    /// </summary>
    public static Landscape Land() => Land(Church, Cottage, Cottage, Cottage, LogHouse);

    /// <summary>The same country built in brick and tile.</summary>
    public static Landscape Prussian() => Land(BrickChurch, BrickHouse);

    /// <summary>
    /// At least one style is required, because styles[0] is read for three single houses and an
    /// empty params array would throw there. The barns, windmill and well do not depend on the
    /// arguments. Tracks start on a road or another track by computed points: the second road runs
    /// from (150, -10) to (164, 50), which gives x = 163 at y = 46, the start of two tracks. If a
    /// road moves, work these points out again.
    /// </summary>
    private static Landscape Land(Architecture church, params Architecture[] styles) => new Landscape(360, 240, seed: 8)
        .Hill((88, 176), radius: 44)
        .Hill((244, 186), radius: 40, rise: 1)
        .Hill((104, 62), radius: 36, rise: 1.1f)
        .Pond((196, 76), (218, 72), (226, 88), (210, 98), (194, 92))
        .Road((-10, 132), (70, 126), (130, 116), (178, 118), (250, 124), (310, 112), (370, 116))
        .Road((150, -10), (164, 50), (176, 118), (190, 180), (182, 250))
        .Track((188, 172), (232, 172), (290, 190), (370, 196))
        .Track((163, 46), (236, 50), (300, 44), (370, 34))
        .Track((163, 46), (110, 58), (60, 48), (-10, 56))
        .Track((244, 175), (250, 210), (246, 250))
        .Track((84, 124), (92, 170), (80, 250))
        .Wood((268, 136), (298, 132), (304, 160), (284, 170), (266, 158))
        .Wood((258, 68), (290, 62), (298, 88), (276, 98), (256, 88))
        .Wood((104, 200), (160, 196), (170, 250), (96, 250))
        .Wood((-10, -10), (100, -10), (88, 22), (30, 34), (-10, 30))
        .Pinewood((-10, 190), (36, 186), (62, 214), (58, 250), (-10, 250))
        .Wood((190, -10), (270, -10), (262, 22), (200, 28))
        .Green((178, 118), radius: 17)
        .Green((232, 180), radius: 13)
        .Green((105, 70), radius: 16)
        .Green((90, 170), radius: 15)
        .Green((236, 60), radius: 12)
        .Building(church, (156, 142), facing: 175)
        .Building(Windmill, (84, 78), facing: 110)
        .Building(Barn, (214, 192), facing: 160)
        .Building(styles[0], (232, 201), facing: South)
        .Building(Barn, (122, 80), facing: 190)
        .Building(styles[0], (232, 36), facing: North)
        .Building(styles[0], (72, 160), facing: 100)
        .Place(Clutter.Well, (166, 108))
        .Village((108, 119), (246, 124), styles)
        .Village((168, 66), (172, 92), styles)
        .Village((186, 156), (190, 214), styles)
        .Orchard((122, 170), columns: 4, rows: 4, facing: -8)
        .Orchard((132, 30), columns: 4, rows: 3, facing: 10)
        .Avenue(Species.Lime, (4, 138), (76, 132))
        .Avenue(Species.Lime, (4, 124), (76, 118))
        .Farmland(28, (300, -6), (366, -6), (366, 246), (306, 246))
        .Farmland(28, (196, 196), (304, 196), (304, 246), (192, 246))
        .Farmland(28, (-6, 58), (78, 54), (100, 116), (-6, 124))
        .Farmland(28, (-6, 138), (70, 132), (76, 200), (-6, 184))
        .Farmland(24, (170, 24), (298, 20), (298, 62), (176, 68))
        .Farmland(22, (206, 156), (262, 132), (268, 180), (206, 170));
}
