using System.Runtime.InteropServices;

namespace Salient.Game;

public sealed partial class unitLabelUI
{
    /// <summary>Canvas units left between two names that had to make room for each other, before the zoom's scale.</summary>
    private const float NameSpacing = 3;

    /// <summary>
    /// Names of units that stand together would land on each other, so each that does moves on past the other, away from
    /// its own unit: the player's downwards, the enemy's upwards. The order goes by where the units stand on the map, the
    /// northernmost of the player's and the southernmost of the enemy's keeping their places, so names stay put while
    /// their units do, and keep their order through a pan or a zoom. An enemy just south of the player's unit has its name
    /// in the same gap as that unit's, and past it the enemy's name would stand beside the player's unit as if it were its
    /// own; so a name that meets one of the other side's goes to the far side of its own unit instead, where it is clear.
    /// A flag or a depot's gauge is passed like a name of the player's own, and never moves.
    /// </summary>
    private void makeRoomForNames()
    {
        var named = CollectionsMarshal.AsSpan(namedThisFrame);
        named.Sort(static (a, b) => a.Turn.CompareTo(b.Turn));
        var spacing = NameSpacing * camScale.Y * canvasScale;
        for (var i = 0; i < named.Length; i++)
        {
            ref var name = ref named[i];
            var placed = named[..i];
            var area = meetsOtherSide(placed, name, spacing) && farSide(name) is var across && !meetsAny(placed, across, spacing)
                && !coversALandmark(across)
                ? across
                : movedPast(placed, name.Area, upwards: name.Owner.uc.isEnemy, spacing);
            if (area.Y == name.Area.Y)
                continue;

            name.Owner.tag!.Position += new Vector3(0, area.Y - name.Area.Y, 0);
            name.Area = area;
        }
    }

    private Rect movedPast(ReadOnlySpan<ShownName> placed, Rect area, bool upwards, float spacing)
    {
        // Past one it may meet another that it had already cleared.
        while (inTheWay(placed, area, upwards, spacing) is { } other)
            area = area with { Y = upwards ? other.Max.Y + spacing : other.Y - spacing - area.Height };
        return area;
    }

    /// <summary>A name or a landmark that the area crowds and would have to move on past.</summary>
    private Rect? inTheWay(ReadOnlySpan<ShownName> placed, Rect area, bool upwards, float spacing)
    {
        foreach (var other in placed)
            if (isAhead(area, other.Area, upwards, spacing))
                return other.Area;
        foreach (var landmark in landmarksThisFrame)
            if (isAhead(area, landmark, upwards, spacing))
                return landmark;
        return null;
    }

    private static bool isAhead(Rect area, Rect other, bool upwards, float spacing) =>
        crowds(area, other, spacing) && (upwards ? other.Max.Y + spacing > area.Y : other.Y - spacing - area.Height < area.Y);

    /// <summary>The name mirrored through its unit's middle on the screen, as far past the other side of its outline.</summary>
    private Rect farSide(in ShownName name)
    {
        var centre = sc.mainCam.WorldToScreen(name.Owner.uc.Node.Position).Y;
        return name.Area with { Y = 2 * centre - name.Area.Y - name.Area.Height };
    }

    private static bool meetsOtherSide(ReadOnlySpan<ShownName> placed, in ShownName name, float spacing)
    {
        foreach (var other in placed)
            if (other.Owner.uc.isEnemy != name.Owner.uc.isEnemy && crowds(name.Area, other.Area, spacing))
                return true;
        return false;
    }

    private static bool meetsAny(ReadOnlySpan<ShownName> placed, Rect area, float spacing)
    {
        foreach (var other in placed)
            if (crowds(area, other.Area, spacing))
                return true;
        return false;
    }

    private static bool crowds(Rect name, Rect other, float spacing) =>
        name.X < other.Max.X && other.X < name.Max.X && name.Y < other.Max.Y + spacing && other.Y < name.Max.Y + spacing;

    /// <summary>
    /// A name on the screen in this frame, and its turn to stay where it is: the player's names first, from north to
    /// south, then the enemy's from south to north; equals by arrival.
    /// </summary>
    private record struct ShownName(UnitOverlays Owner, Rect Area)
    {
        public readonly (bool, float, int) Turn =
            (Owner.uc.isEnemy, Owner.uc.isEnemy ? Owner.uc.Node.Position.Z : -Owner.uc.Node.Position.Z, Owner.uc.unitNo);
    }
}
