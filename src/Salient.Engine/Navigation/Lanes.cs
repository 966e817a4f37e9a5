namespace Salient.Engine;

/// <summary>
/// The lanes of every narrow passage of some areas, such as a bridge or a gap between houses. Traffic keeps to the
/// right half of one and goes straight along it, as drivers do on a narrow bridge: a cell holds the ways of travel that
/// cost more there, which are the ways along the passage for which it lies in the left half. This holds a little beyond
/// both ends too, so that a way lines up with its lane before the mouth rather than in it.
/// </summary>
internal sealed class Lanes(NavGrid grid)
{
    public const byte East = 1, West = 2, North = 4, South = 8;

    /// <summary>Cells across: a narrower passage has room for one hull at a time, a wider one for traffic to pass anyway.</summary>
    private const int Narrowest = 3, Widest = 6;

    /// <summary>Cells before a mouth in which the lanes still hold.</summary>
    private const int Lead = 5;

    private readonly Dictionary<NavArea, byte[]> known = [];
    private byte[] running = [];

    /// <summary>The ways of travel along which a step or a line goes.</summary>
    public static byte Along(float x, float y) =>
        (byte)((x > 0 ? East : x < 0 ? West : 0) | (y > 0 ? North : y < 0 ? South : 0));

    public byte[] For(NavArea areas)
    {
        if (!known.TryGetValue(areas, out var costly))
            Mark(known[areas] = costly = new byte[grid.Areas.Length], areas);
        return costly;
    }

    private void Mark(byte[] costly, NavArea areas)
    {
        var (columns, rows) = (grid.Columns, grid.Rows);
        if (running.Length != costly.Length)
            running = new byte[costly.Length];

        // A passage that runs east and west is narrow from south to north: its lanes lie along the rows.
        Array.Clear(running);
        for (var column = 0; column < columns; column++)
            MarkAcross(areas, column, columns, rows, toRight: East, toLeft: West);
        for (var row = 0; row < rows; row++)
            Lengthen(costly, areas, row * columns, 1, columns);

        Array.Clear(running);
        for (var row = 0; row < rows; row++)
            MarkAcross(areas, row * columns, 1, columns, toRight: South, toLeft: North);
        for (var column = 0; column < columns; column++)
            Lengthen(costly, areas, column, columns, rows);
    }

    /// <summary>
    /// Goes across one line of cells, from <paramref name="first"/> a stride at a time, and marks each narrow run of them:
    /// its far half is on the left of traffic going one way, its near half on the left of traffic going the other.
    /// </summary>
    /// <param name="toRight">The way of travel that has the near end of the line on its right.</param>
    private void MarkAcross(NavArea areas, int first, int stride, int length, byte toRight, byte toLeft)
    {
        for (var start = 0; start < length;)
        {
            var end = start;
            while (end < length && grid.IsOn(first + end * stride, areas))
                end++;

            if (end - start is >= Narrowest and <= Widest)
                for (var at = start; at < end; at++)
                {
                    var (near, far) = (at - start, end - 1 - at);
                    running[first + at * stride] = far < near ? toRight : near < far ? toLeft : (byte)0;
                }

            start = end + 1;
        }
    }

    /// <summary>
    /// Copies the lanes along a line of cells, and carries them onto the open ground before both ends of each passage on
    /// it, for the traffic that comes from there and the traffic that leaves: a way that keeps right through the passage
    /// keeps right a little longer on both sides, rather than cut across the lane of the oncoming stream at the mouth.
    /// </summary>
    private void Lengthen(byte[] costly, NavArea areas, int first, int stride, int length)
    {
        for (var pass = 0; pass < 2; pass++)
            for (int i = 0, since = 0, carried = 0; i < length; i++)
            {
                var cell = first + (pass == 0 ? i : length - 1 - i) * stride;
                if (running[cell] != 0)
                    (carried, since) = (running[cell], 0);
                else if (carried != 0 && grid.IsOn(cell, areas) && ++since <= Lead)
                    costly[cell] |= (byte)carried;
                else
                    carried = 0;

                costly[cell] |= running[cell];
            }
    }
}
