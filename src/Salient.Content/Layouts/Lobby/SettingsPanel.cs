/*
 * Builds the lobby's settings dialog for the UI pack: six captioned toggles, a Done button and the
 * two components that serve them. The components are created first, because each row writes its
 * toggle straight into a field of the SettingsManager and the button is bound to the very window
 * it hides. Both are attached to the dialog's root once the tree is complete.
 */
namespace Salient.Content.Layouts;

/// <summary>The template "settingsPanel", which the lobby clones over its panels.</summary>
public sealed class SettingsPanel : IContentSet
{
    private const float RowHeight = 116;

    private static readonly Kit Ui = Kit.Lobby;

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
        [new("Settings panel", output => output.Add(Pack.Ui, Panel()))];

    private static Node Panel()
    {
        var settings = new SettingsManager();
        var window = new UIWindow { animType = UIWindow.AnimType.TanChuang };
        var rows = Ui.Column("rows",
            Row("Quality", "Shadows, smooth edges and small effects", out settings.settingsLvTg),
            Row("Frame rate", "Frames per second", out settings.is60FpsTg),
            Row("Engine sounds", "The noise of vehicles and aircraft", out settings.musicOnTg),
            Row("Vibration", "On devices that can vibrate", out settings.vibrationTg),
            Row("Auto unload", "Transports set their squads down on arrival", out settings.autoUnloadTg),
            Row("Auto anti-air", "Your fighters take off against enemy aircraft", out settings.autoAATg));

        var dialog = Ui.Dialog("settingsPanel", "Settings", 1240, 1110,
            rows.Stretched(Ui.DialogBody),
            Ui.Button("backBtn", "Done", tone: Tone.Primary).Pinned(Anchor.BottomRight, -Ui.Margin, Ui.Margin)
                .OnClick(window, nameof(UIWindow.Hide)));
        // The window's entity is the inner node named Panel, not the root that carries the
        // components, so Ui.Dialog has to build a node of that name.
        window.entity = dialog.At("Panel");
        return dialog.With(settings).With(window);
    }

    private static Node Row(string caption, string hint, out Toggle toggle)
    {
        var control = Ui.Toggle("Toggle", "").Sized(240, Ui.ControlHeight).Pinned(Anchor.Right).Keep(out toggle);
        // The label is found by the name it was built with and then renamed, so from here on a
        // lookup must use Label.
        control.At("Text").Named("Label");
        return Ui.Group(caption,
                Ui.Label("caption", caption).Bold().Wide(880).Pinned(Anchor.Left, 0, 22),
                Ui.Label("hint", hint, Ui.Small).Muted().Wide(880).Pinned(Anchor.Left, 0, -22),
                control)
            .High(RowHeight);
    }
}
