namespace Salient.Game;

/// <summary>Lets the light on the latest unit follow the tilt of the device, as on a model held in the hand.</summary>
public sealed class gyro : Component
{
    /// <summary>The light's direction in x, y and z, and in w how far the tilt may move it.</summary>
    public const string lightStr = "_Light";

    private const float TiltPerRate = 0.005f;
    private const float GainPerDeviation = 10;

    private readonly List<(Renderer Renderer, Vector4 Origin)> lit = [];

    /// <summary>From now on the materials below <paramref name="root"/> follow the tilt, and no others.</summary>
    public void refreshMat(Node root)
    {
        lit.Clear();
        foreach (var renderer in root.GetAllBelow<MeshRenderer>())
            if (renderer.SharedMaterial is { } material && material.Has(lightStr))
                lit.Add((renderer, material.GetVector(lightStr)));
    }

    protected override void OnFixedStep()
    {
        // Without a gyroscope the materials stay shared, and so can be drawn together.
        var rate = Device.Current.RotationRate;
        if (rate.IsNearZero)
            return;

        var tilt = TiltPerRate * new Vector4(rate.Y, rate.X, 0, 0);
        foreach (var (renderer, rest) in lit)
        {
            var deviation = new Vector4(rest.W, rest.W, 0, 0);
            var moved = renderer.OwnMaterial.GetVector(lightStr) + tilt * GainPerDeviation * rest.W;
            renderer.OwnMaterial.Set(lightStr, Vector4.Clamp(moved, rest - deviation, rest + deviation));
        }
    }
}
