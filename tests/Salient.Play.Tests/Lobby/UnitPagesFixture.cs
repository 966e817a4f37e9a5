using static Salient.Game.UnitStats;

namespace Salient.Play.Tests;

/// <summary>A player in the lobby, about to visit the tech tree or the workshop.</summary>
public abstract class UnitPagesFixture : IDisposable
{
    /// <summary>A unit from which nothing derives, for tests that grow a tree of their own.</summary>
    protected const string BareUnit = "Jagdtiger";

    private const float WindowSeconds = 0.4f;

    protected ShippedGame Game { get; } = ShippedGame.InLobby();

    protected static mainUIManager Lobby => GlobalManager._mainUIManager;

    protected static Stats OnStage => Lobby.spawnedUnit!.Need<UnitContainer>()._stats;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string TextOf(string path) => Hand.Find(path).Need<Label>().Text;

    /// <summary>The tiles below a node, by their keys.</summary>
    protected static List<string> TilesIn(string path) =>
        Hand.Find(path).GetAllBelow<techTreeUnitLabel>().ConvertAll(tile => tile.Node.Name);

    protected static void AddOn(string key, string parent = BareUnit) => GlobalManager.stats[key] = new Stats
    {
        key = key,
        detailDispName = key,
        addOns = new addOnSetup { mainStatsKey = BareUnit },
        pus = new PlayerUnitStats { techTreeParent = parent, basePrice = 1 },
    };

    /// <summary>Clicks each in turn, and lets the windows that it opens or closes come to rest.</summary>
    protected void Click(params string[] paths)
    {
        foreach (var path in paths)
        {
            Game.Hand.Click(path);
            Game.Host.Run(WindowSeconds);
        }
    }
}
