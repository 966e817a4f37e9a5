using static Salient.Content.Maps.Compass;

namespace Salient.Content.Maps;

/// <summary>The four lessons. No waves come here, but the commander still needs its markers.</summary>
internal static class Training
{
    public static Battle Battle => new(nameof(Training), TrainingGround.Land, Season.Summer)
    {
        StartZone = ((0, 0), (36, 220)),

        // The infantry lesson plays in this view. Two others move the camera without zooming, and need this much of it.
        OpeningView = ((208, 82), 45),
        Objectives =
        [
            new(Flag: (94, 128), Reinforcements: (60, 150), Assembly: (18, 94), Flank: (70, 130)),
            new(Flag: (171, 173), Reinforcements: (148, 208), Assembly: (18, 130), Flank: (128, 180)),
            new(Flag: (280, 60), Reinforcements: (284, 85), Assembly: (18, 56), Flank: (220, 46)),
        ],
        Fieldworks = land => land
            .Sandbags((180, 113), West, name: "sandbag1 (3)")
            .Trench((76, 126), (76, 154))
            .TankPit((104, 140), West)
            .Bunker((136, 172), West)
            .CamouflageNet((176, 48), West)
            .Shelled((174, 136), radius: 11, shells: 9)
            .Churned((266, 100), (250, 108), (234, 112), (224, 128), (236, 142), (258, 146)),
        KeepOpen =
        [
            (183.7f, 78), (205, 79), (224.5f, 91), (235, 90.5f), (246.4f, 130.3f), (241.1f, 118.6f),
            (236.4f, 135.2f), (232.1f, 149.3f),
            (253.9f, 137.8f), (222.6f, 102.6f), (120.2f, 56.4f), (154.3f, 168.9f), (169, 164.3f), (183.9f, 167.9f),
        ],
    };
}
