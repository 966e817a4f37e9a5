/*
 * Synthesises explosions, armour hits, ricochets and deaths by layering a few shared ingredients
 * such as Explosion, Clang and Whine. Clips pairs each array of names with a recipe, and Record
 * runs that recipe afresh for every name, so the takes differ through their random draws. The
 * draws come from one Random in sequence, so the order of the recipes affects the result.
 */
namespace Salient.Content.Sounds;

/// <summary>Hits, bursts and deaths, several takes of each so that a battle does not repeat itself.</summary>
public static class Impacts
{
    public const string Miss = "shellMiss";

    /// <summary>
    /// Clips records one take for each name here, numbered from 1, so raising a count is enough to
    /// add a take.
    /// </summary>
    public static readonly string[] VehicleDeaths = Takes("vehicleDeath", 3), PlaneDeaths = Takes("planeDeath", 2),
        SoldierDeaths = Takes("soldierDeath", 4), Penetrations = Takes("penetration", 3), Ricochets = Takes("ricochet", 3),
        BigExplosions = Takes("bigExplosion", 3), SmallExplosions = Takes("smallExplosion", 3);

    /// <summary>The partials of a struck steel plate.</summary>
    private static readonly double[] Plate = [1, 1.59, 2.14, 2.65, 3.5, 4.83];

    internal static IEnumerable<SoundClip> Clips(Random chance)
    {
        return
        [
            .. Record(SmallExplosions, 0.55, () => Explosion(Vary(0.9), chance)),
            .. Record(BigExplosions, 0.85, () => Explosion(Vary(2.3), chance)),
            .. Record(VehicleDeaths, 0.95,
                () => Explosion(Vary(2.8), chance) + Wreckage(chance) + Explosion(1, chance).Delayed(Vary(0.3)) * 0.5),
            .. Record(PlaneDeaths, 0.8, () => Explosion(Vary(1.7), chance) + DyingEngine(Vary(190)) + Wreckage(chance)),
            .. Record(Penetrations, 0.6, () => (Clang(Vary(310), 0.09, chance) + Explosion(0.45, chance)).Overdriven(2)),
            .. Record(Ricochets, 0.42, () => Clang(Vary(820), 0.08, chance) + Whine(Vary(2900), chance) * 0.4),
            .. Record(SoldierDeaths, 0.22, () => Fall(Vary(135), chance)),
            .. Record([Miss], 0.35, () => Explosion(0.4, chance).Below(900) + Whine(1300, chance) * 0.12),
        ];

        // Scales a value by 0.82 to 1.18, so Vary(2.3) lies between about 1.89 and 2.71. It is
        // called inside the recipes so that each take gets its own value.
        double Vary(double value) => value * (0.82 + 0.36 * chance.NextDouble());
    }

    /// <summary>
    /// Higher partials die sooner: with a ring of 0.09 the lowest decays in 0.09 seconds and the
    /// highest in about 0.04. Random weights from 0.4 to 1.4 change the timbre of each strike, and
    /// the final peak of 1 lets callers set the loudness by a plain factor.
    /// </summary>
    internal static Wave Clang(double pitch, double ring, Random chance) => Wave.Sum(
        Plate.Select(partial =>
            Wave.Sine(ring * 6, _ => pitch * partial).Struck(ring / Math.Sqrt(partial)) * (0.4 + chance.NextDouble()))
            .Append(Wave.Noise(0.03, chance).Struck(0.005) * 3)).Peaking(1);

    private static string[] Takes(string name, int count) => [.. Enumerable.Range(1, count).Select(take => $"{name}{take}")];

    private static IEnumerable<SoundClip> Record(string[] names, double peak, Func<Wave> take) =>
        names.Select(name => take().ToClip(name, peak));

    private static Wave Explosion(double length, Random chance)
    {
        var blast = Wave.Noise(length, chance).Below(time => 110 + 3800 * Math.Exp(-time / (0.05 * length)))
            .Struck(length / 3.5, attack: 0.003);
        var thump = Wave.Sine(length / 2, time => 38 + 90 * Math.Exp(-time / 0.04)).Struck(length / 10);
        var rumble = Wave.Noise(length * 1.3, chance).Below(160).Struck(length / 2.5, attack: 0.08);
        // About one sample in 250 becomes a random spike, some 128 a second, and the band-pass
        // turns each into a short tick. The slow attack brings them in behind the blast.
        var debris = Wave.Of(length, _ => chance.NextDouble() < 0.004 ? chance.NextDouble() - 0.5 : 0).Around(1900)
            .Struck(length / 3, length / 4);

        // Only blast and thump are distorted; rumble and debris are added afterwards and stay
        // distinct.
        var core = (blast.Peaking(1) + thump.Peaking(0.55)).Overdriven(2.6);
        return (core + rumble.Peaking(0.4) + debris.Peaking(0.1)).Reverberant(0.3 + length / 3, wet: 0.3, size: 2.6)
            .Above(26).Peaking(1);
    }

    /// <summary>Shards of steel coming down.</summary>
    private static Wave Wreckage(Random chance) => Wave.Sequence(
        from shard in Enumerable.Range(0, 7)
        let time = 0.05 + shard * 0.2 * (0.6 + chance.NextDouble())
        select (time, Clang(200 + 700 * chance.NextDouble(), 0.07, chance) * (0.22 / (1 + shard * 0.5))));

    /// <summary>
    /// The pitch sinks towards 0.4 of its start, while the 55 hertz flutter moves the gain between
    /// 0.4 and 1.
    /// </summary>
    private static Wave Whine(double pitch, Random chance) =>
        Wave.Cycles(0.6, time => pitch * (0.4 + 0.6 * Math.Exp(-time / 0.25)),
            cycles => Math.Sin(Math.Tau * cycles + chance.NextDouble()))
            .Shaped(time => 0.7 + 0.3 * Math.Sin(Math.Tau * 55 * time)).Struck(0.2, attack: 0.015);

    /// <summary>
    /// A sawtooth that slows to 0.48 of its pitch by 2.6 seconds. The slope would reach zero at 5
    /// seconds, so a longer sound needs a gentler one.
    /// </summary>
    private static Wave DyingEngine(double pitch) =>
        Wave.Cycles(2.6, time => pitch * (1 - 0.2 * time), cycles => cycles % 1 - 0.5).Below(1100).Struck(1.1, attack: 0.2) * 0.5;

    /// <summary>A short breath knocked out, and kit hitting the ground.</summary>
    private static Wave Fall(double voice, Random chance)
    {
        var throat = Wave.Cycles(0.22, time => voice * (1.15 - 1.6 * time),
            cycles => cycles % 1 - 0.5 + 0.5 * (chance.NextDouble() - 0.5));
        var grunt = (throat.Around(600, sharpness: 5) + throat.Around(1080, sharpness: 7) * 0.5).Struck(0.09, attack: 0.015);
        var thud = Wave.Noise(0.2, chance).Below(240).Struck(0.04).Peaking(1) + Clang(1500, 0.02, chance).Delayed(0.04) * 0.15;
        // The grunt lasts 0.22 seconds, so the thud follows after a short gap.
        return grunt.Peaking(0.7) + thud.Delayed(0.3);
    }
}
