/*
 * Bears and retires the emitter's particles in a pooled array, of which the first Count entries
 * are alive. Each frame of play retires the dead first, which frees their places, and then emits
 * for the time from before to now: bursts, then the stream. Bear stores only starting values, so
 * nothing here moves a particle afterwards.
 */
using System.Buffers;

namespace Salient.Engine;

public sealed partial class ParticleEmitter
{
    // Whether particles are shown must not change a battle, so they leave the world's dice alone.
    private static readonly Random Chance = new(1);

    private Particle[] particles = [];
    private Vector3? lastPosition;
    private float owed;

    /// <summary>How many particles live. Older ones come first.</summary>
    public int Count { get; private set; }

    private static float Draw(Spread spread) => spread.At(Chance.NextSingle());

    private void Emit(float before)
    {
        var position = Node.Position;
        var previous = lastPosition ?? position;
        // Kept up during the delay too, so that ground covered before the cycle starts brings no
        // births by distance.
        lastPosition = position;
        if (now <= cycleStart)
            return;

        foreach (var burst in Style.Bursts)
            if (FallsDue(burst, before))
                for (var i = 0; i < burst.Count; i++)
                    Bear(before, position);

        // A stream is spread over the frame's time and path, or a fast rocket would leave a dotted line.
        owed += Rate * Clock.Delta + Style.RateOverDistance * Vector3.Distance(previous, position);
        // Only whole particles are born and the fraction waits: 2.5 owed gives 2 now and leaves
        // 0.5 for the next frame.
        var due = (int)owed;
        owed -= due;
        for (var i = 1f; i <= Math.Min(due, Style.MaxParticles); i++)
            Bear(Maths.Lerp(before, now, i / due), Vector3.Lerp(previous, position, i / due));
    }

    private bool FallsDue(Burst burst, float before)
    {
        var time = cycleStart + burst.Time;
        // Moves a past burst on by whole cycles to its first time not before this frame: with
        // cycles of 2 s from 0, a burst at 0.5 and a frame from 4.4, two cycles give 4.5.
        if (Style.Loops && time < before)
            time += MathF.Ceiling((before - time) / Duration) * Duration;
        // Half open, so a burst on the border of two frames fires only in the later one.
        return time >= before && time < now;
    }

    private void Bear(float birth, Vector3 emitterPosition)
    {
        if (particles.Length == 0)
            particles = ArrayPool<Particle>.Shared.Rent(Style.MaxParticles);
        // The pool may lend a longer array than asked for, so its length alone would not keep the
        // style's limit.
        if (Count >= Math.Min(Style.MaxParticles, particles.Length))
            return;

        var (origin, direction) = DrawStart();
        var velocity = direction * Draw(Style.Speed);
        if (!Style.FollowsEmitter)
        {
            origin = emitterPosition + Vector3.TransformNormal(origin, Node.Matrix);
            velocity = Vector3.TransformNormal(velocity, Node.Matrix);
        }

        particles[Count++] = new Particle(birth, Draw(Style.Life), origin, velocity, Draw(Style.Size) * MathF.Abs(Node.Scale.X),
            Draw(Style.Angle), Draw(Style.Spin), Draw(Style.Brightness), Chance.NextSingle());
    }

    private (Vector3 Origin, Vector3 Direction) DrawStart()
    {
        var (sin, cos) = MathF.SinCos(Draw((0, MathF.Tau)));
        // The root spreads points evenly over a disc's area; without it they would crowd the
        // middle.
        var share = MathF.Sqrt(Chance.NextSingle());
        if (Style.Shape == EmitterShape.Cone)
        {
            var outward = new Vector3(cos, sin, 0);
            var (aside, ahead) = MathF.SinCos(share * Style.ConeAngle * Maths.ToRadians);
            return (outward * share * Style.Radius, outward * aside + Vector3.Forward * ahead);
        }

        var rise = Style.Shape switch { EmitterShape.Sphere => Draw((-1, 1)), EmitterShape.Dome => Draw((0, 1)), _ => 0 };
        var direction = (new Vector2(cos, sin) * MathF.Sqrt(1 - rise * rise)).AtHeight(rise);
        return (direction * share * Style.Radius, direction);
    }

    private void RetireParticles()
    {
        var kept = 0;
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
            if (now - particle.Birth < particle.Life)
                particles[kept++] = particle;
        Count = kept;
    }

    private void ReleaseParticles()
    {
        if (particles.Length > 0)
            ArrayPool<Particle>.Shared.Return(particles);
        (particles, Count) = ([], 0);
    }
}
