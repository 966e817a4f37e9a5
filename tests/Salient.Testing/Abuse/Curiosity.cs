namespace Salient.Testing;

/// <summary>
/// Chooses among the controls that can be pressed now, preferring the kinds that have been pressed least. It learns which of
/// them leave the scene, and shuns or seeks those as told.
/// </summary>
internal sealed class Curiosity(Random chance)
{
    private const double ExitWhileStaying = 0.002, ExitWhileLeaving = 5;

    private readonly Dictionary<string, int> presses = [];
    private readonly HashSet<string> exits = [];
    private string? lastPressed;

    public int KindsPressed => presses.Count;

    public Vector2? Choose(bool wantsOut)
    {
        // Each control draws a lot, which its weight shortens; only the first few ever need the costly hit test.
        var queue = Canvas.All.SelectMany(canvas => canvas.Node.GetAllBelow<Control>())
            .Where(control => control is { IsWorking: true, Usable: true })
            .Select(control => (control.Node, Kind: KindOf(control.Node)))
            .GroupBy(each => each.Kind, each => each.Node)
            .OrderBy(kind => -Math.Log(1 - chance.NextDouble()) / Weight(kind.Key, wantsOut));

        foreach (var kind in queue)
        {
            if (kind.OrderBy(_ => chance.Next()).FirstOrDefault(Canvas.CanHit) is not { } node)
                continue;

            lastPressed = kind.Key;
            presses[kind.Key] = presses.GetValueOrDefault(kind.Key) + 1;
            return node.Box.ScreenRect.Center;
        }

        return null;
    }

    /// <summary>To be called when a load begins by the player's hand.</summary>
    public void LearnExit()
    {
        if (lastPressed is not null)
            exits.Add(lastPressed);
    }

    /// <summary>The items of a list are all one kind, or a long list would starve the button that goes on.</summary>
    private static string KindOf(Node node) => node.GetAbove<ScrollView>() is { } list
        ? $"{list.Node.Path}/{(node.Get<Toggle>() is null ? "button" : "toggle")}"
        : node.Path;

    private double Weight(string kind, bool wantsOut) =>
        exits.Contains(kind) ? wantsOut ? ExitWhileLeaving : ExitWhileStaying
        : wantsOut || kind.EndsWith("/toggle", StringComparison.Ordinal) ? 0.5
        : 1 / Math.Sqrt(1 + presses.GetValueOrDefault(kind));
}
