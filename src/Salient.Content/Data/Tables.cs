using System.Collections.Concurrent;

namespace Salient.Content;

/// <summary>The parsed tables, for steps and checks. Each is read at first need and shared: do not change the records.</summary>
public sealed class Tables(string dataFolder)
{
    /// <summary>Every table that ships, and what it must parse as.</summary>
    public static readonly OrderedDictionary<string, Type> RootTypes = new()
    {
        ["gameConf"] = typeof(GameConfig.GameConfigData),
        ["stats"] = typeof(OrderedDictionary<string, UnitStats.Stats>),
        ["armament"] = typeof(OrderedDictionary<string, UnitStats.armamentProfile>),
        ["projectile"] = typeof(OrderedDictionary<string, Projectile.ProjectileSetup>),
        ["building"] = typeof(OrderedDictionary<string, UnitStats.BuildingProperty>),
        ["pdOri"] = typeof(PlayerStats.PlayerData),
        ["internalDecks"] = typeof(OrderedDictionary<string, PlayerStats.Deck>),
        ["aiWave"] = typeof(OrderedDictionary<string, List<AIPrimitives.assaultWave>>),
    };

    private readonly ConcurrentDictionary<string, Lazy<Table>> tables = [];

    public GameConfig.GameConfigData Config => Get<GameConfig.GameConfigData>("gameConf");

    public OrderedDictionary<string, UnitStats.Stats> Stats => Keyed<UnitStats.Stats>("stats");

    public OrderedDictionary<string, UnitStats.armamentProfile> Armaments => Keyed<UnitStats.armamentProfile>("armament");

    public OrderedDictionary<string, Projectile.ProjectileSetup> Projectiles => Keyed<Projectile.ProjectileSetup>("projectile");

    public OrderedDictionary<string, UnitStats.BuildingProperty> Buildings => Keyed<UnitStats.BuildingProperty>("building");

    public PlayerStats.PlayerData NewPlayer => Get<PlayerStats.PlayerData>("pdOri");

    public OrderedDictionary<string, PlayerStats.Deck> InternalDecks => Keyed<PlayerStats.Deck>("internalDecks");

    public OrderedDictionary<string, List<AIPrimitives.assaultWave>> Strategies =>
        Keyed<List<AIPrimitives.assaultWave>>("aiWave");

    /// <summary>The names of the tables that the folder holds, known or not.</summary>
    public IEnumerable<string> NamesOnDisk => Directory.GetFiles(dataFolder, "*.json")
        .Concat(Directory.GetDirectories(dataFolder))
        .Select(path => Path.GetFileNameWithoutExtension(path));

    public Table this[string name] => tables.GetOrAdd(name, new Lazy<Table>(() => Read(name))).Value;

    public T Get<T>(string name) => (T)this[name].Value;

    /// <summary>Makes these the game's tables, so that a check can use the game's own rules.</summary>
    public void Install() => GlobalManager.useTables(new GameTables(Config, Stats, Armaments, Projectiles, Buildings));

    private OrderedDictionary<string, T> Keyed<T>(string name) => Get<OrderedDictionary<string, T>>(name);

    private Table Read(string name) => RootTypes.TryGetValue(name, out var rootType)
        ? new Table(dataFolder, name, rootType)
        : throw new ContentException($"\"{name}\" is not one of {nameof(Tables)}.{nameof(RootTypes)}.");
}
