namespace Salient.Engine;

/// <summary>A particle as it was born. The rest follows from its age, so one that nobody sees costs nothing.</summary>
internal readonly record struct Particle(
    float Birth, float Life, Vector3 Origin, Vector3 Velocity,
    float Size, float Angle, float Spin, float Brightness, float Frame);

/// <summary>A particle as it looks now, in the world. <paramref name="Frame"/>, from 0 to 1, picks from its sheet.</summary>
public readonly record struct ParticleLook(Vector3 Position, Vector3 Velocity, float Size, float Angle, Color Color, float Frame);
