namespace Salient.Engine;

/// <summary>The world's axes: x east and right, y up, z north and forward.</summary>
public static class Vectors
{
    private const float NegligibleSquared = 1e-10f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>Too short to give a direction, or to count as a point that was given.</summary>
        public bool IsNearZero => vector.LengthSquared() < NegligibleSquared;

        /// <summary>The direction at length 1; zero stays zero.</summary>
        public Vector3 Normalized => vector.IsNearZero ? Vector3.Zero : Vector3.Normalize(vector);

        /// <summary>The vector laid into the ground plane.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        public Vector2 XZ => new(vector.X, vector.Z);
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The compass heading: 0 north, 90 east.</summary>
        public float Heading => MathF.Atan2(vector.X, vector.Z) * Maths.ToDegrees;

        /// <summary>The angle between two directions, 0 to 180; 0 when either is zero.</summary>
        public float AngleTo(Vector3 other) => vector.IsNearZero || other.IsNearZero
            ? 0
            : MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)) * Maths.ToDegrees;

        public Vector3 RotatedBy(Quaternion rotation) => Vector3.Transform(vector, rotation);
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.LengthSquared() < NegligibleSquared ? Vector2.Zero : Vector2.Normalize(vector);

        /// <summary>A ground-plane point (x east, y north) as a world point.</summary>
        public Vector3 AtHeight(float height) => new(vector.X, height, vector.Y);
    }
}
