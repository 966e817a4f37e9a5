/*
 * Builds the standing parts of field positions as models: Walls for what stays and Roof for what
 * fades. Both switch on the kind of work and add to a model laid out on its plot. Sandbags,
 * trenches and tank pits share StackBags, which trenches reach through Revet. The helpers add to
 * the model they are given and return it, so calls can be chained.
 */
namespace Salient.Content.Maps;

internal static class FieldworkModels
{
    private static readonly Finish Burlap = Finish.Painted(0xC2B088), Concrete = Finish.Painted(0xA9A79C),
        Timber = Finish.Painted(0x7F6646);

    /// <summary>The part that stands on the ground. What is dug into it is painted.</summary>
    public static Model Walls(Fieldwork work)
    {
        // Luck is taken from the plot's centre and not from a shared sequence, so building one
        // work does not disturb the look of another.
        var (plot, luck) = (work.Plot, Luck.At(work.Plot.Centre));
        var model = new Model(plot);
        var (side, front) = (plot.Width / 2, plot.Depth / 2);
        switch (work.Kind)
        {
            case Earthwork.Sandbags:
                // The points run from one rear end round the front to the other. The line is not
                // closed, which leaves the way in at the back.
                Vector2[] horseshoe = [plot.At(-side + 0.7f, -front), plot.At(-side, 0.6f), plot.At(-side / 2, front),
                    plot.At(side / 2, front), plot.At(side, 0.6f), plot.At(side - 0.7f, -front)];
                // Two rows lie side by side, 0.3 to either hand of the line, and the third sits on
                // top between them.
                return StackBags(model, Course.Winding(horseshoe, 0), luck, (-0.3f, 0.35f), (0.3f, 0.35f), (0, 0.75f));
            case Earthwork.Trench:
                return Revet(model, work.Ditch, luck);
            case Earthwork.TankPit:
                // The bags lie 0.6 beyond the front edge of the plot, clear of the timbers that
                // line both sides of the pit.
                return StackBags(model,
                    new Course([plot.At(-side, front + 0.6f), plot.At(side, front + 0.6f)], 0), luck, (0, 0.5f))
                    .Beam(Timber, plot.At(-side, -1), plot.At(-side, front), 0.32f, 0.4f)
                    .Beam(Timber, plot.At(side, -1), plot.At(side, front), 0.32f, 0.4f);
            case Earthwork.Bunker:
                // Builds one half and mirrors it. With a width of 8 the side walls end flush with
                // the plot, the front pieces leave a gap of 2.8 and the rear ones a gap of 2.
                foreach (var hand in new[] { -1, 1 })
                    model.Block(Concrete, hand * (side - 0.4f), 0, 0.8f, plot.Depth, 1.5f)
                        .Block(Concrete, hand * (side - 1.3f), front - 0.4f, 2.6f, 0.8f, 1.5f)
                        .Block(Concrete, hand * (side - 1.5f), 0.4f - front, 3, 0.8f, 1.5f);
                // A low, dark block 3 wide stands across the front gap and leaves the upper part
                // open as a slit.
                return model.Block(Concrete.Lit(-0.55f), 0, front, 3, 1.3f, 0.6f);
            default:
                // The poles end at 1.6, the height at which Net has its corners.
                foreach (var corner in plot.Corners)
                    model.Block(Timber, new Plot(corner, 0.25f, 0.25f, 0), 1.6f);
                return model;
        }
    }

    /// <summary>The part that fades while the position is manned; for most kinds nothing.</summary>
    public static Model Roof(Fieldwork work)
    {
        var model = new Model(work.Plot);
        // Kinds without a roof get an empty model, not null.
        return work.Kind switch
        {
            Earthwork.Bunker => model.Block(Concrete, work.Plot.Grown(0.1f), 2.2f, bottom: 1.5f, bevel: 0.8f)
                .Block(Stuff.Turf, 0, -0.5f, work.Plot.Width - 2.2f, work.Plot.Depth - 3, 2.5f, bottom: 2.2f, bevel: 0.6f)
                .Turned(Finish.Painted(0x565B52), 1.8f, 0.6f, 10, (0.75f, 2.4f), (0.55f, 2.8f), (0.1f, 2.95f)),
            Earthwork.CamouflageNet => Net(model),
            _ => model,
        };
    }

    /// <summary>Poles along both walls of a trench, and a few bags on the parapet.</summary>
    private static Model Revet(Model model, Course ditch, Luck luck)
    {
        // Pairs each point with the next, so four points make three legs and a single point makes
        // none.
        foreach (var (from, to) in ditch.Points.Zip(ditch.Points.Skip(1)))
        {
            var leg = new Course([from, to], 0);
            // The poles stop 0.3 short at both ends, so that those of neighbouring legs do not run
            // through each other at a bend.
            foreach (var wall in new[] { -ditch.Width / 2, ditch.Width / 2 })
                model.Beam(Timber.Lit(luck.Within(0.2f)), leg.At(0.3f, wall), leg.At(leg.Length - 0.3f, wall), 0.2f, 0.2f);
            if (luck.Chance(0.6f))
                StackBags(model, new Course([leg.At(0.5f), leg.At(leg.Length - 0.5f)], 0), luck, (-1.3f, 0.35f));
        }

        return model;
    }

    private static Model Net(Model model)
    {
        // It is pulled out to a peg at each corner and sags in between.
        var (x, z) = (model.Plot.Width / 2, model.Plot.Depth / 2);
        (float X, float Y, float Z)[] hem =
        [
            (-x, 1.6f, z), (0, 1.2f, z - 0.9f), (x, 1.6f, z), (x - 0.8f, 1.2f, 0),
            (x, 1.6f, -z), (0, 1.2f, 0.9f - z), (-x, 1.6f, -z), (0.8f - x, 1.2f, 0),
        ];
        // The remainder leads the last hem point back to the first. The eight triangles meet at
        // one peak, set slightly off centre.
        for (var i = 0; i < hem.Length; i++)
            model.Face(Stuff.Netting, hem[i], hem[(i + 1) % hem.Length], (0.3f, 2.8f, 0.4f));
        return model;
    }

    private static Model StackBags(Model model, Course line, Luck luck, params (float Across, float Top)[] rows)
    {
        // The shift by top - 0.35 staggers the rows. A bottom row at 0.35 is not moved, while one
        // at 0.75 moves by 0.4, nearly half the 0.92 between bags, and so covers the joints below.
        foreach (var (across, top) in rows)
            foreach (var along in line.Every(0.92f).Select(along => along + top - 0.35f))
            {
                var bag = new Plot(line.At(along, across), 0.62f, 0.98f,
                    Compass.Bearing(line.DirectionAt(along)) + luck.Within(9));
                // Higher rows are a little lighter, and a bag reaches 0.2 down from the top of its
                // row.
                model.Block(Burlap.Lit(luck.Between(-0.24f, 0) + top * 0.1f), bag, top + luck.Within(0.03f),
                    top - 0.2f, bevel: 0.15f);
            }

        return model;
    }
}
