namespace Salient.Content.Models.Aircraft;

/// <summary>One weapon of an aircraft: where its shots start, and what can be seen of it.</summary>
internal sealed record Mount(string Slot, Point[] Muzzles, Shape Look, bool Flashes)
{
    /// <summary>Bombs are a little larger than life and hang well forward, or the wing would hide them from above.</summary>
    private const double Emphasis = 1.15;

    private const uint BombGreen = 0x8B9078;
    private const uint PodGrey = 0xA3B0B6;
    private const uint WarningYellow = 0xD8B43A;

    /// <summary>A pair of guns; the place is the right one's muzzle.</summary>
    public static Mount Guns(string slot, Point muzzle, double length = 0.6, double radius = 0.035) =>
        new(slot, Pair(muzzle), Fitting.Barrel(muzzle, length, radius).Mirrored(), Flashes: true);

    /// <summary>A cannon in a pod: one on the centre line, else a pair.</summary>
    public static Mount Pods(string slot, Point muzzle, double barrel, double calibre)
    {
        var girth = 0.2 + 4.5 * calibre;
        var pod = Fitting.Barrel(muzzle, barrel + 0.3, 0.025 + 0.8 * calibre)
            + Fitting.Barrel(muzzle, 5 * calibre, 0.03 + 1.5 * calibre)
            + Fitting.Blister(muzzle - (0, -0.04, barrel + 2.2 * girth), girth, girth * 1.15, 6 * girth).Painted(PodGrey);
        return new(slot, Pair(muzzle), muzzle.X == 0 ? pod : pod.Mirrored(), Flashes: true);
    }

    /// <summary>Bombs by their weight in kilograms; each place is a nose, doubled when it is off the centre line.</summary>
    public static Mount Bombs(string slot, double weight, params Point[] noses)
    {
        var size = Emphasis * Math.Cbrt(weight / 250);
        var bomb = Shape.Tube(8, (0.04, -1.6), (0.2, -1.05), (0.2, -0.38), (0.14, -0.13), (0.02, 0))
                .Smoothed(60).Painted(BombGreen)
            + Shape.Tube(8, (0.205, -0.5), (0.205, -0.42)).Painted(WarningYellow)
            + Fins(0.27, front: -1.2, back: -1.68).Painted(BombGreen);
        return Hung(slot, bomb.Scaled(size).At(0, 0, 0.2), noses);
    }

    public static Mount Rockets(string slot, double length, params Point[] noses)
    {
        var rocket = Shape.Tube(6, (0.05, -1), (0.05, -0.3)).Painted(0xA9ADA8)
            + Shape.Tube(6, (0.062, -0.3), (0.062, -0.14), (0.008, 0)).Painted(0x6E2A20)
            + Fins(0.13, front: -0.78, back: -1).Painted(Fitting.Gunmetal);
        return Hung(slot, rocket.Scaled(length), noses);
    }

    /// <summary>Fat launching tubes, or canisters of bomblets.</summary>
    public static Mount Tubes(string slot, double radius, double length, params Point[] noses) => Hung(slot,
        Shape.Tube(10, (radius, -length), (radius, -0.25)).Painted(PodGrey)
        + Shape.Tube(10, (0.85 * radius, -0.25), (0.6 * radius, -0.1), (0.02, 0)).Painted(BombGreen), noses);

    /// <summary>Places side by side, going outwards.</summary>
    public static Point[] Row(int count, Point first, Point step) =>
        [.. Enumerable.Range(0, count).Select(i => first + (Point)(step.Vector * i))];

    private static Mount Hung(string slot, Shape store, Point[] noses)
    {
        Point[] places = [.. noses.SelectMany(Pair)];
        return new(slot, places, Shape.Sum(places.Select(store.At)), Flashes: false);
    }

    private static Point[] Pair(Point right) => right.X == 0 ? [right] : [right, right.Opposite];

    private static Shape Fins(double reach, double front, double back)
    {
        var fin = Shape.Block((-reach, -0.008, back), (reach, 0.008, front));
        return fin.Turned(roll: 45) + fin.Turned(roll: -45);
    }
}
