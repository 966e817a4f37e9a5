/*
 * Supplies the poses from which a soldier's frames are drawn, fitted to one weapon. Firing,
 * reloading and working the bolt take a stance and return changed copies of it, while both falls
 * set out from Standing. Reloading, the bolt and the falls choose key poses and pass them to
 * Pose.Through with the wanted number of frames, whereas Stride computes each pose by itself.
 * Where Butt or Aim changes and the man keeps his grip, Holding is applied again, and a hand that
 * leaves the weapon is set after it.
 */
namespace Salient.Content.Soldiers;

/// <summary>The poses and movements of a man with a given weapon.</summary>
internal sealed class Drill(Firearm weapon)
{
    /// <summary>
    /// The weapon's Carry shifts the butt before Holding is applied: an offset of (0.1, -0.3,
    /// -0.06) brings it from shoulder height, 1.36, down to 1.06.
    /// </summary>
    public Pose Standing { get; } = new Pose
    {
        Hips = new(0, 0.88f, -0.44f), Trunk = new(13, 30, 0), Head = new(8, 0, 0),
        LeftFoot = new(-0.22f, 0.06f, -0.08f), RightFoot = new(0.25f, 0.06f, -0.72f),
        Butt = new Vector3(0.15f, 1.36f, -0.35f) + weapon.Carry, Aim = new(0, -3, 0),
    }.Holding(weapon);

    /// <summary>
    /// Four fifths of the carry offset leave a hip-carried weapon's butt at 0.9 - 0.24 = 0.66,
    /// still above the hips at 0.44.
    /// </summary>
    public Pose Kneeling { get; } = new Pose
    {
        Hips = new(0.02f, 0.44f, -0.38f), Trunk = new(22, 28, 0), Head = new(8, 0, 0), Knees = new(0.55f, 0.1f, 1),
        LeftFoot = new(-0.25f, 0.06f, 0.12f), RightFoot = new(0.13f, 0.14f, -0.66f),
        Butt = new Vector3(0.16f, 0.9f, -0.21f) + weapon.Carry * 0.8f, Aim = new(0, -3, 0),
    }.Holding(weapon);

    public Pose Prone { get; } = new Pose
    {
        Hips = new(-0.08f, 0.13f, -0.47f), Trunk = new(75, 6, -7), Head = new(14, 0, 0), Knees = new(1, -0.3f, 0),
        LeftFoot = new(-0.38f, 0.1f, -1.24f), RightFoot = new(0.13f, 0.1f, -1.22f),
        Butt = new(0.15f, 0.27f, 0), Aim = new(0, -3, 0),
    }.Holding(weapon);

    /// <summary>One stride of a run, from the right foot leading to the left. Played to and fro it is the whole gait.</summary>
    public IEnumerable<Pose> Stride(int frames) =>
        Enumerable.Range(0, frames).Select(frame => Running(-MathF.Cos(MathF.PI * frame / (frames - 1))));

    /// <param name="lead">From -1, with the right foot ahead, to 1, with the left.</param>
    public Pose Running(float lead)
    {
        // Only the trailing foot is lifted: at -1 it is 0.38 up and at z = -0.96, at 1 it is 0.08
        // up and at z = 0.28. The two feet get opposite values, so they pass each other at lead 0.
        static Vector3 Foot(float x, float ahead) => new(x, 0.08f + 0.3f * MathF.Max(0, -ahead), -0.34f + 0.62f * ahead);

        return new Pose
        {
            Hips = new(0.025f * lead, 0.86f - 0.07f * lead * lead, -0.32f), Trunk = new(20, 12 - 13 * lead, 2 * lead),
            Head = new(6, 0, 0), LeftFoot = Foot(-0.17f, lead), RightFoot = Foot(0.17f, -lead),
            Butt = new(0.33f, 1.0f, -0.17f + 0.06f * lead), Aim = new(-14, -36 - 9 * lead, 0),
        }.Holding(weapon);
    }

    /// <summary>
    /// The recoil: z points forward, so the butt goes back 5 cm while the trunk leans back and the
    /// muzzle tips. Fires travels with the pose to the weapon's Sculpt.
    /// </summary>
    public Pose Firing(Pose stance) => (stance with
    {
        Trunk = stance.Trunk + new Vector3(-2.5f, 4, 0),
        Butt = stance.Butt - new Vector3(0, 0, 0.05f),
        Aim = stance.Aim - new Vector3(2, 0, 0),
        Fires = true,
    }).Holding(weapon);

