namespace Salient.Game;

/// <summary>Rattles the hull and turrets of a moving tank while the camera is close enough to see it.</summary>
public sealed class VehShake : Component
{
    private const float ClosestUnshakenZoom = 0.5f;
    private const float IdleInterval = 1;

    private static readonly Vector2 Amplitude = new(3, 2);

    /// <summary>Shaking depends on the camera, so it must not draw on the dice that decide the battle.</summary>
    private Random jitter = null!;

    public float intensity = 0.0015f;

    public void Init()
    {
        var uc = Node.Need<UnitContainer>();
        if (uc.agent is null || Node.Get<BoxCollider>() is not { } box || Node.Find(Constants.chasisPath) is not { } hull)
        {
            Remove();
            return;
        }

        intensity *= box.Size.X;
        jitter = new Random(uc.unitNo);
        var turrets = Node.Children.Where(child => child.Name.StartsWith(Constants.turretPath, StringComparison.Ordinal));
        Run(shake(uc, [.. turrets.Prepend(hull).Select(part => (part, part.LocalPosition))]));
    }

    private IEnumerator<Wait> shake(UnitContainer uc, (Node Part, Vector3 Origin)[] entities)
    {
        while (uc.isAlive())
        {
            if (uc.sc.camPercent < ClosestUnshakenZoom || !uc.isOnScreen || !uc.isRolling)
            {
                yield return Wait.Seconds(IdleInterval);
                continue;
            }

            var swing = 2 * new Vector2(jitter.NextSingle(), jitter.NextSingle()) - Vector2.One;
            foreach (var (part, rest) in entities)
                part.LocalPosition = rest + (swing * Amplitude * intensity).AtHeight(0);
            yield return Wait.Frame;
        }
    }
}
