/*
 * Finds the checkout's root in metadata built into the tools' assembly, and derives the folders
 * that the tools read and write from it.
 */
using System.CommandLine;
using System.Reflection;

namespace Salient.Tools;

/// <summary>The folders of the checkout that the tools were built from.</summary>
internal static class Checkout
{
    /// <summary>
    /// Single throws unless exactly one entry has this key, so the build must write it once.
    /// </summary>
    public static string Root { get; } = typeof(Checkout).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(entry => entry.Key == "RepositoryRoot").Value!;

    public static string StreamingFolder => Path.Combine(Root, "artifacts", "streaming");

    public static string DataFolder => Path.Combine(Root, "content");

    public static Option<string> DataFolderOption { get; } = new("--data")
    {
        Description = "The project's data folder, under which pictures are written.", DefaultValueFactory = _ => DataFolder,
    };
}
