namespace Salient.Content.Soldiers;

/// <summary>
/// Draws sculptures from above into sprite frames, forward to the right. One camera serves one thread.
/// </summary>
/// <param name="metresAlong">How much ground the frame's width covers.</param>
internal sealed class FigureCamera(int width, int height, float metresAlong)
{
    /// <summary>Seen from straight above a man is only a helmet, so the rays lean a little and show his back and legs.</summary>
    private const float Slant = 0.32f;

    private const int Oversampling = 2;
    private const float Ceiling = 2.2f;
    private const float HaloOpacity = 0.55f;

    /// <summary>Lays a sculpture over so that the leaning rays see it as a level eye would, looking along its z axis.</summary>
    public static readonly Matrix4x4 FromTheFront = Matrix4x4.Identity with
    {
        X = new(0, 0, 1, 0),
        Y = new(-1, 0, 0, 0),
        Z = new(0, -1, Slant, 0),
    };

    private static readonly Vector3 Ray = new(0, -1, Slant);

    // The sprite turns with the soldier, so its light comes from nearly overhead and suits any heading.
    private static readonly Vector3 Sun = Vector3.Normalize(new(-0.38f, 1, 0.05f));
    private static readonly Vector3 Glint = Vector3.Normalize(Sun - Vector3.Normalize(Ray));
    private static readonly Vector3 SunColour = new(0.72f, 0.69f, 0.63f);
    private static readonly Vector3 SkyColour = new(0.62f, 0.63f, 0.67f);
    private static readonly Vector3 HaloColour = new(0.05f, 0.06f, 0.05f);

    private readonly int columns = width * Oversampling, rows = height * Oversampling;
    private readonly float step = metresAlong / (width * Oversampling);
    private readonly Sample[] samples = new Sample[width * height * Oversampling * Oversampling];

    private record struct Sample(Finish? Finish, float Height, Vector3 Normal, Vector3 Point);

