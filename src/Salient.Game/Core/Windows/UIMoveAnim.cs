namespace Salient.Game;

/// <summary>Slides a panel to a new place, from wherever an earlier slide has brought it.</summary>
public sealed class UIMoveAnim : Widget
{
    [Authored] public float duration = 0.3f;

    private Routine? moveCo;

    public void moveTo(Vector2 offset)
    {
        var start = Box.Offset;
        Restart(ref moveCo, Blend.Over(duration, share => Box.Offset = Vector2.Lerp(start, offset, share)));
    }
}
