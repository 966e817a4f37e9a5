namespace Salient.Game;

/// <summary>What is drawn over one unit.</summary>
public sealed class UnitOverlays(UnitContainer uc, Node tag, Node badge)
{
    public readonly UnitContainer uc = uc;
    public readonly TimedOverlay hpBar = new(), missTag = new(), reloadIcon = new();

    public Node? tag = tag;

    /// <summary>Stands in for the tag from too far away to show it.</summary>
    public Node? badge = badge;

    /// <summary>The badge stands on the far side of its unit, out of the way of what lies on its own.</summary>
    public bool isBadgeAcross;
    public (Node Back, Node Front)? rings;
    public float reloadTime;
}

public sealed class TimedOverlay
{
    public float disappearTime = -1;
    public Node? uiGo;

    public bool isRunning => Clock.Time <= disappearTime;
}
