namespace Salient.Engine;

/// <summary>Labels the cells of some areas so that two share a label exactly when one can be reached from the other.</summary>
internal sealed class Regions(NavGrid grid)
{
    private readonly Dictionary<NavArea, int[]> known = [];
    private readonly List<int> merged = [];

    /// <summary>Zero for a cell of another area.</summary>
    public int[] For(NavArea areas)
    {
        if (!known.TryGetValue(areas, out var labels))
            Label(known[areas] = labels = new int[grid.Areas.Length], areas);
        return labels;
    }

    // Each run of cells in a row gets a label, which is merged with those of the runs that it touches below.
    private void Label(int[] labels, NavArea areas)
    {
        var (columns, kinds) = (grid.Columns, grid.Areas);
        merged.Clear();
        merged.Add(0);

        for (var rowStart = 0; rowStart < labels.Length; rowStart += columns)
            for (int cell = rowStart, run = 0, lastBelow = 0; cell < rowStart + columns; cell++)
            {
                if ((kinds[cell] & areas) == 0)
                {
                    labels[cell] = run = lastBelow = 0;
                    continue;
                }

                if (run == 0)
                    merged.Add(run = merged.Count);
                labels[cell] = run;
                if (rowStart > 0 && labels[cell - columns] is var below and > 0 && below != lastBelow)
                    merged[Root(lastBelow = below)] = Root(run);
            }

        for (var label = 1; label < merged.Count; label++)
            merged[label] = Root(label);
        for (var cell = 0; cell < labels.Length; cell++)
            labels[cell] = merged[labels[cell]];
    }

    private int Root(int label)
    {
        while (merged[label] != label)
            label = merged[label] = merged[merged[label]];
        return label;
    }
}
