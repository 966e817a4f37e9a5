/*
 * Builds the walls and the roof of a house as separate models. Walls gives a closed block for
 * houses that cannot be entered, and otherwise pieces of wall round a door gap, broken ones for a
 * ruin. Roof chooses shape and covering by style and chains helpers that add chimney, porch,
 * dormers, towers or sails. EavesOf ties the two together, as both take their heights from it.
 * WithChimney and WithPorch read faces already in the model, so the main roof must be added before
 * them.
 */
using static Salient.Content.Pigment;

namespace Salient.Content.Maps;

/// <summary>Houses in two parts, because a roof fades while somebody is under it and the walls then show.</summary>
internal static class HouseModels
{
    private const float WallThickness = 0.45f, Overhang = 0.55f;

    private static readonly Finish Brick = Finish.Painted(0xA5684E), Plaster = Finish.Painted(0xD9D1BC);
    private static readonly Finish Soot = Finish.Painted(0x24201D), Charred = Finish.Painted(0x3D332B);
    private static readonly int[] TinPaints = [0x748C72, 0xA3695A, 0x8B9397];

    /// <summary>
    /// Sets walls along the plot's edge up to just under the eaves. The luck comes from the plot's
    /// centre, so a house does not depend on which others were built before it.
    /// </summary>
    public static Model Walls(House house)
    {
        var (plot, luck) = (house.Plot, Luck.At(house.Plot.Centre));
        var model = new Model(plot);
        // Nobody sees inside these, so one solid block will do. It is drawn in from the plot's
        // edge, by a full metre for the windmill, whose body is a turned shape in Roof.
        if (!house.CanBeEntered)
            return model.Block(Stuff.Planks, plot.Grown(house.Style == Architecture.Windmill ? -1 : -0.1f),
                EavesOf(house) - 0.1f);

        var finish = house.Style switch
        {
            Architecture.LogHouse or Architecture.Barn => Finish.Painted(0x7A6144),
            Architecture.Cottage or Architecture.Church => Plaster,
            _ => Brick,
        };
        // These are the middle lines of the walls. Half a thickness inwards puts the outer faces
        // on the edge of the plot.
        var corners = plot.Grown(-WallThickness / 2).Corners;
        // Half the width of the gap: 6.4 m for houses that take vehicles and 2.2 m for the rest.
        var door = house.TakesVehicles ? 3.2f : 1.1f;
        // Starts at one side of the door, goes round the four corners and ends at the other side.
        // No piece joins the last point to the first, and that is the doorway. The order of the
        // corners matters, or walls would cross the room.
        var wall = new Course([plot.At(door, (plot.Depth - WallThickness) / 2), corners[1], corners[2], corners[3], corners[0],
            plot.At(-door, (plot.Depth - WallThickness) / 2)], 0);
        foreach (var (from, to) in wall.Points.Zip(wall.Points.Skip(1)))
            if (house.Style == Architecture.Ruin)
                BreakWall(model, from, to, luck);
            else
                model.Block(finish, Plot.Between(from, to, WallThickness), EavesOf(house) - 0.1f);

        // A ruin gets six charred beams. Their last measure grows from 0.5 to 1.0, so beams that
        // cross do not share a surface.
        for (var i = 0; house.Style == Architecture.Ruin && i < 6; i++)
        {
            var end = plot.At(luck.Within(plot.Width * 0.4f), luck.Within(plot.Depth * 0.3f));
            var fallen = Compass.Heading(plot.Facing + luck.Within(50)) * luck.Within(4);
            model.Beam(Charred, end, end + fallen, 0.26f, 0.5f + i * 0.1f);
        }

        return model;
    }

    /// <summary>
    /// Starts its own luck from the same centre, so draws added in Walls do not change the roof.
    /// RoofingOf draws before the chimney and the shape do, so a draw added there changes both.
    /// </summary>
    public static Model Roof(House house)
    {
        var (plot, luck) = (house.Plot, Luck.At(house.Plot.Centre));
        var model = new Model(plot);
        var finish = RoofingOf(house.Style, luck);
        var eaves = EavesOf(house);
        var across = plot.Grown(house.Style == Architecture.Wagon ? 0 : Overhang);
        // Turned by 90 degrees with width and depth exchanged, it covers the same ground, but the
        // ridge runs the other way.
        var lengthwise = across.Inner(0, 0, across.Depth, across.Width, turn: 90);
        // A ruin falls through to the last case and gets an empty model.
        return house.Style switch
        {
            Architecture.Cottage => model.Roof(finish, across, eaves, eaves + 3.2f, hip: 3.1f).WithChimney(Plaster, luck),
            Architecture.LogHouse => model.Roof(finish, across, eaves, eaves + 2.8f).WithChimney(Brick, luck).WithPorch(),
            Architecture.BrickHouse =>
                model.Roof(finish, across, eaves, eaves + 3, hip: luck.Pick(0, 2.6f)).WithChimney(Brick, luck).WithPorch(),
            Architecture.TownHouse => TownRoof(model, finish, eaves, luck),
            Architecture.Barn => model.Roof(finish, lengthwise, eaves, eaves + 3.4f, hip: 1),
            Architecture.Shed => model.Roof(finish, lengthwise, eaves, eaves + 1.4f),
            Architecture.Wagon => model.Roof(finish.Lit(-0.2f), lengthwise, eaves, eaves + 0.5f),
            Architecture.Church => DomedRoof(model, lengthwise, eaves),
            Architecture.BrickChurch => SpiredRoof(model, lengthwise, eaves),
            Architecture.Windmill =>
                model.Turned(Stuff.Planks, 0, 0, 8, (3.2f, 1), (2.2f, 7))
                    .Turned(finish, 0, 0, 8, (2.5f, 7), (0.1f, 9)).WithSails(),
            _ => model,
        };
    }

