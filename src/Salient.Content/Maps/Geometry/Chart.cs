namespace Salient.Content.Maps;

/// <summary>One number for every square metre of a map, read smoothly in between: a height, or a distance to something.</summary>
internal sealed class Chart
{
    /// <summary>Distances are charted this far; nothing cares about what lies farther off.</summary>
    public const float Far = 20;

    private readonly int columns, rows;
    private readonly float[] values;

    public Chart(Vector2 size, Func<Vector2, float> valueAt)
    {
        (columns, rows) = ((int)size.X + 1, (int)size.Y + 1);
        values = new float[columns * rows];
        for (var i = 0; i < values.Length; i++)
            values[i] = valueAt(new Vector2(i % columns, i / columns));
    }

    public float this[Vector2 place]
    {
        get
        {
            float x = Math.Clamp(place.X, 0, columns - 1.001f), z = Math.Clamp(place.Y, 0, rows - 1.001f);
            var i = (int)z * columns + (int)x;
            var east = x - (int)x;
            return float.Lerp(
                float.Lerp(values[i], values[i + 1], east),
                float.Lerp(values[i + columns], values[i + columns + 1], east),
                z - (int)z);
        }
    }

    /// <summary>A chart of the distance to the nearest of the shapes that <see cref="Add"/> will be given.</summary>
    public static Chart OfDistances(Vector2 size) => new(size, _ => Far);

    /// <param name="shape">What to measure from.</param>
    /// <param name="ragged">Metres by which its edge wanders.</param>
    public void Add(IShape shape, float ragged = 0) => Change(shape.Extent.Grown(Far), (place, distance) =>
        MathF.Min(distance, shape.Distance(place) + ragged * Noise.Smooth(place / 11) + ragged * 0.4f * Noise.Smooth(place / 4)));

    public void Change(Extent within, Func<Vector2, float, float> change)
    {
        for (var z = Math.Max(0, (int)within.Min.Y); z < Math.Min(rows, within.Max.Y + 1); z++)
            for (var x = Math.Max(0, (int)within.Min.X); x < Math.Min(columns, within.Max.X + 1); x++)
                values[z * columns + x] = change(new Vector2(x, z), values[z * columns + x]);
    }

    /// <summary>How much the value rises per metre towards the sun.</summary>
    public float SunwardSlope(Vector2 place) => (this[place + Compass.Sunward] - this[place - Compass.Sunward]) / 2;
}
