/*
 * Plays the sight and sound of a projectile's arrival as coroutines, without dealing damage. The
 * impact methods for explosive rounds only choose an effect and a loudness from the charge, then
 * hand both to burst, which hides the body, plays the effect, waits it out and clears up. Solid
 * rounds go through apImpact instead, which has no explosion but may send the projectile off
 * again. Both ask isNoticed before making a sound.
 */
namespace Salient.Game;

// Ricochets and bursts: how an arrival looks and sounds.
public sealed partial class ProjectileProcessor
{
    // Optional children of a projectile: its trail, a burst of its own, and its visible body.
    public const string trail = "trail";
    public const string exp = "exp";
    public const string core = "core";

    private const int LeastRicochetHE = 5;
    private const float RicochetSpeedFactor = 1.5f;

    private const int SilentBurstHE = 5;
    private const int SmallBurstHE = 25;
    private const int LightShellHE = 35;
    private const int HeavyBombHE = 500;

    /// <summary>Seen from straight above, the lift only draws a burst over whatever it strikes.</summary>
    private static readonly Vector3 particleAddHeight = Vector3.Up * 30;

    /// <summary>
    /// Entries are picked by fixed index: the first list and the next three need at least two each,
    /// the last needs one. A shorter list throws when the missing entry is chosen.
    /// </summary>
    [Authored] public List<Node> smallExp_prefabs = [];
    [Authored] public List<Node> midExp_prefabs = [];
    [Authored] public List<Node> artyExp_prefabs = [];
    [Authored] public List<Node> bombExp_prefabs = [];
    [Authored] public List<Node> aaExp_prefabs = [];

    private enum Bang { None, Small, Big }

    private StaticsContainer sc => field ??= Node.Need<StaticsContainer>();

    private static AudioManager am => AudioManager.instance;

    /// <summary>
    /// These bands are separate from those of bangOf: charges of 25 and 30 look the same, but only
    /// the second sounds big.
    /// </summary>
    public Node expSelection(int HE) => HE switch
    {
        <= 12 => smallExp_prefabs[0],
        <= 24 => smallExp_prefabs[1],
        <= 39 => midExp_prefabs[0],
        <= 51 => midExp_prefabs[1],
        _ => artyExp_prefabs[1],
    };

    public Node aaSelection() => aaExp_prefabs[0];

    private IEnumerator<Wait> apImpact(projectileContainer shot, bool isBounce)
    {
        // Lighter rounds end here, without even the one-frame wait.
        if (shot._pj.HE < LeastRicochetHE)
            yield break;

        var noticed = isNoticed(shot, out var pan);
        if (noticed && !shot.isMiss)
            am.playApImpactSound(pan, sc.camPercent, isPen: !isBounce);
        if (noticed && isBounce)
        {
            var projectile = shot.Node;
            var swerve = Dice.Between(40, 89);
            // Both turns must precede the flight below, whose end point is taken from the new
            // Forward. A miss is turned too, but only makes its sound and does not fly on.
            projectile.TurnInWorld(Vector3.Up, Dice.Between(0, 1) == 0 ? swerve : -swerve);
            projectile.TurnInWorld(Vector3.Right, Dice.Between(30, 59));

            if (shot.isMiss)
                am.playAPMissSound(pan, sc.camPercent);
            else
                yield return Wait.For(normalProjectileMover(fromUC: null, projectile,
                    projectile.Position + projectile.Forward * Dice.Between(30, 49), shot._pj.speed * RicochetSpeedFactor));
        }

        yield return Wait.Frame;
    }

    /// <summary>
    /// The prefab is chosen when this is called, before burst looks for a carried effect, so the
    /// lists must be filled even for projectiles that bring their own.
    /// </summary>
    private IEnumerator<Wait> heImpact(projectileContainer shot, bool isAA) =>
        burst(shot, isAA ? aaSelection() : expSelection(shot._pj.HE), bangOf(shot._pj.HE), randomYaw: true);

    private IEnumerator<Wait> heatImpact(projectileContainer shot) => burst(shot, expSelection(shot._pj.HE), bangOf(shot._pj.HE));

    private IEnumerator<Wait> bombImpact(projectileContainer shot) =>
        burst(shot, bombExp_prefabs[shot._pj.HE >= HeavyBombHE ? 1 : 0], Bang.Big);

    private IEnumerator<Wait> artyImpact(projectileContainer shot) => shot._pj.HE > LightShellHE
        ? burst(shot, artyExp_prefabs[1], Bang.Big)
        : burst(shot, artyExp_prefabs[0], Bang.Small);

    private static Bang bangOf(int HE) => HE switch
    {
        > SmallBurstHE => Bang.Big,
        > SilentBurstHE => Bang.Small,
        _ => Bang.None,
    };

    private IEnumerator<Wait> burst(projectileContainer shot, Node explosion, Bang bang, bool randomYaw = false)
    {
        var projectile = shot.Node;
        projectile.Find(core)?.Active = false;
        if (bang != Bang.None && isNoticed(shot, out var pan))
            am.playExpSound(pan, sc.camPercent, isBig: bang == Bang.Big);

        // A burst carried by the projectile takes precedence over the chosen prefab, and is not
        // instantiated.
        var carried = projectile.Find(exp);
        var effect = GlobalManager.playEffect(carried ?? explosion, projectile.Position + particleAddHeight, projectile.Rotation,
            randomYaw, isInstantiate: carried is null);
        // The effect must have a ParticleEmitter, whose duration sets the wait. The projectile is
        // searched again afterwards, so it has to outlast the burst; its trail stays until then.
        yield return Wait.Seconds(effect.Need<ParticleEmitter>().Duration);

        effect.Destroy();
        projectile.Find(trail)?.Destroy();
    }

    /// <summary>Whether the arrival is on screen, and loud enough for the camera's distance.</summary>
    private bool isNoticed(projectileContainer shot, out float pan)
    {
        // Once the target is gone, the projectile's own position decides.
        var onScreen = shot.targetUC.Exists() ? shot.targetUC.screenPos : sc.unitWithinScreen(shot.Node.Position);
        pan = AudioManager.panAt(onScreen.X);
        return StaticsContainer.isOnScreen(onScreen) && sc.shouldPlayAudio(shot.audioPriority, 0);
    }
}
