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

    /// <summary>The health bars, reload dials and misses on the screen in this frame, which other units' badges keep off.</summary>
    private readonly List<ShownMark> markedThisFrame = [];

    private readonly List<UnitOverlays> depots = [];
    private AIWaypoint? map;

    private float clearSpacing => ClearSpacing * camScale.Y * canvasScale;

    private void findLandmarks()
    {
        landmarksThisFrame.Clear();
        markedThisFrame.Clear();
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
        for (var i = 0; i < gauge.Children.Count; i++)
            for (var corner = 0; corner < 8; corner++)
            {
                var pixel = sc.mainCam.WorldToScreen(gauge.Children[i].ToWorld(cornerOfCube(corner)));
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            }

        return gauge.Children.Count == 0 ? default : Rect.Between(min, max);
    }

    private static Vector3 cornerOfCube(int corner) => new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1) - new Vector3(0.5f);

    private Rect onScreen(Bounds bounds)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var pixel = sc.mainCam.WorldToScreen(bounds.Center + cornerOfCube(corner) * bounds.Size);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        return Rect.Between(min, max);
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

    private bool coversAMark(Rect area, UnitOverlays owner)
    {
        foreach (var (markOwner, mark) in markedThisFrame)
            if (markOwner != owner && !mark.Overlap(area).IsEmpty)
                return true;
        return false;
    }

    private readonly record struct ShownMark(UnitOverlays Owner, Rect Area);
}
