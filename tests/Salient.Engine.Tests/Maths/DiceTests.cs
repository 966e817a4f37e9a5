/*
 * Draws seeded floats until both bounds have come up exactly, and checks that none went beyond.
 */
namespace Salient.Engine.Tests;

public sealed class DiceTests
{
    [Fact]
    public void A_float_draw_reaches_both_bounds_and_nothing_beyond()
    {
        const float low = 0, high = 1;
        // Some 268 million, so that a bound never drawn fails the test instead of hanging it.
        const int mostDraws = 1 << 28;
        Dice.Seed(7);

        var (least, most, draws) = (float.MaxValue, float.MinValue, 0);
        while ((least > low || most < high) && draws++ < mostDraws)
        {
            var draw = Dice.Float(low, high);
            (least, most) = (MathF.Min(least, draw), MathF.Max(most, draw));
        }

        Assert.Equal((low, high), (least, most));
    }
}
