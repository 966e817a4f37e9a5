namespace Salient.Engine;

/// <summary>The world's random draws, seeded by the host. Mere decoration keeps a generator of its own.</summary>
public static class Dice
{
    // As many steps as a float has digits between 0 and 1, so that every draw is exact and 1 is among them.
    private const int FractionSteps = 1 << 24;

    private static Random generator = new(0);

    /// <summary>A uniform float between two bounds, either of which may be drawn.</summary>
    public static float Float(float min, float max)
    {
        var fraction = generator.Next(FractionSteps + 1) / (float)FractionSteps;
        return fraction == 1 ? max : min + (max - min) * fraction;
    }

    /// <summary>A uniform integer from the minimum up to, but without, the limit; the minimum when there is none.</summary>
    public static int Int(int min, int limit) => limit > min ? generator.Next(min, limit) : min;

    /// <summary>A uniform integer with both ends included.</summary>
    public static int Between(int min, int max) => Int(min, max + 1);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Int(0, choices.Count)];

    public static void Seed(int seed) => generator = new Random(seed);
}
