namespace Salient.Engine;

/// <summary>
/// Keeps agents apart with optimal reciprocal collision avoidance: each picks, among the velocities that stay clear of
/// its neighbours for a few seconds, the one nearest to what its driver asked for, and takes its share of every
/// correction by priority. Parked units are bodies that give no way, heeded by all but those whose way must lead under
/// them, and even those keep their footprint out of them for a while, for there may be room beside. Nothing here
/// allocates once the arrays have grown to the size of the crowd.
/// </summary>
internal static class Crowd
{
    /// <summary>Seconds ahead in which a collision is foreseen and avoided.</summary>
    private const float Horizon = 3;

    /// <summary>Metres kept between two footprints, over what they need.</summary>
    private const float Gap = 0.4f;

    private const int MostNeighbours = 10;
    private const float FarthestLook = 30;

    private const float IndexCell = 8;

    /// <summary>How fast an agent that stands and may step any way moves aside.</summary>
    private const float SidestepSpeed = 1.5f;

    /// <summary>Slower than this, another is part of the jam, which an agent that has waited too long pushes through.</summary>
    private const float StandingSpeed = 0.5f;

    /// <summary>Seconds ahead in which an agent foresees running into the edge of its areas.</summary>
    private const float WallHorizon = 1;

    /// <summary>Cells looked along each way for the edge of an agent's areas.</summary>
    private const int WallLook = 3;
    private const float Parallel = 1e-5f;

    /// <summary>Metres from the edge of its areas within which a hull that heads into it slides along it.</summary>
    private const float Touching = 1.5f;

    /// <summary>Seconds in which a hull that passes among parked units may close the gap to one of them, and no sooner.</summary>
    private const float FenderHorizon = 1;

    private static Body[] bodies = new Body[64];
    private static int count;
    /// <summary>
    /// Every body by the square of the ground it stands in, row by row of the squares that the crowd covers and column by
    /// column within a row, the last enlisted first within a square: so a row of the squares that a search looks at is
    /// one run of this array, and an empty square costs nothing.
    /// </summary>
    private static Placed[] placed = new Placed[64];

    /// <summary>Where each square's run of <see cref="placed"/> starts, and after the last square where the runs end.</summary>
    private static int[] starts = new int[128];

    /// <summary>
    /// The same index of the bodies that are not men on foot, for the searches of those who are: they pass among each
    /// other, and make up half a battle's bodies and most of those on the move.
    /// </summary>
    private static Placed[] firmPlaced = new Placed[64];
    private static int[] firmStarts = new int[128];
    private static int[] squares = new int[64];
    private static (int Column, int Row)[] squaresOnMap = new (int, int)[64];

    /// <summary>The first column and row of the squares that the crowd covers, and how many of each.</summary>
    private static int boxColumn, boxRow, boxColumns, boxRows;

    /// <summary>The last column and row of squares that lie over the grid.</summary>
    private static int lastColumn, lastRow;
    private static float fastest;
    private static float widest;

    private static readonly Line[] Lines = new Line[3 * MostNeighbours + 6];
    private static readonly Line[] Projected = new Line[3 * MostNeighbours + 6];
    private static readonly (int Column, int Row)[] Ways = [(1, 0), (-1, 0), (0, 1), (0, -1)];
    private static NavGrid grid = null!;
    private static readonly int[] Nearest = new int[MostNeighbours];
    private static readonly float[] NearestDistance = new float[MostNeighbours];

    /// <summary>
    /// The closest of those that an agent passes through: for a pusher those who stand in the jam with it and the parked
    /// units its way leads under; for men on foot whose way leads under parked units those units.
    /// </summary>
    private static readonly int[] Standing = new int[MostNeighbours];
    private static readonly float[] StandingDistance = new float[MostNeighbours];
    private static int standing;

