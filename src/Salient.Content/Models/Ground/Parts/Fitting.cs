/*
 * Models small vehicle details from a few primitives, with y as the height above the plate, so
 * that Placing can turn a fitting along the surface normal and move it to the point it hits.
 * Details of fixed size are static fields built once and shared; those that take measurements are
 * built anew at each call. Flat markings, glass and openings are thin sheets stacked at slightly
 * different heights, mostly through Patch and Seam, and larger fittings reuse smaller ones, as the
 * cupolas do with RoundHatch.
 */
using static Salient.Content.Models.Shape;

namespace Salient.Content.Models;

/// <summary>Hatches, grilles, sights and lamps. Each stands on y = 0, ready to be fixed to a plate.</summary>
internal static class Fitting
{
    /// <summary>
    /// The lift, in model units, that keeps a flat sheet out of the plane of the surface beneath
    /// it. Sheets that overlap take successive multiples, so changing it moves whole stacks
    /// together.
    /// </summary>
    private const double Proud = 0.012;

    /// <summary>
    /// The glass is centred at z = 0.066 and is 0.01 deep, so it stands 0.006 out of the housing's
    /// front face at 0.065. It looks along +z, which PeriscopeCupola relies on when it sets copies
    /// in a ring.
    /// </summary>
    public static readonly Shape Periscope =
        Box(0.17, 0.1, 0.13) + Box(0.13, 0.05, 0.01).Painted(Bare.Glass).At(0, 0.035, 0.066).Fine();

    public static readonly Shape SightPost = Lathe(8, (0.11, 0), (0.07, 0.07), (0.07, 0.22), (0, 0.27));

    /// <summary>
    /// The dome reaches 0.04 beyond the darkened neck all round, so the neck reads as a shadowed
    /// gap under a cap.
    /// </summary>
    public static readonly Shape Ventilator = Cylinder(0.13, 0.04, 8).Shaded(0.4).Fine() + Dome(0.17, 0.08, 8).At(0, 0.04, 0);

    public static readonly Shape Visor = Prism(Outline.Rectangle(0.42, 0.22), 0.07, 0.8) + Slit(0.26, 0.045).At(0, 0.07, 0);

    public static readonly Shape PistolPort = Lathe(8, (0.1, 0), (0.07, 0.04)).Fine();

    public static readonly Shape BallMount = Dome(0.22, 0.15, 10);

    public static readonly Shape TowHook = Pipe(0.03, (0, 0, -0.08), (0, 0.14, -0.03), (0, 0.12, 0.08)).Fine();

    /// <summary>
    /// The lamp's axis is at y = 0.15 and its shell is at most 0.1 in radius, so it would float
    /// without the post, whose top at 0.08 runs into the shell.
    /// </summary>
    public static readonly Shape Headlamp =
        (Tube(8, (0, -0.1), (0.08, -0.05), (0.1, 0.06)) + Tube(8, (0.085, 0.06), (0, 0.075)).Painted(Bare.Lens)).At(0, 0.15, 0)
            .Fine() +
        Cylinder(0.025, 0.08, 5).Fine();

    public static readonly Shape Aerial =
        (Cylinder(0.05, 0.12, 6) + Rod((0, 0, 0), (0, 1.7, -0.15), 0.012, 4).Painted(Bare.Steel)).Fine();

    /// <summary>Three smoke pots that fan out forwards.</summary>
    public static readonly Shape SmokePots =
        Sum(new[] { 5, 25, 45 }.Select(yaw => Cylinder(0.045, 0.24, 6).Turned(yaw, pitch: 50).At(0, yaw / -400.0, 0))).Fine();

    /// <summary>
    /// Black lies at twice the lift of white. Only the second measure differs between the two, so
    /// the white shows as a border along the arms.
    /// </summary>
    public static readonly Shape Cross =
        Sheet(Outline.Cross(0.46, 0.2)).Painted(Bare.White).At(0, Proud, 0).Fine() +
        Sheet(Outline.Cross(0.46, 0.1)).Painted(Bare.Black).At(0, 2 * Proud, 0).Fine();

    /// <summary>
    /// The smaller red star lies one lift above the white one and leaves it showing as a rim.
    /// </summary>
    public static readonly Shape Star =
        Sheet(Outline.Star(0.25)).Painted(Bare.White).At(0, 2 * Proud, 0).Fine() +
        Sheet(Outline.Star(0.19)).Painted(Bare.Red).At(0, 3 * Proud, 0).Fine();

    /// <summary>A dark opening.</summary>
    public static Shape Slit(double width, double length) => Patch(width, length, Bare.Hollow);

    /// <summary>
    /// The dark surround is 0.025 wider than the glass on each edge and lies at one lift; the
    /// glass, raised here and again inside Patch, lies at two.
    /// </summary>
    public static Shape Window(double width, double height) =>
        Slit(width + 0.05, height + 0.05) + Patch(width, height, Bare.Glass).At(0, Proud, 0);

    /// <summary>
    /// The seam shows 0.035 beyond the lid on each edge, as a dark gap. Hinges sit on the +z edge
    /// and the handle towards -z, so a caller must turn the fitting to hinge it elsewhere. The
    /// handle starts at 0.04, just below the lid's top at 0.045, to leave no gap.
    /// </summary>
    public static Shape Hatch(double width, double length) =>
        Seam(Outline.Rectangle(width + 0.07, length + 0.07)) + Prism(Outline.Rectangle(width, length), 0.045, 0.96).Shaded(1.06) +
        Box(0.09, 0.07, 0.1).At(width * 0.28, 0, length / 2).Mirrored().Fine() + Handle(0.16).At(0, 0.04, -length * 0.3);

