using static Salient.Game.UnitStats;

namespace Salient.Game;

// A weapon slot's figures: its own override where it has one, else its profile's.
public sealed partial class GlobalManager
{
    public const float fullSpAmmo = 0;
    public const float noSpAmmo = -1;

    public static armamentProfile GetArmamentProfile(string key) => armaments[key];

    public static int getSpAmmoCnt(armamentProfileSelection slot) =>
        slot.spAmmoCntOverride > 0 ? slot.spAmmoCntOverride : armaments[slot.selKey].spAmmoMaxStorage;

    public static float getReloadTime(armamentProfileSelection slot) =>
        slot.reloadTimeOverride > 0 ? slot.reloadTimeOverride : armaments[slot.selKey].reloadTime;

    public static float getAccuracy(armamentProfileSelection slot) =>
        slot.accuracyOverride > 0 ? slot.accuracyOverride : armaments[slot.selKey].accuracy;

    /// <summary>Unlike the others, an override of 0 counts: it is a gun that cannot traverse.</summary>
    public static int getAngleLimit(armamentProfileSelection slot) =>
        slot.angleLimitOverride >= 0 ? slot.angleLimitOverride : armaments[slot.selKey].angleLimit;

    public static int getMagSize(armamentProfileSelection slot) =>
        slot.magSizeOverride > 0 ? slot.magSizeOverride : armaments[slot.selKey].magSize;

    public static int getTurnRate(armamentProfileSelection slot) =>
        slot.turnRateOverride > 0 ? slot.turnRateOverride : armaments[slot.selKey].turnRate;

    /// <summary>As the tables give it: divide by <see cref="Constants.rangeMod"/> for metres.</summary>
    public static int getRange(armamentProfileSelection slot) =>
        slot.rangeOverride > 0 ? slot.rangeOverride : armaments[slot.selKey].range;

    public static string getArmName(armamentProfileSelection slot) =>
        slot.armNameOverride is [_, ..] ? slot.armNameOverride : armaments[slot.selKey].armName ?? "";

    /// <summary>How many of a slot's special rounds one enemy unit gets at this difficulty.</summary>
    public static int modEnemySpAmmoCnt(int count) => enemySpAmmoRatio switch
    {
        fullSpAmmo => count,
        noSpAmmo => 0,
        var share => Dice.Between(0, Maths.Round(share * count)),
    };
}
