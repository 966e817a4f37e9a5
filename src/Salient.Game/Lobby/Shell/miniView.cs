namespace Salient.Game;

/// <summary>The window onto the preview stage: a small square that grows at a click.</summary>
public sealed class miniView : Widget
{
    public const float smallSize = 360;
    public const float largeSize = 1280;

    private const float FullResizeSeconds = 0.5f;

    /// <summary>From the middle of the screen.</summary>
    public static readonly Vector2 largePos = new(-167, 0);

    /// <summary>A preview is enlarged. Only then is a previewed squad heard.</summary>
    public static bool isShown;

    [Authored] public Button miniViewBtn = null!;
    [Authored] public UIWindow viewBackBtn = null!;
    [Authored] public UIWindow bg = null!;
    [Authored] public Button camoBtn = null!;
    [Authored] public Button enlargeBtn = null!;

    /// <summary>The frame's resting offset from its corner, which holds in a window of any size.</summary>
    private Vector2? viewOriginPos;
    private float restingSize = smallSize;
    private Routine? miniViewCo;

    private Box frame => miniViewBtn.Node.Parent!.Box;

    public void load(bool changeCamoBtnEnable)
    {
        Node.At<TextureView>("miniView").Texture = GlobalManager._mainUIManager.unitRT;
        camoBtn.Clicked.Set(GlobalManager._mainUIManager.changeCamo);
        enableBtn(changeCamoBtnEnable);
    }

    /// <summary>For a page with room to spare: the frame and its buttons take the places that the page keeps for them.</summary>
    public void restAt(Box framePlace, Box camoPlace, Box enlargePlace)
    {
        takePlace(frame, framePlace);
        takePlace(camoBtn.Box, camoPlace);
        takePlace(enlargeBtn.Box, enlargePlace);
        camoBtn.Node.SiblingIndex = frame.Node.SiblingIndex;
        miniViewBtn.Node.At("border").Active = false;
        restingSize = framePlace.Height;

        static void takePlace(Box box, Box place) => (box.AnchorMin, box.AnchorMax, box.Pivot, box.Extra, box.Offset) =
            (place.AnchorMin, place.AnchorMax, place.Pivot, place.Extra, place.Offset);
    }

    public void enableBtn(bool on)
    {
        var window = camoBtn.Node.Need<UIWindow>();
        if (on)
            window.Show();
        else
            window.Hide();
        isShown = false;
    }

    public void enlargeView()
    {
        viewBackBtn.Show();
        bg.Show();
        enlargeBtn.Node.Active = false;
        viewOriginPos ??= frame.Offset;
        Restart(ref miniViewCo, co_enlargeView());
        isShown = true;
    }

    public void diminishView()
    {
        viewBackBtn.Hide();
        bg.Hide();
        enlargeBtn.Node.Active = true;
        Restart(ref miniViewCo, co_diminishView());
        isShown = false;
    }

    private IEnumerator<Wait> co_enlargeView()
    {
        var corner = Box.Rect.Min + Box.Size * frame.AnchorMin;
        return resize(largeSize, Box.Rect.Center + largePos - corner);
    }

    private IEnumerator<Wait> co_diminishView() => resize(restingSize, viewOriginPos ?? frame.Offset);

    private IEnumerator<Wait> resize(float size, Vector2 offset)
    {
        var (startSize, startOffset) = (frame.Height, frame.Offset);
        var seconds = MathF.Abs(size - startSize) / (largeSize - restingSize) * FullResizeSeconds;
        return Blend.Over(seconds, share =>
        {
            frame.Size = new Vector2(float.Lerp(startSize, size, share));
            frame.Offset = Vector2.Lerp(startOffset, offset, share);
        });
    }
}
