/*
 * Keeps a vehicle's engine state and matches its sound, exhaust, dust and wake to it. init has to
 * come first, since it finds the unit and sets up the clips and emitters that the rest relies on.
 * Starting or stopping the engine goes through toggleEngine, whose flag b_isRunning is polled by
 * the dust and water routines. The water routine in turn sets isOnWater, which keeps toggleEngine
 * from touching smoke and dust.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game;

// Its other parts: VehUnitContainerHelper.Death.cs, VehUnitContainerHelper.Moves.cs.
/// <summary>What vehicles and guns have beyond other units: an engine, ways to move and turn, and a wreck.</summary>
public sealed partial class VehUnitContainerHelper : Component
{
    public const string engineSmokePath = "chasisBase/particleBase";
    public const string waterTrailPath = "chasisBase/waterParticleBase";

    private const float DustInterval = 0.1f;
    private const float DustRateStep = 10;
    private const float FullDustRate = 200;
    private const float WaterCheckInterval = 1;
    private const float WaterCheckDepth = 10;

    public bool isOnWater;

    /// <summary>When the hull last turned on the spot.</summary>
    public float turnedAt { get; set; } = float.NegativeInfinity;

    private UnitContainer uc = null!;
    private string? runStr;
    private string? runStart;
    private string? runEnd;
    private AudioLevel audioPriority;
    private ParticleEmitter? runParticleSys;
    private ParticleEmitter? runStartParticleSys;
    private ParticleEmitter? dustParticleSys;
    private Routine? dustCo;

    public bool b_isRunning { get; private set; }

    /// <summary>The main weapon has a magazine that is worth changing before it is empty.</summary>
    public bool canManualReload { get; private set; }

    public void init()
    {
        uc = Node.Need<UnitContainer>();
        var stats = uc._stats;
        audioPriority = stats.hasSubType(SubUnitType.Armor) ? AudioLevel._3 : AudioLevel._4;
        // The count is tested before the first armament is read. A magazine of 1 gives false, and
        // a LightArmor vehicle qualifies only if it is Arty too.
        canManualReload = uc.arm.Count > 0 && GlobalManager.getMagSize(stats.armamentSel![0]) >= 2
            && (!stats.hasSubType(SubUnitType.LightArmor) || stats.hasSubType(SubUnitType.Arty));

        // Without a run sound there is no exhaust either, so toggleEngine then does no more than
        // set its flag.
        if (!string.IsNullOrEmpty(stats.runSound))
        {
            loadRunsound(stats);
            fitExhaust();
        }

        // Only a vehicle that passes all these tests gets the routine that updates isOnWater.
        if (stats.hasSubType(SubUnitType.Amphibious) && !SceneManage.inLobby && Node.Find(waterTrailPath) is { } stern
            && UnitAssets.Attach("_usedGeyser01", stern)?.GetBelow<ParticleEmitter>() is { } wake)
            Run(checkWater(wake));
    }

    /// <summary>Starts the engine, with its starter's sound and a puff of smoke.</summary>
    public void playRunVeh()
    {
        // The puff of smoke is handed over as a callback, so its moment is up to the audio
        // manager, while the engine counts as running at once.
        AudioManager.instance.scheduleRun(runStr, uc, audioPriority, runStart, 1, engineStartParticle);
        toggleEngine(true);
    }

    /// <summary>
    /// Sound alone: b_isRunning, smoke and dust stay as they are.
    /// </summary>
    public void playRunVehSimp() => AudioManager.instance.scheduleRun(runStr, uc, audioPriority);

    public void playEndRunVeh()
    {
        toggleEngine(false);
        AudioManager.instance.unscheduleRun(runStr, uc, audioPriority, runEnd);
    }

    public void playEndRunVehSimp() => AudioManager.instance.unscheduleRun(runStr, uc, audioPriority);

    public void engineStartParticle()
    {
        runStartParticleSys?.Node.Active = true;
        runStartParticleSys?.Play();
    }

    public void toggleEngine(bool on)
    {
        // Set before the early return, because raiseDust and checkWater read it even where there
        // is no exhaust or the vehicle is afloat.
        b_isRunning = on;
        if (runParticleSys is null || isOnWater)
            return;

        if (on)
            runParticleSys.Play();
        else
            runParticleSys.Stop();
        toggleDust(on);
    }

    public void toggleDust(bool on)
    {
        if (dustParticleSys is null)
            return;

        // The old routine goes first, so that two never set the rate of one emitter; the new one
        // begins again at zero.
        dustCo?.Stop();
        if (on)
            dustCo = Run(raiseDust(dustParticleSys));
        else
            dustParticleSys.Stop();
    }

    protected override void OnLateUpdate()
    {
        // Keeps the hull level by dropping the height from its heading; a hull that is level
        // already isn't written to.
        var forward = Node.Forward;
        if (forward.Y != 0)
            Node.Forward = forward.Flat;
    }

    private void loadRunsound(Stats stats) =>
        (runStr, runStart, runEnd) = (stats.engineClip("Main"), stats.engineStartClip(), stats.engineStopClip());

    private void fitExhaust()
    {
        if (Node.Find(engineSmokePath) is not { } pipe)
            return;

        runStartParticleSys = UnitAssets.AttachEffect(uc.runStartParticle, pipe);
        runParticleSys = UnitAssets.AttachEffect(uc.runParticle, pipe);

        var isHeavy = uc._stats.hasSubType(SubUnitType.Armor) || uc._stats.hasSubType(SubUnitType.HeavyArmor);
        var dust = uc.sc.isWinter ? "SandSwirlsEffectWin" : "SandSwirlsEffect";
        // For other vehicles, or at settings level 1 and below, this stays null and toggleDust
        // does nothing.
        if (isHeavy && SettingsManager.settingsLv > 1)
            dustParticleSys = UnitAssets.Attach(dust, pipe)?.Get<ParticleEmitter>();
    }

    /// <summary>The cloud thickens while the tank rolls, and starts from nothing after every halt.</summary>
    private IEnumerator<Wait> raiseDust(ParticleEmitter cloud)
    {
        // Only the first child is taken along; a cloud without children works alone.
        var grit = cloud.Node.Children is [var child, ..] ? child.Get<ParticleEmitter>() : null;
        for (var rate = 0f; b_isRunning;)
        {
            // Rolling without a break, the first pass sets 10 and the twentieth 200, some 1.9
            // seconds later, where it stays. One pass at a halt puts it back to 0.
            rate = uc.isRolling ? MathF.Min(rate + DustRateStep, FullDustRate) : 0;
            cloud.Rate = rate;
            grit?.Rate = rate;
            setPlaying(cloud, uc.isRolling);
            yield return Wait.Seconds(DustInterval);
        }
    }

    private IEnumerator<Wait> checkWater(ParticleEmitter wake)
    {
        var surfaces = (LayerMask)StaticsContainer.waterLayer | StaticsContainer.terrainLayer;
        while (true)
        {
            // With the engine off, or when the ray hits nothing within its depth, the last answer
            // stands. Terrain is in the mask so that a hit on land clears the flag.
            if (b_isRunning && Physics.Ray(Node.Position, Vector3.Down, WaterCheckDepth, surfaces, out var hit))
                isOnWater = hit.Node.Layer == StaticsContainer.waterLayer;
            setPlaying(wake, b_isRunning && isOnWater);
            yield return Wait.Seconds(WaterCheckInterval);
        }
    }

    private static void setPlaying(ParticleEmitter effect, bool on)
    {
        // The callers poll, so this acts only on a change; otherwise each pass would call Play on
        // an effect that is already playing.
        if (on && !effect.IsPlaying)
            effect.Play();
        else if (!on && effect.IsPlaying)
            effect.Stop();
    }
}