    /// <summary>Writes the frame as RGBA with straight alpha, top row first, <paramref name="stride"/> bytes a row.</summary>
    public void Draw(Sculpture sculpture, Span<byte> pixels, int stride)
    {
        Array.Clear(samples);
        foreach (var solid in sculpture.Solids)
            Trace(solid);

        var frame = Resolve();
        var halo = Halo(frame);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var body = frame[y * width + x];
                Store(body + new Vector4(HaloColour, 1) * (halo[y * width + x] * (1 - body.W)), pixels[(y * stride + x * 4)..]);
            }
        }
    }

    private void Trace(Solid solid)
    {
        var toFigure = solid.ToFigure;
        Matrix4x4.Invert(toFigure, out var toSolid);
        var normalToFigure = Matrix4x4.Transpose(toSolid);
        var direction = Vector3.TransformNormal(Ray, toSolid);
        var (first, last) = Footprint(toFigure, 1 + MathF.Abs(solid.Taper));

        for (int row = (int)first.Y; row <= last.Y; row++)
        {
            for (int column = (int)first.X; column <= last.X; column++)
            {
                var ground = new Vector3(row + 0.5f - rows / 2f, 0, column + 0.5f - columns / 2f) * step;
                var origin = Vector3.Transform(ground - Ceiling * Ray, toSolid);
                ref var sample = ref samples[row * columns + column];
                if (!solid.Meets(origin, direction, out float distance, out var normal))
                    continue;
                if (sample.Finish != null && Ceiling - distance <= sample.Height)
                    continue;

                var point = (origin + distance * direction) * solid.HalfSize;
                sample = new Sample(solid.Finish, Ceiling - distance, Vector3.TransformNormal(normal, normalToFigure), point);
            }
        }
    }

    /// <summary>The first and last sample (column, row) that a solid can cover.</summary>
    private (Vector2 First, Vector2 Last) Footprint(Matrix4x4 toFigure, float girth)
    {
        Vector2 Project(Vector3 point) => new Vector2(point.Z + Slant * point.Y, point.X) / step;
        Vector2 Reach(Vector3 axis) => Vector2.Abs(Project(Vector3.TransformNormal(axis, toFigure)));

        var centre = Project(toFigure.Translation) + new Vector2(columns, rows) / 2;
        var reach = (Reach(Vector3.UnitX) + Reach(Vector3.UnitY)) * girth + Reach(Vector3.UnitZ);
        return (Vector2.Max(centre - reach, Vector2.Zero), Vector2.Min(centre + reach, new Vector2(columns - 1, rows - 1)));
    }

    /// <summary>Shades the samples and averages them into premultiplied pixels.</summary>
    private Vector4[] Resolve()
    {
        var frame = new Vector4[width * height];
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                if (samples[row * columns + column] is { Finish: { } finish } sample)
                {
                    var colour = finish.ColourAt(sample.Point);
                    if (!finish.Glows)
                        colour = Light(colour, Vector3.Normalize(sample.Normal), finish) * Openness(column, row, sample.Height);
                    frame[row / Oversampling * width + column / Oversampling] +=
                        new Vector4(colour, 1) / (Oversampling * Oversampling);
                }
            }
        }

        return frame;
    }

    private static Vector3 Light(Vector3 colour, Vector3 normal, Finish finish)
    {
        var light = SkyColour * (0.75f + 0.25f * normal.Y) + SunColour * MathF.Max(0, Vector3.Dot(normal, Sun) * 0.85f + 0.15f);
        float glint = finish.Gloss > 0 ? finish.Gloss * MathF.Pow(MathF.Max(0, Vector3.Dot(normal, Glint)), 18) : 0;
        return colour * light + new Vector3(0.36f * glint);
    }

    /// <summary>Darkens what lies beside something higher, which parts an arm from the body and a helmet from the neck.</summary>
    private float Openness(int column, int row, float ownHeight)
    {
        ReadOnlySpan<int> offsets = [2, 0, -2, 0, 0, 2, 0, -2, 3, 3, -3, 3, 3, -3, -3, -3, 0, -7, 6, -3, -6, -3, 0, 6];
        float cover = 0;
        for (int i = 0; i < offsets.Length; i += 2)
        {
            int x = Math.Clamp(column + offsets[i], 0, columns - 1), y = Math.Clamp(row + offsets[i + 1], 0, rows - 1);
            ref var neighbour = ref samples[y * columns + x];
            if (neighbour.Finish is { Glows: false })
                cover += Math.Clamp((neighbour.Height - ownHeight - 0.02f) * 9, 0, 1);
        }

        return 1 - 1.25f * cover / offsets.Length;
    }

    /// <summary>A soft dark rim that lifts the figure off any ground, also when it is only a few pixels long.</summary>
    private float[] Halo(Vector4[] frame)
    {
        var cover = new float[frame.Length];
        for (int i = 0; i < frame.Length; i++)
        {
            bool glows = samples[i / width * Oversampling * columns + i % width * Oversampling].Finish is { Glows: true };
            cover[i] = glows ? 0 : frame[i].W;
        }

        var halo = Blur(Blur(cover, 1), width);
        for (int i = 0; i < halo.Length; i++)
            halo[i] = MathF.Min(1, 3 * halo[i]) * HaloOpacity;
        return halo;
    }

    private float[] Blur(float[] values, int stride)
    {
        var blurred = new float[values.Length];
        for (int y = 2; y < height - 2; y++)
        {
            for (int i = y * width + 2; i < (y + 1) * width - 2; i++)
            {
                float near = values[i - stride] + values[i + stride], far = values[i - 2 * stride] + values[i + 2 * stride];
                blurred[i] = (3 * values[i] + 2 * near + far) / 9;
            }
        }

        return blurred;
    }

    private static void Store(Vector4 premultiplied, Span<byte> pixel)
    {
        var colour = premultiplied.W > 0 ? premultiplied.AsVector3() / premultiplied.W : HaloColour;
        var bytes = Vector4.Clamp(new Vector4(colour, premultiplied.W), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        (pixel[0], pixel[1], pixel[2], pixel[3]) = ((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }
}
