using System.CommandLine;

namespace Salient.Tools;

public static class Toolbox
{
    /// <summary>Runs the tool that a command line names, and gives its exit code.</summary>
    public static int Run(params string[] commandLine) => new RootCommand("The authors' tools. See docs/authoring.md.")
    {
        ThumbnailCommands.Units(), ThumbnailCommands.Squads(), ThumbnailCommands.Shadows(),
        MapCommands.MapPhoto(), MapCommands.Screenshot(),
        BakeCommands.Camouflage(), BakeCommands.WaterDepth(),
        BenchCommands.Waves(), BenchCommands.Units(), BenchCommands.Projectiles(), BenchCommands.Range(),
    }.Parse(commandLine).Invoke();
}
