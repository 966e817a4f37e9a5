using System.CommandLine;
using Salient.Tools;

var tools = new RootCommand("The tools of Salient's authors. See docs/authoring.md.")
{
    ThumbnailCommands.Units(), ThumbnailCommands.Squads(), ThumbnailCommands.Shadows(),
    MapCommands.MapPhoto(), MapCommands.Screenshot(),
    BakeCommands.Camouflage(), BakeCommands.WaterDepth(),
    BenchCommands.Waves(), BenchCommands.Units(), BenchCommands.Projectiles(), BenchCommands.Range(),
};

return tools.Parse(args).Invoke();
