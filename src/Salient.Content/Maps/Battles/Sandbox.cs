/*
 * Describes the proving ground battle, where one list of spots serves both as summoning points and
 * as places for targets. The Fieldworks lambda first puts a target on each spot, then adds the
 * other works to the same land.
 */
using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>The arena. Summoned enemies appear on the target boards, which count from near to far, row by row.</summary>
internal static class Sandbox
{
    /// <summary>
    /// Order matters, because this list is also SummoningPoints. Seen from the sandbags at (110,
    /// 94), the first row lies 60, 94 and 130 metres off; the last row has no middle board.
    /// </summary>
    private static readonly Spot[] Boards =
        [(170, 92), (204, 92), (240, 92), (170, 126), (204, 126), (240, 126), (170, 66), (240, 66)];

    /// <summary>
    /// Aggregate starts from the land and feeds the result of one Place call into the next, so
    /// Trench continues from the last.
    /// </summary>
    public static Battle Battle => new(nameof(Sandbox), ProvingGround.Land, Season.HighSummer)
    {
        StartZone = ((270, 0), (320, 210)),
        OpeningView = ((160, 100), 60),
        Objectives =
        [
            new(Flag: (136, 118), Reinforcements: (130, 104), Assembly: (298, 104), Flank: (150, 70)),
            new(Flag: (84, 66), Reinforcements: (96, 12), Assembly: (298, 60), Flank: (112, 24)),
            new(Flag: (44, 120), Reinforcements: (12, 104), Assembly: (298, 160), Flank: (70, 160)),
        ],
        SummoningPoints = Boards,
        Fieldworks = land => Boards.Aggregate(land, (range, board) => range.Place(Clutter.Target, board))
            .Trench((122, 94), (122, 66))
            .Sandbags((110, 94), East)
            .TankPit((110, 78), East)
            .Bunker((110, 62), East)
            .CamouflageNet((110, 122), East)
            .Shelled((206, 96), radius: 44, shells: 36)
            .Churned((100, 112), (140, 122), (186, 110), (226, 114), (256, 100), (226, 76), (186, 78), (140, 92)),
    };
}