    /// <summary>
    /// Soldiers are drawn 5 m up and a roof must cover them, so it is drawn higher than it casts its shadow from.
    /// </summary>
    public static float LiftOf(House house) => MathF.Max(0, 5.6f - EavesOf(house));

    /// <summary>
    /// Repeated entries weigh the choice: tiles stand three times against one slate for a brick
    /// house.
    /// </summary>
    private static Finish RoofingOf(Architecture style, Luck luck)
    {
        var stuff = style switch
        {
            Architecture.Cottage => Stuff.Thatch,
            Architecture.LogHouse => luck.Pick(Stuff.Planks, Stuff.Planks, Stuff.Tin),
            Architecture.BrickHouse => luck.Pick(Stuff.Tiles, Stuff.Tiles, Stuff.Tiles, Stuff.Slate),
            Architecture.TownHouse => luck.Pick(Stuff.Tiles, Stuff.Tiles, Stuff.Slate, Stuff.Tin),
            Architecture.Barn or Architecture.Shed => luck.Pick(Stuff.Planks, Stuff.Planks, Stuff.Thatch),
            _ => Stuff.Tin,
        };
        // One shared brightness with a slight shift in green and blue. Tin takes a paint instead,
        // but these draws are made either way.
        var faded = new Vector3(luck.Between(0.8f, 1)) + new Vector3(0, luck.Within(0.02f), luck.Within(0.04f));
        return new Finish(stuff, stuff == Stuff.Tin ? Hex(luck.Pick(TinPaints)) : faded);
    }

    /// <summary>
    /// Walls, Roof and LiftOf depend on these heights. Eaves at 6.5 need no lift, those at 4 are
    /// lifted by 1.6 and those at 3.2 by 2.4.
    /// </summary>
    private static float EavesOf(House house) => house.Style switch
    {
        Architecture.TownHouse or Architecture.Church or Architecture.BrickChurch => 6.5f,
        Architecture.Barn or Architecture.BrickHouse => 4,
        Architecture.Shed => 2.3f,
        _ => 3.2f,
    };

    /// <summary>
    /// Replaces a wall by pieces of uneven height, none longer than 0.9: a 10 m wall gives 12
    /// pieces of about 0.83. Two equal points give no pieces.
    /// </summary>
    private static void BreakWall(Model model, Vector2 from, Vector2 to, Luck luck)
    {
        var blocks = (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.9f);
        for (var i = 0; i < blocks; i++)
        {
            var block = Plot.Between(Vector2.Lerp(from, to, (float)i / blocks), Vector2.Lerp(from, to, (i + 1f) / blocks), 0.6f);
            // The noise follows the place, so neighbouring pieces are of similar height and the
            // wall crumbles in slopes. The luck only roughens it, and pieces of 0.4 or less are
            // left out as gaps.
            var height = 2.4f + 3.6f * Noise.Smooth(block.Centre / 3.5f) + luck.Within(0.5f);
            if (height > 0.4f)
                model.Block((luck.Chance(0.3f) ? Plaster : Brick).Lit(luck.Between(-0.3f, 0)), block, height, bevel: 0.06f);
        }
    }

    /// <summary>
    /// Needs a model that already has its roof: Max throws when there are no faces, and the first
    /// face supplies the finish for the shadow.
    /// </summary>
    private static Model WithChimney(this Model model, Finish finish, Luck luck)
    {
        // Half a metre above the highest corner so far, so the chimney clears the ridge.
        var top = model.Faces.Max(face => face.Corners.Max(corner => corner.Y)) + 0.5f;
        var (x, z) = (luck.Pick(-1, 1) * luck.Between(1, model.Plot.Width * 0.22f), luck.Pick(-0.9f, 0.9f));

        // Shadows are painted on the ground only, so the one on the roof is a dark sliver of its own.
        var foot = model.Plot.At(x, z);
        var shade = model.Faces[0].Finish.Lit(-0.42f) with { Snow = 0.5f };
        // The shadow is a slab 1 cm thick and 2 m long. The soot block is narrower than the
        // chimney and 5 cm higher, which makes it look like an open flue.
        return model.Block(shade, Plot.Between(foot, foot + Compass.Shadow * 2, 0.9f), top - 0.8f, top - 0.81f)
            .Block(finish, x, z, 1, 1, top, bottom: top - 0.7f, bevel: 0.08f)
            .Block(Soot, x, z, 0.46f, 0.46f, top + 0.05f, top);
    }

