/*
 * Reads the turning limits from the weapon brain on its own node, removes that brain and then runs
 * an endless sweep of turns and pauses. The caller adds it and then calls init; isInit makes a
 * repeated call do nothing, since the brain it would read is already removed.
 */
namespace Salient.Game;

/// <summary>Takes the place of a weapon brain on the preview stage, and sweeps its turret idly from side to side.</summary>
public sealed class lobbyBrain : Component
{
    private const int FastestTurn = 90;
    private const int NarrowestSweep = 10;
    private const int WidestFreeSweep = 90;

    private static readonly (int From, int Below) FreePause = (1, 3);
    private static readonly (int From, int Below) LimitedPause = (4, 8);

    /// <summary>Degrees to either side; 0 or less is no limit.</summary>
    public int rotationLimit = -1;
    public int turnRate;
    public bool isInit;

    private bool isLimited => rotationLimit > 0;

    public void init()
    {
        if (isInit)
            return;

        var weapon = Node.Need<UnitBrain>();
        isInit = true;
        // A useRotationLimit of 0 or more takes precedence, so 0 lifts a limit set in
        // rotationLimit.
        rotationLimit = weapon.useRotationLimit >= 0 ? weapon.useRotationLimit : weapon.rotationLimit;
        turnRate = Math.Min(weapon.turnRate, FastestTurn);
        weapon.Remove();
        Run(sweep());
    }

    private IEnumerator<Wait> sweep()
    {
        yield return Wait.Until(() => Node.Get<UnitBrain>() is null);

        var widest = isLimited ? rotationLimit : WidestFreeSweep;
        var pause = isLimited ? LimitedPause : FreePause;
        for (var direction = GlobalManager.getRandom(50) ? 1 : -1; ; direction = -direction)
        {
            var target = Dice.Int(Math.Min(widest, NarrowestSweep), widest);
            // Multiplying by direction lets one test serve both sides: at heading 40 with
            // direction -1 it reads -40, so the turret swings back through the centre to the other
            // side.
            while (direction * Vector3.Forward.RotatedBy(Node.LocalRotation).Heading < target)
            {
                Node.Turn(Vector3.Up, direction * turnRate * Clock.Delta);
                yield return Wait.Frame;
            }

            yield return Wait.Seconds(Dice.Int(pause.From, pause.Below));
        }
    }
}
