/*
 * Lets a seeded monkey play 40,000 turns of random input and fails on any error, or if it deployed
 * no unit or changed scene ten times or fewer, since a run that got nowhere would prove nothing.
 */
namespace Salient.Play.Tests;

public sealed class SoakTests
{
    [Fact]
    public void Random_input_breaks_nothing_and_traps_nobody()
    {
        using var monkey = new Monkey(seed: 1, longestStay: 1500);
        monkey.Play(40_000);

        Assert.True(monkey.Errors == 0, string.Join('\n', monkey.Findings));
        Assert.True(monkey.UnitsDeployed > 0 && monkey.SceneChanges > 10, "The monkey got nowhere.");
    }
}
