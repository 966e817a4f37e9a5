using System.Runtime.InteropServices;
using static Salient.Game.UnitStats;

namespace Salient.Game;

public sealed partial class StaticsContainer
{
    /// <summary>Metres that a unit set down beside another leaves between them, room enough for a man to pass.</summary>
    private const float SetDownGap = 0.5f;

    /// <summary>Metres from its spot within which a unit looks for room; with none there, it is set down on the spot.</summary>
    private const float SetDownReach = 30;

    private readonly List<Outline> standing = [];

    /// <summary>
    /// Where a unit dropped on a spot is set down: beside whatever stands there already, hull, gun, depot or squad,
    /// parked or on the move, and the men of a squad in a fieldwork all along it, as near the spot as there is room for
    /// its own footprint, on ground that it may use and that can be reached from where it would enter the map. Squads
    /// stand among each other, as they do on the move.
    /// Nothing that stands there is moved.
    /// </summary>
    /// <param name="forward">The way the unit will face.</param>
    /// <param name="entry">Where its reinforcements enter the map.</param>
    /// <param name="within">Ground to find the room on; when it holds none, the nearest room beyond it serves.</param>
    public Vector3 roomFor(Stats stats, Vector3 spot, Vector3 forward, NavArea areas, Vector3 entry, Rect? within = null)
    {
        var isInfantry = stats._unitType == UnitType.Infantry;
        if (NavGrid.Current is not { } grid || UnitAssembly.templateOf(stats)?.Get<BoxCollider>() is not { } box
            || forward.Flat.IsNearZero)
            return spot;

        var ahead = forward.XZ.Normalized;
        var middle = isInfantry ? Vector2.Zero : new Vector2(ahead.Y, -ahead.X) * box.Center.X + ahead * box.Center.Z;
        var own = new Outline(spot.XZ + middle, ahead, footprintOf(box, isInfantry));

        standing.Clear();
        foreach (var side in (ReadOnlySpan<List<UnitContainer>>)[friendlyList, enemyList])
            foreach (var unit in side)
                if (unit.isAlive() && unit.obstacle is { } ground && !(isInfantry && unit.isInfantry))
                {
                    var there = new Outline(unit.Node.ToWorld(ground.Center).XZ, unit.Node.Forward.XZ.Normalized, ground.Footprint);
                    standing.Add(there);

                    // One on its way somewhere, as a squad just out of its truck walks to its place, will stand there.
                    if (unit.agent is { IsWorking: true, HasPath: true } agent)
                        standing.Add(there with { Middle = there.Middle + (agent.Goal - unit.Node.Position).XZ });

                    // A squad's men stand all along the fieldwork it has claimed, once they are in.
                    if (unit.isInfantry && unit.inBuilding?.mannedGround is { } manned)
                        standing.Add(manned);
                }

        var taken = CollectionsMarshal.AsSpan(standing);
        return grid.SampleRoom(entry, spot, SetDownReach, areas, own, taken, SetDownGap, out var room, within)
            || (within is not null && grid.SampleRoom(entry, spot, SetDownReach, areas, own, taken, SetDownGap, out room))
            ? room : spot;
    }
}
