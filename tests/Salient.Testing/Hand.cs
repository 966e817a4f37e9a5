namespace Salient.Testing;

/// <summary>
/// Uses the interface as a player does: through the host's input and real hit-testing, stepping the frames that a gesture
/// takes. A node that cannot be reached is an <see cref="InvalidOperationException"/> that says what is in the way.
/// </summary>
public sealed class Hand(Host host)
{
    private const int MostWheelTurns = 200;

    /// <summary>Where on a node to aim, best first.</summary>
    private static readonly Vector2[] Aims =
        [Anchor.Center, new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f)];

    /// <summary>The frontmost active node whose path ends so. A name also stands for its clones.</summary>
    public static Node Find(string path) =>
        FindAll(path).LastOrDefault() ?? throw new InvalidOperationException($"Nothing on the screen is called \"{path}\".");

    /// <summary>From the back to the front.</summary>
    public static IEnumerable<Node> FindAll(string path) => Canvas.All.SelectMany(canvas => canvas.Node.Subtree())
        .Where(node => node.IsActiveInWorld
            && Uncloned($"/{node.Path}").EndsWith(Uncloned($"/{path}"), StringComparison.Ordinal));

    /// <summary>A pixel at which the pointer hits the node, after wheeling it into view if it is in a list.</summary>
    public Vector2 Aim(Node node)
    {
        Reveal(node);
        var area = node.Box.ScreenRect;
        foreach (var pixel in Aims.Select(aim => area.Min + area.Size * aim).Where(Rect.Between(default, Screen.Size).Contains))
            for (var hit = Canvas.Pick(pixel); hit is not null; hit = hit.Parent)
                if (hit == node)
                    return pixel;

        throw new InvalidOperationException(
            $"\"{node.Path}\" cannot be hit: at {area.Center} there is \"{Canvas.Pick(area.Center)?.Path ?? "nothing"}\".");
    }

    public void Hover(string path) => MoveTo(Aim(Find(path)));

    public void Click(string path) => Click(Find(path));

    public void Click(Node node) => Click(Aim(node));

    public void Click(Vector2 pixel) => LongPress(pixel, host.Frame);

    public void LongPress(Vector2 pixel, float seconds = 0.6f)
    {
        Press(pixel);
        host.Run(seconds);
        Release();
    }

    public void Drag(Node from, Vector2 to, float seconds = 0.3f) => Drag(Aim(from), to, seconds);

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Press(from);
        MoveTo(to, seconds);
        Release();
    }

    public void Press(Vector2 pixel)
    {
        host.PressMouse(pixel);
        host.Step();
    }

    /// <summary>Moves the mouse, pressed or not, in a straight line.</summary>
    public void MoveTo(Vector2 pixel, float seconds = 0)
    {
        var from = Touches.Position;
        Over(seconds, t => host.MoveMouse(Vector2.Lerp(from, pixel, t)));
    }

    public void Release()
    {
        host.ReleaseMouse(Touches.Position);
        host.Step();
    }

    /// <summary>Positive notches turn away from the user: up a list.</summary>
    public void Wheel(Vector2 pixel, float notches)
    {
        host.MoveMouse(pixel);
        host.TurnWheel(new Vector2(0, notches));
        host.Run(0.4f);
    }

    /// <summary>Two fingers side by side about a point, going from one distance in pixels to another.</summary>
    public void Pinch(Vector2 center, float fromGap, float toGap, float seconds = 0.3f)
    {
        Both(host.PressFinger, fromGap);
        host.Step();
        Over(seconds, t => Both(host.MoveFinger, float.Lerp(fromGap, toGap, t)));
        Both(host.ReleaseFinger, toGap);
        host.Step();

        void Both(Action<long, Vector2> act, float gap)
        {
            act(1, center - Vector2.UnitX * gap / 2);
            act(2, center + Vector2.UnitX * gap / 2);
        }
    }

    public void Type(string text)
    {
        host.TypeText(text);
        host.Step();
    }

    public void Tap(Key key, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            host.PressKey(key);
            host.ReleaseKey(key);
        }

        host.Step();
    }

    /// <summary>Clicks a text field and types over what it holds.</summary>
    public void Retype(string path, string text)
    {
        var field = Find(path).Need<TextField>();
        Click(field.Node);
        Tap(Key.End);
        Tap(Key.Backspace, field.Text.Length);
        Type(text);
    }

    private static string Uncloned(string path) => path.Replace("(Clone)", "");

    private void Over(float seconds, Action<float> act)
    {
        var frames = Math.Max(Maths.Round(seconds / host.Frame), 1);
        for (var frame = 1; frame <= frames; frame++)
        {
            act((float)frame / frames);
            host.Step();
        }
    }

    private void Reveal(Node node)
    {
        var view = node.Parent?.GetAbove<ScrollView>();
        while (view is { IsWorking: false })
            view = view.Node.Parent?.GetAbove<ScrollView>();
        if (view is null)
            return;

        Reveal(view.Node);
        for (var turn = 0; turn < MostWheelTurns; turn++)
        {
            var (window, center) = (view.Viewport.ScreenRect, node.Box.ScreenRect.Center);
            var beyond = (center - Vector2.Clamp(center, window.Min + Vector2.One, window.Max - Vector2.One))
                * new Vector2(view.Horizontal ? 1 : 0, view.Vertical ? 1 : 0);
            if (beyond == Vector2.Zero)
                return;

            host.MoveMouse(window.Center);
            host.TurnWheel(new Vector2(MathF.Sign(beyond.X), MathF.Sign(beyond.Y)));
            host.Run(0.4f);
        }
    }
}
