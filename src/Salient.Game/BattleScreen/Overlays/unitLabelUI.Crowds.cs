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
    /// their units do, and keep their order through a pan or a zoom.
    /// </summary>
    private void makeRoomForNames()
    {
        var named = CollectionsMarshal.AsSpan(namedThisFrame);
        named.Sort(static (a, b) => a.Turn.CompareTo(b.Turn));
        var spacing = NameSpacing * camScale.Y * canvasScale;
        for (var i = 1; i < named.Length; i++)
        {
            ref var name = ref named[i];
            var (area, upwards) = (name.Area, name.Owner.uc.isEnemy);
            for (var j = 0; j < i; j++)
            {
                var other = named[j].Area;
                if (!crowds(area, other, spacing))
                    continue;

                var past = upwards ? other.Max.Y + spacing : other.Y - spacing - area.Height;
                if (upwards ? past <= area.Y : past >= area.Y)
                    continue;

                // Past this one it may meet another that it had already cleared.
                area = area with { Y = past };
                j = -1;
            }

            if (area.Y == name.Area.Y)
                continue;

            name.Owner.tag!.Position += new Vector3(0, area.Y - name.Area.Y, 0);
            name.Area = area;
        }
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
