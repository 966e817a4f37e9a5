namespace Salient.Game;

/// <summary>
/// Men on foot get out from under hulls. Hulls steer clear of a squad's middle, but its men stand wider than that in the
/// open, a hull that pushes through a jam passes through the squad itself, and one that turns on the spot swings its
/// corners over those beside it. So each man in the ground that a hull covers, or is about to, runs to its nearer side
/// and stays where he got to, unless another hull stands there. A supply depot counts as a hull that never moves, so a
/// squad set down on its tent gets off it; a gun does not, for men stand among its trails as its crew does.
/// </summary>
public sealed class Sidestep : Component
{
    /// <summary>Seconds of a hull's drive that a man sees coming.</summary>
    private const float Foresight = 1;

    /// <summary>Metres a man keeps from a hull's sides.</summary>
    private const float Margin = 0.5f;

    /// <summary>A man throws himself aside at a sprint.</summary>
    private const float Speed = 6;

    /// <summary>How far the men of a squad stand from its middle at most, as far as finding the hulls near it goes.</summary>
    private const float SquadReach = 10;

    /// <summary>A man this near his place stands in it; one farther off is on his way there, or to a post.</summary>
    private const float InPlace = 0.1f;

    /// <summary>Men look round ten times a second, which is soon enough for a sprint of a few metres.</summary>
    private const float LookEvery = 0.1f;

    /// <summary>Every so many looks a squad that stands still looks at the hulls that stand still too.</summary>
    private const int LookRound = 3;

    private readonly List<Hull> gathered = [];

    /// <summary>Every live hull that moves under its own power, and every supply depot.</summary>
    private readonly Squares all = new();

    /// <summary>
    /// Those of them that have rolled or turned since the last look. A squad that stands where it stood is mostly clear
    /// of the others already, or has found no way out from under them.
    /// </summary>
    private readonly Squares moving = new();

    /// <summary>Men who run aside, each to his mark.</summary>
    private readonly List<Dodge> dodging = [];
    private int look;
    private float sinceLook;

    protected override void OnLateUpdate()
    {
        if (NavGrid.Current is not { } grid || Node.Get<StaticsContainer>() is not { } battle)
            return;

        carry();
        if ((sinceLook += Clock.Delta) < LookEvery)
            return;

        var elapsed = sinceLook;
        (sinceLook, look) = (0, look + 1);
        gathered.Clear();
        gatherHulls(battle.friendlyList, elapsed);
        gatherHulls(battle.enemyList, elapsed);
        all.Fill(gathered, isMovingOnly: false);
        moving.Fill(gathered, isMovingOnly: true);
        if (all.Count > 0)
        {
            makeWay(battle.friendlyList, grid);
            makeWay(battle.enemyList, grid);
        }
    }

    /// <summary>
    /// Runs each man who has seen a hull coming toward the mark he chose, a frame's sprint at a time; one who has got
    /// there and has not seen it coming again since takes up the stance he ran from.
    /// </summary>
    private void carry()
    {
        var sprint = Speed * Clock.Delta;
        for (var i = dodging.Count - 1; i >= 0; i--)
        {
            var (man, place, mark, seen, ran) = dodging[i];
            var way = mark - place.LocalPosition;
            if (man.isDead || !place.Exists() || man.Node.Parent != place)
                dodging.RemoveAt(i);
            else if (way.LengthSquared() > sprint * sprint)
                place.LocalPosition += way.Normalized * sprint;
            else
            {
                place.LocalPosition = mark;
                if (seen == look)
                    continue;

                if (ran && man._stance == NormalInfantryBrain.stance.run)
                    man.revertStance();
                dodging.RemoveAt(i);
            }
        }
    }

    private void gatherHulls(List<UnitContainer> units, float elapsed)
    {
        foreach (var unit in units)
            if (unit is { isVehicle: true } && (unit.agent is not null || unit._stats.key == FobBrain.DepotKey) && unit.curHP > 0
                && unit.Node.Get<BoxCollider>() is { } box)
                gathered.Add(Hull.Of(unit, box, unit.isRolling || unit.vehHelper?.turnedAt > Clock.Time - elapsed));
    }

