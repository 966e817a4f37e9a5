/*
 * Works out what a burst does to one victim from its charge, hit points, armour, distance and
 * cover. Charge and armour become classes through findCatofInt. Against vehicles the classes pick
 * cells and factors from the tables, and BlastCell.Damage holds the multiplied charge between two
 * shares of the target's hit points; against soldiers the charge is capped at the hit points of a
 * number of men. Aim, distance and cover then scale the result, with fresh rolls on each call.
 */
using static Salient.Game.HpShare;

namespace Salient.Game;

// What high explosive, artillery and bombs do to infantry and to vehicles. Distance and protection run from 0 to 1.
public sealed partial class ProjectileProcessor
{
    /// <summary>Classes of charge and of armour. A class is the number of thresholds that a value has reached.</summary>
    public static readonly int[] he_cat = [5, 9, 17, 24, 41, 59];
    /// <summary>
    /// Compared with he_cat class against class, so the two scales must be changed together. A new
    /// threshold in he_cat also needs another entry in heOnVehicle, and can shift the bands of
    /// effectOnPlane.
    /// </summary>
    public static readonly int[] veh_armor_vs_he_cat = [5, 10, 24, 34, 59, 89];
    public static readonly int[] bomb_cat = [301, 451, 1001];
    /// <summary>
    /// Four thresholds make five classes, and the three of bomb_cat make four. bombOnVehicle needs
    /// exactly that many columns and rows, or a lookup runs past its end.
    /// </summary>
    public static readonly int[] veh_armor_vs_bomb_cat = [11, 31, 50, 100];

    /// <summary>The share that reaches exposed soldiers at the burst, and what is left at the edge or in full cover.</summary>
    private static readonly Draw fullShare = new(0.9f, 1);
    private static readonly Draw shellFloor = new(0.45f, 0.55f);
    private static readonly Draw bombFloor = new(0.55f, 0.75f);

    /// <summary>
    /// The cells must stay above the arrays that copy them: static initialisers run from top to
    /// bottom, and a cell read too early would be all zeroes, without an error. Over divides: 300
    /// hit points give this one a lower bound of 46 to 55.
    /// </summary>
    private static readonly BlastCell lightHe = new(new(5.5f, 6.5f), Over(5.5f, 6.5f), Over(2.5f, 3.5f));
    private static readonly BlastCell mediumHe = new(new(18.5f, 22.5f), Over(4, 5), Over(1.6f, 2));
    private static readonly BlastCell heavyHe = new(new(15.5f, 17.5f), Over(4, 5), Times(1.5f));
    private static readonly BlastCell siegeHe = new(new(10.5f, 12.5f), Over(4, 5), Times(2.5f));

    /// <summary>By class of charge.</summary>
    private static readonly BlastCell[] heOnVehicle = [lightHe, lightHe, mediumHe, mediumHe, heavyHe, siegeHe, siegeHe];

    /// <summary>By the number of classes that the charge is above the armour.</summary>
    private static readonly Draw[] heMargin = [new(0.45f, 0.55f), new(0.7f, 0.8f), new(0.9f, 1), 1];

    private static readonly BlastCell bombOnUnarmoured = new(new(2.5f, 3.5f), Over(0.5f, 1.2f), Times(2));

    /// <summary>By class of bomb, then by class of armour.</summary>
    private static readonly BlastCell[][] bombOnVehicle =
    [
        [
            bombOnUnarmoured,
            new(new(2.5f, 3.5f), Over(1.2f, 1.5f), Times(2)),
            new(new(3.5f, 5.5f), Over(2, 3), Times(1)),
            new(new(3, 5.5f), Over(3, 4), Over(2.2f, 3.2f)),
            new(new(4.5f, 5.5f), Over(4, 5), Over(2.5f, 3.5f)),
        ],
        [
            bombOnUnarmoured,
            new(new(2, 2.5f), Over(1.6f, 2), Times(2)),
            new(new(3, 4), Over(1.2f, 2.2f), Times(1.5f)),
            new(new(3, 4), Over(2, 3), Times(1.2f)),
            new(new(3.5f, 4.5f), Over(4.5f, 5.5f), Over(1.5f, 2.5f)),
        ],
        [
            bombOnUnarmoured,
            new(1, Over(1.4f, 1.8f), Times(3)),
            new(1, Over(2, 3), Times(2)),
            new(new(1.5f, 2.3f), Over(1.5f, 2), Times(1.5f)),
            new(new(1.2f, 1.5f), Over(2, 3), Times(1)),
        ],
        [
            bombOnUnarmoured,
            new(1, Over(1.2f, 1.6f), Times(3)),
            new(1, Over(1.8f, 2.8f), Times(2)),
            new(new(1, 1.5f), Over(1.5f, 2), Times(1.5f)),
            new(new(1.2f, 1.5f), Over(2, 3), Times(1.2f)),
        ],
    ];

    private const int LeastHeavyShellClass = 3;

