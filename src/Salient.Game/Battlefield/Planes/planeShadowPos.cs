namespace Salient.Game;

/// <summary>Keeps a plane's shadow to its south-east, whichever way it flies.</summary>
public sealed class planeShadowPos : Component
{
    public static readonly Vector3 pos = new(15, 0, -10);

    public bool isInit;

    protected override void OnLateUpdate()
    {
        if (isInit && Node.Parent is { } plane)
            Node.Position = plane.Position + pos;
    }
}
