namespace Salient.Engine;

// Its other parts: ParticleEmitter.Births.cs, ParticleEmitter.Looks.cs.
/// <summary>
/// Plays a <see cref="ParticleStyle"/> in game time, drawn with a sprite material. Its timing is the same with and without
/// a backend; the particles themselves exist only when there is one to show them.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private static readonly ParticleStyle Silent = new();

    private float? rate;
    private float now;
    private float cycleStart;
    private float lastDeath;

    [Authored] public ParticleStyle Style { get; set; } = Silent;

    /// <summary>Starts by itself whenever it enters the world or is switched on.</summary>
    [Authored] public bool PlaysOnEnable { get; set; }

    /// <summary>Particles per second: the style's until it is set.</summary>
    public float Rate
    {
        get => rate ?? Style.Rate;
        set => rate = value;
    }

    public float Duration => Style.Duration;

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until its last particle is gone.</summary>
    public bool IsPlaying { get; private set; }

    private bool IsEmitting => IsPlaying && (Style.Loops || now <= cycleStart + Duration);

    /// <summary>Starts the effect, with the active emitters below it. A loop that is already running just goes on.</summary>
    public void Play() => Visit(Node, static emitter =>
    {
        if (emitter.IsWorking && !(emitter.IsPlaying && emitter.Style.Loops))
            emitter.Begin();
    });

    /// <summary>Ends the emission, with that of the emitters below it. Particles under way live out their lives.</summary>
    public void Stop() => Visit(Node, static emitter => emitter.IsPlaying = false);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPlaying = false;
        ReleaseParticles();
    }

    protected override void OnLateUpdate()
    {
        if (Clock.Delta == 0 || (!IsPlaying && Count == 0))
            return;

        var (before, wasEmitting) = (now, IsEmitting);
        now += Clock.Delta;
        RetireParticles();
        if (wasEmitting && GraphicsBackend.Current is not null)
            Emit(before);
        IsPlaying &= Style.Loops || now < lastDeath;
    }

    private static void Visit(Node node, Action<ParticleEmitter> action)
    {
        if (node.Get<ParticleEmitter>() is { } emitter)
            action(emitter);
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], action);
    }

    private void Begin()
    {
        IsPlaying = true;
        cycleStart = now + Style.Delay;
        lastPosition = null;

        var lastBirth = Rate > 0 || Style.RateOverDistance > 0 ? Duration : 0;
        foreach (var burst in Style.Bursts)
            lastBirth = Math.Max(lastBirth, burst.Time);
        lastDeath = cycleStart + Math.Max(Duration, lastBirth + Style.Life.Max);
    }
}
