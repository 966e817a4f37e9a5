namespace Salient.Testing;

/// <summary>
/// A simple, sensible player, by whom the battles are balanced. He acts through the pointer, one gesture at a time, and knows
/// only what the screen shows. He spends every point on a mixed force and uses cover, but never flanks, retreats or repairs.
/// </summary>
public sealed partial class ScriptedPlayer(BattlePlayer screen, int seed)
{
    private const float ThinkingSeconds = 1;

    /// <summary>His own, so that his whims leave the game's dice alone.</summary>
    private readonly Random whim = new(seed);
    private readonly Intelligence enemy = new(screen.Battle);

    private List<UnitContainer> army = [];
    private (float Stamp, float Time) lastHit;
    private float? contact;
    private float longestLull;

    /// <summary>He places his depots, presses start and does nothing more.</summary>
    public bool IsIdle { get; init; }

    private static bool Attacks => StaticsContainer.isAttackMap;

    private AIWaypoint Flags => screen.Hub.commander.AIW;

    private float QuietSeconds => Clock.Time - lastHit.Time;

    public Outcome Play(float timeLimit)
    {
        Prepare();
        var start = Clock.Time;
        while (screen.HasWon is null && Clock.Time - start < timeLimit)
        {
            Look();
            if (IsIdle || !TryToAct())
                screen.Host.Run(ThinkingSeconds);
        }

        var (score, survivors) = (screen.Hub.dispUIPanel, screen.Battle.enemyList.Where(_ => screen.HasWon is null));
        return new Outcome
        {
            Won = screen.HasWon,
            Seconds = Clock.Time - start,
            Contact = (contact ?? Clock.Time) - start,
            LongestLull = longestLull,
            Flags = Flags.CPs.Count,
            Kills = score.killedPrice,
            Casualties = score.casualtyPrice,
            Strategy = deckLoader.enemyStrategyKey,
            EnemyDeck = deckLoader.enemyDeckKey,
            Remark = string.Join(", ", survivors.Select(unit => $"{unit._stats.key} {unit.Node.Position.XZ:0}")),
        };
    }

    /// <summary>An attack starts by itself. A defender first sets out his depots and all that he can pay for.</summary>
    private void Prepare()
    {
        screen.CloseBriefing();
        screen.Zoom(0);
        if (Attacks)
        {
            SetOut();
            return;
        }

        foreach (var flag in Flags.CPs.Values)
            screen.Deploy(FobBrain.DepotKey, OpenPost(flag.Position, Arm.Other));
        screen.PlaceDepots(Flags.CPs[2].Position);
        do
            Look();
        while (!IsIdle && Buy());
        screen.PressStart();
    }

    private void Look()
    {
        army = [.. screen.Battle.friendlyList.Where(unit => unit.isAlive())];
        enemy.Look(army);

        if (GlobalManager.lastConflictTime != lastHit.Stamp)
            lastHit = (GlobalManager.lastConflictTime, Clock.Time);
        if (lastHit.Stamp > 0)
            (contact, longestLull) = (contact ?? Clock.Time, MathF.Max(longestLull, QuietSeconds));
    }

    private bool TryToAct()
    {
        try
        {
            return Strike() || Buy() || Manoeuvre();
        }
        catch (InvalidOperationException) when (screen.HasWon is not null)
        {
            // The end panel came down in the middle of a gesture.
            return true;
        }
    }

    private int StrengthNear(Vector3 place, float reach) =>
        army.Where(unit => Ground.Distance(PlaceOf(unit), place) < reach).Sum(unit => unit.price);
}
