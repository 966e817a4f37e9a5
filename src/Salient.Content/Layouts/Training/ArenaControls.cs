/*
 * Adds the arena's controls to an existing battle canvas: a panel for summoning enemies, a
 * catalogue that opens beside it, and the signs for the markers. AddTo is the way in, and the
 * canvas must already hold a safeArea with a dispPanel in it. The builders fill the fields of
 * Arena and ArenaCatalogue while they make the nodes, and Panel then attaches both to the same
 * node.
 */
namespace Salient.Content.Layouts;

/// <summary>The arena's panel, at the left between the two kill feeds, and the numbers of its markers.</summary>
internal static class ArenaControls
{
    private const float Width = 380, Height = 256, Padding = 14;
    private const float LineHeight = 56;

    private static readonly Kit Ui = Kit.Battle;

    public static void AddTo(Node canvas)
    {
        var screen = canvas.At("safeArea");
        // The panel is appended and then moved to the index of dispPanel, so it comes just before
        // it among the siblings; the signs go before everything else on the canvas.
        screen.AddChild(Panel()).SiblingIndex = screen.At("dispPanel").SiblingIndex;
        canvas.AddChild(MarkerSigns()).SiblingIndex = 0;
    }

    private static Node Panel()
    {
        var (arena, catalogue) = (new Arena(), new ArenaCatalogue());
        var controls = Ui.Column("controls",
            Ui.Caption("title", "Summon an enemy"),
            Line("unit",
                Ui.TextField("spawnName", "Unit name or key").Wide(0).Growing().Keep(out arena.spawnName),
                Ui.Toggle("browse", "List").Wide(84).Keep(out catalogue.opener)),
            Line("place",
                Ui.TextField("spawnPos", "Marker 0").Wide(160).Keep(out arena.spawnPos),
                Ui.Button("spawnBtn", "Summon", tone: Tone.Primary).Wide(0).Growing().Keep(out arena.spawnBtn)
                    .OnClick(catalogue, nameof(ArenaCatalogue.close))),
            Ui.Checkbox("godTg", "Invulnerable troops").Keep(out arena.godTg));

        // Both components share one text field, and it exists only after the column above has been
        // built.
        catalogue.keyField = arena.spawnName;
        return Ui.Panel("Arena", Skin.Glass, controls.Spaced(10).Stretched(Padding), Catalogue(catalogue))
            .Sized(Width, Height).Pinned(Anchor.Left, BattleScreen.Inset, 40).With(arena).With(catalogue);
    }

    /// <summary>
    /// Controls of width 0 that grow take what the others leave. Of the 352 inside the padding, the
    /// name field gets 352 - 84 - 8 = 260.
    /// </summary>
    private static Node Line(string name, params Node[] controls) => Ui.Row(name, controls).Spaced(8).High(LineHeight);

    private static Node Catalogue(ArenaCatalogue catalogue)
    {
        catalogue.rowTemplate = Ui.ListRow("row",
                Ui.Label("name", size: Ui.Small).Verbatim().Stretched(new Insets(14, 0, 190, 0)),
                Ui.Label("key", size: Ui.Tiny).Muted().Aligned(Anchor.Right).Docked(Edge.Right, 180, new Insets(12, 0)))
            .High(44).Hidden();

        const float ListWidth = 560;
        // An offset of the list's width plus 8 puts the whole window outside the panel, with a gap
        // of 8 to its right edge.
        return catalogue.window = Ui.Panel("catalogue",
                Ui.List("list").Stretched(new Insets(Padding, Padding, 8, 48)).Keep(out catalogue.list),
                Ui.Label("advice", "Join the keys of several add-ons with @ for a variant.", Ui.Tiny).Muted()
                    .Docked(Edge.Bottom, 44, new Insets(Padding, 0)),
                catalogue.rowTemplate)
            .Sized(ListWidth, 620).Pinned(Anchor.Right, ListWidth + 8).Hidden();
    }

    private static Node MarkerSigns()
    {
        var sign = Ui.Icon("sign", Icon.Disc, 44).Tinted(Palette.Ink with { A = 0.7f })
            .Holding(Ui.Label("number", size: Ui.Small).Bold().Centered().Tinted(Palette.Brass).Stretched()).Hidden();
        return Ui.Group("markerSigns", sign).With(new ArenaMarkerSigns { signTemplate = sign });
    }
}
