/*
 * Builds a screen with samples of the kit's widgets in several states and puts it in the world for
 * the tests. Show joins three columns, from Controls, Lists and Signs, with a top bar and the
 * dialog from Question, and sends the whole tree through Reread before adding it. Tests find
 * widgets by the names given here, so renaming a node breaks paths such as
 * "decks/Viewport/Content/deck20". The dialog starts hidden, and a test that needs it sets Active
 * on "question" itself.
 */
using Salient.Content;
using Salient.Content.Layouts;

namespace Salient.Play.Tests;

/// <summary>Every widget of the kit on one screen.</summary>
internal static class Gallery
{
    /// <summary>
    /// Each icon's name also names its card in the strip, which is how a test can click
    /// "Content/Gun".
    /// </summary>
    private static readonly Icon[] Classes = [Icon.Infantry, Icon.Gun, Icon.Tank, Icon.Plane];

    /// <summary>The layout as the game would get it: stored, read back and alive.</summary>
    public static Node Show(Kit ui) => World.Add(Reread(ui.Canvas("gallery",
        ui.Swatch("ground", Color.Hex(0x3A4030)),
        ui.Panel("bar", Skin.TopBar,
                ui.Row("items",
                    ui.Button("back", "Back", Icon.Back).Wide(ui.Units(190)),
                    ui.Heading("title", "Decks · Колоды · Jäger", ui.Huge).Growing(),
                    ui.IconButton("settings", Icon.Gear)).Padded(new Insets(ui.Margin, ui.Units(15))).Spaced(ui.Margin))
            .Docked(Edge.Top, ui.Units(96)),
        ui.Row("columns", Controls(ui).Growing(), Lists(ui).Growing(), Signs(ui).Growing())
            .Spaced(ui.Margin).Stretched(new Insets(ui.Margin, ui.Units(126), ui.Margin, ui.Margin)),
        Question(ui).Hidden())));

    /// <summary>
    /// Packs the written asset into a bundle and loads it back by the layout's own name. What comes
    /// out is a new tree, so a reference kept to a node from before this call is not the one on the
    /// screen.
    /// </summary>
    private static Node Reread(Node layout) =>
        new Bundle("gallery", Bundle.Pack([AssetWriter.Write(layout)])).Load<Node>(layout.Name)!;

    /// <summary>
    /// The button "hovered" is built like "plain" and differs only once a test moves the pointer
    /// over it. The long label and the paragraph with nested markup put cutting, wrapping and rich
    /// text to the test.
    /// </summary>
    private static Node Controls(Kit ui) => Section(ui, "controls",
        ui.Button("go", "Start Battle", Icon.Play, Tone.Primary),
        Line(ui, ui.Button("plain", "Modify").Growing(), ui.Button("hovered", "Hovered").Growing()),
        Line(ui, ui.Button("delete", "Delete", Icon.Trash, Tone.Danger).Growing(),
            ui.Button("off", "Disabled", Icon.Lock).Set<Button>(button => button.Usable = false).Growing()),
        Line(ui, ui.Toggle("low", "Low").Growing(), ui.Toggle("high", "High").SwitchedOn().Growing(),
            ui.IconButton("close", Icon.Close)),
        ui.Row("orders", ui.ToolToggle("move", "Move", Icon.Move).SwitchedOn(), ui.ToolToggle("fire", "Fire At", Icon.Crosshair),
            ui.ToolButton("auto", "Special Ammo:12", Icon.Shell).Growing()).High(ui.Units(104)),
        Line(ui, ui.Checkbox("music", "Music").SwitchedOn().Growing(), ui.Checkbox("unload", "Auto unload").Growing()),
        ui.TextField("name", "Deck name"),
        ui.Progress("loading", amount: 0.62f),
        ui.Progress("health", Palette.Red, amount: 0.3f),
        ui.Label("cut", "Sd.Kfz. 251/1 Ausf. D with a name that is far too long for any card or row that we have"),
        ui.Paragraph("story", "Hold the <color=red>bridge</color> until the <b>last wave</b> is spent. "
            + "<color=#f88f23ff><size=22>(Иванов)</size></color> reports tanks east of the mill.").Growing());