    public static Shape RoundHatch(double diameter) =>
        Seam(Outline.Circle(diameter / 2 + 0.04)) +
        Lathe(12, (diameter / 2, 0), (diameter / 2, 0.035), (diameter * 0.38, 0.06)).Shaded(1.08) +
        Box(diameter * 0.4, 0.075, 0.1).At(0, 0, diameter / 2).Fine() + Handle(0.14).At(0, 0.055, -diameter * 0.2);

    /// <summary>A drum with vision slits.</summary>
    public static Shape Cupola(double diameter, double height = 0.26) =>
        Lathe(12, (diameter / 2, -0.06), (diameter / 2, height * 0.85), (diameter * 0.45, height)) +
        Box(0.16, 0.045, 0.02).Painted(Bare.Hollow).At(0, height * 0.48, diameter * 0.483).Around(6).Fine() +
        RoundHatch(diameter * 0.68).At(0, height, 0);

    /// <summary>A low casting ringed with hooded periscopes.</summary>
    public static Shape PeriscopeCupola(double diameter) =>
        Lathe(12, (diameter / 2, -0.06), (diameter / 2, 0.09), (diameter * 0.38, 0.2)) +
        Periscope.At(0, 0.12, diameter * 0.4).Around(7).Fine() + RoundHatch(diameter * 0.58).At(0, 0.2, 0);

    /// <summary>Louvres across a dark opening.</summary>
    public static Shape Grille(double width, double length)
    {
        // Rounding down keeps slats at least 0.13 apart, but openings shorter than 0.26 still get
        // two, set closer.
        var slats = Math.Max(2, (int)(length / 0.13));
        // Dividing the length again spreads the slats evenly with no remainder: a length of 0.5
        // gives 3 slats, 0.167 apart.
        var step = length / slats;
        // The first slat is centred half a step inside the rear edge: for 0.5 they lie at -0.167,
        // 0 and 0.167. Each is 0.45 of a step deep, so the dark opening shows between them.
        return Frame(width, length) + Sheet(Outline.Rectangle(width, step * 0.45)).Turned(pitch: 14).Shaded(0.9)
            .At(0, 0.04, (step - length) / 2).Repeated(slats, (0, 0, step));
    }

    /// <summary>Louvres that run fore and aft.</summary>
    public static Shape LongGrille(double width, double length) => Grille(length, width).Turned(yaw: 90);

    /// <summary>
    /// Heights rise from casing (0.06) to dark disc (0.07), blades (0.08) and hub (0.1), so each
    /// layer shows over the last. A blade strip crosses the whole disc through its centre.
    /// </summary>
    public static Shape Fan(double diameter) =>
        Cylinder(diameter / 2, 0.06) + Sheet(Outline.Circle(diameter * 0.42)).Painted(Bare.Hollow).At(0, 0.07, 0) +
        Sheet(Outline.Rectangle(0.035, diameter * 0.86)).At(0, 0.08, 0).Around(5) + Cylinder(diameter * 0.12, 0.1, 6);

    /// <summary>A grab rail along x.</summary>
    public static Shape Handle(double length, double height = 0.05) =>
        Pipe(0.014, (-length / 2, 0, 0), (-length / 2, height, 0), (length / 2, height, 0), (length / 2, 0, 0)).Fine();

    /// <summary>
    /// The row is centred on x = 0: four bolts at a spacing of 0.1 lie at -0.15, -0.05, 0.05 and
    /// 0.15.
    /// </summary>
    public static Shape Bolts(int count, double spacing) =>
        Lathe(4, (0.035, 0), (0, 0.035)).At(-spacing * (count - 1) / 2, 0, 0).Repeated(count, (spacing, 0, 0)).Fine();

    /// <summary>A silencer lying across the vehicle.</summary>
    public static Shape Muffler(double length, double radius = 0.15) =>
        Rod((-length / 2, radius, 0), (length / 2, radius, 0), radius, 8).Painted(Bare.Rust);

    /// <summary>An exhaust pipe that rises from an armoured foot at the origin.</summary>
    public static Shape Exhaust(double height, double radius = 0.07) =>
        Lathe(8, (0.17, -0.1), (0.15, 0.15), (radius, 0.22)).Fine() + Cylinder(radius, height, 8).Painted(Bare.Rust) +
        Sheet(Outline.Circle(radius * 0.7, 6)).Painted(Bare.Hollow).At(0, height + Proud, 0);

    private static Shape Patch(double width, double length, Color colour) =>
        Sheet(Outline.Rectangle(width, length)).Painted(colour).At(0, Proud, 0);

    private static Shape Seam(Outline plan) => Sheet(plan).Shaded(0.45).At(0, Proud, 0);

    /// <summary>
    /// The rim is 0.04 wide on each side. The opening ends up at 0.028 after Patch adds its lift,
    /// above the base's top at 0.018 and below the slats at 0.04.
    /// </summary>
    private static Shape Frame(double width, double length) =>
        Box(width + 0.08, 0.018, length + 0.08) + Slit(width, length).At(0, 0.016, 0);
}
