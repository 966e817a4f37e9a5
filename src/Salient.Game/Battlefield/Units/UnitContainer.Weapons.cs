using static Salient.Game.UnitStats;

namespace Salient.Game;

public sealed partial class UnitContainer
{
    public const int StandardSlot = 0;
    public const int AntiInfantrySlot = 1;
    public const int SpecialSlot = 2;
    public const int AntiAirSlot = 3;
    public const int GroundAttackSlot = 4;

    /// <summary>The weapon brains, by armament index. A fallen soldier leaves an empty place.</summary>
    [Authored] public List<UnitBrain?> turrets = [];

    /// <summary>The weapons' states, by armament index.</summary>
    public readonly List<ucArmament> arm = [];

    /// <summary>The first weapon with special ammunition, or -1.</summary>
    public int specAmmoIndex = -1;
    public bool useSPAmmo;
    public bool spAmmoFull = true;

    /// <summary>0: no anti-air unit; 1: one that fights on the ground too; 2: one that fires at aircraft only.</summary>
    public int aaStatus;

    /// <summary>The weapon that holds the unit still while it fights, or -1.</summary>
    public int unitStopIndex = -1;
    public UnitContainer? preferredTarget;

    /// <summary>The ground point that the player has ordered fire on; zero for none.</summary>
    public Vector3 fireAtPos;
    public bool isAutoFacing = true;
    public bool isAttackMove;

    /// <summary>A target whose front the unit cannot pierce, and which it means to drive around.</summary>
    public UnitContainer? flankTarget;

    /// <summary>The main gun sits in the hull.</summary>
    public bool isStug;

    /// <summary>A computer unit has begun its advance, and its weapons may halt it.</summary>
    public bool startReport;
    public bool armFired;

    /// <summary>A plane that is not released hangs in the air, as on the preview stage.</summary>
    public bool targetRelease = true;

    /// <summary>The penetration of a vehicle's standard round.</summary>
    public int apValue { get; set; }

    public int spAmmoLeft => specAmmoIndex >= 0 ? arm[specAmmoIndex].spAmmoCnt : 0;

    /// <summary>
    /// Picks the round for one shot, as an index into <paramref name="projectiles"/>, and spends it if special.
    /// </summary>
    public int projectileSelection(int armIndex, UnitContainer targetUC, IReadOnlyList<string> projectiles)
    {
        if (targetUC.isPlane)
            return AntiAirSlot;

        var weapon = arm[armIndex];
        if (weapon.spAmmoCnt <= 0)
        {
            useSPAmmo = false;
        }
        else if (deservesSpecialRound(targetUC))
        {
            spAmmoFull = false;
            if (--weapon.spAmmoCnt == 0)
                useSPAmmo = false;
            return SpecialSlot;
        }

        bool has(int slot) => slot < projectiles.Count && !string.IsNullOrEmpty(projectiles[slot]);
        return has(AntiInfantrySlot) && (targetUC.isInfantry || !has(StandardSlot)) ? AntiInfantrySlot : StandardSlot;
    }

    /// <summary>The first weapon whose target is alive, or -1.</summary>
    public int firstEngagedWeapon() => arm.FindIndex(static weapon => weapon.target.isAlive());

    // The computer needs no order to spend special rounds on the player's tanks.
    private bool deservesSpecialRound(UnitContainer target) =>
        target._stats.hasSubType(SubUnitType.Armor)
        && (useSPAmmo || !target.isEnemy && target._stats._vehS?.armor > Constants.tankVehDistinguisher);

    private void initWeapons()
    {
        if (_stats.armamentSel is not [var first, ..] slots)
            return;

        var mainWeapon = GlobalManager.GetArmamentProfile(first.selKey);
        if (_stats.hasSubType(SubUnitType.AaInfantry) || _stats.hasSubType(SubUnitType.AntiAir))
            aaStatus = mainWeapon.targetType?.Count == 1 ? 2 : 1;
        if (isVehicle && mainWeapon.projectile is [{ Length: > 0 } standardRound, ..])
            apValue = GlobalManager.projStats[standardRound].AP;

        // A gun dropped into a running defence must load first, or it would be an ambush out of thin air.
        var arrivesUnloaded = StaticsContainer.battleIsRunning && !StaticsContainer.isAttackMap && !isMobile && solName != "";
        for (var index = 0; index < slots.Count; index++)
        {
            addWeapon(slots[index]);
            var brain = turrets[index]!;
            brain.init(this, index);
            if (index == 0 && arrivesUnloaded)
            {
                arm[index].curMag = 0;
                brain.reload(null);
            }
        }
    }

    private void addWeapon(armamentProfileSelection slot)
    {
        var carried = GlobalManager.getSpAmmoCnt(slot);
        var special = isEnemy ? GlobalManager.modEnemySpAmmoCnt(carried) : carried;
        var weapon = new ucArmament { curMag = GlobalManager.getMagSize(slot), spAmmoCnt = special, maxSpAmmoCnt = special };
        if (special > 0)
        {
            var round = GlobalManager.projStats[GlobalManager.GetArmamentProfile(slot.selKey).projectile[SpecialSlot]];
            weapon.spAmmoCost = 2 * round.priceImpact + 2;
            useSPAmmo = true;
            if (specAmmoIndex < 0)
                specAmmoIndex = arm.Count;
        }

        arm.Add(weapon);
    }

    public sealed class ucArmament
    {
        public int curMag;
        public int spAmmoCnt;
        public int maxSpAmmoCnt;

        /// <summary>What a depot charges for one special round.</summary>
        public int spAmmoCost;
        public UnitContainer? target;
    }
}