    private void makeWay(List<UnitContainer> units, NavGrid grid)
    {
        foreach (var squad in units)
        {
            if (squad.infHelper is not { } helper || squad.inBuilding is not null || squad.curHP <= 0 || squad.agent is not { } agent)
                continue;

            // One that stands where it stood looks at the hulls that stand too only now and then, and while its men get out
            // from under one.
            var isStill = !squad.isRolling && !helper.inSpecMove;
            var hulls = isStill && !helper.isSteppingAside && (look + squad.unitNo) % LookRound != 0 ? moving : all;
            helper.isSteppingAside = false;
            if (hulls.Count == 0)
                continue;

            // How far its men stand from the middle is worth finding only for a squad that a hull comes near.
            var (middle, spread, ground) = (squad.Node.Position.XZ, -1f, default(Ground?));
            foreach (var (left, right) in hulls.Around(middle, SquadReach))
                for (var i = left; i < right; i++)
                {
                    ref readonly var hull = ref hulls[i];
                    var apart = Vector2.DistanceSquared(hull.Middle, middle);
                    if (apart > squared(hull.Reach + SquadReach))
                        continue;

                    spread = spread < 0 ? spreadOf(helper.soldiers) : spread;
                    if (apart > squared(hull.Reach + spread))
                        continue;

                    ground ??= new Ground(squad.Node, grid, agent.Areas);
                    foreach (var man in helper.soldiers)
                        if (man.Node is { Parent: { } place, LocalPosition: var fromPlace } && place.Parent == squad.Node
                            && fromPlace.LengthSquared() < InPlace * InPlace && markAside(place, hull, ground.Value) is { } mark)
                        {
                            helper.isSteppingAside = true;
                            run(man, place, mark, isStill);
                        }
                }
        }
    }

    private static float squared(float x) => x * x;

    /// <summary>How far the men's places stand from the squad's middle.</summary>
    private static float spreadOf(List<NormalInfantryBrain> men)
    {
        var farthest = 0f;
        foreach (var man in men)
            if (man.Node.Parent is { } place)
                farthest = MathF.Max(farthest, place.LocalPosition.XZ.LengthSquared());
        return MathF.Sqrt(farthest);
    }

    /// <summary>
    /// Where, beside the ground that a hull covers or is about to, a man whose place lies in it is to run to: the nearer
    /// side, or the other where he could not stand. Nowhere, for one who is clear of it or can go neither way.
    /// </summary>
    private Vector3? markAside(Node place, in Hull hull, in Ground ground)
    {
        var here = ground.ToWorld(place.LocalPosition);
        var offset = here - hull.Middle;
        var (across, along) = (Vector2.Dot(offset, hull.Right), Vector2.Dot(offset, hull.Forward));
        var (back, front) = (-hull.Half.Y - Margin + MathF.Min(hull.Ahead, 0), hull.Half.Y + Margin + MathF.Max(hull.Ahead, 0));
        var (left, right) = (-hull.Half.X - Margin + MathF.Min(hull.Drift, 0), hull.Half.X + Margin + MathF.Max(hull.Drift, 0));
        if (along < back || along > front || across < left || across > right)
            return null;

        // One who stands off the ground his squad may walk on, as men spread in the open may, is not held there by it.
        var isOff = !ground.IsOn(here);
        var (toRight, toLeft) = (right - across, left - across);
        foreach (var way in MathF.Abs(toRight) <= MathF.Abs(toLeft) ? (ReadOnlySpan<float>)[toRight, toLeft] : [toLeft, toRight])
        {
            var step = way * hull.Right;
            if ((isOff || ground.IsOn(here + step)) && !isUnderAnother(here + step, hull))
                return place.LocalPosition + ground.ToLocal(step);
        }

        return null;
    }

    private bool isUnderAnother(Vector2 point, in Hull except)
    {
        foreach (var (left, right) in all.Around(point, 0))
            for (var i = left; i < right; i++)
                if (all[i].Unit != except.Unit && all[i].Covers(point))
                    return true;
        return false;
    }

    /// <summary>
    /// Sends a man to a mark, or to a new one. One who stood, knelt or lay runs there; one of a squad on the move runs
    /// already, or stands held up with it.
    /// </summary>
    private void run(NormalInfantryBrain man, Node place, Vector3 mark, bool fromStance)
    {
        for (var i = 0; i < dodging.Count; i++)
            if (dodging[i].Man == man)
            {
                dodging[i] = dodging[i] with { Mark = mark, Seen = look };
                return;
            }

        var runs = fromStance && man._stance != NormalInfantryBrain.stance.run;
        if (runs)
            man.setStance(NormalInfantryBrain.stance.run);
        dodging.Add(new Dodge(man, place, mark, look, runs));
    }

    /// <summary>
    /// A man on his way to a mark beside a hull's ground, his place's spot under the squad; the look in which he last
    /// saw it coming; whether he ran from a stance.
    /// </summary>
    private readonly record struct Dodge(NormalInfantryBrain Man, Node Place, Vector3 Mark, int Seen, bool Ran);

    /// <summary>
    /// A squad's ground, turned with it: its men's places are kept under it, and worked out on the map here in two
    /// dimensions rather than each through the scene's transforms, which a battle that nobody watches never needs.
    /// </summary>
    private readonly struct Ground(Node squad, NavGrid grid, NavArea areas)
    {
        private readonly Vector2 middle = squad.Position.XZ, forward = squad.Forward.XZ.Normalized;

        private Vector2 Right => new(forward.Y, -forward.X);

        public Vector2 ToWorld(Vector3 local) => middle + local.X * Right + local.Z * forward;

        public Vector3 ToLocal(Vector2 step) => new(Vector2.Dot(step, Right), 0, Vector2.Dot(step, forward));

        public bool IsOn(Vector2 point) => (grid.AreaAt(point.AtHeight(0)) & areas) != 0;
    }

