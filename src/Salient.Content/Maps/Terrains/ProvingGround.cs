using static Salient.Content.Maps.Architecture;
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>
/// A level range with a sample of everything along its sides: houses, a wood, a lake and each kind of fieldwork.
/// </summary>
internal static class ProvingGround
{
    public static Landscape Land() => new Landscape(320, 210, seed: 30)
        .Pond((130, 14), (176, 10), (190, 34), (160, 46), (128, 38))
        .Road((-10, 104), (160, 106), (330, 104))
        .Road((-10, 164), (100, 168), (220, 166), (330, 170))
        .Track((96, -10), (98, 105), (96, 168))
        .Track((216, -10), (214, 105), (218, 220))
        .Wood((-10, -10), (70, -10), (64, 26), (-10, 34))
        .Pinewood((236, 184), (330, 184), (330, 220), (232, 220))
        .Building(Barn, (76, 184), facing: South)
        .Building(TownHouse, (54, 182), facing: South)
        .Village((112, 168), (200, 166), LogHouse, BrickHouse, Cottage)
        .Green((150, 92), radius: 44)
        .Green((226, 100), radius: 48)
        .Green((70, 100), radius: 44)
        .Fence(Fencing.Wattle, (104, 52), (208, 54))
        .Farmland(26, (222, -6), (326, -6), (326, 44), (222, 46))
        .Farmland(24, (-6, 172), (42, 172), (42, 216), (-6, 216));
}
