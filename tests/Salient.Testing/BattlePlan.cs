namespace Salient.Testing;

/// <summary>What a player chooses in the lobby before a battle.</summary>
public sealed record BattlePlan
{
    /// <summary>A small force of each side, by country: something of every kind of card.</summary>
    private static readonly string[][] Samples =
    [
        ["Grenadier", "Grenadier|sd251", "Panzerknacker", "Pak40", "sd222", "PzIVH", "StugIIIG", "Elephant", "Bf109", "Ju87"],
        ["Strelki", "Strelki|M3Scout", "Broneboi", "Zis3", "T70", "T3476", "Kv1", "Bm13", "Yak9", "Il2"],
    ];

    /// <summary>The key of a skirmish, campaign, training or arena map.</summary>
    public string Map { get; init; } = "riverCrossing";

    /// <summary>The player's side: 0 German, 1 Soviet.</summary>
    public int Country { get; init; }

    public UnitStats.Year Year { get; init; }

    public int Difficulty { get; init; }

    /// <summary>The key of a saved or built-in deck. Without one, a deck is made of <see cref="Cards"/>.</summary>
    public string? Deck { get; init; }

    public string[] Cards { get => field ?? Samples[Country]; init; }

    /// <summary>Without one, the commander gets the sample force of his side.</summary>
    public string? EnemyDeck { get; init; }

    /// <summary>Without one, the first that the map names.</summary>
    public string? Strategy { get; init; }

    /// <summary>Sets the launch values as the lobby's last dialog does, and gives the scene to switch to.</summary>
    public string Prepare()
    {
        var config = GlobalManager.gameConfig;
        var isPractice = Map == config.TrainingMap.key || Map == config.ArenaMap.key;
        var map = config.allMaps().Single(each => each.key == Map);

        GlobalManager._mainUIManager.currentIsGer = Country == 0;
        GlobalManager.gamemode = config.campaignMap.ContainsKey(Map) ? GlobalManager.campaignMode : GlobalManager.skirmishMode;
        GlobalManager.setYear(Year);
        (GlobalManager.currentMap, GlobalManager.enemyDifficulty) = (Map, Difficulty);
        (StaticsContainer.isAttackMap, StaticsContainer.stage) = (map.isAttack, map.isAttack || isPractice ? -1 : 0);
        deckLoader.setInit(Deck ?? Store("player", Country, Cards), map,
            EnemyDeck ?? Store("enemy", 1 - Country, Samples[1 - Country]), Strategy ?? map.strategy?[0] ?? "Normal123");
        return map.sceneName;
    }

    private static string Store(string key, int country, string[] cards)
    {
        var deck = PlayerStats.data.decks[key] = PlayerStats.initDeck(country);
        foreach (var row in cards.GroupBy(card => UnitStats.getDeckUnitType(VariantKey.Parse(CardEntry.Parse(card).Unit).Main)))
            deck.info[row.Key] = [.. row];
        return key;
    }
}