    /// <summary>
    /// The closest parked units that a hull keeps its footprint out of, rather than heed them as it heeds others: for a
    /// pusher those beside its way, for one whose way squeezes under parked units those that it leads under.
    /// </summary>
    private static readonly int[] Fenced = new int[MostNeighbours];
    private static readonly float[] FencedDistance = new float[MostNeighbours];
    private static int fenced;

    /// <summary>Works out the velocity at which each agent will move in this frame.</summary>
    public static void Plan(NavGrid on, List<NavAgent> agents, List<NavObstacle> parked)
    {
        (grid, count) = (on, 0);
        (lastColumn, lastRow) = ((int)(on.Columns * on.CellSize / IndexCell) + 1, (int)(on.Rows * on.CellSize / IndexCell) + 1);
        (fastest, widest) = (0f, 0f);
        foreach (var agent in agents)
            if (agent.Footprint == Vector2.Zero)
                agent.Planned = agent.Wish;
            else
                Enlist(Body.Of(agent));
        foreach (var obstacle in parked)
            if (obstacle.IsBody)
                Enlist(Body.Of(obstacle));

        Index();
        for (var i = 0; i < count; i++)
            if (bodies[i].Agent is not null)
            {
                for (var way = 0; way < Ways.Length; way++)
                    bodies[i].Free[way] = FreeToward(bodies[i], Ways[way].Column, Ways[way].Row);
                if (bodies[i] is { Slip: < 90 } && bodies[i].Wish != Vector2.Zero)
                    bodies[i].Wish = Slide(bodies[i]);
            }
        for (var i = 0; i < count; i++)
            if (bodies[i].Agent is { } agent)
                agent.Planned = bodies[i].IsFixed ? Vector3.Zero : Solve(i).AtHeight(0);
    }

    private static void Enlist(Body body)
    {
        if (count == bodies.Length)
            Array.Resize(ref bodies, 2 * count);
        bodies[count++] = body;
        fastest = MathF.Max(fastest, MathF.Max(body.Velocity.Length(), body.Speed));
        widest = MathF.Max(widest, body.Reach);
    }

    /// <summary>Sorts every body into the runs of squares that <see cref="Neighbours"/> searches.</summary>
    private static void Index()
    {
        if (placed.Length < count)
            (placed, firmPlaced, squares, squaresOnMap) =
                (new Placed[bodies.Length], new Placed[bodies.Length], new int[bodies.Length], new (int, int)[bodies.Length]);

        var (low, high) = ((Column: int.MaxValue, Row: int.MaxValue), (Column: int.MinValue, Row: int.MinValue));
        for (var i = 0; i < count; i++)
        {
            var (column, row) = squaresOnMap[i] = SquareOf(bodies[i].Place);
            low = (Math.Min(low.Column, column), Math.Min(low.Row, row));
            high = (Math.Max(high.Column, column), Math.Max(high.Row, row));
        }

        (boxColumn, boxRow) = low;
        (boxColumns, boxRows) = count > 0 ? (high.Column - low.Column + 1, high.Row - low.Row + 1) : (0, 0);
        var area = boxColumns * boxRows;
        if (starts.Length <= area)
            (starts, firmStarts) = (new int[2 * area], new int[2 * area]);

        Array.Clear(starts, 0, area + 1);
        Array.Clear(firmStarts, 0, area + 1);
        for (var i = 0; i < count; i++)
        {
            var (column, row) = squaresOnMap[i];
            var square = squares[i] = (row - boxRow) * boxColumns + column - boxColumn;
            starts[square + 1]++;
            if (!bodies[i].IsLoose)
                firmStarts[square + 1]++;
        }

        // Each square's slot after its own counts up from where its run starts while the bodies are placed, and ends
        // where the next square's run starts.
        for (int square = 1, sum = 0, firmSum = 0; square <= area; square++)
            (starts[square], sum, firmStarts[square], firmSum) =
                (sum, sum + starts[square], firmSum, firmSum + firmStarts[square]);
        for (var i = count - 1; i >= 0; i--)
        {
            ref readonly var body = ref bodies[i];
            var entry = new Placed(
                body.Place, i, body.Agent is null, body.Velocity.LengthSquared() < StandingSpeed * StandingSpeed);
            placed[starts[squares[i] + 1]++] = entry;
            if (!body.IsLoose)
                firmPlaced[firmStarts[squares[i] + 1]++] = entry;
        }
    }

