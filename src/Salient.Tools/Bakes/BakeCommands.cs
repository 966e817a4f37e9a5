/*
 * Builds the camo and water-depth commands. Each handler opens a Studio, sets up a scene, attaches
 * the component that ToolCommand hands it and runs until that component reports that it has
 * finished. Camo hangs the paint found by PaintOf on a bare swatch, while water-depth enters a
 * map, places a camera over the chosen square through AddSounding and runs its component twice, to
 * calibrate and then to bake.
 */
using System.CommandLine;

namespace Salient.Tools;

/// <summary>The two bakes, and their work scenes.</summary>
internal static class BakeCommands
{
    /// <summary>Just above the highest ground, so that the picture's greys are not spent on empty air.</summary>
    private const float SoundingHeight = 9;

    public static Command Camouflage()
    {
        var key = new Option<string>("--unit") { Description = "The vehicle or aircraft whose paint is baked.", Required = true };
        var winter = new Option<bool>("--winter") { Description = "Bakes its winter paint." };
        return new ToolCommand<TextureBake>("camo", "Bakes a unit's camouflage into a flat texture.", (tool, arguments) =>
        {
            // A wide texture may be baked in halves, each half the side.
            Snapshot.Side(tool.photoSize, $"--{nameof(tool.photoSize)}", least: 2);
            using var studio = new Studio();
            var paint = PaintOf(arguments.GetRequiredValue(key), arguments.GetValue(winter));
            (tool.dataFolder, tool.startCap) = (arguments.GetRequiredValue(Checkout.DataFolderOption), true);

            World.Enter(new Node("camoLab"));
            var swatch = World.Add("Swatch");
            swatch.Add(new MeshRenderer { SharedMaterial = paint });
            // The renderer goes on before the tool, whose update reads the material from it. With
            // startCap already true, the tool's first update begins the bake.
            swatch.Add(tool);
            studio.RunUntil(() => tool.isDone);
        }, key, winter, Checkout.DataFolderOption);
    }

    public static Command WaterDepth()
    {
        var scene = new Option<string>("--scene") { Description = "The map's scene.", Required = true };
        var east = new Option<float?>("--x") { Description = "The area's middle, in metres east. Without it, the map's." };
        var north = new Option<float?>("--z") { Description = "The area's middle, in metres north. Without it, the map's." };
        var span = new Option<float?>("--span") { Description = "The area's side in metres. Without it, the most that fits." };
        return new ToolCommand<bakeWaterDepth>("water-depth", "Bakes a depth picture of a square of a map.", (tool, arguments) =>
        {
            // A new seed for each run, since the advice to run again for another file number
            // relies on different random draws.
            using var studio = new Studio(seed: Random.Shared.Next());
            var size = studio.EnterMap(arguments.GetRequiredValue(scene)).terrainSize;
            // On a map of 400 x 300 m, no options give the middle (200, 150) and a side of 300.
            var middle = new Vector2(arguments.GetValue(east) ?? size.X / 2, arguments.GetValue(north) ?? size.Y / 2);
            var side = arguments.GetValue(span) ?? MathF.Min(size.X, size.Y);
            // Clamping leaves a point on the map, edges included, unchanged, so a difference means
            // that the middle lies outside.
            if (side <= 0 || middle != Vector2.Clamp(middle, Vector2.Zero, size))
                throw new ToolException($"The area needs a span above 0, and its middle on the map of {size.X} x {size.Y} m.");

            AddSounding(middle, side).Add(tool);
            (tool.dataFolder, tool.calibrate) = (arguments.GetRequiredValue(Checkout.DataFolderOption), true);
            studio.RunUntil(() => !tool.isBusy);
            // Requested only after calibration has ended, because both waits watch the same isBusy
            // flag.
            tool.startBake = true;
            studio.RunUntil(() => !tool.isBusy);
            // The tool's disappearance counts as success; one that still exists has written
            // nothing.
            if (tool.Exists())
                throw new ToolException("Nothing was written. Run it again for another file number.");
        }, scene, east, north, span, Checkout.DataFolderOption);
    }

    private static Material PaintOf(string key, bool isWinter)
    {
        // Materials load one by one until one uses the vehicle shader. A winter request falls back
        // to the ordinary paint where winterMat is empty, and a missing template ends in the same
        // exception as a unit without a match.
        var template = ABManager.LoadBundleAsset<Node>(ABManager.abNames.sprites, Studio.Record(key).key);
        return template?.GetAllBelow<winterCamo>()
                .Select(camo => isWinter && camo.winterMat != "" ? camo.winterMat : camo.mat)
                .Select(name => ABManager.NeedAsset<Material>(ABManager.abNames.sprites, name))
                .FirstOrDefault(material => material.Shader == Shaders.Vehicle)
            ?? throw new ToolException($"\"{key}\" has no paint of its own.");
    }

    /// <summary>A camera that looks down from the middle of a square.</summary>
    private static Node AddSounding(Vector2 middle, float side)
    {
        var area = World.Add("Water area");
        (area.Position, area.Angles) = (middle.AtHeight(SoundingHeight), new Vector3(90, 0, 0));
        // The pitch of 90 degrees lays local X and Y on the ground, so the side scales those two,
        // while Z, now vertical, keeps its scale of 1.
        area.LocalScale = new Vector3(side, side, 1);
        return area.AddChild("Camera").Add<Camera>().Node;
    }
}
