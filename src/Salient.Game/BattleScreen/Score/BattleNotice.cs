namespace Salient.Game;

/// <summary>Takes a notice away again: after a moment of real time, or as soon as another needs its place.</summary>
public sealed class BattleNotice : Component
{
    private const float Lifetime = 2.6f;
    private const float FadeTime = 0.4f;

    private float left = Lifetime;

    protected override void OnCreate()
    {
        foreach (var earlier in Node.Parent!.GetAllBelow<BattleNotice>().Where(notice => notice != this))
            earlier.Node.DestroyNow();
    }

    protected override void OnUpdate()
    {
        left -= Clock.RealDelta;
        Node.Need<Fade>().Alpha = Maths.Clamp01(left / FadeTime);
        if (left <= 0)
            Node.Destroy();
    }
}
