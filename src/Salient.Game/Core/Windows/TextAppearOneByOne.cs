namespace Salient.Game;

/// <summary>Types a text out letter by letter the first time it is shown, and shows it whole after that.</summary>
public sealed class TextAppearOneByOne : Component
{
    /// <summary>The label on the same node, unless another is given.</summary>
    [Authored] public Label? textComponent;
    [Authored] public float letterDelay = 0.1f;

    private bool isInit;
    private string fullText = "";
    private int currentIndex;

    private Label label => textComponent ??= Node.Need<Label>();

    /// <summary>Takes a text and clears what is shown; with <paramref name="reset"/> the next showing types it again.</summary>
    public void init(string text, bool reset)
    {
        (fullText, currentIndex, label.Text) = (text, 0, "");
        isInit &= !reset;
    }

    public void Show()
    {
        if (isInit)
        {
            (currentIndex, label.Text) = (fullText.Length, fullText);
            return;
        }

        isInit = true;
        Run(type());
    }

    public void initAndShow(string text)
    {
        init(text, reset: true);
        Show();
    }

    private IEnumerator<Wait> type()
    {
        while (currentIndex < fullText.Length)
        {
            // A slow frame owes several letters, or a lesson would move on before its prompt is out.
            var owed = letterDelay > 0 ? Math.Max(1, (int)(Clock.Delta / letterDelay)) : 1;
            currentIndex = Math.Min(currentIndex + owed, fullText.Length);
            label.Text = fullText[..currentIndex];
            yield return Wait.Seconds(letterDelay);
        }
    }
}
