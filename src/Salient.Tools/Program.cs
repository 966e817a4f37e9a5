using System.CommandLine;
using Salient.Tools;

var tools = new RootCommand("The tools of Salient's authors. See docs/authoring.md.")
{
    ThumbnailCommands.Units(), ThumbnailCommands.Squads(), ThumbnailCommands.Shadows(),
    MapCommands.MapPhoto(),
};

return tools.Parse(args).Invoke();
