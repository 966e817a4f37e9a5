using Salient.Content.Soldiers;

namespace Salient.Content.Models;

/// <summary>A gun and all that traverses with it, described about its pivot.</summary>
/// <param name="Mount">What only traverses: a turret, a saddle and shield.</param>
/// <param name="Cradle">What also elevates, described about the trunnion: a mantlet, a trough.</param>
internal sealed record Weapon(Shape Mount, Point Trunnion, Shape Cradle, Barrel Barrel)
{
    public const int AllRound = -1;
    public const string HullMgName = "hullMg";

    private const double AutomaticBelow = 26;
    private const int BallMountArc = 30;

    /// <summary>The name of its node, by which add-ons replace it.</summary>
    public string Name { get; init; } = Constants.turretPath;

    public Point Pivot { get; init; }

    /// <summary>Degrees to either side of ahead.</summary>
    public int Arc { get; init; } = AllRound;

    /// <summary>Degrees above level at rest.</summary>
    public double Elevation { get; init; }

    public bool IsAntiAir { get; init; }

    public Shape Crew { get; init; } = Shape.None;

    /// <summary>A man drawn as the infantry are, who moves as the weapon fires and reloads.</summary>
    public (CrewRole Role, Point Place, float Yaw)? PicturedMan { get; init; }

    /// <summary>Where add-ons put a machine gun or a sight on the roof.</summary>
    public Point RoofMount { get; init; }

    public bool IsRapidFire => IsAntiAir || Barrel.Calibre < AutomaticBelow;

    /// <summary>A gun that fires through the front of a casemate.</summary>
    public static Weapon Casemate(Point pivot, Shape mantlet, Barrel barrel, int arc = 12) =>
        new(Shape.None, default, mantlet, barrel) { Pivot = pivot, Arc = arc };

    /// <summary>A machine gun on a post.</summary>
    public static Weapon Pintle(Barrel gun, double height = 0.3) =>
        new(Shape.Cylinder(0.035, height, 6).Painted(Bare.Steel), (0, height + 0.04, 0), Shape.None, gun) { Elevation = 4 };

    public static Weapon HullMg(Point pivot, Barrel barrel) =>
        new(Shape.None, default, Shape.None, barrel) { Name = HullMgName, Pivot = pivot, Arc = BallMountArc };

    public Weapon At(double x, double y, double z) => this with { Pivot = (x, y, z) };

    public Weapon With(Barrel barrel) => this with { Barrel = barrel };

    public Weapon Limited(int arc) => this with { Arc = arc };

    public Weapon Raised(double elevation) => this with { Elevation = elevation };

    public Weapon AntiAir() => this with { IsAntiAir = true, Elevation = 12 };

    public Weapon Manned(params IEnumerable<Shape> men) => this with { Crew = Shape.Sum(men) };

    /// <summary>Adds a man who is a moving picture in battle, and the given figure in a close view.</summary>
    public Weapon WorkedBy(CrewRole role, Shape figure, Point place, float yaw = 0) =>
        this with { PicturedMan = (role, place with { Y = 0.3 }, yaw), Crew = Crew + figure.Turned(yaw).At(place).Fine() };

    public Weapon RoofMountAt(double x, double z) => this with { RoofMount = Mount.TopAt(x, z) };
}
