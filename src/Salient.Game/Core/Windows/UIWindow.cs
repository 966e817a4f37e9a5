namespace Salient.Game;

/// <summary>
/// Shows and hides a panel or dialog. A hidden window's own node stays active; its children and graphics are off.
/// </summary>
public class UIWindow : Widget
{
    public enum AnimType
    {
        None = 0,

        /// <summary>A pop-up, which is animated both ways.</summary>
        TanChuang = 1,

        /// <summary>A floating panel, which fades in and closes at once.</summary>
        FuChuang = 2,
    }

    [Authored] public bool hideOnStart = true;
    [Authored] public bool resetPositionOnStart = true;
    [Authored] public AnimType animType;

    /// <summary>What the animation moves, when that is not the whole window.</summary>
    [Authored] public Node? entity;

    /// <summary>Raised before the opening animation.</summary>
    [Authored] public Signal onShowActions = new();

    /// <summary>Raised after the opening animation.</summary>
    [Authored] public Signal onShowFinishActions = new();

    /// <summary>Raised after the closing animation.</summary>
    [Authored] public Signal onHideActions = new();

    private bool closing;

    public bool isVisible { get; private set; } = true;

    /// <summary>A show or hide that comes meanwhile skips its own animation.</summary>
    public bool animating { get; private set; }

    /// <summary>The manager runs the routines, since they must outlive the switching off of a window's parents.</summary>
    private Component runner => GlobalManager._Manager.Exists() ? GlobalManager._Manager.Need<GlobalManager>() : this;

    public void Show()
    {
        (isVisible, closing) = (true, false);
        Node.Active = true;
        SetChildrenActive(true);
        onShowActions.Raise();
        runner.Run(open());
    }

    public void Hide()
    {
        if (animType == AnimType.None || !Node.IsActiveInWorld)
            hideNow();
        else
            runner.Run(close());
    }

    public void HideWithoutInvokeActions()
    {
        (isVisible, closing) = (false, false);
        SetChildrenActive(false);
    }

    /// <summary>Hides the window and then destroys it, in place of whatever else was listening.</summary>
    public void destroy()
    {
        onHideActions.Set(onHideDestroy);
        Hide();
    }

    public void onHideDestroy() => Node.Destroy();

    public void resetPosition() => Box.Offset = Vector2.Zero;

    /// <summary>Lets a layout bind one button, or a window's event, to another button's click.</summary>
    public void invokeBtn(Button button) => button.Click();

    public virtual void SetChildrenActive(bool active)
    {
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Active = active;
        for (var i = 0; i < Node.Components.Count; i++)
            (Node.Components[i] as Visual)?.Enabled = active;
    }

    protected override void OnCreate()
    {
        if (resetPositionOnStart)
            resetPosition();
        if (hideOnStart)
            HideWithoutInvokeActions();
    }

    private void hideNow()
    {
        HideWithoutInvokeActions();
        onHideActions.Raise();
    }

    private IEnumerator<Wait> open()
    {
        yield return Wait.For(animate(isShow: true));
        if (this.Exists())
            onShowFinishActions.Raise();
    }

    private IEnumerator<Wait> close()
    {
        closing = true;
        yield return Wait.For(animate(isShow: false));

        // Shown again on its way out, the window stays.
        if (closing && this.Exists())
            hideNow();
    }

    private IEnumerator<Wait> animate(bool isShow)
    {
        if (animating || runner.Node.Get<uiWinAniContainer>() is not { } library
            || !library.getRacAndClip(animType, isShow, out var clip))
        {
            yield break;
        }

        animating = true;
        var player = (entity ?? Node).Add<ClipPlayer>();
        player.Play(clip);

        // Real time, like the clip itself: a window must be able to close while the battle is paused.
        for (var end = Clock.RealTime + clip.Length; Clock.RealTime < end;)
            yield return Wait.Frame;
        player.Remove();
        animating = false;
    }
}
