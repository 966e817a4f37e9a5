namespace Salient.Engine.Tests;

/// <summary>A canvas whose units are half a pixel. There is no font, so every letter is half an em wide.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture()
    {
        Host = new Host(new HostOptions { Width = 1000, Height = 500 });
        Root = World.Add("canvas").Add(new Canvas { Reference = new Vector2(2000, 1000) }).Node;
    }

    protected Host Host { get; }

    protected Node Root { get; }

    protected static Vector2 Middle => Screen.Size / 2;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A catching rectangle in the middle of its parent.</summary>
    protected static Node Tile(Node parent, float width = 200, float height = 100)
    {
        var node = parent.AddChild("tile");
        node.Box.Size = new Vector2(width, height);
        return node.Add<Image>().Node;
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, found {actual}.");

    protected void Click(Vector2 pixel) => Drag(pixel, pixel, frames: 0);

    protected void Drag(Vector2 from, Vector2 to, int frames = 10, int restingFrames = 0)
    {
        Host.PressMouse(from);
        for (var frame = 1; frame <= frames + restingFrames; frame++)
        {
            Host.MoveMouse(Vector2.Lerp(from, to, MathF.Min((float)frame / frames, 1)));
            Host.Step();
        }

        Host.ReleaseMouse(to);
        Host.Step();
    }
}
