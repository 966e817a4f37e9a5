/*
 * Builds two commands that enter a map through Studio and attach a tool component to a camera in
 * it. The photo command adds its own overview camera to each map and steps frames offscreen until
 * the picture is written. The screenshot command uses the map's main camera and runs in a window
 * until the user closes it.
 */
using System.CommandLine;

namespace Salient.Tools;

/// <summary>The tools whose work scene is a map.</summary>
internal static class MapCommands
{
    public static Command MapPhoto()
    {
        var scene = new Option<string?>("--scene") { Description = "The map's scene. Without it, every map is photographed." };
        return new ToolCommand<mapPhoto>("map-photo", "Photographs maps for the carousel.", (settings, arguments) =>
        {
            using var studio = new Studio();
            var names = arguments.GetValue(scene) is { } one
                ? [one]
                : GlobalManager.gameConfig.allMaps().Select(map => map.sceneName);
            foreach (var name in names)
            {
                // The settings only carry the parsed options. Each map gets a tool of its own,
                // which lives on that map's overview node.
                var tool = AddOverview(studio.EnterMap(name), (float)settings.sizeX / settings.sizeY).Add(new mapPhoto
                {
                    sizeX = settings.sizeX, sizeY = settings.sizeY,
                    dataFolder = arguments.GetRequiredValue(Checkout.DataFolderOption), takePhoto = true,
                });
                // The tool clears takePhoto, renders and writes within one late update, so the
                // file exists when this returns.
                studio.RunUntil(() => !tool.takePhoto);
            }
        }, scene, Checkout.DataFolderOption);
    }

    public static Command Screenshot()
    {
        var scene = new Option<string>("--scene") { Description = "The map's scene.", Required = true };
        return new ToolCommand<CameraTakePhoto>("screenshot", "Shows a map; P saves the view.", (tool, arguments) =>
        {
            tool.dataFolder = arguments.GetRequiredValue(Checkout.DataFolderOption);
            using var studio = new Studio();
            var map = studio.EnterMap(arguments.GetRequiredValue(scene));
            // nextPath reads the data folder, which therefore has to be set before this call; the
            // tool needs no node yet.
            Log.Info($"Press P to save the view in {Path.GetDirectoryName(tool.nextPath())}.");

            map.mainCam.Node.Add(tool);
            MapSurface.CanvasOver(map);
            studio.RunInWindow();
        }, scene, Checkout.DataFolderOption);
    }

    /// <summary>A camera with the widest view that the map still fills, graded to stand out in the dark lobby.</summary>
    private static Node AddOverview(StaticsContainer map, float aspect)
    {
        var (size, overview) = (map.terrainSize, World.Add("Overview"));
        (overview.Position, overview.Rotation) = ((size / 2).AtHeight(map.mainCam.Node.Position.Y), map.mainCam.Node.Rotation);
        // Size is half the view's height. A terrain of 300 by 180 at aspect 1.5 gives min(180,
        // 200) / 2 = 90, a view of 270 by 180 that stays inside the terrain.
        overview.Add(new Camera { Size = MathF.Min(size.Y, size.X / aspect) / 2, Far = map.mainCam.Far });
        overview.Add(new Grading { Saturation = 1.08f, Contrast = 1.06f });
        World.Find("frontLine")?.Active = false;
        return overview;
    }
}
