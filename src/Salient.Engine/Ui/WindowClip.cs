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
