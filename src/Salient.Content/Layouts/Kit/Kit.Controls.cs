namespace Salient.Content.Layouts;

/// <summary>How much a control asks for attention: brass for a screen's main action, red for one that destroys.</summary>
public enum Tone { Plain, Primary, Danger }

public sealed partial class Kit
{
    private static readonly Color Dimmed = Color.White with { A = 0.35f };
    private static readonly Color Gilded = Color.Hex(0xFFDF85);
    private static readonly Color Resting = Color.White.Shaded(0.76f);

    // Every row runs normal, hovered, pressed, selected, disabled.
    private static readonly Color[] FaceTints = [Color.White, Color.White, Color.White.Shaded(0.88f), Gilded, Dimmed];
    private static readonly Color[] BrassFaceTints = [.. FaceTints[..^1], Color.White with { A = 0.8f }];
    private static readonly Color[] TabTints = [Resting, Color.White, Color.White, Gilded, Dimmed];
    private static readonly Skin[] TabSkins = [Skin.Tab, Skin.TabHovered, Skin.TabHovered, Skin.TabSelected, Skin.Tab];
    private static readonly Skin[] RowSkins = [Skin.Row, Skin.RowHovered, Skin.RowHovered, Skin.RowSelected, Skin.Row];
    private static readonly Skin[] FieldSkins = [Skin.Well, Skin.Well, Skin.WellFocused, Skin.WellFocused, Skin.Well];
    private static readonly Skin[] CardSkins =
        [Skin.Card, Skin.CardHovered, Skin.CardSelected, Skin.CardSelected, Skin.ButtonDisabled];

    private static readonly Dictionary<Tone, Skin[]> ButtonSkins = new()
    {
        [Tone.Plain] = [Skin.Button, Skin.ButtonHovered, Skin.ButtonPressed, Skin.ButtonSelected, Skin.ButtonDisabled],
        [Tone.Primary] = [Skin.Brass, Skin.BrassHovered, Skin.BrassPressed, Skin.BrassPressed, Skin.BrassDisabled],
        [Tone.Danger] = [Skin.Red, Skin.RedHovered, Skin.RedPressed, Skin.RedPressed, Skin.ButtonDisabled],
    };

    /// <summary>Its children are "Text" and, with an icon, "Icon" at the left.</summary>
    public Node Button(string name, string caption, Icon? icon = null, Tone tone = Tone.Plain) =>
        Operated(name, new Button(), ButtonSkins[tone], TintsOn(tone), Captioned(caption, icon, InkOn(tone)));

    /// <summary>An entry of a menu: "Icon" at the left, and "Text" above a line of explanation, "Hint".</summary>
    public Node LargeButton(string name, string caption, string hint, Icon icon, Tone tone = Tone.Plain)
    {
        var (ink, words) = (InkOn(tone), new Insets(Units(104), Units(10), Gap, Units(11)));
        return Operated(name, new Button(), ButtonSkins[tone], TintsOn(tone),
                Heading("Text", caption).Tinted(ink).Docked(Edge.Top, Units(44), words),
                Label("Hint", hint, Small).Tinted(ink with { A = 0.72f }).Docked(Edge.Bottom, Units(30), words),
                Icon("Icon", icon, Units(54)).Tinted(tone == Tone.Plain ? Palette.Brass : ink).Pinned(Anchor.Left, Units(26)))
            .Sized(Units(585), Units(95));
    }

    /// <summary>A square button with the child "Icon".</summary>
    public Node IconButton(string name, Icon icon) =>
        Operated(name, new Button(), ButtonSkins[Tone.Plain], FaceTints, Emblem(icon, Palette.Text)).Sized(ControlHeight);

    /// <summary>A button with "Icon" above a small "Label", as in a row of orders.</summary>
    public Node ToolButton(string name, string caption, Icon icon, Tone tone = Tone.Plain) =>
        Tool(name, new Button(), caption, icon, tone);

    public Node ToolToggle(string name, string caption, Icon icon) => Tool(name, new Toggle(), caption, icon, Tone.Plain);

    /// <summary>A button that stays down, with the child "Text".</summary>
    public Node Toggle(string name, string caption) =>
        Operated(name, new Toggle(), ButtonSkins[Tone.Plain], FaceTints, Captioned(caption, icon: null, Palette.Text));

    /// <summary>A toggle with a brass underline, and a button's children. Tabs go in a row that is made exclusive.</summary>
    public Node Tab(string name, string caption, Icon? icon = null) =>
        Operated(name, new Toggle(), TabSkins, TabTints, Captioned(caption, icon, Palette.Text));

