namespace Salient.Content.Models.Aircraft;

/// <summary>The right half of a wing or tailplane, or a fin lying on its side: ribs from the root outwards.</summary>
internal sealed class Wing(params (double X, double Y, double Lead, double Trail)[] ribs)
{
    private static readonly (double Along, double Up)[] Aerofoil =
        [(0, 0), (0.07, 0.42), (0.3, 0.66), (0.65, 0.42), (1, 0), (0.55, -0.28), (0.12, -0.3)];

    private static readonly double[] TipAngles = [0, 30, 55, 78];

    /// <summary>How much of the outer end is rounded off.</summary>
    public double Tip { get; init; } = 0.5;

    /// <summary>The thickness as a share of the chord.</summary>
    public double Thickness { get; init; } = 0.13;

    public double Root => ribs[0].X;

    public double Reach => ribs[^1].X;

    public Shape Skin => Shape.Loft([.. Stations().Select(Ring)]).Smoothed(75);

    /// <summary>A place on the chord at a rib, from 0 at the leading edge to 1 at the trailing edge.</summary>
    public Point On(double x, double along)
    {
        var next = Math.Max(1, Array.FindIndex(ribs, rib => rib.X >= Math.Min(x, Reach)));
        var (a, b) = (ribs[next - 1], ribs[next]);
        var share = (x - a.X) / (b.X - a.X);
        var z = double.Lerp(double.Lerp(a.Lead, a.Trail, along), double.Lerp(b.Lead, b.Trail, along), share);
        return (x, double.Lerp(a.Y, b.Y, share), z);
    }

    public double ChordAt(double x) => On(x, 0).Z - On(x, 1).Z;

    /// <summary>A line along the span at one share of the chord, bending where the wing does.</summary>
    public IEnumerable<Point> Spar(double along, double from, double to) =>
        ribs.Select(rib => rib.X).Where(x => x > from && x < to).Prepend(from).Append(to).Select(x => On(x, along));

    private IEnumerable<(double X, double Share)> Stations() =>
        ribs.Where(rib => rib.X < Reach - Tip).Select(rib => (rib.X, 1.0))
            .Concat(TipAngles.Select(double.DegreesToRadians)
                .Select(angle => (Reach - Tip + Tip * Math.Sin(angle), Math.Cos(angle))));

    private Point[] Ring((double X, double Share) station) =>
    [
        .. Aerofoil.Select(point => On(station.X, 0.42 + (point.Along - 0.42) * station.Share)
            + (0, point.Up * Thickness * ChordAt(station.X) * station.Share, 0)),
    ];
}
