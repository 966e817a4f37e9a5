namespace Salient.Game;

// A soldier's own steps: to his place in the formation, or to a firing spot in a building.
public sealed partial class NormalInfantryBrain
{
    private const float WalkingSpeed = 4;
    private const float FacingAngle = 1;

    /// <summary>For a step whose squared length is less than this, he does not face his way exactly.</summary>
    private const float ShuffleSq = 0.1f;

    private Routine? co_unitMoveToAnchor;

    /// <summary>Walks to an anchor, or to his place in the formation without one. The squad waits meanwhile.</summary>
    public void unitMoveToAnchor(Node? anchor = null, Action? cont = null)
    {
        stopWalking();
        if (!isDead && (anchor ?? Node.Parent) is { } place)
            co_unitMoveToAnchor = Run(unitMoveToAnchorCo(place, cont));
    }

    private IEnumerator<Wait> unitMoveToAnchorCo(Node anchor, Action? cont)
    {
        ih?.inSpecMove = true;

        var way = (anchor.Position - Node.Position).Flat;
        if (isWatched)
        {
            while (bearingOf(way) is var bearing && MathF.Abs(bearing) >= FacingAngle)
            {
                turn(stepOf(bearing));
                yield return Wait.Frame;
            }
        }

        if (way.LengthSquared() > ShuffleSq)
            Node.Forward = way;

        var start = Node.Position;
        var duration = Vector3.Distance(start, anchor.Position) / WalkingSpeed;
        yield return Wait.For(Blend.Over(duration, progress => Node.Position = Vector3.Lerp(start, anchor.Position, progress)));

        ih?.inSpecMove = false;
        cont?.Invoke();
    }

    private void stopWalking()
    {
        if (co_unitMoveToAnchor is not { IsRunning: true })
            return;

        co_unitMoveToAnchor.Stop();
        ih?.inSpecMove = false;
    }

    /// <summary>Faces the squad's way, unless he holds a post or the squad is busy, and pauses.</summary>
    private Wait normalPosSimp(float duration)
    {
        if (uc.inBuilding is null && ih is { inSpecMove: false })
            Node.Forward = uc.Node.Forward;
        return Wait.Seconds(duration);
    }
}
