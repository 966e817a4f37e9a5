namespace Salient.Engine;

/// <summary>Where particles are born and which way they set off, in the emitter's own space.</summary>
public enum EmitterShape
{
    /// <summary>Within a ball, flying outward.</summary>
    Sphere,

    /// <summary>Within the upper half of a ball, flying outward.</summary>
    Dome,

    /// <summary>On a level disc, flying outward in its plane.</summary>
    Disc,

    /// <summary>On a disc that faces forward, flying forward within <see cref="ParticleStyle.ConeAngle"/>.</summary>
    Cone,
}

/// <summary>A number of particles born at once, some seconds into each cycle.</summary>
public readonly record struct Burst(int Count, float Time = 0);

/// <summary>A value drawn anew for each particle; written as a number or as a pair of bounds.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public float At(float t) => Min + (Max - Min) * t;
}

/// <summary>How an emitter behaves, shared by all its clones. Lengths are metres and grow with the emitter's scale.</summary>
public sealed class ParticleStyle : Asset
{
    /// <summary>The length of one cycle of emission. Particles may outlive it.</summary>
    [Authored] public float Duration { get; set; } = 1;

    [Authored] public bool Loops { get; set; }

    /// <summary>Seconds from the order to play until the first cycle begins.</summary>
    [Authored] public float Delay { get; set; }

    [Authored] public Burst[] Bursts { get; set; } = [];

    /// <summary>Particles per second.</summary>
    [Authored] public float Rate { get; set; }

    /// <summary>Particles per metre that the emitter travels, for trails.</summary>
    [Authored] public float RateOverDistance { get; set; }

    /// <summary>No more are born while this many live.</summary>
    [Authored] public int MaxParticles { get; set; } = 128;

    [Authored] public EmitterShape Shape { get; set; }

    [Authored] public float Radius { get; set; }

    /// <summary>Degrees from the axis of a cone to its side.</summary>
    [Authored] public float ConeAngle { get; set; } = 15;

    /// <summary>Particles move along with the emitter instead of staying behind in the world.</summary>
    [Authored] public bool FollowsEmitter { get; set; }

    [Authored] public Spread Life { get; set; } = 1;

    [Authored] public Spread Speed { get; set; }

    /// <summary>The side of a particle's square, which faces the camera.</summary>
    [Authored] public Spread Size { get; set; } = 1;

    [Authored] public Spread Angle { get; set; } = (0, 360);

    /// <summary>Degrees per second.</summary>
    [Authored] public Spread Spin { get; set; }

    /// <summary>A factor on each particle's red, green and blue.</summary>
    [Authored] public Spread Brightness { get; set; } = 1;

    /// <summary>Factors on the size, evenly spaced from birth to death.</summary>
    [Authored] public float[] SizeOverLife { get; set; } = [1];

    /// <summary>Colours evenly spaced from birth to death.</summary>
    [Authored] public Color[] ColorOverLife { get; set; } = [Color.White, Color.White with { A = 0 }];

    /// <summary>How fast the speed at birth dies away: a particle coasts speed / drag metres in all.</summary>
    [Authored] public float Drag { get; set; }

    /// <summary>A steady drift in the world, in metres per second.</summary>
    [Authored] public Vector3 Wind { get; set; }

    /// <summary>Above 0 the picture's top points along the flight, lengthened by this many seconds of it.</summary>
    [Authored] public float Stretch { get; set; }
}
