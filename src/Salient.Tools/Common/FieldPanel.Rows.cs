/*
 * Builds the panel's rows by reflection over the tool's fields and results. AddField sends a list
 * to AddItems and anything else to AddEditor, and AddItems and AddRecord call back into these for
 * nested values. Each editor holds a callback that writes straight into the field or list it was
 * made from. Only clicks through OnClick have the rows made anew, so typing and ticking leave them
 * standing.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Salient.Content;
using Salient.Content.Layouts;

namespace Salient.Tools;

// A row for each field, by its type. A list has a row for each item, and a record lies along its item's row.
internal sealed partial class FieldPanel
{
    private const float Indent = 40;
    private const float NameWidth = 170;

    private static readonly JsonSerializerOptions Readable = new(RecordJson.Options)
    {
        WriteIndented = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private void AddField(object owner, FieldInfo field, int depth)
    {
        var row = AddRow(field.Name, depth);
        // The item type is read from the field's declared type, so that an empty list can still
        // grow. The field must therefore be a generic list, not an array.
        if (field.GetValue(owner) is IList list)
            AddItems(row, list, field.FieldType.GenericTypeArguments[0], depth + 1);
        else
            AddEditor(row, field.GetValue(owner), value => field.SetValue(owner, value));
    }

    private void AddItems(Node heading, IList list, Type itemType, int depth)
    {
        // A string has no parameterless constructor, so it starts as empty text. Any other item
        // type needs such a constructor.
        AddIconButton(heading, Icon.Plus, () => list.Add(itemType == typeof(string) ? "" : Activator.CreateInstance(itemType)));
        foreach (var (index, item) in list.Cast<object>().Index())
        {
            var row = AddRow($"{index + 1}.", depth, nameWidth: Indent);
            if (item is string)
                AddEditor(row, item, value => list[index] = value);
            else
                AddRecord(row, item, depth);
            // Removing an item shifts those after it, which leaves the indexes held by their
            // callbacks out of date. OnClick has the rows rebuilt, which renews them.
            AddIconButton(row, Icon.Trash, () => list.RemoveAt(index));
        }
    }

    private void AddRecord(Node row, object record, int depth)
    {
        foreach (var field in record.GetType().GetFields())
        {
            // A nested list gets rows of its own below, while the fields after it still join the
            // item's row. For an item at depth 1 the list's heading is at depth 2 and its items
            // are at depth 3.
            if (field.GetValue(record) is IList)
            {
                AddField(record, field, depth + 1);
                continue;
            }

            AddName(row, field.Name).Fitted(height: false);
            AddEditor(row, field.GetValue(record), value => field.SetValue(record, value));
        }
    }

    private void AddEditor(Node row, object? value, Action<object> set)
    {
        // The editor follows the value and not the declared type, so a null string falls to the
        // last case and shows as empty text.
        switch (value)
        {
            case bool isOn:
                var box = Add(row, "check", () => Ui.Checkbox("check", "")).Need<Toggle>();
                box.SetSilently(isOn);
                box.Changed.Set(on => set(on));
                break;
            case Enum member:
                AddChoice(row, member, set);
                break;
            case int whole:
                // Text that is no whole number, such as "12a" or nothing, stores 0. The fixed
                // width replaces the growing one that AddText's template sets.
                AddText(row, $"{whole}", text => set(int.TryParse(text, out var typed) ? typed : 0)).Growing(0).Wide(100);
                break;
            default:
                AddText(row, $"{value}", text => set(text));
                break;
        }
    }

    private Node AddText(Node row, string text, Action<string> set)
    {
        var field = Add(row, "text", () => Ui.TextField("text").Wide(0).Growing()).Need<TextField>();
        field.Text = text;
        field.Edited.Set(set);
        return field.Node;
    }

    private void AddChoice(Node row, Enum member, Action<object> set)
    {
        var members = Enum.GetValues(member.GetType()).Cast<Enum>().ToList();
        var (index, longest) = (members.IndexOf(member), members.Max(each => $"{each}".Length));

        // Adding the count keeps the remainder from going negative, so the choice wraps: of three
        // members, left from index 0 gives (0 + 3 - 1) % 3 = 2.
        AddIconButton(row, Icon.Left, () => set(members[(index + members.Count - 1) % members.Count]));
        // The share of the row follows the longest name and not the current one, so it stays the
        // same as the author clicks through.
        Add(row, "choice", () => Ui.Label("choice").Centered().Wide(0)).Growing(longest).Need<Label>().Text = $"{member}";
        AddIconButton(row, Icon.Right, () => set(members[(index + 1) % members.Count]));
    }

    private void AddResult(PropertyInfo result)
    {
        AddRow(result.Name, depth: 0);
        // The order of the cases matters: the last one takes whatever is left and writes it as
        // JSON, so the kinds with a plainer form come before it.
        Add(Rows, "result", () => Ui.Paragraph("result", size: Ui.Small).Verbatim().Fitted(width: false)).Need<Label>().Text =
            result.GetValue(tool) switch
            {
                null => "none",
                string text => text,
                Node tree => string.Join('\n', tree.Subtree().Select(node => node.Path)),
                IEnumerable<string> texts => string.Join(", ", texts),
                var record => JsonSerializer.Serialize(record, Readable),
            };
    }

    /// <summary>
    /// Add keeps one template for each kind of widget, so what differs between rows, such as the
    /// indent, is set on the clone and not inside the factory.
    /// </summary>
    private Node AddRow(string name, int depth, float nameWidth = NameWidth)
    {
        var row = Add(Rows, "row", () => Ui.Row("row").High(RowHeight)).Padded(new Insets(depth * Indent, 0, 0, 0));
        AddName(row, name).Wide(nameWidth);
        return row;
    }

    private Node AddName(Node row, string name) =>
        Add(row, "name", () => Ui.Label("name", size: Ui.Small).Tinted(Palette.Brass)).Set<Label>(label => label.Text = name);

    /// <summary>
    /// The icon's name serves as the kind, so that each icon gets a template of its own.
    /// </summary>
    private void AddIconButton(Node row, Icon icon, Action action) =>
        OnClick(Add(row, $"{icon}", () => Ui.IconButton("icon", icon).Sized(RowHeight)), action);
}
