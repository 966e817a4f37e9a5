namespace Salient.Content.Models.Aircraft;

/// <summary>The small shapes that aircraft share.</summary>
internal static class Fitting
{
    public const uint Gunmetal = 0x26282B;

    private static readonly Color GlassEdge = Color.Hex(0x2C4452);
    private static readonly Color GlassTop = Color.Hex(0xA9D2E6);

    /// <summary>Glass that mirrors the sky, framed at each inner section and along both sides.</summary>
    public static Shape Canopy(Livery livery, params (double Z, double HalfWidth, double Top, double Bottom)[] sections)
    {
        var body = new Body(sections);
        var glass = body.Skin.With(corner => corner with
        {
            Tint = Color.Lerp(GlassEdge, GlassTop, SkyIn(corner.Normal)).ToVector(),
        });
        var hoops = sections[1..^1].Select(section => body.Through([section.Z + 0.028, section.Z - 0.028], proud: 0.012)
            .Where(face => Math.Abs(face.Normal.Z) < 0.95 && face.Normal.Y > -0.6));
        var rails = sections.Zip(sections[1..], (a, b) => Shape.Rod(body.On(a.Z, 30), body.On(b.Z, 30), 0.022, sides: 3));
        return glass + (Shape.Sum(hoops) + Shape.Sum(rails).Mirrored()).Painted(livery.Dark);

        static float SkyIn(Vector3 normal) => MathF.Pow(Math.Max(0, normal.Y - 0.3f * normal.X), 2);
    }

    /// <summary>A teardrop along z, for a blister, a scoop or a wheel spat.</summary>
    public static Shape Blister(Point centre, double width, double height, double length) =>
        Shape.Tube(8, (0.02, -0.6), (0.36, -0.25), (0.5, 0.1), (0.36, 0.32), (0.05, 0.4)).Smoothed(80)
            .Scaled(width, height, length).At(centre);

    /// <summary>A gun barrel that points forward and ends at its muzzle.</summary>
    public static Shape Barrel(Point muzzle, double length, double radius = 0.035) =>
        Shape.Rod(muzzle - (0, 0, length), muzzle, radius, sides: 5).Painted(Gunmetal);

    /// <summary>A defensive gun that points aft and a little up.</summary>
    public static Shape RearGun(Point mount) => Strut(mount, mount + (0, 0.22, -0.85), 0.03);

    public static Shape Aerial(Point foot, Point fin) =>
        Strut(foot, foot + (0, 0.6, -0.08), 0.022) + Strut(foot + (0, 0.58, -0.08), fin, 0.007);

    public static Shape Strut(Point from, Point to, double radius) => Shape.Rod(from, to, radius, sides: 4).Painted(Gunmetal);

    public static Shape Wheel(Point centre, double radius) =>
        Shape.Cylinder(radius, 0.5 * radius, 10).At(0, -0.25 * radius, 0).Turned(roll: 90).At(centre).Painted(0x1D1D1D);
}