    /// <summary>By class of shell (3, 4, above), then by armour of a lower class, of the same and of the next.</summary>
    private static readonly BlastCell[][] artyOnVehicle =
    [
        [
            new(new(6.5f, 8), Over(5, 7), Over(1.1f, 1.5f)),
            new(new(5, 7), Over(7, 9), Over(2.6f, 3.4f)),
            new(new(2.5f, 4), Over(8, 10), Over(3, 4)),
        ],
        [
            new(new(6, 8), Over(5, 7), Times(1)),
            new(new(4.5f, 6.5f), Over(6, 7), Over(2.6f, 3.4f)),
            new(new(2, 4), Over(7, 9), Over(3, 4)),
        ],
        [
            new(new(5.5f, 7.5f), Over(3.2f, 5.8f), Times(1)),
            new(new(4, 6), Over(5, 6), Over(1.6f, 2.4f)),
            new(new(2, 4), Over(6, 7), Over(3, 4)),
        ],
    ];

    /// <summary>
    /// A charge of 20 is class 3, so a soldier's 10 hit points cap it at 50 instead of 60. For a
    /// squad without sprites soldierHP gives 0, and the damage is 0 too.
    /// </summary>
    public static float heEffectOnInf(int HE, int individualMaxHp, float distPercent, bool isMiss, float protection) =>
        Math.Min(3 * HE, individualMaxHp * (GlobalManager.findCatofInt(HE, he_cat) + 2))
        * onMiss(isMiss, new(0.4f, 0.7f)) * falloff(shellFloor, distPercent) * falloff(shellFloor, protection);

    public static float artyEffectOnInf(int HE, int individualMaxHp, float distPercent, bool isMiss, float protection) =>
        Math.Min(HE, individualMaxHp * (GlobalManager.findCatofInt(HE, he_cat) + 0.5f))
        * onMiss(isMiss, new(0.2f, 0.6f)) * falloff(shellFloor, distPercent) * falloff(shellFloor, protection);

    /// <summary>To soldiers it makes no odds whether a bomb was well aimed.</summary>
    public static float bombEffectOnInf(int HE, int individualMaxHp, float distPercent, float protection) =>
        Math.Min(HE, individualMaxHp * (GlobalManager.findCatofInt(HE, bomb_cat) + 4))
        * falloff(bombFloor, distPercent) * falloff(bombFloor, protection);

    public static float heEffectOnVeh(int HE, int targetMaxHp, float distPercent, int armor, bool isMiss, float protection)
    {
        var charge = GlobalManager.findCatofInt(HE, he_cat);
        // Armour of a higher class than the charge stops the blast entirely.
        var margin = charge - GlobalManager.findCatofInt(armor, veh_armor_vs_he_cat);
        if (margin < 0)
            return 0;

        // The cell's bounds apply before the other factors, so the result can fall below its
        // least. A charge of 30 on armour 20 and 400 hit points gives 465 to 525; at the edge,
        // without cover, 0.4 and a margin factor of 0.9 to 1 leave 167 to 210.
        return heOnVehicle[charge].Damage(HE, targetMaxHp)
            * onMiss(isMiss, new(0.3f, 0.6f)) * lessened(0.6f, distPercent) * lessened(0.6f, protection)
            * heMargin[Math.Min(margin, heMargin.Length - 1)].Roll();
    }

    public static float bombEffectOnVeh(int HE, int targetMaxHp, float distPercent, int armor, bool isMiss, float protection)
    {
        var row = bombOnVehicle[GlobalManager.findCatofInt(HE, bomb_cat)];
        return row[GlobalManager.findCatofInt(armor, veh_armor_vs_bomb_cat)].Damage(HE, targetMaxHp)
            * onMiss(isMiss, new(0.1f, 0.4f)) * lessened(0.5f, distPercent) * lessened(0.8f, protection);
    }

    public static float artyEffectOnVeh(int HE, int targetMaxHp, float distPercent, int armor, bool isMiss, float protection)
    {
        var charge = GlobalManager.findCatofInt(HE, he_cat);
        var armorLead = GlobalManager.findCatofInt(armor, veh_armor_vs_he_cat) - charge;
        var row = Math.Min(charge - LeastHeavyShellClass, artyOnVehicle.Length - 1);
        // The first arm must stay first: it removes leads of 2 and more, which would overrun the
        // three columns. A charge of 20 (class 3) on armour 60 (class 5) thus does 0 to 20.
        // Charges under 17 have a negative row and count as they are.
        var damage = (armorLead, row) switch
        {
            ( >= 2, _) => HE * Dice.Float(0, 1),
            (_, < 0) => HE,
            _ => artyOnVehicle[row][Math.Max(armorLead, -1) + 1].Damage(HE, targetMaxHp),
        };
        return damage * onMiss(isMiss, new(0.3f, 0.5f)) * lessened(0.8f, distPercent) * lessened(0.9f, protection);
    }

    private static float onMiss(bool isMiss, Draw share) => isMiss ? share.Roll() : 1;

    /// <summary>
    /// Both ends are rolled, so even at the burst up to a tenth is lost.
    /// </summary>
    private static float falloff(Draw floor, float degree) => Maths.Lerp(fullShare.Roll(), floor.Roll(), degree);

    private static float lessened(float byAtMost, float degree) => 1 - byAtMost * Maths.Clamp01(degree);
}
