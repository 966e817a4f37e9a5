/*
 * Draws the ring of view and fire ranges around one unit. A call to show measures the unit, scales
 * the ring to the longer of the two ranges and starts a routine that casts a ray along each fan
 * every quarter of a second and hands the results to the materials as shares of that range.
 * Between those passes OnLateUpdate keeps the ring on the unit, until hide stops both.
 */
using System.Diagnostics.CodeAnalysis;

namespace Salient.Game;

/// <summary>Shows how far the lead selected unit sees and shoots, as a ring of fans that walls and hills cut short.</summary>
public sealed class rangeHelper : Component
{
    private const float interval = 0.25f;
    private const string _ViewStr = "_View", _FireStr = "_Fire", _View_FireStr = "_View_Fire";
    private const string _NextViewStr = "_NextView", _NextFireStr = "_NextFire";
    private const int PureAntiAir = 2;
    private const int SeesAsFarAsItShoots = -1;

    private Node? parentTrans;
    private List<MeshRenderer> fans = [];
    private Routine? main_co;
    private float upOffset;

    public UnitContainer? uc { get; private set; }
    public float turretRange { get; private set; }
    public float viewRange { get; private set; }
    public bool isRaycast { get; private set; }

    /// <summary>
    /// The ring's scale and the divisor of the shares; show turns back at zero or less, so refresh
    /// never divides by it.
    /// </summary>
    private float realMaxRange => MathF.Max(turretRange, viewRange);

    /// <summary>The vehicle lesson explains the view of a tank that shoots farther than it sees.</summary>
    private bool showsView => turretRange < viewRange || (SceneManage.inTraining && viewRange < turretRange);

    [MemberNotNull(nameof(parentTrans))]
    public void init()
    {
        if (parentTrans is not null)
            return;

        // Cloned once, at the first unit that has a range, and reused for later ones.
        parentTrans = Library.BuiltIn<Node>("RangePrefab")!.Clone(Node);
        parentTrans.Active = false;
        fans = [.. parentTrans.Children.Select(direction => direction.Children[0].Need<MeshRenderer>())];
    }

    public void show(UnitContainer unit)
    {
        uc = unit;
        measure(unit);
        if (realMaxRange <= 0)
        {
            hide();
            return;
        }

        init();
        parentTrans.Active = true;
        parentTrans.Scale = new Vector3(realMaxRange);
        follow(parentTrans, unit);
        Restart(ref main_co, refresh(unit));
    }

    public void hide()
    {
        parentTrans?.Active = false;
        main_co?.Stop();
        uc = null;
    }

    protected override void OnLateUpdate()
    {
        if (uc.Exists() && parentTrans is not null)
            follow(parentTrans, uc);
    }

    private static void follow(Node ring, UnitContainer unit) =>
        (ring.Position, ring.Rotation) = (unit.Node.Position, unit.Node.Rotation);

    private void measure(UnitContainer unit)
    {
        var body = unit.Node.Need<BoxCollider>();
        // A body 2 high centred at 1 gives 3, so rays start 1 above its top.
        upOffset = body.Size.Y + body.Center.Y;
        isRaycast = unit.aaStatus < PureAntiAir && unit._stats.key != FobBrain.DepotKey;
        turretRange = 0;
        foreach (var brain in unit.turrets)
        {
            // Only a turret that raises the longest range counts. Once one with isArty has done
            // so, isRaycast stays false and terrain no longer cuts the ring.
            if (!brain.Exists() || brain.range <= turretRange)
                continue;

            turretRange = brain.range;
            isRaycast &= !brain.isArty;
        }

        // Needs the finished turretRange, so it follows the loop.
        viewRange = unit._stats.viewRange == SeesAsFarAsItShoots ? turretRange : unit._stats.viewRange / Constants.rangeMod;
    }

    private IEnumerator<Wait> refresh(UnitContainer unit)
    {
        while (unit.isAlive())
        {
            // Each fan also gets its neighbour's reach. Starting from the last fan closes the
            // ring, as the first fan's values go to it.
            var previous = fans[^1];
            foreach (var fan in fans)
            {
                var reach = reachAlong(unit.Node.Position, fan.Node.Parent!.Forward);
                // With a view of 30, a fire range of 50 and a wall at 40, the shares are 0.6 and
                // 0.8.
                var (view, fire) = (MathF.Min(reach, viewRange) / realMaxRange, MathF.Min(reach, turretRange) / realMaxRange);
                fan.OwnMaterial.Set(_View_FireStr, showsView ? 1 : 0).Set(_ViewStr, view).Set(_FireStr, fire);
                previous.OwnMaterial.Set(_NextViewStr, view).Set(_NextFireStr, fire);
                previous = fan;
            }

            yield return Wait.Seconds(interval);
        }
    }

    /// <summary>
    /// Measured flat, without the height of the hit; a ray that meets nothing gives the full range.
    /// </summary>
    private float reachAlong(Vector3 from, Vector3 direction) =>
        isRaycast && Physics.Ray(from + upOffset * Vector3.Up, direction, realMaxRange, MapRay.terrainLayers, out var hit)
            ? (hit.Point - from).XZ.Length()
            : realMaxRange;
}
