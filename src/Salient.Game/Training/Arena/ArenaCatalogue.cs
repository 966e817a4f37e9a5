/*
 * Builds its rows once, at the first opening, and afterwards only shows, hides and ticks them. The
 * opener and typing both end in refresh, which works out each row's state from two things: the
 * text of the key field and the current search. A click on a row writes its key into the field and
 * refreshes again, so the field alone decides which unit is chosen.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>
/// The list beside the arena's key field, for those who know a unit only by its name. Typing narrows it, a click fills the
/// field in, and the chosen unit's add-ons unfold below it.
/// </summary>
public sealed class ArenaCatalogue : Component
{
    private const float AddOnIndent = 24;

    [Authored] public TextField keyField = null!;
    [Authored] public Toggle opener = null!;
    [Authored] public Node window = null!;
    [Authored] public ScrollView list = null!;
    [Authored] public Node rowTemplate = null!;

    private readonly List<(Stats Record, Stats Main, Toggle Row)> entries = [];
    private string search = "";

    public void close() => opener.IsOn = false;

    protected override void OnStart()
    {
        opener.Changed.Set(show);
        keyField.Edited.Set(narrow);
    }

    private void show(bool isOpen)
    {
        if (entries.Count == 0)
            fill();
        (window.Active, search) = (isOpen, "");
        refresh();
    }

    private void narrow(string typed)
    {
        // Opening comes first, because show clears the search and would wipe out what was typed.
        opener.IsOn = true;
        // Only the part after the last separator is searched, so an add-on can be looked for with
        // its main key already typed before it.
        search = typed.Split(VariantKey.Separator)[^1].Trim();
        list.Content.Offset = Vector2.Zero;
        refresh();
    }

    private void fill()
    {
        // Records without a main key fall under null and are the units themselves; add-ons fall
        // under their main's key. A lookup allows the null key, and gives an empty group for a
        // unit without add-ons.
        var addOns = GlobalManager.stats.Values.ToLookup(record => record.addOns?.mainStatsKey);
        var units = addOns[null].Where(unit => unit.pus is not null && unit.key != FobBrain.DepotKey);
        foreach (var main in units.OrderBy(unit => unit.fullName(), StringComparer.OrdinalIgnoreCase))
            foreach (var record in addOns[main.key].Prepend(main))
                entries.Add((record, main, addRow(record, isAddOn: record != main)));
    }

    private Toggle addRow(Stats record, bool isAddOn)
    {
        var row = rowTemplate.Clone(list.Content.Node);
        var (name, toggle) = (row.At<Label>("name"), row.Need<Toggle>());
        (row.Name, name.Text, name.Bold, row.At<Label>("key").Text) = (record.key, record.fullName(), !isAddOn, record.key);
        if (isAddOn)
            name.Box.Offset += AddOnIndent * Vector2.UnitX;

        // The new value is ignored: a second click on the chosen row would untick it, and refresh
        // ticks it again from the key field.
        toggle.Changed.Set(_ =>
        {
            keyField.Text = record.key;
            refresh();
        });
        return toggle;
    }

    private void refresh()
    {
        var chosenMain = VariantKey.MainKeyOf(keyField.Text);
        foreach (var (record, main, row) in entries)
        {
            // A main row can always show, an add-on only while the field's key belongs to its
            // main. An add-on that alone matches the search therefore shows without its main row.
            var isUnfolded = record == main || main.key == chosenMain;
            row.Node.Active = isUnfolded && (matches(main) || matches(record));
            // Set silently, since the row's own handler would write the key and call refresh from
            // within refresh.
            row.SetSilently(record.key == keyField.Text);
        }
    }

    private bool matches(Stats record) => record.key.Contains(search, StringComparison.OrdinalIgnoreCase)
        || record.fullName().Contains(search, StringComparison.OrdinalIgnoreCase);
}
