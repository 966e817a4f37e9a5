namespace Salient.Game;

/// <summary>Tells the player of trouble with a file, over whatever scene is showing.</summary>
public sealed class Alerts : Component
{
    public static void show(string title, string text, Exception? cause = null) => Log.Info($"{title}: {text} {cause}");

    public static void showFatal(Exception error) => show("The game cannot go on", error.Message, error);
}
