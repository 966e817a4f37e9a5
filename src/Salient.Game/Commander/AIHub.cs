namespace Salient.Game;

// Its other parts: AIHub.AirPower.cs, AIHub.Candidates.cs, AIHub.Outcome.cs, AIHub.Strategy.cs, AIHub.Waves.cs.
/// <summary>
/// The computer commander of one battle, on its "GameplayManager" node. It fills a strategy's waves from its deck, pays for
/// them and sends them in, keeps a pool of aircraft, and decides who has won. Its units steer themselves.
/// </summary>
public sealed partial class AIHub : Component
{
    /// <summary>The most that a hit takes of a defender's health until the first wave has arrived.</summary>
    private const float OpeningDamageRatio = 0.1f;
    private const float RevealDelay = 1;
    private const float ProtectionAfterReveal = 20;

    /// <summary>The map's markers; when left out they are looked for on the node "AIWaypoint".</summary>
    [Authored] public AIWaypoint AIW = null!;

    /// <summary>The chance in percent that a unit takes a pincer route.</summary>
    [Authored] public int pincerPB;

    public int initPts;

    /// <summary>Points per income tick.</summary>
    public float incRate;
    public float decIncRate;
    public float totalPts;

    /// <summary>The factor on the commander's points and on its deck's stock.</summary>
    public float difficulty = 1;
    public int country;
    public int playerCountry;

    private Routine? incCo;
    private Routine? pointSpendCo;

    /// <summary>While below 1, the largest share of its health that one hit takes from a player's unit.</summary>
    public float dmgRatio { get; set; }

    /// <summary>The cap is the commander's own opening protection. One that a lesson or the arena set is theirs to lift.</summary>
    private bool capsOpening;

    public StaticsContainer sc => field ??= Node.Need<StaticsContainer>();

    /// <summary>None where the commander fights without a battle screen.</summary>
    public static UIManager? battleScreen => GlobalManager._uiManager.Exists() ? GlobalManager._uiManager : null;

    private static dispUI? scorePanel => battleScreen?.dispUIPanel;

    public void init(int _initPts, string _strategyKey, string _deckKey, float _incRate, float _difficulty, int _playerCountry)
    {
        (initPts, incRate, difficulty, playerCountry) = (_initPts, _incRate, _difficulty, _playerCountry);
        decIncRate = incRate / 3;
        try
        {
            country = fillStrategyWithDeck(_strategyKey, _deckKey);
        }
        catch (GameFileException error)
        {
            callOff(error);
        }

        // The game time of the last battle's fighting means nothing on this one's clock.
        GlobalManager.lastConflictGameTime = 0;
        cpChangeEvent = onCpDestroyed;
        AIW ??= World.Find(AIWaypoint.NodeName)?.Get<AIWaypoint>() ?? throw new AssetException("The map has no markers.");
        AIW.Init(this, playerCountry);

        // A lesson sets the cap itself.
        if (!SceneManage.inTraining)
        {
            capsOpening = !StaticsContainer.isAttackMap;
            dmgRatio = capsOpening ? OpeningDamageRatio : 1;
        }

        initSpotList();
    }

    public void startGame()
    {
        totalPts = initPts;
        Restart(ref pointSpendCo, co_pointSpend());
        Restart(ref incCo, incPts(incRate));
    }

    public void setDmgRatio(float ratio) => (dmgRatio, capsOpening) = (ratio, false);

    /// <summary>A battle without an enemy is neither won nor lost.</summary>
    private void callOff(GameFileException error)
    {
        winnerDetermined = true;
        Alerts.show("The battle cannot begin", error.Message, error);
        SceneManage.instance.switchSceneDefault(SceneManage.lobbyScene);
    }

    private IEnumerator<Wait> incPts(float rate)
    {
        while (true)
        {
            totalPts += rate;
            yield return Wait.Seconds(Constants.increaseInterval);
        }
    }

    /// <summary>Shields the player's opening positions until the first wave has had time to find them.</summary>
    private IEnumerator<Wait> fakeAttackCo()
    {
        yield return Wait.Seconds(RevealDelay);
        foreach (var unit in sc.friendlyList.Living())
            unit.spotThis(warnAA: false);

        yield return Wait.Seconds(ProtectionAfterReveal);
        if (capsOpening)
            setDmgRatio(1);
    }
}
