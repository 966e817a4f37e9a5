namespace Salient.Content.Layouts;

// Its other parts: Kit.Controls.cs, Kit.Lists.cs.
/// <summary>
/// Makes the theme's widgets as dormant nodes, for <see cref="Placing"/> and <see cref="Styling"/> to finish. Every length
/// passed in is in canvas units; the kit only chooses the defaults, so that both canvases look alike on the screen.
/// </summary>
public sealed partial class Kit
{
    public static readonly Kit Battle = new(new Vector2(1920, 1080));
    public static readonly Kit Lobby = new(new Vector2(2560, 1440));

    private readonly Vector2 reference;

    private Kit(Vector2 reference) => this.reference = reference;

    /// <summary>The smallest text, and the floor of shrinking: 12 pixels in a window 720 high.</summary>
    public float Tiny => Units(18);

    public float Small => Units(22);

    public float Body => Units(26);

    public float Large => Units(34);

    public float Huge => Units(54);

    public float Gap => Units(12);

    public float Margin => Units(30);

    public float ControlHeight => Units(66);

    /// <summary>A length of the battle canvas in the units of this one.</summary>
    public float Units(float length) => MathF.Round(length * reference.Y / 1080);

    public Node Canvas(string name, params Node[] children) =>
        new Node(name).Sized(reference.X, reference.Y).With(new Canvas { Reference = reference }).Holding(children);

    /// <summary>An unseen node that fills its parent.</summary>
    public Node Group(string name, params Node[] children) => new Node(name).Stretched().Holding(children);

    /// <summary>An unseen surface that fills its parent and catches the pointer.</summary>
    public Node Cover(string name, params Node[] children) => Group(name, children).With(new Image { Color = Color.Clear });

    public Node Panel(string name, params Node[] children) => Panel(name, Skin.Panel, children);

    /// <summary>A surface that fills its parent until it is sized, and stops the pointer.</summary>
    public Node Panel(string name, Skin skin, params Node[] children) =>
        Group(name, children).With(new Image { Sprite = skin.Sprite() });

    /// <summary>Plain colour that fills its parent until it is sized.</summary>
    public Node Swatch(string name, Color color) => Group(name).With(new Image { Color = color, CatchesPointer = false });

    /// <summary>A sprite that fills its parent until it is sized, and keeps its shape.</summary>
    public Node Image(string name, Sprite? sprite = null, ImageFit fit = ImageFit.Inside) =>
        Group(name).With(new Image { Sprite = sprite, Fit = fit, CatchesPointer = false });

    public Node Icon(string name, Icon icon, float? size = null) =>
        Image(name, icon.Sprite()).Sized(size ?? Units(36)).Tinted(Palette.Text);

    /// <summary>A thin line across a column.</summary>
    public Node Rule(string name = "rule") => Swatch(name, Palette.Line).High(2);

    /// <summary>Empty room in a row or column: a fixed length, or all that is left.</summary>
    public Node Space(float? length = null) => new Node("space").Sized(length ?? 0).Growing(length is null ? 1 : 0);

    /// <summary>One line, which shrinks and is then cut short rather than leave its box.</summary>
    public Node Label(string name, string text = "", float? size = null) => new Node(name)
        .Sized(Units(320), MathF.Round((size ?? Body) * 1.4f))
        .With(new Label { Text = text, Size = size ?? Body, MinSize = MathF.Min(Tiny, size ?? Body), Color = Palette.Text });

    /// <summary>Wrapped text from the top left.</summary>
    public Node Paragraph(string name, string text = "", float? size = null) =>
        Label(name, text, size).Aligned(Anchor.TopLeft).Set<Label>(label => (label.Wraps, label.LineSpacing) = (true, 1.12f));

    /// <summary>The title of a screen or a dialog.</summary>
    public Node Heading(string name, string text = "", float? size = null) =>
        Label(name, text, size ?? Large).Bold().Set<Label>(label => label.Tracking = 0.02f);

    /// <summary>Small spaced capitals above a section.</summary>
    public Node Caption(string name, string text) =>
        Label(name, text.ToUpperInvariant(), Units(20)).Bold().Tinted(Palette.Brass).Set<Label>(label => label.Tracking = 0.12f);

    /// <summary>A track whose first child, "fill", shows a share by its image's fill amount.</summary>
    public Node Progress(string name, Color? color = null, float amount = 1) => Panel(name, Skin.Well,
            Panel("fill", Skin.Gauge).Stretched(3).Set<Image>(fill => fill.FillAmount = amount).Tinted(color ?? Palette.Brass))
        .Sized(Units(320), Units(20)).Passive();

    /// <summary>
    /// A veil over the screen with a "Panel" in its middle, which holds the children and then "title" and its rule.
    /// <see cref="DialogBody"/> gives the room between the title and the buttons.
    /// </summary>
    public Node Dialog(string name, string title, float width, float height, params Node[] children) =>
        Cover(name,
            Panel("Panel", Skin.Dialog, children).Sized(width, height).Holding(
                Heading("title", title).Docked(Edge.Top, Units(88), new Insets(Margin, 4, Units(90), 0)),
                Rule("titleRule").Docked(Edge.Top, 2, new Insets(Margin, Units(90), Margin, 0))))
        .Tinted(Palette.Veil);

    public Insets DialogBody => new(Margin, Units(92) + Margin, Margin, ControlHeight + 2 * Margin);
}
