/*
 * Builds the models of props, fences and bridge parapets from blocks, beams and turned bodies. The
 * two Of methods seed their luck from a place on the map, so the same prop or fence comes out
 * alike each time, while Parapets uses no luck. Small builders such as Heap and Cart add faces to
 * the model they are handed and return that same model, which lets calls be chained. Spans cuts a
 * course into short pieces, for fence sections and for the spacing of bridge posts.
 */
namespace Salient.Content.Maps;

/// <summary>The small things of a map. None of them stops anybody, and all are lower than a tank.</summary>
internal static class PropModels
{
    /// <summary>
    /// Painted finishes hold half the snow, and Lit keeps that share. Where a bare Stuff is passed
    /// instead, it becomes a white tint with full snow.
    /// </summary>
    private static readonly Finish Timber = Finish.Painted(0x8A7150), Iron = Finish.Painted(0x55504B),
        Stone = Finish.Painted(0xA6A295);

    public static Model Of(Prop prop)
    {
        var luck = Luck.At(prop.Place);
        // The plot has no width or depth; only its centre and facing serve, as the frame for the
        // parts.
        var model = new Model(new Plot(prop.Place, 0, 0, prop.Facing));
        // Drawn before the kind is looked at, so it uses up a draw even for kinds that ignore it.
        // Moving it would change the look of heaps and woodpiles too.
        var size = luck.Between(0.85f, 1.2f);
        return prop.Kind switch
        {
            Clutter.Haystack =>
                model.Turned(Stuff.Thatch, 0, 0, 12, (1.7f * size, 0), (1.5f * size, 1), (0.9f * size, 1.8f), (0.08f, 2.3f)),
            Clutter.Stook => model.Turned(Stuff.Thatch, 0, 0, 7, (0.7f * size, 0), (0.1f, 1.2f)),
            Clutter.Woodpile => Woodpile(model, luck),
            Clutter.Cart => Cart(model),
            Clutter.Crates =>
                Heap(model, luck, (x, z) => model.Block(new Finish(Stuff.Planks, new Vector3(luck.Between(0.7f, 1))),
                model.Plot.Inner(x, z, 1, 0.8f, luck.Within(20)), luck.Between(0.5f, 1), bevel: 0.05f)),
            Clutter.Barrels => Heap(model, luck, (x, z) =>
                model.Turned(Iron.Lit(luck.Between(0, 0.6f)), x, z, 8, (0.42f, 0), (0.42f, 0.8f), (0.3f, 0.9f))),
            Clutter.Well => model.Turned(Stone, 0, 0, 10, (0.95f, 0), (0.85f, 0.8f))
                .Turned(Finish.Painted(0x1E2A30), 0, 0, 10, (0.55f, 0.8f), (0.55f, 0.85f))
                .Beam(Timber, model.Plot.At(-1.1f, 0), model.Plot.At(1.1f, 0), 0.22f, 1.6f),
            Clutter.Hedgehog => Hedgehog(model),
            Clutter.Pole => model.Block(Timber, 0, 0, 0.24f, 0.24f, 6)
                .Beam(Timber, model.Plot.At(-0.8f, 0), model.Plot.At(0.8f, 0), 0.16f, 5.6f),
            Clutter.Boulder => Heap(model, luck, (x, z) =>
                model.Turned(Stone.Lit(luck.Between(-0.25f, 0)), x, z, 5 + luck.Below(2),
                    (luck.Between(0.3f, 0.7f), 0), (0.2f, 0.35f))),
            Clutter.Monument =>
                model.Block(Stone, 0, 0, 4, 4, 0.4f, bevel: 0.2f).Block(Stone.Lit(0.1f), 0, 0, 2.4f, 2.4f, 1, bevel: 0.2f)
                .Turned(Stone.Lit(0.2f), 0, 0, 4, (0.9f, 1), (0.5f, 6), (0.05f, 6.6f)),
            _ => model.Turned(Finish.Painted(0xE2DCCB), 0, 0, 16, (1.8f, 0), (1.7f, 0.2f))
                .Turned(Finish.Painted(0xA8483A), 0, 0, 16, (1.2f, 0.2f), (1.15f, 0.25f))
                .Turned(Finish.Painted(0xE2DCCB), 0, 0, 16, (0.6f, 0.25f), (0.55f, 0.3f)),
        };
    }

