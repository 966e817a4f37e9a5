using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

/// <summary>
/// The base of a test of the game's rules: a new world with the manager object in it, empty tables, an empty save in a
/// temporary folder, and no shipped content. A test adds the few records and assets that it needs.
/// </summary>
public abstract class GameFixture : IDisposable
{
    private readonly List<(ABManager.abNames Bundle, StoredAsset Asset)> assets = [];

    protected GameFixture()
    {
        GameStatics.Reset();
        Host = new Host(new HostOptions { Device = new Device { DataFolder = DataFolder.Path }, Log = Logged.Add });

        var config = new GameConfig.GameConfigData
        {
            skirmishMap = [],
            campaignMap = [],
            solName_ger1st = [],
            solName_ru1st = [],
            anim = [],
            animDead = [],
        };
        GlobalManager.useTables(new GameTables(config, [], [], [], []));
        PlayerStats.data = new PlayerStats.PlayerData { id = Device.Current.Identifier };
        PlayerStats.internalDeckSum = [];

        var manager = World.Add("Manager");
        manager.Add<GlobalManager>();
        manager.Add(new AudioManager { mainMusic = Source(), fireAS = Source(), fire2AS = Source(), vehAS = Source() }).init();

        SoundSource Source() => manager.Add<SoundSource>();
    }

    protected Host Host { get; }

    protected TempFolder DataFolder { get; } = new();

    /// <summary>The log, which also holds every alert that the player would have seen.</summary>
    protected List<string> Logged { get; } = [];

    public virtual void Dispose()
    {
        Host.Dispose();
        DataFolder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Stats AddUnit(Stats record) => GlobalManager.stats[record.key] = record;

    protected static armamentProfile AddWeapon(string key, armamentProfile profile) => GlobalManager.armaments[key] = profile;

    protected static Projectile.ProjectileSetup AddProjectile(Projectile.ProjectileSetup record) =>
        GlobalManager.projStats[record.key] = record;

    /// <summary>Puts templates, clips or texts into a bundle, beside those that it already holds.</summary>
    protected void AddAssets(ABManager.abNames bundle, params Asset[] added)
    {
        assets.AddRange(added.Select(asset => (bundle, AssetWriter.Write(asset, _ => false))));
        var archive = Bundle.Pack(assets.Where(entry => entry.Bundle == bundle).Select(entry => entry.Asset));
        ABManager.mount(bundle, new Bundle(bundle.ToString(), archive));
    }

    /// <summary>Ships a value as a table such as "aiWave.json".</summary>
    protected void AddTable(string file, object value) => AddAssets(ABManager.abNames.ui, new TextAsset
    {
        Name = JsonHandler.AssetNameOf(file),
        Text = JsonHandler.ToStoredText(RecordJson.Write(value), JsonHandler.encT.s),
    });
}
