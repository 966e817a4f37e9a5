using System.Runtime.InteropServices;

namespace Salient.Game;

public sealed partial class unitLabelUI
{
    /// <summary>Canvas units left between an overlay and what it had to clear, before the zoom's scale.</summary>
    private const float ClearSpacing = 3;

    /// <summary>
    /// What the player reads off the map itself and no overlay may hide, found afresh in each frame: the flag of each
    /// control point, which tells who holds it, and the gauge of each depot, which tells what it has left.
    /// </summary>
    private readonly List<Rect> landmarksThisFrame = [];

    /// <summary>The health bars, reload dials and misses on the screen in this frame, which badges keep off, their own units' too.</summary>
    private readonly List<ShownMark> markedThisFrame = [];

    /// <summary>The vehicles, guns and depots that the player can see in this frame, whose hulls other units' badges keep off.</summary>
    private readonly List<UnitOverlays> hulledThisFrame = [];

    /// <summary>Their hulls on the screen, outlined only in a frame that shows badges, from left to right.</summary>
    private readonly List<ShownMark> hullsThisFrame = [];

    /// <summary>The widest of those hulls on the screen, so that a search from the left knows where to start.</summary>
    private float widestHull;

    private readonly List<UnitOverlays> depots = [];
    private AIWaypoint? map;

    private float clearSpacing => ClearSpacing * camScale.Y * canvasScale;

    private void findLandmarks()
    {
        landmarksThisFrame.Clear();
        markedThisFrame.Clear();
        hulledThisFrame.Clear();
        map ??= sc.Node.Get<AIHub>()?.AIW;
        if (map is not null)
            foreach (var (_, point) in map.staticCPs)
            {
                // The flag is taken down for a moment while it changes hands.
                if (point.Children.Count > 0 && point.Children[0].Find("banner")?.Get<MeshRenderer>() is { } banner)
                    landmarksThisFrame.Add(onScreen(banner.WorldBounds));
            }

        foreach (var depot in depots)
            if (depot.uc.isOnScreen && depot.uc.checkVisible() && depot.uc.Node.Find(FobBrain.GaugePath) is { } gauge)
                landmarksThisFrame.Add(onScreen(gauge));
    }

    /// <summary>The screen's upright bounds of the gauge's bars, each a sheet of one unit square shaped by its scale.</summary>
    private Rect onScreen(Node gauge)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        // By index: the children are read through an interface, whose enumerator would be made anew each frame.
        for (var i = 0; i < gauge.Children.Count; i++)
            spread(ref min, ref max, gauge.Children[i], Vector3.Zero, Vector3.One);
        return gauge.Children.Count == 0 ? default : Rect.Between(min, max);
    }

    private Rect onScreen(Bounds bounds)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        spread(ref min, ref max, null, bounds.Center, bounds.Size);
        return Rect.Between(min, max);
    }

    /// <summary>Widens the span on the screen to take in the corners of a box, in the world or in a node's own space.</summary>
    private void spread(ref Vector2 min, ref Vector2 max, Node? space, Vector3 centre, Vector3 size)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            var point = centre + (new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) - new Vector3(0.5f)) * size;
            var pixel = sc.mainCam.WorldToScreen(space?.ToWorld(point) ?? point);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
    }

    /// <summary>
    /// A mark stands north of its unit, so one that would hide a landmark goes on up past it, where it still reads as
    /// its unit's; it keeps there for as long as its own place would cover the landmark, so it moves once on the way by.
    /// Where it ends up is noted for the badges that come after.
    /// </summary>
    private void keepOffLandmarks(Node mark, UnitOverlays owner)
    {
        var area = markArea(mark);
        var start = area.Y;
        for (var i = 0; i < landmarksThisFrame.Count; i++)
        {
            var landmark = landmarksThisFrame[i];
            if (!crowds(area, landmark, clearSpacing) || landmark.Max.Y + clearSpacing <= area.Y)
                continue;

            // Past this one it may meet another that it had already cleared.
            area = area with { Y = landmark.Max.Y + clearSpacing };
            i = -1;
        }

        mark.Position += new Vector3(0, area.Y - start, 0);
        markedThisFrame.Add(new ShownMark(owner, area));
    }

    /// <summary>What a mark covers: its own box, or, for a mark drawn round its point, that of its first part.</summary>
    private static Rect markArea(Node mark) =>
        mark.Box.ScreenRect.IsEmpty && mark.Children.Count > 0 ? mark.Children[0].Box.ScreenRect : mark.Box.ScreenRect;

    private bool coversALandmark(Rect area)
    {
        foreach (var landmark in landmarksThisFrame)
            if (crowds(area, landmark, clearSpacing))
                return true;
        return false;
    }

    /// <summary>A unit's own marks count too: its badge on its health bar or its reload dial hides them as well.</summary>
    private bool coversAMark(Rect area)
    {
        foreach (var (_, mark) in markedThisFrame)
            if (!mark.Overlap(area).IsEmpty)
                return true;
        return false;
    }

    /// <summary>The box of each hull as the camera sees it, turret and all, with the hulls put in order along the screen.</summary>
    private void outlineHulls()
    {
        hullsThisFrame.Clear();
        widestHull = 0;
        foreach (var overlays in hulledThisFrame)
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            var hull = overlays.uc.Node.Need<BoxCollider>();
            spread(ref min, ref max, overlays.uc.Node, hull.Center, hull.Size);
            hullsThisFrame.Add(new ShownMark(overlays, Rect.Between(min, max)));
            widestHull = MathF.Max(widestHull, max.X - min.X);
        }

        CollectionsMarshal.AsSpan(hullsThisFrame).Sort(static (a, b) => a.Area.X.CompareTo(b.Area.X));
    }

    /// <summary>Whether the area lies on the hull of a unit other than the badge's own, looking only at those level with it.</summary>
    private bool coversAHull(Rect area, UnitOverlays badged)
    {
        var hulls = CollectionsMarshal.AsSpan(hullsThisFrame);
        var (low, high) = (0, hulls.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = hulls[middle].Area.X < area.X - widestHull ? (middle + 1, high) : (low, middle);
        }

        for (var i = low; i < hulls.Length && hulls[i].Area.X < area.Max.X; i++)
            if (hulls[i].Owner != badged && !hulls[i].Area.Overlap(area).IsEmpty)
                return true;
        return false;
    }

    private readonly record struct ShownMark(UnitOverlays Owner, Rect Area);
}
