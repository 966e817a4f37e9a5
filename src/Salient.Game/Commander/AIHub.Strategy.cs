using System.Runtime.InteropServices;
using static Salient.Game.AIPrimitives;
using static Salient.Game.UnitStats;

namespace Salient.Game;

// The queue of waves, and the filling of each from the deck's stock.
public sealed partial class AIHub
{
    public const string strategiesFile = "aiWave.json";

    /// <summary>The deck never runs out of these.</summary>
    private static readonly SubUnitType[] RankAndFile =
        [SubUnitType.NormalInfantry, SubUnitType.MalitiaInfantry, SubUnitType.StrenghthenedInfantry];

    /// <summary>The best first. Passengers come from the first tier that a roll of 1 to 100 does not exceed.</summary>
    private static readonly (int Tier, SubUnitType? Kind)[] InfantryTiers =
    [
        (10, SubUnitType.EliteInfantry),
        (30, SubUnitType.StrenghthenedInfantry),
        (60, SubUnitType.NormalInfantry),
        (100, null),
    ];

    /// <summary>The waves still to come.</summary>
    public Queue<assaultWave> strategyQ = [];

    /// <summary>The deck's variants. Their <c>pus.unitPerCard</c> is what is left of their stock.</summary>
    public OrderedDictionary<string, Stats> deckUnitStats = [];

    /// <summary>The deck's squads by tier.</summary>
    public ILookup<int, string> aiInfantry = null!;

    public readonly Dictionary<string, int> priceDict = [];

    /// <summary>Queues the strategy's waves, and returns the deck's country.</summary>
    /// <exception cref="GameFileException">There is no such deck, or no such strategy.</exception>
    public int fillStrategyWithDeck(string _strategyKey, string _deckKey)
    {
        var deck = PlayerStats.findDeck(_deckKey) ?? throw new GameFileException(
            PlayerStats.isBuiltInDeck(_deckKey) ? PlayerStats.internalDecksFile : PlayerStats.saveFile,
            $"holds no deck \"{_deckKey}\".");
        var strategies = JsonHandler.ReadTable<Dictionary<string, List<assaultWave>>>(strategiesFile);
        var strategy = strategies.GetValueOrDefault(_strategyKey)
            ?? throw new GameFileException(strategiesFile, $"holds no strategy \"{_strategyKey}\".");

        fillStrategyWithDeck(strategy, deck);
        return deck.country;
    }

    public void fillStrategyWithDeck(List<assaultWave> strategy, PlayerStats.Deck deck)
    {
        strategyQ = new(strategy);
        deckUnitStats = PlayerStats.constructUnitVariantStatsForDeck(deck, difficulty, isAI: true);
        UnitPictures.prepare(deckUnitStats.Keys);
        aiInfantry = deckUnitStats.Where(entry => entry.Value._unitType == UnitType.Infantry)
            .ToLookup(entry => tierOf(entry.Value), entry => entry.Key);

        var units = new OrderedDictionary<string, matchInfo>();
        foreach (var (row, cards) in deck.info)
        {
            foreach (var (unit, transport) in cards.Select(CardEntry.Parse))
            {
                units.TryAdd(unit, fillMatchInfo(row, unit));
                if (transport is not null)
                    units.TryAdd(transport, fillMatchInfo(DeckUnitType.Vehicle, transport));
            }
        }

        mapSubTypes([.. strategy.SelectMany(wave => wave.units).Select(package => package.sType).Distinct()], [.. units.Values]);
    }

    /// <summary>Takes the wave's units out of the stock. A package may be split over variants, or filled only in part.</summary>
    public List<Detachment> prepareNextWave(assaultWave wave, out int totalPrice)
    {
        var detachments = new List<Detachment>();
        foreach (var package in wave.units)
        {
            var need = package.quantity;
            while (need > 0 && findUnitInMapping(need, package.sType, out var hasNum) is { } unitName)
            {
                detachments.Add(new Detachment(package, unitName, hasNum));
                need -= hasNum;
            }
        }

        totalPrice = detachments.Sum(detachment => detachment.Count * priceDict[detachment.UnitName]);
        return detachments;
    }

    /// <summary>Draws one of the best candidates that are in stock, and takes as many of it as it can.</summary>
    public string? findUnitInMapping(int unitsInNeed, SubUnitType sType, out int hasNum)
    {
        foreach (var candidates in sTypeMapping.GetValueOrDefault(sType) ?? [])
        {
            GlobalManager.rng.Shuffle(CollectionsMarshal.AsSpan(candidates));
            foreach (var unitName in candidates)
            {
                var record = deckUnitStats[unitName];
                hasNum = RankAndFile.Any(record.hasSubType) ? unitsInNeed : Math.Min(record.pus!.unitPerCard, unitsInNeed);
                if (hasNum <= 0)
                    continue;

                record.pus!.unitPerCard -= hasNum;
                return unitName;
            }
        }

        hasNum = 0;
        return null;
    }

    private static int tierOf(Stats squad) => InfantryTiers.First(row => row.Kind is not { } kind || squad.hasSubType(kind)).Tier;

    /// <summary>A squad that rides for free. A tier that the deck lacks is made up for by the next better one.</summary>
    private string? drawPassengers()
    {
        var roll = Dice.Between(1, 100);
        for (var i = Array.FindIndex(InfantryTiers, row => roll <= row.Tier); i >= 0; i--)
            if (aiInfantry[InfantryTiers[i].Tier].ToList() is [_, ..] squads)
                return Dice.Pick(squads);
        return null;
    }

    /// <summary>So many units of one variant, sent to fill a package.</summary>
    public readonly record struct Detachment(unitPackage Package, string UnitName, int Count);
}