    /// <summary>A toggle for one line of a list, with whatever it shows.</summary>
    public Node ListRow(string name, params Node[] children) =>
        Operated(name, new Toggle(), RowSkins, FaceTints).Holding(children);

    /// <summary>A framed tile that is a button or a toggle, with whatever it shows.</summary>
    public Node Card<TControl>(string name, params Node[] children) where TControl : Control, new() =>
        Operated(name, new TControl(), CardSkins, FaceTints).Sized(Units(165)).Holding(children);

    /// <summary>A toggle with the children "Text" and "Box/Mark".</summary>
    public Node Checkbox(string name, string caption)
    {
        var side = Units(42);
        var mark = Emblem(Content.Icon.Check, Palette.Brass).Named("Mark").Stretched(Units(6));
        var box = Panel("Box", Skin.Well, mark).Sized(side).Pinned(Anchor.Left);
        var text = Label("Text", caption).Stretched(new Insets(side + Units(16), 0, 0, 0));
        Skin[] skins = [Skin.Well, Skin.WellFocused, Skin.WellFocused, Skin.ButtonSelected, Skin.ButtonDisabled];
        var toggle = new Toggle { Mark = mark.Need<Image>(), Looks = [Wearing(box, skins)] };
        return Cover(name, text, box).Sized(Units(320), Units(54)).With(toggle);
    }

    public Node TextField(string name, string hint = "")
    {
        var caret = Swatch("Caret", Palette.Brass).Sized(3, Units(32)).Pinned(Anchor.Left);
        var selection = Swatch("Selection", Palette.Brass with { A = 0.35f }).Sized(0, Units(36)).Pinned(Anchor.Left);
        var text = Label("Text").Stretched().Set<Label>(label => label.MinSize = 0).Holding(selection, caret);
        var prompt = Label("Hint", hint).Stretched(new Insets(6, 0, 0, 0)).Tinted(Palette.Muted with { A = 0.6f });
        var field = new TextField
        {
            Label = text.Need<Label>(), Caret = caret.Need<Image>(), Selection = selection.Need<Image>(), Hint = prompt.Need<Label>(),
        };
        return Operated(name, field, FieldSkins, FaceTints).Wide(Units(480))
            .Holding(Group("Viewport", prompt, text).Stretched(new Insets(Units(18), 0)).With(new Clipper()));
    }

    private static Color InkOn(Tone tone) => tone == Tone.Primary ? Palette.Ink : Palette.Text;

    private static Look Wearing(Node node, Skin[] skins) =>
        new() { Target = node.Need<Image>(), Sprites = [null, .. skins.Skip(1).Select(skin => skin.Sprite())] };

    private Node Operated(string name, Control control, Skin[] skins, Color[] tints, params Node[] face)
    {
        var node = Panel(name, skins[0], face).Sized(Units(260), ControlHeight).With(control);
        control.Looks = [Wearing(node, skins), .. face.Select(part => new Look { Target = part.Need<Visual>(), Tints = tints })];
        return node;
    }

    /// <summary>Dark ink cannot be dimmed as far as light ink and still be read.</summary>
    private static Color[] TintsOn(Tone tone) => tone == Tone.Primary ? BrassFaceTints : FaceTints;

    private Node Tool(string name, Control control, string caption, Icon icon, Tone tone) =>
        Operated(name, control, ButtonSkins[tone], TintsOn(tone),
            Label("Label", caption, Units(20)).Bold().Centered().Tinted(InkOn(tone)).Docked(Edge.Bottom, Units(30), Units(7)),
            Icon("Icon", icon, Units(48)).Tinted(InkOn(tone)).Pinned(Anchor.Top, 0, -Units(14)))
        .Sized(Units(140), Units(104));

    private Node Emblem(Icon icon, Color ink) =>
        Image("Icon", icon.Sprite()).Spanning(new Vector2(0.23f), new Vector2(0.77f)).Tinted(ink);

    private Node[] Captioned(string caption, Icon? icon, Color ink)
    {
        var text = Label("Text", caption).Bold().Tinted(ink);
        if (icon is null)
            return [text.Centered().Stretched(new Insets(Gap, 0))];

        var sign = Icon("Icon", icon.Value, Units(34)).Tinted(ink).Pinned(Anchor.Left, Units(20));
        return [text.Stretched(new Insets(Units(70), 0, Gap, 0)), sign];
    }
}
