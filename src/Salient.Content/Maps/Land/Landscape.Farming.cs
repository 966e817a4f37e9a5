namespace Salient.Content.Maps;

internal sealed partial class Landscape
{
    public List<Field> Fields { get; } = [];
    public List<Course> Hedges { get; } = [];
    public List<Plant> Plants { get; } = [];

    /// <summary>
    /// Divides a four-cornered stretch into fields about <paramref name="fieldSize"/> across, some with hedges.
    /// </summary>
    public Landscape Farmland(float fieldSize, Spot a, Spot b, Spot c, Spot d)
    {
        Divide([a, b, c, d], fieldSize, Luck.At(a));
        return this;
    }

    /// <summary>A row of tall trees, as along a road or against the steppe wind.</summary>
    public Landscape Avenue(Species species, params Spot[] through)
    {
        var row = Course.Winding(Spot.Points(through), 3);
        var luck = Luck.At(through[0]);
        foreach (var place in row.Every(7.5f).Select(along => row.At(along) + luck.Offset(0.9f)))
            if (ToAnything[place] > 1 && luck.Chance(0.9f))
                Plants.Add(new Plant(species, place, luck.Between(2.9f, 4)));
        ToAnything.Add(row);
        return this;
    }

    public Landscape Orchard(Spot centre, int columns, int rows, float facing = 0)
    {
        const float Spacing = 6.5f;
        var plot = new Plot(centre, columns * Spacing, rows * Spacing, facing);
        var luck = Luck.At(centre);
        foreach (var local in new Extent(Vector2.Zero, new Vector2(plot.Width, plot.Depth)).Grid(Spacing))
        {
            var place = plot.At(local.X - plot.Width / 2, local.Y - plot.Depth / 2) + luck.Offset(0.6f);
            if (ToAnything[place] > 1 && luck.Chance(0.93f))
                Plants.Add(new Plant(Species.Apple, place, luck.Between(1.9f, 2.7f)));
        }

        ToAnything.Add(plot);
        return this;
    }

    /// <summary>Cuts the long way of a quadrilateral in two, again and again, as inheritance does.</summary>
    private void Divide(Vector2[] corners, float fieldSize, Luck luck)
    {
        float first = Vector2.Distance(corners[0], corners[1]), second = Vector2.Distance(corners[1], corners[2]);
        if (first < second)
            corners = [corners[1], corners[2], corners[3], corners[0]];

        if (first * second < fieldSize * fieldSize * luck.Between(0.9f, 2.2f))
        {
            Sow(corners, luck);
            return;
        }

        var share = luck.Between(0.36f, 0.64f);
        var near = Vector2.Lerp(corners[0], corners[1], share);
        var far = Vector2.Lerp(corners[3], corners[2], share + luck.Within(0.04f));
        if (luck.Chance(0.45f))
            Hedges.Add(new Course([near, far], 0));
        Divide([corners[0], near, far, corners[3]], fieldSize, luck);
        Divide([near, corners[1], corners[2], far], fieldSize, luck);
    }

    private void Sow(Vector2[] corners, Luck luck)
    {
        const float Fallow = 0.1f;
        var furrows = Vector2.Normalize(corners[1] - corners[0]);
        if (luck.Chance(Fallow))
            return;

        var strips = Vector2.Distance(corners[1], corners[2]) > 26 && luck.Chance(0.4f) ? 2 : 1;
        for (var strip = 0; strip < strips; strip++)
        {
            float from = (float)strip / strips, to = (strip + 1f) / strips;
            var outline = new Outline([
                Vector2.Lerp(corners[0], corners[3], from), Vector2.Lerp(corners[1], corners[2], from),
                Vector2.Lerp(corners[1], corners[2], to), Vector2.Lerp(corners[0], corners[3], to)]);

            // Nobody ploughs the sliver that a road or a garden has left of a field.
            if (!outline.Extent.Grid(3).Any(place => outline.Distance(place) < -4 && ToAnything[place] > 7))
                continue;

            // Neighbours are sown one after the other, so counting keeps them apart.
            Fields.Add(new Field(outline, furrows, Crop: Seed + Fields.Count));
        }
    }
}
