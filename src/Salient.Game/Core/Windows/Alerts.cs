namespace Salient.Game;

/// <summary>
/// Tells the player of trouble with a file, one alert at a time. Its dialog belongs to the manager object, so it needs no
/// bundle and stays over any change of scene.
/// </summary>
public sealed class Alerts : Component
{
    [Authored] public UIWindow window = null!;
    [Authored] public Label title = null!;
    [Authored] public Label content = null!;
    [Authored] public Label buttonText = null!;

    private readonly Queue<Alert> pending = [];

    private static Alerts? instance => GlobalManager._Manager.Exists() ? GlobalManager._Manager.Get<Alerts>() : null;

    public static void show(string title, string text, Exception cause) => raise(new Alert(title, text, IsFatal: false), cause);

    /// <summary>For a file that the game cannot do without: the dialog's button quits.</summary>
    public static void showFatal(Exception error) => raise(
        new Alert("The game cannot go on", $"{error.Message}\nBuilding or installing the game again restores it.", IsFatal: true),
        error);

    /// <summary>The dialog's button.</summary>
    public void onDismiss()
    {
        if (pending.TryDequeue(out var read) && read.IsFatal)
            Device.Current.Quit();
        showNext();
    }

    protected override void OnStart() => showNext();

    private static void raise(Alert alert, Exception cause)
    {
        Log.Info($"{alert.Title}: {alert.Text}\n{cause}");
        if (instance is not { } alerts || alerts.pending.Contains(alert))
            return;

        alerts.pending.Enqueue(alert);
        alerts.showNext();
    }

    private void showNext()
    {
        // An alert can come while the entry scene is still being created; it then waits for the start.
        if (!window.IsWorking)
            return;

        if (pending.TryPeek(out var alert))
        {
            (title.Text, content.Text, buttonText.Text) = (alert.Title, alert.Text, alert.IsFatal ? "Quit" : "Continue");
            window.Show();
        }
        else if (window.isVisible)
        {
            window.Hide();
        }
    }

    private sealed record Alert(string Title, string Text, bool IsFatal);
}
