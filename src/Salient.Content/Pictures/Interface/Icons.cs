/*
 * Holds the drawing of each theme icon as a short chain of vector shapes and paints them all to
 * sprites. The drawings sit in three tables keyed by icon, which are joined only when everything
 * is painted. A sketch merely records its shapes, and pixels appear when it is turned into a
 * sprite. The theme step then packs these sprites into one atlas with the skins.
 */
using static Salient.Content.Sketch;

namespace Salient.Content.Pictures;

/// <summary>
/// Coordinates lie on a grid of 24 by 24 with y down. Holes are cut with Erasing, which affects
/// only what was drawn before it and stays on until In is called. Turned applies to the whole
/// drawing wherever it stands in the chain, so slanted icons are drawn upright and turned at the
/// end.
/// </summary>
internal static class Icons
{
    /// <summary>
    /// The gear is a disc with one tooth repeated every 45 degrees and a hole cut last, so that the
    /// teeth cannot cover it. The pencil is drawn with its tip at the bottom, and its turn of 45
    /// degrees brings the tip to the lower left.
    /// </summary>
    private static Dictionary<Icon, Sketch> Signs => new()
    {
        [Icon.Close] = Draw().Line("M5.5 5.5l13 13M18.5 5.5l-13 13", 2.8f),
        [Icon.Back] = Draw().Line("M20 12H4.5M11 5l-7 7l7 7", 2.6f),
        [Icon.Next] = Draw().Line("M4 12h15.5M13 5l7 7l-7 7", 2.6f),
        [Icon.Left] = Chevron(),
        [Icon.Right] = Chevron().Turned(180),
        [Icon.Plus] = Draw().Line("M12 4.5v15M4.5 12h15", 3),
        [Icon.Minus] = Draw().Line("M4.5 12h15", 3),
        [Icon.Check] = Draw().Line("M4.5 12.5l5 5.5l10-12", 3.2f),
        [Icon.Play] = Draw().Fill("M7 3.5L21 12L7 20.5Z"),
        [Icon.Pause] = Draw().Fill("M5.5 4h4.6v16H5.5ZM13.9 4h4.6v16h-4.6Z"),
        [Icon.Stop] = Draw().Fill("M5 5h14v14H5Z"),
        [Icon.Gear] = Draw().Fill(Circle(12, 12, 7.6)).Fill("M10.2 1.6h3.6l.9 4H9.3Z", around: 8)
            .Erasing().Fill(Circle(12, 12, 3.4)),
        [Icon.Restart] = Draw().Line("M5.6 7.2A8 8 0 1 1 4.3 14.2", 2.6f).Fill("M2.4 2.8L10.4 9.6L2.4 10.6Z"),
        [Icon.Exit] = Draw().Line("M12 3.5H4.5v17H12M10 12h10.5M16.5 7.5L21 12l-4.5 4.5", 2.2f),
        [Icon.Trash] = Draw().Line("M4 6h16M9.5 5.5V3h5v2.5", 2).Fill("M5.5 8.5h13l-1 13.5h-11Z")
            .Erasing().Line("M10 11.5v7M14 11.5v7", 1.5f),
        [Icon.Pencil] = Draw().Fill("M9.4 3.6h5.2v15L12 24l-2.6-5.4ZM9.4 0h5.2v2.4H9.4Z")
            .Erasing().Line("M9 18h6", 1).Turned(45),
        [Icon.Info] = Draw().Fill(Circle(12, 12, 10.5)).Erasing().Fill(Circle(12, 7, 1.6)).Line("M12 11.2v6.2", 2.7f),
        [Icon.Warning] = Draw().Fill("M12 2L23 21H1Z").Erasing().Line("M12 9v5").Fill(Circle(12, 17.8, 1.4)),
        [Icon.Lock] = Draw().Line("M7.6 11V7.4a4.4 4.4 0 0 1 8.8 0V11").Fill("M4.5 10.5h15V22h-15Z")
            .Erasing().Line("M12 14.5V18"),
        [Icon.Expand] = Draw().Line("M3.5 9V3.5H9M4 4l5 5", 2.2f, around: 4),
        [Icon.Video] = Draw().Line("M2.5 5h19v14h-19Z", 2).Fill("M9.5 8l7 4l-7 4Z"),
        [Icon.Disc] = Draw().Fill(Circle(12, 12, 11.5)),
        [Icon.Ring] = Draw().Line(Circle(12, 12, 10.5), 2),
    };

