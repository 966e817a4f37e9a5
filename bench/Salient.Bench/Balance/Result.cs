/*
 * Pairs a match with its outcome and words them for the report, where a battle without a winner
 * counts as not won but prints as UNFINISHED.
 */
namespace Salient.Bench;

internal sealed record Result(Match Match, Outcome Outcome)
{
    public bool IsWon => Outcome.Won == true;

    /// <summary>
    /// Any country other than Germany's reads as Soviet.
    /// </summary>
    public string Side => Match.Country == mainUIManager.germany ? "German" : "Soviet";

    public override string ToString() =>
        $"{Match.Map} {Side} year {(int)Match.Year} {(Match.IsIdle ? "idle" : $"level {Match.Difficulty}")} seed {Match.Seed}"
        + $" against {Outcome.Strategy} {Outcome.EnemyDeck}: {(IsWon ? "won" : Outcome.Won is null ? "UNFINISHED" : "lost")}"
        + $" after {Outcome.Seconds:0} s, flags {Outcome.Flags}, lull {Outcome.LongestLull:0} s,"
        + $" kills {Outcome.Kills}, losses {Outcome.Casualties}. {Outcome.Remark}";
}
