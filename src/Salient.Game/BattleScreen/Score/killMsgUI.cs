namespace Salient.Game;

/// <summary>One line of a kill feed.</summary>
public sealed class killMsgUI : Component
{
    public const int fadeOutTime = 8;

    private static readonly Color Loss = new(1, 0, 0);

    /// <summary>Pure red is hard to read on the feed's dark plate.</summary>
    private static readonly Color LossPlate = new(1, 0.97f, 0.93f, 0.95f);

    [Authored] public Label text = null!;

    private Routine? removal;

    public void init(string msg, bool isEnemy)
    {
        text.Text = msg;
        if (isEnemy)
            (text.Color, Node.Need<Image>().Color) = (Loss, LossPlate);
        Restart(ref removal, expire());
    }

    private IEnumerator<Wait> expire()
    {
        yield return Wait.Seconds(fadeOutTime);
        Node.DestroyNow();
    }
}
