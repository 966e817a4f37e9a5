namespace Salient.Game;

/// <summary>Fits its box once, hands that size to the parent and switches itself off. Enable it to fit again.</summary>
public sealed class contentSizeFitterExt : SizeFitter
{
    protected override void OnUpdate()
    {
        Node.Parent?.Box.Size = Box.Size;
        Enabled = false;
    }
}