    /// <summary>Lowers the weapon, fetches a clip from the belt, presses it home and comes back on aim.</summary>
    public IEnumerable<Pose> Reloading(Pose stance, int frames)
    {
        // The drop is a share of the butt's height, so one rule serves all stances: a butt at 1.36
        // sinks by about 0.22, a prone one at 0.27 by only 0.04 and so stays off the ground.
        var lowered = (stance with
        {
            Trunk = stance.Trunk - new Vector3(0, 14, 0),
            Head = new(30, 0, 0),
            Butt = stance.Butt + new Vector3(0.1f, -0.16f * stance.Butt.Y, -0.04f),
            Aim = new(-18, -26, 25),
        }).Holding(weapon);
        // Only the right hand moves from here on. The pouch is measured on the trunk and the
        // breech on the weapon, so both points follow the lowered pose; the hand passes 0.2 above
        // the grip first and then comes down to 0.08.
        var atPouch = lowered with { RightHand = lowered.OnTrunk(new(0.27f, 0.02f, 0)) };
        var overBreech = lowered with { RightHand = lowered.OnWeapon(weapon.Grip + new Vector3(0.02f, 0.2f, 0.16f)) };
        var atBreech = lowered with { RightHand = lowered.OnWeapon(weapon.Grip + new Vector3(0, 0.08f, 0.14f)) };
        return Pose.Through(frames, lowered, atPouch, overBreech, atBreech, lowered, stance);
    }

    public IEnumerable<Pose> WorkingTheBolt(Pose stance, int frames)
    {
        var canted = (stance with { Aim = stance.Aim + new Vector3(-6, -5, 15) }).Holding(weapon);
        var closed = canted with { RightHand = canted.OnWeapon(weapon.Grip + new Vector3(0.08f, 0.08f, 0.1f)) };
        // The hand travels 0.2 m back along the weapon, from 0.1 ahead of the grip to 0.1 behind
        // it.
        var open = canted with { RightHand = canted.OnWeapon(weapon.Grip + new Vector3(0.1f, 0.09f, -0.1f)) };
        return Pose.Through(frames, closed, open, closed);
    }

    public IEnumerable<Pose> FallingBackward(int frames)
    {
        // Both hands are placed freely and Holding is left out, so that he lets go of the weapon,
        // which falls by its own Butt and Aim.
        var struck = Standing with
        {
            Hips = new(0, 0.8f, -0.3f),
            Trunk = new(-24, 10, 6),
            Head = new(-35, 10, 0),
            LeftHand = new(-0.5f, 1.35f, -0.2f),
            RightHand = new(0.5f, 1.3f, -0.2f),
            Butt = new(0.4f, 1.1f, -0.3f),
            Aim = new(-25, 6, 30),
            RightFoot = new(0.2f, 0.06f, -0.2f),
        };
        var fallen = new Pose
        {
            Hips = new(0, 0.12f, -0.12f), Trunk = new(-88, 5, 6), Head = new(-85, 0, 25), Knees = new(0.8f, 0.5f, 0),
            LeftFoot = new(-0.22f, 0.08f, 0.72f), RightFoot = new(0.14f, 0.08f, 0.52f),
            LeftHand = new(-0.56f, 0.05f, -0.9f), RightHand = new(0.48f, 0.05f, -0.22f),
            Butt = new(0.58f, 0.03f, -0.05f), Aim = new(0, -7, 80),
        };
        // The first key is already halfway to the struck pose, so the movement opens with the hit
        // and not with a man at rest.
        return Pose.Through(frames, Standing.Toward(struck, 0.5f), struck, fallen);
    }

    public IEnumerable<Pose> FallingForward(int frames)
    {
        var slumped = Kneeling with
        {
            Trunk = new(38, 0, 8),
            Head = new(45, 0, 0),
            LeftFoot = new(-0.14f, 0.12f, -0.66f),
            LeftHand = new(-0.06f, 0.62f, -0.02f),
            RightHand = new(0.36f, 0.4f, 0),
            Butt = new(0.42f, 0.3f, -0.2f),
            Aim = new(14, 4, 40),
        };
        // A trunk pitch of 88 lays him face down, where the backward fall uses -88. The butt lies
        // 3 cm up and the weapon is rolled by 85 degrees onto its side.
        var fallen = new Pose
        {
            Hips = new(-0.04f, 0.12f, -0.14f), Trunk = new(88, -12, 8), Head = new(75, -35, 0), Knees = new(1, -0.1f, 0),
            LeftFoot = new(-0.16f, 0.08f, -0.76f), RightFoot = new(0.2f, 0.08f, -0.96f),
            LeftHand = new(-0.5f, 0.05f, -0.02f), RightHand = new(0.24f, 0.05f, 0.82f),
            Butt = new(0.46f, 0.03f, -0.1f), Aim = new(0, 6, 85),
        };
        return Pose.Through(frames, Standing.Toward(slumped, 0.3f), slumped, fallen);
    }
}
