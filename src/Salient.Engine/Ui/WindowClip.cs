namespace Salient.Engine;

/// <summary>How a window looks at one moment of a clip. The shift is in canvas units.</summary>
public readonly record struct WindowPose(float Time, float Alpha = 1, float Scale = 1, Vector2 Shift = default);

/// <summary>The opening or closing of a window, as poses in order of time.</summary>
public sealed class WindowClip : Asset
{
    [Authored] public WindowPose[] Poses { get; set; } = [new(0, Alpha: 1)];

    public float Length => Poses[^1].Time;

    public WindowPose At(float time)
    {
        var next = 0;
        while (next < Poses.Length - 1 && Poses[next].Time < time)
            next++;

        var (from, to) = (Poses[Math.Max(next - 1, 0)], Poses[next]);
        var t = Maths.InverseLerp(from.Time, to.Time, time);
        return new WindowPose(time, Maths.Lerp(from.Alpha, to.Alpha, t), Maths.Lerp(from.Scale, to.Scale, t),
            Vector2.Lerp(from.Shift, to.Shift, t));
    }
}

/// <summary>
/// Plays a clip on a subtree and holds the last pose until it is removed. It changes only what is drawn, and runs on real time,
/// so a window takes clicks from the start and is never left half open by a pause.
/// </summary>
public sealed class ClipPlayer : Widget
{
    private WindowClip? clip;
    private float startTime;

    public void Play(WindowClip windowClip) => (clip, startTime) = (windowClip, Clock.RealTime);

    internal override void Affect(ref Pen pen)
    {
        if (clip?.At(Clock.RealTime - startTime) is not { } pose)
            return;

        var shift = Vector2.TransformNormal(pose.Shift, Box.ToScreen);
        pen.Motion = Matrix3x2.CreateScale(pose.Scale, Box.ScreenRect.Center) * Matrix3x2.CreateTranslation(shift) * pen.Motion;
        pen.Alpha *= pose.Alpha;
    }
}
