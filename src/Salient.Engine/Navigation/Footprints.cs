namespace Salient.Engine;

/// <summary>
/// The working hulls and the parked units by the square of the ground they stand in, for a hull that turns on the spot
/// to find those that its corners may swing into without looking at every one. One that moves, turns, comes or changes
/// is filed again before the next search, which for most is the square it was in. What is found is handed back in the
/// order of the lists it comes from, agents as they are working and parked units as they are listed, for those who sum
/// over it. The squares wrap round, so the world needs no bounds.
/// </summary>
internal static class Footprints
{
    private const float Side = 16;
    private const int Span = 64;

    /// <summary>Where working agents that are not hulls, men on foot, are filed: no search looks there.</summary>
    private const int Aside = Span * Span;

    /// <summary>Metres added to every search, so that no rounding of a distance can take one past the squares searched.</summary>
    private const float Spare = 1;

    /// <summary>
    /// Above the square that one is filed in, the flag that it is to be filed again. A unit's agent and obstacle keep
    /// these two bytes, which each of them has to spare.
    /// </summary>
    private const int Queued = 1 << 14;

    private static readonly List<Filed>[] Squares = [.. Enumerable.Range(0, Aside + 1).Select(_ => new List<Filed>())];

    /// <summary>Those to be filed again before the next search, with the place in its list of each that has just joined one.</summary>
    private static readonly List<Filed> Moved = [];

    private static readonly List<Filed> Found = [];

    /// <summary>How far any footprint filed so far reaches from its node.</summary>
    private static float widest;

    private static int enlisted;

    /// <summary>A working agent or a parked unit.</summary>
    internal readonly record struct Entry(NavAgent? Agent, NavObstacle? Body)
    {
        /// <summary>One more than the square it is filed in, none while it is zero, and whether it is to be filed again.</summary>
        public ref short Filing => ref Agent is not null ? ref Agent.Filing : ref Body!.Filing;

        public int Square
        {
            get => Filing & ~Queued;
            set => Filing = (short)(value | (Filing & Queued));
        }

        public bool IsQueued
        {
            get => (Filing & Queued) != 0;
            set => Filing = (short)(value ? Filing | Queued : Filing & ~Queued);
        }

        public Node Node => Agent is not null ? Agent.Node : Body!.Node;

        /// <summary>It is on its list: an agent at work, or a parked unit that has a footprint.</summary>
        public bool IsListed => Agent is not null ? Agent.IsWorking : Body!.IsWorking && Body.Footprint != Vector2.Zero;

        public bool Is(Entry other) => Agent == other.Agent && Body == other.Body;
    }

    /// <summary>One in a square, with when it joined its list: the lists keep the order in which they were joined.</summary>
    internal readonly record struct Filed(Entry Entry, int Order);

    /// <summary>One has joined its list, at its end.</summary>
    public static void Enlist(Entry entry)
    {
        var order = ++enlisted;
        if (!entry.IsQueued)
        {
            entry.IsQueued = true;
            Moved.Add(new(entry, order));
            return;
        }

        for (var i = 0; i < Moved.Count; i++)
            if (Moved[i].Entry.Is(entry))
                Moved[i] = new(entry, order);
    }

    /// <summary>One has left its list.</summary>
    public static void Unlist(Entry entry) => Unfile(entry);

    /// <summary>One has moved, turned or changed, and is filed again before the next search.</summary>
    public static void Refile(Entry entry)
    {
        if (entry.IsQueued || !entry.IsListed)
            return;

        entry.IsQueued = true;
        Moved.Add(new(entry, 0));
    }

    /// <summary>
    /// Files whoever has moved, when those who left their lists pile up among them: nothing else would let them go while
    /// no hull turns.
    /// </summary>
    public static void Tidy(int listed)
    {
        if (Moved.Count > listed)
            Settle();
    }

    /// <summary>
    /// The hulls other than one, and the parked units other than its own, that may reach within so far of a place, agents
    /// first, each in the order of its list.
    /// </summary>
    public static List<Filed> Near(NavAgent self, Vector2 here, float reach)
    {
        Settle();
        Found.Clear();
        var look = widest + reach + Spare;
        var (low, high) = (SquareOf(here - new Vector2(look)), SquareOf(here + new Vector2(look)));
        var (columns, rows) = (Math.Min(high.Column - low.Column + 1, Span), Math.Min(high.Row - low.Row + 1, Span));
        for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
                foreach (var filed in Squares[Square(low.Column + column, low.Row + row)])
                    if (IsNear(filed.Entry, self, here, reach))
                        Found.Add(filed);

        for (var i = 1; i < Found.Count; i++)
            for (var j = i; j > 0 && IsBefore(Found[j], Found[j - 1]); j--)
                (Found[j], Found[j - 1]) = (Found[j - 1], Found[j]);
        return Found;
    }

    /// <summary>Whether a working agent can be one of the hulls that a turn edges clear of, wherever it stands.</summary>
    public static bool IsHull(NavAgent agent) => agent.Footprint != Vector2.Zero && agent.Slip < 90;

    private static void Settle()
    {
        foreach (var (entry, joined) in Moved)
        {
            entry.IsQueued = false;
            if (!entry.IsListed)
                continue;

            var square = Aside + 1;
            if (entry.Agent is not { } agent || IsHull(agent))
            {
                // Read through the node's whole transform, so that the next move of it, or of anything above it, is told.
                var (column, row) = SquareOf(entry.Node.Matrix.Translation.XZ);
                square = Square(column, row) + 1;
                widest = MathF.Max(widest, (entry.Agent?.Footprint ?? entry.Body!.Footprint).Length());
            }

            if (square == entry.Square && joined == 0)
                continue;

            var order = Unfile(entry);
            Squares[square - 1].Add(new(entry, joined != 0 ? joined : order));
            entry.Square = square;
        }

        Moved.Clear();
    }

    /// <summary>Takes one out of its square, and tells when it joined its list.</summary>
    private static int Unfile(Entry entry)
    {
        if (entry.Square == 0)
            return 0;

        // The order within a square is of no account, since what is found is put in order.
        var filed = Squares[entry.Square - 1];
        var at = 0;
        while (!filed[at].Entry.Is(entry))
            at++;
        var order = filed[at].Order;
        (filed[at], entry.Square) = (filed[^1], 0);
        filed.RemoveAt(filed.Count - 1);
        return order;
    }

    private static (int Column, int Row) SquareOf(Vector2 place) =>
        ((int)MathF.Floor(place.X / Side), (int)MathF.Floor(place.Y / Side));

    private static int Square(int column, int row) => (row & Span - 1) * Span + (column & Span - 1);

    private static bool IsNear(Entry entry, NavAgent self, Vector2 here, float reach) => entry.Agent is { } other
        ? other != self && IsHull(other) && other.Footprint.Length() + reach is var room
            && Vector2.DistanceSquared(other.Node.Position.XZ, here) < room * room
        : entry.Body!.Node != self.Node && entry.Body.Footprint.Length() + reach is var space
            && Vector2.DistanceSquared(entry.Body.Node.Position.XZ, here) < space * space;

    private static bool IsBefore(Filed one, Filed other) =>
        (one.Entry.Agent is null) != (other.Entry.Agent is null) ? one.Entry.Agent is not null : one.Order < other.Order;
}
