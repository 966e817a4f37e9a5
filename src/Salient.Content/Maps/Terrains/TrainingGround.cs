/*
 * Provides the map for the lessons, in one chain from hills and water to targets and fields. Its
 * coordinates are a contract with the lessons, so places they refer to must stay where they are
 * even if the ground around them is redrawn. Land keeps no state and takes no arguments.
 */
using static Salient.Content.Maps.Architecture;
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>
/// The lessons name places by their coordinates, and this ground is drawn around them: the infantry's blockhouse, the lake
/// that the amphibian swims, and the wood that keeps the aircraft lesson's Tiger from shooting the target first.
/// </summary>
internal static class TrainingGround
{
    /// <summary>
    /// Only the brick house at (227, 80.5) is given a name, which must stay exactly as written for
    /// anything that looks it up. The river starts at (206, 136), inside the lake's outline, so
    /// that the two join without a gap, and it leaves 10 beyond the border. The three targets stand
    /// in a straight row, each 7 further in x and 5 in y than the last. The track from (262, 79) to
    /// (262, 164) links the two roads and ends on both.
    /// </summary>
    public static Landscape Land() => new Landscape(310, 220, seed: 26)
        .Hill((170, 168), radius: 36, rise: 1.2f)
        .Hill((92, 128), radius: 34, rise: 1)
        .Pond((191, 92), (203, 84), (213, 94), (212, 120), (218, 140), (200, 146), (190, 126))
        .River(8, (206, 136), (210, 164), (218, 196), (212, 230))
        .Road((-10, 96), (60, 88), (120, 92), (160, 90), (190, 74), (230, 69), (270, 82), (320, 88))
        .Road((122, 92), (134, 130), (160, 156), (208, 158), (250, 162), (320, 176))
        .Track((262, 79), (266, 120), (262, 164))
        .Track((152, 150), (146, 190), (150, 230))
        .Track((104, 90), (104, 50), (110, -10))
        .Wood((136, 48), (160, 50), (166, 72), (152, 82), (134, 74))
        .Wood((170, -10), (320, -10), (320, 44), (250, 40), (190, 30))
        .Pinewood((-10, 170), (60, 166), (110, 196), (112, 230), (-10, 230))
        .Wood((228, 192), (262, 198), (270, 230), (226, 230))
        .Building(BrickHouse, (227, 80.5f), facing: 180, name: "lowtownhouse3 (1)")
        .Building(Barn, (248, 60), facing: North)
        .Building(LogHouse, (204, 58), facing: North)
        .Building(Windmill, (118, 160), facing: 140)
        .Green((242, 126), radius: 27)
        .Green((228, 96), radius: 14)
        .Green((172, 170), radius: 22)
        .Green((180, 112), radius: 12)
        .Green((186, 80), radius: 10)
        .Green((120, 58), radius: 12)
        .Village((52, 88), (92, 89), Cottage, LogHouse)
        .Farm((284, 112), facing: West)
        .Orchard((156, 116), columns: 3, rows: 4, facing: 20)
        .Place(Clutter.Target, (168, 132))
        .Place(Clutter.Target, (175, 137))
        .Place(Clutter.Target, (182, 142))
        .Place(Clutter.Crates, (237, 78))
        .Farmland(28, (-6, -6), (100, -6), (98, 54), (-6, 84))
        .Farmland(26, (-6, 102), (72, 124), (66, 160), (-6, 164))
        .Farmland(24, (114, -6), (168, -6), (180, 44), (112, 42))
        .Farmland(24, (156, 192), (208, 186), (206, 226), (156, 226))
        .Farmland(24, (270, 130), (316, 128), (316, 226), (276, 226));
}
