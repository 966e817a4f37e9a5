namespace Salient.Game;

/// <summary>
/// Keeps one vehicle from running into those ahead of it. It only ever slows down, because a hull that swerved would have
/// to stop and pivot; so vehicles that share a way fall into a column.
/// </summary>
public sealed class Traffic(UnitContainer vehicle)
{
    /// <summary>Just beyond the distance at which crowded vehicles are told to halt.</summary>
    private const float ClosestSpacing = 7.5f;
    private const float BumperGap = 1;
    private const float BrakingSeconds = 0.6f;

    /// <summary>Longer than a vehicle halts to let another pass. Whoever stands longer than this is not waited for.</summary>
    private const float Patience = 8;

    private readonly UnitContainer vehicle = vehicle;
    private readonly Vector2 hull = vehicle.Node.Get<BoxCollider>()?.Size.XZ ?? Vector2.Zero;
    private Traffic? waitsFor;
    private float lastUnderWay = float.NegativeInfinity;

    /// <summary>Tells those behind that the vehicle means to go on, although it stands.</summary>
    public void NotePivoting() => (waitsFor, lastUnderWay) = (null, Clock.Time);

    /// <summary>The fastest that the vehicle may drive, in this frame, along the leg to its next corner.</summary>
    public float SpeedLimit(Vector3 leg)
    {
        NotePivoting();
        var room = vehicle.topSpeed * BrakingSeconds;
        foreach (var other in vehicle.sc.sideList(vehicle.isEnemy, isPlane: false))
        {
            if (other == vehicle || other.vehHelper?.traffic is not { } ahead)
                continue;

            var gap = GapTo(ahead, leg.XZ);
            if (gap < room && Heeds(ahead))
                (room, waitsFor) = (gap, ahead);
        }

        return MathF.Max(room, 0) / BrakingSeconds;
    }

    /// <summary>How far the vehicle can go before it is too close; infinite when the other is not in its lane.</summary>
    private float GapTo(Traffic other, Vector2 leg)
    {
        var (offset, course) = ((other.vehicle.Node.Position - vehicle.Node.Position).XZ, leg.Normalized);
        var (along, across) = (Vector2.Dot(offset, course), MathF.Abs(Vector2.Cross(offset, course)));

        // A hull that stands across the lane reaches farther into it.
        var sine = MathF.Abs(Vector2.Cross(other.vehicle.Node.Forward.XZ, course));
        if (along < 0 || across > (hull.X + Maths.Lerp(other.hull.X, other.hull.Y, sine)) / 2)
            return float.PositiveInfinity;
        return along - MathF.Max((hull.Y + other.hull.Y) / 2 + BumperGap, ClosestSpacing);
    }

    private bool Heeds(Traffic other)
    {
        // Paths lead around parked vehicles, except where they cannot.
        var isPassedBy = other.vehicle.obstacle is { Enabled: true } && !vehicle.agent!.MustSqueeze;
        if (isPassedBy || Clock.Time - other.lastUnderWay > Patience)
            return false;

        // Of vehicles that would wait for each other in a ring, the last to notice goes on. So no ring ever closes.
        for (var link = other; link is not null; link = link.waitsFor)
            if (link == this)
                return false;
        return true;
    }
}
