namespace Salient.Engine;

public sealed class Button : Control
{
    [Authored] public Signal Clicked { get; set; } = new();

    /// <summary>Does what a click does, whether or not a player could click now.</summary>
    public void Click() => Clicked.Raise();

    protected override void Act(Pointer pointer) => Click();
}
