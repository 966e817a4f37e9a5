using static Salient.Game.Projectile;

namespace Salient.Game;

public sealed partial class UnitContainer
{
    /// <summary>The hit points of a unit whose death has run.</summary>
    public const int DeadHP = -99999;

    public const string FrameName = "unitFrame";

    /// <summary>A vehicle hides far less well in a building than men do.</summary>
    private const float VehicleConcealmentShare = 0.4f;

    public int curHP;

    /// <summary>Damage that does not yet add up to a whole hit point.</summary>
    public float dmgBuf;
    public int oriSideSkirt;
    public int curSideSkirt;
    public int oriTurretSkirt;
    public int curTurretSkirt;
    public Action? onDead;

    /// <summary>Called when a plane has left the map, with whether it fired.</summary>
    public Action<bool>? onEvac;

    private readonly Queue<(float Damage, ProjectileAddon? Report)> damageQ = [];

    /// <summary>Queues a hit, which takes effect in the unit's next frame.</summary>
    public void damage(float damageVal, ProjectileAddon? pjAddon) => damageQ.Enqueue((damageVal, pjAddon));

    public bool useTurretArmorOnly() => inBuilding?.getBuildingStats().turretOnly == true;

    public float getHeProtectionBonus() =>
        inBuilding?.getBuildingStats() is { } cover ? (isInfantry ? cover.dmgBonusInf : cover.dmgBonusVeh) : 0;

    public float getConcealment() => (inBuilding?.getBuildingStats().conceal ?? 0) * (isInfantry ? 1 : VehicleConcealmentShare);

    public void stripTurretSkirt() => stripSkirt(Constants.turretPath);

    public void stripSideSkirt() => stripSkirt(Constants.chasisPath);

    public void sendKillMsg(ProjectileAddon? pa)
    {
        if (!GlobalManager._uiManager.Exists() || string.IsNullOrEmpty(pa?.from) || string.IsNullOrEmpty(pa.fromName))
            return;

        // One blast hands the same report to all its victims, and the end panel keeps each victim's.
        var report = new ProjectileAddon
        {
            from = pa.from,
            fromName = pa.fromName,
            projName = pa.projName,
            to = _stats.shortName(),
            toName = solName,
        };
        GlobalManager._uiManager.addKillMsg(report, !isEnemy, price);
    }

    /// <summary>Kills the unit, once. Its helper's death routine removes it some seconds later.</summary>
    public void dead()
    {
        if (curHP == DeadHP)
            return;

        curHP = DeadHP;
        toggleRenderer(true);
        moveCo?.Stop();
        inBuilding?.leaveBuilding(this);
        onDead?.Invoke();
        Node.Find(FrameName)?.Active = false;
        if (_stats.key == FobBrain.DepotKey)
            Node.At(FobBrain.GaugePath).Active = false;
        silence();

        Run(infHelper?.infDead() ?? planeHelper?.vehDead() ?? vehHelper!.vehDead());
        rmFromList();

        if (StaticsContainer.isAttackMap && !isEnemy && sc.friendlyList.Count == 0)
            sc.Node.Get<AIHub>()?.attackMapCheckLose();
    }

    /// <summary>Reports a plane that has left the map unharmed.</summary>
    public void evacDead()
    {
        foreach (var brain in turrets)
            brain?.StopRoutines();
        onEvac?.Invoke(armFired);
    }

    private void initHealth()
    {
        curHP = _stats.HP;
        if (!isVehicle || _stats._vehS is not { } vehicle)
            return;

        oriSideSkirt = curSideSkirt = vehicle.chasisSkirt;
        oriTurretSkirt = curTurretSkirt = vehicle.turretSkirt;
    }

    private void applyQueuedDamage()
    {
        if (damageQ.Count == 0)
            return;

        while (curHP > 0 && damageQ.TryDequeue(out var hit))
        {
            loseHitPoints(cappedByOpeningProtection(hit.Damage));
            infHelper?.checkCasualty((float)curHP / _stats.HP);
            if (curHP > 0)
                continue;

            sendKillMsg(hit.Report);
            dead();
        }

        if (curHP > 0)
            labels?.addHpBar(this);
    }

    private float cappedByOpeningProtection(float amount) =>
        !isEnemy && sc.Node.Get<AIHub>() is { dmgRatio: < 1 } commander ? MathF.Min(amount, commander.dmgRatio * curHP) : amount;

    private void loseHitPoints(float amount)
    {
        dmgBuf += amount;
        if (dmgBuf <= 1)
            return;

        // However hard the hit, it must not land on the mark of a unit that has died already.
        var whole = MathF.Floor(dmgBuf);
        curHP = (int)MathF.Max(curHP - whole, DeadHP + 1);
        dmgBuf -= whole;
    }

    private void rmFromList() => sc.sideList(isEnemy, isPlane).Remove(this);

    private void silence()
    {
        foreach (var brain in turrets)
        {
            if (!brain.Exists())
                continue;

            brain.StopRoutines();
            brain.stopFireSoundNParticle();
            brain.clearBarrelSpawn();
        }

        foreach (var source in Node.GetAllBelow<SoundSource>())
            if (source.Node != Node)
                source.Enabled = false;
    }

    private void stripSkirt(string partPath)
    {
        if (Node.Find(partPath)?.Find(SkirtName) is { } skirt)
            GlobalManager.destroyAllChild(skirt);
    }
}
