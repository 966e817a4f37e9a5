/*
 * Draws an open map of 400 by 260 with few trees and long lines of sight. Land builds it in one
 * chain, from hills and gullies through road, railway and tracks to a small group of farm
 * buildings and large fields. The result depends only on the literals here.
 */
using static Salient.Content.Maps.Architecture;
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>
/// Grain to the horizon, two ravines, a few low hills and one collective farm. Hardly anything breaks a line of sight.
/// </summary>
internal static class Steppe
{
    /// <summary>
    /// Two gullies start at y = 275, beyond the border at 260, and run inwards; the third, from
    /// (150, 56) to (204, 92), lies wholly inside. The greens of radius 24 sit on two hilltops,
    /// within 2 of their centres, so keep each pair together. The farm is made of separate Building
    /// calls around the green at (244, 112), not of a Farm call. Two avenues follow the railway and
    /// the lime one follows the road, so they too depend on those lines.
    /// </summary>
    public static Landscape Land() => new Landscape(400, 260, seed: 5)
        .Hill((148, 146), radius: 42, rise: 1.5f)
        .Hill((262, 205), radius: 34)
        .Hill((328, 90), radius: 46, rise: 1.5f)
        .Hill((50, 170), radius: 44, rise: 1)
        .Gully(22, (88, 275), (108, 225), (94, 185), (103, 146))
        .Gully(24, (222, 275), (204, 226), (214, 186), (200, 150))
        .Gully(18, (150, 56), (182, 70), (204, 92))
        .Pond((276, 150), (300, 152), (306, 168), (286, 174), (272, 164))
        .Road((-10, 118), (70, 112), (160, 108), (250, 128), (330, 138), (410, 132))
        .Railway((-10, 26), (150, 40), (410, 36))
        .Track((162, 108), (176, 170), (168, 270))
        .Track((252, 128), (262, 62), (252, -10))
        .Track((176, 174), (250, 188), (330, 226), (410, 224))
        .Track((100, 110), (106, 60), (98, -10))
        .Wood((318, 164), (348, 160), (358, 184), (330, 196))
        .Wood((40, 56), (72, 54), (78, 74), (46, 80))
        .Green((148, 144), radius: 24)
        .Green((244, 112), radius: 13)
        .Green((328, 92), radius: 24)
        .Building(Barn, (228, 94), facing: 12)
        .Building(Barn, (274, 108), facing: West)
        .Building(Cottage, (244, 86), facing: 5)
        .Building(Windmill, (346, 78), facing: 250)
        .Building(BrickHouse, (272, 52), facing: South)
        .Village((232, 124), (268, 131), Cottage)
        .Place(Clutter.Well, (254, 99))
        .Avenue(Species.Birch, (112, 49), (146, 50))
        .Avenue(Species.Oak, (290, 47), (396, 46))
        .Avenue(Species.Lime, (300, 142), (396, 140))
        .Farmland(56, (-6, 122), (86, 118), (76, 266), (-6, 266))
        .Farmland(46, (118, 176), (166, 176), (162, 266), (116, 266))
        .Farmland(58, (226, 190), (406, 146), (406, 266), (232, 266))
        .Farmland(52, (-6, -6), (406, -6), (406, 34), (-6, 28))
        .Farmland(44, (-6, 32), (196, 44), (196, 108), (-6, 112))
        .Farmland(50, (266, 46), (406, 46), (406, 130), (284, 128))
        .Farmland(36, (200, 44), (258, 44), (258, 78), (208, 80));
}
