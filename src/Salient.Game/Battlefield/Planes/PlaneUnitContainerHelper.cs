namespace Salient.Game;

// Its other parts: PlaneUnitContainerHelper.Leaving.cs.
/// <summary>Flies a plane, level and at one speed, at whatever its weapons have chosen, and then home.</summary>
public sealed partial class PlaneUnitContainerHelper : Component
{
    /// <summary>Degrees of bank in a turn.</summary>
    public const int maxRotate = 50;

    private const string PropellerPath = Constants.fusPath + "/prop";
    private const string JetPath = Constants.fusPath + "/jet";
    private const int MostJets = 4;
    private const float PropellerRate = -2500;
    private const float TargetWaitSeconds = 3;
    private const float SortieSeconds = 25;
    private const float PursuitSpeed = 80;
    private const int CrippledFraction = 5;
    private const float SmallestBankedTurn = 2;
    private const float BankSeconds = 0.5f;

    /// <summary>Leaving or going down; either way it follows no target any more.</summary>
    public bool evacing;

    /// <summary>Where the plane is heading: its target, or the point ahead of a target that flies.</summary>
    public Vector3 targetPosition;
    public UnitContainer? targetTrans;

    private UnitContainer uc = null!;
    private string? runStr;
    private Node[] propellers = [];
    private Routine? fusRotateCo;
    private float roll;

    /// <summary>The bank in force: -1 left, 0 level, 1 right.</summary>
    private int? dirOrder;

    private float turnRate => uc._stats._planeS!.turnRate;

    private bool hasTarget => uc.arm is [{ target: not null }, ..] || !targetPosition.IsNearZero;

    public void init()
    {
        uc = Node.Need<UnitContainer>();
        if (Node.Find(PropellerPath) is { } group)
            propellers = group.Children.Count > 0 ? [.. group.Children] : [group];
        else
            lightJets();

        if (uc.inUnitEditing)
            return;

        runStr = uc._stats.engineClip("Hi");
        AudioManager.instance.scheduleRun(runStr, uc, UnitStats.AudioLevel._0, uc._stats.engineStartClip());
    }

    public void initPlaneTarget(UnitContainer? target)
    {
        foreach (var weapon in uc.arm)
            weapon.target = target;
        if (target.Exists())
            targetPosition = target.Node.Position;
    }

    public IEnumerator<Wait> co_planeMover()
    {
        var waitEnds = Clock.Time + TargetWaitSeconds;
        yield return Wait.Until(() => hasTarget || Clock.Time >= waitEnds);
        yield return Wait.Until(() => uc.targetRelease);

        for (var sortieEnds = Clock.Time + SortieSeconds; !evacing;)
        {
            trackTarget();
            steerToTarget();

            // A crippled plane counts as having fired, so that it is not ready again at once.
            var isCrippled = uc.curHP * CrippledFraction < uc._stats.HP;
            uc.armFired |= isCrippled;
            if (isCrippled || isAtBreakOff() || Clock.Time > sortieEnds)
                evac();
            yield return Wait.Frame;
        }
    }

    /// <summary>Rolls into a bank to one side, or level again for 0.</summary>
    public void fusRotate(int dir, float duration)
    {
        if (dir != dirOrder)
            Restart(ref fusRotateCo, rollTo((dirOrder = dir).Value, duration));
    }

    protected override void OnUpdate()
    {
        foreach (var propeller in propellers)
            propeller.Turn(Vector3.Forward, PropellerRate * Clock.Delta);
    }

    private void lightJets()
    {
        for (var number = 1; number <= MostJets; number++)
            if (Node.Find($"{JetPath}/{number}") is { } nozzle)
                UnitAssets.AttachEffect(uc.runParticle, nozzle)?.Play();
    }

    private void trackTarget()
    {
        if (!targetTrans.isAlive())
            return;

        var (position, forward, speed) = (targetTrans.Node.Position, targetTrans.Node.Forward, targetTrans._stats.speed);
        targetPosition = !targetTrans.isPlane ? position
            : Lead.Point(Node.Position, position, forward, speed, PursuitSpeed)
                ?? position + forward * Vector3.Distance(Node.Position, position) * speed / PursuitSpeed;
    }

    private void steerToTarget()
    {
        var bearing = Steering.Bearing(Node, targetPosition - Node.Position);
        fusRotate(MathF.Abs(bearing) > SmallestBankedTurn ? MathF.Sign(bearing) : 0, BankSeconds);
        fly(Math.Clamp(bearing, -turnRate * Clock.Delta, turnRate * Clock.Delta));
    }

    private bool isAtBreakOff() =>
        (targetPosition - Node.Position).XZ.Length() < uc._stats._planeS!.evacDist / Constants.rangeMod;

    /// <summary>One frame of level flight. The roll is only for show: it bends neither the heading nor the height.</summary>
    private void fly(float turn)
    {
        Node.Angles = new Vector3(0, Node.Forward.Heading + turn, roll);
        Node.Position += Node.Forward.Flat * uc._stats.speed * Clock.Delta;
    }

    private IEnumerator<Wait> rollTo(int side, float duration)
    {
        var from = roll;
        return Blend.Over(duration, share => roll = Maths.Lerp(from, -side * maxRotate, share));
    }
}
