namespace Salient.Content.Soldiers;

internal enum Form { Ball, Rod, Block }

/// <summary>A ball, a rod along z or a block that fills the cube from -1 to 1, stretched and put in its place.</summary>
/// <param name="Taper">A rod's radius is 1 + taper × z.</param>
internal readonly record struct Solid(Form Form, Vector3 HalfSize, Matrix4x4 Place, Finish Finish, float Taper = 0)
{
    public Matrix4x4 ToFigure => Matrix4x4.CreateScale(HalfSize) * Place;

    /// <summary>Where a ray, given in the unit cube's space, first meets the solid, and the surface's normal there.</summary>
    public bool Meets(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) => Form switch
    {
        Form.Ball => MeetsBall(origin, direction, out distance, out normal),
        Form.Rod => MeetsRod(origin, direction, out distance, out normal),
        _ => MeetsBlock(origin, direction, out distance, out normal),
    };

    private static bool MeetsBall(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        bool met = Enters(direction.LengthSquared(), Vector3.Dot(origin, direction), origin.LengthSquared() - 1, out distance);
        normal = origin + distance * direction;
        return met;
    }

    private bool MeetsRod(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        float radius = 1 + Taper * origin.Z, growth = Taper * direction.Z;
        float a = direction.X * direction.X + direction.Y * direction.Y - growth * growth;
        float b = origin.X * direction.X + origin.Y * direction.Y - radius * growth;
        float c = origin.X * origin.X + origin.Y * origin.Y - radius * radius;
        if (Enters(a, b, c, out distance) && origin + distance * direction is { Z: >= -1 and <= 1 } side)
        {
            normal = side with { Z = -Taper * (1 + Taper * side.Z) };
            return true;
        }

        float end = direction.Z > 0 ? -1 : 1;
        distance = (end - origin.Z) / direction.Z;
        normal = end * Vector3.UnitZ;
        var cap = origin + distance * direction;
        return new Vector2(cap.X, cap.Y).Length() <= 1 + Taper * end;
    }

    private static bool MeetsBlock(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var one = (Vector3.One - origin) / direction;
        var other = (-Vector3.One - origin) / direction;
        var entry = Vector3.Min(one, other);
        var exit = Vector3.Max(one, other);
        distance = MathF.Max(entry.X, MathF.Max(entry.Y, entry.Z));

        // A high odd power leaves the faces flat and rounds the edges off, which suits pouches and packs.
        var point = origin + distance * direction;
        var cubed = point * point * point;
        normal = cubed * point * point;
        return distance <= MathF.Min(exit.X, MathF.Min(exit.Y, exit.Z));
    }

    /// <summary>The entering root of a·t² + 2b·t + c.</summary>
    private static bool Enters(float a, float b, float c, out float distance)
    {
        float discriminant = b * b - a * c;
        distance = discriminant >= 0 ? (-b - MathF.Sqrt(discriminant)) / a : 0;
        return discriminant >= 0;
    }
}
