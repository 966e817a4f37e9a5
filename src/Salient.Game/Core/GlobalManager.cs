using static Salient.Game.UnitStats;

namespace Salient.Game;

// Its other parts: GlobalManager.Geometry.cs, GlobalManager.Helpers.cs, GlobalManager.Weapons.cs,
//    Core/Variants/GlobalManager.AddOns.cs, Core/Variants/GlobalManager.Economy.cs.
/// <summary>
/// The registry of all that outlasts a scene: the tables, the settings of the coming battle, and the handles by which
/// the managers are found. It lives on the manager object, which the entry scene creates and every scene keeps.
/// </summary>
public sealed partial class GlobalManager : Component
{
    public const int skirmishMode = 0;
    public const int campaignMode = 1;
    public const int hardestDifficulty = 2;

    public const string _ColorVal = "_Color";
    public const string _MainColorVal = "_MainColor";
    public const string _Alpha = "_Alpha";
    public const string infShader = "Unlit/displaySimple";
    public const string infAniShader = "Unlit/displaySimpleAni";

    public static bool initialized;
    public static Node _Manager = null!;

    /// <summary>The service object of the battle, or in the lobby that of the preview stage.</summary>
    public static Node GameplayManager = null!;

    /// <summary>It stays set after the lobby is gone: battles ask it for the player's side and for pictures.</summary>
    public static mainUIManager _mainUIManager = null!;

    /// <summary>The battle screen; null outside a battle.</summary>
    public static UIManager? _uiManager;

    // The tables are read at login and never changed.
    public static GameConfig.GameConfigData gameConfig = null!;
    public static OrderedDictionary<string, Stats> stats = null!;
    public static OrderedDictionary<string, armamentProfile> armaments = null!;
    public static OrderedDictionary<string, Projectile.ProjectileSetup> projStats = null!;
    public static OrderedDictionary<string, BuildingProperty> buildingStats = null!;

    public static readonly Dictionary<string, PlayerStats.UnitVariant> unitVariantPool = [];

    public static string? currentMap;
    public static int gamemode;

    /// <summary>0, 1 or 2.</summary>
    public static int enemyDifficulty;

    /// <summary>The enemy's share of special rounds, or <see cref="fullSpAmmo"/> or <see cref="noSpAmmo"/>.</summary>
    public static float enemySpAmmoRatio;

    /// <summary>Whole seconds of real time at the latest damaging hit; 0 until a battle's first.</summary>
    public static int lastConflictTime;

    /// <summary>Whole seconds of game time at the latest damaging hit, by which the commander tells a lull from a pause.</summary>
    public static int lastConflictGameTime;

    /// <summary>For shuffles. Rolls use <see cref="Dice"/>.</summary>
    public static Random rng = null!;

    public static Year year { get; private set; }

    public static void setYear(Year newYear) => year = newYear;

    public static void init()
    {
        if (initialized)
            return;

        rng = new Random(Dice.Int(0, int.MaxValue));
        year = Year._1943;
        initialized = true;
    }

    public static void useTables(GameTables tables)
    {
        (gameConfig, stats, armaments, projStats, buildingStats) = tables;
        unitVariantPool.Clear();
    }

    /// <summary>The start button's handler.</summary>
    public void onLogin()
    {
        try
        {
            useTables(GameTables.Read());
        }
        catch (GameFileException error)
        {
            Alerts.showFatal(error);
            return;
        }

        Node.Need<AudioManager>().init();
        Node.Need<SceneManage>().switchSceneDefault(SceneManage.lobbyScene);
    }

    public void onLogout()
    {
        initialized = false;
        Node.Need<SceneManage>().switchSceneDefault(SceneManage.entryScene);
    }

    protected override void OnCreate()
    {
        init();

        // A second visit to the entry scene brings a new manager, and that is the one its start button is bound to.
        if (_Manager.Exists())
            _Manager.Destroy();
        _Manager = Node;
        World.Persist(Node);
    }
}
