using System.Reflection;
using Salient.Content.Layouts;

namespace Salient.Tools;

// Its other parts: FieldPanel.Rows.cs.
/// <summary>Shows what a tool exposes: its fields to edit, its results to read and a button for each of its methods.</summary>
internal sealed partial class FieldPanel(Component tool) : Component
{
    private const float RowHeight = 50;
    private const float FootHeight = 170;

    private static readonly Kit Ui = Kit.Battle;

    private readonly Dictionary<string, Node> widgets = [];
    private bool isStale = true;

    private Node Rows => Node.At("fields/Viewport/Content");

    /// <summary>Opens the panel along the left edge of a canvas.</summary>
    public static void Open(Node canvas, Component tool, float width = 640)
    {
        var panel = Ui.Panel("Panel",
            Ui.Heading("title", tool.GetType().Name).Docked(Edge.Top, 60, new Insets(Ui.Margin, Ui.Gap)),
            Ui.List("fields").Stretched(new Insets(Ui.Margin, 84, Ui.Gap, FootHeight)),
            Ui.Row("buttons").Docked(Edge.Bottom, RowHeight + 6, new Insets(Ui.Margin, 0, Ui.Margin, 96)),
            Ui.Paragraph("status", size: Ui.Small).Verbatim().Muted().Docked(Edge.Bottom, 72, new Insets(Ui.Margin, Ui.Gap)));
        Loaded(panel.Docked(Edge.Left, width, Ui.Gap)).Clone(canvas).Add(new FieldPanel(tool));
    }

    protected override void OnStart()
    {
        foreach (var method in ExposedAttribute.MembersOf<MethodInfo>(tool.GetType()))
        {
            var button = Add(Node.At("buttons"), "button", () => Ui.Button("button", "", tone: Tone.Primary).Wide(0).Growing());
            button.At<Label>("Text").Text = method.Name;
            OnClick(button, method.CreateDelegate<Action>(tool));
        }
    }

    protected override void OnUpdate()
    {
        Node.At<Label>("status").Text = Studio.LastWord;
        if (!isStale)
            return;

        isStale = false;
        Rows.Children.ToList().ForEach(row => row.DestroyNow());
        foreach (var field in ExposedAttribute.MembersOf<FieldInfo>(tool.GetType()))
            AddField(tool, field, depth: 0);
        foreach (var result in ExposedAttribute.MembersOf<PropertyInfo>(tool.GetType()))
            AddResult(result);
    }

    /// <summary>The kit's widgets only name their skins and fonts, which they get by being stored and read back.</summary>
    private static Node Loaded(Node layout) =>
        new Bundle(layout.Name, Bundle.Pack([AssetWriter.Write(layout)])).Load<Node>(layout.Name)!;

    private Node Add(Node parent, string kind, Func<Node> make)
    {
        if (!widgets.TryGetValue(kind, out var template))
            widgets[kind] = template = Loaded(make());
        return template.Clone(parent);
    }

    /// <summary>A click may change anything, so the rows are made anew after it.</summary>
    private void OnClick(Node button, Action action) => button.Need<Button>().Clicked.Set(() =>
    {
        isStale = true;
        try
        {
            action();
        }
        catch (Exception error) when (ToolException.Explain(error) is { } refusal)
        {
            Log.Info(refusal);
        }
    });
}
