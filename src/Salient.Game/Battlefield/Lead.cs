namespace Salient.Game;

/// <summary>Where to aim so that a shot, or a pursuer, meets a target that keeps its course.</summary>
public static class Lead
{
    private const float EqualSpeeds = 1e-4f;

    /// <summary>
    /// None when the target is too fast to be met. At equal speeds the formula fails, and the target itself serves.
    /// </summary>
    public static Vector3? Point(Vector3 from, Vector3 target, Vector3 targetForward, float targetSpeed, float shotSpeed)
    {
        if (targetSpeed <= 0)
            return target;

        var ratio = shotSpeed / targetSpeed;
        var surplus = ratio * ratio - 1;
        if (MathF.Abs(surplus) < EqualSpeeds)
            return target;

        // While the target travels some distance, the shot covers ratio times as much: a quadratic in that distance.
        var offset = from - target;
        var approach = Vector3.Dot(offset, targetForward);
        var discriminant = approach * approach + surplus * offset.LengthSquared();
        if (discriminant < 0)
            return null;

        var travelled = (MathF.Sqrt(discriminant) - approach) / surplus;
        return travelled < 0 ? null : target + targetForward * travelled;
    }
}
