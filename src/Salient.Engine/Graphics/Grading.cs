namespace Salient.Engine;

/// <summary>The colour grading of all that cameras show; the interface stays as it is. The newest one holds.</summary>
public sealed class Grading : Component
{
    private static readonly List<Grading> Working = [];

    public static Grading? Current => Working.Count > 0 ? Working[^1] : null;

    /// <summary>1 changes nothing, 0 leaves greys.</summary>
    [Authored] public float Saturation { get; set; } = 1;

    /// <summary>A factor on the distance from middle grey.</summary>
    [Authored] public float Contrast { get; set; } = 1;

    /// <summary>Multiplies the picture; channels may exceed 1.</summary>
    [Authored] public Color Tint { get; set; } = Color.White;

    protected override void OnEnable() => Working.Add(this);

    protected override void OnDisable() => Working.Remove(this);
}