    private static Vector2 Solve(int self)
    {
        ref readonly var body = ref bodies[self];
        var found = Neighbours(self);
        var hard = Fenders(body, Walls(body, Steer(body, Lines)));
        if (!body.IsOverdue)
            hard = Cores(body, hard);
        var lines = hard + found;
        for (var k = hard; k < lines; k++)
            Lines[k] = Avoid(body, bodies[Nearest[k - hard]]);

        var (limit, wish) = (body.Speed, body.Wish);
        var result = wish;
        var failed = Program(Lines, lines, limit, wish, isDirection: false, ref result);
        if (failed < lines)
            Relax(hard, lines, failed, limit, ref result);
        if (body.IsPushing)
            (body.Agent!.IsThrough, body.Agent.IsInside) = Pushing(body, result);
        return result;
    }

    /// <summary>
    /// An agent that may swerve only so far from the way it is sent gets a wedge around that way, as lines it must keep
    /// to: a hull that follows where it goes then never comes so far off its course that it has to stop and pivot.
    /// </summary>
    private static int Steer(in Body body, Line[] lines)
    {
        if (body.Slip >= 90 || body.Wish == Vector2.Zero)
            return 0;

        var axis = body.Wish.Normalized;
        var (sine, cosine) = MathF.SinCos(body.Slip * Maths.ToRadians);
        var left = new Vector2(axis.X * cosine - axis.Y * sine, axis.X * sine + axis.Y * cosine);
        var right = new Vector2(axis.X * cosine + axis.Y * sine, -axis.X * sine + axis.Y * cosine);
        lines[0] = new Line(Vector2.Zero, -left);
        lines[1] = new Line(Vector2.Zero, right);
        return 2;
    }

    /// <summary>
    /// The wish of a hull that would run into the edge of its areas, turned along that edge at the same speed. A way
    /// pulled tight round the corner of a bridge's mouth leads a hull pushed aside by others straight into the bank
    /// beside it; kept within its swerve of that way, it could only stand there, and block the mouth for everyone.
    /// </summary>
    private static Vector2 Slide(in Body body)
    {
        var slid = body.Wish;
        for (var way = 0; way < Ways.Length; way++)
        {
            var (free, toward) = (body.Free[way], new Vector2(Ways[way].Column, Ways[way].Row));
            if (free < Touching && Vector2.Dot(slid, toward) > free / WallHorizon)
                slid -= (Vector2.Dot(slid, toward) - free / WallHorizon) * toward;
        }

        return slid.LengthSquared() > Parallel ? slid.Normalized * body.Wish.Length() : body.Wish;
    }

    /// <summary>Metres from the agent to the edge of its areas along one of the grid's ways, or infinity within the look.</summary>
    private static float FreeToward(in Body body, int across, int down)
    {
        var (column, row) = ((int)MathF.Floor(body.Place.X / grid.CellSize), (int)MathF.Floor(body.Place.Y / grid.CellSize));
        for (var step = 1; step <= WallLook; step++)
            if (!grid.IsOn(grid.CellAt(column + across * step, row + down * step), body.Areas))
            {
                var edge = new Vector2(column + across * step + (across < 0 ? 1 : 0), row + down * step + (down < 0 ? 1 : 0));
                return MathF.Max(Vector2.Dot(edge * grid.CellSize - body.Place, new Vector2(across, down)), 0);
            }

        return float.PositiveInfinity;
    }

