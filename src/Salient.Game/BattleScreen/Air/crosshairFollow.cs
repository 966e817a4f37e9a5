namespace Salient.Game;

/// <summary>Keeps the crosshair on a unit for as long as that unit lives and is seen.</summary>
public sealed class crosshairFollow : Widget
{
    private UnitContainer? followUC;

    public void follow(UnitContainer uc) => followUC = uc;

    public void endFollow() => followUC = null;

    protected override void OnLateUpdate()
    {
        if (followUC.isAlive() && followUC.isSpotted)
            Box.ScreenPosition = followUC.sc.mainCam.WorldToScreen(followUC.Node.Position);
    }
}
