using static Salient.Game.Projectile;

namespace Salient.Game;

// Barrels, rounds, tracers and the magazine.
public abstract partial class UnitBrain
{
    private const string BarrelMount = $"{Constants.barrelRot}/{Constants.barrelParent}/";
    private const int NoTracers = -1;

    /// <summary>Firing a round with more filling than this gives a hidden unit away.</summary>
    private const int QuietHE = 4;

    /// <summary>The barrels sit on a mount that elevates, and not directly below the brain.</summary>
    [Authored] public bool useBarrelParent;

    /// <summary>The highest barrel number that the template may use.</summary>
    [Authored] public int maxBarrelCnt = 2;

    /// <summary>The barrel that fires next.</summary>
    protected int curFireIndex;

    /// <summary>The game time of the last shot; 0 before the first.</summary>
    protected float lastShiftTime;

    /// <summary>Rapid fire tests its line of sight only once a magazine.</summary>
    protected bool checkRaycastOnAttack;

    private readonly List<Node?> barrel = [];
    private readonly List<Node?> barrelSpawnTrans = [];
    private int useTracer = NoTracers;
    private int tracerDenom;
    private Routine? reloadCo;

    private bool hasReloadIcon => indexInUC == 0 && uc.isVehicle;

    private ProjectileProcessor processor => field ??= uc.sc.Node.Need<ProjectileProcessor>();

    /// <summary>Starts the reload afresh. <paramref name="cont"/> runs just before the magazine is full.</summary>
    public void reload(Action? cont = null) => Restart(ref reloadCo, reload_co(cont));

    /// <summary>Waits out the time between two shots, and half of it even before the first.</summary>
    protected IEnumerator<Wait> paceFire()
    {
        yield return Wait.Seconds(armProfile.shiftTime / 2);
        if (lastShiftTime > 0)
            yield return Wait.Seconds(lastShiftTime + armProfile.shiftTime - Clock.Time);
    }

    /// <summary>The round for one shot at a target. The unit spends a special round if it picks one.</summary>
    protected ProjectileSetup chooseRound(UnitContainer target) =>
        roundIn(armProfile.projectile.Count == 1 ? 0 : uc.projectileSelection(indexInUC, target, armProfile.projectile));

    protected ProjectileSetup roundIn(int slot) => GlobalManager.projStats[armProfile.projectile[slot]];

    /// <summary>Counts a shot, and tells whether it is a tracer.</summary>
    protected bool nextIsTracer() => useTracer != NoTracers && useTracer++ % tracerDenom == 0;

    protected void revealIfLoud(ProjectileSetup round)
    {
        if (round.HE > QuietHE)
            uc.spotThis(warnAA: false);
    }

    protected float shareOfRange(UnitContainer target, int fullRange) =>
        (target.Node.Position - uc.Node.Position).Flat.Length() / fullRange;

    /// <summary>Fires from the barrel whose turn it is, and passes the turn on.</summary>
    protected void fire(in Discharge discharge)
    {
        fireFrom(curFireIndex, discharge);
        curFireIndex = (curFireIndex + 1) % barrel.Count;
    }

    /// <summary>Fires all barrels at once, which may overdraw the magazine. The first has shown its flash already.</summary>
    protected void fireSalvo(in Discharge first, in Discharge others)
    {
        fireFrom(curFireIndex, first);
        for (var i = 1; i < Math.Min(magSize, barrel.Count); i++)
        {
            var index = (curFireIndex + i) % barrel.Count;
            playParticle(index);
            fireFrom(index, others);
        }
    }

    protected bool reloadIfEmpty()
    {
        if (armament.curMag <= 0)
            reload();
        return armament.curMag <= 0;
    }

    private void fireFrom(int barrelIndex, in Discharge discharge)
    {
        processor.genProjectile(discharge.Round, uc, indexInUC, discharge.Target, barrelSpawnTrans[barrelIndex],
            armProfile.fireSoundPriority, discharge.ShareOfRange, discharge.AimPoint, discharge.IsTracer);
        armament.curMag--;
    }

    private IEnumerator<Wait> reload_co(Action? cont)
    {
        if (hasReloadIcon)
            UnitContainer.labels?.addReloadIcon(uc, reloadTime);
        yield return Wait.Seconds(reloadTime);

        cont?.Invoke();
        armament.curMag = magSize;
        checkRaycastOnAttack = true;
    }

    private void findBarrels()
    {
        var mount = useBarrelParent ? BarrelMount : "";
        for (var number = 1; number <= maxBarrelCnt; number++)
            if (Node.Find($"{mount}{Constants.barrelChild}_{number}") is { } numbered)
                barrel.Add(numbered);
        if (barrel.Count == 0)
            barrel.Add(Node.Find(mount + Constants.barrelChild));

        foreach (var each in barrel)
            barrelSpawnTrans.Add(each?.Find(Constants.barrelSpawn));
        barrelBottomZ = Node.Find(mount + Constants.barrelBottom)?.LocalPosition.Z;
        imgRecoil = StaticsContainer.getImgRecoil(Node) ?? [];
    }

    /// <summary>Automatic fire of rounds that cannot be seen shows every second or third one.</summary>
    private void chooseTracerCadence()
    {
        static bool isUnseen(string? key) =>
            key is not null && GlobalManager.projStats.TryGetValue(key, out var round) && round.prefabName == Constants.projVoid;

        if (armProfile.shiftTime < 1 && armProfile.projectile?.Exists(isUnseen) == true)
            (useTracer, tracerDenom) = (0, Math.Clamp((int)(1 / armProfile.shiftTime), 2, 3));
    }

    /// <summary>What leaves a barrel. Without an aim point, the shot finds its own.</summary>
    protected readonly record struct Discharge(
        ProjectileSetup Round, UnitContainer Target, float ShareOfRange, bool IsTracer = false, Vector3 AimPoint = default);
}