    /// <summary>
    /// Cuts that should be open at an edge start beyond it: the wrench's slot begins at y = -1
    /// while its head ends at 0, and the cross is hollowed from 1 while its arms start at 2. The
    /// rank repeats one chevron at y = 7, 13 and 19. Each is 3.6 thick, so 6 - 3.6 = 2.4 units stay
    /// clear between them.
    /// </summary>
    private static Dictionary<Icon, Sketch> Headquarters => new()
    {
        [Icon.Star] = Draw().Fill(Star(12, 13, 11.5)),
        [Icon.Cross] = Draw().Fill("M8.5 2h7v10h-7Z", around: 4).Erasing().Fill("M10.2 1h3.6v13h-3.6Z", around: 4),
        [Icon.Medal] = Draw().Fill("M6.5 1h11v5.5L12 10L6.5 6.5Z").Fill(Circle(12, 16.4, 6.6))
            .Erasing().Line("M12 1v6", 1.6f).Fill(Star(12, 16.6, 4.6)),
        [Icon.Rank] = Draw().Fill(string.Concat(new[] { 7, 13, 19 }.Select(y => $"M4 {y}l8-5l8 5v3.6l-8-5l-8 5Z"))),
        [Icon.Flag] = Draw().Line("M5 2.5V22", 2).Fill("M5 3.5q4-2 8 0t8 0v10q-4 2-8 0t-8 0Z"),
        [Icon.Map] = Draw().Fill("M2 5.5l6-2.3v15.3l-6 2.3ZM9.2 3.2l5.6 2.3v15.3l-5.6-2.3ZM16 5.5l6-2.3v15.3l-6 2.3Z"),
        [Icon.Cards] = Draw().Line("M3.5 17V2.5H14", 1.8f).Fill("M6.5 5.5h15v17h-15Z").Erasing().Fill(Star(14, 14.3, 5.4)),
        [Icon.Tree] = Draw().Line("M12 6v6M4.5 18v-6h15v6M12 12v6", 1.7f)
            .Fill("M8 2h8v6H8ZM1.5 16h6v6h-6ZM9 16h6v6H9ZM16.5 16h6v6h-6Z"),
        [Icon.Wrench] = Draw().Fill(Circle(12, 5.6, 5.6)).Line("M12 9v13", 4)
            .Erasing().Fill("M9.9 -1h4.2v6L12 6.6L9.9 5Z").Turned(45),
        [Icon.Book] = Draw().Fill("M1.5 4.5q5.5-1.6 9.7 1.3v15q-4.2-2.9-9.7-1.3ZM22.5 4.5q-5.5-1.6-9.7 1.3v15q4.2-2.9 9.7-1.3Z"),
        [Icon.Swords] = Draw().Fill("M2 2l4 1l12 12.8l-2.2 2.2L3 6Z").Fill("M22 2l-4 1L6 15.8L8.2 18L21 6Z")
            .Line("M14 19.5l5.5-5.5M17 17l4 4M10 19.5L4.5 14M7 17l-4 4", 2),
        [Icon.Shield] = Draw().Fill("M12 1.5q4 2.7 9 3v7q0 7.5-9 11q-9-3.5-9-11v-7q5-.3 9-3Z"),
        [Icon.Casualty] = Draw().Line("M12 3v17M6.5 8.5h11", 3).Fill("M3 22.5q9-8 18 0Z"),
        [Icon.Crate] = Draw().Line("M3.5 4.5h17v15h-17Z", 2.2f).Line("M4 5l16 14M20 5L4 19", 1.8f),
        [Icon.Brush] = Draw().Fill("M10.6 0h2.8l1 12H9.6ZM9.4 13.2h5.2Q17 19 12 24Q7 19 9.4 13.2Z").Turned(45),
        [Icon.Hand] = Draw().Line("M10 3v12M13.4 10v5M16.6 11v4M19.6 12.4V16M4.6 13.6L9 19", 3)
            .Fill("M8.5 13h12.6v4l-2 6H10l-2-4Z"),
    };

