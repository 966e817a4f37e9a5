using Salient.Desktop;

namespace Salient.Testing;

/// <summary>Takes pictures of the current world with the real renderer. Make it before the effects play.</summary>
public sealed class Photographer : IDisposable
{
    public OffscreenDisplay Display { get; } = new();

    /// <summary>Adds a camera that looks straight down on a point and shows that many metres from bottom to top.</summary>
    public static Camera LookDownOn(Vector3 point, float span)
    {
        var node = World.Add("Camera");
        (node.Position, node.Angles) = (point with { Y = 100 }, new Vector3(90, 0, 0));
        return node.Add(new Camera { Size = span / 2, Background = Color.Hex(0x66784A) });
    }

    /// <summary>What the window would show now.</summary>
    public Photo Take() => Photo.Of(Display.Draw());

    public void Dispose() => Display.Dispose();
}
