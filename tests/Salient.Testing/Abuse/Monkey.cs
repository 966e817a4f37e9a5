namespace Salient.Testing;

/// <summary>
/// Abuses the shipped game with seeded random input, and keeps a list of all that goes wrong: exceptions, alerts, states that
/// make no sense, and screens that it cannot leave. Most of its aim goes to live controls, cards and units, so that it gets deep.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    /// <summary>Frames that it may take to find the way out of a scene, once it wants to go.</summary>
    private const int Patience = 6000;

    private static readonly float[] FrameTimes = [1f / 144, 1f / 60, 1f / 60, 1f / 30, 1f / 30, 0.1f];

    private readonly ShippedGame game;
    private readonly Random chance;
    private readonly Curiosity curiosity;
    private readonly int longestStay;
    private Scene? scene;
    private float frameTime;
    private int arrivedAt, leavesAt;
    private bool wasLoading;

    /// <param name="longestStay">The most frames that it spends in a scene before it looks for the way out.</param>
    public Monkey(int seed, int longestStay = 16_000)
    {
        game = ShippedGame.InLobby(new HostOptions { Seed = seed, FaultsAreFatal = false });
        (chance, this.longestStay) = (new Random(seed), longestStay);
        curiosity = new Curiosity(chance);
        (mouse, fingers) = (new Paw(Host, null), [new Paw(Host, 1), new Paw(Host, 2)]);
    }

    public enum Place { Lobby, Battle, Tutorial, Arena }

    public int Frames { get; private set; }

    public Dictionary<Place, int> FramesIn { get; } = Enum.GetValues<Place>().ToDictionary(place => place, _ => 0);

    /// <summary>Frames of battles that had been started and were not paused.</summary>
    public int FramesFighting { get; private set; }

    public int SceneChanges { get; private set; } = -1;

    public int KindsOfControlPressed => curiosity.KindsPressed;

    private static Place Here =>
        SceneManage.inLobby ? Place.Lobby
        : SceneManage.inTraining ? Place.Tutorial
        : World.ActiveScene.Name == GlobalManager.gameConfig.ArenaMap.sceneName ? Place.Arena
        : Place.Battle;

    private static UIManager? Hub => GlobalManager._uiManager.Exists() ? GlobalManager._uiManager : null;

    private Host Host => game.Host;

    private bool WantsOut => Frames >= leavesAt;

    public void Play(int frames)
    {
        for (var end = Frames + frames; Frames < end; Frames++)
        {
            KeepItinerary();
            FramesIn[Here]++;
            FramesFighting += Here == Place.Battle && StaticsContainer.gameStarted && Clock.Scale > 0 ? 1 : 0;
            try
            {
                Fidget();
                Host.Step(frameTime);
                Inspect();
            }
            catch (Exception error)
            {
                Complain(error.ToString());
            }
        }
    }

    public void Dispose() => game.Dispose();

    private void KeepItinerary()
    {
        if (scene != World.ActiveScene)
            Arrive();

        var isLoading = SceneManage.instance.isLoading;
        if (isLoading && !wasLoading)
            curiosity.LearnExit();

        if (Frames == leavesAt + Patience)
            BreakOut();
        else if (Frames == leavesAt && !isLoading && Here == Place.Lobby && OneIn(2))
            SceneManage.instance.switchSceneDefault(DrawBattle().Prepare());
        wasLoading = SceneManage.instance.isLoading;
    }

    private void Arrive()
    {
        (scene, arrivedAt, frameTime) = (World.ActiveScene, Frames, Pick(FrameTimes));
        leavesAt = Frames + 1 + chance.Next(Here is Place.Lobby or Place.Arena ? longestStay / 2 : longestStay);
        SceneChanges++;
    }

    private void BreakOut()
    {
        Complain($"There is no way out. The middle of the screen is \"{Canvas.Pick(Screen.Size / 2)?.Path}\".");
        Clock.Scale = 1;
        SceneManage.instance.switchSceneDefault(SceneManage.lobbyScene);
    }

    /// <summary>The lobby's road to a battle is long, so a short cut keeps every map and every saved deck in the draw.</summary>
    private BattlePlan DrawBattle()
    {
        var config = GlobalManager.gameConfig;
        var map = Pick([.. config.skirmishMap.Values, .. config.campaignMap.Values]);
        var (key, deck) = Pick([.. PlayerStats.data.decks]);
        return new BattlePlan
        {
            Map = map.key,
            Strategy = Pick(map.strategy!),
            Difficulty = chance.Next(GlobalManager.hardestDifficulty + 1),
            Deck = key,
            Country = deck.country,
            Year = deck.year,
            EnemyDeck = BuiltInDecks.DefaultEnemy(1 - deck.country, deck.year),
        };
    }

    private bool OneIn(int odds) => chance.Next(odds) == 0;

    private T Pick<T>(IReadOnlyList<T> options) => options[chance.Next(options.Count)];
}