    /// <summary>
    /// Lines that keep the agent from planning to swerve into the edge of its areas, where it could not go: without them
    /// two that meet in a narrow place would each count on a sidestep that neither can make.
    /// </summary>
    private static int Walls(in Body body, int first)
    {
        var lines = first;
        for (var way = 0; way < Ways.Length; way++)
            if (body.Free[way] is var free && float.IsFinite(free))
            {
                // The map keeps its margins, for agents are points on it.
                var toward = new Vector2(Ways[way].Column, Ways[way].Row);
                Lines[lines++] = new Line(free / WallHorizon * toward, new Vector2(-toward.Y, toward.X));
            }

        return lines;
    }

    /// <summary>Fills <see cref="Nearest"/> with the closest bodies that could come near in time, and tells how many.</summary>
    private static int Neighbours(int self)
    {
        ref readonly var body = ref bodies[self];
        // Both of a pair must see each other at once, or the first to look takes the whole swerve.
        var look = MathF.Min(2 * Horizon * fastest + 2 * widest + Gap, FarthestLook);
        var (low, high) = (SquareOf(body.Place - new Vector2(look)), SquareOf(body.Place + new Vector2(look)));
        var found = 0;

        var (first, last) = (Math.Max(low.Column - boxColumn, 0), Math.Min(high.Column - boxColumn, boxColumns - 1));
        var (top, bottom) = (Math.Max(low.Row - boxRow, 0), Math.Min(high.Row - boxRow, boxRows - 1));
        // Which of two bodies at the same distance is kept goes by the order they are met in, square by square and the
        // last enlisted first; either index keeps that order.
        var (entries, runs) = body.IsLoose ? (firmPlaced, firmStarts) : (placed, starts);
        var reach = look * look;

        // The body's own flags and place are read once: the lists below are arrays that it might alias, so the loop would
        // read them again for every other it looks at.
        var (place, isLoose, isPushing, isOverdue) = (body.Place, body.IsLoose, body.IsPushing, body.IsOverdue);
        var passesParked = body.Squeezes || isPushing;
        var (standingFound, fencedFound) = (0, 0);
        for (var row = top; row <= bottom && first <= last; row++)
            for (int k = runs[row * boxColumns + first], end = runs[row * boxColumns + last + 1]; k < end; k++)
            {
                ref readonly var other = ref entries[k];
                var i = other.Index;
                if (i == self)
                    continue;

                var distance = Vector2.DistanceSquared(place, other.Place);
                if (distance >= reach)
                    continue;

                var isPassing = other.IsParked && passesParked;
                if (isPassing && !isLoose && !isOverdue)
                {
                    // A hull whose way squeezes somewhere heeds the parked units it does not squeeze under, and keeps
                    // out of the one it does until it has stood for a while, for there may be room beside it; then it
                    // pushes through that one. Pushing, it keeps out of those beside its way and slides past them.
                    // Men on foot, and a push that has gone on too long, pass through them all.
                    var isUnder = LeadsUnder(body, bodies[i], distance);
                    if (isPushing && isUnder)
                        standingFound = Insert(Standing, StandingDistance, i, distance, standingFound);
                    else if (isPushing || isUnder)
                        fencedFound = Insert(Fenced, FencedDistance, i, distance, fencedFound);
                    else
                        found = Insert(Nearest, NearestDistance, i, distance, found);
                }
                else if (isPassing || (isPushing && other.IsStill))
                    standingFound = Insert(Standing, StandingDistance, i, distance, standingFound);
                else
                    found = Insert(Nearest, NearestDistance, i, distance, found);
            }

        (standing, fenced) = (standingFound, fencedFound);
        return found;
    }

