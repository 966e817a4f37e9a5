/*
 * Builds sheet rows by cloning a layout template under a column, filling in its labels and
 * painting what differs from a reference. Each row comes from addRow, which scales the clone to
 * the canvas above the column, so a caller that later sets an absolute size must scale it itself.
 * Detail values are compared as finished text, after formatting, so a difference that the text
 * doesn't show isn't painted. No state is kept between calls, and rows stand in the order in which
 * they were added.
 */
using System.Globalization;
using static Salient.Game.Projectile;

namespace Salient.Game;

// The rows of which the detail sheets are made. Each is added at the end of a column.
public sealed partial class mainUIManager
{
    /// <summary>The rows are drawn for a canvas this high, and scaled to the one that they stand on.</summary>
    private const float SheetCanvasHeight = 1920;
    private const float ProjectileTitleWidth = 215;
    /// <summary>
    /// Marks a missing reference number. It becomes the text -999, which differs from any other
    /// value, so the shown one is painted as changed.
    /// </summary>
    private const int NoReference = -999;
    private const string PlainRow = "unitDetailInfoSnippet";

    private static readonly Color ChangedColor = new(0, 1, 0);
    private static readonly Color StageColor = new(0, 0.99f, 0.894f);
    private static readonly Color SeparatorColor = new(0.74f, 1, 0.59f);
    private static readonly Color LiveHealthColor = new(1, 0.5f, 0, 0.5f);
    private static readonly string[] StageNumerals = ["I", "II", "III"];

    /// <summary>A value that differs from its reference is painted green.</summary>
    public static Node loadDetailSnippet(Node anchor, string title, string value, string? refValue, bool hasBg = true)
    {
        var row = addRow(anchor, PlainRow, hasBg);
        row.At<Label>("title").Text = $"{title}:";
        showValue(row.At<Label>("value"), value, isChanged: value != refValue);
        return row;
    }

    public static Node loadDetailSnippet(
        Node anchor, string title, int value, int? refValue, string postfix = "", bool hasBg = true) =>
        loadDetailSnippet(anchor, title, figure(value) + postfix, figure(refValue ?? NoReference) + postfix, hasBg);

    public static void loadStageSnippet(Node anchor, int stage)
    {
        var numeral = StageNumerals[Math.Clamp(stage, 0, StageNumerals.Length - 1)];
        loadDetailSnippet(anchor, "Unit Available Stage", numeral, numeral).At<Label>("value").Color = StageColor;
    }

    /// <summary>What is left of a live vehicle's skirts.</summary>
    public static void loadAddonDetailSnippet(Node anchor, int refChasisSkirt, int refTurretSkirt, UnitContainer uc) =>
        addRow(anchor, "unitDetailInfoSnippetAddonArmor").At<Label>("value").Text =
            (refChasisSkirt > 0 ? $"Hull:{uc.curSideSkirt}/{refChasisSkirt} " : "")
            + (refTurretSkirt > 0 ? $"Turret:{uc.curTurretSkirt}/{refTurretSkirt}" : "");

    public static void loadSeperationSnippet(Node anchor, string title, float ySize = 0.7f, int fontSize = 44)
    {
        var row = addRow(anchor, PlainRow, hasBg: false);
        // Multiplies the height that addRow has already scaled, whereas the font size below
        // replaces the scaled one and so needs sheetScale again.
        row.Box.Height *= ySize;
        var label = row.At<Label>("title");
        (label.Text, label.Align, label.Color) = (title, Anchor.Center, SeparatorColor);
        (label.Size, label.Bold) = (fontSize * sheetScale(anchor), true);
    }

    public static void loadSubTitleSnippet(Node anchor, string title)
    {
        var label = addRow(anchor, PlainRow, hasBg: false).At<Label>("title");
        (label.Text, label.Align, label.Color) = (title, Anchor.Center, Color.White);
    }