    /// <summary>A model for every few metres, so that the fence follows the ground.</summary>
    public static IEnumerable<Model> Of(Fence fence)
    {
        var luck = Luck.At(fence.Course.Points[0]);
        // About seven spans in a hundred are left out as gaps. The filter is lazy, so its chances
        // alternate with the draws made for each span's colour.
        foreach (var (from, to) in Spans(fence.Course, 2.2f).Where(_ => luck.Chance(0.93f)))
        {
            // The span is the model's plot, and a merged mesh takes one floor height from the
            // centre of that plot. A single model for the whole fence would therefore lie level
            // across a slope.
            var span = Plot.Between(from, to, 0.18f);
            var (model, post) = (new Model(span), new Plot(from, 0.3f, 0.3f, span.Facing));
            yield return fence.Kind switch
            {
                Fencing.Stone =>
                    model.Block(Stone.Lit(luck.Between(-0.25f, -0.05f)), Plot.Between(from, to, 0.55f), 1.1f, bevel: 0.1f),
                Fencing.Wattle =>
                    model.Block(Timber.Lit(luck.Within(0.15f)), span, 0.85f, bottom: 0.3f).Block(Timber.Lit(0.2f), post, 1.2f),
                _ => model.Beam(Iron, model.Plot.At(-0.5f, -1.1f), model.Plot.At(0.5f, 1.1f), 0.07f, 0.7f)
                    .Beam(Iron, model.Plot.At(0.5f, -1.1f), model.Plot.At(-0.5f, 1.1f), 0.07f, 0.6f)
                    .Beam(Timber, model.Plot.At(-0.7f, -1.1f), model.Plot.At(0.7f, -1.1f), 0.16f, 0.9f),
            };
        }
    }

    public static Model Parapets(Crossing bridge)
    {
        var deck = bridge.Plot;
        var model = new Model(deck);
        var (finish, thickness, spacing) = bridge.Surface == Surface.Cobbles ? (Stone, 0.8f, 6) : (Timber, 0.34f, 2.6f);
        foreach (var x in new[] { -deck.Width / 2, deck.Width / 2 })
        {
            var rail = new Course([deck.At(x, -deck.Depth / 2), deck.At(x, deck.Depth / 2)], 0);
            model.Beam(finish, rail.Points[0], rail.Points[1], thickness, 1);
            // Spans yields only starting points, so the rail's end is appended to get its post. A
            // timber deck 10 deep has four spans of 2.5 and thus five posts a side.
            foreach (var post in Spans(rail, spacing).Select(span => span.From).Append(rail.Points[1]))
                model.Block(finish.Lit(0.15f),
                    new Plot(post, thickness * 1.7f, thickness * 1.7f, deck.Facing), 1.3f, bevel: 0.1f);
        }

        return model;
    }

    /// <summary>
    /// Rounding up keeps each piece no longer than the given length, and corners always fall
    /// between pieces: a leg of 5 at 2.2 becomes three of 1.67. A leg of no length gives no pieces,
    /// so nothing is divided by zero.
    /// </summary>
    private static IEnumerable<(Vector2 From, Vector2 To)> Spans(Course line, float length) =>
        line.Points.Zip(line.Points.Skip(1)).SelectMany(leg =>
        {
            var count = (int)MathF.Ceiling(Vector2.Distance(leg.First, leg.Second) / length);
            return Enumerable.Range(0, count).Select(i =>
                (Vector2.Lerp(leg.First, leg.Second, (float)i / count), Vector2.Lerp(leg.First, leg.Second, (i + 1f) / count)));
        });

    private static Model Heap(Model model, Luck luck, Action<float, float> addOne)
    {
        // Takes two to four of the places, and four is all there are. The callback draws from the
        // same luck, between one place's jitter and the next.
        foreach (var (x, z) in new[] { (0f, 0f), (1, 0.2f), (0.3f, 0.95f), (-0.8f, 0.6f) }.Take(2 + luck.Below(3)))
            addOne(x + luck.Within(0.1f), z + luck.Within(0.1f));
        return model;
    }

    private static Model Woodpile(Model model, Luck luck)
    {
        // Logs are 0.38 thick but 0.36 apart, so no gap shows between them. Their tops drop away
        // from the middle, from 0.86 at x = -0.08 to 0.5 at -0.8, which rounds the pile.
        for (var x = -0.8f; x < 1; x += 0.36f)
            model.Beam(Timber.Lit(luck.Within(0.25f)), model.Plot.At(x, -1.7f + luck.Within(0.3f)),
                model.Plot.At(x, 1.7f + luck.Within(0.3f)),
                0.38f, 0.9f - 0.5f * MathF.Abs(x));
        return model;
    }

    private static Model Cart(Model model)
    {
        // Builds a wheel and a shaft on either side. The shafts close in from 0.66 to 0.5 and run
        // on to 3, well past the bed, which ends at 1.3.
        foreach (var side in new[] { -1, 1 })
            model.Block(Iron, side * 0.92f, -0.3f, 0.16f, 1.2f, 1.1f)
                .Beam(Timber, model.Plot.At(side * 0.66f, -1.3f), model.Plot.At(side * 0.5f, 3), 0.15f, 1.1f);
        return model.Block(Stuff.Planks, 0, 0, 1.4f, 2.6f, 0.9f, bottom: 0.6f);
    }

    private static Model Hedgehog(Model model)
    {
        for (var girder = 0; girder < 3; girder++)
        {
            // Three girders cross at the centre, 60 degrees apart. Each top is 0.15 above the
            // last, so that no two lie in one plane where they overlap.
            var reach = Compass.Heading(model.Plot.Facing + girder * 60) * 0.95f;
            model.Beam(Iron.Lit(girder * 0.15f), model.Plot.Centre - reach, model.Plot.Centre + reach, 0.22f,
                0.5f + girder * 0.15f);
        }

        return model;
    }
}