    /// <summary>The ground under a hull, and how far its drive carries it ahead and aside within the foresight.</summary>
    private readonly record struct Hull(
        UnitContainer Unit, Vector2 Middle, Vector2 Forward, Vector2 Half, float Ahead, float Drift, float Reach, bool IsMoving)
    {
        public Vector2 Right => new(Forward.Y, -Forward.X);

        public static Hull Of(UnitContainer unit, BoxCollider box, bool isMoving)
        {
            var (forward, drive) = (unit.Node.Forward.XZ.Normalized, unit.velocity.XZ * Foresight);
            var half = box.Size.XZ / 2;
            var (ahead, drift) = (Vector2.Dot(drive, forward), Vector2.Dot(drive, new Vector2(forward.Y, -forward.X)));
            return new(unit, unit.Node.ToWorld(box.Center).XZ, forward, half, ahead, drift, half.Length() + drive.Length() + Margin,
                isMoving);
        }

        public bool Covers(Vector2 point)
        {
            var offset = point - Middle;
            return MathF.Abs(Vector2.Dot(offset, Right)) <= Half.X && MathF.Abs(Vector2.Dot(offset, Forward)) <= Half.Y;
        }
    }

    /// <summary>
    /// Hulls by the square of the ground their middle stands in: row by row of the squares that they cover, and column by
    /// column within a row, so that a row of the squares a search looks at is one run of the list.
    /// </summary>
    private sealed class Squares
    {
        private const float Side = 16;

        private readonly List<Hull> hulls = [], taken = [];
        private int[] starts = new int[64];
        private int[] squareOf = new int[64];
        private int firstColumn, firstRow, columns, rows;

        /// <summary>How far any of them reaches from its middle, its foresight and margin included.</summary>
        private float widest;

        public int Count => hulls.Count;

        public ref readonly Hull this[int index] => ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(hulls)[index];

        public void Fill(List<Hull> gathered, bool isMovingOnly)
        {
            hulls.Clear();
            taken.Clear();
            foreach (var hull in gathered)
                if (hull.IsMoving || !isMovingOnly)
                    taken.Add(hull);
            hulls.AddRange(taken);
            if (hulls.Count == 0)
                return;

            var (low, high) = ((Column: int.MaxValue, Row: int.MaxValue), (Column: int.MinValue, Row: int.MinValue));
            widest = 0;
            foreach (var hull in hulls)
            {
                var (column, row) = squareAt(hull.Middle);
                (low, high) = ((Math.Min(low.Column, column), Math.Min(low.Row, row)), (Math.Max(high.Column, column), Math.Max(high.Row, row)));
                widest = MathF.Max(widest, hull.Reach);
            }

            (firstColumn, firstRow, columns, rows) = (low.Column, low.Row, high.Column - low.Column + 1, high.Row - low.Row + 1);
            if (starts.Length <= columns * rows)
                starts = new int[2 * columns * rows];
            if (squareOf.Length < hulls.Count)
                squareOf = new int[2 * hulls.Count];

            Array.Clear(starts, 0, columns * rows + 1);
            for (var i = 0; i < hulls.Count; i++)
            {
                var (column, row) = squareAt(hulls[i].Middle);
                starts[(squareOf[i] = (row - firstRow) * columns + column - firstColumn) + 1]++;
            }

            // Each square's slot after its own counts up from where its run starts while the hulls are placed, and ends
            // where the next square's run starts.
            for (int square = 1, sum = 0; square <= columns * rows; square++)
                (starts[square], sum) = (sum, sum + starts[square]);
            var placed = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(hulls);
            for (var i = 0; i < taken.Count; i++)
                placed[starts[squareOf[i] + 1]++] = taken[i];
        }

        /// <summary>The runs of those whose reach may come within a distance of a point: one run of the list a row.</summary>
        public Runs Around(Vector2 point, float distance) => new(this, point, widest + distance);

        private static (int Column, int Row) squareAt(Vector2 point) =>
            ((int)MathF.Floor(point.X / Side), (int)MathF.Floor(point.Y / Side));

        public struct Runs(Squares squares, Vector2 point, float look)
        {
            private readonly int left = Math.Max(squareAt(point - new Vector2(look)).Column - squares.firstColumn, 0);
            private readonly int right = Math.Min(squareAt(point + new Vector2(look)).Column - squares.firstColumn, squares.columns - 1);
            private readonly int last = Math.Min(squareAt(point + new Vector2(look)).Row - squares.firstRow, squares.rows - 1);
            private int row = Math.Max(squareAt(point - new Vector2(look)).Row - squares.firstRow, 0) - 1;

            public readonly Runs GetEnumerator() => this;

            public readonly (int Left, int Right) Current =>
                (squares.starts[row * squares.columns + left], squares.starts[row * squares.columns + right + 1]);

            public bool MoveNext() => squares.hulls.Count > 0 && left <= right && ++row <= last;
        }
    }
}
