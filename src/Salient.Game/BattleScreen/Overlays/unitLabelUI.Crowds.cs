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
        named.Sort(static (a, b) => placingOrder(a.Owner.uc).CompareTo(placingOrder(b.Owner.uc)));
        var spacing = NameSpacing * camScale.Y * canvasScale;
        for (var i = 1; i < named.Length; i++)
        {
            ref var name = ref named[i];
            var (wanted, upwards) = (name.Area.Y, name.Owner.uc.isEnemy);
            for (var j = 0; j < i; j++)
            {
                var other = named[j].Area;
                var past = upwards ? other.Max.Y + spacing : other.Y - spacing - name.Area.Height;
                if (!crowds(name.Area, other, spacing) || (upwards ? past <= name.Area.Y : past >= name.Area.Y))
                    continue;

                // Past this one it may meet another that it had already cleared.
                name.Area = name.Area with { Y = past };
                j = -1;
            }

            if (name.Area.Y != wanted)
                name.Owner.tag!.Position += new Vector3(0, name.Area.Y - wanted, 0);
        }
    }

    /// <summary>The player's names first, from north to south, then the enemy's from south to north; equals by arrival.</summary>
    private static (bool, float, int) placingOrder(UnitContainer uc) =>
        (uc.isEnemy, uc.isEnemy ? uc.Node.Position.Z : -uc.Node.Position.Z, uc.unitNo);

    private static bool crowds(Rect name, Rect other, float spacing) =>
        name.X < other.Max.X && other.X < name.Max.X && name.Y < other.Max.Y + spacing && other.Y < name.Max.Y + spacing;
}