    /// <summary>
    /// Range takes a start and a count, so the rows run from deck1 to deck20. The list is
    /// exclusive, and a test reads the chosen row from its ToggleGroup.
    /// </summary>
    private static Node Lists(Kit ui) => Section(ui, "lists",
        Line(ui, ui.Tab("ger", "Germany", Icon.Cross).Growing(), ui.Tab("sov", "USSR", Icon.Star).Growing().SwitchedOn())
            .Spaced(4).Exclusive(),
        ui.List("decks", [.. Enumerable.Range(1, 20).Select(number => DeckRow(ui, number))]).Exclusive().Growing(),
        ui.Scroll("strip", Axis.Horizontal, ui.Row("cards", [.. Classes.Select(icon =>
                ui.Card<Toggle>($"{icon}",
                    ui.Icon("Img", icon, ui.Units(90)),
                    ui.Label("price", "115", ui.Small).Bold().Tinted(Palette.Brass).Docked(Edge.Top, ui.Units(30), ui.Units(8)),
                    ui.Label("Text", $"{icon}", ui.Small).Centered().Docked(Edge.Bottom, ui.Units(30), ui.Units(6))))]))
            .High(ui.Units(180)));

    /// <summary>
    /// The grid goes through the values of Icon, so a new icon shows up here without an edit.
    /// </summary>
    private static Node Signs(Kit ui) => Section(ui, "signs",
        ui.Grid("icons", ui.Units(48), ui.Units(48), [.. Enum.GetValues<Icon>().Select(icon => ui.Icon($"{icon}", icon))])
            .Growing(),
        ui.Label("tiny", "Tiny: 7.5 cm KwK 40 L/48, 106 mm at 500 m", ui.Tiny),
        ui.Label("small", "Small: Съешь ещё этих мягких булок", ui.Small).Muted(),
        ui.Label("giant", "Salient", ui.Units(130)).Bold().Shadowed().Tinted(Palette.Brass));

    /// <summary>
    /// The tone of "yes" is passed by name because the icon before it is left out.
    /// </summary>
    private static Node Question(Kit ui) => ui.Dialog("question", "Confirm", ui.Units(720), ui.Units(380),
        ui.Paragraph("content", "Confirm deleting deck: Guards Tank Brigade").Stretched(ui.DialogBody),
        ui.IconButton("close", Icon.Close).Sized(ui.Units(54)).Pinned(Anchor.TopRight, -ui.Margin, -ui.Units(20)),
        ui.Row("buttons", ui.Button("no", "No").Growing(), ui.Button("yes", "Yes", tone: Tone.Primary).Growing())
            .Docked(Edge.Bottom, ui.ControlHeight, ui.Margin));

    /// <summary>
    /// The number goes into the node's name as well as its text, so one row can be found by path.
    /// </summary>
    private static Node DeckRow(Kit ui, int number) => ui.ListRow($"deck{number}",
        ui.Label("Text", $"Guards Brigade {number}").Stretched(new Insets(ui.Margin, 0)),
        ui.Label("Year", "1943", ui.Small).Muted().Aligned(Anchor.Right).Docked(Edge.Right, ui.Units(120), ui.Gap));

    /// <summary>
    /// Rows made here share the name "line", so a test has to find a widget by its own name and not
    /// by its row.
    /// </summary>
    private static Node Line(Kit ui, params Node[] children) => ui.Row("line", children).High(ui.ControlHeight);

    /// <summary>
    /// The name serves twice, as the panel's node name and as the caption put before the children:
    /// "lists" gives a panel "lists" whose column starts with the text "lists".
    /// </summary>
    private static Node Section(Kit ui, string name, params Node[] children) =>
        ui.Panel(name, ui.Column("items", [ui.Caption("caption", name), .. children]).Padded(ui.Units(22)));
}
