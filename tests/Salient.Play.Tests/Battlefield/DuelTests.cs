/*
 * Pits two units against each other ten times and expects the favourite to win more than half. The
 * bouts run one after another on a single field, so Wins must clear both units away before it
 * returns, or the next pair would meet leftovers.
 */
namespace Salient.Play.Tests;

/// <summary>Face to face on an open field, the shipped units fare as their histories say they should.</summary>
public sealed class DuelTests
{
    private const int Bouts = 10;

    [Theory]
    [InlineData("Tiger", "T3476")]
    [InlineData("T3476", "PzIII")]
    [InlineData("Panther", "T3476_85@T3476_85Turret")]
    [InlineData("Is2M44_44Chasis@Is2M44_D25T", "Tiger")]
    [InlineData("Tiger2", "Is2M44")]
    [InlineData("Elephant", "Su152")]
    [InlineData("T70", "Luchs")]
    [InlineData("Mg42", "Strelki")]
    public void The_favourite_wins_most_bouts(string favourite, string underdog)
    {
        using var field = new FieldTrial();
        var wins = Enumerable.Range(0, Bouts).Count(_ => Wins(field, favourite, underdog));

        // Five wins of ten fail; six are needed.
        Assert.True(wins > Bouts / 2, $"{favourite} beat {underdog} in only {wins} of {Bouts} bouts.");
    }

    private static bool Wins(FieldTrial field, string ours, string theirs)
    {
        const float frame = 0.05f;
        var friend = field.Spawn(ours, FieldTrial.Ground(30, 70), heading: 90);
        var foe = field.Spawn(theirs, FieldTrial.Ground(85, 70), heading: -90, isEnemy: true);
        foe.startReport = true;

        field.Host.RunUntil(() => !friend.isAlive() || !foe.isAlive(), 120, frame);
        // Read before both are killed off below. A bout in which both fall, or neither does within
        // 120, counts as no win.
        var hasWon = friend.isAlive() && !foe.isAlive();
        friend.dead();
        foe.dead();
        field.Host.RunUntil(() => !friend.Exists() && !foe.Exists(), 20, frame);
        return hasWon;
    }
}
