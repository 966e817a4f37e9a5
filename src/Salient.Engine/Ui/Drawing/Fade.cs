namespace Salient.Engine;

/// <summary>Makes a whole subtree see-through.</summary>
public sealed class Fade : Widget
{
    [Authored] public float Alpha { get; set; } = 1;

    internal override void Affect(ref Pen pen) => pen.Alpha *= Alpha;
}