    /// <summary>
    /// Takes finish and eaves height from the first corner of the first face, so the main roof must
    /// be the first thing in the model.
    /// </summary>
    private static Model WithPorch(this Model model)
    {
        // After the turn, 2.6 runs front to back and 3.2 across. Centred 0.4 beyond the front, the
        // porch roof reaches 1.7 out and 0.9 back under the main one.
        var porch = model.Plot.Inner(0, model.Plot.Depth / 2 + 0.4f, 2.6f, 3.2f, turn: 90);
        return model.Roof(model.Faces[0].Finish, porch, model.Faces[0].Corners[0].Y, model.Faces[0].Corners[0].Y + 1);
    }

    /// <summary>
    /// Adds the main roof first, then one, two or three dormers across the front slope, and last
    /// the chimney, which needs the finished height.
    /// </summary>
    private static Model TownRoof(Model model, Finish finish, float eaves, Luck luck)
    {
        var plot = model.Plot;
        model.Roof(finish, plot.Grown(0.35f), eaves, eaves + 3.6f, hip: luck.Pick(0, 0, 3.6f));
        // The type is spelled out because bare bracketed lists have none from which Pick could
        // infer it.
        foreach (var x in luck.Pick<float[]>([0], [-2.6f, 2.6f], [-3.2f, 0, 3.2f]))
            model.Roof(finish.Lit(0.05f), plot.Inner(x, plot.Depth * 0.28f, 3, 1.9f, turn: 90), eaves + 1.7f, eaves + 2.5f);
        return model.WithChimney(Brick, luck);
    }

    /// <summary>
    /// The parts are stacked by height, with a new one starting where the one below ends: the drum
    /// stops at 11 and the gilt dome begins there. A change to one height must be carried into the
    /// next part. Four sides make the square belfry, and more sides make rounder shapes.
    /// </summary>
    private static Model DomedRoof(Model model, Plot nave, float eaves)
    {
        var (roofing, gilt) = (new Finish(Stuff.Tin, Hex(0x6F9484)), Finish.Painted(0xD5B25A));
        var belfry = model.Plot.Depth / 2 - 2.8f;
        return model.Roof(roofing, nave, eaves, eaves + 3, hip: 3)
            .Roof(roofing, model.Plot.Inner(0, -2, 12.6f, 7), eaves + 0.2f, eaves + 2.9f, hip: 1.5f)
            .Turned(Plaster, 0, -2, 8, (3.2f, eaves), (3.2f, 11))
            .Turned(gilt, 0, -2, 14, (2.7f, 11), (2.5f, 12.2f), (1.7f, 13.3f), (0.5f, 14.2f), (0.1f, 16))
            .Turned(Plaster, 0, belfry, 4, (3.7f, eaves), (3.7f, 13))
            .Turned(roofing, 0, belfry, 8, (2.5f, 13), (0.3f, 17))
            .Turned(gilt, 0, belfry, 8, (0.6f, 17), (0.1f, 18));
    }

    /// <summary>
    /// Stacked in the same way: the square tower ends at 14, where the eight-sided spire begins and
    /// tapers to 22.
    /// </summary>
    private static Model SpiredRoof(Model model, Plot nave, float eaves)
    {
        var tower = model.Plot.Depth / 2 - 3;
        return model.Roof(Stuff.Tiles, nave, eaves, eaves + 4.5f, hip: 4)
            .Roof(Stuff.Tiles, model.Plot.Inner(0, -2.5f, 12.6f, 6), eaves + 0.2f, eaves + 4)
            .Turned(Brick, 0, tower, 4, (4.6f, eaves), (4.6f, 14))
            .Turned(Stuff.Slate, 0, tower, 8, (3.2f, 14), (1.9f, 15.2f), (0.1f, 22));
    }

    /// <summary>The wheel leans well back, or from above it would be a line.</summary>
    private static Model WithSails(this Model model)
    {
        const float Hub = 8.5f, Span = 6.5f, Lean = 0.5f;
        // Four sails a right angle apart, at 35, 125, 215 and 305 degrees, so that none lies
        // square to the mill.
        for (var bearing = 35; bearing < 360; bearing += 90)
        {
            // The side vector is at right angles to the arm and gives the sail its width of 1.5.
            var (arm, side) = (Compass.Heading(bearing), Compass.Heading(bearing + 90) * 1.5f);
            model.Face(Stuff.Planks, OnWheel(arm), OnWheel(arm * Span), OnWheel(arm * Span + side), OnWheel(arm + side));
        }

        return model;

        // Leaning shortens heights to 0.75 and moves points along Z by half their height on the
        // wheel. A point 6.5 above the hub ends up at 13.375 with Z 0.75, and one 6.5 below it at
        // 3.625 with Z 7.25, well out in front.
        static (float, float, float) OnWheel(Vector2 point) => (point.X, Hub + point.Y * (1 - Lean * Lean), 4 - point.Y * Lean);
    }
}
