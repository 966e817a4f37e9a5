/*
 * Works out a particle's present look from its birth values and age alone, so looks can be asked
 * for in any order and change nothing. Wind is added last, in world space, and drag does not slow
 * it.
 */
namespace Salient.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>The emitter's own place. Its particles roam, and are culled one by one.</summary>
    public override Bounds WorldBounds => new(Node.Position, new Vector3(2 * Style.Radius + Style.Size.Max));

    /// <summary>One of the <see cref="Count"/> living particles.</summary>
    public ParticleLook Look(int index)
    {
        ref readonly var particle = ref particles[index];
        var age = now - particle.Birth;
        var lived = age / particle.Life;

        // Speed decays exponentially and the path is its integral: with drag 2 at age 0.5, a
        // particle has gone 0.316 s' worth of its first speed, not 0.5. Zero drag would divide by
        // zero, so it takes the plain age.
        var speedLeft = MathF.Exp(-Style.Drag * age);
        var position = particle.Origin + particle.Velocity * (Style.Drag > 0 ? (1 - speedLeft) / Style.Drag : age);
        var velocity = particle.Velocity * speedLeft;
        if (Style.FollowsEmitter)
            (position, velocity) = (Node.ToWorld(position), Vector3.TransformNormal(velocity, Node.Matrix));

        var (sizeFrom, sizeTo, sizeBlend) = KeysAround(Style.SizeOverLife, lived);
        var (colorFrom, colorTo, colorBlend) = KeysAround(Style.ColorOverLife, lived);
        return new ParticleLook(
            position + Style.Wind * age,
            velocity + Style.Wind,
            particle.Size * Maths.Lerp(sizeFrom, sizeTo, sizeBlend),
            particle.Angle + particle.Spin * age,
            Color.Lerp(colorFrom, colorTo, colorBlend).Shaded(particle.Brightness),
            particle.Frame);
    }

    private static (T From, T To, float Blend) KeysAround<T>(T[] keys, float lived)
    {
        // Needs at least one key. Of three keys, 0.75 lived gives place 1.5: halfway from the
        // second to the third.
        var place = Maths.Clamp01(lived) * (keys.Length - 1);
        var index = (int)place;
        return (keys[index], keys[Math.Min(index + 1, keys.Length - 1)], place - index);
    }
}
