namespace Salient.Game;

public sealed partial class StaticsContainer
{
    /// <summary>How far beyond the screen's edges, as a share of its size, a point still counts as on it.</summary>
    private const float ScreenMargin = 0.1f;
    private const float CoastSeconds = 0.7f;
    private const float DragFramesPerSecond = 60;
    private const float ClosestDragGain = 0.8f;
    private const float FarthestDragGain = 1.1f;
    private const float SideMargin = 2;
    private const float TopMargin = 1;

    /// <summary>The screen position of whatever is off screen.</summary>
    public static readonly Vector2 invalideScreenVec = new(-1000, 0);

    /// <summary>The zoom share above which each audio level from 1 on is heard.</summary>
    private static readonly float[] AudibleAbove = [0.1f, 0.25f, 0.5f, 0.75f, 0.95f];

    [Authored] public Camera mainCam = null!;
    [Authored] public float maxCamSize = 50;
    [Authored] public float minCamSize = 15;
    [Authored] public float xScrollRate = 75;
    [Authored] public float yScrollRate = 40;
    [Authored] public float pinchRate = 90;

    public float dragMapStrength;
    public Vector2 dragMapVec;

    private (Vector2 Size, Rect SafeArea) fittedScreen;
    private bool isFlung;

    /// <summary>The zoom share: 1 closest, 0 farthest, and 0 until the first pinch.</summary>
    public float camPercent { get; set; }

    /// <summary>The share of the view's height that the deck strip covers, by which the view may pass the map's edge.</summary>
    public float safeAreaPercent { get; private set; }

    private float metresPerPixel => 2 * mainCam.Size / Screen.Height;

    /// <summary>The metres that the view coasts for each pixel of a drag.</summary>
    private Vector2 dragGain =>
        Maths.Lerp(FarthestDragGain, ClosestDragGain, camPercent) * new Vector2(xScrollRate, yScrollRate) / Screen.Size;

    public static bool isOnScreen(Vector2 screenPos) => screenPos.X > invalideScreenVec.X + 1;

    public void setSafeAreaPercent(float share) => safeAreaPercent = share;

    /// <summary>The screen position of a point on or near the screen, else <see cref="invalideScreenVec"/>.</summary>
    public Vector2 unitWithinScreen(Vector3 unitPos)
    {
        var pixel = mainCam.WorldToScreen(unitPos);
        var margin = ScreenMargin * Screen.Size;
        return pixel == Vector2.Clamp(pixel, -margin, Screen.Size + margin) ? pixel : invalideScreenVec;
    }

    /// <summary>The point at the camera's height from which a ray straight down finds what a pixel shows.</summary>
    public Vector3 mousePosToRayOrigin(Vector2 mousePos) =>
        mainCam.Node.Position + (metresPerPixel * (mousePos - Screen.Size / 2)).AtHeight(0);

    public bool shouldPlayAudio(UnitStats.AudioLevel priority, int offset = 0) => ((int)priority + offset) switch
    {
        -1 or 0 => true,
        var level => level > 0 && level <= AudibleAbove.Length && camPercent > AudibleAbove[level - 1],
    };

    /// <summary>Sets the camera coasting by so many pixels in a sixtieth of a second.</summary>
    public void dragMap(Vector2 delta) => (dragMapVec, dragMapStrength, isFlung) = (delta, 1, false);

    /// <summary>Stops any coasting, and slides the ground by so many pixels, as if the pointer were holding it.</summary>
    public void holdMap(Vector2 delta)
    {
        dragMapStrength = 0;
        moveCamera(-metresPerPixel * delta);
    }

    /// <summary>Lets go of ground that is sliding by so many pixels a second. It comes to rest even in a pause.</summary>
    public void flingMap(Vector2 velocity)
    {
        dragMap(metresPerPixel * velocity / DragFramesPerSecond / dragGain);
        isFlung = true;
    }

    /// <summary>Pinches, and keeps the ground that one pixel shows where it is.</summary>
    public void pinchMapAt(Vector2 pixel, float delta)
    {
        var ground = mousePosToRayOrigin(pixel);
        pinchMap(delta);
        moveCamera((ground - mousePosToRayOrigin(pixel)).XZ);
    }

    public void pinchMap(float delta)
    {
        var wanted = mainCam.Size - pinchRate * delta;
        mainCam.Size = wanted < minCamSize ? minCamSize : MathF.Min(wanted, maxCamSize);
        camPercent = 1 - Maths.InverseLerp(minCamSize, maxCamSize, mainCam.Size);
        moveCamera(Vector2.Zero);
    }

    public Vector3 clampCamPos(Vector3 pos)
    {
        var (halfWidth, halfHeight) = (mainCam.Size * Screen.Aspect, mainCam.Size);
        var lowest = halfHeight - 2 * halfHeight * safeAreaPercent;
        return pos with
        {
            X = pos.X < halfWidth ? halfWidth : MathF.Min(pos.X, terrainSize.X - halfWidth),
            Z = pos.Z < lowest ? lowest : MathF.Min(pos.Z, terrainSize.Y - halfHeight - TopMargin),
        };
    }

    protected override void OnLateUpdate()
    {
        if (fittedScreen != (Screen.Size, Screen.SafeArea))
            fitCameraToScreen();

        // Frozen time leaves the strength as it is, which keeps the view drifting behind the end panel.
        dragMapStrength = MathF.Max(0, dragMapStrength - (isFlung ? Clock.RealDelta : Clock.Delta) / CoastSeconds);
        if (dragMapStrength > 0)
            moveCamera(-dragMapStrength * Clock.RealDelta * DragFramesPerSecond * dragGain * dragMapVec);
    }

    private void moveCamera(Vector2 by) => mainCam.Node.Position = clampCamPos(mainCam.Node.Position + by.AtHeight(0));

    /// <summary>Finds the widest view that the map still fills, and brings the camera within it.</summary>
    private void fitCameraToScreen()
    {
        fittedScreen = (Screen.Size, Screen.SafeArea);
        if (mainTerrain is null)
            return;

        var usableHeight = Screen.SafeArea.Height - CanvasSafeArea.stripShare * Screen.Height;
        maxCamSize = MathF.Min(terrainSize.Y, usableHeight * terrainSize.X / Screen.Width) / 2 - SideMargin;

        mainCam.Size = MathF.Min(mainCam.Size, maxCamSize);
        if (camPercent > 0)
            pinchMap(0);
        else
            moveCamera(Vector2.Zero);
    }
}
