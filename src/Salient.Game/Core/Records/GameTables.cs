namespace Salient.Game;

/// <summary>The five tables of the registry, as one value that is either read whole or not at all.</summary>
public sealed record GameTables(
    GameConfig.GameConfigData Config,
    OrderedDictionary<string, UnitStats.Stats> Stats,
    OrderedDictionary<string, UnitStats.armamentProfile> Armaments,
    OrderedDictionary<string, Projectile.ProjectileSetup> Projectiles,
    OrderedDictionary<string, UnitStats.BuildingProperty> Buildings)
{
    /// <exception cref="GameFileException">A table is missing from the "ui" bundle, or damaged.</exception>
    public static GameTables Read() => new(
        JsonHandler.ReadTable<GameConfig.GameConfigData>("gameConf.json"),
        JsonHandler.ReadTable<OrderedDictionary<string, UnitStats.Stats>>("stats.json"),
        JsonHandler.ReadTable<OrderedDictionary<string, UnitStats.armamentProfile>>("armament.json"),
        JsonHandler.ReadTable<OrderedDictionary<string, Projectile.ProjectileSetup>>("projectile.json"),
        JsonHandler.ReadTable<OrderedDictionary<string, UnitStats.BuildingProperty>>("building.json"));
}
