/*
 * Sorts unit stats into the arms by which the scripted player balances his purchases and chooses
 * whom to move.
 */
using static Salient.Game.UnitStats;

namespace Salient.Testing;

/// <summary>What a player buys a unit for.</summary>
internal enum Arm
{
    Other,
    Infantry,
    AntiTank,
    MachineGun,
    Armour,
    Flak,
    Artillery,
    Fighter,
    Striker,
}

internal static class Arms
{
    /// <summary>
    /// The first match wins, so a unit with both Arty and Armor is Artillery. A Pak with speed
    /// above 0 counts as Armour, and whatever matches nothing and cannot move as MachineGun.
    /// </summary>
    public static Arm Of(Stats unit) => unit switch
    {
        { key: FobBrain.DepotKey } => Arm.Other,
        { _unitType: UnitType.Infantry } => Arm.Infantry,
        { _unitType: UnitType.Plane } => GlobalManager.isAntiGroundForPlane(unit.armamentSel![0]) ? Arm.Striker : Arm.Fighter,
        _ when unit.hasSubType(SubUnitType.Arty) => Arm.Artillery,
        _ when unit.hasSubType(SubUnitType.Pak) => unit.speed > 0 ? Arm.Armour : Arm.AntiTank,
        _ when unit.hasSubType(SubUnitType.AntiAir) => Arm.Flak,
        _ when unit.hasSubType(SubUnitType.Armor) => Arm.Armour,
        _ => unit.speed > 0 ? Arm.Other : Arm.MachineGun,
    };
}
