/*
 * Synthesises engine sounds for vehicles and aircraft. Clips walks two tables and renders each
 * entry as a loop plus its start, and for vehicles a stop as well. Most of them come from Motor,
 * which turns a pace over time into exhaust, knock and track noise. All draw on one Random in
 * turn, so adding or reordering entries also changes the clips after them.
 */
namespace Salient.Content.Sounds;

/// <summary>
/// An engine is a train of uneven firing pulses through an exhaust; its class sets the beat, the pipe and the tracks.
/// </summary>
internal static class Engines
{
    /// <summary>
    /// Loops are rendered for 3.4 s and cut to 3, which leaves 0.4 s for joining the end to the
    /// start.
    /// </summary>
    private const double LoopSeconds = 3, Overlap = 0.4;

    private static readonly (string Name, Motor Motor, double Peak)[] Vehicles =
    [
        ("car", new(Beat: 68, Cylinders: 4, Pipe: 420, Roughness: 0.2), 0.22),
        ("truck", new(Beat: 54, Cylinders: 6, Pipe: 300, Roughness: 0.3), 0.26),
        ("halftrack", new(Beat: 62, Cylinders: 6, Pipe: 330, Roughness: 0.3, Links: 13), 0.28),
        ("tankLight", new(Beat: 72, Cylinders: 6, Pipe: 310, Roughness: 0.4, Links: 11), 0.3),
        ("tankMedium", new(Beat: 58, Cylinders: 12, Pipe: 230, Roughness: 0.4, Links: 8), 0.34),
        ("tankDiesel", new(Beat: 46, Cylinders: 12, Pipe: 260, Roughness: 0.8, Links: 9), 0.36),
        ("tankHeavy", new(Beat: 38, Cylinders: 12, Pipe: 165, Roughness: 0.55, Links: 6), 0.4),
    ];

    /// <summary>
    /// The twin's motors fire 88 and 90 times a second, so they drift in and out of step twice a
    /// second.
    /// </summary>
    private static readonly (string Name, Func<double, Random, Wave> Drone)[] Aircraft =
    [
        ("planeInline", (seconds, chance) => new Motor(132, 12, 820, 0.15).Run(seconds, _ => 1, chance)),
        ("planeRadial", (seconds, chance) => new Motor(98, 14, 520, 0.35).Run(seconds, _ => 1, chance)),
        // Two engines a little out of step throb.
        ("planeTwin", (seconds, chance) =>
            new Motor(88, 12, 480, 0.2).Run(seconds, _ => 1, chance) + new Motor(90, 12, 520, 0.2).Run(seconds, _ => 1, chance)),
        ("planeJet", (seconds, chance) => Wave.Noise(seconds, chance).Below(900).Above(90).Peaking(1)
            + Wave.Noise(seconds, chance).Around(3100, sharpness: 40).Peaking(0.3) + Wave.Sine(seconds, _ => 1550) * 0.025),
    ];

    public static IEnumerable<SoundClip> Clips(Random chance)
    {
        foreach (var (name, motor, peak) in Vehicles)
        {
            // The pace sways by 2.5% over exactly one loop, so it ends where it began. The sway
            // averages out, leaving a whole number of firings: 68 * 3 = 204 for the car.
            yield return motor.Run(LoopSeconds + Overlap, time => 1 + 0.025 * Math.Sin(Math.Tau * time / LoopSeconds), chance)
                .Looped(LoopSeconds).ToClip($"{name}_Main", peak);
            // The burst in Starting is centred on 0.95 s, adds up to 0.5 to the pace and has died
            // away by the end.
            yield return motor.Run(2.2, Starting, chance).Faded(0.05, 1.2).ToClip($"{name}_Start", peak);
            // The pace drops from 1 to 0.44 after 0.45 s but never below 0.12, so the fade is what
            // brings silence.
            yield return motor.Run(1.4, time => 0.12 + 0.88 * Math.Exp(-time / 0.45), chance).Faded(0.05, 0.8)
                .ToClip($"{name}_Stop", peak * 0.8);
        }

        foreach (var (name, drone) in Aircraft)
        {
            yield return drone(LoopSeconds + Overlap, chance).Looped(LoopSeconds).ToClip($"{name}_Hi", 0.45);
            // The cutoff climbs from 250 to 2950 over the 3 s, so the sound opens up from a dull
            // rumble.
            yield return drone(3, chance).Below(time => 250 + 900 * time).Faded(1.4, 1.4).ToClip($"{name}_Start", 0.35);
        }
    }

    /// <summary>The starter turns it over, it catches, races and settles.</summary>
    private static double Starting(double time) =>
        0.2 + Maths.SmoothStep(0.4f, 0.8f, (float)time) * (0.75 + 0.5 * Math.Exp(-Math.Pow((time - 0.95) / 0.35, 2)));

    /// <param name="Beat">Firings a second at cruising speed.</param>
    /// <param name="Links">Track links slapping down in a second.</param>
    private sealed record Motor(double Beat, int Cylinders, double Pipe, double Roughness, int Links = 0)
    {
        public Wave Run(double seconds, Func<double, double> pace, Random chance)
        {
            // Each cylinder keeps one strength for the whole run, so the unevenness recurs every
            // round as a lope. Roughness 0.8 allows strengths from 0.2 to 1.
            double[] strengths = [.. Enumerable.Range(0, Cylinders).Select(_ => 1 - Roughness * chance.NextDouble())];
            // The whole part of firings picks the cylinder and the fraction is the time since it
            // fired. A pulse decays to about 0.0025 before the next.
            var pulses = Wave.Cycles(seconds, time => Beat * pace(time),
                firings => strengths[(int)firings % Cylinders] * Math.Exp(-6 * (firings % 1)));
            // Pulses are never negative, so Above removes their steady offset before the overdrive
            // bends the wave.
            var exhaust = (pulses.Below(Pipe * 1.6) + pulses.Around(Pipe, sharpness: 3)).Above(30).Overdriven(1.6);
            // Multiplying by the pulses makes the noise burst with each firing.
            var knock = (Wave.Noise(seconds, chance) * pulses).Around(Pipe * 4).Peaking(0.15 + 0.4 * Roughness);
            // Cubing the pace hushes the tracks at low speed (0.5 gives 0.125), and the cap stops
            // a racing engine from making them louder.
            return Links == 0
                ? exhaust + knock
                : exhaust + knock + Tracks(seconds, chance).Shaped(time => Math.Pow(Math.Min(pace(time), 1), 3));
        }

        /// <summary>
        /// Links fall at a fixed rate whatever the pace. Each is late by up to a quarter of the
        /// spacing, too little to overtake the next.
        /// </summary>
        private Wave Tracks(double seconds, Random chance) => Wave.Sequence(
            from link in Enumerable.Range(0, (int)(seconds * Links))
            let time = (link + 0.25 * chance.NextDouble()) / Links
            select (time, Impacts.Clang(Pipe * (2.4 + chance.NextDouble()), 0.014, chance) * 0.3))
            * Wave.Of(seconds, _ => 1);
    }
}
