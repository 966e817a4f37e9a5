namespace Salient.Tools;

/// <summary>The buttons of a delayed capture. It closes the window after the last photo.</summary>
internal sealed class PosingDesk(GetThumbnail tool) : Component
{
    private const float Step = 10;

    [Exposed("Turns the first weapon to the left.")]
    public void left() => tool.sitter?.Traverse(-Step);

    [Exposed("Turns the first weapon to the right.")]
    public void right() => tool.sitter?.Traverse(Step);

    [Exposed("Takes the picture as it is now.")]
    public void capture() => tool.delayStartCapture = true;

    protected override void OnUpdate()
    {
        if (tool.isDone)
            Device.Current.Quit();
    }
}
