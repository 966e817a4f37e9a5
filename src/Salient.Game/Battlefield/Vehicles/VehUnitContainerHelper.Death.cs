/*
 * Plays out a vehicle's end, from the halt of its moves to the removal of its node. The main
 * routine starts two others beside itself, one that lets the hull coast and one that blackens it,
 * and times the sound and the removal with its own waits. The effect's name, and whether a copy of
 * it could be made, decide if a burning stage comes first.
 */
namespace Salient.Game;

public sealed partial class VehUnitContainerHelper
{
    public const string deadBase = "turretBase/deadParticle";
    public const string deadBase2 = "chasisBase/deadParticle";

    /// <summary>An effect so named blows up at once; any other burns for a while first.</summary>
    private const string InstantPrefix = "ins_";
    private const string CheapSuffix = "_sp";
    private const float RollOutSeconds = 2;
    private const float CookOffSeconds = 1;
    private const float CharSeconds = 2;
    private const float WreckSeconds = 5;

    private static readonly Color Charred = new(0.3f, 0.3f, 0.3f);

    public IEnumerator<Wait> vehDead()
    {
        // Read before stopSpecMove, which can halt the agent through endReverse; the coasting
        // needs the speed from before that.
        var velocity = uc.velocity;
        stopSpecMove();
        toggleEngine(false);
        Run(deadSlowDown(velocity));

        // Off screen, the first test settles it and addDeadParticle isn't called. A cheap wreck
        // also makes no sound below.
        var isCheap = !uc.isOnScreen || !StaticsContainer.addDeadParticle();
        var effectName = uc._stats._vehS?.deadParticle + (isCheap ? CheapSuffix : "");
        var isDelayed = playWreckEffect(effectName) && !effectName.StartsWith(InstantPrefix, StringComparison.Ordinal);
        // Delayed, the charring starts at 2 s, the sound comes at 3 s and the node goes at 8 s;
        // otherwise charring and sound come at once and the node goes at 5 s.
        if (isDelayed)
            yield return Wait.Seconds(RollOutSeconds);

        Run(burnToBlack());
        if (isDelayed)
            yield return Wait.Seconds(CookOffSeconds);
        if (!isCheap)
            AudioManager.instance.playVehDeadSound(AudioManager.panAt(uc.screenPos.X), uc.sc.camPercent);

        yield return Wait.Seconds(WreckSeconds);
        Node.Destroy();
    }

    private bool playWreckEffect(string name)
    {
        if (UnitAssets.Wreck(name)?.Clone(Node) is not { } effect)
            return false;

        // The turret's anchor wins over the hull's; with neither, the effect stays where the clone
        // put it.
        if ((Node.Find(deadBase) ?? Node.Find(deadBase2)) is { } anchor)
        {
            effect.Position = anchor.Position;
            WreckEffect.setDeadParticlePosition(effect, anchor);
        }

        effect.Get<ParticleEmitter>()?.Play();
        return true;
    }

    private IEnumerator<Wait> deadSlowDown(Vector3 originalVelo)
    {
        if (uc.agent is not { IsWorking: true } agent)
            yield break;

        agent.DropPath();
        // The speed falls evenly, to half after one second; the agent must stay enabled until the
        // blend is over.
        yield return Wait.For(Blend.Over(RollOutSeconds, share => agent.Velocity = (1 - share) * originalVelo));
        agent.Enabled = false;
    }

    private IEnumerator<Wait> burnToBlack()
    {
        var mats = new List<Material>();
        foreach (var part in Node.GetAllBelow<DeadPrep>())
            part.prepDeadChange(mats);

        // The starting colours are kept, since blending from the current colour each time would
        // compound the darkening.
        var colours = mats.ConvertAll(material => material.GetColor(DeadPrep.tintOf(material)!));
        return Blend.Over(CharSeconds, share =>
        {
            for (var i = 0; i < mats.Count; i++)
                mats[i].Set(DeadPrep.tintOf(mats[i])!, Color.Lerp(colours[i], Charred, share));
        });
    }
}
