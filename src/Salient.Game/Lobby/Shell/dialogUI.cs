namespace Salient.Game;

/// <summary>Gives a dialog its words and its actions. Which buttons close it is the layout's own wiring.</summary>
public sealed class dialogUI : Component
{
    [Authored] public Label? title;
    [Authored] public Label? content;
    [Authored] public Button goBtn = null!;
    [Authored] public Button? backBtn1;
    [Authored] public Button backBtn2 = null!;

    public void load(string contentText, Action goAct, string goBtnText, string titleText, Action? backAct, string backBtnText)
    {
        title?.Text = titleText;
        content?.Text = contentText;
        goBtn.Clicked.Set(goAct);
        goBtn.Node.At<Label>("Text").Text = goBtnText;
        backBtn2.Node.At<Label>("Text").Text = backBtnText;
        if (backAct is null)
            return;

        backBtn1?.Clicked.Set(backAct);
        backBtn2.Clicked.Set(backAct);
    }
}
