namespace Salient.Content.Soldiers;

/// <summary>
/// How a man holds himself: where his hips, feet, hands and weapon are. Knees and elbows follow from that. Angles are
/// (pitch, yaw, roll) in degrees; a positive pitch tips forward and a positive yaw turns right.
/// </summary>
internal sealed record Pose
{
    public required Vector3 Hips { get; init; }

    /// <summary>The trunk's lean, its twist about the spine and its sideways sway.</summary>
    public required Vector3 Trunk { get; init; }

    public Vector3 Head { get; init; }
    public required Vector3 LeftFoot { get; init; }
    public required Vector3 RightFoot { get; init; }

    /// <summary>The way the right knee bends; the left one mirrors it.</summary>
    public Vector3 Knees { get; init; } = new(0.2f, 0, 1);

    public Vector3 LeftHand { get; init; }
    public Vector3 RightHand { get; init; }

    /// <summary>The weapon's rear end, and its direction.</summary>
    public Vector3 Butt { get; init; }
    public Vector3 Aim { get; init; }

    /// <summary>Whether the muzzle flashes.</summary>
    public bool Fires { get; init; }

    public Matrix4x4 TrunkFrame =>
        Matrix4x4.CreateRotationY(float.DegreesToRadians(Trunk.Y)) * Frame(Hips, Trunk with { Y = 0 });

    public Matrix4x4 WeaponFrame => Frame(Butt, Aim);

    public static Matrix4x4 Frame(Vector3 origin, Vector3 angles)
    {
        var radians = Vector3.DegreesToRadians(angles);
        return Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z) * Matrix4x4.CreateTranslation(origin);
    }

    public Vector3 OnTrunk(Vector3 point) => Vector3.Transform(point, TrunkFrame);

    public Vector3 OnWeapon(Vector3 point) => Vector3.Transform(point, WeaponFrame);

    /// <summary>This pose with both hands on the weapon.</summary>
    public Pose Holding(Firearm weapon) => this with { RightHand = OnWeapon(weapon.Grip), LeftHand = OnWeapon(weapon.Fore) };

    public Pose Toward(Pose other, float share) => new()
    {
        Hips = Vector3.Lerp(Hips, other.Hips, share),
        Trunk = Vector3.Lerp(Trunk, other.Trunk, share),
        Head = Vector3.Lerp(Head, other.Head, share),
        LeftFoot = Vector3.Lerp(LeftFoot, other.LeftFoot, share),
        RightFoot = Vector3.Lerp(RightFoot, other.RightFoot, share),
        Knees = Vector3.Lerp(Knees, other.Knees, share),
        LeftHand = Vector3.Lerp(LeftHand, other.LeftHand, share),
        RightHand = Vector3.Lerp(RightHand, other.RightHand, share),
        Butt = Vector3.Lerp(Butt, other.Butt, share),
        Aim = Vector3.Lerp(Aim, other.Aim, share),
    };

    /// <summary>Evenly spaced frames that run through the key poses, from the first to the last.</summary>
    public static IEnumerable<Pose> Through(int frames, params Pose[] keys) => Enumerable.Range(0, frames).Select(frame =>
    {
        float at = frame * (keys.Length - 1f) / Math.Max(1, frames - 1);
        int key = Math.Min((int)at, keys.Length - 2);
        return keys[key].Toward(keys[key + 1], at - key);
    });

    /// <summary>Like <see cref="Through"/>, but leaving out the first and the last pose themselves.</summary>
    public static IEnumerable<Pose> Between(int frames, params Pose[] keys) => Through(frames + 2, keys).Skip(1).Take(frames);
}
