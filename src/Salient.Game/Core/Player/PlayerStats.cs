namespace Salient.Game;

// Its other parts: PlayerStats.Decks.cs, PlayerStats.Records.cs, PlayerStats.Variants.cs.
/// <summary>The player's progress and the built-in decks. The component only reads them at start-up.</summary>
public sealed partial class PlayerStats : Component
{
    public const string saveFile = "pd.json";
    public const string defaultsFile = "pdOri.json";
    public const string internalDecksFile = "internalDecks.json";

    public static PlayerData data = null!;
    public static OrderedDictionary<string, Deck> internalDeckSum = null!;

    /// <summary>An unreadable save could not be moved aside, and writing would destroy it.</summary>
    private static bool saveIsInTheWay;

    /// <summary>A save that fails tells the player and leaves the earlier one as it was.</summary>
    public static void save()
    {
        try
        {
            if (saveIsInTheWay)
                throw new GameFileException(saveFile, "could not be read, so it is not written over.");
            JsonHandler.WriteString(saveFile, data, ec: true);
        }
        catch (GameFileException error)
        {
            Alerts.show("Progress not saved", $"{error.Message} Your latest changes will be lost when you quit.", error);
        }
    }

    /// <exception cref="GameFileException">One of the shipped tables is missing or damaged.</exception>
    public static void load()
    {
        if (readSave() is { id: [_, ..] } saved)
        {
            data = saved;
        }
        else
        {
            data = JsonHandler.ReadTable<PlayerData>(defaultsFile);
            data.id = Device.Current.Identifier;
            save();
        }

        internalDeckSum = JsonHandler.ReadTable<OrderedDictionary<string, Deck>>(internalDecksFile);
    }

    protected override void OnStart() => Run(loadOnceBundlesAreOpen());

    private static IEnumerator<Wait> loadOnceBundlesAreOpen()
    {
        yield return Wait.Until(() => ABManager.isInit);
        try
        {
            load();
        }
        catch (GameFileException error)
        {
            Alerts.showFatal(error);
        }
    }

    private static PlayerData? readSave()
    {
        try
        {
            return JsonHandler.ReadString<PlayerData>(saveFile, ec: true, useAbm: false);
        }
        catch (GameFileException error)
        {
            var keptAs = moveSaveAside();
            saveIsInTheWay = keptAs is null;
            Alerts.show(
                "Save could not be read",
                $"Your save is damaged or comes from another computer. It is kept as \"{keptAs ?? saveFile}\" in the game's "
                + "data folder, and you start with the default decks.",
                error);
            return null;
        }
    }

    /// <summary>The file's new name, which is one that no earlier casualty has; null when it cannot be moved.</summary>
    private static string? moveSaveAside()
    {
        var name = Enumerable.InfiniteSequence(1, 1)
            .Select(number => $"pd.unreadable-{number}.json")
            .First(candidate => !Path.Exists(JsonHandler.DataPath(candidate)));
        try
        {
            File.Move(JsonHandler.DataPath(saveFile), JsonHandler.DataPath(name), overwrite: false);
            return name;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
