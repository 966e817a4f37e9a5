namespace Salient.Testing;

/// <summary>Plays the battle that a game is in, by pointer events alone. It reads the game's state, as an eye would.</summary>
public sealed partial class BattlePlayer(ShippedGame game) : IDisposable
{
    /// <summary>Long enough for any window to open or close.</summary>
    private const float WindowSeconds = 0.3f;
    private const int MostPans = 40;

    /// <summary>The part of the window, in shares of its size, that no panel of the battle screen covers.</summary>
    private static readonly Rect OpenView = Rect.Between(new Vector2(0.04f, 0.17f), new Vector2(0.86f, 0.88f));

    public ShippedGame Game => game;

    public Host Host => game.Host;

    public Hand Hand => game.Hand;

    public UIManager Hub => GlobalManager._uiManager!;

    public StaticsContainer Battle => Hub.sc;

    public int Points => Hub.dispUIPanel.curMapPoint;

    public IEnumerable<DeckCard> Cards => Hub.mainScrollContent.Children.Select(card => card.Need<DeckCard>());

    /// <summary>The text of the notice on the screen, if there is one.</summary>
    public string? Notice => Hub.dispUIPanel.Node.GetBelow<BattleNotice>()?.Node.GetBelow<Label>()?.Text;

    /// <summary>Whether the end panel says victory; none while the battle lasts.</summary>
    public bool? HasWon => Hub.Node.Parent!.Find("endgamePanel(Clone)") is { } panel ? panel.Find("VicText") is not null : null;

    /// <summary>A new game, taken through the lobby to a battle's briefing.</summary>
    public static BattlePlayer Launch(BattlePlan? plan = null, HostOptions? options = null)
    {
        var game = ShippedGame.InLobby(options);
        game.SwitchTo((plan ?? new BattlePlan()).Prepare());
        var player = new BattlePlayer(game);
        player.WaitForScreen();
        return player;
    }

    /// <summary>Waits out a load, a restart included, until the strip is dealt.</summary>
    public void WaitForScreen()
    {
        game.WaitUntil(
            () => !SceneManage.instance.isLoading && GlobalManager._uiManager.Exists() && Hub.deck.isInit, "the battle screen");
        Host.Run(WindowSeconds);
    }

    /// <summary>Clicks a button, and lets the window that it opens or closes come to rest.</summary>
    public void Click(string path)
    {
        Hand.Click(path);
        Host.Run(WindowSeconds);
    }

    public void CloseBriefing() => Click("mapBriefingPanel/Panel/closeBtn");

    public void PressStart() => Click("dispPanel/startBtn");

    public void Pause() => Click("dispPanel/menuBtn");

    /// <summary>The card of a deck entry, if any of its units are left.</summary>
    public DeckCard? Card(string entry) => Cards.FirstOrDefault(card => card.entry == entry);

    /// <summary>Drags the map until a place is clear of the panels, or the map's edge stops it, and gives its pixel.</summary>
    public Vector2 Show(Vector3 place)
    {
        PanTowards(place, OpenView);
        return PixelOf(place);
    }

    public Vector2 PixelOf(Vector3 place) => Battle.mainCam.WorldToScreen(place);

    /// <summary>Drags a ground card to a place, and gives the unit that it brought, or none when the drop was refused.</summary>
    public UnitContainer? Deploy(string entry, Vector3 place)
    {
        var known = Battle.friendlyList.ToHashSet();
        var pixel = Show(place);
        Hand.Drag(Need(entry).Node, pixel);
        Host.Step();
        return Battle.friendlyList.FirstOrDefault(unit => !known.Contains(unit));
    }

    /// <summary>Sets every depot down, in ever wider turns about a place until the ground takes them.</summary>
    public void PlaceDepots(Vector3 near)
    {
        const float GoldenAngle = 137.5f, Stride = 3, Reach = 90;
        for (var turn = 0; Card(FobBrain.DepotKey) is not null; turn++)
        {
            var radius = Stride * (turn + 3);
            if (radius > Reach)
                throw new InvalidOperationException($"No depot can be placed near {near} (seed {game.Seed}). {Notice}");

            var bearing = Quaternion.Around(Vector3.Up, turn * GoldenAngle);
            Deploy(FobBrain.DepotKey, near + (radius * Vector3.Forward).RotatedBy(bearing));
        }
    }

    /// <summary>Drags an aircraft card onto the plane panel, and gives the sortie, or none when the sale was refused.</summary>
    public IconHandlerPlane? BuySortie(string entry)
    {
        var owned = Hub.sorties.Count();
        Hand.Drag(Need(entry).Node, Hub.planePanel.ScreenRect.Center);
        Host.Step();
        return Hub.sorties.ElementAtOrDefault(owned);
    }

    /// <summary>Drags a sortie to a place, and gives the plane that took off, if one did.</summary>
    public UnitContainer? Fly(IconHandlerPlane sortie, Vector3 target)
    {
        var pixel = Show(target);
        if (!sortie.Exists() || sortie.inCoolDown())
            return null;

        var flown = Battle.friendlyPlanes.ToHashSet();
        Hand.Drag(sortie.Node, pixel);
        return Battle.friendlyPlanes.FirstOrDefault(plane => !flown.Contains(plane));
    }

    public void Dispose() => game.Dispose();

    private DeckCard Need(string entry) =>
        Card(entry) ?? throw new InvalidOperationException($"The strip holds no card \"{entry}\" (seed {game.Seed}).");
}
