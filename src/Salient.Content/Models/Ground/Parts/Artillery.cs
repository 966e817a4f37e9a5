using Salient.Content.Soldiers;
using static Salient.Content.Models.Fitting;
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>The traversing halves of towed guns, which differ between the armies only in their measurements and crews.</summary>
internal static class Artillery
{
    /// <summary>A low anti-tank or field gun, with its layer at the sight and a loader behind the breech.</summary>
    public static Weapon Shielded(Crew crew, Barrel barrel, Shape cradle, Shape shield, double axle, double bore) =>
        new Weapon(Carriage.Saddle(0.34, bore - axle, 0.7).At(0, axle, 0) + shield + SightPost.At(-0.3, bore, 0),
            Trunnion: (0, bore, 0), cradle, barrel)
            .Limited(30).Raised(2)
            .Manned(crew.Kneeling.Turned(yaw: 20).At(-0.55, 0, -0.85), crew.Loading.Turned(yaw: -35).At(0.42, 0, -1.65));

    /// <summary>A gun on a turntable with its layers seated to either side.</summary>
    public static Weapon Turntable(Crew crew, Barrel barrel, Shape cradle, double radius, double bore) =>
        new Weapon(Cylinder(radius, 0.07, 14).Shaded(0.85) + Carriage.Saddle(0.44, bore, radius * 1.2) +
            Carriage.Seat.At(radius * 0.72, 0.45, -0.25).Mirrored(),
                Trunnion: (0, bore, -0.1), cradle, barrel)
            .AntiAir().Manned(crew.Seated.At(radius * 0.72, 0.45, -0.25).Mirrored());

    /// <summary>A heavy anti-aircraft gun on its pedestal, with balancing cylinders under the barrel.</summary>
    public static Weapon Pedestal(Crew crew, Barrel barrel) =>
        new Weapon(Lathe(10, (0.42, 0), (0.34, 0.5)) + Carriage.Saddle(0.55, 0.75, 1.1).At(0, 0.45, -0.2) +
            Locker(0.3, 0.55, 0.5).At(-0.55, 0.5, -0.3) +
                   Rod((0.24, 0.5, 0), (0.24, 0.95, 1.2), 0.09, 8).Mirrored() + Carriage.Seat.At(0.72, 0.5, -0.1),
                Trunnion: (0, 1.22, -0.45), Mantlet.Trough(0.26, 2.2) + Mantlet.Recuperator(0.09, 1.5), barrel)
            .AntiAir().Manned(crew.Seated.At(0.72, 0.5, -0.1), crew.Loading.Turned(yaw: 30).At(-0.8, -0.45, -1.6)).At(0, 0.45, 0);

    public static Weapon Mortar(Crew crew, double calibre, double length, Shape basePlate)
    {
        const double elevation = 55;
        return new Weapon(Carriage.Mortar(basePlate, length, elevation).At(0, 0, -0.4), Trunnion: (0, 0.08, -0.4), None,
            Barrel.Smoothbore(calibre, length))
            .Raised(elevation).Manned(crew.Kneeling.Turned(yaw: 35).At(-0.7, 0, -0.95))
            .WorkedBy(CrewRole.Loader, crew.Standing, (0.9, 0, 0), yaw: -90);
    }

    /// <summary>Ready rounds and the gun's commander, off to one side of the trails.</summary>
    public static GroundUnit Served(this GroundUnit gun, Crew crew, double x, double z) =>
        (gun with { Body = gun.Body + Ammunition().Turned(yaw: 20).At(x, 0, z) }).Manned(crew.Watching.At(-x - 0.2, 0, z + 0.3));

    public static Shape Parapet => Sandbags(2.1, 85).At(0, 0, -0.4);
}
