using System.Diagnostics.CodeAnalysis;

namespace Salient.Game;

// Its other parts: UnitStats.AddOns.cs, UnitStats.Armament.cs, UnitStats.Enums.cs, Core/Variants/UnitStats.Merge.cs.
/// <summary>
/// The records of the unit, weapon and building tables. They are stored field by field under these names, and a field
/// that a table leaves out keeps its default. Those that start as <c>null!</c> are vouched for by the content build.
/// </summary>
public static partial class UnitStats
{
    /// <summary>A main unit or an add-on of "stats.json". The registry's records are shared: copy one to change it.</summary>
    public sealed class Stats
    {
        /// <summary>For a main unit, also the name of its template.</summary>
        public string key = null!;
        public bool lobbyInactive;
        public UnitType _unitType;
        public List<SubUnitType>? _subType;
        public int HP;
        public string? displayName;
        public string? detailDispName;

        /// <summary>On an add-on: its variants go by its <see cref="detailDispName"/>.</summary>
        public bool useDispName;

        /// <summary>Zero for guns and depots, which never move.</summary>
        public float speed;

        /// <summary>The weapon slots; a slot's index is its weapon brain's armament index.</summary>
        public List<armamentProfileSelection>? armamentSel;

        /// <summary>Twice the metres. Zero or less: the unit sees as far as its weapon reaches.</summary>
        public int viewRange = -1;
        public string? runSound;
        public string? runStartSound;
        public string? runEndSound;

        /// <summary>A vehicle above the default size is easier to hit.</summary>
        public int size = 50;
        public List<int>? baseSuppressionLvl;
        public InfantrySetup? _infS;
        public VehicleSetup? _vehS;
        public PlaneSetup? _planeS;
        public addOnSetup? addOns;

        /// <summary>Absent from records that never stand in a deck.</summary>
        public PlayerUnitStats? pus;
    }

    public sealed class InfantrySetup
    {
        /// <summary>One sprite name for each soldier, and so the size of the squad.</summary>
        public List<string>? spriteSet;
        public List<string>? deadSprite;
    }

    /// <summary>Armour is in millimetres; a negative thickness is one that is not set.</summary>
    public sealed class VehicleSetup
    {
        public int armor;
        public int sideArmor;
        public int topArmor = -1;
        public int turretArmor = -1;
        public int turretSideArmor = -1;
        public int chasisSkirt;
        public int turretSkirt;
        public bool manualFire;
        public bool canFireonMove = true;
        public int turnRate = 15;

        /// <summary>The largest squad, in soldiers, that a transport carries.</summary>
        public int loadLimit;
        public string deadParticle = "";
        public float baseTurn;
    }

    public sealed class PlaneSetup
    {
        public int maneuver;

        /// <summary>How much ordnance the workshop may hang on it.</summary>
        public int loadLimit;
        public int turnRate;
        public int evacDist;
        public string deadParticle = "";
    }

    /// <summary>What a record costs and how it stands in a deck.</summary>
    public sealed class PlayerUnitStats
    {
        public string? key;

        /// <summary>0 German, 1 Soviet.</summary>
        public int team;
        public Year year;
        public int unitPerCard;
        public bool growWithYear;

        /// <summary>How many of its cards one deck may hold.</summary>
        public int cardNum;
        public int basePrice;
        public int priceUpLvl;

        /// <summary>The battle stage from which it may be deployed; 0 for any.</summary>
        public int stageLimit;
        public OrderedDictionary<string, int>? consume;
        public string? techTreeParent;
        public int consumeLoad;
    }

    /// <summary>The cover that one type of building gives, from "building.json".</summary>
    public sealed class BuildingProperty
    {
        public bool infOnly;
        public float dmgBonusInf = 0.5f;
        public float dmgBonusVeh = 0.5f;

        /// <summary>Hits on the occupant count against its turret armour only.</summary>
        public bool turretOnly;
        public float conceal;
    }

    public static DeckUnitType getDeckUnitType(Stats stats) => stats switch
    {
        { _unitType: UnitType.Infantry } => DeckUnitType.Infantry,
        { _unitType: UnitType.Plane } => DeckUnitType.Plane,
        { speed: <= 0 } => DeckUnitType.StaticGun,
        { _vehS.armor: >= Constants.tankVehDistinguisher } => DeckUnitType.Tank,
        _ => DeckUnitType.Vehicle,
    };

    public static bool isAddOn(this Stats stats) => !string.IsNullOrEmpty(stats.addOns?.mainStatsKey);

    public static bool hasSubType(this Stats stats, SubUnitType tag) => stats._subType?.Contains(tag) == true;

    /// <summary>The name on labels and cards and in the kill feed; the full name stands in for a missing one.</summary>
    public static string shortName(this Stats stats) => orElse(stats.displayName, stats.detailDispName) ?? "";

    /// <summary>The name on detail sheets; the short name stands in for a missing one.</summary>
    public static string fullName(this Stats stats) => orElse(stats.detailDispName, stats.displayName) ?? "";

    [return: NotNullIfNotNull(nameof(fallback))]
    private static string? orElse(string? text, string? fallback) => string.IsNullOrEmpty(text) ? fallback : text;
}
