namespace Salient.Game;

/// <summary>The figures and names that several parts of the game must agree on.</summary>
public static class Constants
{
    /// <summary>Fire and destruction effects admitted in three frames.</summary>
    public const int concurrentParticles = 20;

    /// <summary>The tables give ranges as this many times the metres.</summary>
    public const float rangeMod = 2;

    /// <summary>The front armour from which a vehicle counts as a tank.</summary>
    public const int tankVehDistinguisher = 50;

    public const float runHighPitch = 1.1f;
    public const float runLowPitch = 0.9f;

    public const string countryFlag0 = "gercross";
    public const string countryFlag1 = "ussr";
    public const string youtube = "https://www.youtube.com/results?search_query=eastern+front+1943-1945+documentary";
    public const string notEnoughPts = "Not Enough Points!";
    public const string gerAddArmor = "Schurzen";
    public const string sovAddArmor = "Mesh Armor";

    /// <summary>What the briefing and the lobby's map carousel call a map.</summary>
    public static string mapTypeName(bool isAttack) => isAttack ? "Attack Map" : "Defense Map";

    // Children of unit templates and layouts.
    public const string chasisPath = "chasisBase";
    public const string turretPath = "turretBase";
    public const string unloadPath = "chasisBase/unloads";
    public const string fusPath = "fus";
    public const string barrelChild = "barrelBase";
    public const string barrelBottom = "barrelBottom";
    public const string barrelRot = "barrelRotator";
    public const string barrelParent = "barrelParent";
    public const string barrelSpawn = "projSpawn";
    public const string elevatedPos = "elevatedPos";
    public const string normalPos = "normalPos";
    public const string Toggle = "Toggle";

    public const string layerInfantry = "Infantry";
    public const string layerLightArmor = "LightArmor";
    public const string layerArmor = "Armor";
    public const string layerPlanes = "Planes";

    // Weapon slots, projectiles and effects.
    public const string turret = "turret";
    public const string mainGun = "mainGun";
    public const string flame = "flame";
    public const string projVoid = "projVoid";
    public const string projTracer = "projLongAP";
    public const string projTracerSmall = "projLongAPSmall";
    public const string planeShadow = "planeShadow";

    public const string internalDeckName = "internalDeck_";
    public const string internalCamDeckName = "internalDeck_";
    public const int deckActivationPointGer = 40;
    public const int deckActivationPointSov = 44;
    public const int heavyArmorLimit = 3;

    public const float defaultIncreaseInterval = 2;

    /// <summary>Stands for "no position".</summary>
    public static readonly Vector3 impossibleVec = new(9997);

    public static readonly string[] yearName = ["1943", "Early 1944", "Late 1944", "1945"];
    public static readonly float[] yearPtsMultiplier = [1, 1.15f, 1.25f, 1.45f];

    /// <summary>What each further card costs, by <see cref="UnitStats.DeckUnitType"/>. A row is as long as its slots.</summary>
    public static readonly int[][] deckActivationPoints =
    [
        [1, 1, 1, 1, 1, 2, 2, 3, 3],
        [1, 1, 1, 2, 2, 3, 4, 5, 6],
        [1, 1, 2, 2, 3, 4, 5, 6, 6],
        [1, 2, 2, 3, 3, 4, 5, 6, 7],
        [1, 2, 3, 3, 5],
    ];

    /// <summary>Seconds between map points. It alone changes: a battle that drags on slows both sides' income.</summary>
    public static float increaseInterval = defaultIncreaseInterval;
}
