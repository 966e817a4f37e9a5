namespace Salient.Testing;

/// <summary>One whole battle of a new player's game, from the lobby's main menu to the end panel.</summary>
/// <param name="Map">The key of a skirmish or campaign map.</param>
/// <param name="Country">With the year, it chooses a skirmish's default deck. A campaign map has its own.</param>
/// <param name="IsIdle">The player places his depots, presses start and does nothing more.</param>
public sealed record Match(string Map, int Country, UnitStats.Year Year, int Difficulty, int Seed, bool IsIdle = false)
{
    /// <summary>As on a slow machine: the same rules at a third of the cost.</summary>
    public const int ThriftyFrameRate = 20;

    private const float TimeLimit = 40 * 60;

    /// <summary>Long enough for a window to open, and for the carousel to come to rest.</summary>
    private const float LobbyPause = 0.6f;

    public int FrameRate { get; init; } = ThriftyFrameRate;

    public Outcome Play()
    {
        using var screen = Launch();
        return new ScriptedPlayer(screen, Seed) { IsIdle = IsIdle }.Play(TimeLimit);
    }

    /// <summary>Clicks through the lobby, which draws the enemy's deck and strategy as it does for anybody.</summary>
    public BattlePlayer Launch()
    {
        var game = ShippedGame.InLobby(new HostOptions { Seed = Seed, Frame = 1f / FrameRate });
        if (GlobalManager.gameConfig.campaignMap.TryGetValue(Map, out var campaign))
        {
            Click("campaignBtn", $"year{(int)campaign.year}");
        }
        else
        {
            Click("skirmishBtn", Country == mainUIManager.germany ? "gerBtn" : "sovBtn", $"year{(int)Year}");
            game.Hand.Click(GlobalManager._mainUIManager.skirmishDeckContent.Children[^1]);
        }

        var name = (campaign ?? GlobalManager.gameConfig.skirmishMap[Map]).mapName;
        while (MiddleMap().At<Label>("Name").Text != name)
            Click(Hand.Find("nextBtn").Need<Button>().Usable ? "nextBtn" : throw new ArgumentException($"No map {name}."));
        game.Hand.Click(MiddleMap().At("battleBtn"));
        game.Host.Run(LobbyPause);
        Click($"d{Difficulty + 1}Btn", "goBtn");

        var screen = new BattlePlayer(game);
        screen.WaitForScreen();
        return screen;

        void Click(params string[] paths)
        {
            foreach (var path in paths)
            {
                game.Hand.Click(path);
                game.Host.Run(LobbyPause);
            }
        }
    }

    private static Node MiddleMap()
    {
        var middle = Hand.Find("mapSR").Box.ScreenRect.Center;
        return Hand.FindAll("ListItemUI").MinBy(item => Vector2.Distance(item.Box.ScreenRect.Center, middle))!;
    }
}
