namespace Salient.Content.Models.Aircraft;

/// <summary>A fuselage, nacelle or canopy: rounded sections from front to back.</summary>
internal sealed class Body(params (double Z, double HalfWidth, double Top, double Bottom)[] sections)
{
    private const int Sides = 12;

    /// <summary>Below 1 the sections are fuller than ellipses.</summary>
    private const double Fullness = 0.85;

    public double Front => sections[0].Z;

    public double Back => sections[^1].Z;

    public IEnumerable<(double Z, double HalfWidth, double Top, double Bottom)> Sections => sections;

    public Shape Skin => Through(sections.Select(section => section.Z));

    public (double HalfWidth, double Top, double Bottom) At(double z)
    {
        var next = Math.Max(1, Array.FindIndex(sections, section => section.Z <= Math.Max(z, Back)));
        var (a, b) = (sections[next - 1], sections[next]);
        var share = Math.Clamp((z - a.Z) / (b.Z - a.Z), 0, 1);
        return (Mix(a.HalfWidth, b.HalfWidth), Mix(a.Top, b.Top), Mix(a.Bottom, b.Bottom));

        double Mix(double near, double far) => double.Lerp(near, far, share);
    }

    /// <summary>A place on the skin, <paramref name="degrees"/> round from the top towards the right.</summary>
    public Point On(double z, double degrees, double proud = 0)
    {
        static double Full(double value) => Math.CopySign(Math.Pow(Math.Round(Math.Abs(value), 9), Fullness), value);

        var (halfWidth, top, bottom) = At(z);
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
        return (Full(sin) * (halfWidth + proud), (top + bottom) / 2 + Full(cos) * ((top - bottom) / 2 + proud), z);
    }

    /// <summary>How far round from the top a place lies, in radians from 0 to π.</summary>
    public double AngleOf(Vector3 place)
    {
        var (halfWidth, top, bottom) = At(place.Z);
        return Math.Atan2(Math.Abs(place.X) / halfWidth, (2 * place.Y - top - bottom) / (top - bottom));
    }

    /// <summary>The skin between some stations, lifted a little when it is a band laid over the body.</summary>
    public Shape Through(IEnumerable<double> stations, double proud = 0) =>
        Shape.Loft([.. stations.Select(z => Enumerable.Range(0, Sides).Select(i => On(z, 360.0 * i / Sides, proud)).ToArray())])
            .Smoothed(55);
}
