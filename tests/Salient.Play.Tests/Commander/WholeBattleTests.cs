namespace Salient.Play.Tests;

/// <summary>From the main menu to the end panel. How often each side wins is for the balance benchmark to say.</summary>
public sealed class WholeBattleTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_easy_skirmish_is_won_by_a_player_who_fights_and_lost_by_one_who_does_not(bool isIdle)
    {
        var match = new Match("openSteppe", mainUIManager.ussr, UnitStats.Year._1945, Difficulty: 0, Seed: 1, isIdle);

        var outcome = match.Play();

        Assert.True(outcome.Won == !isIdle, $"{match}: {outcome}");
        Assert.InRange(outcome.Contact, 1, 120);
    }
}
