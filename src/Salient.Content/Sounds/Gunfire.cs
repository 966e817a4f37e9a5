/*
 * Synthesises weapon sounds from noise and sine waves. Clips passes each calibre in the two tables
 * to Report, directly or through Bursts, and Mortar and Rocket mix in a muffled Report of their
 * own. All of them draw from one Random in turn, so adding or reordering a sound changes the noise
 * of those made after it.
 */
namespace Salient.Content.Sounds;

/// <summary>Every report is a crack, a body and a tail; the calibre sets their pitch and length.</summary>
internal static class Gunfire
{
    private const double LoopSeconds = 2.4;

    private static readonly (string Name, double Calibre, double Peak)[] Guns =
    [
        ("rifle", 7.9, 0.3), ("sniper", 10, 0.42), ("atRifle", 16, 0.48), ("gun37", 37, 0.52), ("gun50", 50, 0.6),
        ("gun75", 75, 0.7), ("gun88", 88, 0.76), ("gun122", 122, 0.82), ("gun152", 152, 0.88),
    ];

    private static readonly (string Name, double Calibre, double RoundsPerSecond, int Burst, double Peak)[] Automatics =
    [
        ("cont_smg", 5, 14, 7, 0.22), ("cont_mg", 7.6, 10, 10, 0.3), ("cont_mg42", 7.9, 20, 20, 0.3),
        ("cont_hmg", 12.7, 8.75, 21, 0.36), ("cont_cannon20", 22, 6.25, 15, 0.44),
    ];

    public static IEnumerable<SoundClip> Clips(Random chance) =>
    [
        .. Guns.Select(gun => Report(gun.Calibre, chance).ToClip(gun.Name, gun.Peak)),
        .. Automatics.Select(gun => Bursts(gun.Calibre, gun.RoundsPerSecond, gun.Burst, chance).ToClip(gun.Name, gun.Peak)),
        Mortar(chance).ToClip("mortar", 0.55),
        Rocket(chance).ToClip("rocket", 0.5),
        Flame(chance).ToClip("flame", 0.45),
        FallingBomb(chance).ToClip("bombDrop", 0.25),
    ];

    private static Wave Report(double calibre, Random chance)
    {
        // Weight is 1 at calibre 8 and about 7.9 at 152, so the blast lengthens from 0.16 to about
        // 1.26 seconds while depth falls from 230 to about 49 hertz.
        var weight = Math.Pow(calibre / 8, 0.7);
        var (length, depth) = (0.16 * weight, 230 / Math.Pow(weight, 0.75));
        var crack = Wave.Noise(0.04, chance).Above(1400).Struck(0.003 + 0.001 * weight, attack: 0.0002);
        var blast = Wave.Noise(length, chance).Below(time => 2 * depth + 5200 * Math.Exp(-time / (0.011 * weight)))
            .Struck(length / 5);
        var body = Wave.Sine(length, time => depth * (0.75 + 1.3 * Math.Exp(-time / 0.018))).Struck(length / 7);
        var tail = Wave.Noise(0.45 + length * 1.8, chance).Below(4 * depth).Struck(0.12 + length * 0.45, attack: 0.04);

        // Peaking each layer first keeps the proportions the same for any calibre. The tail joins
        // after the overdrive, so the distortion does not touch it.
        var shot = (crack.Peaking(0.7) + blast.Peaking(1) + body.Peaking(0.6)).Overdriven(2.2);
        return (shot + tail.Peaking(0.1 + 0.025 * weight)).Reverberant(0.5 + 0.1 * weight, wet: 0.3, size: 2.2).Above(28);
    }

    /// <summary>Bursts with a breath between them, unless one burst fills the loop.</summary>
    private static Wave Bursts(double calibre, double roundsPerSecond, int burst, Random chance)
    {
        // A whole number of evenly spread slots keeps the spacing across the loop's seam:
        // cont_smg's 33.6 becomes 34.
        var slots = (int)Math.Round(LoopSeconds * roundsPerSecond);
        // Integer division fits in as many bursts as leave a silent slot after each. For cont_mg,
        // 24 / 11 gives 2 and a period of 12: ten shots, two silent. For cont_hmg, 21 / 22 gives
        // 0, raised to 1, so all 21 slots fire.
        var period = slots / Math.Max(1, slots / (burst + 1));
        return Wave.Sequence(
            from slot in Enumerable.Range(0, slots)
            where slot % period < burst
            let time = slot * LoopSeconds / slots + chance.NextDouble() * 0.004
            select (time, Report(calibre, chance) * (0.8 + 0.2 * chance.NextDouble())))
            .Wrapped(LoopSeconds);
    }

    private static Wave Mortar(Random chance)
    {
        var tube = Wave.Noise(0.4, chance).Around(210, sharpness: 9).Struck(0.07)
            + Wave.Noise(0.4, chance).Around(630, 12).Struck(0.04) * 0.5;
        return (tube.Peaking(1) + Report(30, chance).Below(900).Peaking(0.7)).Reverberant(0.7, wet: 0.25, size: 2);
    }

    private static Wave Rocket(Random chance)
    {
        var roar = Wave.Noise(1.5, chance).Below(time => 500 + 4200 * Math.Exp(-time / 0.35)).Above(180)
            .Struck(0.42, attack: 0.03);
        var howl = Wave.Cycles(1.3, time => 380 + 520 * Math.Exp(-time / 0.4),
            cycles => Math.Sin(Math.Tau * cycles + 1.5 * chance.NextDouble()));
        return roar.Peaking(1) + howl.Struck(0.35, attack: 0.08) * 0.22 + Report(20, chance).Below(700).Peaking(0.45);
    }

    private static Wave Flame(Random chance)
    {
        // Slow noise within 0.5 of 0.7 keeps this gain between 0.2 and 1.2, so the flame wavers
        // without cutting out.
        var flutter = Wave.Noise(1.3, chance).Below(28).Peaking(0.5) + Wave.Of(1.3, _ => 0.7);
        return ((Wave.Noise(1.3, chance).Below(520).Peaking(1) + Wave.Noise(1.3, chance).Around(2600).Peaking(0.25)) * flutter)
            .Faded(0.07, 0.7);
    }

    /// <summary>
    /// The whistle slides from 1750 to about 944 hertz over its 1.3 seconds.
    /// </summary>
    private static Wave FallingBomb(Random chance) =>
        (Wave.Sine(1.3, time => 1750 - 620 * time) + Wave.Noise(1.3, chance).Around(1400, sharpness: 3).Peaking(0.7))
            .Faded(0.5, 0.35);
}
