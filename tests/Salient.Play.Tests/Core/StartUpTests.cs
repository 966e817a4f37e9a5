/*
 * The way from the program's start to the lobby is tested here, along with what the player meets
 * when a save, a bundle or a map cannot be used. ShippedGame runs the game, either from the entry
 * scene, where PressStart leads on, or straight to the lobby through InLobby. Two temporary
 * folders stand apart from the real ones: data holds the save, which lets two games in a row act
 * as one player's restart, and streaming holds copies of the shipped files that a test may damage.
 */
using System.IO.Compression;

namespace Salient.Play.Tests;

public sealed class StartUpTests : IDisposable
{
    private const string AlertButton = "alert/Panel/okBtn";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so both folders start out
    /// empty every time.
    /// </summary>
    private readonly TempFolder data = new();
    private readonly TempFolder streaming = new();

    /// <summary>
    /// Each read builds a new Device over the same folder. A second game therefore gets only what
    /// the first has written to disk.
    /// </summary>
    private HostOptions SamePlayer => new() { Device = new Device { DataFolder = data.Path } };

    public void Dispose()
    {
        data.Dispose();
        streaming.Dispose();
    }

    [Fact]
    public void Start_loads_the_tables_and_opens_the_lobby_behind_the_loading_panel()
    {
        using var game = new ShippedGame();
        Assert.False(Hand.Find(ABManager.startButtonPath).Need<Button>().Usable);
        Assert.Null(GlobalManager.stats);

        // The checks that follow run without a wait, so the tables have to be loaded by the time
        // PressStart returns, while the entry scene is still the active one.
        game.PressStart();
        Assert.True(SceneManage.instance.loadingPanel.isVisible);
        Assert.Equal(SceneManage.entryScene, World.ActiveScene.Name);
        Assert.Equal(Enum.GetNames<BuildingInfo.BuildingType>(), GlobalManager.buildingStats.Keys);

        game.WaitForScene(SceneManage.lobbyScene);
        Assert.Null(game.Alert);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    public void No_text_is_cut_on_any_shape_of_screen(int width, int height)
    {
        using var game = new ShippedGame(new HostOptions { Width = width, Height = height });
        game.Host.Run(0.1f);
        // The settings, the loading panel and a fatal alert are all opened together, so that one
        // audit covers the text of each at this screen size.
        mainUIManager.cloneLayout("settingsPanel", World.Find("Canvas")!).Need<UIWindow>().Show();
        SceneManage.instance.loadingPanel.Show();
        Alerts.showFatal(new GameFileException("vehsoundAb", "is damaged or cannot be read."));

        Assert.Empty(LayoutAudit.Faults().Concat(LayoutAudit.CutShort()));
    }

    [Fact]
    public void The_game_can_be_entered_again_after_a_logout()
    {
        using var game = ShippedGame.InLobby();
        GlobalManager._Manager.Need<GlobalManager>().onLogout();
        game.WaitForScene(SceneManage.entryScene);
        game.Host.Step();

        game.PressStart();
        game.WaitForScene(SceneManage.lobbyScene);
        // Entering a second time must not leave two managers behind, one from before the logout
        // and one from after it.
        Assert.Single(World.Roots, root => root.Get<GlobalManager>() != null);
    }

    [Fact]
    public void The_save_and_the_settings_survive_a_restart()
    {
        // The block disposes the first game before the second one starts on the same data folder.
        using (var game = ShippedGame.InLobby(SamePlayer))
        {
            PlayerStats.modDeck("mine", PlayerStats.initDeck(1), "Гвардия");
            var settings = OpenSettings(game);
            Assert.True(SettingsManager.autoAA);
            game.Hand.Click(settings.settingsLvTg.Node);
            game.Hand.Click(settings.is60FpsTg.Node);
            game.Hand.Click(settings.vibrationTg.Node);
            // The new value does not show at once: autoUnload still reads true here and becomes
            // false only in the restarted game, as the last assertion checks.
            SettingsManager.toggleAutoUnload(false);
            Assert.True(SettingsManager.autoUnload);
        }

        using var restarted = ShippedGame.InLobby(SamePlayer);
        var labels = OpenSettings(restarted).Node.GetAllBelow<Toggle>().Select(toggle => toggle.Node.At<Label>("Label").Text);
        Assert.Equal("Гвардия", PlayerStats.getDeckInfo("mine")?.deckName);
        Assert.Equal(["Low", "30", "On", "Off", "Off", "On"], labels);
        Assert.Equal((1, 30, false), (SettingsManager.settingsLv, Device.Current.TargetFrameRate, SettingsManager.autoUnload));
    }

    [Fact]
    public void A_save_from_another_computer_is_kept_and_the_player_can_go_on()
    {
        // A whole game is run under a different device identifier and closed at once, just to
        // leave its save behind. The next game opens the same folder with the default identifier
        // and cannot read it.
        ShippedGame.InLobby(new() { Device = new Device { DataFolder = data.Path, Identifier = new string('f', 32) } }).Dispose();
        var foreign = File.ReadAllBytes(data[PlayerStats.saveFile]);

        using var game = new ShippedGame(SamePlayer);
        game.WaitUntil(() => game.Alert != null, "the alert");
        Assert.Contains("pd.unreadable-1.json", game.Alert);
        // The unreadable save must be set aside byte for byte, so that nothing of it is lost when
        // the player goes on with a new one.
        Assert.Equal(foreign, File.ReadAllBytes(data["pd.unreadable-1.json"]));

        game.Hand.Click(AlertButton);
        game.PressStart();
        game.WaitForScene(SceneManage.lobbyScene);
    }

    [Theory]
    [InlineData("missing", "deadAb")]
    [InlineData("flipped", "deadAb")]
    [InlineData("truncated", "deadAb")]
    [InlineData("no lobby", "mainScene")]
    [InlineData("no table", "stats.json")]
    public void A_file_that_the_game_needs_is_named_and_the_game_can_be_left(string damage, string culprit)
    {
        // The case "no lobby" is brought about by leaving the scene out of the copy; Damage has no
        // branch for it and changes nothing.
        CopyStartUpFiles(withLobby: damage != "no lobby");
        Damage(damage);

        using var game = new ShippedGame(new HostOptions { StreamingFolder = streaming.Path });
        // Damage to deadAb has to be reported while the entry scene loads, before any button is
        // pressed. A missing table or lobby comes to light only after the start.
        if (culprit != "deadAb")
            game.PressStart();
        game.WaitUntil(() => game.Alert != null, "the alert");

        Assert.Contains(culprit, game.Alert);
        game.Hand.Click(AlertButton);
        // Here closing the alert asks to quit, since the game cannot run without the file. After a
        // map that fails to load, closing it only clears the alert and play goes on.
        Assert.True(Device.Current.QuitRequested);
    }

    [Fact]
    public void A_map_that_cannot_be_loaded_leads_back_to_the_lobby()
    {
        using var game = ShippedGame.InLobby();
        SceneManage.instance.switchSceneDefault("nowhere");
        game.WaitForScene(SceneManage.lobbyScene);

        Assert.Contains("nowhere", game.Alert);
        game.Hand.Click(AlertButton);
        Assert.Null(game.Alert);
        Assert.False(Device.Current.QuitRequested);
    }

    private static SettingsManager OpenSettings(ShippedGame game)
    {
        game.Hand.Click("Home/settingsBtn");
        return GlobalManager._mainUIManager.settingsPanel.Node.Need<SettingsManager>();
    }

    /// <summary>
    /// Only the files needed to reach the lobby are copied: the built-in library, the entry scene,
    /// each bundle in abStrs and, if wanted, the lobby scene. Damage then works on these copies and
    /// leaves the repository's files as they are.
    /// </summary>
    private void CopyStartUpFiles(bool withLobby)
    {
        Directory.CreateDirectory(streaming["scenes"]);
        List<string> files = [Library.BuiltInFile, Library.SceneFile(SceneManage.entryScene)];
        files.AddRange(ABManager.abStrs.Select(JsonHandler.BundleFileName));
        if (withLobby)
            files.Add(Library.SceneFile(SceneManage.lobbyScene));

        foreach (var file in files)
            File.Copy(Path.Combine(Repository.StreamingFolder, file), streaming[file]);
    }

    private void Damage(string how)
    {
        var bundle = streaming["deadAb"];
        var bytes = File.ReadAllBytes(bundle);
        switch (how)
        {
            case "missing":
                File.Delete(bundle);
                break;
            case "flipped":
                // One changed bit leaves the file's length as it was, so the damage can be noticed
                // only from the contents.
                bytes[100] ^= 1;
                File.WriteAllBytes(bundle, bytes);
                break;
            case "truncated":
                File.WriteAllBytes(bundle, bytes[..^100]);
                break;
            case "no table":
                File.WriteAllBytes(streaming["uiAb"], WithoutEntry(File.ReadAllBytes(streaming["uiAb"]), "stats"));
                break;
        }
    }

    /// <summary>
    /// The result is a bundle that still deciphers and opens as an archive but lacks one entry, so
    /// the game must notice the missing table itself and not just a broken file. The entry has to
    /// exist beforehand.
    /// </summary>
    private static byte[] WithoutEntry(byte[] bundleFile, string entry)
    {
        // The stream starts empty and is written to because a MemoryStream built over an array
        // cannot grow, and the archive in update mode may need it to.
        using var stream = new MemoryStream();
        stream.Write(JsonHandler.DecipherBundle(bundleFile));
        // The archive writes its changes back only when it is disposed, so its block must end
        // before ToArray is called.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Update, leaveOpen: true))
            archive.GetEntry(entry)!.Delete();
        return JsonHandler.EncipherBundle(stream.ToArray());
    }
}
