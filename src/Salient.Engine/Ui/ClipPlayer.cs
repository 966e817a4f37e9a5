namespace Salient.Engine;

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