    /// <summary>
    /// Lines that keep a hull which passes through others out of the footprint of each hull among them that stands only
    /// for a while: one that turns on the spot, or one halted to let others by. A push or a way under parked units would
    /// otherwise drive it straight into them, and there it would stand, or turn, inside them until they moved. Each line
    /// leaves standing still open, as the agent's own limits do, so that some velocity always keeps to them all.
    /// </summary>
    private static int Cores(in Body body, int first)
    {
        var lines = first;
        for (var k = 0; k < standing && !body.IsLoose; k++)
        {
            ref readonly var other = ref bodies[Standing[k]];
            var offset = other.Place - body.Place;
            var across = offset.LengthSquared() > Parallel ? offset.Normalized : body.Forward;
            var core = body.Extent(across) + other.Extent(across);

            // One already inside another is left to find its way out, which no line could give it in a frame.
            if (other.IsLoose || !other.IsFixed || !other.IsBrief || offset.LengthSquared() <= core * core)
                continue;

            var line = Avoid(body, other, core);
            if (Cross(line.Direction, -line.Point) > -Parallel)
                Lines[lines++] = line;
        }

        return lines;
    }

    /// <summary>Whether the way of an agent, within the reach of another body, must pass under that body.</summary>
    private static bool LeadsUnder(in Body body, in Body other, float distanceSquared) =>
        body.Agent!.LeadsUnder(other.Place, other.Forward, other.Half, MathF.Sqrt(distanceSquared) + other.Reach + body.Reach);

