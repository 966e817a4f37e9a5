namespace Salient.Engine;

/// <summary>
/// Euler angles apply roll (z), then pitch (x), then yaw (y). A positive yaw turns right, a positive pitch dives.
/// </summary>
public static class Rotations
{
    private const float Vertical = 0.99999f;

    extension(Quaternion rotation)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.ToRadians, x * Maths.ToRadians, z * Maths.ToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.ToRadians);

        /// <summary>The rotation without roll whose forward is the given direction; none for a zero direction.</summary>
        public static Quaternion Facing(Vector3 direction) => direction.IsNearZero
            ? Quaternion.Identity
            : Quaternion.Euler(-MathF.Atan2(direction.Y, direction.XZ.Length()) * Maths.ToDegrees, direction.Heading, 0);

        /// <summary>Pitch, yaw and roll, each within -180 and 180.</summary>
        public Vector3 Angles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var pitch = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));
                return Maths.ToDegrees * (MathF.Abs(m.M32) < Vertical
                    ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0));
            }
        }
    }
}
