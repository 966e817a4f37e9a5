namespace Salient.Content.Models;

/// <summary>A place in metres, x right, y up and z forward, that a description can write as <c>(0, 1.2, -3)</c>.</summary>
public readonly record struct Point(double X, double Y, double Z)
{
    public Vector3 Vector => new((float)X, (float)Y, (float)Z);

    /// <summary>The same place on the other side of the centre line.</summary>
    public Point Opposite => this with { X = -X };

    public static implicit operator Point((double X, double Y, double Z) place) => new(place.X, place.Y, place.Z);

    public static implicit operator Point(Vector3 place) => new(place.X, place.Y, place.Z);

    public static implicit operator Vector3(Point place) => place.Vector;

    public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Point Between(Point from, Point to, double share) => Vector3.Lerp(from, to, (float)share);
}