    public static void loadProjectileSnippet(Node anchor, ProjectileSetup proj, ProjectileSetup? refProj, int spCnt)
    {
        var row = addRow(anchor, "unitProjectileDetailInfoSnippet");
        var (title, kind, penetration) = (row.At<Label>("title"), row.At<Label>("add"), row.At<Label>("apVal"));
        title.Text = spCnt > 0 ? counted(proj.name, spCnt) : proj.name ?? "";
        kind.Text = kindTag(proj._type);
        // A round without a counterpart stays unpainted here, unlike a detail row, where a null
        // reference counts as a change.
        showValue(penetration, figure(proj.AP), isChanged: refProj is not null && refProj.AP != proj.AP);
        showValue(row.At<Label>("heVal"), figure(proj.HE), isChanged: refProj is not null && refProj.HE != proj.HE);

        // A long name pushes the tag along, but never into the figures.
        kind.Box.Width = kind.PreferredWidth;
        // The tag's left edge is read before the tag moves, and its width must already be the
        // preferred one, or the room comes out wrong.
        var room = leftEdge(penetration) - leftEdge(kind) - kind.Box.Width;
        // With scale 1 and a room of 340, a title that wants 500 gets 340, one of 280 keeps 280,
        // and one of 100 gets the minimum of 215. The minimum is applied last, so it wins over a
        // smaller room.
        title.Box.Width = MathF.Max(ProjectileTitleWidth * sheetScale(anchor), MathF.Min(title.PreferredWidth, room));
        kind.Box.Offset += new Vector2(title.Box.Width, 0);

        static float leftEdge(Label label) => label.Box.Rect.X + label.Node.LocalPosition.X;
    }

    private static Node addRow(Node anchor, string template, bool hasBg = true)
    {
        var (row, scale) = (UiAssets.Clone(template, anchor), sheetScale(anchor));
        row.Box.Height *= scale;
        foreach (var label in row.GetAllBelow<Label>(includeInactive: true))
            (label.Size, label.MinSize) = (label.Size * scale, label.MinSize * scale);
        if (!hasBg)
            row.Need<Image>().Color = Color.Clear;
        return row;
    }

    /// <summary>
    /// A reference height of 960 gives 0.5, so a label of size 44 becomes 22. Without a canvas
    /// above, the null runs through the division and the scale is 1.
    /// </summary>
    private static float sheetScale(Node anchor) => anchor.GetAbove<Canvas>()?.Reference.Y / SheetCanvasHeight ?? 1;

    private static void showValue(Label label, string value, bool isChanged)
    {
        label.Text = value;
        if (isChanged)
            label.Color = ChangedColor;
    }

    private static void showLiveHealth(Node row, int health, int fullHealth)
    {
        // The cast to float keeps the fraction: 150 of 200 fills 0.75 of the bar, where integer
        // division would give 0.
        var bar = row.Need<Image>();
        (bar.Sprite, bar.Color, bar.FillAmount) = (UiAssets.Sprite("hpBar"), LiveHealthColor, (float)health / fullHealth);
        row.At<Label>("title").Color = Color.White;
        row.At<Label>("value").Text = outOf(health, fullHealth);
    }

    private static string kindTag(ProjectileType type) => type switch
    {
        ProjectileType.AP or ProjectileType.AG_AP => "[AP]",
        ProjectileType.HE or ProjectileType.BOMB => "[HE]",
        ProjectileType.HEAT or ProjectileType.AG_HEAT => "[HEAT]",
        _ => "[AA]",
    };

    /// <summary>
    /// Invariant culture keeps the decimal point the same whatever the player's locale.
    /// </summary>
    private static string figure(float value, string? format = null) => value.ToString(format, CultureInfo.InvariantCulture);

    private static string counted(string? name, int count) => $"{name} <color=#ffa500ff>(X{count})</color>";

    private static string outOf(int value, int limit) => $"<color=#00ff00ff>{value}</color><color=red>/{limit}</color>";
}