    /// <summary>
    /// Lines that keep a hull's footprint out of each parked unit it is fenced from: it may close the gap between them
    /// along the axis that parts them most by no more than the gap in the fender's horizon, and may go along it freely.
    /// Standing still always keeps to them; one already inside is left to find its way out.
    /// </summary>
    private static int Fenders(in Body body, int first)
    {
        var lines = first;
        for (var k = 0; k < fenced; k++)
        {
            ref readonly var other = ref bodies[Fenced[k]];
            var offset = other.Place - body.Place;
            var (gap, toward) = (float.NegativeInfinity, Vector2.Zero);
            var (own, its) = (body.Forward, other.Forward);
            foreach (var axis in (ReadOnlySpan<Vector2>)[own, new(own.Y, -own.X), its, new(its.Y, -its.X)])
            {
                var along = Vector2.Dot(offset, axis);
                var apart = MathF.Abs(along) - body.Extent(axis) - other.Extent(axis);
                if (apart > gap)
                    (gap, toward) = (apart, along < 0 ? -axis : axis);
            }

            if (gap >= 0)
                Lines[lines++] = new Line(gap / FenderHorizon * toward, new Vector2(-toward.Y, toward.X));
        }

        return lines;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static int Insert(int[] nearest, float[] distances, int body, float distance, int found)
    {
        if (found == MostNeighbours && distance >= distances[found - 1])
            return found;

        var slot = Math.Min(found, MostNeighbours - 1);
        for (; slot > 0 && distances[slot - 1] > distance; slot--)
            (nearest[slot], distances[slot]) = (nearest[slot - 1], distances[slot - 1]);
        (nearest[slot], distances[slot]) = (body, distance);
        return Math.Min(found + 1, MostNeighbours);
    }

    /// <summary>
    /// Tells a pusher whether its velocity keeps clear of all those it pushes through or past, as if it heeded them, so
    /// that it is through the jam; and whether its footprint still lies inside one of those it pushes through.
    /// </summary>
    private static (bool IsThrough, bool IsInside) Pushing(in Body body, Vector2 velocity)
    {
        var (isThrough, isInside) = (true, false);
        for (var k = 0; k < fenced && isThrough; k++)
        {
            var line = Avoid(body, bodies[Fenced[k]]);
            isThrough = Cross(line.Direction, velocity - line.Point) >= 0;
        }

        for (var k = 0; k < standing; k++)
        {
            // Once one of them stands in its way, the lines of the others tell no more.
            ref readonly var other = ref bodies[Standing[k]];
            if (isThrough)
            {
                var line = Avoid(body, other);
                isThrough = Cross(line.Direction, velocity - line.Point) >= 0;
            }

            var offset = other.Place - body.Place;
            var across = offset.LengthSquared() > Parallel ? offset.Normalized : body.Forward;
            var room = body.Extent(across) + other.Extent(across);
            isInside |= offset.LengthSquared() < room * room;
        }

        return (isThrough, isInside);
    }

    /// <summary>
    /// The half-plane of velocities that keeps two bodies apart for the horizon, moved by this body's share of the way
    /// out of the velocity obstacle. Footprints are boxes, so the room the pair needs depends on the line between them;
    /// a core, if given, is the least room to keep instead of that, with no gap and no headway.
    /// </summary>
    private static Line Avoid(in Body body, in Body other, float core = 0)
    {
        var offset = other.Place - body.Place;
        var relative = body.Velocity - other.Velocity;
        var distanceSquared = offset.LengthSquared();
        var across = distanceSquared > Parallel ? offset / MathF.Sqrt(distanceSquared) : body.Forward;
        // Hulls of two convoys need only the room of their footprints; men on foot are given the headway all the same, for
        // one who is closed up on has no room to turn or to cross ahead.
        var isOtherConvoy = other.Agent is not null && !body.IsLoose && !other.IsLoose && other.Convoy != body.Convoy;
        var headway = isOtherConvoy ? 0 : MathF.Max(body.Headway, other.Headway) * MathF.Abs(Vector2.Dot(across, body.Forward));
        var room = core > 0 ? core : MathF.Max(body.Extent(across) + other.Extent(across) + Gap, headway);
        var share = other.IsFixed ? 1 : body.Priority / (body.Priority + other.Priority);

        Vector2 direction, correction;
        if (distanceSquared > room * room)
        {
            var fromCutOff = relative - offset / Horizon;
            var cutOffLength = fromCutOff.Length();
            var dot = Vector2.Dot(fromCutOff, offset);

            // Two that would meet head on, or one that heads straight for another that stands, would only brake at the
            // blunt end and stand nose to nose: they keep right. What they mean to do tells it, even while held up.
            var sideOf = Cross(offset, fromCutOff);
            var meant = body.Wish - other.Wish;
            // Not so a core: kept to a leg of so narrow a cone, a hull headed for one that stands far off would be fenced
            // off from all the ground ahead of it.
            var isHeadOn = core == 0 && Vector2.Dot(other.Wish, offset) <= 0 && Vector2.Dot(meant, offset) > 0
                && Cross(offset, meant) is var aside && aside * aside <= room * room * meant.LengthSquared();
            if (isHeadOn)
                sideOf = Cross(offset, meant);

            var isBlunt = dot < 0 && dot * dot > room * room * cutOffLength * cutOffLength;
            if (!isHeadOn && isBlunt)
            {
                // Nearest to the blunt end of the cone, the disc of collisions that come only at the horizon.
                var unit = fromCutOff / cutOffLength;
                direction = new Vector2(unit.Y, -unit.X);
                correction = (room / Horizon - cutOffLength) * unit;
            }
            else
            {
                // Nearest to one of the cone's legs, the tangents from here to the other's disc.
                var leg = MathF.Sqrt(distanceSquared - room * room);
                direction = sideOf > 0
                    ? new Vector2(offset.X * leg - offset.Y * room, offset.X * room + offset.Y * leg) / distanceSquared
                    : -new Vector2(offset.X * leg + offset.Y * room, -offset.X * room + offset.Y * leg) / distanceSquared;
                correction = Vector2.Dot(relative, direction) * direction - relative;

                // Hulls of two convoys that meet head on, slowly or from a standstill and far apart, would each be kept to
                // a leg through where it stands, and the swerve that asks for grows past what a hull may make from its
                // course, or a deck leaves room for, long before they are near: both would stand there until one pushed
                // through the other, for no cycle halts either for the other. They keep to the leg's side but may close
                // as far as the blunt end would let them, which comes to nothing once they are as near as their room, so
                // they edge on and aside until they pass.
                if (isHeadOn && isOtherConvoy && isBlunt)
                {
                    var blunt = (room / Horizon - cutOffLength) * (fromCutOff / cutOffLength);
                    if (Cross(direction, blunt - correction) < 0)
                        correction = blunt;
                }
            }
        }
        else
        {
            // Already too close: part within the frame.
            var step = Clock.Delta > 0 ? Clock.Delta : 1f / 60;
            var fromCutOff = relative - offset / step;
            var unit = fromCutOff.LengthSquared() > Parallel ? fromCutOff.Normalized : -across;
            direction = new Vector2(unit.Y, -unit.X);
            correction = (room / step - fromCutOff.Length()) * unit;
        }

        return new Line(body.Velocity + share * correction, direction);
    }

    /// <summary>
    /// The velocity within a disc that keeps to all lines and is nearest to an optimum, or farthest along a direction.
    /// Tells the first line that could not be kept to, or the number of lines when all were.
    /// </summary>
    private static int Program(Line[] lines, int total, float limit, Vector2 optimum, bool isDirection, ref Vector2 result)
    {
        result = isDirection ? optimum * limit
            : optimum.LengthSquared() > limit * limit ? optimum.Normalized * limit
            : optimum;

        for (var i = 0; i < total; i++)
        {
            if (Cross(lines[i].Direction, result - lines[i].Point) >= 0)
                continue;

            var kept = result;
            if (!OnLine(lines, i, limit, optimum, isDirection, ref result))
            {
                result = kept;
                return i;
            }
        }

        return total;
    }

    /// <summary>The best point of one line that lies within the disc and keeps to the lines before it.</summary>
    private static bool OnLine(Line[] lines, int index, float limit, Vector2 optimum, bool isDirection, ref Vector2 result)
    {
        var (point, direction) = lines[index];
        var along = Vector2.Dot(point, direction);
        var discriminant = along * along + limit * limit - point.LengthSquared();
        if (discriminant < 0)
            return false;

        var root = MathF.Sqrt(discriminant);
        var (low, high) = (-along - root, -along + root);
        for (var i = 0; i < index; i++)
        {
            var (otherPoint, otherDirection) = lines[i];
            var denominator = Cross(otherDirection, direction);
            var numerator = Cross(otherDirection, point - otherPoint);
            if (MathF.Abs(denominator) <= Parallel)
            {
                if (numerator < 0)
                    return false;
                continue;
            }

            var bound = -numerator / denominator;
            if (denominator > 0)
                low = MathF.Max(low, bound);
            else
                high = MathF.Min(high, bound);
            if (low > high)
                return false;
        }

        var t = isDirection ? (Vector2.Dot(optimum, direction) > 0 ? high : low)
            : Math.Clamp(Vector2.Dot(direction, optimum - point), low, high);
        result = point + t * direction;
        return true;
    }

    /// <summary>
    /// When no velocity keeps to every line, the one that breaks the worst of them least; the first lines, the agent's
    /// own limits, are never broken.
    /// </summary>
    private static void Relax(int hard, int total, int failed, float limit, ref Vector2 result)
    {
        var worst = 0f;
        for (var i = Math.Max(failed, hard); i < total; i++)
        {
            var (point, direction) = Lines[i];
            if (Cross(direction, point - result) <= worst)
                continue;

            var projected = hard;
            Array.Copy(Lines, Projected, hard);
            for (var j = hard; j < i; j++)
            {
                var (otherPoint, otherDirection) = Lines[j];
                var determinant = Cross(direction, otherDirection);
                Vector2 meeting;
                if (MathF.Abs(determinant) <= Parallel)
                {
                    if (Vector2.Dot(direction, otherDirection) > 0)
                        continue;
                    meeting = (point + otherPoint) / 2;
                }
                else
                    meeting = point + Cross(otherDirection, point - otherPoint) / determinant * direction;

                Projected[projected++] = new Line(meeting, (otherDirection - direction).Normalized);
            }

            var kept = result;
            if (Program(Projected, projected, limit, new Vector2(-direction.Y, direction.X), isDirection: true, ref result)
                < projected)
                result = kept;
            worst = Cross(direction, point - result);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The square of the ground a place lies in. One beyond the map counts as in a square along its edge, so that no
    /// place, however wild, makes the index larger than the map; the search still measures the true distance to it.
    /// </summary>
    private static (int Column, int Row) SquareOf(Vector2 place) =>
        (Math.Clamp((int)MathF.Floor(place.X / IndexCell), -1, lastColumn), Math.Clamp((int)MathF.Floor(place.Y / IndexCell), -1, lastRow));

    [System.Runtime.CompilerServices.InlineArray(4)]
    private struct Clearances
    {
        private float first;
    }

    /// <summary>
    /// What a search for neighbours reads of a body: where it is, and whether it is a parked unit or stands about as one
    /// in a jam does.
    /// </summary>
    private readonly record struct Placed(Vector2 Place, int Index, bool IsParked, bool IsStill);

    /// <summary>The velocities to the left of a directed line through a point.</summary>
    private readonly record struct Line(Vector2 Point, Vector2 Direction);

    private struct Body
    {
        public NavAgent? Agent;
        public Vector2 Place, Velocity, Wish, Forward, Half;
        public float Speed, Priority, Slip, Reach, Headway;
        public int Convoy;
        public NavArea Areas;

        /// <summary>Neither gives way nor moves: an agent that stands and is not shoved, or a parked unit.</summary>
        public bool IsFixed;

        /// <summary>
        /// The agent's way leads under parked units somewhere, so it may not heed those it must pass under as it heeds
        /// others.
        /// </summary>
        public bool Squeezes;

        /// <summary>It has stood too long in a jam, and pushes through those who stand in it too.</summary>
        public bool IsPushing;

        /// <summary>It has pushed for so long that it passes even through those that stand only for a while.</summary>
        public bool IsOverdue;

        /// <summary>It stands only for a while: an agent that turns on the spot, or a unit halted to let others by.</summary>
        public bool IsBrief;

        /// <summary>Metres to the edge of the agent's areas along each of <see cref="Ways"/>.</summary>
        public Clearances Free;

        /// <summary>
        /// It may step any way, as men on foot do, and mingles with others that may: they make way only for hulls, and
        /// hulls for them.
        /// </summary>
        public readonly bool IsLoose => Agent is not null && Slip >= 90;

        public static Body Of(NavAgent agent)
        {
            // One that stands and may step any way is shoved aside, unless it also holds its ground for the paths of
            // others, which every shove would send the long way round again.
            var wish = agent.Wish.XZ;
            var isNudged = wish == Vector2.Zero && agent.Slip >= 90 && agent.Obstacle is not { IsWorking: true };
            return new Body
            {
                Agent = agent,
                Place = agent.Node.Position.XZ,
                Velocity = agent.Motion.XZ,
                Wish = wish,
                Forward = agent.Node.Forward.XZ.Normalized,
                Half = agent.Footprint,
                Speed = MathF.Max(wish.Length(), isNudged ? SidestepSpeed : 0),
                Priority = Math.Max(agent.Priority, 1),
                Slip = agent.Slip,
                Headway = agent.Headway,
                Convoy = agent.Convoy,
                Areas = agent.Areas,
                Reach = agent.Footprint.Length(),
                IsFixed = wish == Vector2.Zero && !isNudged,
                Squeezes = agent.MustSqueeze,
                IsPushing = agent.IsPushing,
                IsOverdue = agent.IsOverdue,
                IsBrief = true,
            };
        }

        public static Body Of(NavObstacle obstacle) => new()
        {
            Place = obstacle.Node.Position.XZ,
            Forward = obstacle.Node.Forward.XZ.Normalized,
            Half = obstacle.Footprint,
            Priority = 1,
            Reach = obstacle.Footprint.Length(),
            IsFixed = true,
            IsBrief = obstacle.IsBrief,
        };

        /// <summary>How far the footprint reaches along a direction from its middle.</summary>
        public readonly float Extent(Vector2 direction) =>
            Half.X * MathF.Abs(Cross(Forward, direction)) + Half.Y * MathF.Abs(Vector2.Dot(Forward, direction));
    }
}
