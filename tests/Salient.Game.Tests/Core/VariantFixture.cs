/*
 * Puts a tank "T" and three add-ons into the game's static unit table before a derived test runs.
 * The properties hold the very records that the table stores, so a test changes the rules by
 * changing them.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

/// <summary>A tank with three add-ons, whose order in the table is not that of their keys.</summary>
public abstract class VariantFixture : GameFixture
{
    protected VariantFixture()
    {
        Tank = MainUnit("T", UnitType.Vehicle);
        Tank.detailDispName = "Medium tank";
        Tank._vehS = new VehicleSetup { armor = 45, sideArmor = 40, topArmor = 20 };
        Tank.armamentSel = [new() { armKey = Constants.turret, selKey = "gun76", rangeOverride = 150 }];
        (Turret, Gun, Skirt) = (AddOn("T_turret"), AddOn("T_gun"), AddOn("T_Skirt"));
    }

    protected Stats Tank { get; }

    protected Stats Turret { get; }

    protected Stats Gun { get; }

    protected Stats Skirt { get; }

    protected static Stats MainUnit(string key, UnitType type, int perCard = 4) => AddUnit(new Stats
    {
        key = key,
        _unitType = type,
        HP = 100,
        speed = 4,
        pus = new PlayerUnitStats { unitPerCard = perCard, cardNum = 3, basePrice = 50 },
    });

    /// <summary>
    /// MainKeyOf finds the owner, so "S_mg" belongs to "S". Both card counts are 9, unlike a main
    /// unit's, so a variant shows which record a number came from.
    /// </summary>
    protected static Stats AddOn(string key) => AddUnit(new Stats
    {
        key = key,
        addOns = new addOnSetup { mainStatsKey = VariantKey.MainKeyOf(key) },
        pus = new PlayerUnitStats { unitPerCard = 9, cardNum = 9, basePrice = 10 },
    });
}
