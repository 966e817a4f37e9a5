namespace Salient.Game;

/// <summary>
/// Men on foot get out from under hulls. Hulls steer clear of a squad's middle, but its men stand wider than that in the
/// open, a hull that pushes through a jam passes through the squad itself, and one that turns on the spot swings its
/// corners over those beside it. So each man in the ground that a hull covers, or is about to, runs to its nearer side
/// and stays where he got to, unless another hull stands there.
/// </summary>
public sealed class Sidestep : Component
{
    /// <summary>Seconds of a hull's drive that a man sees coming.</summary>
    private const float Foresight = 1;

    /// <summary>Metres a man keeps from a hull's sides.</summary>
    private const float Margin = 0.5f;

    /// <summary>A man throws himself aside at a sprint.</summary>
    private const float Speed = 6;

    /// <summary>A man this near his place stands in it; one farther off is on his way there, or to a post.</summary>
    private const float InPlace = 0.1f;

    /// <summary>How far the men of a squad may stand from its middle, at most.</summary>
    private const float SquadReach = 10;

    /// <summary>Every live hull that moves under its own power, ordered by how far west it reaches.</summary>
    private readonly List<Hull> hulls = [];
    private float widest;

    /// <summary>Men who run aside from where they stood or lay, with the frame in which they last had to.</summary>
    private readonly List<(NormalInfantryBrain Man, int Frame)> running = [];
    private int frame;

    protected override void OnLateUpdate()
    {
        if (NavGrid.Current is not { } grid || Node.Get<StaticsContainer>() is not { } battle)
            return;

        frame++;
        hulls.Clear();
        widest = 0;
        gatherHulls(battle.friendlyList);
        gatherHulls(battle.enemyList);
        if (hulls.Count > 0)
        {
            hulls.Sort(static (a, b) => a.West.CompareTo(b.West));
            makeWay(battle.friendlyList, grid);
            makeWay(battle.enemyList, grid);
        }

        // Once clear, those who ran from a stance take it again.
        for (var i = running.Count - 1; i >= 0; i--)
            if (running[i] is var (man, last) && last != frame)
            {
                if (!man.isDead && man._stance == NormalInfantryBrain.stance.run)
                    man.revertStance();
                running.RemoveAt(i);
            }
    }

    private void gatherHulls(List<UnitContainer> units)
    {
        foreach (var unit in units)
            if (unit is { isVehicle: true, agent: not null } && unit.curHP > 0 && unit.Node.Get<BoxCollider>() is { } box)
            {
                hulls.Add(Hull.Of(unit, box));
                widest = MathF.Max(widest, hulls[^1].Reach);
            }
    }

    private void makeWay(List<UnitContainer> units, NavGrid grid)
    {
        foreach (var squad in units)
        {
            if (squad.infHelper is not { } helper || squad.inBuilding is not null || squad.curHP <= 0 || squad.agent is not { } agent)
                continue;

            var middle = squad.Node.Position.XZ;
            var (first, last) = (firstReaching(middle.X - SquadReach - 2 * widest), middle.X + SquadReach);
            for (var i = first; i < hulls.Count && hulls[i].West <= last; i++)
            {
                if (Vector2.DistanceSquared(hulls[i].Middle, middle) > Square(hulls[i].Reach + SquadReach))
                    continue;

                foreach (var man in helper.soldiers)
                    if (man.Node is { Parent: { } place, LocalPosition: var fromPlace } && fromPlace.LengthSquared() < InPlace * InPlace
                        && stepAside(place, i, first, grid, agent.Areas)
                        && !agent.HasPath)
                        run(man);
            }
        }
    }

    /// <summary>
    /// Moves a man's place, by a frame's sprint, out of the ground that a hull covers or is about to; and tells whether
    /// he did. One who can go neither way stays.
    /// </summary>
    private bool stepAside(Node place, int index, int first, NavGrid grid, NavArea areas)
    {
        ref readonly var hull = ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(hulls)[index];
        var offset = place.Position.XZ - hull.Middle;
        var (across, along) = (Vector2.Dot(offset, hull.Right), Vector2.Dot(offset, hull.Forward));
        var (back, front) = (-hull.Half.Y - Margin + MathF.Min(hull.Ahead, 0), hull.Half.Y + Margin + MathF.Max(hull.Ahead, 0));
        var (left, right) = (-hull.Half.X - Margin + MathF.Min(hull.Drift, 0), hull.Half.X + Margin + MathF.Max(hull.Drift, 0));
        if (along < back || along > front || across < left || across > right)
            return false;

        // One who stands off the ground his squad may walk on, as men spread in the open may, is not held there by it.
        var (sprint, isOff) = (Speed * Clock.Delta, (grid.AreaAt(place.Position) & areas) == 0);
        var (toRight, toLeft) = (right - across, left - across);
        foreach (var way in MathF.Abs(toRight) <= MathF.Abs(toLeft) ? (ReadOnlySpan<float>)[toRight, toLeft] : [toLeft, toRight])
        {
            var there = place.Position + (MathF.Sign(way) * MathF.Min(MathF.Abs(way), sprint) * hull.Right).AtHeight(0);
            if ((isOff || (grid.AreaAt(there) & areas) != 0) && !isUnderAnother(there.XZ, index, first))
            {
                place.Position = there;
                return true;
            }
        }

        return false;
    }

    private bool isUnderAnother(Vector2 point, int index, int first)
    {
        for (var i = first; i < hulls.Count && hulls[i].West <= point.X; i++)
            if (i != index && hulls[i].Covers(point))
                return true;
        return false;
    }

    /// <summary>A man who stood, knelt or lay runs while he gets out of the way; one of a squad on the march runs already.</summary>
    private void run(NormalInfantryBrain man)
    {
        for (var i = 0; i < running.Count; i++)
            if (running[i].Man == man)
            {
                running[i] = (man, frame);
                return;
            }

        if (man._stance == NormalInfantryBrain.stance.run)
            return;

        man.setStance(NormalInfantryBrain.stance.run);
        running.Add((man, frame));
    }

    /// <summary>The first hull, in their order, that reaches as far west as this or farther east.</summary>
    private int firstReaching(float west)
    {
        var (low, high) = (0, hulls.Count);
        while (low < high)
        {
            var mid = (low + high) / 2;
            (low, high) = hulls[mid].West < west ? (mid + 1, high) : (low, mid);
        }

        return low;
    }

    private static float Square(float x) => x * x;

    /// <summary>The ground under a hull, and how far its drive carries it ahead and aside within the foresight.</summary>
    private readonly record struct Hull(Vector2 Middle, Vector2 Forward, Vector2 Half, float Ahead, float Drift, float Reach)
    {
        public Vector2 Right => new(Forward.Y, -Forward.X);
        public float West => Middle.X - Reach;

        public static Hull Of(UnitContainer unit, BoxCollider box)
        {
            var (forward, drive) = (unit.Node.Forward.XZ.Normalized, unit.velocity.XZ * Foresight);
            var half = box.Size.XZ / 2;
            var (ahead, drift) = (Vector2.Dot(drive, forward), Vector2.Dot(drive, new Vector2(forward.Y, -forward.X)));
            return new(unit.Node.ToWorld(box.Center).XZ, forward, half, ahead, drift, half.Length() + drive.Length() + Margin);
        }

        public bool Covers(Vector2 point)
        {
            var offset = point - Middle;
            return MathF.Abs(Vector2.Dot(offset, Right)) <= Half.X && MathF.Abs(Vector2.Dot(offset, Forward)) <= Half.Y;
        }
    }
}
