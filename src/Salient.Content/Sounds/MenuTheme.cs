/*
 * Composes the stereo menu music from note names and renders it as one looping clip. Clip turns
 * the chords into timed bars for strings, plucks and drum, while Horn reads the melody on its own
 * clock. The parts are then mixed twice, once for each ear, and interleaved. Chords and melody
 * meet only through their timing, so a change of length in one must be matched in the other.
 */
namespace Salient.Content.Sounds;

/// <summary>A slow lament in D minor: low strings and a plucked figure, a horn that enters twice, and a far-off drum.</summary>
internal static class MenuTheme
{
    private const double Beat = 60.0 / 68, Bar = 4 * Beat;

    // A chord is its bass note and three upper voices, one chord to a bar.
    private const string Dm = "D2 A3 D4 F4", Bb = "Bb1 Bb3 D4 F4", F = "F2 A3 C4 F4", C = "C2 G3 C4 E4", Gm = "G2 G3 Bb3 D4",
        A = "A1 A3 C#4 E4", Am = "A1 A3 C4 E4";

    /// <summary>
    /// One entry is one bar, and the 24 bars set the clip's length of about 84.7 seconds. The
    /// melody's opening 16 beats cover the first four.
    /// </summary>
    private static readonly string[] Chords =
    [
        Dm, Bb, Gm, A,
        Dm, Bb, F, C, Gm, Dm, Bb, A,
        F, C, Gm, Dm, Bb, Am, Gm, A,
        Dm, Bb, Gm, Dm,
    ];

    /// <summary>Notes with their lengths in beats; "-" rests.</summary>
    private const string Melody =
        "-:15 A3:1 " +
        "D4:2 E4:1 F4:1  F4:1.5 G4:0.5 D4:2  C4:1 F4:1 A4:1.5 G4:0.5  G4:3 E4:1 " +
        "D4:1.5 G4:0.5 Bb4:2  A4:1.5 G4:0.5 F4:1 D4:1  F4:2 G4:1 D4:1  E4:3 -:1 " +
        "A4:2 C5:1.5 A4:0.5  G4:1 E4:1 G4:2  Bb4:1.5 C5:0.5 D5:2  A4:3 F4:1 " +
        "D4:1 F4:1 Bb4:1.5 A4:0.5  A4:2 E4:1 C4:1  D4:1.5 E4:0.5 G4:2  E4:2 C#4:2 " +
        "D4:6";

    /// <summary>
    /// Indexes into a chord's notes, where 0 would be the bass. Eight entries, half a beat apart,
    /// fill one bar.
    /// </summary>
    private static readonly int[] PluckedVoices = [1, 2, 3, 2, 1, 3, 2, 3];

    public static SoundClip Clip()
    {
        // A fixed seed of its own makes the theme come out the same each time.
        var chance = new Random(1943);
        var bars = Chords.Select((chord, bar) => (Start: bar * Bar, Notes: chord.Split(' ').Select(Pitch).ToArray())).ToList();
        var strings = Wave.Sequence(bars.SelectMany(bar => bar.Notes.Select(note => (bar.Start, Bowed(note, chance)))))
            .Below(1100).Peaking(0.6);
        var plucks = Wave.Sequence(bars.SelectMany(bar => PluckedVoices.Select((voice, i) =>
            (bar.Start + i * Beat / 2, Plucked(bar.Notes[voice]) * (i % 4 == 0 ? 1 : 0.65))))).Peaking(0.3);
        var drum = Wave.Sequence(bars.Where((_, bar) => bar % 2 == 0).Select(bar => (bar.Start, Drum(chance)))).Peaking(0.28);
        var horn = Horn().Peaking(0.5);

        var length = Chords.Length * Bar;
        var left = Wave.Sum(strings, plucks * 0.6, horn, drum).Reverberant(3, wet: 0.55, size: 1.7).Wrapped(length);
        // Different levels and room sizes set the two ears apart. Both sides wrap to the same
        // length, so the reverberation rings on into the repeat and the samples pair up exactly.
        var right = Wave.Sum(strings, plucks, horn * 0.8, drum).Reverberant(3, wet: 0.55, size: 1.93).Wrapped(length);
        // This Wave merely holds alternating left and right samples, so its Seconds is double the
        // real length and no timed operation may be applied to it. Quantising both sides together
        // applies one gain and keeps their balance.
        var interleaved =
            new Wave([.. left.Samples.Zip(right.Samples).SelectMany(frame => (float[])[frame.First, frame.Second])]);
        return new SoundClip { Name = "mainMusic", SampleRate = Wave.Rate, Channels = 2, Samples = interleaved.Quantised(0.5) };
    }

    private static double Pitch(string note)
    {
        // A letter's place in the string is its semitone above C, the spaces standing for the
        // black keys. Bb3 gives 11 - 1 = 10, one semitone above A3, or about 233 hertz.
        var semitone = "C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : note[1] == 'b' ? -1 : 0);
        return 440 * Math.Pow(2, note[^1] - '4' + (semitone - 9) / 12.0);
    }

    /// <summary>Three players, none quite in tune with the others.</summary>
    private static Wave Bowed(double pitch, Random chance) => Wave.Sum(((double[])[0.9965, 1, 1.004]).Select(tuning =>
    {
        var sway = 4.4 + chance.NextDouble();
        // Each note outlasts its bar by 0.9 seconds, so its fade-out overlaps the next chord's
        // fade-in.
        return Wave.Cycles(Bar + 0.9, time => pitch * tuning * (1 + 0.002 * Math.Sin(Math.Tau * sway * time)),
            cycles => cycles % 1 - 0.5);
    })).Faded(0.9, 1.1);

    private static Wave Plucked(double pitch) =>
        Wave.Sum(Enumerable.Range(1, 4)
            .Select(harmonic => Wave.Sine(1.4, _ => pitch * harmonic).Struck(0.5 / harmonic, 0.004) * (1.0 / harmonic)));

    private static Wave Drum(Random chance) =>
        Wave.Sine(1.6, time => 55 + 25 * Math.Exp(-time / 0.05)).Struck(0.4, attack: 0.008)
            + Wave.Noise(0.5, chance).Below(200).Struck(0.1) * 2;

    private static Wave Horn()
    {
        var (notes, start) = (new List<(double, Wave)>(), 0.0);
        foreach (var written in Melody.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(note => note.Split(':')))
        {
            var seconds = double.Parse(written[1], System.Globalization.CultureInfo.InvariantCulture) * Beat;
            if (written[0] != "-")
                notes.Add((start, Blown(Pitch(written[0]), seconds + 0.15)));
            // Rests advance the clock too, whereas the extra 0.15 seconds of a blown note does
            // not, so neighbouring notes overlap slightly.
            start += seconds;
        }

        return Wave.Sequence(notes);
    }

    /// <summary>
    /// Vibrato deepens over the first second, and the low-pass opens from 1.2 to 3.2 times the
    /// pitch in a third of a second, so each note brightens after its start.
    /// </summary>
    private static Wave Blown(double pitch, double seconds) =>
        Wave.Cycles(seconds, time => pitch * (1 + 0.004 * Math.Min(time, 1) * Math.Sin(Math.Tau * 5 * time)), cycles =>
                Math.Sin(Math.Tau * cycles) + 0.5 * Math.Sin(2 * Math.Tau * cycles) + 0.25 * Math.Sin(3 * Math.Tau * cycles)
                + 0.1 * Math.Sin(4 * Math.Tau * cycles))
            .Below(time => pitch * (1.2 + 2 * Math.Min(time * 3, 1))).Faded(0.12, 0.3);
}
