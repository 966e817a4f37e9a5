using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>The dug-in bases of fixed turrets, and the earthworks round guns.</summary>
internal static class Emplacement
{
    public const double Height = 0.75;

    public static Shape Concrete =>
        (Mound + Prism(Outline.Rectangle(3.5, 3.9).Rounded(0.16), Height - 0.08, 0.92).Painted(Bare.Concrete) +
            Box(2.5, Height, 2.7))
        .Top(Hatch(0.7, 0.5), 0.9, -2.2).Top(Ventilator, -1.4, -1.2).And(Foliage((1.9, 0.3, 1.7), (2.2, 0.25, -0.9)));

    public static Shape Logs =>
        Mound.And(Cylinder(1.05, Height, 14), Log(3.3).At(-1.32, 0.5, 0).Repeated(12, (0.24, 0, 0)),
            Sandbags(2.25, 60, courses: 2).At(0, 0.2, 0))
            .And(Ammunition().Turned(yaw: 80).At(0.4, 0.25, -2));

    /// <summary>A low parapet with a box of belts and the spoil from the pit.</summary>
    public static Shape Nest =>
        Sandbags(1.55, 105, courses: 2) + Crate(0.3, 0.22, 0.5).Turned(yaw: 20).At(1, 0, -1.1).Repeated(2, (-0.1, 0, -0.45));

    public static Shape MortarPit => Sandbags(1.9, 75, courses: 2) + Ammunition(0.6).Turned(yaw: 25).At(0.9, 0, -1.3);

    /// <summary>Spoil thrown up by hand, and so nowhere quite round or even in colour.</summary>
    private static Shape Mound =>
        Lathe(22, (2.9, 0), (2.6, 0.2), (2.25, 0.42), (1.8, 0.52))
            .With(corner => corner with { Position = corner.Position * (1 + 0.06f * Lumps(corner.Position)) })
            .Smoothed(70).Painted(Bare.Earth.Shaded(0.85f)).Shaded(corner => 1 + 0.16f * Lumps(3 * corner.Position));

    private static float Lumps(Vector3 place) =>
        MathF.Sin(2.3f * place.X + 1) * MathF.Cos(1.9f * place.Z) + MathF.Sin(5 * place.X * place.Z) / 2;
}
