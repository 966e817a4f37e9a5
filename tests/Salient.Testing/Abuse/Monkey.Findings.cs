/*
 * Checks the game after each completed step and records what is wrong. Logged faults and leftovers
 * of a lifted finger are checked every frame, the rest on each twentieth. Expect counts how long a
 * condition has failed, under its message as the key, and passes it to Complain once the grace is
 * used up. Exceptions thrown by a step skip the inspection and reach Complain straight from Play.
 */
using System.Runtime.CompilerServices;

namespace Salient.Testing;

// What the monkey notices.
public sealed partial class Monkey
{
    private const int FramesBetweenInspections = 20;

    /// <summary>Inspections in a row that something must be amiss for, since windows take a while to open and close.</summary>
    private const int Grace = 4;

    private readonly DrawList drawList = new();
    /// <summary>
    /// Weak keys let units that have left the game be collected while those still alive are
    /// remembered.
    /// </summary>
    private readonly ConditionalWeakTable<UnitContainer, object?> knownUnits = [];
    private readonly Dictionary<string, int> amissFor = [];
    private readonly HashSet<string> complaints = [];
    private UIManager? finishedBattle;
    private int faultsSeen;

    public int Errors { get; private set; }

    /// <summary>The first occurrence of each error, with the frame and the scene in which it came.</summary>
    public List<string> Findings { get; } = [];

    /// <summary>The player's units that have come onto a map after its first moment.</summary>
    public int UnitsDeployed { get; private set; }

    public int BattlesFinished { get; private set; }

    private void Inspect()
    {
        if (Log.Faults > faultsSeen)
            game.Logged.Where(line => line.Contains(nameof(ComponentFault))).ToList().ForEach(Complain);
        faultsSeen = Log.Faults;
        // Clearing each frame keeps a fault from being reported again when the next one arrives.
        game.Logged.Clear();
        // This runs every frame, so a grace of 4 means the fifth failing frame here, against the
        // fifth inspection, some 80 frames after the first, for the checks below. While a finger
        // is down the counts stand still.
        if (Touches.Count == 0 && Hub is { commandPanel.isVisible: false } untouched)
        {
            Expect(untouched.getCurState() == UIManager.uiState.idle, "The screen waits for a lifted finger.");
            Expect(untouched.deployArrow.Box.Width == 0, "An arrow has outlasted its drag.");
        }

        if (Frames % FramesBetweenInspections != 0)
            return;

        drawList.Build();
        Expect(game.Alert is null, $"An alert is shown. {game.Alert}", grace: 0);
        Expect(AreFinite(drawList.Vertices), "A part of the interface is nowhere.");
        if (Hub is { deck.isInit: true } hub)
            Inspect(hub);
    }

    private void Inspect(UIManager hub)
    {
        var isOver = hub.Node.Parent!.Find("endgamePanel(Clone)") is not null;
        var isPaused = hub.dispUIPanel.Node.At<UIWindow>("menuPanel").isVisible;
        var units = hub.sc.friendlyList.Concat(hub.sc.enemyList).Where(unit => unit.Exists()).Select(unit => unit.Node);

        Expect(Clock.Scale > 0 || isOver || isPaused, "Time stands still for no reason.");
        // A load under way is excused, as it may run the clock while the old panel is still there.
        Expect(Clock.Scale == 0 || !(isOver || isPaused) || wasLoading, "The battle goes on behind a panel that should stop it.");
        Expect(hub.dispUIPanel.curMapPoint >= 0, "The player is in debt.");
        Expect(units.Append(hub.sc.mainCam.Node).All(node => float.IsFinite(node.Position.Length())), "Something is nowhere.");

        // TryAdd succeeds once for each unit, so counting also records. It must run even when the
        // count is discarded, or the units a map starts with would later pass for deployed ones.
        var newcomers = hub.sc.friendlyList.Count(unit => knownUnits.TryAdd(unit, null));
        UnitsDeployed += Frames - arrivedAt > 2 * FramesBetweenInspections ? newcomers : 0;
        // Remembering the hub counts a battle once though its end panel stays up. The monkey then
        // wants out within 200 frames, or sooner if it was already due to leave.
        if (isOver && finishedBattle != hub)
            (finishedBattle, BattlesFinished, leavesAt) = (hub, BattlesFinished + 1, Math.Min(leavesAt, Frames + 200));
    }

    private static bool AreFinite(ReadOnlySpan<UiVertex> vertices)
    {
        // The sum is finite only if both coordinates are, since opposite infinities add up to NaN.
        foreach (var vertex in vertices)
            if (!float.IsFinite(vertex.Position.X + vertex.Position.Y))
                return false;
        return true;
    }

    private void Expect(bool isSound, string otherwise, int grace = Grace)
    {
        // With a grace of 4 the fifth failure in a row complains, and the sixth and later stay
        // silent. One success removes the count, so a relapse can complain again.
        if (isSound)
            amissFor.Remove(otherwise);
        else if ((amissFor[otherwise] = amissFor.GetValueOrDefault(otherwise) + 1) == grace + 1)
            Complain(otherwise);
    }

    private void Complain(string error)
    {
        Errors++;
        // Repeats are recognised by the bare error text, before seed and frame are added, which
        // would make each entry unique. Errors still counts them.
        if (complaints.Add(error))
            Findings.Add(
                $"Seed {game.Seed}, frame {Frames}, in \"{World.ActiveScene.Name}\" at {Screen.Size}, "
                + $"{Hub?.getCurState()}: {error}");
    }
}
