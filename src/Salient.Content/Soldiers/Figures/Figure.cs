/*
 * Builds the solids of one soldier from a pose, a uniform and a weapon. Sculpt makes one Sculpture
 * and hands it to a method for each body part; the frames made with In share its list, so what
 * they add appears in the result. Trunk, head and weapon are modelled in frames of their own. Arms
 * and legs are drawn in the figure's frame, between a joint on the trunk and the hand or ankle the
 * pose gives, with Joint finding the elbow or knee.
 */
namespace Salient.Content.Soldiers;

/// <summary>The one figure behind every soldier picture. He is stockier than life, so that he reads from far above.</summary>
internal sealed record Figure(Uniform Uniform, Firearm Weapon)
{
    /// <summary>
    /// Upper arm and forearm share this length, as thigh and shin share the next, because Joint
    /// solves for two equal bones. An arm thus reaches 0.6 and a leg 0.86.
    /// </summary>
    private const float ArmBone = 0.3f;
    private const float LegBone = 0.43f;

    public Sculpture Sculpt(Pose pose)
    {
        var sculpture = new Sculpture();
        AddTrunk(sculpture.In(pose.TrunkFrame));
        AddHead(sculpture, pose);
        AddArm(sculpture, pose, side: -1, pose.LeftHand);
        AddArm(sculpture, pose, side: 1, pose.RightHand);
        AddLeg(sculpture, pose, side: -1, pose.LeftFoot);
        AddLeg(sculpture, pose, side: 1, pose.RightFoot);
        Weapon.Sculpt(sculpture.In(pose.WeaponFrame), pose.Fires);
        return sculpture;
    }

    private void AddTrunk(Sculpture trunk)
    {
        trunk.Ball(Uniform.Tunic, new(0, 0.33f, 0), new Vector3(0.215f, 0.27f, 0.145f))
            .Limb(Uniform.Tunic, new(-0.16f, 0.45f, 0), new(0.16f, 0.45f, 0), 0.1f)
            .Ball(Uniform.Tunic, new(0, 0.02f, 0), new Vector3(0.205f, 0.2f, 0.15f))
            .Ball(Uniform.Belt, new(0, 0.13f, 0), new Vector3(0.205f, 0.055f, 0.155f))
            .Block(Uniform.Belt, new(-0.15f, 0.13f, 0.11f), new(0.13f, 0.1f, 0.07f))
            .Block(Uniform.Belt, new(0.15f, 0.13f, 0.11f), new(0.13f, 0.1f, 0.07f))
            .Ball(Uniform.Collar, new(0, 0.54f, -0.01f), new Vector3(0.11f, 0.045f, 0.1f));

        // A flamethrower's tanks take the place of whatever else he would carry.
        (Weapon.OnBack ?? Uniform.Kit)(trunk);
    }

    private void AddHead(Sculpture sculpture, Pose pose)
    {
        // The trunk decides only where the neck is; the angles are the head's own, so a leaning
        // trunk does not tilt the face. The shift of 0.12 is applied before the turn, which makes
        // the head swing about the neck and not about its own centre.
        var neck = pose.OnTrunk(new(0, 0.57f, 0.02f));
        var head = sculpture.In(Matrix4x4.CreateTranslation(0, 0.12f, 0.03f) * Pose.Frame(neck, pose.Head));
        head.Ball(Finish.Skin, Vector3.Zero, new Vector3(0.098f, 0.12f, 0.108f))
            .Ball(Finish.Skin, new(0, -0.02f, 0.105f), 0.025f)
            .Ball(Finish.BrownLeather, new(-0.04f, 0.005f, 0.094f), new Vector3(0.018f, 0.009f, 0.009f))
            .Ball(Finish.BrownLeather, new(0.04f, 0.005f, 0.094f), new Vector3(0.018f, 0.009f, 0.009f))
            .Limb(Finish.Skin, new(0, -0.05f, -0.02f), new(0, -0.13f, -0.03f), 0.06f);
        Uniform.Headgear(head);
    }

    private void AddArm(Sculpture sculpture, Pose pose, int side, Vector3 hand)
    {
        var shoulder = pose.OnTrunk(new(side * 0.21f, 0.46f, 0));
        // The elbow points outward on its own side, down and slightly back.
        var elbow = Joint(shoulder, hand, ArmBone, new(side, -0.65f, -0.1f));
        sculpture.Limb(Uniform.Tunic, shoulder, elbow, 0.08f, 0.066f)
            .Limb(Uniform.Tunic, elbow, Vector3.Lerp(elbow, hand, 0.76f), 0.066f, 0.052f)
            .Ball(Finish.Skin, hand, 0.053f);
    }

    private void AddLeg(Sculpture sculpture, Pose pose, int side, Vector3 ankle)
    {
        var hip = pose.OnTrunk(new(side * 0.1f, -0.03f, 0));
        var bend = pose.Knees with { X = side * pose.Knees.X };
        var knee = Joint(hip, ankle, LegBone, bend);
        var bootTop = Vector3.Lerp(knee, ankle, 0.35f);
        // The toes lie square to the shin on the side to which the knee bends, so the foot turns
        // with the knee.
        var toes = ankle + 0.14f * Across(bend, ankle - knee);
        sculpture.Limb(Uniform.Trousers, hip, knee, 0.108f, 0.084f)
            .Rod(Uniform.Trousers, knee, bootTop, 0.084f, 0.074f)
            .Limb(Uniform.Boots, bootTop, ankle, 0.072f, 0.06f)
            .Limb(Uniform.Boots, ankle, toes, 0.06f, 0.052f);
    }

    /// <summary>Where two bones of one length meet when they span two points and bend the given way.</summary>
    private static Vector3 Joint(Vector3 from, Vector3 to, float bone, Vector3 bend)
    {
        // Half the span and the bone form a right triangle: for a span of 0.48 and a bone of 0.3
        // the joint rises by 0.18. Beyond the reach of both bones the rise is 0, and the limb is
        // drawn straight and stretched.
        float rise = MathF.Sqrt(MathF.Max(0, bone * bone - Vector3.DistanceSquared(from, to) / 4));
        return (from + to) / 2 + rise * Across(bend, to - from);
    }

    /// <summary>
    /// Removes the part of the direction that runs along the axis. The axis may have any length but
    /// zero, and the direction must not be parallel to it, or there is nothing left to normalise.
    /// </summary>
    private static Vector3 Across(Vector3 direction, Vector3 axis) =>
        Vector3.Normalize(direction - axis * Vector3.Dot(direction, axis) / axis.LengthSquared());
}
