namespace Salient.Game;

public sealed partial class UnitContainer
{
    /// <summary>A move that ends this close to a free building goes on into it.</summary>
    public const float BuildingReach = 5;

    private const float AnchorTolerance = 3;
    private const float RollingSpeedSquared = 0.1f;

    /// <summary>None on planes, on guns and in the lobby.</summary>
    public NavAgent? agent { get; private set; }

    /// <summary>The ground that the unit keeps others off while it is parked.</summary>
    public NavObstacle? obstacle { get; private set; }

    /// <summary>Over the ground; zero for whatever stands or flies.</summary>
    public Vector3 velocity => agent?.Motion ?? Vector3.Zero;

    public bool isRolling => velocity.LengthSquared() >= RollingSpeedSquared;

    public NavArea groundArea => NavGrid.Current?.AreaAt(Node.Position) ?? NavArea.Blocked;

    /// <summary>Makes the unit an obstacle that others find their way around.</summary>
    public void park()
    {
        agent?.Enabled = false;
        obstacle?.Enabled = true;
    }

    public void unpark()
    {
        obstacle?.Enabled = false;
        agent?.Enabled = true;
    }

    /// <summary>Claims the nearest free building whose anchor can be reached, and tells the way there.</summary>
    public (Node Anchor, NavPath Path)? enterNearbyBuilding(float reach)
    {
        if (sc.findNearbyBuilding(this, reach) is not { } building || building.getAnchor(isInfantry) is not { } anchor
            || !sc.mover.CheckDestAvailable(this, anchor.Position, out var path, isExact: true)
            || !GlobalManager.withinXZRange(AnchorTolerance, anchor.Position, path.Corners[^1]))
            return null;

        building.enterBuilding(this);
        return (anchor, path);
    }
}
