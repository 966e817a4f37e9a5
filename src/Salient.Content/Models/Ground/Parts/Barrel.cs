using static Salient.Content.Models.Shape;

namespace Salient.Content.Models;

internal enum Muzzle { Plain, Collar, DoubleBaffle, Ball, Slotted, Cone }

/// <summary>What a weapon shoots through, lying along +z from its trunnion at the origin.</summary>
/// <param name="Muzzles">Where shots leave, in firing order.</param>
/// <param name="Calibre">In millimetres; it sizes the flash and the recoil.</param>
internal sealed record Barrel(Shape Shape, double Calibre, params Point[] Muzzles)
{
    private const double LightestRecoiling = 30;

    public static readonly Barrel Mg34 = MachineGun(Box(0.07, 0.12, 0.1).Painted(Bare.Canvas).At(-0.09, -0.08, 0.05));

    /// <summary>The Degtyaryov, known by the pan on top.</summary>
    public static readonly Barrel Dp = MachineGun(Cylinder(0.14, 0.04, 10).Painted(Bare.Steel.Shaded(1.3f)).At(0, 0.05, 0.08));

    public static readonly Barrel DShK = new(
        (Tube(6, (0.045, 0.2), (0.045, 0.75), (0.025, 0.8), (0.025, 1.15), (0.055, 1.18), (0.055, 1.26)) +
            Box(0.12, 0.15, 0.62).At(0, -0.07, -0.08))
        .Painted(Bare.Steel) + Box(0.24, 0.18, 0.14).At(-0.2, -0.1, 0.05) +
            Fitting.Handle(0.16, 0.12).Turned(pitch: -90).At(0, 0, -0.38),
        12.7, (0, 0, 1.26));

    /// <summary>The water-cooled Maxim.</summary>
    public static readonly Barrel Maxim = new(
        Tube(8, (0.075, 0.1), (0.075, 0.72), (0.025, 0.76), (0.03, 0.86)) +
            Box(0.1, 0.15, 0.45).Painted(Bare.Steel).At(0, -0.07, -0.12), 7.62, (0, 0, 0.86));

    /// <summary>Only the tip of a machine gun that fires through armour.</summary>
    public static readonly Barrel Stub = new(Tube(6, (0.035, 0), (0.025, 0.42)).Painted(Bare.Steel), 7.62, (0, 0, 0.42));

    /// <summary>A machine gun that needs no mesh of its own.</summary>
    public static readonly Barrel Unseen = Stub with { Shape = None };

    /// <summary>Whether the barrel runs back at each shot.</summary>
    public bool Recoils { get; init; }

    public bool IsFlamethrower { get; init; }

    /// <summary>A rifled gun. Barrels are a little stouter than life, or they would vanish when seen from afar.</summary>
    public static Barrel Gun(double calibre, double length, Muzzle muzzle = Muzzle.Plain)
    {
        var radius = calibre * 0.00062 + 0.018;
        var tube = Tube(10, (radius * 1.55, 0), (radius * 1.5, length * 0.3), (radius * 1.28, length * 0.31),
            (radius, length - 0.01));
        var bore = Sheet(Outline.Circle(calibre / 2000, 8)).Painted(Bare.Hollow).Turned(pitch: 90).Fine();
        return new(tube + Brake(muzzle).Scaled(radius).At(0, 0, length) + bore.At(0, 0, length + 0.01), calibre, (0, 0, length))
        {
            Recoils = calibre >= LightestRecoiling,
        };
    }

    /// <summary>A gun in the open, whose breech shows.</summary>
    public static Barrel FieldGun(double calibre, double length, Muzzle muzzle = Muzzle.Plain)
    {
        var (gun, size) = (Gun(calibre, length, muzzle), calibre * 0.0019 + 0.1);
        var breech = Tube(8, (size * 0.42, -size * 2.6), (size * 0.42, 0)) +
            Box(size, size, size * 1.2).Painted(Bare.WornSteel).At(0, -size / 2, -size * 3);
        return gun with { Shape = gun.Shape + breech };
    }

    /// <summary>A light automatic cannon in blued steel.</summary>
    public static Barrel Cannon(double calibre, double length)
    {
        var gun = Gun(calibre, length, Muzzle.Cone);
        return gun with { Shape = (gun.Shape + Box(0.13, 0.15, 0.8).At(0, -0.07, -0.3)).Painted(Bare.Steel) };
    }

    public static Barrel Flamethrower(double length) =>
        new(Tube(8, (0.085, 0), (0.075, length - 0.16), (0.1, length - 0.15), (0.1, length))
            .Painted(Bare.Black, face => face.Centre.Z > length - 0.16),
            14, (0, 0, length))
        { IsFlamethrower = true };

    /// <summary>An open tube: a mortar, or one of a rocket launcher's cluster.</summary>
    public static Barrel Smoothbore(double calibre, double length)
    {
        var (bore, wall) = (calibre / 2000, calibre / 2000 + 0.022);
        var tube = Tube(8, (wall, 0), (wall, length), (bore, length), (bore, length - 0.25));
        return new(tube.Painted(Bare.Hollow, IsInside), calibre, (0, 0, length));

        bool IsInside(Face face) => face.Corners.All(corner => corner.Position.AsVector2().Length() < (bore + wall) / 2);
    }

    /// <summary>Several such barrels fixed side by side, at (x, y) offsets.</summary>
    public Barrel Clustered(params (double X, double Y)[] offsets) => new(
        Sum(offsets.Select(offset => Shape.At(offset.X, offset.Y, 0))), Calibre,
        [.. offsets.Select(offset => Muzzles[0] + (offset.X, offset.Y, 0))]);

    public Barrel With(Shape more) => this with { Shape = Shape + more };

    public Barrel Moved(Point by) => this with { Shape = Shape.At(by), Muzzles = [.. Muzzles.Select(muzzle => muzzle + by)] };

    private static Barrel MachineGun(Shape magazine) => new(
        (Tube(6, (0.035, 0.15), (0.032, 0.72), (0.02, 0.74), (0.036, 0.84)) + Box(0.07, 0.09, 0.42).At(0, -0.045, -0.03))
            .Painted(Bare.Steel) +
        Slab(0.05, (-0.24, 0.03), (-0.48, 0.03), (-0.48, -0.11), (-0.24, -0.03)).Painted(Bare.Leather) + magazine, 7.62,
            (0, 0, 0.84));

    /// <summary>Measured in radii of the barrel, and ending at z = 0.</summary>
    private static Shape Brake(Muzzle muzzle) => muzzle switch
    {
        Muzzle.Collar => Tube(10, (1, -2.4), (1.25, -1.8), (1.25, 0)),
        Muzzle.DoubleBaffle => Tube(10, (1.1, -7), (1.3, -5.6), (2, -4.6), (2, -2.8), (1.6, -2.4), (1.9, -1.6), (1.6, 0)) +
            Ports(2, 2.5, -3.7, 2.02),
        Muzzle.Ball => Tube(10, (1, -4.4), (1.9, -3.2), (2, -1.6), (1.3, 0)) + Ports(1, 0, -2.3, 1.98),
        Muzzle.Slotted => Tube(10, (1, -8), (1.4, -7.4), (1.4, 0)) + Ports(6, 1.15, -6.6, 1.42, size: 0.5),
        Muzzle.Cone => Tube(8, (1, -6), (1.7, 0)),
        _ => None,
    };

    private static Shape Ports(int count, double step, double from, double reach, double size = 1.2) =>
        Box(reach * 2, 1.5, size).Painted(Bare.Hollow).At(0, -0.75, from).Repeated(count, (0, 0, step)).Fine();
}
