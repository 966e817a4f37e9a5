/*
 * Runs the capture cycle of one control point as a routine that restarts itself for each new
 * owner. startMonitoring sets the owner, raises the flag and starts polling. Once enough polls in
 * a row succeed, the routine removes the flag, updates the plane spawns, raises hub.cpChangeEvent
 * and ends in changeTeam, which goes back through startMonitoring with the owner flipped.
 */
namespace Salient.Game;

/// <summary>Watches one control point, flies its owner's flag, and hands it over when the other side has held it.</summary>
public sealed class AICpMonitor : Component
{
    /// <summary>The radius within which units are counted.</summary>
    public const int range = 20;

    private const float PollInterval = 20;
    private const float LessonPollInterval = 1;
    private const int PollsToCapture = 2;
    private const float FlagChangeSeconds = 1;

    /// <summary>For trying out a map: every poll counts as a capture.</summary>
    [Authored] public bool testCaptured;

    private AIHub hub = null!;
    private int index;

    /// <summary>The player's.</summary>
    private int country;
    private Routine? monitorCo;

    /// <summary>The player holds the point.</summary>
    public bool isFriendly { get; private set; }

    private static float pollInterval =>
        SceneManage.inTraining && tutorialRules._tutorialType == tutorialRules.tutorialType.skirmish
            ? LessonPollInterval
            : PollInterval;

    public void startMonitoring(AIHub _hub, int _index, bool _isFriendly, int _country)
    {
        (hub, index, isFriendly, country) = (_hub, _index, _isFriendly, _country);
        setTeam();
        Restart(ref monitorCo, monitor());
    }

    public void setTeam()
    {
        GlobalManager.destroyAllChild(Node);
        // Relies on country being 0 or 1: for a player of country 0, a point he has lost flies
        // flag1.
        UnitAssets.Attach($"flag{(isFriendly ? country : 1 - country)}", Node);
    }

    public void changeTeam() => startMonitoring(hub, index, !isFriendly, country);

    private IEnumerator<Wait> monitor()
    {
        var seeker = hub.Node.Need<TargetSeeker>();
        for (var pollsInARow = 0; pollsInARow < PollsToCapture;)
        {
            yield return Wait.Seconds(pollInterval);
            // One failed poll resets the count, so a capture takes at least 40 seconds, or 2 in
            // the skirmish lesson.
            pollsInARow = testCaptured || seeker.cpIsCaptured(Node.Position, range, isFriendly) ? pollsInARow + 1 : 0;
        }

        AIHub.battleScreen?.notify(isFriendly ? "Objective Lost!" : "Objective Captured!");
        GlobalManager.destroyAllChild(Node);
        handOverAirspace();
        yield return Wait.Seconds(FlagChangeSeconds);

        // Must precede changeTeam: listeners expect the side that has just lost the point.
        hub.cpChangeEvent?.Invoke(index, isFriendly);
        changeTeam();
    }

    private void handOverAirspace()
    {
        // Point 1 owns entry 0; a point without an entry changes no plane spawns.
        if (hub.sc.planeSpawns.ElementAtOrDefault(index - 1) is not { } entry)
            return;

        if (isFriendly)
            hub.sc.actualPlaneSpawns.Remove(entry);
        else
            hub.sc.actualPlaneSpawns.Add(entry);
    }
}
