namespace Salient.Game;

// Notices, dialogs and the input blocker.
public sealed partial class mainUIManager
{
    private const float NoticeSeconds = 2.5f;

    private static readonly Vector2 ShortageRowSize = new(500, 30);

    /// <summary>The lobby's canvas, which takes no pointer input while the blocker holds.</summary>
    public Canvas raycaster = null!;

    private Routine? uiBlockerCO;
    private Routine? noticeCo;
    private Node? notice;

    /// <summary>Shows a freshly cloned window, which is destroyed when it hides.</summary>
    public static void showOnce(Node clone)
    {
        var window = clone.Need<UIWindow>();
        window.onHideActions.Listen(window.onHideDestroy);
        window.Show();
    }

    /// <summary>A short refusal. It is in nobody's way, and goes after a moment or when the next one comes.</summary>
    public void loadNotice(string text)
    {
        if (notice.Exists())
            notice.Destroy();
        notice = cloneLayout("noticePanel", Node);
        notice.At<Label>("content").Text = text;
        showOnce(notice);
        Restart(ref noticeCo, dismissLater(notice.Need<UIWindow>()));
    }

    /// <param name="info">How much is missing of each resource.</param>
    public void loadResShortageNotice(IEnumerable<KeyValuePair<string, int>> info)
    {
        var dialog = cloneLayout("deckHasNoResDialog", Node);
        foreach (var (resource, missing) in info)
        {
            var label = cloneLayout("resSnippetNoRes", dialog.At("Panel/resConsumeContainer")).At<Label>("Text");
            label.Box.Size = ShortageRowSize;
            label.Text = resourceLine(resource, missing, showsStock: true);
        }

        showOnce(dialog);
    }

    public void loadDialog(
        string contentText, Action goAct, string goBtnText, bool destroyOnHide = true, string titleText = "",
        Action? backAct = null, string backBtnText = "Back", string panelGoName = "dialogPanel")
    {
        var dialog = cloneLayout(panelGoName, Node);
        var isAnswered = false;
        dialog.Need<dialogUI>().load(
            contentText, () => answer(goAct), goBtnText, titleText, backAct is null ? null : () => answer(backAct), backBtnText);
        if (destroyOnHide)
            showOnce(dialog);
        else
            dialog.Need<UIWindow>().Show();

        // The dialog is still there while it fades, and would take the second half of a double click.
        void answer(Action action)
        {
            if (isAnswered)
                return;

            isAnswered = true;
            action();
        }
    }

    /// <summary>Switches the lobby's pointer input off at once, or on again in the next frame.</summary>
    public void toggleUIBlocker(bool on)
    {
        if (on)
            Restart(ref uiBlockerCO, co_uiBlocker());
        else
            raycaster.TakesInput = false;
    }

    private static IEnumerator<Wait> dismissLater(UIWindow window)
    {
        yield return Wait.Seconds(NoticeSeconds);
        window.Hide();
    }

    private IEnumerator<Wait> co_uiBlocker()
    {
        yield return Wait.Frame;
        raycaster.TakesInput = true;
    }
}
