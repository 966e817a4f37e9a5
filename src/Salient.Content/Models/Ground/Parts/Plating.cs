using static Salient.Content.Models.Shape;

namespace Salient.Content.Models;

/// <summary>The large forms of armoured vehicles: hulls, casemates, turrets, shields and screens.</summary>
internal static class Plating
{
    public const double Thin = 0.04;

    /// <summary>A welded box through rectangular levels, from the bottom up. Plates slope where the levels differ.</summary>
    public static Shape Stack(params (double Y, double HalfWidth, double Front, double Rear)[] levels) =>
        Loft([.. levels.Select(level =>
            Outline.Symmetric((level.HalfWidth, level.Front), (level.HalfWidth, level.Rear)).AtHeight(level.Y))]);

    /// <summary>A turret of flat plates that lean in towards the roof.</summary>
    public static Shape Welded(double height, double taper, params (double X, double Z)[] right) =>
        Prism(Outline.Symmetric(right), height, taper);

    /// <summary>A turret cast in one piece: undercut at the foot, round at the corners and over the shoulders.</summary>
    public static Shape Cast(double height, double taper, params (double X, double Z)[] right)
    {
        (double Rise, double Size)[] rings =
            [(0, 0.88), (0.17, 1), (0.55, double.Lerp(1, taper, 0.4)), (0.88, taper), (0.99, taper * 0.9), (1, taper * 0.8)];
        var plan = Outline.Symmetric(right).Rounded();
        return Loft([.. rings.Select(ring => plan.Scaled(ring.Size).AtHeight(ring.Rise * height))]).Smoothed(62);
    }

    /// <summary>A roofless turret or compartment: leaning walls round a dark floor.</summary>
    public static Shape Open(double height, double taper, params (double X, double Z)[] right)
    {
        var plan = Outline.Symmetric(right);
        return Walls(Thin * 1.5, plan.AtHeight(0), plan.Scaled(taper).AtHeight(height)) + Prism(plan, 0.03).Shaded(0.55);
    }

    /// <summary>Plates standing along the right half of a line on the ground plan, and along its mirror image.</summary>
    public static Shape Screen(double foot, double rim, double lean, params (double X, double Z)[] right) =>
        Walls(Thin, Outline.Of(right).AtHeight(foot), Outline.Of(right).Moved(0, -lean).AtHeight(rim), closed: false).Mirrored();

    /// <summary>Track guards whose ends turn down.</summary>
    public static Shape Fenders(double width, double belt, double y, double front, double rear) =>
        Slab(belt, (front, y - 0.17), (front - 0.32, y), (rear + 0.28, y), (rear, y - 0.14), (rear, y - 0.18),
                (rear + 0.29, y - Thin), (front - 0.33, y - Thin), (front, y - 0.21))
            .Shaded(0.92).At((width - belt) / 2, 0, 0).Mirrored();

    /// <summary>Loose plates on a rail along both sides, hung a little askew, the end ones cut back.</summary>
    public static Shape Schurzen(double x, double foot, double top, double front, double rear, int plates)
    {
        var step = (front - rear) / plates;
        var hung = Enumerable.Range(0, plates).Select(i =>
        {
            var (back, fore) = (rear + i * step + 0.015, rear + (i + 1) * step - 0.015);
            var (cut, askew) = (double.Lerp(foot, top, 0.55), i % 2 * 0.03);
            return Plate(Thin, (x + askew, foot, back), (x + askew, foot, fore),
                (x - 0.07, i == plates - 1 ? cut : top, fore), (x - 0.07, i == 0 ? cut : top, back)).Shaded(1 - askew * 2);
        });
        var brackets = Box(0.42, 0.04, 0.06).At(x - 0.28, top - 0.12, rear + step).Repeated(plates - 1, (0, 0, step));
        return brackets.And(hung).Mirrored();
    }

    /// <summary>A sheet bent round the sides and back of a turret.</summary>
    public static Shape TurretSchurzen(double halfWidth, double front, double rear) =>
        Screen(0.1, 0.68, 0, (halfWidth * 0.78, front), (halfWidth, front - 0.5), (halfWidth, rear * 0.4),
            (halfWidth * 0.8, rear * 0.78), (halfWidth * 0.42, rear), (0, rear)) +
        Box(0.45, 0.04, 0.06).At(halfWidth - 0.22, 0.56, front - 0.6).Repeated(2, (0, 0, -0.7)).Mirrored();

    /// <summary>Framed wire screens standing off both sides, leaning in.</summary>
    public static Shape MeshScreens(double x, double foot, double front, double rear, int panels)
    {
        const double height = 0.68;
        var length = (front - rear) / panels - 0.06;
        var frame = Box(0.05, 0.05, length).Repeated(2, (0, height - 0.05, 0)) +
                    Box(0.05, height, 0.05).At(0, 0, -length / 2).Repeated(2, (0, 0, length));
        var wires = Box(0.015, 0.02, length).At(0, 0.1, 0).Repeated(5, (0, 0.11, 0)) +
                    Box(0.015, height, 0.02).At(0, 0, -length * 0.4).Repeated(9, (0, 0, length / 10)).Fine();
        var panel = (frame + wires.Painted(Bare.Steel)).Turned(roll: 16) + Box(0.4, 0.03, 0.04).At(-0.3, 0.45, 0);
        return panel.At(x, foot, rear + length / 2).Repeated(panels, (0, 0, length + 0.06)).Mirrored();
    }
}
