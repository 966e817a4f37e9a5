/*
 * Reads two required options, runs the build, and reports its problems as error lines and an exit
 * code.
 */
using System.CommandLine;
using Salient.Content;

var root = new Option<DirectoryInfo>("--root") { Description = "The repository.", Required = true };
var output = new Option<DirectoryInfo>("--out") { Description = "The streaming folder to fill.", Required = true };
var command = new RootCommand("Builds Salient's bundles and scenes.") { root, output };

command.SetAction(arguments =>
{
    IReadOnlyList<string> problems;
    try
    {
        var project = new ContentProject(arguments.GetRequiredValue(root).FullName);
        problems = new ContentBuild(project, arguments.GetRequiredValue(output).FullName).Run();
    }
    catch (ContentException refusal)
    {
        // A refusal thrown outside the steps, such as a missing source path met while stamping,
        // ends up in the same list as the problems that Run returns. Other exception types are not
        // caught here.
        problems = [refusal.Message];
    }

    // The compiler's log shows lines of this shape as errors.
    foreach (var problem in problems)
        Console.Error.WriteLine($"content : error CONTENT: {problem.ReplaceLineEndings(" ")}");
    return problems.Count == 0 ? 0 : 1;
});

return command.Parse(args).Invoke();
