using static Salient.Game.AIPrimitives;
using static Salient.Game.UnitStats;

namespace Salient.Game.Tests;

/// <summary>The flat battlefield with markers: the commander comes from the east at three control points in a row.</summary>
public abstract class CommanderFixture : BattleFixture
{
    private const string DeckKey = Constants.internalDeckName + "test";

    private readonly PlayerStats.Deck deck = new();

    protected CommanderFixture()
    {
        Markers = World.Add(AIWaypoint.NodeName);
        Markers.Add<AIWaypoint>();
        foreach (var (index, x) in new[] { 200, 130, 60 }.Index())
            Mark($"CPs/{index + 1}", x, 100);
        Mark("ASs/1", 300, 100);
        Mark("RPs/0-1/a", 280, 100);
        Mark("RPs/1-2/a", 190, 100);
        Mark("FRs/0-1/first/a", 240, 100);
    }

    protected AIWaypoint Map => Commander.AIW;

    private Node Markers { get; }

    protected static assaultWave Wave(int interval, params unitPackage[] units) =>
        new() { interval = interval, units = [.. units] };

    protected static unitPackage Package(SubUnitType sType, int quantity = 1, AIRole role = AIRole.Line) =>
        new() { sType = sType, quantity = quantity, role = role };

    /// <summary>Adds a marker, and the groups on its path.</summary>
    protected Node Mark(string path, float x, float z)
    {
        var marker = path.Split('/').Aggregate(Markers, (parent, name) => parent.Find(name) ?? parent.AddChild(name));
        marker.Position = At(x, z);
        return marker;
    }

    /// <summary>Puts a unit's card into the commander's deck.</summary>
    protected void Card(Stats record, int price = 10, int stock = 9)
    {
        record.pus = new() { basePrice = price, unitPerCard = stock };
        AddAssets(ABManager.abNames.sprites, Templates[record.key]);
        deck.info.TryAdd(getDeckUnitType(record), []);
        deck.info[getDeckUnitType(record)].Add(record.key);
    }

    /// <summary>Sets the commander up with no points, and an income of one a second.</summary>
    protected void Brief(params assaultWave[] strategy)
    {
        PlayerStats.internalDeckSum[DeckKey] = deck;
        AddTable(AIHub.strategiesFile, new Dictionary<string, assaultWave[]> { ["plan"] = strategy });
        Commander.init(0, "plan", DeckKey, _incRate: Constants.increaseInterval, _difficulty: 1, _playerCountry: 0);
    }
}
