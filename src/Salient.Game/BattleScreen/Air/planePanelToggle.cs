namespace Salient.Game;

/// <summary>Slides the plane panel off the side of the screen and back.</summary>
public sealed class planePanelToggle : Component
{
    public static readonly Vector2 shownAt = new(0, -112);
    public static readonly Vector2 asideAt = new(150, -112);

    /// <summary>The sign on the handle, which points the way that the panel would go.</summary>
    [Authored] public Node chevron = null!;

    public bool isOn { get; private set; } = true;

    public void toggle()
    {
        isOn = !isOn;
        Node.Need<UIMoveAnim>().moveTo(isOn ? shownAt : asideAt);
        chevron.LocalAngles = new Vector3(0, 0, isOn ? 0 : 180);
    }

    protected override void OnStart()
    {
        // Beside a notch there is room for the panel outside the safe area.
        if (Screen.SafeArea.Width < Screen.Width)
            toggle();
    }
}
