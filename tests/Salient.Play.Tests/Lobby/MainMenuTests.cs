/*
 * Clicks the video button on a device with or without a browser, and expects the link to be tried
 * both times but a notice only when it fails.
 */
using static Salient.Play.Tests.LobbyPlayer;

namespace Salient.Play.Tests;

public sealed class MainMenuTests
{
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, mainUIManager.noBrowser)]
    public void The_videos_open_in_the_browser_or_say_why_not(bool hasBrowser, string? notice)
    {
        using var data = new TempFolder();
        var device = new Browsing(hasBrowser) { DataFolder = data.Path };
        using var game = ShippedGame.InLobby(new HostOptions { Device = device });
        new LobbyPlayer(game).Click("ytbBtn");

        Assert.Equal([Constants.youtube], device.OpenedLinks);
        Assert.Equal(notice, Notice);
    }

    private sealed class Browsing(bool hasBrowser) : Device
    {
        /// <summary>
        /// The base call comes first, so the link is recorded even when the result is false.
        /// </summary>
        public override bool OpenLink(string url) => base.OpenLink(url) && hasBrowser;
    }
}
