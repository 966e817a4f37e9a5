namespace Salient.Testing;

/// <summary>How a battle went. Times are seconds from the start.</summary>
public sealed record Outcome
{
    /// <summary>None when the time ran out.</summary>
    public bool? Won { get; init; }

    public float Seconds { get; init; }

    /// <summary>When the first shot told.</summary>
    public float Contact { get; init; }

    /// <summary>The longest time after that in which none did.</summary>
    public float LongestLull { get; init; }

    public int Flags { get; init; }

    /// <summary>The prices of the enemy's dead, as on the end panel.</summary>
    public int Kills { get; init; }

    public int Casualties { get; init; }

    public string Strategy { get; init; } = "";

    public string EnemyDeck { get; init; } = "";

    /// <summary>Of an unfinished battle: the enemy units that were left, or the fault that broke it off.</summary>
    public string Remark { get; init; } = "";
}
