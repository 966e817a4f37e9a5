using System.Globalization;

namespace Salient;

/// <summary>
/// For scripts that drive the window: keeps a file that lists whatever can be pressed now and has come to rest, a line of
/// "x y path" for each, in pixels from the top left.
/// </summary>
internal sealed class ControlList(string file)
{
    public const string Variable = "SALIENT_CONTROL_LIST";

    private const float Interval = 0.2f;

    private List<string> lastSeen = [];
    private double due;

    public void Look()
    {
        if (Clock.RealTime < due)
            return;

        var seen = Canvas.All.SelectMany(canvas => canvas.Node.GetAllBelow<Widget>())
            .Where(widget => widget is IPressHandler and not Control { Usable: false } && Canvas.CanHit(widget.Node))
            .Select(Describe)
            .ToList();
        AtomicFile.Write(file, string.Concat(seen.Intersect(lastSeen)));
        (lastSeen, due) = (seen, Clock.RealTime + Interval);
    }

    private static string Describe(Widget widget)
    {
        var middle = widget.Box.ScreenRect.Center;
        return string.Create(CultureInfo.InvariantCulture, $"{middle.X:0} {Screen.Height - middle.Y:0} {widget.Node.Path}\n");
    }
}
