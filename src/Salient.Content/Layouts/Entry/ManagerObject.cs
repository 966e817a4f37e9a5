/*
 * Assembles the manager node with its components, its sounds and an overlay canvas that holds the
 * loading panel and the alert dialog. The helpers do more than return a part: Audio adds sound
 * sources to the manager, and AlertDialog fills the fields of the Alerts component it is given.
 * Make ties the results together and passes the loading window on to SceneManage.
 */
using Salient.Content.Pictures;
using Salient.Content.Sounds;

namespace Salient.Content.Layouts;

/// <summary>The node that outlasts every scene: the managers, and the two windows that may cover any screen.</summary>
internal static class ManagerObject
{
    /// <summary>
    /// The sorting order of the overlay canvas; a canvas with a lower order is drawn beneath it.
    /// </summary>
    private const int OverEverything = 100;

    private static readonly Kit Ui = Kit.Lobby;

    public static Node Make()
    {
        var manager = new Node("Manager").With(new GlobalManager()).With(new ABManager()).With(new PlayerStats());
        // The alert follows the loading panel, so it is drawn over it. This line also adds Alerts
        // to the manager and yields the window that SceneManage needs below.
        var overlay = Ui.Canvas("Overlay", LoadingPanel().Keep(out UIWindow loading), AlertDialog(manager.Add<Alerts>()))
            .Set<Canvas>(canvas => canvas.Order = OverEverything);

        return manager.Holding(overlay)
            .With(Audio(manager))
            .With(new SceneManage { loadingPanel = loading })
            .With(new uiWinAniContainer { clips = [Clip("floatOpen"), Clip("popOpen"), Clip("popClose")] });

        static WindowClip Clip(string name) => Asset.Link<WindowClip>(name);
    }

    private static AudioManager Audio(Node manager)
    {
        var fire = new SoundGroup { Name = "fire", Volume = 0.8f };
        var engines = new SoundGroup { Name = "engines", Volume = 0.55f };
        var music = new SoundGroup { Name = "music", Volume = 0.7f };
        // The two fire sources share one group, so two shots can sound at once under a single
        // volume. Vehicles and music have a source each.
        return new AudioManager
        {
            fireMG = fire,
            vehMG = engines,
            mainMusic = Source(music),
            fireAS = Source(fire),
            fire2AS = Source(fire),
            vehAS = Source(engines),
            vehDeadAudioClips = Impacts.VehicleDeaths,
            planeDeadAudioClips = Impacts.PlaneDeaths,
            infDeadAudioClips = Impacts.SoldierDeaths,
            apPenAudioClips = Impacts.Penetrations,
            apBounceAudioClips = Impacts.Ricochets,
            bigExpAudioClips = Impacts.BigExplosions,
            smallExpAudioClips = Impacts.SmallExplosions,
            apMissAudioClip = Impacts.Miss,
        };

        // The source is added to the manager node itself, so it lasts as long as the manager does.
        SoundSource Source(SoundGroup group) => manager.Add(new SoundSource { Group = group });
    }

    /// <summary>
    /// The bar is 1200 by 18 at 70 and its track 1208 by 26 at 66, which leaves a rim of 4 all
    /// round. The caption at 104 stands 12 above the track.
    /// </summary>
    private static Node LoadingPanel() => Ui.Cover("loadingPanel",
            Ui.Image("backdrop", BackdropContent.Painting, ImageFit.Cover).Tinted(Color.White.Shaded(0.55f)),
            Ui.Caption("caption", "Moving up to the front").Set<Label>(label => label.Size = Ui.Body).Centered()
                .Sized(1200, 56).Pinned(Anchor.Bottom, 0, 104),
            Ui.Panel("track", Skin.Well).Sized(1208, 26).Pinned(Anchor.Bottom, 0, 66),
            Ui.Image("progress", Skin.Gauge.Sprite(), ImageFit.Stretch).Tinted(Palette.Brass)
                .Sized(1200, 18).Pinned(Anchor.Bottom, 0, 70))
        .With(new UIWindow());

    private static Node AlertDialog(Alerts alerts)
    {
        // The button has no text yet; its label is handed to Alerts below, as are the title and
        // the content.
        var button = Ui.Button("okBtn", "", tone: Tone.Primary).Pinned(Anchor.BottomRight, -Ui.Margin, Ui.Margin)
            .OnClick(alerts, nameof(Alerts.onDismiss));
        var dialog = Ui.Dialog("alert", "", 1240, 540,
            Ui.Paragraph("content").Verbatim().Stretched(Ui.DialogBody).Keep(out alerts.content),
            button);

        // The paths name children made by the kit's dialog and button, so renaming those would
        // break these lookups.
        alerts.title = dialog.At<Label>("Panel/title");
        alerts.buttonText = button.At<Label>("Text");
        alerts.window = dialog.Add(new UIWindow());
        return dialog;
    }
}