    /// <summary>
    /// The gun and the vehicle first erase a disc larger than the wheel and then draw the wheel
    /// into it, which keeps a clear gap around it. The call of In between the two ends the erasing;
    /// without it the wheel would be cut out as well. The tank's five wheels are holes in its
    /// track, 3.8 apart from x = 4.4 to 19.6, so they sit evenly about the centre at 12.
    /// </summary>
    private static Dictionary<Icon, Sketch> Forces => new()
    {
        [Icon.Infantry] = Draw().Fill("M5.6 8.6a6.4 6.8 0 0 1 12.8 0l1.6 2H4ZM7.8 11.6h8.4a4.2 4.4 0 0 1-8.4 0Z")
            .Fill("M2.5 22.5q0-5 6.5-6l3 2l3-2q6.5 1 6.5 6Z"),
        [Icon.Gun] = Draw().Line("M9 11.5L22.5 5.5M10 15l-8.5 4", 1.8f).Line("M7.5 12.2l7-3.1", 3.2f).Line("M12 5.5l2.5 7", 1.6f)
            .Erasing().Fill(Circle(12, 15.6, 4.8)).In(Color.White).Line(Circle(12, 15.6, 3.2), 1.9f).Fill(Circle(12, 15.6, 1.1)),
        [Icon.Vehicle] = Draw().Fill("M1 6h13v11H1ZM15 8h4l1.5 4l2.5 .8V17h-8Z")
            .Erasing().Fill("M16.2 9.3h2l1 2.7h-3Z" + Wheels(3.4)).In(Color.White).Fill(Wheels(2.5)),
        [Icon.Tank] = Draw().Fill("M6 10l1.2-4h6.3l2.3 4ZM2 13.4l1.5-2.6H18l4 2.6Z").Line("M14 7.8h9", 1.4f)
            .Line("M4 16.9h16", 5.4f)
            .Erasing().Fill(string.Concat(Enumerable.Range(0, 5).Select(wheel => Circle(4.4 + 3.8 * wheel, 16.9, 1.3)))),
        [Icon.Plane] = Draw().Fill("M12 1.5q1.7 1 1.7 5.5L23 9v2.8l-9.5 1.4L12.9 19l3.6 1.2V22h-9v-1.8l3.6-1.2l-.6-5.8"
            + "L1 11.8V9l9.3-2q0-4.5 1.7-5.5Z"),
        [Icon.Bomb] = Draw().Fill("M12 23c-6-3-5-11-1.5-15L7.5 6V1L12 4l4.5-3v5l-3 2c3.5 4 4.5 12-1.5 15Z")
            .Erasing().Line("M7 17h10", 1),
        [Icon.Shell] = Draw().Fill("M12 1q3.6 3.5 3.6 8.5H8.4Q8.4 4.5 12 1ZM8.4 10.6h7.2l.6 9.6H7.8ZM7 21.2h10V23H7Z"),
        [Icon.Crosshair] = Draw().Line(Circle(12, 12, 7.6), 1.9f).Line("M12 1.5v6", 1.9f, around: 4).Fill(Circle(12, 12, 1.5)),
        [Icon.AutoTarget] = Draw().Line("M3 8V3h5", 2.2f, around: 4).Line(Circle(12, 12, 4.6), 1.9f).Fill(Circle(12, 12, 1.5)),
        [Icon.Move] = Draw().Fill("M12 .8l4 4.8H8Z", around: 4).Line("M12 5v14M5 12h14", 2.2f),
        [Icon.AttackMove] = Draw().Line(Circle(16, 8, 4.4) + "M16 1.5v3M16 11.5v3M22.5 8h-3M12.5 8h-3", 1.6f)
            .Line("M2.5 21.5l7-7M4.5 13.5h6v6"),
        [Icon.Facing] = Draw().Line("M3.5 16.5a8.5 4.5 0 0 0 17 0", 2).Fill("M12 2l6 8h-4v7h-4v-7H6Z"),
        [Icon.AutoFacing] = Draw().Line("M4 9.5A8.4 8.4 0 0 1 19 7.3", 2, around: 2).Fill("M21.8 3.8v6.4h-6.4Z", around: 2)
            .Fill("M12 7.5l3.6 8L12 14l-3.6 1.5Z"),
        [Icon.Reverse] = Draw().Line("M5.5 5l6.5 6l6.5-6M5.5 13l6.5 6l6.5-6", 2.8f),
        [Icon.Unload] = Draw().Fill("M2 2.5h20V10H2Z").Line("M12 13v8M7.5 17L12 21.5l4.5-4.5"),
        [Icon.Reload] = Draw().Line("M5 6.5A9 9 0 1 1 3.2 14", 2)
            .Fill("M2 2.8l6.6 6H2ZM12 6.5q2.2 2 2.2 4.5v6H9.8v-6q0-2.5 2.2-4.5Z"),
    };

    /// <summary>
    /// Takes each sprite's name from the link that screens use for the same icon, so renaming an
    /// enum member changes both. An icon needs an entry in exactly one table: without one its link
    /// has no picture here, and with two it would be painted twice under one name.
    /// </summary>
    public static IEnumerable<Sprite> PaintAll() =>
        Signs.Concat(Headquarters).Concat(Forces).Select(entry => entry.Value.ToSprite(entry.Key.Sprite().Name));

    /// <summary>
    /// Gives a new sketch each time, because its methods change the sketch and return that same
    /// object. A shared one would gather the shapes of several icons.
    /// </summary>
    private static Sketch Draw() => new();

    /// <summary>
    /// Points left, with its tip at x = 8. The half turn for the right-hand icon moves the tip to x
    /// = 16.
    /// </summary>
    private static Sketch Chevron() => Draw().Line("M15.5 4.5L8 12l7.5 7.5", 3);

    /// <summary>
    /// Joins both wheels into one path, so that the hole and the wheel share their centres. The
    /// vehicle calls it with 3.4 to erase and 2.5 to fill, which leaves a gap of 0.9.
    /// </summary>
    private static string Wheels(double radius) => Circle(6, 17.5, radius) + Circle(18.5, 17.5, radius);
}
