namespace Salient.Testing;

/// <summary>What a player reads from the look of the terrain.</summary>
internal static class Ground
{
    private const float EyeHeight = 3, LongestView = 90, LongestDetour = 60;

    private static readonly float[] Glances = [-30, -15, 0, 15, 30];

    public static float Distance(Vector3 from, Vector3 to) => Vector2.Distance(from.XZ, to.XZ);

    /// <summary>The nearest place where a vehicle can stand.</summary>
    public static Vector3 OpenNear(Vector3 place) =>
        NavGrid.Current!.Sample(place, LongestDetour, NavArea.Drivable, out var found) ? found : place;

    /// <summary>The mean length of the view from a place, in a fan towards another.</summary>
    public static float FieldOfFire(Vector3 place, Vector3 towards) => Glances.Average(turn =>
    {
        var direction = (towards - place).Flat.Normalized.RotatedBy(Quaternion.Around(Vector3.Up, turn));
        return Physics.Ray(place + EyeHeight * Vector3.Up, direction, LongestView, StaticsContainer.buildingLayer, out var hit)
            ? hit.Distance
            : LongestView;
    });

    /// <summary>The place that a tank comes to after so many metres of the way to a goal.</summary>
    public static Vector3 Along(Vector3 start, Vector3 goal, float metres)
    {
        var (grid, way) = (NavGrid.Current!, new NavPath());
        start = OpenNear(start);
        if (!grid.SampleReachable(start, goal, LongestDetour, NavArea.Drivable, out goal)
            || !grid.FindPath(start, goal, NavArea.Drivable, way))
            return start;

        foreach (var corner in way.Corners)
        {
            var leg = Distance(start, corner);
            if (leg > metres)
                return Vector3.Lerp(start, corner, metres / leg);
            (start, metres) = (corner, metres - leg);
        }

        return start;
    }
}
