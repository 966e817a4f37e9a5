using static Salient.Game.tutorialRules;

namespace Salient.Play.Tests;

/// <summary>A new player, who knows nothing but what the prompt says and where the hand points.</summary>
internal sealed class Pupil : IDisposable
{
    private const float LessonSeconds = 900;

    /// <summary>Long enough for the view to come back after it was dragged away.</summary>
    private const float LongPause = 5.5f;

    private readonly HashSet<string> fumbled = [];

    /// <param name="lobbySide">The side that the lobby shows when the lesson is chosen; Germany's unless given.</param>
    public Pupil(string lessonButton, HostOptions options, int? lobbySide = null)
    {
        Player = new BattlePlayer(ShippedGame.InLobby(options));
        if (lobbySide is { } side)
            GlobalManager._mainUIManager.currentIsGer = side == mainUIManager.germany;
        Player.Click("tutorialBtn");
        Player.Click($"tutorialSelPanel/Panel/lessons/{lessonButton}");
        Player.WaitForScreen();
    }

    public BattlePlayer Player { get; }

    public tutorialRules Director => Player.Hub.Node.Need<tutorialRules>();

    /// <summary>At every prompt he drops the card on the strip, closes the orders, drags the map away and dawdles.</summary>
    public bool IsClumsy { get; init; }

    /// <summary>Every prompt that he has been shown, with each hint that he has acted on.</summary>
    public List<(string Prompt, string Hint)> Done { get; } = [];

    public Action? OnLook { get; set; }

    private Hand Hand => Player.Hand;

    public void FollowUntil(string promptStart)
    {
        var deadline = Clock.Time + LessonSeconds;
        while (!Director.prompt.StartsWith(promptStart, StringComparison.Ordinal))
        {
            Assert.True(Clock.Time < deadline, $"Stuck at \"{Director.prompt}\" \"{Director.hint}\" (seed {Player.Game.Seed}).");
            if (IsClumsy && Director.handStart is not null && fumbled.Add(Director.prompt))
                Fumble();

            var asked = (Director.prompt, Director.hint);
            Player.Host.Run(1.9f);
            OnLook?.Invoke();
            if (asked == (Director.prompt, Director.hint) && Director.handStart is { } start)
            {
                Done.Add(asked);
                Copy(start, Director.handEnd);
                Player.Host.Run(0.1f);
            }
        }
    }

    public void Dispose() => Player.Dispose();

    private void Fumble()
    {
        if (Player.Cards.FirstOrDefault() is { } card)
            Hand.Drag(card.Node, new Vector2(Screen.Width / 2f, 20));
        if (Director.hint != MoveHint)
            Player.Deselect();
        Player.Pan(new Vector2(fumbled.Count % 2 == 0 ? 500 : -500, -200));
        Player.Host.Run(LongPause);
    }

    private void Copy(LessonMark start, LessonMark? end)
    {
        var from = PixelOf(start);
        switch (Director.hint)
        {
            case ProceedHint:
                Hand.Click(Director.handBtn.Node);
                break;
            case SelectHint or ReselectHint:
                Hand.LongPress(from, seconds: 0.8f);
                break;
            case SweepHint:
                Hand.Press(from);
                Player.Host.Run(0.8f);
                Hand.MoveTo(Player.PixelOf(Player.Battle.friendlyList[0]), seconds: 0.5f);
                Hand.Release();
                break;
            case OrderHint or AimHint:
                Hand.Click(from);
                break;
            default:
                Hand.Drag(from, end is null ? Screen.Size * new Vector2(0.3f + Done.Count % 4 * 0.1f, 0.5f) : PixelOf(end));
                break;
        }
    }

    private Vector2 PixelOf(LessonMark mark)
    {
        var pixel = mark.PixelIn(Player.Battle.mainCam);
        var surface = Rect.Between(default, Screen.Size).Contains(pixel) ? Canvas.Pick(pixel)?.Name : null;
        Assert.True(mark.Place is null ? surface is not null : surface is "mapCover" or "command" or "img",
            $"At \"{Director.prompt}\" the hand points at {pixel}, on \"{surface}\" (seed {Player.Game.Seed}).");
        return pixel;
    }
}
